/*
 * Checks how effect presets are read from JSON text, validated and turned into particle systems.
 * Most tests parse the Minimal text, or a copy of it broken by one replacement, and compare the
 * objects or the error message that come out. The last test goes the whole way: it copies the
 * asset folder, adds an effect to the copied data file, boots the game on that copy and looks the
 * new effect up in the pools.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core;
using AirCombat.Game.Core.Data;
using AirCombat.Game.Scene.Effects;

namespace AirCombat.Game.Tests.Effects;

public class EffectPresetTests
{
    private const string Minimal = """
        // presets
        {
          "presets": [
            { "name": "Eff_Test/Sparks", "burstCount": 12, "maxParticles": 14, "lifetimeMin": 0.1, "lifetimeMax": 0.3,
              "shape": "cone", "colorStart": "#fff2a8", "additive": true },
            { "name": "Eff_Test/Puff", "speedMin": 0.4, "speedMax": 1.2 }
          ],
          "effects": [
            { "pool": "Eff_Test", "amount": 3, "layers": ["Sparks", "Puff"], "playOnPlace": true }
          ]
        }
        """;

    [Fact]
    public void APresetOnlyEffectBuildsOneSystemPerLayerWithItsSettingsAndTheEnginesDefaultsElsewhere()
    {
        var presets = EffectPresets.Parse(Minimal);
        var effect = Assert.Single(presets.effects);
        // Instantiate is given no world below, so this one is made current first.
        var world = new World(new WorldOptions { seed = 1, throwOnError = true });
        world.MakeCurrent();

        var go = PresetEffectTemplates.Template(effect).Instantiate();

        var sparks = go.transform.Find("Sparks")!.gameObject.GetComponent<ParticleSystem>()!;
        Assert.Equal((12, 14, ParticleShape.Cone, true), (sparks.burstCount, sparks.maxParticles, sparks.shape, sparks.additive));
        Assert.Equal(Color.Hex("#fff2a8"), sparks.colorStart);
        // Placed first, then played: nothing bursts where the copy last was.
        Assert.False(sparks.playOnEnable);
        var puff = go.transform.Find("Puff")!.gameObject.GetComponent<ParticleSystem>()!;
        Assert.Equal((0.4f, 1.2f), (puff.speedMin, puff.speedMax));
        // Puff sets no burstCount. Comparing with a fresh ParticleSystem instead of a fixed number
        // keeps the test valid if the engine's default changes.
        Assert.Equal(new ParticleSystem().burstCount, puff.burstCount);
        Assert.NotNull(go.GetComponent<Scene.Templates.EffectPlayer>());
    }

    /// <summary>
    /// Each row breaks one rule by a single replacement. Some rules span two members: a burstCount
    /// of 20 is a valid number but exceeds the 14 of maxParticles, and a lifetimeMin of 0.5 exceeds
    /// the lifetimeMax of 0.3. Rows that leave the line number out of the expected text pin the
    /// path and the reason alone.
    /// </summary>
    [Theory]
    [InlineData("\"additive\": true", "\"additive\": true, \"glow\": 2", "line 5, at $.presets[0].glow: unknown member 'glow'")]
    [InlineData("\"burstCount\": 12", "\"burstCount\": 20", "line 4, at $.presets[0].burstCount: 20 is more than maxParticles (14)")]
    [InlineData("\"lifetimeMin\": 0.1", "\"lifetimeMin\": 0.5", "at $.presets[0].lifetimeMin: is above lifetimeMax")]
    [InlineData("\"speedMax\": 1.2", "\"speedMax\": -1", "line 6, at $.presets[1].speedMax: -1 is outside 0 .. 500")]
    [InlineData("\"shape\": \"cone\"", "\"shape\": \"ring\"", "at $.presets[0].shape: 'ring' is not one of Sphere, Cone")]
    [InlineData("\"colorStart\": \"#fff2a8\"", "\"colorStart\": \"yellow\"", "at $.presets[0].colorStart: colour 'yellow'")]
    [InlineData("\"Eff_Test/Puff\"", "\"Eff_Test/Sparks\"", "at $.presets[1].name: 'Eff_Test/Sparks' is used twice")]
    [InlineData("[\"Sparks\", \"Puff\"]", "[\"Sparks\", \"Smoke\"]", "line 9, at $.effects[0].layers[1]: no preset is named 'Eff_Test/Smoke'")]
    [InlineData("\"amount\": 3", "\"amount\": 0", "at $.effects[0].amount: 0 is outside 1 .. 64")]
    [InlineData("\"pool\": \"Eff_Test\", ", "", "at $.effects[0]: is missing 'pool'")]
    public void ABrokenFileNamesTheLineThePathAndWhy(string find, string replace, string expected)
    {
        // Without this guard a row whose text no longer occurs would give an index of -1 and fail
        // in the slicing, with an error that hides the cause.
        Assert.Contains(find, Minimal, StringComparison.Ordinal);
        int at = Minimal.IndexOf(find, StringComparison.Ordinal);
        var broken = Minimal[..at] + replace + Minimal[(at + find.Length)..];

        var e = Assert.Throws<DataFileException>(() => EffectPresets.Parse(broken, "fx.json"));

        // The name passed to Parse must open the message, ahead of any line or path.
        Assert.StartsWith("fx.json, ", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void APresetNoFileHoldsFailsWithItsName()
    {
        // Parsing succeeds here; the failure comes from the lookup afterwards, so the message has
        // a path but no line number.
        var presets = EffectPresets.Parse(Minimal, "fx.json");

        var e = Assert.Throws<DataFileException>(() => presets["Eff_Test/Smoke"]);

        Assert.Contains("fx.json, at $.presets: no preset is named 'Eff_Test/Smoke'", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheGamesFileMustHoldEveryPresetTheTemplatesAskFor()
    {
        // Parse accepts this same text. ParseForGame also demands the presets that the templates
        // use, and reports the line where "presets" opens.
        var e = Assert.Throws<DataFileException>(() => EffectPresets.ParseForGame(Minimal, "fx.json"));

        Assert.Contains("fx.json, line 3, at $.presets: no preset is named 'Eff_Explode/Smoke'", e.Message, StringComparison.Ordinal);
        var shipped = EffectPresets.Load(new AssetStore(AssetStore.DefaultRoot()));
        // The name doubles as the failure message, so a missing preset is named in the test
        // output.
        Assert.All(PresetsInUse.Names, n => Assert.True(shipped.Has(n), n));
    }

    [Fact]
    public void AnEffectWrittenOnlyInTheDataFileBecomesAPool()
    {
        // A fresh GUID keeps runs from sharing a folder, and editing a copy leaves the real assets
        // unchanged.
        var assets = Path.Combine(Path.GetTempPath(), "aircombat-effects-" + Guid.NewGuid().ToString("N"));
        CopyDirectory(AssetStore.DefaultRoot(), assets);
        try
        {
            var file = Path.Combine(assets, "Data", "effects.json");
            var text = File.ReadAllText(file);
            // The new entry goes right after the opening bracket and ends in a comma, so the
            // existing entries can follow it. If the file's spacing differed, Replace would change
            // nothing and the pool lookup below would fail.
            text = text.Replace("\"presets\": [", "\"presets\": [\n    { \"name\": \"Eff_Debris/Chunks\", \"burstCount\": 9, \"maxParticles\": 10, \"gravity\": 9 },", StringComparison.Ordinal);
            text = text.Replace("\"effects\": [", "\"effects\": [\n    { \"pool\": \"Eff_Debris\", \"amount\": 2, \"layers\": [\"Chunks\"], \"playOnPlace\": true },", StringComparison.Ordinal);
            File.WriteAllText(file, text);
            // The save folder lies inside the copied assets, so the cleanup removes it too.
            var world = new World(new WorldOptions { seed = 1, assetDirectory = assets, dataDirectory = Path.Combine(assets, "save"), systemLanguage = "en", throwOnError = true });
            GameBootstrap.Install(world);

            // Loading runs over many steps; the test gives up after 3,600.
            Assert.True(world.StepUntil(() => world.FindSingleton<GameManager>() is { loadingDone: true }, 60 * 60));

            var pools = world.FindSingleton<ObjectPoolManager>()!;
            var debris = pools.Get("Eff_Debris");
            Assert.NotNull(debris);
            // Nine is the burstCount written into the copied file above, so the pool must have
            // been built from that entry.
            Assert.Equal(9, debris!.transform.Find("Chunks")!.gameObject.GetComponent<ParticleSystem>()!.burstCount);
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    private static void CopyDirectory(string from, string to)
    {
        // Folders come before files because File.Copy does not create missing ones. Replacing the
        // root in each path keeps the layout: with from "/a" and to "/b", "/a/Data/x" becomes
        // "/b/Data/x".
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        // Covers a source without subfolders, where the loop above creates nothing.
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(f, f.Replace(from, to, StringComparison.Ordinal));
    }
}
