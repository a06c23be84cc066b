/*
 * Builds a full-screen black image with a white flash image as its child, and the animator that
 * changes their alpha by trigger. Both start transparent. The fades act on the black image and the
 * flashes on the child, in unscaled time, so they still run while game time is stopped.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The full-screen fade and flash overlay, "Image_FadeBlack" on "Canvas_Fade".</summary>
public static class FadePage
{
    public static void Build(Transform canvas)
    {
        var black = UiKit.Stretch(canvas, "Image_FadeBlack");
        var img = black.gameObject.AddComponent<UIImage>();
        img.color = new Color(0, 0, 0, 0);
        var flash = UiKit.Stretch(black.transform, "Flash");
        var fimg = flash.gameObject.AddComponent<UIImage>();
        fimg.color = new Color(1, 1, 1, 0);

        var ctrl = new AnimatorController("Clear");
        ctrl.Clip("Tri_FadeOut", new AnimClip("FadeOut", 0.35f).Tween("", AnimProperty.Alpha, 0f, 1f, Ease.EaseIn));
        ctrl.Clip("Tri_FadeIn", new AnimClip("FadeIn", 0.45f).Tween("", AnimProperty.Alpha, 1f, 0f));
        // Alpha goes from 1 to 1, so this cuts to full black without a fade.
        ctrl.Clip("Tri_Black", new AnimClip("Black", 0.01f).Tween("", AnimProperty.Alpha, 1f, 1f));
        ctrl.Clip("Tri_FlashBang", Flash("FlashBang", 0.9f, 0.5f));
        ctrl.Clip("Tri_FlashBang1", Flash("FlashBang1", 0.6f, 0.35f));
        ctrl.Clip("Tri_FlashBang2", Flash("FlashBang2", 1f, 0.9f));
        var a = black.gameObject.AddComponent<Animator>();
        a.controller = ctrl;
        a.unscaledTime = true;
    }

    /// <summary>
    /// Starts at the peak and drops to nothing: FlashBang1 begins at 0.6 and is gone after 0.35
    /// seconds.
    /// </summary>
    private static AnimClip Flash(string name, float peak, float length) =>
        new AnimClip(name, length).Track("Flash", AnimProperty.Alpha,
            new AnimKey(0f, peak), new AnimKey(length, 0f));
}
