namespace AirCombat.Game.Aircraft.Roster;

/// <summary>Flight style of an aircraft; helicopters and saucers hover.</summary>
public enum PLANETYPE
{
    /// <summary>Propeller aircraft.</summary>
    PLANE = 0,
    HELICOPTER = 1,

    /// <summary>Jet.</summary>
    MODERN = 2,
    UFO = 3,
}
