/*
 * Registers and synthesises the clips for pickups, counting, fireworks, the capsule machine and
 * upgrades. AddTo stores recipes, and Recipe.Make later runs the function, fades the end and
 * scales the peak. Most clips are small timelines: a note or click is made in its own short buffer
 * and AddAt mixes it into the main one at a time in seconds, so overlapping tails add up. Random
 * clips draw from one fixed-seed generator in call order, so an inserted draw changes everything
 * after it.
 */
using static AirCombat.Game.UI.Sound.SoundParts;
using static AirCombat.Game.UI.Sound.SoundSynth;

namespace AirCombat.Game.UI.Sound;

/// <summary>Pickups, points, fireworks, the capsule machine, upgrades and level-up.</summary>
internal static class RewardSounds
{
    /// <summary>Pickup clips by index: coin or gem, item, shield or unlimited ammunition, heart or near miss.</summary>
    public const int GetItemCount = 4;

    public static void AddTo(List<Recipe> bank)
    {
        // The indexes must run from 0 to GetItemCount - 1 and keep the order given there, because
        // the index becomes part of the clip's name.
        bank.Add(Recipe.Variant("sfxGetItem", 0, CoinPickup, 0.7f));
        bank.Add(Recipe.Variant("sfxGetItem", 1, ItemPickup, 0.7f));
        bank.Add(Recipe.Variant("sfxGetItem", 2, PowerPickup, 0.7f));
        bank.Add(Recipe.Variant("sfxGetItem", 3, HeartPickup, 0.7f));
        bank.Add(Recipe.OneShot("sfxGetPoint", PointTick, 0.45f));
        bank.Add(Recipe.OneShot("sfxLvCount", CountTick, 0.5f));
        bank.Add(Recipe.OneShot("sfxLvUP", LevelUp, 0.75f));
        bank.Add(Recipe.OneShot("sfxFireWorks", Fireworks, 0.8f));
        bank.Add(Recipe.OneShot("sfxPlanePick", PlanePick, 0.75f));
        bank.Add(Recipe.OneShot("sfxTurnHandle", TurnHandle, 0.75f));
        bank.Add(Recipe.OneShot("sfxShakeGacha", ShakeGacha, 0.7f));
        bank.Add(Recipe.OneShot("sfxRewardBox", RewardBox, 0.75f));
        bank.Add(Recipe.OneShot("sfxUpgrade", Upgrade, 0.75f));
        bank.Add(Recipe.OneShot("sfxGet1", CoinShower, 0.75f));
    }

    // Two quick bright notes, a fourth apart: the coin.
    private static float[] CoinPickup()
    {
        var buf = Buffer(0.4f);
        var first = Buffer(0.08f);
        Tone(first, Waveform.Square, Note(83), 0.5f);
        SoundFilters.LowPass(first, 6000f);
        SoundEnvelopes.Adsr(first, 0.002f, 0.02f, 0.7f, 0.01f);
        AddAt(buf, first, 0f, 1f);
        var second = Buffer(0.32f);
        Tone(second, Waveform.Square, Note(88), 0.5f);
        SoundFilters.LowPass(second, 6000f);
        SoundEnvelopes.Percussive(second, 0.002f, 0.1f);
        // The second note enters at 0.075 s, 5 ms before the first buffer ends, so there is no gap
        // between them. It ends at 0.395 s, just inside the 0.4 s buffer.
        AddAt(buf, second, 0.075f, 1f);
        return buf;
    }

    // A quick rising run of three notes.
    private static float[] ItemPickup()
    {
        var buf = Buffer(0.4f);
        // Notes 72, 76 and 79 form a major chord and start 0.055 s apart, at 0, 0.055 and 0.11 s.
        Arpeggio(buf, 0f, 0.055f, [72, 76, 79], 1f, 0.22f);
        return buf;
    }

    // A shimmering climb: shield on, unlimited ammunition.
    private static float[] PowerPickup()
    {
        var buf = Buffer(0.7f);
        var sweep = new float[buf.Length];
        Tone(sweep, Waveform.Triangle, 330f, 1320f, 0.6f);
        // Both sweeps climb two octaves, and 495 to 330 is the same 3 to 2 ratio as 1980 to 1320,
        // so they stay a fifth apart all the way up.
        Tone(sweep, Waveform.Sine, 495f, 1980f, 0.3f);
        Tremolo(sweep, 24f, 0.5f);
        SoundEnvelopes.Adsr(sweep, 0.02f, 0.1f, 0.8f, 0.25f);
        Add(buf, sweep, 0.7f);
        ReadOnlySpan<int> notes = [84, 88, 91];
        for (int i = 0; i < notes.Length; i++)
        {
            var ping = Buffer(0.3f);
            Chime(ping, Note(notes[i]), 1f, 0.1f);
            // The pings enter at 0.3, 0.38 and 0.46 s, over the later part of the sweep.
            AddAt(buf, ping, 0.3f + i * 0.08f, 0.35f);
        }
        return buf;
    }

