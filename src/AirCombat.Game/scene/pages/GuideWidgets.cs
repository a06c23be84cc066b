using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The first-start guide's speech bubbles and the overlays of the log book and the garage. The
/// rooms' overlays only shade (the room stays usable); the main menu's overlay is built with the
/// menu, as it must share a parent with the doors.
/// </summary>
public static class GuideWidgets
{
    private static readonly Vector2 BubbleSize = new(520, 136);

    /// <summary>Bubbles 1, 3 and 5 over the doors (log book, garage, challenge).</summary>
    public static void MenuBubbles(Transform menu, UIManager ui, TutorialCtrl tuto)
    {
        var guide = UiKit.Stretch(menu, "GRP_Guide");
        var doors = MainMenuPage.DoorsAnchor;
        var above = new Vector2(0, 214);
        // The log book is in the lower row: its bubble sits under the doors, over the dimmed start.
        (ui.speech1, ui.animSpeech1) = Bubble(guide.transform, "Speech1", doors, new Vector2(0, -206), MainMenuPage.DoorOffset(1, 1).X, 1, out tuto.texGuide1L1, out tuto.texGuide1L2);
        (ui.speech3, ui.animSpeech3) = Bubble(guide.transform, "Speech3", doors, above, MainMenuPage.DoorOffset(0, 0).X, -1, out tuto.texGuide3L1, out tuto.texGuide3L2);
        (ui.speech5, ui.animSpeech5) = Bubble(guide.transform, "Speech5", doors, above, MainMenuPage.DoorOffset(1, 0).X, -1, out tuto.texGuide5L1, out tuto.texGuide5L2);
    }

    /// <summary>Bubble 2 and the shade on the log book, bubble 4 and the shade on the garage; drawn over the rooms' contents.</summary>
    public static void RoomOverlays(Transform logBook, Transform garage, UIManager ui, TutorialCtrl tuto)
    {
        (ui.logBookBlack, ui.animLogBookBlack) = Shade(logBook, "LogBookBlack", "Tri_In2", "Tri_Out2");
        // Under the newest entries, pointing up at their collect buttons on the right.
        (ui.speech2, ui.animSpeech2) = Bubble(logBook, "Speech2", new Vector2(0.5f, 0.52f), Vector2.Zero, 170f, 1, out tuto.texGuide2L1, out tuto.texGuide2L2);
        (ui.garageBlack, ui.animGarageBlack) = Shade(garage, "GarageBlack", "Tri_In3", "Tri_Out3");
        // Above the ability panel, pointing down at the upgrade prices.
        (ui.speech4, ui.animSpeech4) = Bubble(garage, "Speech4", new Vector2(0.5f, 0.45f), Vector2.Zero, 84f, -1, out tuto.texGuide4L1, out tuto.texGuide4L2);
    }

    /// <summary>An animator that fades its own object's group in and out.</summary>
    public static Animator FadeAnim(GameObject go, string inTrigger, string outTrigger)
    {
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip(inTrigger, new AnimClip("In", 0.35f).Tween("", AnimProperty.Alpha, 0f, 1f));
        ctrl.Clip(outTrigger, new AnimClip("Out", 0.35f).Tween("", AnimProperty.Alpha, 1f, 0f, Ease.EaseIn));
        var a = go.AddComponent<Animator>();
        a.controller = ctrl;
        a.unscaledTime = true;
        return a;
    }

    private static (GameObject, Animator) Shade(Transform canvas, string name, string inTrigger, string outTrigger)
    {
        var shade = UiKit.Stretch(canvas, name);
        shade.gameObject.AddComponent<CanvasGroup>();
        // A shade only: the room below stays pressable.
        shade.gameObject.AddComponent<UIImage>().color = new Color(0f, 0.02f, 0.06f, 0.45f);
        var anim = FadeAnim(shade.gameObject, inTrigger, outTrigger);
        shade.gameObject.SetActive(false);
        return (shade.gameObject, anim);
    }

    // A speech bubble with two lines; pointing > 0 up, < 0 down toward pointX, 0 no pointer.
    private static (GameObject, Animator) Bubble(Transform parent, string name, Vector2 anchor, Vector2 offset, float pointX, int pointing,
        out UIText? line1, out UIText? line2)
    {
        var root = UiKit.Node(parent, name).At(anchor, BubbleSize, offset);
        root.gameObject.AddComponent<CanvasGroup>();
        UiKit.RoundedPanel(root.transform, "Edge", new Vector2(0.5f, 0.5f), BubbleSize + new Vector2(8, 8), Vector2.Zero, UiKit.Gold);
        UiKit.RoundedPanel(root.transform, "Back", new Vector2(0.5f, 0.5f), BubbleSize, Vector2.Zero, Color.Hex("#f7f9fc"));
        var ink = Color.Hex("#10243d");
        line1 = UiKit.Text(root.transform, "Line1", "", new Vector2(0.5f, 0.72f), new Vector2(BubbleSize.X - 40, 52), Vector2.Zero, 32f, color: ink);
        line2 = UiKit.Text(root.transform, "Line2", "", new Vector2(0.5f, 0.3f), new Vector2(BubbleSize.X - 40, 52), Vector2.Zero, 32f, color: UiKit.AccentDark);
        line1.outline = 0f;
        line2.outline = 0f;
        if (pointing != 0)
        {
            var arrow = UiKit.Image(root.transform, "Pointer", new Vector2(0.5f, pointing > 0 ? 1f : 0f), new Vector2(60, 60),
                new Vector2(pointX, pointing > 0 ? 30 : -34), Color.white, IconSprites.ArrowUp);
            if (pointing < 0)
                arrow.transform.localEulerAngles = new Vector3(0, 0, 180f);
        }
        var anim = MenuPopup.PopAnim(root.gameObject, "", 0.7f, 0.35f, 0.25f);
        root.gameObject.SetActive(false);
        return (root.gameObject, anim);
    }
}
