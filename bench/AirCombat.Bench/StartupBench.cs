using System.Diagnostics;
using AirCombat.Bench.Frames;

namespace AirCombat.Bench;

/// <summary>Time from a new world to the main menu, headless and unpaced, and in logic frames; then the real program in a window.</summary>
public static class StartupBench
{
    public static void Run(TextWriter output)
    {
        var times = new List<double>();
        long frames = 0;
        for (int run = 0; run < 3; run++)
        {
            var sw = Stopwatch.StartNew();
            using (var game = BenchGame.Start(seed: 1, withPilot: false))
            {
                game.StepUntil(game.AtMainMenu, 60 * 120);
                frames = game.world.Time.frameCount;
                sw.Stop();
            }
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        output.WriteLine($"startup: main menu after {frames} logic frames ({frames / 60.0:F1} s of game time at 60 per second); " +
            $"headless unpaced wall time first run {times[0]:F0} ms (a cold process), then {times[1]:F0} and {times[2]:F0} ms");
        WindowRun(output);
    }

    // The real program in a window under Xvfb, paced at 60 frames a second: wall time from
    // launch to the loading scene and to the main menu's log line, and the peak resident memory.
    private static void WindowRun(TextWriter output)
    {
        var runs = new List<WindowProgram.Result>();
        for (int i = 0; i < 3; i++)
        {
            if (WindowProgram.Run("--seconds 8", "720x1280") is not { } r)
            {
                output.WriteLine("startup (window): skipped (needs xvfb-run and a built src/AirCombat)");
                return;
            }
            runs.Add(r);
        }
        if (runs.Any(r => r.menuAt == null))
        {
            output.WriteLine("startup (window): the main menu was not reached");
            return;
        }
        runs.Sort((a, b) => a.menuAt!.Value.CompareTo(b.menuAt!.Value));
        var m = runs[1];
        output.WriteLine($"startup (window, 60 fps under Xvfb, median of 3, load average {WindowProgram.LoadAverage()}): first scene after {m.firstSceneAt:F0} ms, " +
            $"main menu after {m.menuAt:F0} ms ({runs[0].menuAt:F0}..{runs[2].menuAt:F0}), {m.menuAt - m.mainSceneAt:F0} ms after the story; " +
            $"peak resident {m.peakMb} MB (start-up and two seconds of the menu)");
    }
}
