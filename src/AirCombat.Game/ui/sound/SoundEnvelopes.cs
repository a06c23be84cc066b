using System.Runtime.CompilerServices;
namespace AirCombat.Game.UI.Sound;

/// <summary>Loudness shapes applied in place.</summary>
internal static class SoundEnvelopes
{
    private const int Rate = SoundSynth.Rate;

    /// <summary>A strike: linear rise over <paramref name="attack"/> s, then exponential fall with time constant <paramref name="decay"/> s.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Percussive(Span<float> buf, float attack, float decay)
    {
        int a = System.Math.Max(1, (int)(attack * Rate));
        float k = MathF.Exp(-1f / (System.Math.Max(decay, 0.0005f) * Rate));
        float g = 1f;
        for (int i = 0; i < buf.Length; i++)
        {
            if (i < a)
            {
                buf[i] *= i / (float)a;
            }
            else
            {
                buf[i] *= g;
                g *= k;
            }
        }
        FadeOut(buf, 0.004f);
    }

    /// <summary>Attack, decay to a sustain level, hold, and release over the last <paramref name="release"/> s.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Adsr(Span<float> buf, float attack, float decay, float sustain, float release)
    {
        int n = buf.Length;
        int a = (int)(attack * Rate);
        int d = (int)(decay * Rate);
        int r = System.Math.Min(n, (int)(release * Rate));
        for (int i = 0; i < n; i++)
        {
            float g;
            if (i < a)
                g = i / (float)a;
            else if (i < a + d)
                g = 1f - (1f - sustain) * ((i - a) / (float)d);
            else
                g = sustain;
            int fromEnd = n - i;
            if (fromEnd < r)
                g *= fromEnd / (float)r;
            buf[i] *= g;
        }
    }

    /// <summary>Multiplies by a straight line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Ramp(Span<float> buf, float from, float to)
    {
        int n = buf.Length;
        for (int i = 0; i < n; i++)
            buf[i] *= from + (to - from) * (i / (float)n);
    }

    /// <summary>A swell: rises as sin² to its peak at <paramref name="peakAt"/> (0..1 of the length), then falls.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Swell(Span<float> buf, float peakAt)
    {
        int n = buf.Length;
        float p = System.Math.Clamp(peakAt, 0.01f, 0.99f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            float u = t < p ? t / p : 1f - (t - p) / (1f - p);
            float s = MathF.Sin(u * MathF.PI * 0.5f);
            buf[i] *= s * s;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeIn(Span<float> buf, float seconds)
    {
        int n = System.Math.Min(buf.Length, (int)(seconds * Rate));
        for (int i = 0; i < n; i++)
            buf[i] *= i / (float)n;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeOut(Span<float> buf, float seconds)
    {
        int n = System.Math.Min(buf.Length, (int)(seconds * Rate));
        int start = buf.Length - n;
        for (int i = 0; i < n; i++)
            buf[start + i] *= 1f - (i + 1) / (float)n;
    }
}
