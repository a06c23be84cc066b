using System.Runtime.CompilerServices;
namespace AirCombat.Game.UI.Sound;

/// <summary>
/// Sound generators that add into a sample buffer at <see cref="Rate"/>. Everything here is
/// meant for building clips once at start-up.
/// </summary>
internal static class SoundSynth
{
    public const int Rate = AirCombat.Engine.Audio.AudioClip.DefaultSampleRate;

    private const float TwoPi = MathF.PI * 2f;
    private const int SineSize = 4096;

    // Building the bank calls sine a few million times; a table is several times faster than MathF.Sin.
    private static readonly float[] sineTable = MakeSineTable();

    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    public static int Samples(float seconds) => System.Math.Max(1, (int)MathF.Round(seconds * Rate));

    /// <summary>The part of <paramref name="buf"/> from <paramref name="start"/> seconds, <paramref name="length"/> seconds long (clipped to the buffer).</summary>
    public static Span<float> Slice(float[] buf, float start, float length)
    {
        int a = System.Math.Clamp((int)(start * Rate), 0, buf.Length);
        int n = System.Math.Clamp(Samples(length), 0, buf.Length - a);
        return buf.AsSpan(a, n);
    }

    /// <summary>Adds a tone sweeping exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tone(Span<float> buf, Waveform wave, float fromHz, float toHz, float amp)
    {
        double phase = 0;
        int n = buf.Length;
        double step = System.Math.Pow(toHz / (double)fromHz, 1.0 / n);
        double f = fromHz;
        for (int i = 0; i < n; i++)
        {
            double dp = f / Rate;
            f *= step;
            buf[i] += amp * Osc(wave, (float)phase, (float)dp);
            phase += dp;
            if (phase >= 1)
                phase -= 1;
        }
    }

    /// <summary>Adds a steady tone; with an integer number of cycles in the buffer it loops cleanly.</summary>
    public static void Tone(Span<float> buf, Waveform wave, float hz, float amp) => Vibrato(buf, wave, hz, 0f, 0f, amp);

    /// <summary>
    /// Adds a tone whose frequency wobbles by ±<paramref name="depth"/> (a fraction of <paramref name="hz"/>)
    /// at <paramref name="rateHz"/>. Whole cycles of both in the buffer loop cleanly.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Vibrato(Span<float> buf, Waveform wave, float hz, float rateHz, float depth, float amp)
    {
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = i / (double)Rate;
            double f = hz * (1.0 + depth * Sin01(rateHz * t));
            double dp = f / Rate;
            buf[i] += amp * Osc(wave, (float)phase, (float)dp);
            phase += dp;
            phase -= System.Math.Floor(phase);
        }
    }

    /// <summary>Adds white noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(Span<float> buf, float amp, ref SynthNoise noise)
    {
        for (int i = 0; i < buf.Length; i++)
            buf[i] += amp * noise.Next();
    }

    /// <summary>Adds sparse clicks (debris, crackle): about <paramref name="perSecond"/> impulses of random size.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Crackle(Span<float> buf, float perSecond, float amp, ref SynthNoise noise)
    {
        float chance = perSecond / Rate;
        for (int i = 0; i < buf.Length; i++)
        {
            if (noise.Value() < chance)
            {
                float size = amp * noise.Range(0.3f, 1f) * (noise.Next() < 0 ? -1f : 1f);
                int len = System.Math.Min(buf.Length - i, 6 + (int)(noise.Value() * 30));
                for (int k = 0; k < len; k++)
                    buf[i + k] += size * (1f - k / (float)len) * noise.Next();
            }
        }
    }

    /// <summary>Multiplies by 1 − depth + depth·(0.5 + 0.5 sin) at <paramref name="rateHz"/> (tremolo, rotor beat).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tremolo(Span<float> buf, float rateHz, float depth, float phase0 = 0f)
    {
        for (int i = 0; i < buf.Length; i++)
        {
            float s = 0.5f + 0.5f * Sin01(rateHz * i / (double)Rate + phase0);
            buf[i] *= 1f - depth + depth * s;
        }
    }

    /// <summary>
    /// Multiplies by a train of strikes (rotor chops, engine beats) whose rate moves
    /// exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>: each strike rises
    /// in 3 ms and dies with time constant <paramref name="decay"/> s, down to <paramref name="floor"/>.
    /// A fixed whole number of strikes in the buffer loops cleanly.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pulses(Span<float> buf, float fromHz, float toHz, float decay, float floor)
    {
        int n = buf.Length;
        double step = System.Math.Pow(toHz / (double)fromHz, 1.0 / n);
        double rate = fromHz;
        double phase = 0;
        const float rise = 0.003f;
        for (int i = 0; i < n; i++)
        {
            float since = (float)(phase / rate);
            float env = since < rise ? since / rise : MathF.Exp(-(since - rise) / decay);
            buf[i] *= floor + (1f - floor) * env;
            phase += rate / Rate;
            phase -= System.Math.Floor(phase);
            rate *= step;
        }
    }

    /// <summary>Like <see cref="Tremolo"/> with a rate sweeping exponentially.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void TremoloSweep(Span<float> buf, float fromHz, float toHz, float depth)
    {
        int n = buf.Length;
        double step = System.Math.Pow(toHz / (double)fromHz, 1.0 / n);
        double rate = fromHz;
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float s = 0.5f + 0.5f * Sin01(phase);
            buf[i] *= 1f - depth + depth * s;
            phase += rate / Rate;
            phase -= System.Math.Floor(phase);
            rate *= step;
        }
    }

    /// <summary>Adds <paramref name="src"/> into <paramref name="dst"/> from sample <paramref name="at"/>, scaled.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddAt(float[] dst, ReadOnlySpan<float> src, float atSeconds, float gain = 1f)
    {
        int at = (int)(atSeconds * Rate);
        for (int i = 0; i < src.Length; i++)
        {
            int j = at + i;
            if ((uint)j >= (uint)dst.Length)
                break;
            dst[j] += src[i] * gain;
        }
    }

    /// <summary>One oscillator sample at <paramref name="phase"/> (0..1); <paramref name="dp"/> is the phase step, used to soften the steps of saw and square.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Osc(Waveform wave, float phase, float dp) => wave switch
    {
        Waveform.Sine => Sin01(phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f - Blep(phase, dp),
        Waveform.Square => Rect(phase, dp, 0.5f),
        Waveform.Pulse => Rect(phase, dp, 0.25f),
        _ => 0f,
    };

    /// <summary>sin(2π·<paramref name="phase"/>), from a table; any phase, whole turns ignored.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin01(double phase)
    {
        double turns = phase - System.Math.Floor(phase);
        double x = turns * SineSize;
        int i = (int)x;
        float frac = (float)(x - i);
        float a = sineTable[i];
        return a + (sineTable[i + 1] - a) * frac;
    }

    private static float[] MakeSineTable()
    {
        var table = new float[SineSize + 1];
        for (int i = 0; i <= SineSize; i++)
            table[i] = MathF.Sin(TwoPi * i / SineSize);
        return table;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Rect(float phase, float dp, float duty)
    {
        float v = phase < duty ? 1f : -1f;
        v += Blep(phase, dp);
        float shifted = phase - duty;
        if (shifted < 0f)
            shifted += 1f;
        return v - Blep(shifted, dp);
    }

    // Polynomial band-limited step: takes the harsh aliasing off naive saw and square edges.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Blep(float t, float dt)
    {
        if (dt <= 0f)
            return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
