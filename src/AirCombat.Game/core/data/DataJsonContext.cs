using System.Text.Json;
using System.Text.Json.Serialization;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Enemies.Tuning;
using AirCombat.Game.Scene.Effects;
using AirCombat.Game.Scene.Ground;

namespace AirCombat.Game.Core.Data;

/// <summary>
/// The generated readers of the data files: comments and trailing commas allowed (the files are
/// written by hand), members matched by exact name, unknown members refused, nulls refused
/// where the record has no room for one, colours written "#RRGGBB" or "#RRGGBBAA".
/// </summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    Converters = new[] { typeof(HexColorConverter) })]
[JsonSerializable(typeof(PlaneFile))]
[JsonSerializable(typeof(EnemyFile))]
[JsonSerializable(typeof(EffectsFile))]
[JsonSerializable(typeof(GroundFile))]
internal sealed partial class DataJsonContext : JsonSerializerContext
{
}
