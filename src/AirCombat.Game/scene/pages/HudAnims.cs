using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The motions of the in-flight display: pops, fades, blinks, shakes and slides. Widgets keep
/// their moving parts in a child at rest position 0, so the clips work wherever the widget sits.
/// </summary>
public static class HudAnims
{
    public static Animator Add(GameObject go, AnimatorController ctrl, bool unscaled = false)
    {
        var a = go.AddComponent<Animator>();
        a.controller = ctrl;
        a.unscaledTime = unscaled;
        return a;
    }

    /// <summary>Grows from <paramref name="from"/> past full size and settles.</summary>
    public static AnimClip Pop(string name, string path, float from = 0.4f, float peak = 1.25f, float length = 0.3f) =>
        new AnimClip(name, length).Track(path, AnimProperty.Scale,
            new AnimKey(0f, from, Ease.EaseOut), new AnimKey(length * 0.55f, peak, Ease.EaseInOut), new AnimKey(length, 1f));

    /// <summary>Shows for <paramref name="hold"/> seconds, fades out and hides the object at <paramref name="path"/>.</summary>
    public static AnimClip FadeOut(string name, string path, float hold, float fade = 0.35f, string? hidePath = null)
    {
        float len = hold + fade;
        return new AnimClip(name, len)
            .Track(path, AnimProperty.Alpha, new AnimKey(0f, 1f), new AnimKey(hold, 1f, Ease.EaseIn), new AnimKey(len, 0f))
            .Track(hidePath ?? path, AnimProperty.Active, new AnimKey(0f, 1f, Ease.Step), new AnimKey(len, 0f));
    }

    /// <summary>A pop followed by a hold and a fade that hides the widget.</summary>
    public static AnimClip PopFade(string name, string body, string root, float hold, float from = 0.3f, float peak = 1.3f)
    {
        const float pop = 0.28f, fade = 0.35f;
        float len = pop + hold + fade;
        return new AnimClip(name, len)
            .Track(body, AnimProperty.Scale, new AnimKey(0f, from, Ease.EaseOut), new AnimKey(pop * 0.55f, peak, Ease.EaseInOut), new AnimKey(pop, 1f))
            .Track(body, AnimProperty.Alpha, new AnimKey(0f, 1f), new AnimKey(pop + hold, 1f, Ease.EaseIn), new AnimKey(len, 0f))
            .Track(root, AnimProperty.Active, new AnimKey(0f, 1f, Ease.Step), new AnimKey(len, 0f));
    }

    /// <summary>On-off blinking of the alpha at <paramref name="path"/>, <paramref name="period"/> seconds a cycle.</summary>
    public static AnimClip Blink(string name, string path, float period, float low = 0.15f) =>
        new AnimClip(name, period, loop: true).Track(path, AnimProperty.Alpha,
            new AnimKey(0f, 1f, Ease.Step), new AnimKey(period * 0.5f, low, Ease.Step), new AnimKey(period, 1f));

    /// <summary>A smooth breathing of the alpha between <paramref name="low"/> and <paramref name="high"/>.</summary>
    public static AnimClip Breathe(string name, string path, float period, float low, float high) =>
        new AnimClip(name, period, loop: true).Track(path, AnimProperty.Alpha,
            new AnimKey(0f, low, Ease.EaseInOut), new AnimKey(period * 0.5f, high, Ease.EaseInOut), new AnimKey(period, low));

    /// <summary>A beat of the scale, looping.</summary>
    public static AnimClip Throb(string name, string path, float period, float peak) =>
        new AnimClip(name, period, loop: true).Track(path, AnimProperty.Scale,
            new AnimKey(0f, 1f, Ease.EaseOut), new AnimKey(period * 0.3f, peak, Ease.EaseInOut), new AnimKey(period, 1f));

    /// <summary>A wiggle about the view axis, dying out.</summary>
    public static AnimClip Shake(string name, string path, float degrees, float length = 0.35f) =>
        new AnimClip(name, length).Track(path, AnimProperty.LocalRotZ,
            new AnimKey(0f, 0f), new AnimKey(length * 0.15f, degrees), new AnimKey(length * 0.35f, -degrees * 0.8f),
            new AnimKey(length * 0.55f, degrees * 0.5f), new AnimKey(length * 0.75f, -degrees * 0.25f), new AnimKey(length, 0f));

    /// <summary>Slides the part at <paramref name="path"/> in along y from <paramref name="fromY"/> while it fades in.</summary>
    public static AnimClip SlideIn(string name, string path, float fromY, float length = 0.35f) =>
        new AnimClip(name, length)
            .Track(path, AnimProperty.AnchoredY, new AnimKey(0f, fromY, Ease.EaseOut), new AnimKey(length, 0f))
            .Track(path, AnimProperty.Alpha, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(length * 0.6f, 1f));

    /// <summary>Slides the part out along y to <paramref name="toY"/> while it fades, then hides <paramref name="hidePath"/>.</summary>
    public static AnimClip SlideOut(string name, string path, float toY, string hidePath, float length = 0.35f) =>
        new AnimClip(name, length)
            .Track(path, AnimProperty.AnchoredY, new AnimKey(0f, 0f, Ease.EaseIn), new AnimKey(length, toY))
            .Track(path, AnimProperty.Alpha, new AnimKey(0f, 1f, Ease.EaseIn), new AnimKey(length, 0f))
            .Track(hidePath, AnimProperty.Active, new AnimKey(0f, 1f, Ease.Step), new AnimKey(length, 0f));

    /// <summary>Shows (1) or hides (0) the part at <paramref name="path"/> at once.</summary>
    public static AnimClip Set(string name, string path, float active) =>
        new AnimClip(name, 0f).Track(path, AnimProperty.Active, new AnimKey(0f, active));
}
