using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Aircraft.Roster;

/// <summary>
/// How an aircraft's model is built: its archetype and variant, proportions as factors of the
/// archetype's own (1 = as designed), wing sweep in degrees (null = the archetype's), the number
/// of propeller or rotor blades, and its paint.
/// </summary>
public sealed record PlaneLook(
    AircraftArchetype archetype,
    int variant,
    float length,
    float span,
    float girth,
    float? sweep,
    float tail,
    int blades,
    Color primary,
    Color secondary,
    Color accent,
    Color trim,
    Color canopy,
    MarkingStyle marking,
    Color markingColor);
