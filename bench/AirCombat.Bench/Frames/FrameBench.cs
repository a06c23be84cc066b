/*
 * Measures every entry of FrameScenarios.All in a game of its own and reports the results as text,
 * CSV and a plot. Run first warms the runtime up, then RunScenario prepares, warms and times each
 * scenario inside the OneCore.Pin scope. The window is measured after that scope has closed, and
 * Write stores both sets of figures together. The static allocating list is replaced on each run
 * and holds the names of the play scenarios that allocated.
 */
using System.Diagnostics;
using System.Globalization;
using AirCombat.Bench.Plot;
using AirCombat.Bench.Window;

namespace AirCombat.Bench.Frames;

/// <summary>
/// Logic time per frame, headless and unpaced on a fixed seed: the title, an early wave, a heavy
/// wave with a boss and a bullet storm; then the window under a virtual display. Prints the
/// figures and writes docs/bench/bench.csv and docs/bench/frame-times.png.
/// </summary>
public static class FrameBench
{
    /// <summary>Set by the last run: the play scenarios that allocated.</summary>
    public static List<string> allocating = new();

    public static void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var results = new List<ScenarioResult>();
        using (OneCore.Pin(output))
        {
            WarmUp();
            foreach (var s in FrameScenarios.All)
            {
                var r = RunScenario(s);
                results.Add(r);
                Print(output, r);
            }
        }
        output.WriteLine("(logic = one headless frame, World.StepHeadless: the step and the sound it plays; aims: p99 under 1 ms on one core, 0 bytes a frame in steady play)");
        allocating = Allocating(results);
        // A failure here is only printed: the window is still measured and the files are still
        // written. The names stay in allocating for a caller to check.
        if (allocating.Count > 0)
            output.WriteLine($"FAIL: allocates in steady play: {string.Join(", ", allocating)}");

