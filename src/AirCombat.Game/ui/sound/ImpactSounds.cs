/*
 * Registers and synthesises the clips for hits, blasts and the shield. AddTo stores recipes whose
 * functions run later, when Make is called. The small hits are built from separately shaped noise
 * and tone layers, while the larger clips place one or more shared Explosion blasts on a timeline
 * with AddAt. Seeds are fixed, so a clip comes out the same each time, and variants of one clip
 * use different seeds.
 */
using static AirCombat.Game.UI.Sound.SoundParts;
using static AirCombat.Game.UI.Sound.SoundSynth;

namespace AirCombat.Game.UI.Sound;

/// <summary>Hits, explosions, deaths, mines and the shield.</summary>
internal static class ImpactSounds
{
    public static void AddTo(List<Recipe> bank)
    {
        float[] ring = [2400f, 3100f, 1900f];
        for (int i = 0; i < ring.Length; i++)
        {
            // The seed and pitch are copied into locals of the loop body because the lambda runs
            // after the loop has ended. Capturing i itself would leave every variant reading
            // ring[3], past the end of the array. The copies give seeds 70, 71 and 72 with 2400,
            // 3100 and 1900 Hz.
            uint seed = 70u + (uint)i;
            float hz = ring[i];
            bank.Add(Recipe.Variant("sfxEHit", i, () => MetalHit(seed, hz), 0.7f));
        }
        bank.Add(Recipe.Variant("sfxHitBig", 0, () => HeavyHit(80, 1f), 0.8f));
        bank.Add(Recipe.Variant("sfxHitBig", 1, () => HeavyHit(81, 0.85f), 0.8f));
        bank.Add(Recipe.OneShot("sfxMissileHit", () => Explosion(1.0f, 0.6f, 90), 0.85f));
        bank.Add(Recipe.OneShot("sfxShieldHit", ShieldHit, 0.75f));

        bank.Add(Recipe.Variant("sfxEDeath", 0, () => Explosion(1.1f, 0.65f, 100), 0.85f));
        bank.Add(Recipe.Variant("sfxEDeath", 1, () => Explosion(1.3f, 0.75f, 101), 0.85f));
        bank.Add(Recipe.Variant("sfxEDeath", 2, () => Explosion(0.95f, 0.55f, 102), 0.85f));
        bank.Add(Recipe.Variant("sfxPCDeath", 0, () => BigDeath(110), 0.9f));
        bank.Add(Recipe.Variant("sfxPCDeath", 1, () => BigDeath(111), 0.9f));
        bank.Add(Recipe.OneShot("sfxBoom", Bomb, 0.9f));
        bank.Add(Recipe.OneShot("sfxMine", Mine, 0.85f));
    }

    // A bullet striking a hull: a snap and a brief metallic ring.
    private static float[] MetalHit(uint seed, float ringHz)
    {
        var noise = new SynthNoise(seed);
        var buf = Buffer(0.16f);
        var snap = new float[buf.Length];
        Noise(snap, 1f, ref noise);
        SoundFilters.HighPass(snap, 1200f);
        SoundEnvelopes.Percussive(snap, 0.0005f, 0.012f);
        Add(buf, snap, 0.8f);

        var metal = new float[buf.Length];
        Tone(metal, Waveform.Sine, ringHz, 0.5f);
        // The factors 1.47 and 2.09 are not whole multiples, so the partials do not fuse into a
        // musical note: 2400 Hz brings 3528 and 5016 Hz with it.
        Tone(metal, Waveform.Sine, ringHz * 1.47f, 0.3f);
        Tone(metal, Waveform.Sine, ringHz * 2.09f, 0.15f);
        SoundEnvelopes.Percussive(metal, 0.001f, 0.035f);
        Add(buf, metal, 0.6f);
        return buf;
    }

