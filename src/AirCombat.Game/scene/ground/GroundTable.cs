/*
 * Turns the ground data file into two lists of checked designs, which GroundSets then draws. Load
 * fetches the text and Parse deserialises it, then passes each list through Read, which resolves
 * palette names to palettes. The first broken rule throws with the JSON path of the faulty value,
 * so a table is never returned half filled.
 */
using AirCombat.Engine.Platform;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Scene.Ground;

/// <summary>The checked ground sets of the data file, before any tile is drawn.</summary>
public sealed class GroundTable
{
    public const string AssetPath = "Data/ground";

    /// <summary>
    /// Private, so a table can only come from Parse and its checks.
    /// </summary>
    private GroundTable(IReadOnlyList<GroundStage> stages, IReadOnlyList<GroundStage> challStages)
    {
        this.stages = stages;
        this.challStages = challStages;
    }

    public IReadOnlyList<GroundStage> stages { get; }

    public IReadOnlyList<GroundStage> challStages { get; }

    public static GroundTable Load(AssetStore assets)
    {
        var (json, source) = DataFile.Load(assets, AssetPath);
        return Parse(json, source);
    }

    /// <summary>Parses the data file's text; <paramref name="source"/> names it in error messages.</summary>
    public static GroundTable Parse(string json, string source = "ground.json")
    {
        var file = DataFile.Read(json, source, DataJsonContext.Default.GroundFile);
        var c = new DataChecks(json, source);
        // One set serves both lists, so a challenge design cannot reuse a normal design's name.
        // Names differing only in case count as different.
        var names = new HashSet<string>(StringComparer.Ordinal);
        return new GroundTable(Read(file, file.stages, "stages", names, c), Read(file, file.challStages, "challStages", names, c));
    }

    private static List<GroundStage> Read(GroundFile file, List<StageEntry> entries, string key, HashSet<string> names, DataChecks c)
    {
        if (entries.Count == 0)
            throw c.Fail($"$.{key}", "the list is empty; the ground needs at least one design");
        var list = new List<GroundStage>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var at = $"$.{key}[{i}]";
            if (!names.Add(c.Name(e.name, at + ".name")))
                throw c.Fail(at + ".name", $"'{e.name}' is used twice; names are pool names and must be unique");
            // True when just one side holds: farmland without a palette, or another design with
            // one.
            if ((e.design == GroundDesign.Farmland) != (e.palette != null))
                throw c.Fail(at + ".palette", e.palette == null ? $"farmland needs a palette ({string.Join(", ", file.palettes.Keys)})" : $"only farmland takes a palette, not {e.design}");
            // Stays null for the other designs, which is why GroundStage allows it.
            FarmPalette? palette = null;
            if (e.palette != null && !file.palettes.TryGetValue(e.palette, out palette))
                throw c.Fail(at + ".palette", $"no palette is named '{e.palette}'; the palettes are {string.Join(", ", file.palettes.Keys)}");
            var m = e.mood;
            c.Number(m.fogStart, at + ".mood.fogStart", 0f, 1000f);
            // The lower bound is the entry's own fogStart, so a start of 300 with an end of 200 is
            // refused.
            c.Number(m.fogEnd, at + ".mood.fogEnd", m.fogStart, 2000f);
            c.Number(m.sunIntensity, at + ".mood.sunIntensity", 0f, 4f);
            list.Add(new GroundStage(e.name, e.design, e.seed, palette, m));
        }
        return list;
    }
}

/// <summary>One design as the data file gives it.</summary>
public sealed record GroundStage(string name, GroundDesign design, int seed, FarmPalette? palette, GroundMood mood);
