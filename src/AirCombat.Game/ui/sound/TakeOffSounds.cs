/*
 * Builds the take-off clips sample by sample from seeded noise and swept oscillators, keeping no
 * state between calls. A method allocates the output buffer, shapes its layers in scratch arrays,
 * and mixes them in with fixed gains, so a filter or envelope on one layer leaves the others
 * alone. Order inside a layer matters: Tone and Noise add to what is there, while filters, tremolo
 * and envelopes rework it. Sweeps stretch over the span they are given, so a shorter span climbs
 * faster.
 */
using static AirCombat.Game.UI.Sound.SoundParts;
using static AirCombat.Game.UI.Sound.SoundSynth;

namespace AirCombat.Game.UI.Sound;

/// <summary>Engines spooling up at the start of a run, one recipe per flight type.</summary>
internal static class TakeOffSounds
{
    public static float[] PropellerTakeOff(uint seed, bool cough)
    {
        var noise = new SynthNoise(200 + seed);
        var buf = Buffer(1.9f);
        // The last pop starts by 0.05 + 0.26 + 0.03 = 0.34 s and lasts 0.09 s, so coughing ends by
        // 0.43 s, before the engine enters at 0.45 s.
        float start = cough ? 0.45f : 0f;
        if (cough)
        {
            // A stuttering catch before the engine runs.
            for (int i = 0; i < 3; i++)
            {
                var pop = Buffer(0.09f);
                Noise(pop, 1f, ref noise);
                SoundFilters.LowPass(pop, 500f);
                // Added after the low-pass, so the filter dulls only the noise; the envelope below
                // shapes both.
                Tone(pop, Waveform.Sine, 80f, 50f, 0.7f);
                SoundEnvelopes.Percussive(pop, 0.002f, 0.03f);
                AddAt(buf, pop, 0.05f + i * 0.13f + noise.Range(0f, 0.03f), 0.8f);
            }
        }

        // A view into buf, not a copy, so adding to it fills the result. Slice clips the 1.9 s to
        // what is left: 1.45 s after a cough.
        var run = Slice(buf, start, 1.9f);
        var engine = new float[run.Length];
        Tone(engine, Waveform.Saw, 24f, 64f, 0.5f);
        Tone(engine, Waveform.Square, 12f, 32f, 0.2f);
        SoundFilters.LowPass(engine, 700f);
        TremoloSweep(engine, 8f, 24f, 0.4f);

        var air = new float[run.Length];
        Noise(air, 1f, ref noise);
        SoundFilters.BandPass(air, 280f, 900f, 0.9f);
        SoundShaping.Normalize(air, 1f);
        // Same rates and length as the engine's tremolo, so both beat in step.
        TremoloSweep(air, 8f, 24f, 0.7f);
        Add(engine, air, 0.2f);

        SoundEnvelopes.Ramp(engine, 0.35f, 1f);
        SoundEnvelopes.FadeIn(engine, 0.08f);
        SoundEnvelopes.FadeOut(engine, 0.45f);
        Add(run, engine, 1f);
        return buf;
    }

    public static float[] HelicopterTakeOff(uint seed, float pitch)
    {
        var noise = new SynthNoise(300 + seed);
        var buf = Buffer(2f);

        var chop = new float[buf.Length];
        Noise(chop, 1f, ref noise);
        SoundFilters.LowPass(chop, 450f);
        SoundFilters.LowPass(chop, 700f);
        SoundShaping.Normalize(chop, 1f);
        Tone(chop, Waveform.Sine, 60f * pitch, 0.5f);
        // Chops noise and sine together, so it must follow both; the whine, mixed in later, stays
        // unbroken.
        Pulses(chop, 2.5f * pitch, 8.5f * pitch, 0.04f, 0.05f);
        Add(buf, chop, 1f);

        var whine = new float[buf.Length];
        Tone(whine, Waveform.Sine, 380f * pitch, 1350f * pitch, 0.09f);
        // Double the first sine at both ends, so it stays an octave above throughout.
        Tone(whine, Waveform.Sine, 760f * pitch, 2700f * pitch, 0.03f);
        Add(buf, whine, 1f);

        SoundEnvelopes.Ramp(buf, 0.4f, 1f);
        SoundEnvelopes.FadeIn(buf, 0.1f);
        SoundEnvelopes.FadeOut(buf, 0.5f);
        return buf;
    }

    public static float[] JetTakeOff(uint seed, float pitch)
    {
        var noise = new SynthNoise(400 + seed);
        var buf = Buffer(2f);

        var roar = new float[buf.Length];
        Noise(roar, 1f, ref noise);
        SoundFilters.LowPassSweep(roar, 250f, 1800f * pitch, 0.8f);
        SoundShaping.Normalize(roar, 1f);
        SoundEnvelopes.Swell(roar, 0.7f);
        Add(buf, roar, 0.8f);

        var whine = new float[buf.Length];
        Tone(whine, Waveform.Sine, 600f * pitch, 2500f * pitch, 0.12f);
        Tone(whine, Waveform.Triangle, 900f * pitch, 3750f * pitch, 0.04f);
        SoundEnvelopes.Swell(whine, 0.6f);
        Add(buf, whine, 1f);

        // Afterburner lights.
        var light = Explosion(0.5f, 0.35f, 410 + seed);
        // Mixed in after the swells, which therefore don't shape it, but before the closing fade.
        AddAt(buf, light, 0.55f, 0.45f);

        SoundEnvelopes.FadeOut(buf, 0.3f);
        return buf;
    }

    public static float[] SaucerTakeOff(uint seed, float pitch)
    {
        var noise = new SynthNoise(500 + seed);
        var buf = Buffer(1.6f);

        var rise = new float[buf.Length];
        Tone(rise, Waveform.Sine, 80f * pitch, 520f * pitch, 0.5f);
        Tone(rise, Waveform.Triangle, 120f * pitch, 780f * pitch, 0.25f);
        TremoloSweep(rise, 4f, 18f, 0.6f);
        SoundEnvelopes.Swell(rise, 0.75f);
        Add(buf, rise, 1f);

        ReadOnlySpan<int> sparkle = [84, 88, 91, 96];
        for (int i = 0; i < sparkle.Length; i++)
        {
            var ping = Buffer(0.3f);
            Chime(ping, Note(sparkle[i]) * pitch, 1f, 0.12f);
            // Pings start at 0.7, 0.82, 0.94 and 1.06 s; the last ends at 1.36 s, inside the 1.6 s
            // buffer.
            AddAt(buf, ping, 0.7f + i * 0.12f, 0.18f);
        }

        var hiss = new float[buf.Length];
        Noise(hiss, 1f, ref noise);
        SoundFilters.BandPass(hiss, 800f, 5000f, 2f);
        SoundShaping.Normalize(hiss, 1f);
        SoundEnvelopes.Swell(hiss, 0.8f);
        Add(buf, hiss, 0.1f);

        SoundEnvelopes.FadeOut(buf, 0.2f);
        return buf;
    }
}
