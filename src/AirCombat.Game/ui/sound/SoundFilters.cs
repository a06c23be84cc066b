using System.Runtime.CompilerServices;
namespace AirCombat.Game.UI.Sound;

/// <summary>
/// Filters that work in place. With <c>circular</c> set, the filter first runs once over the
/// buffer to settle, so its end flows into its start and a loop stays seamless.
/// </summary>
internal static class SoundFilters
{
    private const int Rate = SoundSynth.Rate;

    /// <summary>Gentle one-pole low-pass (6 dB per octave).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LowPass(Span<float> buf, float cutoffHz, bool circular = false)
    {
        float a = OnePole(cutoffHz);
        float y = 0f;
        if (circular)
        {
            foreach (float x in buf)
                y += a * (x - y);
        }
        for (int i = 0; i < buf.Length; i++)
        {
            y += a * (buf[i] - y);
            buf[i] = y;
        }
    }

    /// <summary>Gentle one-pole high-pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HighPass(Span<float> buf, float cutoffHz, bool circular = false)
    {
        float a = OnePole(cutoffHz);
        float low = 0f;
        if (circular)
        {
            foreach (float x in buf)
                low += a * (x - low);
        }
        for (int i = 0; i < buf.Length; i++)
        {
            low += a * (buf[i] - low);
            buf[i] -= low;
        }
    }

    /// <summary>Resonant low-pass whose cutoff moves exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    /// <remarks><paramref name="damping"/> is 1/Q: 1.4 is smooth, 0.5 rings a little.</remarks>
    public static void LowPassSweep(Span<float> buf, float fromHz, float toHz, float damping = 1.4f) =>
        StateVariable(buf, fromHz, toHz, damping, band: false, circular: false);

    /// <summary>Band-pass (noise into a whoosh, a ring) whose centre moves from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void BandPass(Span<float> buf, float fromHz, float toHz, float q, bool circular = false) =>
        StateVariable(buf, fromHz, toHz, 1f / System.Math.Max(q, 0.1f), band: true, circular);

    // Trapezoidal state-variable filter: stable at any cutoff, even while it sweeps.
    // damping is 1/Q; the band output is scaled by it so the centre passes at unity.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void StateVariable(Span<float> buf, float fromHz, float toHz, float damping, bool band, bool circular)
    {
        int n = buf.Length;
        float maxHz = Rate * 0.45f;
        fromHz = System.Math.Clamp(fromHz, 10f, maxHz);
        toHz = System.Math.Clamp(toHz, 10f, maxHz);
        float k = System.Math.Clamp(damping, 0.05f, 2f);
        float ic1 = 0f, ic2 = 0f;
        if (circular)
        {
            // Only sensible with a fixed centre: settle on the whole buffer first.
            Coefficients(fromHz, k, out float c1, out float c2, out float c3);
            foreach (float x in buf)
                Tick(x, c1, c2, c3, ref ic1, ref ic2);
        }
        double step = System.Math.Pow(toHz / (double)fromHz, 1.0 / System.Math.Max(1, n));
        double hz = fromHz;
        bool sweeping = fromHz != toHz;
        Coefficients(fromHz, k, out float a1, out float a2, out float a3);
        for (int i = 0; i < n; i++)
        {
            if (sweeping && (i & 15) == 0)
                Coefficients((float)hz, k, out a1, out a2, out a3);
            hz *= step;
            var (low, bp) = Tick(buf[i], a1, a2, a3, ref ic1, ref ic2);
            buf[i] = band ? bp * k : low;
        }
    }

    private static void Coefficients(float hz, float k, out float a1, out float a2, out float a3)
    {
        float g = MathF.Tan(MathF.PI * hz / Rate);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (float Low, float Band) Tick(float x, float a1, float a2, float a3, ref float ic1, ref float ic2)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return (v2, v1);
    }

    private static float OnePole(float cutoffHz)
    {
        float c = System.Math.Clamp(cutoffHz, 1f, Rate * 0.45f);
        return 1f - MathF.Exp(-2f * MathF.PI * c / Rate);
    }
}
