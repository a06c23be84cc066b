/*
 * Wraps one JSON object and hands out its fields as checked values. Each typed reader goes through
 * TryGet, which records the key in _read, then checks the kind or range and throws the caller's
 * exception with a path built by At. Object passes the same error maker to a child reader that has
 * a longer path and its own _read set. Call RejectUnknown last, after all fields have been asked
 * for, and on each child as well, because the parent's check does not look inside.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Core;

/// <summary>
/// Reads one object of a data file field by field with range checks, naming the full path of any
/// bad value, and rejects fields it was never asked for (a misspelt key must not pass silently).
/// Each data file gives its own error: <c>fail(path, why)</c> makes the exception thrown.
/// </summary>
internal sealed class JsonFieldReader
{
    /// <summary>
    /// A view into its JsonDocument, so the reader must not be used after that document is
    /// disposed.
    /// </summary>
    private readonly JsonElement _element;
    /// <summary>
    /// Ordinal comparison makes case count: asking for "speed" does not cover a field "Speed".
    /// </summary>
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);
    private readonly Func<string, string, Exception> _fail;

    public JsonFieldReader(JsonElement element, string path, Func<string, string, Exception> fail)
    {
        // Set before the kind check, because Fail calls _fail.
        _fail = fail;
        Path = path;
        if (element.ValueKind != JsonValueKind.Object)
            throw Fail(path, $"expected an object, found {Describe(element)}");
        _element = element;
    }

    public string Path { get; }

    /// <summary>
    /// Returns the exception without throwing it, so callers write "throw Fail(...)". Being public,
    /// it lets them report their own rules in the same form.
    /// </summary>
    public Exception Fail(string path, string why) => _fail(path, why);

    /// <summary>
    /// Does not mark the key as read, so a field tested only here is still refused by
    /// RejectUnknown. It is also true for an explicit null, which TryGet counts as missing.
    /// </summary>
    public bool Has(string key) => _element.TryGetProperty(key, out _);

    /// <summary>
    /// An empty text passes here; Name is the stricter reader.
    /// </summary>
    public string String(string key)
    {
        var e = Required(key);
        if (e.ValueKind != JsonValueKind.String)
            throw Fail(At(key), $"expected a text, found {Describe(e)}");
        return e.GetString()!;
    }

    /// <summary>A text that is not empty or blank (names of objects and pools).</summary>
    public string Name(string key)
    {
        var text = String(key);
        if (string.IsNullOrWhiteSpace(text))
            throw Fail(At(key), $"expected a name, found {Describe(Required(key))}");
        return text;
    }

    /// <summary>
    /// Both bounds are inclusive. The fallback stands in for a missing or null field, never for a
    /// bad value, and is not range-checked: with 0 .. 1, a field of 1 passes and 1.5 fails, but a
    /// fallback of -1 is returned as it is.
    /// </summary>
    public float Number(string key, float min, float max, float? fallback = null)
    {
        if (!TryGet(key, out var e))
            return fallback ?? throw Fail(At(key), "is missing");
        // A number too large for a float, such as 1e50, can parse to infinity, which IsFinite
        // turns away.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out float v) || !float.IsFinite(v))
            throw Fail(At(key), $"expected a number, found {Describe(e)}");
        if (v < min || v > max)
            throw Fail(At(key), $"{v.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)} .. {max.ToString(CultureInfo.InvariantCulture)}");
        return v;
    }

    /// <summary>
    /// The Has test keeps an absent key from reaching Number, which would throw without a fallback.
    /// </summary>
    public float? OptionalNumber(string key, float min, float max) =>
        Has(key) ? Number(key, min, max) : null;

    public int Int(string key, int min, int max, int? fallback = null)
    {
        if (!TryGet(key, out var e))
            return fallback ?? throw Fail(At(key), "is missing");
        // Both 2.5 and 3000000000 fail here, the first for its fraction and the second for
        // overflowing an int.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int v))
            throw Fail(At(key), $"expected a whole number, found {Describe(e)}");
        if (v < min || v > max)
            throw Fail(At(key), $"{v} is outside {min} .. {max}");
        return v;
    }

    /// <summary>
    /// The fallback is required, so a missing flag is never an error. The text "true" and the
    /// number 1 are refused.
    /// </summary>
    public bool Bool(string key, bool fallback)
    {
        if (!TryGet(key, out var e))
            return fallback;
        if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            throw Fail(At(key), $"expected true or false, found {Describe(e)}");
        return e.GetBoolean();
    }

    /// <summary>An enumeration member by its exact name, or by its name in lower camel case.</summary>
    public T Enum<T>(string key, T? fallback = null)
        where T : struct, System.Enum
    {
        if (!TryGet(key, out var e))
            return fallback ?? throw Fail(At(key), "is missing");
        var text = e.ValueKind == JsonValueKind.String ? e.GetString()! : null;
        foreach (var name in System.Enum.GetNames<T>())
        {
            // Matching names before parsing keeps out numeric texts such as "2", which Enum.Parse
            // would accept. For a member MainMenu, "MainMenu" and "mainMenu" match but "mainmenu"
            // does not.
            if (text == name || text == LowerFirst(name))
                return System.Enum.Parse<T>(name);
        }
        throw Fail(At(key), $"'{text ?? Describe(e)}' is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
    }

    public Color Color(string key, Color? fallback = null)
    {
        if (!TryGet(key, out var e))
            return fallback ?? throw Fail(At(key), "is missing");
        if (e.ValueKind != JsonValueKind.String)
            throw Fail(At(key), $"expected a colour like \"#a0b0c0\", found {Describe(e)}");
        try
        {
            // The type is written in full because this method's own name hides it. A
            // FormatException is rethrown through Fail so that the error carries the field's path.
            return Engine.Rendering.Color.Hex(e.GetString()!);
        }
        catch (FormatException ex)
        {
            throw Fail(At(key), ex.Message);
        }
    }

    /// <summary>
    /// Marks the key as read in this reader only; the child's constructor refuses anything but an
    /// object.
    /// </summary>
    public JsonFieldReader Object(string key) => new(Required(key), At(key), _fail);

    /// <summary>The elements of an array field; an absent optional array is empty.</summary>
    public List<JsonElement> Array(string key, bool optional = false)
    {
        if (!TryGet(key, out var e))
            return optional ? new List<JsonElement>() : throw Fail(At(key), "is missing");
        if (e.ValueKind != JsonValueKind.Array)
            throw Fail(At(key), $"expected a list, found {Describe(e)}");
        // The elements come back unchecked, so the caller must test the kind of each.
        return e.EnumerateArray().ToList();
    }

    /// <summary>A list of points, each a list of three numbers; an absent list is empty.</summary>
    public Vector3[] Points(string key)
    {
        var items = Array(key, optional: true);
        var points = new Vector3[items.Count];
        // One buffer serves every point, since stackalloc inside the loop would use more stack on
        // each pass. The length check below keeps k within 0 .. 2 and ensures that all three slots
        // are overwritten.
        Span<float> v = stackalloc float[3];
        for (int i = 0; i < items.Count; i++)
        {
            var at = $"{At(key)}[{i}]";
            var e = items[i];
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

    /// <summary>Fails on any field that no reader asked for.</summary>
    public void RejectUnknown()
    {
        // Stops at the first unknown field, in file order.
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

    private string At(string key) => $"{Path}.{key}";

    private JsonElement Required(string key) =>
        TryGet(key, out var e) ? e : throw Fail(At(key), "is missing");

    private bool TryGet(string key, out JsonElement value)
    {
        // Recorded before the look-up, so an optional field written as null still counts as known.
        _read.Add(key);
        // An explicit null counts as missing: "speed": null with a fallback of 2 gives 2.
        if (_element.TryGetProperty(key, out value) && value.ValueKind != JsonValueKind.Null)
            return true;
        value = default;
        return false;
    }

    private static string LowerFirst(string s) => s.Length == 0 ? s : char.ToLowerInvariant(s[0]) + s[1..];
}
