using System.Diagnostics;
using AirCombat.Bench.Frames;

namespace AirCombat.Bench;

/// <summary>Time from a new world to the main menu, headless and unpaced, and in logic frames.</summary>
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
        times.Sort();
        output.WriteLine($"startup: main menu after {frames} logic frames ({frames / 60.0:F1} s of game time at 60 per second); " +
            $"headless unpaced wall time median {times[1]:F0} ms (first run {times[0]:F0}..{times[2]:F0} ms)");
        WindowRun(output);
    }

    // The real program in a window under Xvfb, paced at 60 frames a second: wall time from
    // launch to the main menu's log line.
    private static void WindowRun(TextWriter output)
    {
        var program = FindProgram();
        if (program == null || !File.Exists("/usr/bin/xvfb-run"))
        {
            output.WriteLine("startup (window): skipped (needs xvfb-run and a built src/AirCombat)");
            return;
        }
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-bench", Guid.NewGuid().ToString("N"));
        var psi = new ProcessStartInfo("xvfb-run", $"-a -s \"-screen 0 720x1280x24\" dotnet \"{program}\" --data-dir \"{dir}\" --seconds 20")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        double? menuAt = null, windowAt = null;
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
        {
            if (windowAt == null && line.StartsWith("[Scene] Loading", StringComparison.Ordinal))
                windowAt = sw.Elapsed.TotalMilliseconds;
            if (line.StartsWith("[Flow] main menu", StringComparison.Ordinal))
            {
                menuAt = sw.Elapsed.TotalMilliseconds;
                p.Kill(entireProcessTree: true);
                break;
            }
        }
        p.WaitForExit();
        output.WriteLine(menuAt is double m
            ? $"startup (window, 60 fps under Xvfb): first scene after {windowAt:F0} ms, main menu after {m:F0} ms"
            : "startup (window): the main menu was not reached");
    }

    private static string? FindProgram()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "AirCombat.slnx")))
                continue;
            foreach (var config in new[] { "Release", "Debug" })
            {
                var dll = Path.Combine(d.FullName, "src", "AirCombat", "bin", config, "net10.0", "AirCombat.dll");
                if (File.Exists(dll))
                    return dll;
            }
        }
        return null;
    }
}
