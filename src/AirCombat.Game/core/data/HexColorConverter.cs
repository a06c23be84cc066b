/*
 * Reads a colour from a JSON string through Color.Hex and writes one back as eight lower-case hex
 * digits, alpha included.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Core.Data;

/// <summary>A colour written "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class HexColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        try
        {
            if (text != null)
                return Color.Hex(text);
        }
        catch (FormatException)
        {
        }
        // Wrong token types and texts refused with a FormatException both end here, as the
        // JsonException that DataFile.Read turns into a file fault.
        throw new JsonException($"colour {(text != null ? $"'{text}'" : "of a " + reader.TokenType.ToString().ToLowerInvariant())} is not #RRGGBB or #RRGGBBAA");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue($"#{Byte(value.r):x2}{Byte(value.g):x2}{Byte(value.b):x2}{Byte(value.a):x2}");

    /// <summary>
    /// Clamping keeps a channel to two digits: 0.5 gives 127.5, rounded to 128, written 80.
    /// </summary>
    private static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
