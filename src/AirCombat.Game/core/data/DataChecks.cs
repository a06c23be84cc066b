using System.Globalization;
using System.Numerics;

namespace AirCombat.Game.Core.Data;

/// <summary>
/// The checks a data file's values get after reading (ranges, names, points), each
/// failing with the file, the line and the JSON path of the value.
/// </summary>
internal sealed class DataChecks
{
    private readonly string _json;

    public DataChecks(string json, string source)
    {
        _json = json;
        this.source = source;
    }

    public string source { get; }

    /// <summary>The fault at <paramref name="path"/>; an absent member is placed on the line of the object that lacks it.</summary>
    public DataFileException Fail(string path, string why)
    {
        int line = 0;
        for (var at = path; line == 0 && at.Length > 1; at = Parent(at))
            line = JsonLines.LineOf(_json, at);
        return new(source, line, path, why);
    }

    private static string Parent(string path)
    {
        int cut = Math.Max(path.LastIndexOf('.'), path.LastIndexOf('['));
        return cut > 0 ? path[..cut] : "$";
    }

    public float Number(float v, string path, float min, float max)
    {
        if (!float.IsFinite(v) || v < min || v > max)
            throw Fail(path, $"{Text(v)} is outside {Text(min)} .. {Text(max)}");
        return v;
    }

    public float Number(float? v, string path, float min, float max, float fallback) =>
        v is { } x ? Number(x, path, min, max) : fallback;

    public int Int(int v, string path, int min, int max)
    {
        if (v < min || v > max)
            throw Fail(path, $"{v} is outside {min} .. {max}");
        return v;
    }

    public int Int(int? v, string path, int min, int max, int fallback) =>
        v is { } x ? Int(x, path, min, max) : fallback;

    /// <summary>A text that is not empty or blank (names of objects and pools).</summary>
    public string Name(string v, string path) =>
        string.IsNullOrWhiteSpace(v) ? throw Fail(path, $"expected a name, found \"{v}\"") : v;

    /// <summary>A list of points, each [x, y, z]; an absent list is empty.</summary>
    public Vector3[] Points(float[][]? points, string path)
    {
        if (points == null)
            return Array.Empty<Vector3>();
        var result = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i];
            if (p.Length != 3 || !float.IsFinite(p[0]) || !float.IsFinite(p[1]) || !float.IsFinite(p[2]))
                throw Fail($"{path}[{i}]", $"expected a point [x, y, z], found {p.Length} numbers");
            result[i] = new Vector3(p[0], p[1], p[2]);
        }
        return result;
    }

    private static string Text(float v) => v.ToString(CultureInfo.InvariantCulture);
}
