/*
 * Builds one shared controller when the class is first used. Each trigger plays a short clip: the
 * way in leads to the looping Locked pulse, the way out back to Idle.
 */
using AirCombat.Engine.Animation;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>The lock-on sight round an enemy: it closes in on "Tri_In" and shrinks away on "Tri_OutIdle".</summary>
public static class SightAnimations
{
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Idle");
        c.Clip("Tri_In", new AnimClip("In", 0.25f)
            .Tween("", AnimProperty.Scale, 2.2f, 1f, Ease.EaseOut)
            .Tween("", AnimProperty.Active, 1f, 1f), next: "Locked");
        c.State("Locked", new AnimClip("Locked", 0.6f, loop: true)
            .Track("", AnimProperty.Scale, new AnimKey(0f, 1f, Ease.EaseInOut), new AnimKey(0.3f, 1.08f, Ease.EaseInOut), new AnimKey(0.6f, 1f)));
        // Scale stops at 0.2, so the sight must also be switched off, at the very end; Tri_In
        // switches it on again.
        c.Clip("Tri_OutIdle", new AnimClip("Out", 0.15f)
            .Tween("", AnimProperty.Scale, 1f, 0.2f, Ease.EaseIn)
            .Track("", AnimProperty.Active, new AnimKey(0f, 1f), new AnimKey(0.14f, 1f), new AnimKey(0.15f, 0f)), next: "Idle");
        return c;
    }
}
