namespace AirCombat.Bench;

/// <summary>Peak resident memory of a minute's windowed autoplay: the program as a player runs it.</summary>
public static class MemoryBench
{
    public static void Run(TextWriter output)
    {
        var r = WindowProgram.Run("--autoplay --seconds 60", "1280x1400");
        if (r == null)
        {
            output.WriteLine("memory: skipped (needs xvfb-run and a built src/AirCombat)");
            return;
        }
        output.WriteLine(r.peakMb is int mb
            ? $"memory (window, 60 s of autoplay under Xvfb, 1280 x 1400 screen, load average {WindowProgram.LoadAverage()}): peak resident {mb} MB; main menu after {r.menuAt:F0} ms"
            : "memory: the program did not report its peak");
    }
}
