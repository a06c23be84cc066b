using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>The title: the game's name over the sky, and the loading bar.</summary>
public static class TitlePage
{
    public static void Build(Transform canvas, UIManager ui)
    {
        // A dawn sky behind the name: deep blue above, warm light rising from the horizon.
        var back = UiKit.Stretch(canvas, "Back");
        back.gameObject.AddComponent<UIImage>().color = Color.Hex("#13294b");
        var glow = UiKit.Stretch(back.transform, "Glow");
        var g = glow.gameObject.AddComponent<UIImage>();
        g.sprite = SpriteFactory.VerticalFade;
        g.color = Color.Hex("#ffb36b");
        glow.transform.localEulerAngles = new Vector3(0, 0, 180f);
        var group = UiKit.Stretch(canvas, "Title");
        group.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        var top = new Vector2(0.5f, 0.68f);
        UiKit.Text(group.transform, "Shadow", "AIR COMBAT", top, new Vector2(700, 170), new Vector2(5, -7), 118f, color: new Color(0.05f, 0.1f, 0.2f, 0.55f));
        var logo = UiKit.Text(group.transform, "Logo", "AIR COMBAT", top, new Vector2(700, 170), Vector2.Zero, 118f, color: UiKit.Gold);
        logo.outline = 5f;
        logo.outlineColor = Color.Hex("#7a3b00");
        UiKit.Text(group.transform, "Sub", "ACE OF THE ENDLESS SKY", new Vector2(0.5f, 0.6f), new Vector2(640, 60), Vector2.Zero, 34f, color: UiKit.TextWhite);

        var prog = UiKit.Node(canvas, "GRP_Progress").At(new Vector2(0.5f, 0.12f), new Vector2(560, 46), Vector2.Zero);
        UiKit.RoundedPanel(prog.transform, "BarBack", new Vector2(0.5f, 0.5f), new Vector2(560, 30), Vector2.Zero, UiKit.Panel);
        var bar = UiKit.Image(prog.transform, "Bar", new Vector2(0f, 0.5f), new Vector2(548, 20), new Vector2(6, 0), UiKit.Accent, SpriteFactory.Rounded);
        bar.rectTransform!.pivot = new Vector2(0f, 0.5f);
        UiKit.Text(prog.transform, "Label", "LOADING", new Vector2(0.5f, 1f), new Vector2(400, 40), new Vector2(0, 26), 28f, color: UiKit.TextDim);
        ui.grpProgress = prog.gameObject;
        ui.progBar = bar.rectTransform;

        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_In", new AnimClip("In", 1.2f)
            .Tween("Title", AnimProperty.Alpha, 0f, 1f)
            .Track("Title/Logo", AnimProperty.Scale, new AnimKey(0f, 0.7f, Ease.Back), new AnimKey(0.6f, 1f))
            .Event(1.0f, "StartLoading"), next: "Shown");
        ctrl.State("Shown", new AnimClip("Shown", 0f).Tween("Title", AnimProperty.Alpha, 1f, 1f));
        var a = canvas.gameObject.AddComponent<Animator>();
        a.controller = ctrl;
        a.unscaledTime = true;
        canvas.gameObject.AddComponent<AnimEvent>();
    }
}
