/*
 * Wraps one JSON object and turns its fields into checked values, throwing an EnemyDataException
 * at the first bad one. The typed getters look their key up through TryGet, which also records it
 * in a set, and then check kind and range. RejectUnknown compares the object's fields with that
 * set, so it must run after the last getter. Nested objects get a reader of their own, with a
 * separate set and a longer path.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace AirCombat.Game.Enemies.Tuning;

/// <summary>
/// Reads one object of the enemy data field by field with range checks, naming the full path of
/// a bad value, and rejects fields nobody asked for (a misspelt key must not pass silently).
/// </summary>
internal sealed class EnemyJsonReader
{
    /// <summary>
    /// Only a view into its JsonDocument, so reads must finish before that document is disposed.
    /// </summary>
    private readonly JsonElement _element;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);
    private readonly string _source;

    public EnemyJsonReader(JsonElement element, string path, string source)
    {
        // Set before the kind check, because Fail puts it in the message.
        _source = source;
        Path = path;
        if (element.ValueKind != JsonValueKind.Object)
            throw Fail(path, $"expected an object, found {Describe(element)}");
        _element = element;
    }

    public string Path { get; }

    public EnemyDataException Fail(string path, string why) => new($"enemy data: {_source}: {path}: {why}");

    public string String(string key)
    {
        var e = Required(key);
        if (e.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(e.GetString()))
            throw Fail(At(key), $"expected a name, found {Describe(e)}");
        return e.GetString()!;
    }

    public float Number(string key, float min, float max, float? fallback = null)
    {
        // The fallback is returned as given, without the range check below; with no fallback the
        // field is required.
        if (!TryGet(key, out var e))
            return fallback ?? throw Fail(At(key), "is missing");
        // TryGetSingle can succeed with infinity for a literal too large for a float, such as
        // 1e400, hence the IsFinite test.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out float v) || !float.IsFinite(v))
            throw Fail(At(key), $"expected a number, found {Describe(e)}");
        if (v < min || v > max)
            throw Fail(At(key), $"{Text(v)} is outside {Text(min)} .. {Text(max)}");
        return v;
    }

    public int Int(string key, int min, int max, int? fallback = null)
    {
        if (!TryGet(key, out var e))
            return fallback ?? throw Fail(At(key), "is missing");
        // A fraction such as 2.5, or a value beyond the int range, fails here rather than being
        // rounded or cut.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int v))
            throw Fail(At(key), $"expected a whole number, found {Describe(e)}");
        if (v < min || v > max)
            throw Fail(At(key), $"{v} is outside {min} .. {max}");
        return v;
    }

    public bool Bool(string key, bool fallback)
    {
        if (!TryGet(key, out var e))
            return fallback;
        if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            throw Fail(At(key), $"expected true or false, found {Describe(e)}");
        return e.GetBoolean();
    }

    public T Enum<T>(string key, T? fallback = null)
        where T : struct, System.Enum
    {
        if (!TryGet(key, out var e))
            return fallback ?? throw Fail(At(key), "is missing");
        var text = e.ValueKind == JsonValueKind.String ? e.GetString() : null;
        // Comparing exact names keeps out what Enum.Parse alone would accept, such as the text "1"
        // or a comma-separated list. A non-string leaves text null, which matches no name.
        foreach (var name in System.Enum.GetNames<T>())
        {
            if (text == name)
                return System.Enum.Parse<T>(name);
        }
        throw Fail(At(key), $"'{text ?? Describe(e)}' is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
    }

    /// <summary>
    /// The child's fields are not covered by this reader's RejectUnknown; the caller must call it
    /// on the child too.
    /// </summary>
    public EnemyJsonReader Object(string key) => new(Required(key), At(key), _source);

    public List<JsonElement> Array(string key, bool optional = false)
    {
        if (!TryGet(key, out var e))
            return optional ? new List<JsonElement>() : throw Fail(At(key), "is missing");
        if (e.ValueKind != JsonValueKind.Array)
            throw Fail(At(key), $"expected a list, found {Describe(e)}");
        return e.EnumerateArray().ToList();
    }

    /// <summary>A list of points, each a list of three numbers.</summary>
    public Vector3[] Points(string key)
    {
        var items = Array(key, optional: true);
        var points = new Vector3[items.Count];
        // Allocated once outside the loop, since stackalloc memory is freed only when the method
        // returns.
        Span<float> v = stackalloc float[3];
        for (int i = 0; i < items.Count; i++)
        {
            var at = $"{At(key)}[{i}]";
            var e = items[i];
            // Exactly three items keeps k within 0 to 2 below and overwrites every value left from
            // the previous point.
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 3)
                throw Fail(at, $"expected a point [x, y, z], found {Describe(e)}");
            int k = 0;
            foreach (var c in e.EnumerateArray())
            {
                if (c.ValueKind != JsonValueKind.Number || !c.TryGetSingle(out v[k]) || !float.IsFinite(v[k]))
                    throw Fail(at, $"expected numbers, found {Describe(c)}");
                k++;
            }
            points[i] = new Vector3(v[0], v[1], v[2]);
        }
        return points;
    }

    public void RejectUnknown()
    {
        foreach (var p in _element.EnumerateObject())
        {
            if (!_read.Contains(p.Name))
                throw Fail(At(p.Name), "unknown field");
        }
    }

    public static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{e.GetString()}\"",
        JsonValueKind.Number => $"the number {e.GetRawText()}",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
        _ => "nothing",
    };

    /// <summary>
    /// Invariant culture keeps 0.5 from printing as 0,5 under some locales.
    /// </summary>
    private static string Text(float v) => v.ToString(CultureInfo.InvariantCulture);

    private string At(string key) => $"{Path}.{key}";

    private JsonElement Required(string key) =>
        TryGet(key, out var e) ? e : throw Fail(At(key), "is missing");

    private bool TryGet(string key, out JsonElement value)
    {
        // Recorded even when the field is absent or null, so an explicit null counts as missing
        // yet passes RejectUnknown.
        _read.Add(key);
        if (_element.TryGetProperty(key, out value) && value.ValueKind != JsonValueKind.Null)
            return true;
        value = default;
        return false;
    }
}
