namespace AirCombat.Bench.Frames;

/// <summary>Percentiles of a run of frame times (milliseconds) and what the frames allocated.</summary>
public sealed record FrameStats(int frames, double median, double p99, double max, double meanBytes, long maxBytes, int allocatingFrames)
{
    public static FrameStats Of(double[] millis, long[] bytes)
    {
        ArgumentNullException.ThrowIfNull(millis);
        ArgumentNullException.ThrowIfNull(bytes);
        var sorted = (double[])millis.Clone();
        Array.Sort(sorted);
        long total = 0, most = 0;
        int allocating = 0;
        foreach (var b in bytes)
        {
            total += b;
            most = Math.Max(most, b);
            if (b > 0)
                allocating++;
        }
        return new FrameStats(
            millis.Length,
            Percentile(sorted, 0.5),
            Percentile(sorted, 0.99),
            sorted.Length > 0 ? sorted[^1] : 0,
            bytes.Length > 0 ? (double)total / bytes.Length : 0,
            most,
            allocating);
    }

    /// <summary>The value below which a share <paramref name="q"/> of the sorted values lie (nearest rank).</summary>
    public static double Percentile(double[] sorted, double q)
    {
        ArgumentNullException.ThrowIfNull(sorted);
        if (sorted.Length == 0)
            return 0;
        int rank = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