    // A warm major third on a soft bell: a heart, a near miss praised.
    private static float[] HeartPickup()
    {
        var buf = Buffer(0.6f);
        var a = Buffer(0.5f);
        Chime(a, Note(76), 1f, 0.2f);
        AddAt(buf, a, 0f, 0.6f);
        var b = Buffer(0.5f);
        Chime(b, Note(80), 1f, 0.22f);
        // This second chime goes into the same buffer at half strength; with 76 and 80, note 83
        // completes a major chord.
        Chime(b, Note(83), 0.5f, 0.22f);
        AddAt(buf, b, 0.09f, 0.7f);
        return buf;
    }

    // Coins and gems change often, so a short soft "tink".
    private static float[] PointTick()
    {
        var buf = Buffer(0.12f);
        Chime(buf, Note(93), 1f, 0.03f);
        return buf;
    }

    // One step of the kill count: a crisp blip.
    private static float[] CountTick()
    {
        var buf = Buffer(0.07f);
        Blip(buf, Waveform.Pulse, 1250f, 1400f, 1f, 0.018f);
        return buf;
    }

    // A rank gained: a climbing arpeggio into a held major chord with a sparkle on top.
    private static float[] LevelUp()
    {
        var buf = Buffer(1.5f);
        Arpeggio(buf, 0f, 0.09f, [67, 72, 76, 79], 0.8f, 0.2f);
        var chord = Buffer(1.05f);
        ReadOnlySpan<int> notes = [72, 76, 79, 84];
        foreach (int note in notes)
        {
            Tone(chord, Waveform.Square, Note(note), 0.14f);
            // Doubling the frequency puts the triangle an octave above the square. The amplitudes
            // of all four notes add up to at most 0.88 before filtering.
            Tone(chord, Waveform.Triangle, Note(note) * 2f, 0.08f);
        }
        SoundFilters.LowPass(chord, 4000f);
        Tremolo(chord, 6f, 0.15f);
        SoundEnvelopes.Adsr(chord, 0.01f, 0.2f, 0.7f, 0.6f);
        // The arpeggio's notes start at 0, 0.09, 0.18 and 0.27 s, so 0.36 puts the chord exactly
        // on the next step. Changing the arpeggio's spacing means moving the chord as well.
        AddAt(buf, chord, 0.36f, 1f);
        for (int i = 0; i < 4; i++)
        {
            var ping = Buffer(0.35f);
            // The sparkle climbs in whole tones, 96, 98, 100 and 102, starting shortly after the
            // chord.
            Chime(ping, Note(96 + i * 2), 1f, 0.12f);
            AddAt(buf, ping, 0.4f + i * 0.07f, 0.18f);
        }
        return buf;
    }

    // Whistles rising into bangs, then a crackling rain of sparks.
    private static float[] Fireworks()
    {
        var noise = new SynthNoise(140);
        var buf = Buffer(2.4f);
        ReadOnlySpan<float> launches = [0f, 0.35f, 0.8f];
        for (int i = 0; i < launches.Length; i++)
        {
            var whistle = Buffer(0.45f);
            Tone(whistle, Waveform.Sine, 900f + 150f * i, 2600f + 200f * i, 0.4f);
            SoundEnvelopes.Swell(whistle, 0.8f);
            AddAt(buf, whistle, launches[i], 0.5f);
            // The bang lands as the 0.45 s whistle ends, at 0.45, 0.8 and 1.25 s. The seeds 141 to
            // 143 make the three bangs differ.
            AddAt(buf, Explosion(0.5f, 0.3f, 141u + (uint)i), launches[i] + 0.45f, 0.8f);

            var sparks = new float[Samples(1.1f)];
            Crackle(sparks, 180f, 0.6f, ref noise);
            SoundFilters.HighPass(sparks, 2500f);
            SoundEnvelopes.Percussive(sparks, 0.05f, 0.35f);
            // The last sparks start at 1.3 s and run 1.1 s, which fills the 2.4 s buffer exactly.
            // A later launch or longer sparks need a longer buffer.
            AddAt(buf, sparks, launches[i] + 0.5f, 0.6f);
        }
        // The last sparks are still dying away when the buffer ends, so this longer fade eases
        // them out before the very short one in Recipe.Make.
        SoundEnvelopes.FadeOut(buf, 0.2f);
        return buf;
    }

    // A capsule picked: a bright "ta-da".
    private static float[] PlanePick()
    {
        var buf = Buffer(0.9f);
        Arpeggio(buf, 0f, 0.12f, [72, 84], 0.9f, 0.7f);
        var ring = Buffer(0.6f);
        Chime(ring, Note(91), 1f, 0.25f);
        // The ring comes in 0.01 s after the second note and seven semitones above it, so it
        // colours that note instead of sounding as a third.
        AddAt(buf, ring, 0.13f, 0.3f);
        return buf;
    }

