using System.Globalization;
using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Game;
using AirCombat.Game.Autoplay;
using AirCombat.Raylib;

namespace AirCombat.Bench.Window;

/// <summary>
/// The benchmark's child process: the real game in a window, unpaced, flown by the pilot, with
/// the frame clock running. Writes the frame at which play began, the draw counts a frame of play (meshes, triangles, texts,
/// glyphs, outline glyphs), then one frame time per line.
/// </summary>
public static class WindowChild
{
    public const string Flag = "--window-child";

    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>Arguments: the flag, the output file and the number of logic frames.</summary>
    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Length < 3 || !int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) || frames < 1)
        {
            Console.Error.WriteLine($"usage: {Flag} OUTPUT-FILE FRAMES");
            return 2;
        }
        var output = args[1];
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var world = new World(new WorldOptions
            {
                seed = 1,
                dataDirectory = dir,
                assetDirectory = AssetStore.DefaultRoot(),
                systemLanguage = "en",
            });
            GameBootstrap.Install(world);
            var pilot = AutoPilot.Install(world, PilotInput.Keys);
            var clockObject = new GameObject("BenchFrameClock", world) { dontDestroyOnLoad = true };
            var clock = clockObject.AddComponent<FrameClock>();
            clock.Reserve(frames);
            var stats = new RenderStats();
            clock.stats = stats;
            int rc = RaylibHost.Run(world, new RaylibHostOptions
            {
                unpaced = true,
                frames = frames,
                windowWidth = Width,
                windowHeight = Height,
                silent = true,
                // Under Xvfb every pixel is drawn in software, where 4x multisampling halves the frame
                // rate; a GPU does it for free. Measure without it unless asked.
                antialias = Environment.GetEnvironmentVariable("AIRCOMBAT_BENCH_MSAA") == "1",
                // Asked for, it is forced: the renderer's own choice would turn it off under Xvfb.
                msaa = Environment.GetEnvironmentVariable("AIRCOMBAT_BENCH_MSAA") == "1" ? 4 : null,
                fontFiles = world.Assets.FontFiles,
                fontFallbacks = world.Assets.FontFallbacks,
                log = Console.WriteLine,
                stats = stats,
            });
            using (var w = new StreamWriter(output))
            {
                w.WriteLine(clock.playStart.ToString(CultureInfo.InvariantCulture));
                var s0 = clock.atPlayStart;
                double n = System.Math.Max(1, stats.frames - s0.frames);
                w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{(stats.meshes - s0.meshes) / n:F1} {(stats.triangles - s0.triangles) / n:F0} {(stats.texts - s0.texts) / n:F1} {(stats.glyphs - s0.glyphs) / n:F0} {(stats.outlineGlyphs - s0.outlineGlyphs) / n:F0}"));
                foreach (var ms in clock.Gaps(1))
                    w.WriteLine(ms.ToString("R", CultureInfo.InvariantCulture));
            }
            Console.WriteLine($"[Bench] window {world.Screen.width}x{world.Screen.height}, {world.Time.frameCount} frames, {world.ErrorCount} errors; pilot: {pilot.record}");
            return rc;
        }
        finally
        {
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