    // A shell punching through: a thud, a crunch of torn metal and a short rattle.
    private static float[] HeavyHit(uint seed, float pitch)
    {
        var noise = new SynthNoise(seed);
        var buf = Buffer(0.35f);
        var thud = new float[buf.Length];
        // Only the start of the fall follows pitch: at 0.85 it drops from 119 Hz instead of 140,
        // but still ends at 45. The crunch below works alike, opening at 2975 Hz and closing to
        // 600.
        Tone(thud, Waveform.Sine, 140f * pitch, 45f, 1f);
        SoundEnvelopes.Percussive(thud, 0.002f, 0.07f);
        Add(buf, thud, 0.6f);

        var crunch = new float[buf.Length];
        Noise(crunch, 1f, ref noise);
        SoundFilters.LowPassSweep(crunch, 3500f * pitch, 600f, 0.9f);
        SoundShaping.Normalize(crunch, 1f);
        SoundEnvelopes.Percussive(crunch, 0.001f, 0.06f);
        Add(buf, crunch, 0.8f);

        var rattle = new float[buf.Length];
        // The crackle is written through a slice of rattle, so it starts 0.03 s in, after the thud
        // and crunch have struck. The envelope below still runs from the start of the whole array.
        Crackle(Slice(rattle, 0.03f, 0.3f), 90f, 0.6f, ref noise);
        SoundFilters.HighPass(rattle, 1500f);
        SoundEnvelopes.Percussive(rattle, 0.01f, 0.08f);
        Add(buf, rattle, 0.5f);
        // Saturation comes last so that it works on the sum of the layers and binds them into one
        // sound.
        SoundShaping.Saturate(buf, 1.8f);
        return buf;
    }

    // Energy absorbing the hit: a bright zap falling in pitch over a shimmering ring.
    private static float[] ShieldHit()
    {
        var buf = Buffer(0.45f);
        var zap = new float[buf.Length];
        Tone(zap, Waveform.Saw, 1600f, 400f, 0.5f);
        // The sine falls more slowly than the saw, from 1.5 times its pitch to 2.25 times, so the
        // interval between them keeps shifting.
        Tone(zap, Waveform.Sine, 2400f, 900f, 0.4f);
        Tremolo(zap, 38f, 0.6f);
        SoundFilters.LowPass(zap, 6000f);
        SoundEnvelopes.Percussive(zap, 0.002f, 0.09f);
        Add(buf, zap, 1f);

        var ring = new float[buf.Length];
        Chime(ring, 1320f, 1f, 0.18f);
        Add(buf, ring, 0.35f);
        return buf;
    }

    // The player's aircraft going down: a big blast, a second one as it breaks up, falling debris.
    private static float[] BigDeath(uint seed)
    {
        var buf = Buffer(2.2f);
        AddAt(buf, Explosion(1.8f, 1f, seed), 0f, 1f);
        // The offset of 50 gives the second blast its own noise: seeds 110 and 111 lead to 160 and
        // 161, which no other clip here uses.
        AddAt(buf, Explosion(1.2f, 0.6f, seed + 50), 0.35f, 0.5f);
        return buf;
    }

    // The screen-clearing bomb: a long deep blast with a rolling tail.
    private static float[] Bomb()
    {
        var noise = new SynthNoise(120);
        var buf = Buffer(2.4f);
        AddAt(buf, Explosion(2.3f, 1f, 121), 0f, 1f);
        var roll = new float[buf.Length];
        Noise(roll, 1f, ref noise);
        SoundFilters.LowPass(roll, 160f);
        SoundFilters.LowPass(roll, 220f);
        // Two low-pass passes leave only a sliver of the noise, so it must be normalised before
        // the envelope and the 0.5 gain mean anything.
        SoundShaping.Normalize(roll, 1f);
        SoundEnvelopes.Adsr(roll, 0.15f, 0.4f, 0.6f, 1.6f);
        Tremolo(roll, 3f, 0.4f);
        Add(buf, roll, 0.5f);
        return buf;
    }

    // A sea mine: a metallic clank as it is triggered, then a wet, heavy blast.
    private static float[] Mine()
    {
        var buf = Buffer(1.4f);
        var clank = Buffer(0.2f);
        Chime(clank, 740f, 1f, 0.06f);
        AddAt(buf, clank, 0f, 0.4f);
        // The blast starts 0.06 s in, which leaves the clank alone for a moment before its 0.2 s
        // tail is covered.
        AddAt(buf, Explosion(1.3f, 0.8f, 130), 0.06f, 1f);
        return buf;
    }
}
