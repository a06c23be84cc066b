/*
 * Ties each body plan to one flight style, which PlaneInfoReader compares with the plane type an
 * entry declares.
 */
namespace AirCombat.Game.Aircraft.Roster;

/// <summary>Which plane type each archetype belongs to.</summary>
public static class ArchetypeInfo
{
    /// <summary>
    /// Unlisted values fall to MODERN, so a new non-jet archetype needs its own arm.
    /// </summary>
    public static PLANETYPE PlaneTypeOf(AircraftArchetype a) => a switch
    {
        AircraftArchetype.Biplane or AircraftArchetype.Monoplane or AircraftArchetype.TwinProp => PLANETYPE.PLANE,
        AircraftArchetype.AttackHeli or AircraftArchetype.UtilityHeli or AircraftArchetype.CoaxialHeli => PLANETYPE.HELICOPTER,
        AircraftArchetype.Saucer or AircraftArchetype.TriangleCraft or AircraftArchetype.RingShip => PLANETYPE.UFO,
        _ => PLANETYPE.MODERN,
    };
}
