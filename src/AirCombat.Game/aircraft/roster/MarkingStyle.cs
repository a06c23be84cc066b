namespace AirCombat.Game.Aircraft.Roster;

/// <summary>Insignia painted on wings and body.</summary>
public enum MarkingStyle
{
    None,

    /// <summary>Concentric rings.</summary>
    Roundel,
    Star,

    /// <summary>A band round the fuselage and a stripe on the fin.</summary>
    Band,

    /// <summary>Arrow-head stripes on the wings.</summary>
    Chevron,

    /// <summary>A checkered nose or rim.</summary>
    Checker,
}
