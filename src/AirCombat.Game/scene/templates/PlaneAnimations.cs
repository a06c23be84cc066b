using AirCombat.Engine.Animation;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The aircraft model's animator: four take-offs on "Tri_Start" picked by "F_Rnd" (0-3), four
/// deaths on "Tri_Dead" picked by "I_DeadID" (0-3), and "Tri_Reset" back to rest. The clips move
/// the model inside its banking parent, so they add to the flight's bank and roll. The model's
/// rest rotation is Euler(0, -90, 0) (270 about Y); local Z is its nose axis (roll), local X its
/// wing axis (pitch, positive is nose down).
/// </summary>
public static class PlaneAnimations
{
    private const float RestYaw = 270f;

    public const int StartClipCount = 4;

    public const int DeadClipCount = 4;

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        // One transition is taken a frame: a death set in the same frame as another trigger wins.
        var c = new AnimatorController("Idle");
        AddChoice(c, "Tri_Dead", "I_DeadID", DeadClips(), next: null);
        c.State("Reset", Rest("Reset"), next: "Idle");
        c.OnTrigger("Tri_Reset", "Reset");
        AddChoice(c, "Tri_Start", "F_Rnd", StartClips(), next: "Idle");
        // The blades are turned by PropSpin, not by a clip.
        c.Accepts("Tri_OnProp", "Tri_OffProp");
        return c;
    }

    /// <summary>One state per clip, entered on the trigger when the parameter (rounded down) is its index.</summary>
    private static void AddChoice(AnimatorController c, string trigger, string parameter, AnimClip[] clips, string? next)
    {
        for (int i = 0; i < clips.Length; i++)
        {
            int index = i;
            c.State(clips[i].name, clips[i], next);
            c.OnTrigger(trigger, clips[i].name, condition: a => Pick(a.GetFloat(parameter), clips.Length) == index);
        }
    }

    /// <summary>The clip index for a parameter value; values out of range fall to the nearest clip.</summary>
    public static int Pick(float value, int count) => Math.Clamp((int)MathF.Floor(value), 0, count - 1);

    private static AnimClip Rest(string name) => new AnimClip(name, 0.01f)
        .Tween("", AnimProperty.LocalPosX, 0f, 0f)
        .Tween("", AnimProperty.LocalPosY, 0f, 0f)
        .Tween("", AnimProperty.LocalPosZ, 0f, 0f)
        .Tween("", AnimProperty.LocalRotX, 0f, 0f)
        .Tween("", AnimProperty.LocalRotY, RestYaw, RestYaw)
        .Tween("", AnimProperty.LocalRotZ, 0f, 0f);

    private static AnimClip[] StartClips() =>
    [
        // A victory roll.
        new AnimClip("Start_Roll", 1.4f)
            .Track("", AnimProperty.LocalRotZ, new AnimKey(0f, 0f, Ease.EaseInOut), new AnimKey(1.4f, 360f))
            .Track("", AnimProperty.LocalPosY, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(0.7f, 0.6f, Ease.EaseIn), new AnimKey(1.4f, 0f)),
        // Climbs up from below, nose high.
        new AnimClip("Start_Climb", 1.5f)
            .Track("", AnimProperty.LocalPosY, new AnimKey(0f, -2.5f, Ease.EaseOut), new AnimKey(1.5f, 0f))
            .Track("", AnimProperty.LocalPosZ, new AnimKey(0f, -3f, Ease.EaseOut), new AnimKey(1.5f, 0f))
            .Track("", AnimProperty.LocalRotX, new AnimKey(0f, -30f, Ease.EaseInOut), new AnimKey(1.5f, 0f)),
        // Slides in from the side, banked.
        new AnimClip("Start_Slide", 1.3f)
            .Track("", AnimProperty.LocalPosX, new AnimKey(0f, -2.2f, Ease.EaseOut), new AnimKey(1.3f, 0f))
            .Track("", AnimProperty.LocalRotZ, new AnimKey(0f, -55f, Ease.EaseInOut), new AnimKey(1.3f, 0f)),
        // A hop: up, over and level.
        new AnimClip("Start_Hop", 1.2f)
            .Track("", AnimProperty.LocalPosY, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(0.5f, 1.4f, Ease.EaseIn), new AnimKey(1.2f, 0f))
            .Track("", AnimProperty.LocalRotX, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(0.4f, -20f, Ease.EaseInOut), new AnimKey(0.9f, 12f, Ease.EaseOut), new AnimKey(1.2f, 0f)),
    ];

    private static AnimClip[] DeadClips() =>
    [
        // Spirals down, rolling.
        new AnimClip("Dead_Spiral", 4f)
            .Track("", AnimProperty.LocalRotZ, new AnimKey(0f, 0f), new AnimKey(4f, 1440f))
            .Track("", AnimProperty.LocalRotX, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(1.5f, 30f)),
        // Noses over into a dive with a wing down.
        new AnimClip("Dead_Dive", 2f)
            .Track("", AnimProperty.LocalRotX, new AnimKey(0f, 0f, Ease.EaseIn), new AnimKey(2f, 45f))
            .Track("", AnimProperty.LocalRotZ, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(1.2f, -35f)),
        // Flips on its back.
        new AnimClip("Dead_Flip", 1.6f)
            .Track("", AnimProperty.LocalRotZ, new AnimKey(0f, 0f, Ease.EaseInOut), new AnimKey(1.6f, 180f))
            .Track("", AnimProperty.LocalRotX, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(1.6f, 18f)),
        // A flat spin.
        new AnimClip("Dead_FlatSpin", 4f)
            .Track("", AnimProperty.LocalRotY, new AnimKey(0f, RestYaw, Ease.EaseIn), new AnimKey(4f, RestYaw + 900f))
            .Track("", AnimProperty.LocalRotZ, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(1f, 20f)),
    ];
}
