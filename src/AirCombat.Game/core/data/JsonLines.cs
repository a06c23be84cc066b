/*
 * Walks the JSON text token by token, building the path of each value, and stops at the first that
 * equals the path asked for. A stack holds the objects and lists still open; Line then counts
 * newlines up to the token, and Describe words the value for an error message.
 */
using System.Text;
using System.Text.Json;

namespace AirCombat.Game.Core.Data;

/// <summary>Finds the line of a value in a JSON text by its path, so a check made after reading can still say where.</summary>
internal static class JsonLines
{
    /// <summary>The line (from 1) where the member or element at <paramref name="path"/> ("$.planes[2].gun") starts; 0 when absent.</summary>
    public static int LineOf(string json, string path) => Find(json, path).line;

    /// <summary>The line of the value at <paramref name="path"/> and what it is ("the number 5", "a list"); (0, null) when absent.</summary>
    public static (int line, string? found) Find(string json, string path)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        // The next field is the index the coming element gets; only lists use it.
        var open = new Stack<(string path, bool array, int next)>();
        string member = "$";
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    member = open.Peek().path + "." + reader.GetString();
                    if (member == path)
                    {
                        // Taken before the next Read, which moves TokenStartIndex on to the value,
                        // perhaps on a later line.
                        int line = Line(bytes, reader.TokenStartIndex);
                        return (line, reader.Read() ? Describe(ref reader) : null);
                    }
                    continue;
                }
                if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
                {
                    open.Pop();
                    continue;
                }
                // Right for a value inside an object, whose name was just read; the root and list
                // elements replace it below.
                string here = member;
                if (open.Count == 0)
                {
                    here = "$";
                }
                else if (open.Peek().array)
                {
                    // The popped tuple is a copy, so it is pushed again with the raised index: the
                    // third element of $.planes becomes $.planes[2] and leaves next at 3.
                    var (at, _, next) = open.Pop();
                    here = $"{at}[{next}]";
                    open.Push((at, true, next + 1));
                }
                if (here == path)
                    return (Line(bytes, reader.TokenStartIndex), Describe(ref reader));
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                    open.Push((here, reader.TokenType == JsonTokenType.StartArray, 0));
            }
        }
        catch (JsonException)
        {
        }
        // Reached when the path is absent or when broken JSON ended the walk before it.
        return (0, null);
    }

    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => $"the text \"{reader.GetString()}\"",
        JsonTokenType.Number => "the number " + Encoding.UTF8.GetString(reader.ValueSpan),
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        _ => "null",
    };

    private static int Line(byte[] bytes, long upTo)
    {
        int line = 1;
        for (long i = 0; i < upTo; i++)
        {
            if (bytes[i] == (byte)'\n')
                line++;
        }
        return line;
    }
}