    // The capsule machine's handle: a ratchet of clicks.
    private static float[] TurnHandle()
    {
        var noise = new SynthNoise(150);
        var buf = Buffer(0.5f);
        for (int i = 0; i < 7; i++)
        {
            var tick = Buffer(0.03f);
            // The tone alternates between 1800 and 1920 Hz, a click-clack, while the gain below
            // falls from 0.85 to 0.55 over the seven ticks.
            Click(tick, 1800f + 120f * (i % 2), 1f, ref noise);
            AddAt(buf, tick, i * 0.055f, 0.85f - i * 0.05f);
        }
        var thunk = Buffer(0.12f);
        Tone(thunk, Waveform.Sine, 180f, 90f, 1f);
        SoundEnvelopes.Percussive(thunk, 0.001f, 0.03f);
        // The last tick is at 0.33 s, so the thunk falls about where an eighth would have come and
        // closes the ratchet in rhythm.
        AddAt(buf, thunk, 0.39f, 0.6f);
        return buf;
    }

    // Capsules rattling as the machine shakes.
    private static float[] ShakeGacha()
    {
        var noise = new SynthNoise(160);
        var buf = Buffer(0.9f);
        float at = 0f;
        // The steps vary from 0.025 to 0.07 s, which gives roughly 12 to 32 knocks. The smallest
        // step must stay above zero or the loop would not end. Stopping before 0.8 s leaves room
        // for the last 0.04 s knock.
        while (at < 0.8f)
        {
            var knock = Buffer(0.04f);
            Click(knock, noise.Range(2200f, 3600f), 1f, ref noise);
            AddAt(buf, knock, at, noise.Range(0.4f, 1f));
            at += noise.Range(0.025f, 0.07f);
        }
        // The swell is laid over the finished mix, so the rattle as a whole grows and fades while
        // each knock keeps its random gain.
        SoundEnvelopes.Swell(buf, 0.3f);
        return buf;
    }

    // The reward box opens: a swish and a sparkle.
    private static float[] RewardBox()
    {
        var noise = new SynthNoise(170);
        var buf = Buffer(1.0f);
        // The whoosh is written straight into the front of the main buffer through a slice; the
        // arpeggio starts at 0.3 s, while it is still sounding.
        Whoosh(Slice(buf, 0f, 0.4f), 400f, 3000f, 0.7f, 0.5f, ref noise);
        Arpeggio(buf, 0.3f, 0.06f, [79, 83, 86, 91], 0.6f, 0.4f);
        for (int i = 0; i < 3; i++)
        {
            var ping = Buffer(0.4f);
            Chime(ping, Note(98 + i * 3), 1f, 0.12f);
            AddAt(buf, ping, 0.45f + i * 0.1f, 0.2f);
        }
        return buf;
    }

    // A wrench turn and a rising tone: better than before.
    private static float[] Upgrade()
    {
        var noise = new SynthNoise(180);
        var buf = Buffer(0.8f);
        for (int i = 0; i < 2; i++)
        {
            var clank = Buffer(0.1f);
            Click(clank, 1200f + 400f * i, 1f, ref noise);
            // Click and chime share one buffer, so each clank has a noisy strike and a pitch: 620
            // Hz first, then 800 Hz 0.09 s later.
            Chime(clank, 620f + 180f * i, 0.4f, 0.03f);
            AddAt(buf, clank, i * 0.09f, 0.8f);
        }
        var rise = Buffer(0.5f);
        // The tone glides a full octave, from note 72 to 84, between 0.2 and 0.7 s.
        Tone(rise, Waveform.Square, Note(72), Note(84), 0.35f);
        SoundFilters.LowPass(rise, 3500f);
        SoundEnvelopes.Adsr(rise, 0.01f, 0.1f, 0.7f, 0.2f);
        AddAt(buf, rise, 0.2f, 0.7f);
        var top = Buffer(0.4f);
        Chime(top, Note(91), 1f, 0.15f);
        // The bell enters at 0.62 s, before the rise has ended, and sits seven semitones above its
        // final note.
        AddAt(buf, top, 0.62f, 0.4f);
        return buf;
    }

    // Coins pouring out: a cluster of small bell strikes.
    private static float[] CoinShower()
    {
        var noise = new SynthNoise(190);
        var buf = Buffer(0.9f);
        for (int i = 0; i < 8; i++)
        {
            var coin = Buffer(0.25f);
            // The cast drops the fraction, so the draw gives 0 to 7 and the notes run from 88 to
            // 95. An upper bound of 7.99 keeps 8 out even if the bound itself can be drawn.
            Chime(coin, Note(88 + (int)noise.Range(0f, 7.99f)), 1f, 0.07f);
            // The random delay of up to 0.02 s is smaller than the 0.07 s spacing, so the strikes
            // sound uneven but keep their order, with 0.05 to 0.09 s between them.
            AddAt(buf, coin, i * 0.07f + noise.Range(0f, 0.02f), 0.5f);
        }
        return buf;
    }
}
