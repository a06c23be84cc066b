using System.Collections.Concurrent;
using AirCombat.Engine.Platform;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Scene.Effects;

/// <summary>
/// The particle presets and preset-only effects of Assets/Data/effects.json, read once per asset
/// folder. A template asks for a preset by name; a name the file lacks fails loudly.
/// </summary>
public sealed class EffectPresets
{
    public const string AssetPath = "Data/effects";

    private static readonly ConcurrentDictionary<string, EffectPresets> Loaded = new(StringComparer.Ordinal);

    private readonly Dictionary<string, ParticlePreset> _byName;

    private EffectPresets(string source, Dictionary<string, ParticlePreset> byName, IReadOnlyList<PresetEffect> effects)
    {
        this.source = source;
        _byName = byName;
        this.effects = effects;
    }

    /// <summary>The file the presets came from, for messages.</summary>
    public string source { get; }

    public IReadOnlyCollection<ParticlePreset> presets => _byName.Values;

    /// <summary>Pools made of presets alone, in the file's order.</summary>
    public IReadOnlyList<PresetEffect> effects { get; }

    /// <summary>The presets of <paramref name="assets"/>' folder, read on first use.</summary>
    public static EffectPresets For(AssetStore assets) => Loaded.GetOrAdd(assets.RootDirectory, _ => Load(assets));

    public static EffectPresets Load(AssetStore assets)
    {
        var (json, source) = DataFile.Load(assets, AssetPath);
        return ParseForGame(json, source);
    }

    /// <summary>Parses the game's own file: besides being sound, it must hold every preset the templates ask for.</summary>
    internal static EffectPresets ParseForGame(string json, string source)
    {
        var presets = Parse(json, source);
        foreach (var name in PresetsInUse.Names)
        {
            if (!presets.Has(name))
                throw new DataChecks(json, source).Fail("$.presets", $"no preset is named '{name}'; the game's effects are built from it");
        }
        return presets;
    }

    public ParticlePreset this[string name] => _byName.TryGetValue(name, out var p)
        ? p
        : throw new DataFileException(source, 0, "$.presets", $"no preset is named '{name}'; a template asks for it");

    public bool Has(string name) => _byName.ContainsKey(name);

    /// <summary>The preset-only effect of pool <paramref name="pool"/>, or null.</summary>
    public PresetEffect? Effect(string pool)
    {
        for (int i = 0; i < effects.Count; i++)
        {
            if (effects[i].pool == pool)
                return effects[i];
        }
        return null;
    }

    /// <summary>The presets of the world being built (templates are built inside it).</summary>
    public static EffectPresets Current => For(Engine.Core.World.Current!.Assets);

    /// <summary>Parses the data file's text; <paramref name="source"/> names it in error messages.</summary>
    public static EffectPresets Parse(string json, string source = "effects.json")
    {
        var file = DataFile.Read(json, source, DataJsonContext.Default.EffectsFile);
        var c = new DataChecks(json, source);
        var byName = new Dictionary<string, ParticlePreset>(StringComparer.Ordinal);
        for (int i = 0; i < file.presets.Count; i++)
        {
            var p = Read(file.presets[i], $"$.presets[{i}]", c);
            if (!byName.TryAdd(p.name, p))
                throw c.Fail($"$.presets[{i}].name", $"'{p.name}' is used twice");
        }
        var effects = new List<PresetEffect>();
        var pools = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; file.effects != null && i < file.effects.Count; i++)
        {
            var e = file.effects[i];
            var at = $"$.effects[{i}]";
            var pool = c.Name(e.pool, at + ".pool");
            if (!pools.Add(pool))
                throw c.Fail(at + ".pool", $"'{pool}' is used twice");
            if (e.layers.Count == 0)
                throw c.Fail(at + ".layers", "the list is empty; an effect needs at least one layer");
            var layers = new List<(string, ParticlePreset)>(e.layers.Count);
            for (int k = 0; k < e.layers.Count; k++)
            {
                var preset = $"{pool}/{e.layers[k]}";
                if (!byName.TryGetValue(preset, out var p))
                    throw c.Fail($"{at}.layers[{k}]", $"no preset is named '{preset}'");
                layers.Add((e.layers[k], p));
            }
            effects.Add(new PresetEffect(pool, c.Int(e.amount, at + ".amount", 1, 64), layers, e.playOnPlace));
        }
        return new EffectPresets(source, byName, effects);
    }

    private static ParticlePreset Read(ParticlePreset p, string at, DataChecks c)
    {
        c.Name(p.name, at + ".name");
        Optional(p.duration, at + ".duration", 0f, 60f, c);
        Optional(p.burstCount, at + ".burstCount", 0, 2000, c);
        Optional(p.maxParticles, at + ".maxParticles", 1, 2000, c);
        Optional(p.ratePerSecond, at + ".ratePerSecond", 0f, 10000f, c);
        Optional(p.lifetimeMin, at + ".lifetimeMin", 0f, 30f, c);
        Optional(p.lifetimeMax, at + ".lifetimeMax", 0f, 30f, c);
        Optional(p.speedMin, at + ".speedMin", 0f, 500f, c);
        Optional(p.speedMax, at + ".speedMax", 0f, 500f, c);
        Optional(p.sizeStart, at + ".sizeStart", 0f, 100f, c);
        Optional(p.sizeEnd, at + ".sizeEnd", 0f, 100f, c);
        Optional(p.gravity, at + ".gravity", -100f, 100f, c);
        Optional(p.drag, at + ".drag", 0f, 100f, c);
        Optional(p.coneAngle, at + ".coneAngle", 0f, 180f, c);
        Optional(p.spawnRadius, at + ".spawnRadius", 0f, 100f, c);
        if (p.lifetimeMin > p.lifetimeMax)
            throw c.Fail(at + ".lifetimeMin", "is above lifetimeMax");
        if (p.speedMin > p.speedMax)
            throw c.Fail(at + ".speedMin", "is above speedMax");
        // A burst larger than the storage would lose particles without a word.
        if (p.burstCount is { } burst && p.maxParticles is { } max && burst > max)
            throw c.Fail(at + ".burstCount", $"{burst} is more than maxParticles ({max})");
        return p;
    }

    private static void Optional(float? v, string path, float min, float max, DataChecks c)
    {
        if (v is { } x)
            c.Number(x, path, min, max);
    }

    private static void Optional(int? v, string path, int min, int max, DataChecks c)
    {
        if (v is { } x)
            c.Int(x, path, min, max);
    }
}
/// <summary>A pool made of presets alone: its layers, by child name and preset, in drawing order.</summary>
public sealed record PresetEffect(string pool, int amount, IReadOnlyList<(string name, ParticlePreset preset)> layers, bool playOnPlace);
