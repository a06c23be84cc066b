namespace AirCombat.Raylib;

/// <summary>How <see cref="RaylibHost"/> opens its window and when it stops.</summary>
public sealed class RaylibHostOptions
{
    /// <summary>Steps once per drawn frame with no frame cap (benchmarks), instead of 60 steps per real second.</summary>
    public bool unpaced { get; set; }

    /// <summary>Stops after this many logic frames; null runs until quit.</summary>
    public int? frames { get; set; }

    /// <summary>Stops after this many seconds of logic (60 frames a second); null runs until quit.</summary>
    public float? seconds { get; set; }

    /// <summary>Saves the last drawn frame here as PNG before closing.</summary>
    public string? screenshotPath { get; set; }

    /// <summary>Window size in pixels; null picks a portrait 9:16 size that fits the monitor.</summary>
    public int? windowWidth { get; set; }

    public int? windowHeight { get; set; }

    public string title { get; set; } = "AirCombat";

    /// <summary>Smooths 3D edges with 4x multisampling where the driver offers it; false never asks.</summary>
    public bool antialias { get; set; } = true;

    /// <summary>Multisampling samples (0 or 4); null chooses by renderer: off on a software one, on with a GPU.</summary>
    public int? msaa { get; set; }

    /// <summary>Opens no audio device at all (tests, benchmarks).</summary>
    public bool silent { get; set; }

    /// <summary>
    /// Font name (as a text widget carries it) to font file, relative to the asset root or absolute.
    /// A name not listed here is looked for as Fonts/NAME.ttf or .otf under the asset root.
    /// </summary>
    public IReadOnlyDictionary<string, string>? fontFiles { get; set; }

    /// <summary>
    /// Font names tried in order for a character the widget's own font lacks; when empty, every
    /// other font file under Fonts/ is tried in name order.
    /// </summary>
    public IReadOnlyList<string>? fontFallbacks { get; set; }

    /// <summary>Lets Raylib's own information lines through to the console.</summary>
    public bool verboseNativeLog { get; set; }

    /// <summary>Filled with what each frame drew, when set (benchmarks).</summary>
    public RenderStats? stats { get; set; }

    /// <summary>Where the host's own lines go (window, audio, fonts); null writes to the console.</summary>
    public Action<string>? log { get; set; }

    /// <summary>The logic frame limit from <see cref="frames"/> and <see cref="seconds"/>, the smaller one; null for none.</summary>
    public int? FrameLimit
    {
        get
        {
            int? limit = frames;
            if (seconds is float s)
            {
                int fromSeconds = (int)MathF.Ceiling(MathF.Max(0f, s) * 60f);
                limit = limit is int f ? System.Math.Min(f, fromSeconds) : fromSeconds;
            }
            return limit is int l ? System.Math.Max(0, l) : null;
        }
    }
}
