using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The small motions pages share: slide and fade in, slide and fade out.</summary>
public static class PageAnims
{
    /// <summary>A page that comes in on "Tri_In" and leaves on "Tri_Out" (it needs a CanvasGroup on the target).</summary>
    public static Animator InOut(GameObject go, string target = "", float slide = 60f, bool unscaled = true)
    {
        var ctrl = new AnimatorController("Idle");
        var inClip = new AnimClip("In", 0.35f)
            .Tween(target, AnimProperty.Alpha, 0f, 1f)
            .Tween(target, AnimProperty.AnchoredY, -slide, 0f);
        var outClip = new AnimClip("Out", 0.3f)
            .Tween(target, AnimProperty.Alpha, 1f, 0f, Ease.EaseIn)
            .Tween(target, AnimProperty.AnchoredY, 0f, -slide, Ease.EaseIn);
        ctrl.Clip("Tri_In", inClip);
        ctrl.Clip("Tri_Out", outClip);
        var a = go.AddComponent<Animator>();
        a.controller = ctrl;
        a.unscaledTime = unscaled;
        return a;
    }

    /// <summary>A pop: scale from small with a little overshoot on "Tri_In".</summary>
    public static Animator Pop(GameObject go, string trigger = "Tri_In")
    {
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip(trigger, new AnimClip("Pop", 0.35f).Track("", AnimProperty.Scale,
            new AnimKey(0f, 0.6f, Ease.Back), new AnimKey(0.35f, 1f)));
        var a = go.AddComponent<Animator>();
        a.controller = ctrl;
        a.unscaledTime = true;
        return a;
    }
}
