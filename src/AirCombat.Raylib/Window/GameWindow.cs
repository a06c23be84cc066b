using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib.Window;

/// <summary>
/// The native window: portrait 9:16, sized to fit the monitor, resizable, F11 for full screen.
/// Escape is left to the game as its back key, so it never closes the window.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const int DefaultWidth = 720;
    private const int DefaultHeight = 1280;

    // Portrait fills at most this share of the monitor's height.
    private const float MonitorShare = 0.85f;

    private bool _open;
    private DisplayProbe? _probe;

    /// <summary>
    /// Opens the window; false (with a message) when no display could be opened. A display that
    /// opens but whose window layer fails ends the process (see <see cref="NativeLog"/>).
    /// </summary>
    public bool Open(RaylibHostOptions options, Action<string> log)
    {
        _probe = DisplayProbe.Open(out var why);
        if (_probe == null)
        {
            log($"[Window] cannot open a window: {why}");
            return false;
        }
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        int samples = options.antialias ? Multisampling.Choose(options.msaa, Environment.GetEnvironmentVariable, Directory.Exists) : 0;
        if (samples > 0)
            flags |= ConfigFlags.Msaa4xHint;
        log($"[Window] multisampling {(samples > 0 ? "4x" : "off")}{(options.msaa == null ? " (chosen by renderer)" : "")}");
        if (!options.unpaced)
            flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        NativeLog.WatchWindowOpening(log);
        InitWindow(options.windowWidth ?? DefaultWidth, options.windowHeight ?? DefaultHeight, options.title);
        NativeLog.StopWatching();
        if (!IsWindowReady())
        {
            log("[Window] the window could not be opened (see the lines above)");
            return false;
        }
        _open = true;
        var renderer = GlInfo.Renderer();
        if (renderer != null)
        {
            log($"[Window] renderer: {renderer}");
            if (samples > 0 && Multisampling.IsSoftwareRenderer(renderer))
                log("[Window] multisampling on a software renderer costs about half the frame rate; --msaa 0 turns it off");
        }
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(180, 320);
        if (options.windowWidth == null && options.windowHeight == null)
            FitToMonitor();
        ClearWindowState(ConfigFlags.HiddenWindow);
        SetTargetFPS(options.unpaced ? 0 : TargetRate());
        return true;
    }

    /// <summary>The drawing area in pixels (differs from the window size on high-density screens).</summary>
    public static int RenderWidth => GetRenderWidth();

    public static int RenderHeight => GetRenderHeight();

    /// <summary>F11: the window covers the monitor, or goes back to its portrait size.</summary>
    public static void HandleFullScreenKey()
    {
        if (IsKeyPressed(KeyboardKey.F11))
            ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            CloseWindow();
        }
        _probe?.Dispose();
        _probe = null;
    }

    private static void FitToMonitor()
    {
        int monitor = GetCurrentMonitor();
        int mw = GetMonitorWidth(monitor);
        int mh = GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0)
            return;
        int h = DefaultHeight;
        int w = DefaultWidth;
        int maxH = (int)(mh * MonitorShare);
        if (h > maxH)
        {
            h = maxH;
            w = h * 9 / 16;
        }
        if (w > mw * MonitorShare)
        {
            w = (int)(mw * MonitorShare);
            h = w * 16 / 9;
        }
        SetWindowSize(w, h);
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
    }

    private static int TargetRate()
    {
        int rate = GetMonitorRefreshRate(GetCurrentMonitor());
        return rate > 0 ? rate : 60;
    }
}
