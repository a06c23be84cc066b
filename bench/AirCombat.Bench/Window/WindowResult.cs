using System.Globalization;
using System.Text;
using AirCombat.Bench.Frames;
using AirCombat.Raylib;

namespace AirCombat.Bench.Window;

/// <summary>
/// The window run: whole-frame times (input, logic, drawing, swap) in milliseconds over the
/// measured stretch; the phases are the host thread's parts of a frame and the processor time a frame (ms).
/// </summary>
public sealed record WindowResult(string stretch, int width, int height, double[] millis, FrameStats stats, double framesPerSecond, string note,
    DrawCounts draws, FragmentCounts? fragments, double[] phases)
{
    /// <summary>The bare loop run right after, drawing the same work.</summary>
    public BareResult? bare { get; init; }
}

/// <summary>The bare loop's run: frames per second, frame times, processor time a frame (ms), fragments per pass.</summary>
public sealed record BareResult(double framesPerSecond, double[] millis, double processorMillis, FragmentCounts? fragments);

/// <summary>What a frame of the stretch drew on average.</summary>
public sealed record DrawCounts(double meshes, double triangles, double texts, double glyphs, double outlineGlyphs);

/// <summary>
/// Fragments a counted frame per pass: those that passed the depth test, fragment shader runs
/// (-1 where the driver did not count them), and the milliseconds the pass took.
/// </summary>
public sealed record FragmentCounts(long[] passed, long[] shaded, double[] millis)
{
    public static FragmentCounts Parse(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var passed = new long[parts.Length];
        var shaded = new long[parts.Length];
        var millis = new double[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var f = parts[i].Split('/');
            passed[i] = long.Parse(f[0], CultureInfo.InvariantCulture);
            shaded[i] = long.Parse(f[1], CultureInfo.InvariantCulture);
            millis[i] = double.Parse(f[2], CultureInfo.InvariantCulture);
        }
        return new FragmentCounts(passed, shaded, millis);
    }

    public long this[RenderPass pass] => (int)pass < passed.Length ? passed[(int)pass] : 0;

    public long Total()
    {
        long n = 0;
        foreach (var v in passed)
            n += v;
        return n;
    }

    /// <summary>Passed fragments of the blended passes (drawn over what is there already).</summary>
    public long Blended() => this[RenderPass.Shadows] + this[RenderPass.Fading] + this[RenderPass.Trails] +
        this[RenderPass.Particles] + this[RenderPass.UI];

    public override string ToString()
    {
        var sb = new StringBuilder();
        var names = Enum.GetNames<RenderPass>();
        for (int i = 0; i < passed.Length && i < names.Length; i++)
        {
            if (passed[i] == 0 && shaded[i] <= 0)
                continue;
            sb.Append(CultureInfo.InvariantCulture, $"{names[i].ToLowerInvariant()} {Thousands(passed[i])}");
            if (shaded[i] >= 0)
                sb.Append(CultureInfo.InvariantCulture, $"/{Thousands(shaded[i])}");
            sb.Append(CultureInfo.InvariantCulture, $" {millis[i]:F2} ms, ");
        }
        double ms = 0;
        foreach (var m in millis)
            ms += m;
        sb.Append(CultureInfo.InvariantCulture, $"total {Thousands(Total())} ({Total() / (double)(WindowChild.Width * WindowChild.Height):F2} a pixel) {ms:F2} ms");
        return sb.ToString();
    }

    private static string Thousands(long n) => n >= 10_000 ? $"{n / 1000}k" : n.ToString(CultureInfo.InvariantCulture);
}
