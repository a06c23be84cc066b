/*
 * Checks how PlaneRoster reads its data file: what it fills in, and how it reports a file it can't
 * accept. Good and broken input alike start from RosterFixture.Small, which is turned back into
 * text so that the whole parser runs. Failures must come as DataFileException, with a message
 * naming the place of the error, since that text is what someone editing the data has to go on.
 */
using System.Text.Json.Nodes;
using AirCombat.Engine.Platform;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Tests.Roster;

public class RosterLoadingTests
{
    [Fact]
    public void A_small_file_loads_with_defaults_filled_in_and_groups_resolved()
    {
        // The small file lists only bonusPlanes, so this also shows that the other groups may be
        // left out.
        var roster = PlaneRoster.Parse(RosterFixture.Small().ToJsonString());

        Assert.Equal(3, roster.Count);
        var a = roster[0];
        Assert.Equal((0, "PC_A", PLANETYPE.PLANE, ATTTYPE.Type1), (a.id, a.name, a.planeType, a.attType));
        // Nothing in the file sets these values, so they come from the loader. The minimum speed
        // is worked out from the entry: 5.4 is 0.6 of its maximum speed of 9.
        Assert.Equal(200, a.lastBulletCnt);
        Assert.Equal(1, a.coinMulti);
        Assert.Equal(0.4f, a.trailTime);
        Assert.Equal(5.4f, a.minSpeed, 3);
        // The file gives only firePointCnt for the gun; the other five values are defaults.
        Assert.Equal(new GunInfo(0.1f, 37f, 2f, false, 1, 0), a.gun);
        Assert.Equal(AircraftArchetype.AttackHeli, roster[1].look.archetype);
        Assert.Same(roster[2], Assert.Single(roster.bonusPlanes));
        Assert.True(roster.IsGroupPlane(2));
        Assert.False(roster.IsGroupPlane(0));
        Assert.Same(roster[1], roster.Find("PC_B"));
        Assert.Null(roster.Find("PC_Missing"));
    }

    /// <summary>
    /// Each row holds a label, one edit to a fresh small roster, and a fragment the message must
    /// contain. Some edits break a rule between entries: raising PC_B to tier 1 leaves PC_A as the
    /// only ordinary tier 0 plane, and PC_C can't join a second group because it is already a bonus
    /// plane. A bossPlanes list that is present but has one name is refused, although leaving it
    /// out is accepted.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Broken => new()
    {
        { "missing field", r => RosterFixture.Plane(r, 0).Remove("power"), "at $.planes[0]: is missing 'power'" },
        { "hearts out of range", r => RosterFixture.Plane(r, 0)["maxHP"] = 0, "maxHP: 0 is outside 1 .. 4" },
        { "text for a number", r => RosterFixture.Plane(r, 1)["maxSpeed"] = "fast", "at $.planes[1].maxSpeed: expected a number, found the text \"fast\"" },
        { "unknown plane type", r => RosterFixture.Plane(r, 0)["planeType"] = "ZEPPELIN", "'ZEPPELIN' is not one of PLANE, HELICOPTER, MODERN, UFO" },
        { "unknown weapon kind", r => RosterFixture.Plane(r, 0)["attType"] = "Type22", "'Type22' is not one of" },
        { "null for a name", r => RosterFixture.Plane(r, 0)["name"] = null, "at $.planes[0].name: may not be null" },
        { "misspelt key", r => RosterFixture.Plane(r, 0)["maxHp"] = 2, "at $.planes[0].maxHp: unknown member 'maxHp'" },
        { "bad colour", r => RosterFixture.Plane(r, 2)["look"]!["primary"] = "#12345", "at $.planes[2].look.primary: colour '#12345'" },
        { "body plan of another type", r => RosterFixture.Plane(r, 1)["look"]!["archetype"] = "saucer", "'Saucer' is not a HELICOPTER body plan" },
        { "ammunition above the upgrade cap", r => RosterFixture.Plane(r, 0)["maxBulletCnt"] = 250, "maxBulletCnt: 250 is outside 1 .. 200" },
        { "no muzzle", r => RosterFixture.Plane(r, 0)["gun"]!["firePointCnt"] = 0, "gun.firePointCnt: 0 is outside 1 .. 8" },
        { "name that cannot be a scene object", r => RosterFixture.Plane(r, 0)["name"] = "PC/A", "may hold only letters, digits and '_'" },
        { "duplicate name", r => RosterFixture.Plane(r, 1)["name"] = "PC_A", "'PC_A' is used twice" },
        { "group names a missing aircraft", r => r["goodsPlanes"] = new JsonArray("PC_Z"), "at $.goodsPlanes[0]: no aircraft is named 'PC_Z'" },
        { "aircraft in two groups", r => r["challPlanes"] = new JsonArray("PC_C"), "'PC_C' is already in bonusPlanes" },
        { "starting aircraft in a group", r => r["goodsPlanes"] = new JsonArray("PC_A"), "aircraft 0, the starting aircraft" },
        { "too few boss aircraft", r => r["bossPlanes"] = new JsonArray("PC_B"), "each of the 3 bosses needs one" },
        { "random box cannot draw at tier 0", r => RosterFixture.Plane(r, 1)["planeLv"] = 1, "only 1 ordinary aircraft of planeLv 0" },
        { "empty list", r => r["planes"] = new JsonArray(), "the list is empty" },
        { "planes not a list", r => r["planes"] = 5, "at $.planes: expected a list, found the number 5" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_entry_fails_with_a_message_that_points_at_it(string why, Action<JsonObject> breakIt, string expected)
    {
        var root = RosterFixture.Small();
        breakIt(root);

        // The edited tree goes through text again, so the error is found by the same path a real
        // file would take.
        var e = Assert.Throws<DataFileException>(() => PlaneRoster.Parse(root.ToJsonString()));

        // Only a fragment is compared, so the rest of the message may change; the label says which
        // case failed.
        Assert.True(e.Message.Contains(expected, StringComparison.Ordinal), $"{why}: \"{e.Message}\" lacks \"{expected}\"");
    }

    [Fact]
    public void Text_that_is_not_json_names_the_file_and_the_line()
    {
        // The value after "name" is missing on the third line of this text, and the message must
        // count lines from 1. The second argument is the file name to be quoted.
        var e = Assert.Throws<DataFileException>(() => PlaneRoster.Parse("{\n  \"planes\": [\n    { \"name\": }\n  ]\n}", "my.json"));

        Assert.StartsWith("my.json, line 3, at ", e.Message, StringComparison.Ordinal);
        Assert.Contains(": is not valid JSON: ", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_data_file_is_reported_with_where_it_was_looked_for()
    {
        // The directory exists but is empty, and its random name keeps parallel runs apart. The
        // data file itself is therefore what is missing, not the root.
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-roster-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var e = Assert.Throws<DataFileException>(() => PlaneRoster.Load(new AssetStore(dir)));

            Assert.Contains("Data/planes.json, at $: was not found under " + dir, e.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Runs even when an assertion fails, so no directory is left behind in the temp
            // folder.
            Directory.Delete(dir, true);
        }
    }
}
