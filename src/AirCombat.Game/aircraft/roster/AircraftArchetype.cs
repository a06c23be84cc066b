namespace AirCombat.Game.Aircraft.Roster;

/// <summary>
/// The body plan a model is built from; each belongs to one plane type. The data file names
/// them in lower case ("biplane", "twinFinJet").
/// </summary>
public enum AircraftArchetype
{
    // Propeller aircraft.
    Biplane,
    Monoplane,
    TwinProp,

    // Helicopters.
    AttackHeli,
    UtilityHeli,
    CoaxialHeli,

    // Jets.
    StraightJet,
    SweptJet,
    DeltaJet,
    TwinFinJet,
    StealthJet,

    // Saucers.
    Saucer,
    TriangleCraft,
    RingShip,
}
