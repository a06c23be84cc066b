/*
 * Checks the enemy data file: that the shipped one is complete and balanced, and that bad input is
 * refused with a useful message. Minimal builds the smallest valid text from the catalog's own
 * list of required pools. The failure test breaks that text in one place per row and compares the
 * message. The last test points the loader at an empty folder.
 */
using AirCombat.Engine.Platform;
using AirCombat.Game.Enemies;
using AirCombat.Game.Enemies.Tuning;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Tests.Enemies;

public class EnemyDataTests
{
    [Fact]
    public void TheShippedFileHasEveryPoolTheWavesAskForWithItsKind()
    {
        var catalog = EnemyCatalog.Load(new AssetStore(AssetStore.DefaultRoot()));
        foreach (var (name, type) in EnemyCatalog.Required)
            Assert.Equal(type, catalog.Find(name)!.eType);
        Assert.All(catalog.enemies, e => Assert.True(e.minSpeed <= e.maxSpeed && e.maxHP > 0f && e.gun.power > 0f, e.name));
        Assert.NotEmpty(catalog.Find("EnemyBoss_2")!.bossBackAttTrs);
        // Bosses are much tougher than anything the waves send.
        float toughest = catalog.enemies.Where(e => !EnemyBase.IsBoss(e.eType)).Max(e => e.maxHP);
        // Even the weakest boss must have over five times the hit points of the toughest other
        // enemy in the file.
        Assert.All(catalog.enemies.Where(e => EnemyBase.IsBoss(e.eType)), b => Assert.True(b.maxHP > 5 * toughest, b.name));
    }

    /// <summary>The smallest valid file: every pool with its kind; the easy plane first, written out in full.</summary>
    private static string Minimal()
    {
        var entries = new List<string>
        {
            "{ \"name\": \"E_Plane_Easy\", \"eType\": \"EASY\", \"poolAmount\": 10, \"maxHP\": 4, \"maxSpeed\": 8, \"minSpeed\": 5, " +
            "\"rotSpeed\": 18, \"fireRange\": 6, \"gun\": { \"interval\": 0.6, \"bulletSpeed\": 17, \"bulletDrag\": 1.3, \"power\": 0.5 } }",
        };
        // Skips the easy plane written above, which relies on the required list starting with it.
        // Otherwise one name would appear twice and another would be missing.
        foreach (var (name, type) in EnemyCatalog.Required.Skip(1))
        {
            // BOSS2 is the mine layer and is refused without drop points.
            var points = type == EnemyBase.ENEMYTYPE.BOSS2 ? ", \"bossBackAttTrs\": [[-2, 0, -3], [2, 0, -3]]" : "";
            // Score, hitCoin, plusTime and poolAmount are left out so that the defaults can be
            // tested.
            entries.Add($"{{ \"name\": \"{name}\", \"eType\": \"{type}\", \"maxHP\": 9, \"maxSpeed\": 9, \"minSpeed\": 5, \"rotSpeed\": 20, " +
                $"\"fireRange\": 9, \"gun\": {{ \"interval\": 0.3, \"bulletSpeed\": 18, \"bulletDrag\": 1, \"power\": 0.5 }}{points} }}");
        }
        const string paints = "  \"paints\": {\n    \"ordinary\": { \"accent\": \"#c22a1f\", \"marker\": \"#ff5a4f\" },\n" +
            "    \"tougher\": { \"accent\": \"#f06a0f\", \"marker\": \"#ff9a2e\" },\n" +
            "    \"carrier\": { \"accent\": \"#f2b705\", \"marker\": \"#ffd23f\" },\n" +
            "    \"boss\": { \"accent\": \"#8e2bd6\", \"marker\": \"#c46bff\" }\n  }\n";
        return "// enemies\n{\n  \"enemies\": [\n" + string.Join(",\n", entries) + "\n  ],\n" + paints + "}\n";
    }

    [Fact]
    public void TheSmallestFileHoldsEveryPoolWithItsDefaults()
    {
        var c = EnemyCatalog.Parse(Minimal());
        var boss = c.Find("EnemyBoss_2")!;
        Assert.Equal(2, boss.bossBackAttTrs.Count);
        // None of these four values is in the text for this boss, so they are the catalog's
        // defaults.
        Assert.Equal((1, 1, 5f, 4), (boss.score, boss.hitCoin, boss.plusTime, boss.poolAmount));
    }

