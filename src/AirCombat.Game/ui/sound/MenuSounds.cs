/*
 * Registers and synthesises the short interface clips. AddTo pairs each name with a function that
 * Recipe.Make runs later, scaling the result to a peak of 0.6, so gains within a clip only balance
 * its parts. Clicks take their noise from a fixed seed, while the bell and the pop-up use pitched
 * tones alone.
 */
using static AirCombat.Game.UI.Sound.SoundParts;
using static AirCombat.Game.UI.Sound.SoundSynth;

namespace AirCombat.Game.UI.Sound;

/// <summary>Button clicks and the pop-up chime.</summary>
internal static class MenuSounds
{
    public static void AddTo(List<Recipe> bank)
    {
        bank.Add(Recipe.OneShot("sfxBtn1", OpenClick, 0.6f));
        bank.Add(Recipe.OneShot("sfxBtn2", CloseClick, 0.6f));
        bank.Add(Recipe.OneShot("sfxBtn3", SolidClick, 0.6f));
        bank.Add(Recipe.OneShot("sfxBtn4", CollectBell, 0.6f));
        bank.Add(Recipe.OneShot("sfxPopup", Popup, 0.6f));
    }

    // Opening something: a bright upward pop.
    private static float[] OpenClick()
    {
        var noise = new SynthNoise(200);
        var buf = Buffer(0.09f);
        Blip(buf, Waveform.Sine, 900f, 1500f, 1f, 0.03f);
        Click(buf, 3000f, 0.3f, ref noise);
        return buf;
    }

    // Closing or going back: a softer downward pop.
    private static float[] CloseClick()
    {
        var noise = new SynthNoise(201);
        var buf = Buffer(0.1f);
        Blip(buf, Waveform.Sine, 760f, 430f, 1f, 0.035f);
        Click(buf, 2200f, 0.25f, ref noise);
        return buf;
    }

    // A firm switch: garage arrows and the start button.
    private static float[] SolidClick()
    {
        var noise = new SynthNoise(202);
        var buf = Buffer(0.12f);
        Click(buf, 1500f, 0.8f, ref noise);
        var body = Buffer(0.1f);
        Tone(body, Waveform.Triangle, 520f, 380f, 1f);
        SoundEnvelopes.Percussive(body, 0.001f, 0.025f);
        // The body waits 4 ms so that the click's attack is heard first; it ends at 0.104 s,
        // inside the 0.12 s buffer.
        AddAt(buf, body, 0.004f, 0.6f);
        var second = Buffer(0.05f);
        // The same generator carries on from the first click, so the second has different noise as
        // well as a brighter tone.
        Click(second, 2400f, 0.5f, ref noise);
        AddAt(buf, second, 0.045f, 1f);
        return buf;
    }

    // Collecting the daily gift: a clear bell.
    private static float[] CollectBell()
    {
        var buf = Buffer(0.6f);
        Chime(buf, Note(84), 1f, 0.22f);
        var fifth = Buffer(0.5f);
        // Note counts in semitones, so 91 lies seven above 84, a fifth.
        Chime(fifth, Note(91), 0.6f, 0.18f);
        AddAt(buf, fifth, 0.06f, 1f);
        return buf;
    }

    // A notice: two soft rising tones.
    private static float[] Popup()
    {
        var buf = Buffer(0.35f);
        var a = Buffer(0.12f);
        // Equal start and end notes hold the pitch still; the rise comes from the second blip,
        // seven semitones higher.
        Blip(a, Waveform.Triangle, Note(79), Note(79), 1f, 0.05f);
        AddAt(buf, a, 0f, 1f);
        var b = Buffer(0.25f);
        Blip(b, Waveform.Triangle, Note(86), Note(86), 1f, 0.08f);
        // Note 98 is an octave above the blip's 86 and adds a faint bell to it.
        Chime(b, Note(98), 0.2f, 0.08f);
        AddAt(buf, b, 0.08f, 1f);
        return buf;
    }
}
