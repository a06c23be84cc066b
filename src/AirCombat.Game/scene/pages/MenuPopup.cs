using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// A pop-up over the main menu: a full-screen dim that takes the clicks (and so the keyboard's
/// focus) and a box in the middle. It stays live with its alpha at 0 while closed, so the
/// behaviours on it run from the start; "Tri_In" fades and pops it in, "Tri_Out" away.
/// </summary>
public static class MenuPopup
{
    public static (UIRect root, UIImage box, Animator anim) Build(Transform canvas, string name, Vector2 boxSize, string title, out UIText titleText)
    {
        var root = UiKit.Stretch(canvas, name);
        var group = root.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var dim = root.gameObject.AddComponent<UIImage>();
        dim.color = new Color(0.02f, 0.05f, 0.12f, 0.72f);
        dim.raycastTarget = true;
        // Opaque, so the doors under the dim do not read through the question.
        var box = UiKit.RoundedPanel(root.transform, "Box", new Vector2(0.5f, 0.52f), boxSize, Vector2.Zero, UiKit.PanelLight with { a = 1f });
        titleText = UiKit.Text(box.transform, "Title", title, new Vector2(0.5f, 1f), new Vector2(boxSize.X - 140, 80), new Vector2(0, -60), 44f, color: UiKit.Gold);
        return (root, box, PopAnim(root.gameObject, "Box", 0.85f, 0.25f, 0.18f));
    }

    /// <summary>"Tri_In" fades the object in while <paramref name="scaled"/> pops up from <paramref name="fromScale"/>; "Tri_Out" fades it away.</summary>
    public static Animator PopAnim(GameObject go, string scaled, float fromScale, float inSeconds, float outSeconds)
    {
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_In", new AnimClip("In", inSeconds)
            .Tween("", AnimProperty.Alpha, 0f, 1f)
            .Track(scaled, AnimProperty.Scale, new AnimKey(0f, fromScale, Ease.Back), new AnimKey(inSeconds, 1f)));
        ctrl.Clip("Tri_Out", new AnimClip("Out", outSeconds).Tween("", AnimProperty.Alpha, 1f, 0f, Ease.EaseIn));
        var anim = go.AddComponent<Animator>();
        anim.controller = ctrl;
        anim.unscaledTime = true;
        return anim;
    }

    /// <summary>The round close button at the box's top right.</summary>
    public static UIButton Close(Transform box, Action onClick) =>
        UiKit.Button(box, "Btn_Close", "X", new Vector2(1f, 1f), new Vector2(76, 76), new Vector2(-50, -50), onClick, UiKit.Red, 36f);
}