    /// <summary>
    /// The replaced text often occurs in several entries, but only the first is changed, which is
    /// why those rows expect enemies[0]. Member names are case-sensitive, so "maxHp" counts as
    /// unknown. Renaming a pool shows up as a missing entry for the old name, and a duplicate is
    /// refused by name.
    /// </summary>
    [Theory]
    [InlineData("\"maxHP\": 4,", "\"maxHP\": \"lots\",", "line 4, at $.enemies[0].maxHP: expected a number, found the text \"lots\"")]
    [InlineData("\"maxHP\": 4,", "\"maxHp\": 4,", "line 4, at $.enemies[0].maxHp: unknown member 'maxHp'")]
    [InlineData("\"maxHP\": 4,", "\"maxHP\": -4,", "line 4, at $.enemies[0].maxHP: -4 is outside 0.1 .. 100000")]
    [InlineData("\"minSpeed\": 5,", "\"minSpeed\": 50,", "line 4, at $.enemies[0].minSpeed: is above maxSpeed")]
    [InlineData("\"eType\": \"EASY\"", "\"eType\": \"EASIER\"", "'EASIER' is not one of BASIC")]
    [InlineData("\"eType\": \"EASY\"", "\"eType\": \"BASIC\"", "'E_Plane_Easy' must be EASY, found BASIC")]
    [InlineData("\"name\": \"EnemyItemA\"", "\"name\": \"EnemyItemB\"", "no entry for 'EnemyItemA'")]
    [InlineData("\"bossBackAttTrs\": [[-2, 0, -3], [2, 0, -3]]", "\"bossBackAttTrs\": []", "the mine layer needs at least one drop point")]
    [InlineData("\"bossBackAttTrs\": [[-2, 0, -3],", "\"bossBackAttTrs\": [[-2, 0],", "expected a point [x, y, z]")]
    [InlineData("\"poolAmount\": 10,", "\"poolAmount\": 10, \"colour\": 3,", "at $.enemies[0].colour: unknown member 'colour'")]
    [InlineData("\"power\": 0.5 } }", "\"power\": 0.5, \"spread\": 2 } }", "at $.enemies[0].gun.spread: unknown member 'spread'")]
    [InlineData("\"name\": \"EnemyA\"", "\"name\": \"E_Plane_Easy\"", "'E_Plane_Easy' is used twice")]
    [InlineData("{\n  \"enemies\"", "{\n  \"enemies\" [", "line 3, at $: is not valid JSON: '[' is invalid")]
    [InlineData("\"boss\": {", "\"bosses\": {", "at $.paints: no paint for 'boss'")]
    [InlineData("\"accent\": \"#f06a0f\"", "\"accent\": \"orange\"", "colour 'orange' is not #RRGGBB")]
    public void ABrokenFileFailsWithAMessageNamingTheFieldAndWhy(string find, string replace, string message)
    {
        var text = Minimal();
        // Fails clearly when a row no longer matches the text, before the slicing can go wrong.
        Assert.Contains(find, text);
        int at = text.IndexOf(find, StringComparison.Ordinal);
        var broken = text[..at] + replace + text[(at + find.Length)..];
        var ex = Assert.Throws<DataFileException>(() => EnemyCatalog.Parse(broken, "test.json"));
        Assert.Contains(message, ex.Message);
        // Every row must report the file and a line, including those whose expected text leaves
        // the line out.
        Assert.StartsWith("test.json, line ", ex.Message);
    }

    [Fact]
    public void AMissingFileSaysWhereItWasLookedFor()
    {
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        // The folder exists but is empty, so what is missing is the file and not its root.
        Directory.CreateDirectory(dir);
        var ex = Assert.Throws<DataFileException>(() => EnemyCatalog.Load(new AssetStore(dir)));
        Assert.Contains("Data/enemies.json, at $: was not found under " + dir, ex.Message);
        // A plain Delete works only on an empty folder, so this also fails if loading left
        // anything behind.
        Directory.Delete(dir);
    }
}
