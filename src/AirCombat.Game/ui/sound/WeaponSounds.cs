/*
 * Registers the weapon and lock-on clips in the sound bank and holds the recipes that synthesise
 * them. AddTo pairs clip names with delegates, and a delegate returns a newly built sample array
 * when it is run. A recipe usually shapes noise and tone layers in scratch arrays, then mixes them
 * into one buffer; the lock tones instead place finished beeps by time. Noise layers are
 * normalised after filtering in most recipes, so that the mix gains don't depend on how much the
 * filter removed.
 */
using static AirCombat.Game.UI.Sound.SoundParts;
using static AirCombat.Game.UI.Sound.SoundSynth;

namespace AirCombat.Game.UI.Sound;

/// <summary>Guns, grenades, rockets, laser, missiles and the lock-on tones.</summary>
internal static class WeaponSounds
{
    public static void AddTo(List<Recipe> bank)
    {
        // Gun clips cycle, so each variant differs a little in pitch and grain.
        float[] gunPitch = [1.06f, 0.97f, 1.0f];
        for (int i = 0; i < gunPitch.Length; i++)
        {
            // Locals of this pass, for the lambdas to capture. Capturing i itself would make them
            // share one variable, which reads 3 once the loop is over, past the end of gunPitch.
            uint seed = (uint)i;
            float pitch = gunPitch[i];
            // Seeds run 10 to 12 here, then from 20, 30 and 40 for the other guns, so no two
            // variants share a noise stream. The ranges stay apart for up to ten pitches.
            bank.Add(Recipe.Variant("sfxGun1", i, () => GunShot(10u + seed, pitch, bright: true), 0.75f));
            bank.Add(Recipe.Variant("sfxGun2", i, () => GrenadeLaunch(20u + seed, pitch), 0.75f));
            bank.Add(Recipe.Variant("sfxRokets", i, () => RocketLaunch(30u + seed, pitch), 0.75f));
            bank.Add(Recipe.Variant("sfxEGun", i, () => GunShot(40u + seed, pitch * 0.8f, bright: false), 0.7f));
        }
        bank.Add(Recipe.OneShot("sfxLaser", Laser, 0.7f));
        bank.Add(Recipe.OneShot("sfxMissile", MissileLaunch, 0.8f));
        bank.Add(Recipe.OneShot("sfxGrenadeBoom", () => Explosion(0.55f, 0.35f, 50), 0.8f));
        bank.Add(Recipe.OneShot("sfxLockStart", LockSearch, 0.55f));
        bank.Add(Recipe.OneShot("sfxLockOn", LockTone, 0.55f));
    }

    // A crack of noise over a short low punch: one round of a machine gun.
    private static float[] GunShot(uint seed, float pitch, bool bright)
    {
        var noise = new SynthNoise(seed);
        var buf = Buffer(0.14f);

        var crack = new float[buf.Length];
        Noise(crack, 1f, ref noise);
        if (bright)
            SoundFilters.BandPass(crack, 2600f * pitch, 1300f * pitch, 0.8f);
        else
            SoundFilters.LowPassSweep(crack, 1800f * pitch, 500f, 0.8f);
        SoundShaping.Normalize(crack, 1f);
        SoundEnvelopes.Percussive(crack, 0.0008f, bright ? 0.022f : 0.03f);
        Add(buf, crack, 1f);

        var punch = new float[buf.Length];
        // Only the start follows the pitch: at 1.06 the sweep falls from about 180 Hz, but still
        // lands on 55 Hz.
        Tone(punch, Waveform.Sine, 170f * pitch, 55f, 1f);
        SoundEnvelopes.Percussive(punch, 0.001f, 0.03f);
        Add(buf, punch, bright ? 0.4f : 0.6f);

        // Runs on the finished mix to glue the layers and tame their sum. A sample of 0.5 rises to
        // about 0.79, 1 stays 1, and 1.4 comes out near 1.03.
        SoundShaping.Saturate(buf, 2f);
        return buf;
    }

    // A hollow "thoomp" with a puff of gas.
    private static float[] GrenadeLaunch(uint seed, float pitch)
    {
        var noise = new SynthNoise(seed);
        var buf = Buffer(0.22f);
        var body = new float[buf.Length];
        Tone(body, Waveform.Sine, 210f * pitch, 70f, 1f);
        // Starts an octave below the sine (105 against 210) but falls less steeply, so the
        // interval narrows to 50 against 70 Hz.
        Tone(body, Waveform.Triangle, 105f * pitch, 50f, 0.4f);
        SoundEnvelopes.Percussive(body, 0.002f, 0.06f);
        Add(buf, body, 1f);

        var puff = new float[buf.Length];
        Noise(puff, 1f, ref noise);
        SoundFilters.LowPassSweep(puff, 1800f, 300f, 0.7f);
        SoundShaping.Normalize(puff, 1f);
        SoundEnvelopes.Percussive(puff, 0.002f, 0.04f);
        Add(buf, puff, 0.6f);
        return buf;
    }