        var window = WindowBench.Run(output);
        Write(output, results, window);
    }

    // A throwaway run first: the runtime compiles the game's code again, optimised, once it has
    // run a while; measured before that, the first scenario would time unoptimised code.
    private static void WarmUp()
    {
        // Seed 101 rather than 1, so the throwaway flight is seeded apart from the measured ones.
        using var g = BenchGame.Start(FrameScenarios.Seed + 100, withPilot: true);
        g.StepUntil(g.Flying, 60 * 120);
        g.Step(60 * 60);
        // Recompilation happens on background threads, so the pause gives it time to finish before
        // the first scenario.
        Thread.Sleep(500);
    }

    private static ScenarioResult RunScenario(FrameScenario s)
    {
        using var g = BenchGame.Start(FrameScenarios.Seed, s.withPilot);
        // A scenario that can't reach its start still yields a result, with no samples and a note
        // saying so, and the remaining scenarios run as usual.
        if (!s.prepare(g))
            return Empty(s.name, "could not reach its start");
        for (int i = 0; i < s.warmFrames; i++)
        {
            s.eachFrame?.Invoke(g);
            g.Step();
        }
        // Pool counts are taken after the warm-up, so copies made while preparing or warming don't
        // count as growth.
        int copiesAtStart = g.PoolCopies();
        var byPoolAtStart = g.CopiesByPool();
        var millis = new double[s.measuredFrames];
        long bulletFrames = 0;
        var bytes = new long[s.measuredFrames];
        // Clears the garbage left by preparing and warming, so that collecting it is less likely
        // to land in a timed frame.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        for (int i = 0; i < s.measuredFrames; i++)
        {
            // The scenario's hook runs before the timed call, so its cost stays out of the frame's
            // figures.
            s.eachFrame?.Invoke(g);
            (millis[i], bytes[i]) = g.TimedStep();
            // Samples the rounds on every 16th frame, outside the timed call. The note multiplies
            // the sum by 16 to get an average: 3600 frames give 225 samples, and 225 x 16 / 3600
            // is exactly 1.
            if ((i & 15) == 0)
                bulletFrames += g.BulletsOut();
        }
        var w = g.world;
        // Opt-in, and run only once the timing arrays are full, so the probe's own cost can't
        // reach the reported times or bytes.
        if (Environment.GetEnvironmentVariable("AIRCOMBAT_BENCH_ALLOC") == "1")
            Attribute(g, s);
        string note = w.ErrorCount > 0 ? $"{w.ErrorCount} errors logged" : "";
        note = (note.Length > 0 ? note + "; " : "") + $"{bulletFrames * 16.0 / Math.Max(1, s.measuredFrames):F0} rounds in flight on average";
        var grown = Grown(byPoolAtStart, g.CopiesByPool());
        if (grown.Length > 0)
            note = (note.Length > 0 ? note + "; " : "") + "pools grown while measured: " + grown;
        if (g.pilot != null)
            note = (note.Length > 0 ? note + "; " : "") + $"pilot: {g.pilot.record.evasions} evasions, {g.pilot.record.deaths} deaths";
        return new ScenarioResult(s.name, millis, bytes, FrameStats.Of(millis, bytes), w.BehaviourCount, w.RoutineCount,
            w.Physics.ColliderCount, w.Render.meshes.Count, g.PoolCopies(), copiesAtStart, note);
    }

    // Where the bytes come from: a further stretch with the world's probe on, its callers summed.
    private static void Attribute(BenchGame g, FrameScenario s)
    {
        var sums = new Dictionary<(string call, Type type), (long bytes, int times)>();
        g.world.allocationProbe = (call, type, bytes) =>
        {
            // Sums are kept per pair of call and type. A pair not seen before starts from zero
            // bytes and zero times.
            var key = (call, type);
            var (b, t) = sums.GetValueOrDefault(key);
            sums[key] = (b + bytes, t + 1);
        };
        // At most 1800 further frames, and the same count divides the sums below to give bytes per
        // frame.
        int frames = Math.Min(s.measuredFrames, 1800);
        for (int i = 0; i < frames; i++)
        {
            s.eachFrame?.Invoke(g);
            g.Step();
        }
        g.world.allocationProbe = null;
        foreach (var (key, (bytes, times)) in sums.OrderByDescending(kv => kv.Value.bytes).Take(25))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"    {bytes / (double)frames,8:F1} B/frame  {times,6}x  {key.call} {key.type.FullName}"));
    }

    /// <summary>Play scenarios (all but the title) that allocated in steady play.</summary>
    public static List<string> Allocating(IEnumerable<ScenarioResult> results) =>
        results.Where(r => r.name != "title" && r.stats.meanBytes > 0).Select(r => r.name).ToList();

    // The pools that made new copies during the measured frames, most first.
    private static string Grown(Dictionary<string, int> before, Dictionary<string, int> after)
    {
        var grown = new List<(string name, int n)>();
        foreach (var (name, n) in after)
        {
            // A pool missing from the first snapshot counts as zero, so one that appears later
            // with 3 copies shows as +3.
            int d = n - before.GetValueOrDefault(name);
            if (d > 0)
                grown.Add((name, d));
        }
        // Comparing b with a sorts largest first, so the six names kept are the pools that grew
        // most.
        grown.Sort((a, b) => b.n.CompareTo(a.n));
        return string.Join(", ", grown.Take(6).Select(x => $"{x.name} +{x.n}"));
    }

    private static ScenarioResult Empty(string name, string note) =>
        new(name, [], [], FrameStats.Of([], []), 0, 0, 0, 0, 0, 0, note);

    private static void Print(TextWriter o, ScenarioResult r)
    {
        var s = r.stats;
        // The format +0;-0;0 signs the change in pool copies: 5 prints as +5 and no change as 0.
        o.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{r.name,-18} logic median {s.median:F3} ms  p99 {s.p99:F3} ms  max {s.max:F2} ms  | " +
            $"{s.meanBytes:F0} B/frame (max {s.maxBytes} B, {s.allocatingFrames} of {s.frames} frames allocate) | " +
            $"behaviours {r.behaviours}  routines {r.routines}  colliders {r.colliders}  renderers {r.renderers}  " +
            $"pool copies {r.poolCopies} ({r.poolCopies - r.poolCopiesAtStart:+0;-0;0} while measured)"));
        if (r.note.Length > 0)
            o.WriteLine($"{"",-18} {r.note}");
    }

    private static void Write(TextWriter o, List<ScenarioResult> results, WindowResult? window)
    {
        var dir = BenchPaths.DocsBench();
        // Must come before the CSV is opened, since a StreamWriter doesn't create missing folders.
        // An existing folder is left as it is.
        Directory.CreateDirectory(dir);
        var csv = Path.Combine(dir, "bench.csv");
        BenchCsv.Write(csv, results, window);
        var panels = new List<FramePlot.Panel>();
        // The 1.0 matches the 1 ms aim that Run prints for logic frames.
        foreach (var r in results)
            panels.Add(new FramePlot.Panel($"{r.name}: logic per frame, headless", r.millis, 1.0));
        // 1000 / 60 is about 16.7 ms, the length of one frame at 60 a second.
        if (window != null)
            panels.Add(new FramePlot.Panel($"window {window.width}x{window.height} under xvfb: whole frame", window.millis, 1000.0 / 60.0));
        var png = Path.Combine(dir, "frame-times.png");
        FramePlot.Save(png, "aircombat frame times, seed 1", panels);
        o.WriteLine($"wrote {csv} and {png}");
    }
}
