using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using AirCombat.Engine.Platform;

namespace AirCombat.Game.Core.Data;

/// <summary>
/// Reads a data file under Assets/Data into its typed records: unknown members and missing
/// required members are refused, and every fault is a <see cref="DataFileException"/>.
/// </summary>
internal static partial class DataFile
{
    /// <summary>The text of an asset such as "Data/planes", and the name its errors give it.</summary>
    public static (string json, string source) Load(AssetStore assets, string assetPath)
    {
        var path = assets.Resolve(assetPath)
            ?? throw new DataFileException(assetPath + ".json", 0, "$", $"was not found under {assets.RootDirectory}");
        var text = assets.LoadText(assetPath)
            ?? throw new DataFileException(path, 0, "$", "could not be read");
        return (text, path);
    }

    /// <summary>Deserializes <paramref name="json"/>; <paramref name="source"/> names the file in errors.</summary>
    public static T Read<T>(string json, string source, JsonTypeInfo<T> type)
        where T : class
    {
        CheckSyntax(json, source);
        try
        {
            return JsonSerializer.Deserialize(json, type)
                ?? throw new DataFileException(source, 1, "$", "is empty (null)");
        }
        catch (JsonException e)
        {
            var path = string.IsNullOrEmpty(e.Path) ? "$" : e.Path;
            var (line, found) = JsonLines.Find(json, path);
            if (e.LineNumber is long n)
                line = (int)n + 1;
            throw new DataFileException(source, line, path, Why(e, found), e);
        }
    }

    // A text that is not JSON at all is told as such, before any member is looked at.
    private static void CheckSyntax(string json, string source)
    {
        try
        {
            using var _ = JsonDocument.Parse(json, Syntax);
        }
        catch (JsonException e)
        {
            int line = e.LineNumber is long n ? (int)n + 1 : 0;
            throw new DataFileException(source, line, string.IsNullOrEmpty(e.Path) ? "$" : e.Path, "is not valid JSON: " + PathSuffix().Replace(e.Message, ""), e);
        }
    }

    private static readonly JsonDocumentOptions Syntax = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    // The serializer's own words name .NET types; say what is wrong in the file's terms.
    private static string Why(JsonException e, string? found)
    {
        var text = PathSuffix().Replace(e.Message, "");
        if (Unmapped().Match(text) is { Success: true } u)
            return $"unknown member '{u.Groups[1].Value}'";
        if (MissingRequired().Match(text) is { Success: true } m)
            return $"is missing {m.Groups[1].Value}";
        if (text.Contains("doesn't allow null values", StringComparison.Ordinal))
            return "may not be null";
        string? expected = e.InnerException switch
        {
            InvalidOperationException io when io.Message.Contains("as a number", StringComparison.Ordinal) => "a number",
            InvalidOperationException io when io.Message.Contains("as a boolean", StringComparison.Ordinal) => "true or false",
            InvalidOperationException io when io.Message.Contains("as a string", StringComparison.Ordinal) => "a text",
            FormatException => "a whole number in range",
            null when text.Contains("converted to System.Collections.Generic.List", StringComparison.Ordinal)
                || text.Contains("[]", StringComparison.Ordinal) => "a list",
            null when text.StartsWith("The JSON value could not be converted", StringComparison.Ordinal) => "an object",
            _ => null,
        };
        if (expected != null)
            return found != null ? $"expected {expected}, found {found}" : $"expected {expected}";
        // Not JSON at all (the reader's own words), or a converter's message (an unknown name, say).
        if (e.InnerException is JsonException)
            return text.Length > 0 ? $"{text} (not valid JSON)" : "is not valid JSON";
        return text.Length > 0 ? text : "is not valid";
    }

    [GeneratedRegex(@"\s*Path: .*$", RegexOptions.Singleline)]
    private static partial Regex PathSuffix();

    [GeneratedRegex(@"The JSON property '([^']*)' could not be mapped")]
    private static partial Regex Unmapped();

    [GeneratedRegex(@"missing required properties,? including:? (.*?)\.?$")]
    private static partial Regex MissingRequired();
}
