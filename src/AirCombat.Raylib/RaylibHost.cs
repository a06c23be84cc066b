using AirCombat.Engine.Core;
using AirCombat.Raylib.Audio;
using AirCombat.Raylib.Input;
using AirCombat.Raylib.Scene;
using AirCombat.Raylib.Text;
using AirCombat.Raylib.UI;
using AirCombat.Raylib.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace AirCombat.Raylib;

/// <summary>
/// Runs a world in a native window: input in, fixed 60 logic steps a second, then the 3D view
/// and the UI drawn, and the sound streamed. Each frame updates first and then draws; drawing
/// changes nothing in the world. Every native resource it loads it unloads before returning.
/// </summary>
public static class RaylibHost
{
    public const int ExitOk = 0;
    public const int ExitScreenshotFailed = 3;

    /// <summary>No display, or one on which the window could not be opened.</summary>
    public const int ExitNoWindow = 4;

    /// <summary>Opens the window and runs until the game quits, the window closes or a frame limit is hit.</summary>
    public static int Run(World world, RaylibHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        var log = options.log ?? Console.WriteLine;
        NativeLog.Configure(options.verboseNativeLog);

        using var window = new GameWindow();
        if (!window.Open(options, log))
            return ExitNoWindow;

        var audio = new AudioStreamer();
        var fonts = new FontLibrary(world.Assets.RootDirectory, options.fontFiles, options.fontFallbacks, log);
        var ui = new UIRenderer(fonts);
        var counter = new Rendering.FragmentCounter(options.stats);
        var scene = new SceneRenderer { stats = options.stats, counter = counter };
        ui.stats = options.stats;
        ui.counter = counter;
        try
        {
            if (!options.silent)
                audio.Open(world.Audio, log);
            scene.Load();
            ui.Load(log);
            return Loop(world, options, log, audio, ui, scene, counter);
        }
        finally
        {
            scene.Dispose();
            ui.Dispose();
            fonts.Dispose();
            audio.Dispose();
        }
    }

    private static int Loop(World world, RaylibHostOptions options, Action<string> log, AudioStreamer audio, UIRenderer ui, SceneRenderer scene, Rendering.FragmentCounter counter)
    {
        var input = new InputFeeder();
        var pacer = new FramePacer();
        int? limit = options.FrameLimit;
        int stepped = 0;
        double last = GetTime();
        bool captured = false;
        int exit = ExitOk;
        string? shownScene = null;
        var stats = options.stats;
        stats?.Lap(-1);
        while (true)
        {
            // ---- update ----
            if (WindowShouldClose())
                world.Platform.Quit();
            GameWindow.HandleFullScreenKey();
            SyncScreen(world);

            // Fed every drawn frame, stepped or not: the engine latches a click shorter than a step.
            input.Feed(world.Input, world.Screen.height);
            double now = GetTime();
            int steps = options.unpaced ? 1 : pacer.Advance(now - last);
            last = now;
            for (int i = 0; i < steps && !Done(world, limit, stepped); i++)
            {
                world.Step();
                stepped++;
            }
            audio.Pump(world.Audio);
            bool done = Done(world, limit, stepped);
            // A scene's first frame shows every page it built before the game hides all but
            // one: drawing it would upload every page's pictures and glyphs at once (half a
            // second under software GL) for a frame that is gone at once. The 3D still draws.
            bool uiShown = world.CurrentScene == shownScene || (done && options.screenshotPath != null);
            shownScene = world.CurrentScene;
            stats?.Lap(RenderStats.Logic);

            scene.Prepare(world);
            if (uiShown)
                ui.Prepare(world);
            stats?.Lap(RenderStats.Prepare);

            // ---- draw ----
            BeginDrawing();
            counter.BeginFrame();
            scene.Draw(world);
            stats?.Lap(RenderStats.Scene);
            counter.Section(RenderPass.UI);
            if (uiShown)
                ui.Draw(world);
            counter.End();
            stats?.Lap(RenderStats.Interface);
            if (options.stats != null)
                options.stats.frames++;
            Image shot = default;
            bool capture = done && options.screenshotPath != null && !captured;
            if (capture)
                shot = LoadImageFromScreen();
            EndDrawing();
            stats?.Lap(RenderStats.Present);

            if (capture)
            {
                captured = true;
                if (!Screenshot.Save(shot, options.screenshotPath!, log))
                    exit = ExitScreenshotFailed;
            }
            if (done)
                break;
        }
        return exit;
    }

    private static bool Done(World world, int? limit, int stepped) =>
        world.Platform.QuitRequested || limit is int l && stepped >= l;

    // The world sees the drawing area's size, which a resize or full screen changes.
    private static void SyncScreen(World world)
    {
        int w = GameWindow.RenderWidth;
        int h = GameWindow.RenderHeight;
        if (w > 0 && h > 0)
        {
            world.Screen.width = w;
            world.Screen.height = h;
        }
    }
}
