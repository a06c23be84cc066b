using AirCombat.Engine.Platform;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core.Data;
using AirCombat.Game.Enemies.Tuning;
using AirCombat.Game.Scene.Effects;
using AirCombat.Game.Scene.Ground;

namespace AirCombat;

/// <summary>
/// Reads the game's data files once before anything opens, so a missing or broken one is told
/// in one line (file, place and why) instead of surfacing later as a crash.
/// </summary>
public static class DataFilesCheck
{
    private static readonly (string file, Action<AssetStore> read)[] Files =
    {
        (PlaneRoster.AssetPath + ".json", a => PlaneRoster.Load(a)),
        (EnemyCatalog.AssetPath + ".json", a => EnemyCatalog.Load(a)),
        (EffectPresets.AssetPath + ".json", a => EffectPresets.Load(a)),
        (GroundTable.AssetPath + ".json", a => GroundTable.Load(a)),
    };

    /// <summary>Null when every data file reads, else what is wrong.</summary>
    public static string? WhyUnusable(AssetStore assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        if (!Directory.Exists(assets.RootDirectory))
            return $"the game's data folder {assets.RootDirectory} is missing; reinstall or rebuild the game";
        foreach (var (file, read) in Files)
        {
            try
            {
                read(assets);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                return Describe(Path.Combine(assets.RootDirectory, file), e);
            }
        }
        return null;
    }

    private static string Describe(string path, Exception e)
    {
        // The readers' own exceptions already say where; anything else names its kind too.
        var why = e is DataFileException or System.Text.Json.JsonException or FormatException or InvalidDataException
            ? e.Message
            : $"{e.GetType().Name}: {e.Message}";
        return why.Contains(Path.GetFileName(path), StringComparison.Ordinal) ? why : $"{path}: {why}";
    }
}
