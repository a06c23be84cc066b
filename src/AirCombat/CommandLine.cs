/*
 * Turns the argument array into one filled options object, or into null and a single message.
 * Parse walks the arguments from left to right; an option that takes a value pulls it through the
 * local function Value, which moves the loop's own index. Each value is checked in its case, and
 * the first bad one ends parsing through Fail. A repeated option overwrites the earlier one, and
 * rules between options wait until the loop is done.
 */
using System.Globalization;

namespace AirCombat;

/// <summary>The program's options, parsed from the command line.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Parse takes nothing from this text, so an option added to or changed in its switch has to be
    /// described here by hand.
    /// </summary>
    public const string Usage = """
        AirCombat - a 3D air-combat arcade game.

        Usage: AirCombat [options]

          --data-dir DIR      keep the save file in DIR (default: the per-user data directory)
          --lang en|ko|ja|vi  language for a new player (default: the system's language)
          --seed N            seed the game's random numbers (whole number)
          --headless          run without a window
          --autoplay          a simple pilot flies (demos, soaks, benchmarks)
          --frames N          stop after N logic frames (60 a second)
          --seconds S         stop after S seconds of logic time
          --screenshot FILE   save the last frame as a PNG (window runs)
          --size WxH          open the window at W x H pixels (default: 720x1280 scaled to fit the screen)
          --open ROOM         open a room once the menu shows: garage, challenge, randombox,
                              logbook, result (a short run that ends on the result),
                              dailygift, reward, achievements, leaderboards, buff (the
                              buff button); or a
                              menu: menu, options, joystick, tutorial, quit, pause (a paused run)
          --msaa N            multisampling samples, 0 or 4 (default: off on a software renderer, 4 with a GPU)
          --ads               a new player gets the local adverts (rewards ask for a short "video")
          --wingmen N         every normal run starts with N wingmen (0, 1 or 2)
          --challenge N       play challenge N from its row (1 time attack, 2 avoid missile,
                              3 one hit one kill, 4 slime attack), opened for this save if
                              locked; with --autoplay the pilot plays it again after each result
          --help              show this text
        """;

    public string? dataDir { get; private set; }

    /// <summary>
    /// Null when not given, which lets GameLauncher detect the system's language instead.
    /// </summary>
    public string? lang { get; private set; }

    public int? seed { get; private set; }

    public bool headless { get; private set; }

    public bool autoplay { get; private set; }

    /// <summary>
    /// Counted in logic frames and written by both --frames and --seconds, so the later of the two
    /// wins; null when neither is given.
    /// </summary>
    public long? frames { get; private set; }

    public string? screenshot { get; private set; }

    /// <summary>The window's size in pixels from --size; null lets the window fit the screen.</summary>
    public (int width, int height)? size { get; private set; }

    public bool help { get; private set; }

    public string? open { get; private set; }

    public bool ads { get; private set; }

    /// <summary>
    /// Null and 0 differ: null means the option was not given, 0 asks for no multisampling.
    /// </summary>
    public int? msaa { get; private set; }

    public int wingMen { get; private set; }

    /// <summary>The challenge (1 … 4) to play from its row, or 0.</summary>
    public int challenge { get; private set; }

    /// <summary>Parses the arguments; on a bad one returns null and a message saying what is wrong.</summary>
    public static CommandLine? Parse(string[] args, out string? error)
    {
        var o = new CommandLine();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Takes the next argument and steps the index past it, so the loop does not read it
            // again as an option. At the end, or before another "--" word, it returns null and
            // stays put: "--seed --ads" reports a missing seed instead of swallowing --ads. A
            // single dash passes, so "--seed -5" works.
            string? Value()
            {
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return null;
                return args[++i];
            }
            switch (a)
            {
                case "--help":
                case "-h":
                    // Parsing goes on after this, so a bad option later in the line still fails.
                    o.help = true;
                    break;
                case "--headless":
                    o.headless = true;
                    break;
                case "--autoplay":
                    o.autoplay = true;
                    break;
                case "--ads":
                    o.ads = true;
                    break;
                case "--msaa":
                    // TryParse is false for null, so a missing value ends in the same message as a
                    // malformed one; the other numeric options rely on this too.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var m) || m is not (0 or 4))
                        return Fail("--msaa takes 0 or 4", out error);
                    o.msaa = m;
                    break;
                case "--wingmen":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var w) || w is < 0 or > 2)
                        return Fail("--wingmen takes 0, 1 or 2", out error);
                    o.wingMen = w;
                    break;
                case "--data-dir":
                    o.dataDir = Value();
                    if (string.IsNullOrWhiteSpace(o.dataDir))
                        return Fail("--data-dir needs a directory", out error);
                    break;
                case "--lang":
                    var l = Value();
                    // Null matches none of the four, so a missing value fails here as well; the
                    // match is case-sensitive, so "EN" is refused.
                    if (l is not ("en" or "ko" or "ja" or "vi"))
                        return Fail($"--lang takes en, ko, ja or vi (got '{l}')", out error);
                    o.lang = l;
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        return Fail("--seed needs a whole number", out error);
                    o.seed = seed;
                    break;
                case "--frames":
                    if (!long.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) || f < 0)
                        return Fail("--frames needs a whole number of 0 or more", out error);
                    o.frames = f;
                    break;
                case "--seconds":
                    // NaN compares false with both bounds and needs its own test, while infinity
                    // is caught by the upper one. That bound also keeps the product below at 6e10,
                    // well inside a long.
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0 || double.IsNaN(s) || s > 1e9)
                        return Fail("--seconds needs a number from 0 to 1000000000", out error);
                    // At 60 logic frames a second, 1.5 becomes 90; a tiny value such as 0.005
                    // gives 0.3 and rounds to 0 frames.
                    o.frames = (long)Math.Round(s * 60.0);
                    break;
                case "--screenshot":
                    o.screenshot = Value();
                    if (string.IsNullOrWhiteSpace(o.screenshot))
                        return Fail("--screenshot needs a file name", out error);
                    break;
                case "--size":
                    var sz = Value();
                    if (!TryParseSize(sz, out var size))
                        return Fail($"--size takes WIDTHxHEIGHT in pixels, at least {MinWidth}x{MinHeight} and at most {MaxSide} a side (got '{sz}')", out error);
                    o.size = size;
                    break;
                case "--open":
                    var room = Value();
                    // RoomOpener supplies both the test and the list in the message, so room names
                    // are not repeated here.
                    if (room == null || !AirCombat.Game.Core.RoomOpener.IsRoom(room))
                        return Fail($"--open takes {AirCombat.Game.Core.RoomOpener.Rooms} (got '{room}')", out error);
                    o.open = room;
                    break;
                case "--challenge":
                    // NumberStyles.None accepts digits only, so a sign or a space is refused
                    // before the range is asked about.
                    if (!int.TryParse(Value(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
                        || !AirCombat.Game.Progress.ChallengeOpener.IsChallenge(n))
                        return Fail("--challenge takes 1 (time attack), 2 (avoid missile), 3 (one hit one kill) or 4 (slime attack)", out error);
                    o.challenge = n;
                    break;
                default:
                    // Stray words land here too: in "--headless yes" the "yes" is reported as
                    // unknown.
                    return Fail($"unknown option '{a}'", out error);
            }
        }
        // Checked after the loop so that the order of the two options does not matter.
        if (o.headless && o.screenshot != null)
            return Fail("--screenshot needs a window; drop --headless", out error);
        if (o.headless && o.size != null)
            return Fail("--size needs a window; drop --headless", out error);
        return o;
    }

    // The window's own minimum; the largest side keeps a typo from asking for a giant surface.
    private const int MinWidth = 180;
    private const int MinHeight = 320;
    private const int MaxSide = 8192;

    /// <summary>
    /// Splits at either case of x and needs exactly two parts, so "720" and "1x2x3" both fail, as
    /// does null. Each part must be plain digits, and the limits themselves are allowed: 180x320
    /// passes, 179x320 does not.
    /// </summary>
    private static bool TryParseSize(string? text, out (int width, int height) size)
    {
        size = default;
        var parts = text?.Split('x', 'X');
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
            return false;
        size = (w, h);
        return true;
    }

    /// <summary>
    /// Sets the message and returns null in one expression, so a case can leave Parse with a single
    /// return; the half-filled options are dropped.
    /// </summary>
    private static CommandLine? Fail(string message, out string error)
    {
        error = message;
        return null;
    }
}
