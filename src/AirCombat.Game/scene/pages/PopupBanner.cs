using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The pop-up message banner ("Popup"): it slides down under the money counters on "Tri_In",
/// holds for a few seconds, fades, and its last key frame calls the "PopupReset" hook, which
/// puts it back at rest with "Tri_Reset". It lies over every page but the fade, and takes no clicks.
/// </summary>
public static class PopupBanner
{
    public const float HoldSeconds = 2.6f;

    public static void Build(Transform fadeCanvas, UIManager ui)
    {
        var root = UiKit.Node(fadeCanvas, "Popup").At(new Vector2(0.5f, 1f), new Vector2(640, 100), new Vector2(0, -190));
        root.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        UiKit.RoundedPanel(root.transform, "Edge", new Vector2(0.5f, 0.5f), new Vector2(648, 108), Vector2.Zero, UiKit.Gold);
        UiKit.RoundedPanel(root.transform, "Back", new Vector2(0.5f, 0.5f), new Vector2(640, 100), Vector2.Zero, Color.Hex("#10243d"));
        UiKit.Image(root.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(52, 0), Color.white, IconSprites.Coin);
        ui.textPopUp = UiKit.Text(root.transform, "Text", "", new Vector2(0.5f, 0.5f), new Vector2(520, 84), new Vector2(36, 0), 38f);

        float end = 0.3f + HoldSeconds + 0.4f;
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_In", new AnimClip("In", end)
            .Track("", AnimProperty.Alpha, new AnimKey(0f, 0f), new AnimKey(0.3f, 1f), new AnimKey(0.3f + HoldSeconds, 1f), new AnimKey(end, 0f))
            .Track("", AnimProperty.AnchoredY, new AnimKey(0f, -140f, Ease.EaseOut), new AnimKey(0.3f, -190f))
            .Event(end, "PopupReset"));
        ctrl.Clip("Tri_Reset", new AnimClip("Reset", 0.01f).Tween("", AnimProperty.Alpha, 0f, 0f));
        var anim = root.gameObject.AddComponent<Animator>();
        anim.controller = ctrl;
        anim.unscaledTime = true;
        ui.animPopUp = anim;
        root.gameObject.AddComponent<AnimEvent>();
    }
}
