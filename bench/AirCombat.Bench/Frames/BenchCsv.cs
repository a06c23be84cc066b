/*
 * Writes benchmark figures as CSV under one fixed header, a logic row per scenario and then, if a
 * window was measured, a whole-frame row. Both row shapes must keep the header's 14 columns in the
 * same order.
 */
using System.Globalization;
using AirCombat.Bench.Window;

namespace AirCombat.Bench.Frames;

/// <summary>The figures of one benchmark run as a small CSV: one row per scenario and one for the window.</summary>
public static class BenchCsv
{
    public const string Header =
        "scenario,measure,frames,median_ms,p99_ms,max_ms,bytes_per_frame,max_bytes_frame,behaviours,routines,colliders,renderers,pool_copies,frames_per_second";

    public static void Write(string path, IReadOnlyList<ScenarioResult> results, WindowResult? window)
    {
        ArgumentNullException.ThrowIfNull(results);
        using var w = new StreamWriter(path);
        w.WriteLine(Header);
        foreach (var r in results)
        {
            var s = r.stats;
            // The invariant culture keeps a point as the decimal mark, so no number splits into
            // two columns. The closing comma leaves frames_per_second empty.
            w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.name},logic,{s.frames},{s.median:F4},{s.p99:F4},{s.max:F4},{s.meanBytes:F1},{s.maxBytes},{r.behaviours},{r.routines},{r.colliders},{r.renderers},{r.poolCopies},"));
        }
        if (window != null)
        {
            var s = window.stats;
            // Eight commas after max_ms skip the seven columns from bytes_per_frame to
            // pool_copies, which puts the rate under frames_per_second.
            w.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"window {window.width}x{window.height},whole frame,{s.frames},{s.median:F4},{s.p99:F4},{s.max:F4},,,,,,,,{window.framesPerSecond:F1}"));
        }
    }
}
