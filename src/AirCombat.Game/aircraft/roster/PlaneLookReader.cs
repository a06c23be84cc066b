/*
 * Builds a PlaneLook from one JSON object, field by field through the reader, and checks for
 * leftover fields before returning it.
 */
using AirCombat.Engine.Rendering;

using AirCombat.Game.Core;

namespace AirCombat.Game.Aircraft.Roster;

/// <summary>Reads an aircraft's look; proportions are kept to a range the archetypes still build well in.</summary>
internal static class PlaneLookReader
{
    public static PlaneLook Read(JsonFieldReader r)
    {
        // Arguments are positional: length, span, girth and tail share a type and a range, so a
        // swapped pair would still compile. Keep this order in step with the record's parameters.
        var look = new PlaneLook(
            r.Enum<AircraftArchetype>("archetype"),
            r.Int("variant", 0, 3, 0),
            r.Number("length", 0.6f, 1.6f, 1f),
            r.Number("span", 0.6f, 1.6f, 1f),
            r.Number("girth", 0.6f, 1.6f, 1f),
            r.OptionalNumber("sweep", -30f, 75f),
            r.Number("tail", 0.6f, 1.6f, 1f),
            r.Int("blades", 2, 6, 3),
            r.Color("primary"),
            r.Color("secondary"),
            r.Color("accent"),
            r.Color("trim", Color.white),
            r.Color("canopy", Color.Hex("#7fb8d8")),
            r.Enum<MarkingStyle>("marking", MarkingStyle.None),
            r.Color("markingColor", Color.white));
        r.RejectUnknown();
        return look;
    }
}