    // Ignition crack, then a rushing hiss that climbs as the rocket leaves.
    private static float[] RocketLaunch(uint seed, float pitch)
    {
        // One noise source feeds rush, crack and fizz in turn, so reordering the layers or
        // changing a length alters the samples of those after it.
        var noise = new SynthNoise(seed);
        var buf = Buffer(0.45f);

        var rush = new float[buf.Length];
        Noise(rush, 1f, ref noise);
        SoundFilters.BandPass(rush, 700f * pitch, 3400f * pitch, 1.2f);
        SoundShaping.Normalize(rush, 1f);
        SoundEnvelopes.Percussive(rush, 0.01f, 0.14f);
        Add(buf, rush, 0.9f);

        var crack = new float[Samples(0.06f)];
        Noise(crack, 1f, ref noise);
        SoundFilters.HighPass(crack, 1500f);
        SoundEnvelopes.Percussive(crack, 0.0005f, 0.012f);
        AddAt(buf, crack, 0f, 0.8f);

        var fizz = new float[buf.Length];
        // Over 0.45 s, 220 per second gives about 99 clicks, which the envelope below then fades.
        Crackle(fizz, 220f, 0.4f, ref noise);
        SoundEnvelopes.Percussive(fizz, 0.02f, 0.12f);
        Add(buf, fizz, 0.5f);
        return buf;
    }

    // The classic falling "pew": a bright square diving in pitch with a sine an octave under it.
    private static float[] Laser()
    {
        var buf = Buffer(0.24f);
        var beam = new float[buf.Length];
        Tone(beam, Waveform.Square, 1900f, 320f, 0.5f);
        // Half the square's frequency at both ends, so the octave holds all the way down.
        Tone(beam, Waveform.Sine, 950f, 160f, 0.6f);
        // Depth 0.3 moves the gain between 0.7 and 1, so the beam flutters without cutting out.
        Tremolo(beam, 55f, 0.3f);
        SoundFilters.LowPass(beam, 5200f);
        SoundEnvelopes.Percussive(beam, 0.002f, 0.07f);
        Add(buf, beam, 1f);
        return buf;
    }

    // Ignition pop, a low rumble and a long hiss that rises and fades into the distance.
    private static float[] MissileLaunch()
    {
        var noise = new SynthNoise(60);
        var buf = Buffer(1.1f);

        var hiss = new float[buf.Length];
        Noise(hiss, 1f, ref noise);
        SoundFilters.BandPass(hiss, 600f, 2600f, 1.1f);
        SoundShaping.Normalize(hiss, 1f);
        SoundEnvelopes.Adsr(hiss, 0.03f, 0.25f, 0.55f, 0.7f);
        Add(buf, hiss, 0.8f);

        var rumble = new float[buf.Length];
        Noise(rumble, 1f, ref noise);
        SoundFilters.LowPass(rumble, 220f);
        // A second pass makes the roll-off steeper. Little of the white noise is left after both,
        // hence the normalising that follows.
        SoundFilters.LowPass(rumble, 300f);
        SoundShaping.Normalize(rumble, 1f);
        SoundEnvelopes.Percussive(rumble, 0.01f, 0.3f);
        Add(buf, rumble, 0.6f);

        // Has its own seed, so changing the pop leaves the hiss and rumble as they are.
        var pop = Explosion(0.25f, 0.2f, 61);
        AddAt(buf, pop, 0f, 0.6f);
        SoundEnvelopes.FadeOut(buf, 0.3f);
        return buf;
    }

    // Searching: short beeps that come faster and faster until cut off by the lock.
    private static float[] LockSearch()
    {
        var buf = Buffer(1.3f);
        float at = 0f;
        float gap = 0.16f;
        while (at < 1.2f)
        {
            var beep = Buffer(0.05f);
            // With a single frequency this is the steady overload, whose last argument is the
            // level; one more number would make it a sweep.
            Tone(beep, Waveform.Square, 1046f, 0.6f);
            Tone(beep, Waveform.Sine, 2093f, 0.3f);
            SoundFilters.LowPass(beep, 4500f);
            SoundEnvelopes.Adsr(beep, 0.002f, 0.01f, 0.8f, 0.01f);
            AddAt(buf, beep, at, 1f);
            at += gap;
            // Gaps shrink from 0.16 to 0.141, 0.124 and so on, then stay at 0.07 s. That is longer
            // than the 0.05 s beep, so beeps never overlap. The loop places 13, the last at about
            // 1.14 s, well inside the buffer.
            gap = System.Math.Max(0.07f, gap * 0.88f);
        }
        return buf;
    }

    // Locked: two quick high beeps and a held tone.
    private static float[] LockTone()
    {
        var buf = Buffer(0.6f);
        for (int i = 0; i < 2; i++)
        {
            var beep = Buffer(0.06f);
            Tone(beep, Waveform.Square, 1568f, 0.6f);
            SoundFilters.LowPass(beep, 5000f);
            SoundEnvelopes.Adsr(beep, 0.002f, 0.01f, 0.8f, 0.01f);
            // The beeps fill 0 to 0.06 s and 0.09 to 0.15 s, leaving a short gap before the held
            // tone.
            AddAt(buf, beep, i * 0.09f, 1f);
        }
        var hold = Buffer(0.38f);
        Tone(hold, Waveform.Square, 1568f, 0.5f);
        Tone(hold, Waveform.Sine, 3136f, 0.2f);
        SoundFilters.LowPass(hold, 5000f);
        SoundEnvelopes.Adsr(hold, 0.003f, 0.02f, 0.85f, 0.08f);
        // Runs from 0.2 to 0.58 s, so it fits the 0.6 s buffer; AddAt would drop any samples past
        // the end.
        AddAt(buf, hold, 0.2f, 1f);
        return buf;
    }
}
