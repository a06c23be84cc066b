using System.Globalization;
using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Engine.Rendering;
using AirCombat.Game;
using AirCombat.Game.Autoplay;
using AirCombat.Game.Enemies;
using AirCombat.Game.Scene.Ground;
using AirCombat.Raylib;

namespace AirCombat.Bench.Window;

/// <summary>
/// The benchmark's child process: the real game in a window, unpaced, flown by the pilot, with
/// the frame clock running. Writes the frame at which measuring began, the draw counts a frame
/// of the stretch (meshes, triangles, texts, glyphs, outline glyphs), the fragments a counted
/// frame per pass, then one frame time per line.
/// </summary>
public static class WindowChild
{
    public const string Flag = "--window-child";

    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>The stretch of play measured: the first run from 5 s on, or the heaviest wave with a boss.</summary>
    public const string Early = "early", Heavy = "heavy";

    // One frame in this many has its fragments counted: the queries flush the batch between passes.
    public const int CountEvery = 30;

    // The heavy stretch ends itself; this only stops a run that never got there.
    private const int HeavyFrameLimit = 60 * 60 * 3;

    /// <summary>Arguments: the flag, the output file, the frames (measured frames for the heavy wave) and the stretch.</summary>
    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Length < 4 || !int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) || frames < 1
            || args[3] is not (Early or Heavy))
        {
            Console.Error.WriteLine($"usage: {Flag} OUTPUT-FILE FRAMES {Early}|{Heavy}");
            return 2;
        }
        var output = args[1];
        bool heavy = args[3] == Heavy;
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
            int limit = heavy ? HeavyFrameLimit : frames;
            clock.Reserve(limit);
            if (heavy)
            {
                clock.measureAfterPlayStart = -1;
                var stage = clockObject.AddComponent<HeavyWaveStage>();
                stage.clock = clock;
                stage.measuredFrames = frames;
            }
            var stats = new RenderStats
            {
                countFragmentsEvery = Environment.GetEnvironmentVariable("AIRCOMBAT_BENCH_NO_FRAGMENTS") == "1" ? 0 : CountEvery,
                classify = Classify,
                listDraws = Environment.GetEnvironmentVariable("AIRCOMBAT_BENCH_LIST_DRAWS") == "1",
            };
            clock.stats = stats;
            int rc = RaylibHost.Run(world, new RaylibHostOptions
            {
                unpaced = true,
                frames = limit,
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
            Write(output, clock, stats);
            if (stats.listDraws)
                ListDraws(stats);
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

    private static void Write(string output, FrameClock clock, RenderStats stats)
    {
        using var w = new StreamWriter(output);
        w.WriteLine(clock.measureStart.ToString(CultureInfo.InvariantCulture));
        var s0 = clock.atMeasureStart;
        double n = System.Math.Max(1, stats.frames - s0.frames);
        w.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{(stats.meshes - s0.meshes) / n:F1} {(stats.triangles - s0.triangles) / n:F0} {(stats.texts - s0.texts) / n:F1} {(stats.glyphs - s0.glyphs) / n:F0} {(stats.outlineGlyphs - s0.outlineGlyphs) / n:F0}"));
        w.WriteLine(FragmentLine(stats, s0));
        // The host thread's parts of a frame, then the whole process's processor time (every thread of the driver too).
        var phases = new string[stats.phaseTicks.Length + 1];
        for (int i = 0; i < stats.phaseTicks.Length; i++)
            phases[i] = Millis(stats.phaseTicks[i] - (s0.phaseTicks?[i] ?? 0), n);
        var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - s0.processorTime;
        phases[^1] = (cpu.TotalMilliseconds / n).ToString("F3", CultureInfo.InvariantCulture);
        w.WriteLine(string.Join(' ', phases));
        foreach (var ms in clock.Gaps(clock.measureStart < 0 ? 1 : clock.measureStart + 1))
            w.WriteLine(ms.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>Per pass since <paramref name="s0"/>: samples that passed the depth test and fragment shader runs a counted frame, milliseconds a timed frame; "-" when none was counted.</summary>
    public static string FragmentLine(RenderStats stats, RenderStats.Totals s0)
    {
        long countedFrames = stats.countedFrames - s0.countedFrames;
        if (countedFrames <= 0)
            return "-";
        double counted = countedFrames;
        double timed = System.Math.Max(1, stats.timedFrames - s0.timedFrames);
        var parts = new string[RenderStats.PassCount];
        for (int i = 0; i < parts.Length; i++)
        {
            long samples = stats.samplesPassed[i] - (s0.samplesPassed?[i] ?? 0);
            long runs = stats.countsInvocations ? stats.shaderInvocations[i] - (s0.shaderInvocations?[i] ?? 0) : -1;
            double ms = (stats.passTicks[i] - (s0.passTicks?[i] ?? 0)) * 1000.0 / System.Diagnostics.Stopwatch.Frequency / timed;
            parts[i] = string.Create(CultureInfo.InvariantCulture, $"{samples / counted:F0}/{(runs < 0 ? -1 : runs / counted):F0}/{ms:F3}");
        }
        return string.Join(' ', parts);
    }

    private static string Millis(long ticks, double frames) =>
        (ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency / frames).ToString("F3", CultureInfo.InvariantCulture);

    // The last counted frame's largest draws, to see where the fragments go.
    private static void ListDraws(RenderStats stats)
    {
        var draws = new List<(RenderPass pass, string name, long passed)>(stats.lastDraws);
        draws.Sort((a, b) => b.passed.CompareTo(a.passed));
        for (int i = 0; i < draws.Count && i < 30; i++)
            Console.WriteLine($"[Bench]   {draws[i].passed,9} {draws[i].pass,-9} {draws[i].name}");
    }

    // Ground: the tiles' ground and the far copies; props: whatever else stands on a tile.
    private static RenderPass Classify(MeshRenderer r)
    {
        if (r.transform.parent?.gameObject.GetComponent<GroundHorizon>() != null)
            return RenderPass.Ground;
        if (r.gameObject.GetComponentInParent<StageCtrl>() == null)
            return RenderPass.Objects;
        return r.gameObject.name == "Ground" ? RenderPass.Ground : RenderPass.Props;
    }
}
