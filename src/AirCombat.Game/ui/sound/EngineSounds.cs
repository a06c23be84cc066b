/*
 * Registers the engine, take-off and evasion clips and synthesises the four engine loops. AddTo
 * only stores recipes; a loop method runs when its recipe's Make is called, which then rotates the
 * samples to a quiet start, scales them to their peak and tames them. Each loop method shapes
 * layers in scratch arrays as long as the main buffer and mixes them in with their own gains. A
 * layer added here must also fit whole cycles into the buffer and filter with circular set, or the
 * wrap will be heard.
 */
using static AirCombat.Game.UI.Sound.SoundParts;
using static AirCombat.Game.UI.Sound.SoundSynth;

namespace AirCombat.Game.UI.Sound;

/// <summary>
/// Engine loops for the four flight types, and the list of every engine-side clip (take-offs
/// and evasion rolls are made in their own files). The loops are built
/// periodic: whole cycles of every tone and beat, and noise filtered round the loop, so the
/// end runs straight into the start.
/// </summary>
internal static class EngineSounds
{
    /// <summary>
    /// Recipe.Make scales the finished loop to this peak, so the gains inside the loop methods set
    /// only the balance between layers.
    /// </summary>
    public const float LoopPeak = 0.5f;

    public static void AddTo(List<Recipe> bank)
    {
        bank.Add(Recipe.Looping("sfxPropPlane", PropellerLoop, LoopPeak));
        bank.Add(Recipe.Looping("sfxHelicopter", HelicopterLoop, LoopPeak));
        bank.Add(Recipe.Looping("sfxModernPlane", JetLoop, LoopPeak));
        bank.Add(Recipe.Looping("sfxUFO", SaucerLoop, LoopPeak));

        // A recipe takes a function without parameters, so the lambdas bind the arguments of each
        // variant; nothing is synthesised until Make calls them.
        bank.Add(Recipe.Variant("sfxStartProps", 0, () => TakeOffSounds.PropellerTakeOff(1, cough: false), 0.8f));
        bank.Add(Recipe.Variant("sfxStartProps", 1, () => TakeOffSounds.PropellerTakeOff(2, cough: true), 0.8f));
        bank.Add(Recipe.Variant("sfxStartHelicopters", 0, () => TakeOffSounds.HelicopterTakeOff(3, 1f), 0.8f));
        bank.Add(Recipe.Variant("sfxStartHelicopters", 1, () => TakeOffSounds.HelicopterTakeOff(4, 1.12f), 0.8f));
        bank.Add(Recipe.Variant("sfxStartModerns", 0, () => TakeOffSounds.JetTakeOff(5, 1f), 0.8f));
        bank.Add(Recipe.Variant("sfxStartModerns", 1, () => TakeOffSounds.JetTakeOff(6, 1.15f), 0.8f));
        bank.Add(Recipe.Variant("sfxStartUfo", 0, () => TakeOffSounds.SaucerTakeOff(7, 1f), 0.8f));
        bank.Add(Recipe.Variant("sfxStartUfo", 1, () => TakeOffSounds.SaucerTakeOff(8, 1.26f), 0.8f));

        bank.Add(Recipe.OneShot("sfxEvasionProp", EvasionSounds.PropellerEvasion, 0.85f));
        bank.Add(Recipe.OneShot("sfxEvasionHelicopter", EvasionSounds.HelicopterEvasion, 0.85f));
        bank.Add(Recipe.OneShot("sfxEvasionModern", EvasionSounds.JetEvasion, 0.85f));
        bank.Add(Recipe.OneShot("sfxEvasionUFO", EvasionSounds.SaucerEvasion, 0.85f));
    }

    // Piston drone at 60 firings a second with an uneven beat, a blade thrum at 24 Hz and air.
    private static float[] PropellerLoop()
    {
        var noise = new SynthNoise(101);
        // One second holds 60, 30 and 120 cycles of the tones and 24 of the tremolo, all whole
        // numbers, so the last sample leads into the first.
        var buf = Buffer(1f);

        var engine = new float[buf.Length];
        Tone(engine, Waveform.Saw, 60f, 0.5f);
        Tone(engine, Waveform.Square, 30f, 0.22f);
        Tone(engine, Waveform.Saw, 120f, 0.12f);
        // Sixty beats give each cycle of the 60 Hz saw its own strength. The draws come from the
        // generator that also feeds the air layer, so changing their number changes the air too.
        Roughen(engine, 60, 0.22f, ref noise);
        SoundFilters.LowPass(engine, 650f, circular: true);
        SoundFilters.LowPass(engine, 1400f, circular: true);
        Add(buf, engine, 1f);

        var air = new float[buf.Length];
        Noise(air, 1f, ref noise);
        SoundFilters.BandPass(air, 520f, 520f, 0.9f, circular: true);
        Tremolo(air, 24f, 0.7f);
        // Filtering takes away much of the noise's level, so the layer is brought back to a peak
        // of 1 before the 0.18 gain sets its share.
        SoundShaping.Normalize(air, 1f);
        Add(buf, air, 0.18f);

        Tremolo(buf, 24f, 0.35f);
        return buf;
    }

