using System.Text.Json;
using System.Text.Json.Serialization;

namespace AirCombat.Game.Core.Data;

/// <summary>
/// An enumeration member written by its exact name or in lower camel case ("biplane" for
/// Biplane). Numbers are refused: a number would slip any value past the names.
/// </summary>
public sealed class NamedEnumConverter<T> : JsonConverter<T>
    where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        foreach (var name in Enum.GetNames<T>())
        {
            if (text == name || text == LowerFirst(name))
                return Enum.Parse<T>(name);
        }
        var found = text != null ? $"'{text}'" : $"a {reader.TokenType.ToString().ToLowerInvariant()}";
        throw new JsonException($"{found} is not one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());

    private static string LowerFirst(string s) => s.Length == 0 ? s : char.ToLowerInvariant(s[0]) + s[1..];
}
