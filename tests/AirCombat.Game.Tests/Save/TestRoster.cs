/*
 * Builds a roster from hit points alone, one aircraft per argument, all sharing the same gun and
 * look.
 */
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Tests.Save;

/// <summary>A small aircraft list whose only interesting value is each aircraft's maximum hit points.</summary>
internal static class TestRoster
{
    public static PlaneRoster WithHitPoints(params float[] maxHp)
    {
        var gun = new GunInfo(0.2f, 60f, 0f, false, 1, 0);
        var look = new PlaneLook(AircraftArchetype.Monoplane, 0, 1f, 1f, 1f, null, 1f, 2,
            new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1), new Color(1, 1, 1), new Color(0, 0, 0),
            default, new Color(1, 1, 0));
        // The position supplies the number and the name, so WithHitPoints(3f, 5f) gives Plane0
        // with 3 and Plane1 with 5.
        var planes = maxHp
            .Select((hp, i) => new PlaneInfo(i, "Plane" + i, PLANETYPE.PLANE, ATTTYPE.Type1, 1, hp, 20f, 10f, 2f, 30f, 5f, 100, 20, 1, 1f, gun, look))
            .ToList();
        return new PlaneRoster(planes, [], [], [], []);
    }
}
