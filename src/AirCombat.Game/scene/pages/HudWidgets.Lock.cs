/*
 * Builds the missile lock display and wires it to one MissileLockIcon, which is stored in the UI
 * manager. The reticle's controller runs from Start into the looping Track state, and Tri_Red
 * takes it through Red into RedBlink. The badge is a separate node under the HUD, yet its ring is
 * also given to the MissileLockIcon, so that component holds both the reticle and the cool-down
 * fill. Both boxes and the badge begin hidden.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

// The missile lock: the reticle that closes on the target, and the missile badge whose ring
// refills during the cool-down.
public static partial class HudWidgets
{
    /// <summary>
    /// The red is shared by the locked frame, its label and the badge's ring, so changing it
    /// recolours all three.
    /// </summary>
    private static readonly Color LockWhite = Color.Hex("#f7f9fc");
    private static readonly Color LockRed = Color.Hex("#ff3b30");

    /// <summary>
    /// The animator goes on the root, and the clip paths start from there, so OutBox and its
    /// children White, Red and Label must keep their names.
    /// </summary>
    private static void LockReticle(Transform hud, UIManager ui)
    {
        var root = UiKit.Stretch(hud, "Lock_Reticle");
        var outBox = UiKit.Node(root.transform, "OutBox").At(new Vector2(0.5f, 0.5f), new Vector2(150, 150), Vector2.Zero);
        var white = UiKit.Image(outBox.transform, "White", new Vector2(0.5f, 0.5f), new Vector2(150, 150), Vector2.Zero, LockWhite, IconSprites.Brackets);
        var red = UiKit.Image(outBox.transform, "Red", new Vector2(0.5f, 0.5f), new Vector2(150, 150), Vector2.Zero, LockRed, IconSprites.Brackets);
        red.gameObject.SetActive(false);
        var label = UiKit.Text(outBox.transform, "Label", "LOCK", new Vector2(0.5f, 0f), new Vector2(140, 34), new Vector2(0, -20), 28f, color: LockRed);
        label.gameObject.SetActive(false);
        // The white frame is reached only through its path in the clips, so no reference to it is
        // kept.
        _ = white;
        var inBox = UiKit.Node(root.transform, "InBox").At(new Vector2(0.5f, 0.5f), new Vector2(92, 92), Vector2.Zero);
        UiKit.Image(inBox.transform, "Frame", new Vector2(0.5f, 0.5f), new Vector2(92, 92), Vector2.Zero, Color.Hex("#ffd166"), IconSprites.Brackets);
        var ctrl = new AnimatorController("Idle");
        // Start switches white on and red and label off, because an earlier lock may have ended in
        // RedBlink with the opposite setting. It finishes at scale 1, where Track begins, so there
        // is no jump between them.
        ctrl.Clip("Tri_Start", new AnimClip("Start", 0.3f)
            .Track("OutBox", AnimProperty.Scale, new AnimKey(0f, 2.4f, Ease.EaseOut), new AnimKey(0.3f, 1f))
            .Track("OutBox", AnimProperty.LocalRotZ, new AnimKey(0f, 45f, Ease.EaseOut), new AnimKey(0.3f, 0f))
            .Track("OutBox/White", AnimProperty.Active, new AnimKey(0f, 1f))
            .Track("OutBox/Red", AnimProperty.Active, new AnimKey(0f, 0f))
            .Track("OutBox/Label", AnimProperty.Active, new AnimKey(0f, 0f)), next: "Track");
        // The first and last keys are both 1, which lets the pulse loop without a visible seam.
        ctrl.State("Track", new AnimClip("Track", 0.8f, loop: true)
            .Track("OutBox", AnimProperty.Scale, new AnimKey(0f, 1f, Ease.EaseInOut), new AnimKey(0.4f, 1.08f, Ease.EaseInOut), new AnimKey(0.8f, 1f)));
        // Swaps the white frame for the red one and shows the label at the first key, then snaps
        // the box from 0.8 back to 1 before the blinking starts.
        ctrl.Clip("Tri_Red", new AnimClip("Red", 0.2f)
            .Track("OutBox/White", AnimProperty.Active, new AnimKey(0f, 0f))
            .Track("OutBox/Red", AnimProperty.Active, new AnimKey(0f, 1f))
            .Track("OutBox/Label", AnimProperty.Active, new AnimKey(0f, 1f))
            .Track("OutBox", AnimProperty.Scale, new AnimKey(0f, 0.8f, Ease.EaseOut), new AnimKey(0.2f, 1f)), next: "RedBlink");
        ctrl.State("RedBlink", HudAnims.Blink("RedBlink", "OutBox/Red", 0.16f, 0.4f));
        var reticle = root.gameObject.AddComponent<MissileLockIcon>();
        reticle.outBox = outBox;
        reticle.inBox = inBox;
        reticle.animUI = HudAnims.Add(root.gameObject, ctrl);
        // The clips switch only the children of OutBox, never OutBox or InBox themselves, so
        // showing the boxes is left to the code that holds the reticle. The root stays active.
        outBox.gameObject.SetActive(false);
        inBox.gameObject.SetActive(false);
        ui.lockIcon1 = reticle;

        // The missile badge: its ring empties at a launch and refills over the cool-down.
        var badge = UiKit.Node(hud, "Missile_UI").At(new Vector2(1f, 0f), new Vector2(112, 112), new Vector2(-82, 300));
        UiKit.Image(badge.transform, "Disc", new Vector2(0.5f, 0.5f), new Vector2(112, 112), Vector2.Zero, Color.Hex("#0d1b2ad0"), SpriteFactory.Circle);
        UiKit.Image(badge.transform, "Track", new Vector2(0.5f, 0.5f), new Vector2(112, 112), Vector2.Zero, LockRed.WithAlpha(0.25f), IconSprites.GaugeRing);
        // Lies exactly over the dim track, so the track shows wherever the ring is not filled.
        var ring = UiKit.Image(badge.transform, "CoolTime", new Vector2(0.5f, 0.5f), new Vector2(112, 112), Vector2.Zero, LockRed, IconSprites.GaugeRing);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        Icon(badge.transform, "Icon", IconSprites.Missile, new Vector2(0.5f, 0.5f), 70f, Vector2.Zero);
        UiKit.Text(badge.transform, "Label", "MISSILE", new Vector2(0.5f, 0f), new Vector2(150, 34), new Vector2(0, -16), 28f, color: UiKit.TextWhite);
        reticle.coolTimeFill = ring;
        ui.missileUI = badge.gameObject;
        badge.gameObject.SetActive(false);
    }
}
