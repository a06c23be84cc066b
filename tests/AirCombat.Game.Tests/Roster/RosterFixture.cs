/*
 * Supplies the roster tests with two kinds of data: the real roster and a tiny JSON file. Shipped
 * is loaded on first use and then shared, so tests should only read it. Small parses its text anew
 * on each call, which lets a test damage its own copy without affecting others, and Plane picks
 * the entry to damage.
 */
using System.Text.Json.Nodes;
using AirCombat.Engine.Platform;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Tests.Roster;

/// <summary>The shipped roster, read once, and a small valid data file to break in tests.</summary>
internal static class RosterFixture
{
    /// <summary>
    /// Lazy runs the load once even when tests run in parallel. A load that throws is remembered
    /// too, so each later use fails with the same exception.
    /// </summary>
    private static readonly Lazy<PlaneRoster> ShippedRoster = new(() => PlaneRoster.Load(new AssetStore(AssetStore.DefaultRoot())));

    public static PlaneRoster Shipped => ShippedRoster.Value;

    /// <summary>Three aircraft: two ordinary tier-0 planes and one in the bonus group.</summary>
    public static JsonObject Small() => JsonNode.Parse("""
        {
          "planes": [
            { "name": "PC_A", "planeType": "PLANE", "attType": "Type1", "planeLv": 0, "maxHP": 2, "maxSpeed": 9, "rotSpeed": 15,
              "fireRange": 14, "power": 2, "maxBulletCnt": 100,
              "gun": { "firePointCnt": 1 },
              "look": { "archetype": "biplane", "primary": "#c8402e", "secondary": "#efe2c0", "accent": "#7a5230" } },
            { "name": "PC_B", "planeType": "HELICOPTER", "attType": "Type12", "planeLv": 0, "maxHP": 2, "maxSpeed": 8, "rotSpeed": 18,
              "fireRange": 14, "power": 2, "maxBulletCnt": 100,
              "gun": { "firePointCnt": 1 },
              "look": { "archetype": "attackHeli", "primary": "#3f8f5a", "secondary": "#d8dfd2", "accent": "#e0c04a" } },
            { "name": "PC_C", "planeType": "UFO", "attType": "Type20", "planeLv": 1, "maxHP": 3, "maxSpeed": 10, "rotSpeed": 18,
              "fireRange": 15, "power": 3, "maxBulletCnt": 110,
              "gun": { "firePointCnt": 2 },
              "look": { "archetype": "saucer", "primary": "#9aa6b2", "secondary": "#6c7784", "accent": "#5cc8ff" } }
          ],
          "bonusPlanes": ["PC_C"]
        }
        """)!.AsObject();

    /// <summary>
    /// Returns the node inside root, not a copy, so an edit shows up when root is written out
    /// again.
    /// </summary>
    public static JsonObject Plane(JsonObject root, int index) => root["planes"]![index]!.AsObject();
}
