/*
 * Turns the command line into one settings object and expands id lists into cells. Parse walks the
 * arguments once and checks numbers as it meets them, but keeps the id lists as raw text, because
 * their upper limit is the roster size, which is known only after loading. The caller then passes
 * that text and the size to Cells. Both report bad input by throwing ArgumentException with a
 * message fit to print.
 */
using System.Globalization;

namespace AirCombat.Tools.ModelPreview;

/// <summary>Command line of the preview tool.</summary>
internal sealed class PreviewOptions
{
    /// <summary>
    /// The defaults quoted here are plain text, so change them together with the property
    /// initialisers below.
    /// </summary>
    public const string Usage = """
        ModelPreview: draws roster aircraft on a contact sheet and saves it as a PNG.
        Run it under xvfb-run -a -s "-screen 0 1280x720x24" where there is no display.
          --out FILE        where to save the picture (required)
          --cols N          aircraft per row (default 8)
          --cell WxH        size of one cell in pixels (default 240x180)
          --ids LIST        which aircraft, e.g. 0-8,12,40 (default all); a trailing ~ (12~)
                            adds a cell in the grey unowned look
          --match TEXT      only aircraft whose name contains TEXT
          --grey LIST       aircraft drawn in the grey unowned look
          --yaw DEG         turn of every model, 0 = nose toward the camera (default 35)
          --elevation DEG   camera height above the aircraft in degrees (default 11)
          --no-labels       leave the names off
          --assets DIR      the game's Assets folder (default beside the program)
        """;

    public string output { get; private set; } = "";

    public int columns { get; private set; } = 8;

    public int cellWidth { get; private set; } = 240;

    public int cellHeight { get; private set; } = 180;

    /// <summary>
    /// Null means every aircraft, whereas a null grey list means none is added to the grey ones.
    /// </summary>
    public string? ids { get; private set; }

    public string? match { get; private set; }

    public string? grey { get; private set; }

    public float yaw { get; private set; } = 35f;

    public float elevation { get; private set; } = 11f;

    public bool labels { get; private set; } = true;

    public string? assets { get; private set; }

    /// <summary>Parses the arguments; a bad one throws with a message naming it.</summary>
    public static PreviewOptions Parse(string[] args)
    {
        var o = new PreviewOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Steps i onto the value, so the loop's own increment then moves past it. When nothing
            // follows, i has not moved and the message names the option. A leading dash is
            // accepted, which lets --yaw -20 work.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--out": o.output = Value(); break;
                case "--cols": o.columns = PositiveInt(Value(), "--cols"); break;
                case "--cell":
                    // Only a lower-case x separates the sizes: 240x180 gives two parts, while 240
                    // or 240x180x2 is refused.
                    var parts = Value().Split('x');
                    if (parts.Length != 2)
                        throw new ArgumentException("--cell wants WIDTHxHEIGHT, e.g. 240x180");
                    o.cellWidth = PositiveInt(parts[0], "--cell");
                    o.cellHeight = PositiveInt(parts[1], "--cell");
                    break;
                case "--ids": o.ids = Value(); break;
                case "--match": o.match = Value(); break;
                case "--grey": o.grey = Value(); break;
                case "--yaw":
                    o.yaw = float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var y) ? y : throw new ArgumentException("--yaw wants degrees");
                    break;
                case "--elevation":
                    // Both limits are exclusive, so 89 itself is refused, and NaN fails the
                    // comparisons too. The invariant culture makes 12.5 read the same under every
                    // locale.
                    o.elevation = float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var e) && e is > -80 and < 89
                        ? e : throw new ArgumentException("--elevation wants degrees between -80 and 89");
                    break;
                case "--no-labels": o.labels = false; break;
                case "--assets": o.assets = Value(); break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        // Checked after the loop so that --out may stand anywhere; an empty value counts as
        // missing.
        if (o.output.Length == 0)
            throw new ArgumentException("--out FILE is required");
        return o;
    }

    /// <summary>
    /// Expands "0-8,12,3~" into cells, keeping only ids below <paramref name="count"/>; a trailing
    /// ~ marks a cell drawn grey.
    /// </summary>
    public static List<(int id, bool grey)> Cells(string? list, int count)
    {
        var result = new List<(int, bool)>();
        // A null or blank list selects everything, but a list of bare commas passes this test and
        // yields no cells.
        if (string.IsNullOrWhiteSpace(list))
        {
            for (int i = 0; i < count; i++)
                result.Add((i, false));
            return result;
        }
        foreach (var raw in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            bool grey = raw.EndsWith('~');
            var part = grey ? raw[..^1] : raw;
            var range = part.Split('-');
            // A single id is both first and last element of the split, so 12 becomes the range 12
            // to 12. A negative id such as -5 splits into an empty first part and is refused, as
            // is 1-2-3.
            if (!int.TryParse(range[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int a)
                || !int.TryParse(range[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int b) || range.Length > 2)
                throw new ArgumentException($"'{raw}' is not an id or a range like 3-8");
            // Ids outside the roster are dropped without an error: with a count of 10, 8-12~ gives
            // grey cells 8 and 9. A reversed range adds nothing. List order and duplicates are
            // kept, so 3,3~ shows one aircraft in both looks.
            for (int i = a; i <= b; i++)
            {
                if (i >= 0 && i < count)
                    result.Add((i, grey));
            }
        }
        return result;
    }

    /// <summary>
    /// Zero, negative numbers and values too large for an int all fail here; the option name serves
    /// only the message.
    /// </summary>
    private static int PositiveInt(string s, string option) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : throw new ArgumentException($"{option} wants a positive whole number");
}
