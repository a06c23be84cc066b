using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.Scene.UI.Art;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The title: the drawn logo over the dawn of the loading story, and the loading bar.</summary>
public static class TitlePage
{
    public static void Build(Transform canvas, UIManager ui)
    {
        // The loading story's dawn goes on behind the name.
        DawnBackdrop.Build(canvas, "Back");
        var group = UiKit.Stretch(canvas, "Title");
        group.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        var hero = TitleArt.Hero;
        UiKit.Image(group.transform, "Hero", new Vector2(0.4f, 0.49f), new Vector2(hero.width, hero.height), Vector2.Zero, Color.white, hero);
        var logo = TitleArt.Logo;
        UiKit.Image(group.transform, "Logo", new Vector2(0.5f, 0.74f), new Vector2(logo.width, logo.height), Vector2.Zero, Color.white, logo);

        var prog = UiKit.Node(canvas, "GRP_Progress").At(new Vector2(0.5f, 0.12f), new Vector2(560, 46), Vector2.Zero);
        UiKit.RoundedPanel(prog.transform, "BarBack", new Vector2(0.5f, 0.5f), new Vector2(560, 30), Vector2.Zero, UiKit.Panel);
        var bar = UiKit.Image(prog.transform, "Bar", new Vector2(0f, 0.5f), new Vector2(548, 20), new Vector2(6, 0), UiKit.Accent, SpriteFactory.Rounded);
        bar.rectTransform!.pivot = new Vector2(0f, 0.5f);
        UiKit.Text(prog.transform, "Label", "LOADING", new Vector2(0.5f, 1f), new Vector2(400, 48), new Vector2(0, 30), 34f).outline = 3f;
        ui.grpProgress = prog.gameObject;
        ui.progBar = bar.rectTransform;

        var ctrl = new AnimatorController("Idle");
        // Quick, so that start-up stays short: the logo springs in and the loading starts as it lands.
        ctrl.Clip("Tri_In", new AnimClip("In", 0.5f)
            .Track("Title", AnimProperty.Alpha, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(0.3f, 1f))
            .Track("Title/Logo", AnimProperty.Scale, new AnimKey(0f, 0.75f, Ease.Back), new AnimKey(0.45f, 1f))
            // The aircraft climbs in from below left as the name lands.
            .Track("Title/Hero", AnimProperty.AnchoredX, new AnimKey(0f, -90f, Ease.EaseOut), new AnimKey(0.5f, 0f))
            .Track("Title/Hero", AnimProperty.AnchoredY, new AnimKey(0f, -75f, Ease.EaseOut), new AnimKey(0.5f, 0f))
            .Event(0.45f, "StartLoading"), next: "Shown");
        ctrl.State("Shown", new AnimClip("Shown", 0f).Tween("Title", AnimProperty.Alpha, 1f, 1f));
        var a = canvas.gameObject.AddComponent<Animator>();
        a.controller = ctrl;
        a.unscaledTime = true;
        canvas.gameObject.AddComponent<AnimEvent>();
    }
}
