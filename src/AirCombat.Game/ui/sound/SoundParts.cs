using System.Runtime.CompilerServices;
using static AirCombat.Game.UI.Sound.SoundSynth;

namespace AirCombat.Game.UI.Sound;

/// <summary>Building blocks shared by several sounds: blasts, chimes, blips, clicks, whooshes.</summary>
internal static class SoundParts
{
    /// <summary>Frequency of a MIDI note (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// A blast: a noise roar whose brightness falls away, a sinking sub-bass thump and flying
    /// debris. <paramref name="size"/> 0.3 is a pop, 1 a big explosion.
    /// </summary>
    public static float[] Explosion(float seconds, float size, uint seed)
    {
        var noise = new SynthNoise(seed);
        var buf = Buffer(seconds);

        var roar = new float[buf.Length];
        Noise(roar, 1f, ref noise);
        SoundFilters.LowPassSweep(roar, 2500f + 1000f * size, 140f + 120f * (1f - size), 0.9f);
        SoundEnvelopes.Percussive(roar, 0.004f, seconds * (0.22f + 0.12f * size));
        Add(buf, roar, 1f);

        var bite = new float[Samples(0.12f)];
        Noise(bite, 1f, ref noise);
        SoundFilters.HighPass(bite, 900f);
        SoundEnvelopes.Percussive(bite, 0.001f, 0.03f);
        AddAt(buf, bite, 0f, 0.6f);

        var thump = new float[Samples(System.Math.Min(seconds, 0.25f + 0.5f * size))];
        Tone(thump, Waveform.Sine, 95f - 25f * size, 32f, 1f);
        SoundEnvelopes.Percussive(thump, 0.003f, 0.08f + 0.18f * size);
        AddAt(buf, thump, 0f, 0.5f + 0.6f * size);

        var debris = new float[buf.Length];
        Crackle(Slice(debris, 0.05f, seconds), 40f + 60f * size, 0.5f, ref noise);
        SoundFilters.HighPass(debris, 1200f);
        SoundEnvelopes.Percussive(debris, 0.05f, seconds * 0.3f);
        Add(buf, debris, 0.6f * size);

        SoundShaping.Saturate(buf, 1.3f + size);
        SoundEnvelopes.FadeOut(buf, seconds * 0.25f);
        return buf;
    }

    /// <summary>A bell-like strike: a few slightly inharmonic partials, the high ones dying first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Chime(Span<float> buf, float hz, float amp, float decay)
    {
        ReadOnlySpan<float> ratios = [1f, 2.01f, 3.02f, 4.17f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.22f, 0.1f];
        int attack = Samples(0.002f);
        for (int p = 0; p < ratios.Length; p++)
        {
            float f = hz * ratios[p];
            if (f > Rate * 0.45f)
                break;
            double dp = f / (double)Rate;
            float k = MathF.Exp(-1f / (decay / (1f + p * 0.8f) * Rate));
            float g = amp * levels[p];
            double phase = 0;
            // Stops once the partial has died away, which keeps long buffers cheap.
            for (int i = 0; i < buf.Length && g > 1e-5f; i++)
            {
                float rise = i < attack ? i / (float)attack : 1f;
                buf[i] += g * rise * Sin01(phase);
                phase += dp;
                if (i >= attack)
                    g *= k;
            }
        }
    }

    /// <summary>A short pitched blip for menus and counters.</summary>
    public static void Blip(Span<float> buf, Waveform wave, float fromHz, float toHz, float amp, float decay)
    {
        var part = new float[buf.Length];
        Tone(part, wave, fromHz, toHz, 1f);
        SoundFilters.LowPass(part, 5000f);
        SoundEnvelopes.Percussive(part, 0.002f, decay);
        Add(buf, part, amp);
    }

    /// <summary>A dry mechanical click: a noise tick with a short resonant ring.</summary>
    public static void Click(Span<float> buf, float ringHz, float amp, ref SynthNoise noise)
    {
        var part = new float[buf.Length];
        Noise(part, 1f, ref noise);
        SoundFilters.BandPass(part, ringHz, ringHz, 6f);
        SoundEnvelopes.Percussive(part, 0.0005f, 0.012f);
        SoundShaping.Normalize(part, 1f);
        Add(buf, part, amp);
    }

    /// <summary>Air rushing past: band-passed noise swelling while its centre sweeps.</summary>
    public static void Whoosh(Span<float> buf, float fromHz, float toHz, float peakAt, float amp, ref SynthNoise noise)
    {
        var part = new float[buf.Length];
        Noise(part, 1f, ref noise);
        SoundFilters.BandPass(part, fromHz, toHz, 1.6f);
        SoundEnvelopes.Swell(part, peakAt);
        SoundShaping.Normalize(part, 1f);
        Add(buf, part, amp);
    }

    /// <summary>Notes one after another, each a short square-and-triangle tone; the last rings longer.</summary>
    public static void Arpeggio(float[] buf, float startAt, float gap, ReadOnlySpan<int> notes, float amp, float lastHold)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            float len = last ? lastHold : gap * 1.6f;
            var tone = Buffer(len);
            float hz = Note(notes[i]);
            Tone(tone, Waveform.Square, hz, 0.35f);
            Tone(tone, Waveform.Triangle, hz * 2f, 0.25f);
            SoundFilters.LowPass(tone, 4200f);
            SoundEnvelopes.Adsr(tone, 0.004f, 0.05f, 0.6f, last ? lastHold * 0.7f : gap);
            AddAt(buf, tone, startAt + i * gap, amp);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(Span<float> dst, ReadOnlySpan<float> src, float gain)
    {
        int n = System.Math.Min(dst.Length, src.Length);
        for (int i = 0; i < n; i++)
            dst[i] += src[i] * gain;
    }
}
