using System.Text.Json.Serialization;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Scene.Ground;

/// <summary>Assets/Data/ground.json as written: the designs of normal play and of the challenges.</summary>
internal sealed class GroundFile
{
    public required List<StageEntry> stages { get; init; }

    public required List<StageEntry> challStages { get; init; }

    /// <summary>The farmland's palettes by name.</summary>
    public required Dictionary<string, FarmPalette> palettes { get; init; }
}

/// <summary>One ground design: its pool name, how it is drawn, its layout seed, palette and air.</summary>
internal sealed class StageEntry
{
    public required string name { get; init; }

    [JsonConverter(typeof(NamedEnumConverter<GroundDesign>))]
    public required GroundDesign design { get; init; }

    public required int seed { get; init; }

    /// <summary>The name of a palette under "palettes"; farmland only.</summary>
    public string? palette { get; init; }

    public required GroundMood mood { get; init; }
}

/// <summary>The landscapes a tile can be drawn as.</summary>
public enum GroundDesign
{
    Farmland,
    Desert,
    Snow,
    Islands,
    Canyon,
}