    // Main rotor chops eight times a second over a low hum, with turbine whine and tail-rotor buzz.
    private static float[] HelicopterLoop()
    {
        var noise = new SynthNoise(102);
        var buf = Buffer(1f);

        var chop = new float[buf.Length];
        Noise(chop, 1f, ref noise);
        SoundFilters.LowPass(chop, 420f, circular: true);
        SoundFilters.LowPass(chop, 700f, circular: true);
        SoundShaping.Normalize(chop, 1f);
        Tone(chop, Waveform.Sine, 64f, 0.7f);
        // The pulses come after the filters and the 64 Hz tone, so they cut noise and tone
        // together into chops whose edges no filter blurs.
        Pulses(chop, 8f, 8f, 0.05f, 0.03f);
        Add(buf, chop, 1.3f);

        var hum = new float[buf.Length];
        Tone(hum, Waveform.Saw, 40f, 1f);
        SoundFilters.LowPass(hum, 180f, circular: true);
        Add(buf, hum, 0.1f);

        var whine = new float[buf.Length];
        Tone(whine, Waveform.Sine, 1310f, 0.05f);
        Tone(whine, Waveform.Sine, 2620f, 0.02f);
        Add(buf, whine, 1f);

        var tail = new float[buf.Length];
        Noise(tail, 1f, ref noise);
        SoundFilters.BandPass(tail, 1500f, 1500f, 2f, circular: true);
        Tremolo(tail, 40f, 0.8f);
        SoundShaping.Normalize(tail, 1f);
        Add(buf, tail, 0.05f);
        return buf;
    }

    // Turbine roar with a slow swell, hiss, a whining compressor and a deep rumble.
    private static float[] JetLoop()
    {
        var noise = new SynthNoise(103);
        // The 0.5 Hz swell and vibratos need two seconds for a single cycle; a one-second buffer
        // would wrap halfway through them.
        var buf = Buffer(2f);

        var roar = new float[buf.Length];
        Noise(roar, 1f, ref noise);
        SoundFilters.LowPass(roar, 900f, circular: true);
        SoundFilters.LowPass(roar, 1300f, circular: true);
        SoundShaping.Normalize(roar, 1f);
        Tremolo(roar, 0.5f, 0.18f);
        Add(buf, roar, 0.75f);

        var hiss = new float[buf.Length];
        Noise(hiss, 1f, ref noise);
        SoundFilters.BandPass(hiss, 3400f, 3400f, 1f, circular: true);
        SoundShaping.Normalize(hiss, 1f);
        Add(buf, hiss, 0.1f);

        var whine = new float[buf.Length];
        Vibrato(whine, Waveform.Sine, 2200f, 0.5f, 0.004f, 0.07f);
        Vibrato(whine, Waveform.Sine, 3300f, 0.5f, 0.004f, 0.03f);
        Add(buf, whine, 1f);

        var rumble = new float[buf.Length];
        Tone(rumble, Waveform.Saw, 45f, 1f);
        SoundFilters.LowPass(rumble, 160f, circular: true);
        Add(buf, rumble, 0.3f);
        return buf;
    }

    // A wavering hum in fifths under a tremolo warble: the flying saucer.
    private static float[] SaucerLoop()
    {
        var noise = new SynthNoise(104);
        // Two seconds hold three cycles of the closing 1.5 Hz tremolo and six of the 3 Hz wobble;
        // one second would cut the tremolo at one and a half.
        var buf = Buffer(2f);

        Vibrato(buf, Waveform.Sine, 110f, 3f, 0.02f, 0.5f);
        Vibrato(buf, Waveform.Sine, 220f, 3f, 0.02f, 0.25f);
        Vibrato(buf, Waveform.Triangle, 165f, 3f, 0.02f, 0.2f);

        var warble = new float[buf.Length];
        Vibrato(warble, Waveform.Sine, 880f, 6f, 0.04f, 1f);
        Tremolo(warble, 4f, 0.75f);
        Add(buf, warble, 0.13f);

        var shimmer = new float[buf.Length];
        Noise(shimmer, 1f, ref noise);
        SoundFilters.BandPass(shimmer, 3000f, 3000f, 4f, circular: true);
        SoundShaping.Normalize(shimmer, 1f);
        Tremolo(shimmer, 2f, 0.6f);
        Add(buf, shimmer, 0.04f);

        Tremolo(buf, 1.5f, 0.25f);
        return buf;
    }

    // Uneven strength from one firing to the next, wrapping with the loop.
    private static void Roughen(Span<float> buf, int beats, float amount, ref SynthNoise noise)
    {
        // One random gain around 1 for each beat. The table lives on the stack, so beats must stay
        // small, and it must be above zero because it is also the divisor of the index wrap.
        Span<float> level = stackalloc float[beats];
        for (int i = 0; i < beats; i++)
            level[i] = 1f + amount * noise.Next();
        int n = buf.Length;
        for (int i = 0; i < n; i++)
        {
            // Position in beats: with 600 samples and 60 beats, sample 5 gives 0.5, halfway
            // between level 0 and level 1.
            float pos = i * beats / (float)n;
            int a = (int)pos;
            float t = pos - a;
            // The modulo joins the last beat to the first. In the same example sample 599 gives
            // 59.9, so the gain is a tenth of level 59 and nine tenths of level 0, close to where
            // sample 0 begins.
            float g = level[a % beats] + (level[(a + 1) % beats] - level[a % beats]) * t;
            buf[i] *= g;
        }
    }
}
