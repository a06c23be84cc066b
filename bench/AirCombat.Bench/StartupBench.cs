using System.Diagnostics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Game;
using AirCombat.Game.Core;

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
            var dir = Path.Combine(Path.GetTempPath(), "aircombat-bench", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            var sw = Stopwatch.StartNew();
            var world = new World(new WorldOptions { seed = 1, dataDirectory = dir, assetDirectory = AssetStore.DefaultRoot(), systemLanguage = "en" });
            GameBootstrap.Install(world);
            frames = 0;
            while (frames < 60 * 120)
            {
                world.Step();
                world.Audio.Advance(1.0 / 60.0);
                frames++;
                var gm = world.FindSingleton<GameManager>();
                if (gm != null && gm.loadingDone && gm.roomState == GameManager.ROOMSTATE.MAIN && gm.canvasMainMenu?.activeSelf == true)
                    break;
            }
            sw.Stop();
            times.Add(sw.Elapsed.TotalMilliseconds);
            Directory.Delete(dir, true);
        }
        times.Sort();
        output.WriteLine($"startup: main menu after {frames} logic frames ({frames / 60.0:F1} s of game time at 60 per second); " +
            $"headless unpaced wall time median {times[1]:F0} ms (first run {times[0]:F0}..{times[2]:F0} ms)");
    }
}
