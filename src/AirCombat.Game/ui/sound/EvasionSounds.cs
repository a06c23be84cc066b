/*
 * Synthesises the four evasion clips that EngineSounds.AddTo registers. Each method sweeps a noise
 * whoosh into the main buffer, then shapes an engine layer in a scratch array and mixes it on top.
 * The fixed seeds make the noise repeatable, and as the whoosh draws first, changing it also
 * changes any noise layer after it.
 */
using static AirCombat.Game.UI.Sound.SoundParts;
using static AirCombat.Game.UI.Sound.SoundSynth;

namespace AirCombat.Game.UI.Sound;

/// <summary>The whoosh of an evasion roll, coloured by the flight type's engine.</summary>
internal static class EvasionSounds
{
    public static float[] PropellerEvasion()
    {
        var noise = new SynthNoise(601);
        var buf = Buffer(0.9f);
        Whoosh(buf, 450f, 2600f, 0.45f, 0.8f, ref noise);
        var engine = new float[buf.Length];
        Tone(engine, Waveform.Saw, 95f, 58f, 1f);
        SoundFilters.LowPass(engine, 700f);
        // The flutter slows from 28 to 20 Hz while the tone drops from 95 to 58 Hz, so the engine
        // seems to labour.
        TremoloSweep(engine, 28f, 20f, 0.4f);
        SoundEnvelopes.Swell(engine, 0.4f);
        Add(buf, engine, 0.35f);
        return buf;
    }

    public static float[] HelicopterEvasion()
    {
        var noise = new SynthNoise(602);
        var buf = Buffer(0.9f);
        Whoosh(buf, 350f, 2000f, 0.5f, 0.7f, ref noise);
        var chop = new float[buf.Length];
        Noise(chop, 1f, ref noise);
        SoundFilters.LowPass(chop, 600f);
        SoundShaping.Normalize(chop, 1f);
        // The chop rate falls from 12 to 9 a second across the roll.
        Pulses(chop, 12f, 9f, 0.03f, 0.05f);
        SoundEnvelopes.Swell(chop, 0.4f);
        Add(buf, chop, 0.6f);
        return buf;
    }

    public static float[] JetEvasion()
    {
        var noise = new SynthNoise(603);
        var buf = Buffer(0.9f);
        Whoosh(buf, 600f, 3200f, 0.4f, 0.7f, ref noise);
        var roar = new float[buf.Length];
        Noise(roar, 1f, ref noise);
        SoundFilters.LowPassSweep(roar, 2600f, 500f, 0.8f);
        // The sweep closes from 2600 to 500 Hz and alters the level, so the roar is normalised
        // before its swell and gain are applied.
        SoundShaping.Normalize(roar, 1f);
        SoundEnvelopes.Swell(roar, 0.35f);
        Add(buf, roar, 0.6f);
        var whine = new float[buf.Length];
        Tone(whine, Waveform.Sine, 2700f, 1700f, 0.1f);
        SoundEnvelopes.Swell(whine, 0.35f);
        Add(buf, whine, 1f);
        return buf;
    }

    public static float[] SaucerEvasion()
    {
        var noise = new SynthNoise(604);
        var buf = Buffer(0.9f);
        Whoosh(buf, 500f, 3000f, 0.45f, 0.5f, ref noise);
        var warble = new float[buf.Length];
        Tone(warble, Waveform.Sine, 1300f, 280f, 1f);
        // Both ends are half those of the sine, which keeps the two an octave apart all through
        // the fall.
        Tone(warble, Waveform.Triangle, 650f, 140f, 0.4f);
        Tremolo(warble, 14f, 0.7f);
        SoundEnvelopes.Swell(warble, 0.3f);
        Add(buf, warble, 0.5f);
        return buf;
    }
}
