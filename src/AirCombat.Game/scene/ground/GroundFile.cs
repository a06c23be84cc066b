using System.Text.Json.Serialization;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Scene.Ground;

/// <summary>Assets/Data/ground.json as written: the designs of normal play and of the challenges.</summary>
internal sealed class GroundFile
{
    public required List<StageEntry> stages { get; init; }

    public required List<StageEntry> challStages { get; init; }
}

/// <summary>One ground design: its pool name, how it is drawn, its layout seed, palette and air.</summary>
internal sealed class StageEntry
{
    public required string name { get; init; }

    [JsonConverter(typeof(NamedEnumConverter<GroundDesign>))]
    public required GroundDesign design { get; init; }

    public required int seed { get; init; }

    [JsonConverter(typeof(NamedEnumConverter<FarmPaletteName>))]
    public FarmPaletteName? palette { get; init; }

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

/// <summary>The farmland's seasons.</summary>
public enum FarmPaletteName
{
    Summer,
    Autumn,
}
