using System.Diagnostics;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI.Art;

namespace AirCombat.Bench;

/// <summary>
/// Times the start-up pictures painted in code (the loading story's dawn, the title's logo and
/// aircraft): each one's first paint in this process, its median over five more, and the bytes
/// it allocates; then all eight painted side by side on workers, as start-up does. The goal is
/// under 100 ms for all of them, with the loading story's own pieces ready for its first frame.
/// </summary>
public static class ArtBench
{
    private static readonly (string name, Func<Sprite> paint)[] Pictures =
    {
        ("sky", Landscape.Sky),
        ("sun", Landscape.Sun),
        ("cloud A", () => Landscape.Cloud(0)),
        ("cloud B", () => Landscape.Cloud(1)),
        ("land", Landscape.Land),
        ("formation", Landscape.Formation),
        ("logo", () => LogoArt.Paint()),
        ("title aircraft", HeroArt.Paint),
    };

    public static void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.WriteLine("| picture | pixels | first paint | median of 5 | allocated |");
        output.WriteLine("|---|---|---|---|---|");
        double first = 0, median = 0;
        long bytes = 0;
        foreach (var (name, paint) in Pictures)
        {
            var sw = Stopwatch.StartNew();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sprite = paint();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            double once = sw.Elapsed.TotalMilliseconds;
            var times = new double[5];
            for (int i = 0; i < times.Length; i++)
            {
                sw.Restart();
                paint();
                times[i] = sw.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            first += once;
            median += times[2];
            bytes += made;
            output.WriteLine($"| {name} | {sprite.width} x {sprite.height} | {once:F1} ms | {times[2]:F1} ms | {made / 1e6:F2} MB |");
        }
        output.WriteLine($"| all, one after another | | {first:F1} ms | {median:F1} ms | {bytes / 1e6:F1} MB |");
        var walls = new double[3];
        for (int i = 0; i < walls.Length; i++)
        {
            var sw = Stopwatch.StartNew();
            Task.WaitAll(Array.ConvertAll(Pictures, p => Task.Run(p.paint)));
            walls[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(walls);
        output.WriteLine($"| all, side by side on workers (median of 3) | | | {walls[1]:F1} ms | |");
    }
}
