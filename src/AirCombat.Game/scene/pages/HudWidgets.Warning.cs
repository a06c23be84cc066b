/*
 * Builds a warning symbol with a red glow and stores its animator in the UI manager, where setting
 * Tri_On plays one flash of 0.8 seconds. The animator sits on the root, which stays active, while
 * the clip turns only the Body child on and off.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

// The flash under the score when an enemy opens fire on the player.
public static partial class HudWidgets
{
    /// <summary>
    /// Body starts hidden, and the clip's Active track shows it at the first key and hides it at
    /// the last. Alpha peaks at 0.06 seconds, dips to 0.2 at 0.22, is full again from 0.32 to 0.55
    /// and then fades out.
    /// </summary>
    private static void WarningFlash(Transform hud, UIManager ui)
    {
        var root = UiKit.Node(hud, "Img_Warning").At(new Vector2(0.5f, 1f), new Vector2(70, 70), new Vector2(0, -200));
        var body = Body(root.transform);
        Icon(body.transform, "Glow", IconSprites.Halo, new Vector2(0.5f, 0.5f), 150f, Vector2.Zero, Color.Hex("#ff3b30").WithAlpha(0.85f));
        Icon(body.transform, "Icon", IconSprites.Warning, new Vector2(0.5f, 0.5f), 70f, Vector2.Zero);
        // Two quick blinks, then gone: a glance is enough while flying.
        var flash = new AnimClip("Flash", 0.8f)
            .Track("Body", AnimProperty.Active, new AnimKey(0f, 1f, Ease.Step), new AnimKey(0.8f, 0f))
            .Track("Body", AnimProperty.Alpha, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(0.06f, 1f), new AnimKey(0.22f, 0.2f, Ease.EaseOut),
                new AnimKey(0.32f, 1f), new AnimKey(0.55f, 1f, Ease.EaseIn), new AnimKey(0.8f, 0f))
            .Track("Body", AnimProperty.Scale, new AnimKey(0f, 0.6f, Ease.EaseOut), new AnimKey(0.1f, 1.2f, Ease.EaseInOut), new AnimKey(0.25f, 1f));
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_On", flash, next: "Idle");
        ui.animWarningImg = HudAnims.Add(root.gameObject, ctrl);
        body.gameObject.SetActive(false);
    }
}
