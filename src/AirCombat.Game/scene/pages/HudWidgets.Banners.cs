/*
 * Builds the flight display's pop-up widgets, one method for each except Messages, which makes
 * two. Each widget has a root node placed on the HUD and, apart from the item message, a "Body"
 * child that holds its parts, so that clips can move the body while the root keeps its place. A
 * method fills an AnimatorController, puts it on the root through HudAnims.Add, stores the
 * references in UIManager and leaves the root inactive. Nothing here fires a trigger: other code
 * has to activate the root and use the exact trigger names. Clip paths are plain strings too, so
 * renaming a child means changing its paths. The animators run on scaled time, as Add's default is
 * kept.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

// The banners: combo, kills, new record, boss approach, bomb hits, messages, challenge title,
// and the time-attack clock.
public static partial class HudWidgets
{
    /// <summary>
    /// Builds the combo number with its fill bar and three levels of warning. Tri_Combo plays on a
    /// new count, and the Tri_Warnning triggers step from a single shake to a slow glow to a hard
    /// flicker.
    /// </summary>
    private static void Combo(Transform hud, UIManager ui)
    {
        var group = UiKit.Node(hud, "Group_Combo").At(new Vector2(1f, 0.72f), new Vector2(230, 160), new Vector2(-128, 0));
        var body = Body(group.transform);
        var warn = Icon(body.transform, "Warn", IconSprites.Halo, new Vector2(0.5f, 0.5f), 300f, new Vector2(0, -4), Color.Hex("#ff3b30"));
        warn.gameObject.SetActive(false);
        var comboLabel = UiKit.Text(body.transform, "Label", "COMBO", new Vector2(0.5f, 1f), new Vector2(220, 40), new Vector2(0, -20), 34f, color: UiKit.Gold);
        // Gold on sand needs the heavier rim.
        comboLabel.outline = 3f;
        // An echo of the number, made before it and with the same box so that it lies exactly
        // behind. It is a separate text: whoever changes textCombo must set textComboOut as well,
        // or the echo shows another value.
        var outText = UiKit.Text(body.transform, "ComboOut", "+0", new Vector2(0.5f, 0.5f), new Vector2(220, 90), new Vector2(0, -6), 78f, color: UiKit.Accent);
        outText.outline = 0f;
        var text = UiKit.Text(body.transform, "Combo", "+0", new Vector2(0.5f, 0.5f), new Vector2(220, 90), new Vector2(0, -6), 78f);
        text.outline = 4f;
        text.outlineColor = Color.Hex("#7a2e00");
        // The bar and its back are children of the number, so they scale with it when it pops. The
        // fill is 6 smaller each way, which leaves a rim of 3 all round.
        var track = UiKit.Image(text.transform, "FillBack", new Vector2(0.5f, 0f), new Vector2(170, 14), new Vector2(0, -14), Color.Hex("#0d1b2acc"), SpriteFactory.Rounded);
        var fill = UiKit.Image(text.transform, "Fill", new Vector2(0.5f, 0f), new Vector2(164, 8), new Vector2(0, -14), UiKit.Gold);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        _ = track;
        var ctrl = new AnimatorController("Idle");
        // The number drops from 1.7 through 0.92 to 1 while the echo swells to 2.1 and fades. The
        // last two tracks undo the warnings: they switch the halo off and restore the body's
        // alpha, which Warn3 may have left at 0.55 if it was cut off in its dim half.
        ctrl.Clip("Tri_Combo", new AnimClip("Combo", 0.45f)
            .Track("Body/Combo", AnimProperty.Scale, new AnimKey(0f, 1.7f, Ease.EaseOut), new AnimKey(0.2f, 0.92f, Ease.EaseInOut), new AnimKey(0.45f, 1f))
            .Track("Body/ComboOut", AnimProperty.Scale, new AnimKey(0f, 1f, Ease.EaseOut), new AnimKey(0.45f, 2.1f))
            .Track("Body/ComboOut", AnimProperty.Alpha, new AnimKey(0f, 0.9f, Ease.EaseIn), new AnimKey(0.45f, 0f))
            .Track("Body/Warn", AnimProperty.Active, new AnimKey(0f, 0f))
            .Track("Body", AnimProperty.Alpha, new AnimKey(0f, 1f)), next: "Idle");
        // With 6 degrees over 0.4 s the body swings to 6 at 0.06 s, -4.8 at 0.14 s, 3 at 0.22 s
        // and -1.5 at 0.3 s, then comes to rest at 0. It plays once and leaves the halo alone.
        ctrl.Clip("Tri_Warnning1", HudAnims.Shake("Warn1", "Body", 6f, 0.4f), next: "Idle");
        // A loop without a next state, so it glows until another trigger replaces it. The first
        // and last alpha are both 0.15, which keeps the seam of the loop from jumping.
        ctrl.Clip("Tri_Warnning2", new AnimClip("Warn2", 0.7f, loop: true)
            .Track("Body/Warn", AnimProperty.Active, new AnimKey(0f, 1f))
            .Track("Body/Warn", AnimProperty.Alpha, new AnimKey(0f, 0.15f, Ease.EaseInOut), new AnimKey(0.35f, 0.55f, Ease.EaseInOut), new AnimKey(0.7f, 0.15f)));
        // Step keys hold their value until the next key, so halo and body flip together every 0.12
        // s, with no smoothing between: 0.8 and 1 in the first half, 0.2 and 0.55 in the second.
        ctrl.Clip("Tri_Warnning3", new AnimClip("Warn3", 0.24f, loop: true)
            .Track("Body/Warn", AnimProperty.Active, new AnimKey(0f, 1f))
            .Track("Body/Warn", AnimProperty.Alpha, new AnimKey(0f, 0.8f, Ease.Step), new AnimKey(0.12f, 0.2f, Ease.Step), new AnimKey(0.24f, 0.8f))
            .Track("Body", AnimProperty.Alpha, new AnimKey(0f, 1f, Ease.Step), new AnimKey(0.12f, 0.55f, Ease.Step), new AnimKey(0.24f, 1f)));
        // The animator belongs on the group, not on the body, because the clip paths start with
        // "Body".
        ui.groupCombo = group.gameObject;
        ui.animCombo = HudAnims.Add(group.gameObject, ctrl);
        ui.textCombo = text;
        ui.textComboOut = outText;
        ui.imgComboFill = fill;
        group.gameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the kill count, a number that slams down from 1.9 times its size on each Tri_On. The
    /// number is aligned right and its label left, so extra digits grow away from the word.
    /// Measured from the middle, their boxes run from -126 to 14 and from 20 to 140.
    /// </summary>
    private static void KillCounter(Transform hud, UIManager ui)
    {
        var group = UiKit.Node(hud, "Group_KillCnt").At(new Vector2(1f, 0.615f), new Vector2(260, 90), new Vector2(-142, 0));
        var body = Body(group.transform);
        var count = UiKit.Text(body.transform, "Count", "2", new Vector2(0.5f, 0.5f), new Vector2(140, 80), new Vector2(-56, 0), 68f, TextAnchor.MiddleRight, Color.Hex("#ffe08a"));
        count.outline = 4f;
        count.outlineColor = Color.Hex("#5a2300");
        UiKit.Text(body.transform, "Label", "KILLS", new Vector2(0.5f, 0.5f), new Vector2(120, 44), new Vector2(80, -8), 34f, TextAnchor.MiddleLeft, UiKit.TextWhite);
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_On", new AnimClip("On", 0.35f)
            .Track("Body", AnimProperty.Scale, new AnimKey(0f, 1.9f, Ease.EaseOut), new AnimKey(0.18f, 0.9f, Ease.EaseInOut), new AnimKey(0.35f, 1f))
            .Track("Body", AnimProperty.Alpha, new AnimKey(0f, 0.2f, Ease.EaseOut), new AnimKey(0.12f, 1f)), next: "Idle");
        ui.groupKillCnt = group.gameObject;
        ui.animKillCnt = HudAnims.Add(group.gameObject, ctrl);
        ui.killCnt = count;
        group.gameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the record badge. It has no clip that hides it, so once shown it stays until other
    /// code deactivates newRecord.
    /// </summary>
    private static void NewRecord(Transform hud, UIManager ui)
    {
        var badge = UiKit.Node(hud, "NewRecord").At(new Vector2(0.5f, 1f), new Vector2(270, 46), new Vector2(0, -176));
        var body = Body(badge.transform);
        UiKit.Image(body.transform, "Glow", new Vector2(0.5f, 0.5f), new Vector2(330, 90), Vector2.Zero, UiKit.Gold.WithAlpha(0.45f), IconSprites.Halo);
        UiKit.Image(body.transform, "Pill", new Vector2(0.5f, 0.5f), new Vector2(270, 46), Vector2.Zero, UiKit.Gold, SpriteFactory.Rounded);
        var t = UiKit.Text(body.transform, "Text", "NEW RECORD!", new Vector2(0.5f, 0.5f), new Vector2(260, 42), Vector2.Zero, 30f, color: Navy);
        t.outline = 0f;
        var ctrl = new AnimatorController("Idle");
        // Pops from nothing to 1.3 at 0.22 s and settles at 0.4 s. "Shine" has no trigger of its
        // own and is reached only through next; it then breathes the glow every 1.2 s while the
        // pill and text stay steady.
        ctrl.Clip("Tri_On", HudAnims.Pop("On", "Body", 0f, 1.3f, 0.4f), next: "Shine");
        ctrl.State("Shine", HudAnims.Breathe("Shine", "Body/Glow", 1.2f, 0.2f, 1f));
        ui.newRecord = badge.gameObject;
        ui.animNewRecord = HudAnims.Add(badge.gameObject, ctrl);
        badge.gameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the boss bar, which slides in from 80 above its place. It hangs at the same height as
    /// the time-attack bar, so the two would cover each other if shown together.
    /// </summary>
    private static void BossBar(Transform hud, UIManager ui)
    {
        var root = UiKit.Node(hud, "BossBar").At(new Vector2(0.5f, 1f), new Vector2(480, 64), new Vector2(0, -240));
        var body = Body(root.transform);
        UiKit.RoundedPanel(body.transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(480, 64), Vector2.Zero, Color.Hex("#2a0d12e6"));
        UiKit.Text(body.transform, "Label", "BOSS", new Vector2(0f, 0.5f), new Vector2(110, 40), new Vector2(130, 12), 28f, TextAnchor.MiddleLeft, Color.Hex("#ff8a80"));
        UiKit.Image(body.transform, "Track", new Vector2(0f, 0.5f), new Vector2(356, 18), new Vector2(282, -10), Color.Hex("#0d1b2a"), SpriteFactory.Rounded);
        var bar = UiKit.Image(body.transform, "Fill", new Vector2(0f, 0.5f), new Vector2(348, 10), new Vector2(282, -10), Color.Hex("#ff4d3d"));
        // The fill is cut horizontally by fillAmount and starts empty; other code raises it
        // through ui.bossBar. At 348 by 10 inside a 356 by 18 track it keeps a rim of 4.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        var pulse = Icon(body.transform, "Pulse", IconSprites.Halo, new Vector2(0f, 0.5f), 120f, new Vector2(48, 0), Color.Hex("#ff3b30"));
        _ = pulse;
        Icon(body.transform, "Skull", IconSprites.Skull, new Vector2(0f, 0.5f), 62f, new Vector2(48, 0));
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_start", HudAnims.SlideIn("In", "Body", 80f), next: "Run");
        // A heartbeat of 1 s: skull and halo peak together at 0.25 s and take the remaining 0.75 s
        // to relax. Both tracks end on their starting values, so the loop closes without a jump.
        ctrl.State("Run", new AnimClip("Run", 1f, loop: true)
            .Track("Body/Skull", AnimProperty.Scale, new AnimKey(0f, 1f, Ease.EaseOut), new AnimKey(0.25f, 1.22f, Ease.EaseInOut), new AnimKey(1f, 1f))
            .Track("Body/Pulse", AnimProperty.Alpha, new AnimKey(0f, 0.2f, Ease.EaseOut), new AnimKey(0.25f, 0.9f, Ease.EaseInOut), new AnimKey(1f, 0.2f)));
        // Slides the body back up and fades it, but has no Active track, so the root remains
        // active and invisible until other code deactivates it. Tri_start can play again
        // afterwards, since SlideIn begins from that same offset of 80 and alpha 0.
        ctrl.Clip("Tri_Out", new AnimClip("Out", 0.35f)
            .Track("Body", AnimProperty.AnchoredY, new AnimKey(0f, 0f, Ease.EaseIn), new AnimKey(0.35f, 80f))
            .Track("Body", AnimProperty.Alpha, new AnimKey(0f, 1f, Ease.EaseIn), new AnimKey(0.35f, 0f)));
        var anim = HudAnims.Add(root.gameObject, ctrl);
        // AnimSpeedParam receives the same animator as ui.animBossBar, so the animator has to be
        // added first.
        root.gameObject.AddComponent<AirCombat.Game.UI.Hud.AnimSpeedParam>().anim = anim;
        ui.bossBarObj = root.gameObject;
        ui.bossBar = bar;
        ui.animBossBar = anim;
        root.gameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the boss warning, a band 1400 wide that reaches far past its 660 wide root. Only the
    /// animator is stored in ui, so other code gets at the inactive root through animBossTex.
    /// </summary>
    private static void BossCaption(Transform hud, UIManager ui)
    {
        var root = UiKit.Node(hud, "BossCaption").At(new Vector2(0.5f, 0.63f), new Vector2(660, 170), Vector2.Zero);
        var body = Body(root.transform);
        UiKit.Image(body.transform, "Band", new Vector2(0.5f, 0.5f), new Vector2(1400, 150), Vector2.Zero, Color.Hex("#5c0a0ab8"));
        UiKit.Image(body.transform, "LineTop", new Vector2(0.5f, 1f), new Vector2(1400, 6), new Vector2(0, -10), Color.Hex("#ff4d3d"));
        UiKit.Image(body.transform, "LineBottom", new Vector2(0.5f, 0f), new Vector2(1400, 6), new Vector2(0, 10), Color.Hex("#ff4d3d"));
        var warning = UiKit.Text(body.transform, "Warning", "WARNING", new Vector2(0.5f, 0.5f), new Vector2(520, 90), new Vector2(0, 16), 82f, color: Color.Hex("#ff5a4f"));
        warning.outline = 4f;
        warning.outlineColor = Color.Hex("#2a0000");
        UiKit.Text(body.transform, "Sub", "THE BOSS IS HERE", new Vector2(0.5f, 0.5f), new Vector2(520, 40), new Vector2(0, -46), 32f, color: UiKit.TextWhite);
        Icon(body.transform, "IconL", IconSprites.Warning, new Vector2(0.5f, 0.5f), 80f, new Vector2(-290, 10));
        Icon(body.transform, "IconR", IconSprites.Warning, new Vector2(0.5f, 0.5f), 80f, new Vector2(290, 10));
        var ctrl = new AnimatorController("Idle");
        // Scaling only the height opens the band like a shutter in 0.3 s. After that "Blink" holds
        // the word at full alpha for 0.25 s and at 0.25 for the next 0.25 s, over and over, while
        // the line below and the icons stay lit.
        ctrl.Clip("Tri_Boss", new AnimClip("Boss", 0.3f)
            .Track("Body", AnimProperty.ScaleY, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(0.3f, 1f))
            .Track("Body", AnimProperty.Alpha, new AnimKey(0f, 1f)), next: "Blink");
        ctrl.State("Blink", HudAnims.Blink("Blink", "Body/Warning", 0.5f, 0.25f));
        ui.animBossTex = HudAnims.Add(root.gameObject, ctrl);
        root.gameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the time-attack clock: a bar that other code fills through timeLineImg, the seconds,
    /// and two coloured flashes for time lost and gained.
    /// </summary>
    private static void TimeBar(Transform hud, UIManager ui)
    {
        var root = UiKit.Node(hud, "TimeAttBar").At(new Vector2(0.5f, 1f), new Vector2(520, 48), new Vector2(14, -240));
        var body = Body(root.transform);
        UiKit.RoundedPanel(body.transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(520, 48), Vector2.Zero, Color.Hex("#0d1b2ad9"));
        var fill = UiKit.Image(body.transform, "Fill", new Vector2(0.5f, 0.5f), new Vector2(440, 22), new Vector2(22, 0), Cyan);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        // The flashes are made after the panel and fill but before the clock and seconds, in the
        // order they should stack. They are 20 wider and 22 higher than the panel, so colour shows
        // round its edge, and they stay inactive outside their clips.
        var hit = UiKit.Image(body.transform, "HitFlash", new Vector2(0.5f, 0.5f), new Vector2(540, 70), Vector2.Zero, Color.Hex("#ff3b30"), SpriteFactory.Rounded);
        hit.gameObject.SetActive(false);
        var heal = UiKit.Image(body.transform, "HealFlash", new Vector2(0.5f, 0.5f), new Vector2(540, 70), Vector2.Zero, Color.Hex("#6cff8f"), SpriteFactory.Rounded);
        heal.gameObject.SetActive(false);
        Icon(body.transform, "Clock", IconSprites.Clock, new Vector2(0f, 0.5f), 66f, new Vector2(-2, 2));
        // The text is centred 44 past the panel's right edge, so its box covers 4 to 84 outside
        // the panel. TimeAttackText below gets this text to work on; "60" is just the starting
        // content.
        var seconds = UiKit.Text(body.transform, "Seconds", "60", new Vector2(1f, 0.5f), new Vector2(80, 44), new Vector2(44, 0), 34f, TextAnchor.MiddleLeft, UiKit.TextWhite);
        root.gameObject.AddComponent<AirCombat.Game.UI.Hud.TimeAttackText>().text = seconds;
        var ctrl = new AnimatorController("Idle");
        // The flash is switched on at once, fades from 0.85, and is switched off at 0.45 s just as
        // it reaches zero. Meanwhile the bar rocks by 3 degrees and is level again at 0.34 s.
        ctrl.Clip("Tri_Hit", new AnimClip("Hit", 0.45f)
            .Track("Body/HitFlash", AnimProperty.Active, new AnimKey(0f, 1f, Ease.Step), new AnimKey(0.45f, 0f))
            .Track("Body/HitFlash", AnimProperty.Alpha, new AnimKey(0f, 0.85f, Ease.EaseIn), new AnimKey(0.45f, 0f))
            .Track("Body", AnimProperty.LocalRotZ, new AnimKey(0f, 0f), new AnimKey(0.06f, 3f), new AnimKey(0.14f, -3f), new AnimKey(0.24f, 1.5f), new AnimKey(0.34f, 0f)), next: "Idle");
        // Works like the hit, but with the green flash and a swell from 1.08 back to 1 in place of
        // the rocking.
        ctrl.Clip("Tri_Heal", new AnimClip("Heal", 0.45f)
            .Track("Body/HealFlash", AnimProperty.Active, new AnimKey(0f, 1f, Ease.Step), new AnimKey(0.45f, 0f))
            .Track("Body/HealFlash", AnimProperty.Alpha, new AnimKey(0f, 0.7f, Ease.EaseIn), new AnimKey(0.45f, 0f))
            .Track("Body", AnimProperty.Scale, new AnimKey(0f, 1.08f, Ease.EaseOut), new AnimKey(0.3f, 1f)), next: "Idle");
        ui.timeAttBar = root.gameObject;
        ui.timeLineImg = fill;
        ui.animTimeBar = HudAnims.Add(root.gameObject, ctrl);
        root.gameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the warning for an empty gun and the line that names a picked-up item. The first
    /// keeps blinking until it is stopped, the second goes away by itself.
    /// </summary>
    private static void Messages(Transform hud, UIManager ui)
    {
        var empty = UiKit.Node(hud, "Mess_Empty").At(new Vector2(0.5f, 0.33f), new Vector2(360, 76), Vector2.Zero);
        var body = Body(empty.transform);
        UiKit.RoundedPanel(body.transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(360, 76), Vector2.Zero, Color.Hex("#8b1a1ae6"));
        Icon(body.transform, "Icon", IconSprites.Bullet, new Vector2(0f, 0.5f), 58f, new Vector2(46, 0));
        UiKit.Text(body.transform, "Text", "NO AMMO!", new Vector2(0.5f, 0.5f), new Vector2(260, 60), new Vector2(30, 0), 44f, color: UiKit.TextWhite);
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_Empty", HudAnims.Pop("Empty", "Body", 0.5f, 1.15f, 0.25f), next: "Blink");
        ctrl.State("Blink", HudAnims.Blink("Blink", "Body", 0.6f, 0.35f));
        // Leaves the blinking loop for a clip of zero length that sets the body active. It does
        // not hide the message; that takes deactivating messEmpty.
        ctrl.Clip("Tri_Stop", HudAnims.Set("Stop", "Body", 1f));
        ui.messEmpty = empty.gameObject;
        ui.animMessEmpty = HudAnims.Add(empty.gameObject, ctrl);
        empty.gameObject.SetActive(false);

        var info = UiKit.Text(hud, "Mess_ItemInfo", "", new Vector2(0.5f, 0.765f), new Vector2(640, 70), Vector2.Zero, 50f, color: UiKit.Gold);
        info.outline = 4f;
        info.outlineColor = Color.Hex("#3a1d00");
        var infoCtrl = new AnimatorController("Idle");
        // The empty paths make the clip act on the text object itself, which also carries the
        // animator. After 0.28 + 1.0 + 0.35 = 1.63 s the clip deactivates that object.
        infoCtrl.Clip("Tri_ItemInfo", HudAnims.PopFade("ItemInfo", "", "", 1.0f, 0.4f, 1.25f));
        ui.messItemInfo = info;
        ui.animItemInfo = HudAnims.Add(info.gameObject, infoCtrl);
        info.gameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the bomb hit counter. The value is aligned left, so more digits extend it away from
    /// the "x" and the bomb.
    /// </summary>
    private static void BombHits(Transform hud, UIManager ui)
    {
        var root = UiKit.Node(hud, "Group_BombHit").At(new Vector2(0.5f, 0.42f), new Vector2(400, 120), Vector2.Zero);
        var body = Body(root.transform);
        Icon(body.transform, "Icon", IconSprites.Bomb, new Vector2(0.5f, 0.5f), 84f, new Vector2(-96, 2));
        UiKit.Text(body.transform, "Label", "BOMB HIT", new Vector2(0.5f, 0.5f), new Vector2(200, 40), new Vector2(46, 28), 32f, TextAnchor.MiddleLeft, Color.Hex("#ffb703"));
        UiKit.Text(body.transform, "X", "x", new Vector2(0.5f, 0.5f), new Vector2(40, 60), new Vector2(-30, -18), 44f, color: UiKit.TextWhite);
        var val = UiKit.Text(body.transform, "Value", "1", new Vector2(0.5f, 0.5f), new Vector2(200, 76), new Vector2(90, -16), 72f, TextAnchor.MiddleLeft, UiKit.TextWhite);
        val.outline = 4f;
        var ctrl = new AnimatorController("Idle");
        // Pop and fade act on the body, while the empty path makes the root the object that is
        // switched off. The whole run lasts 0.28 + 1.2 + 0.35 = 1.83 s, with the peak of 1.35 at
        // about 0.15 s.
        ctrl.Clip("Tri_In", HudAnims.PopFade("In", "Body", "", 1.2f, 0.2f, 1.35f));
        ui.grpBombHit = root.gameObject;
        ui.animBombHit = HudAnims.Add(root.gameObject, ctrl);
        ui.textBombHitVal = val;
        root.gameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the title shown for a challenge. The title text is empty here, so challTitle has to
    /// be filled before Tri_In plays.
    /// </summary>
    private static void ChallengeTitle(Transform hud, UIManager ui)
    {
        var root = UiKit.Node(hud, "Grp_ChallTitle").At(new Vector2(0.5f, 0.66f), new Vector2(720, 140), Vector2.Zero);
        var body = Body(root.transform);
        UiKit.Image(body.transform, "Band", new Vector2(0.5f, 0.5f), new Vector2(1400, 120), Vector2.Zero, Color.Hex("#0d1b2ad0"));
        UiKit.Image(body.transform, "Accent", new Vector2(0.5f, 0f), new Vector2(1400, 6), new Vector2(0, 10), UiKit.Accent);
        UiKit.Text(body.transform, "Label", "CHALLENGE", new Vector2(0.5f, 0.5f), new Vector2(600, 34), new Vector2(0, 34), 28f, color: UiKit.TextDim);
        var title = UiKit.Text(body.transform, "Title", "", new Vector2(0.5f, 0.5f), new Vector2(660, 80), new Vector2(0, -12), 70f, color: UiKit.Gold);
        title.outline = 4f;
        var ctrl = new AnimatorController("Idle");
        // The body comes from 900 on the left in 0.4 s, rests until 2.5 s and leaves to the right
        // by 2.9 s. The step keys hold position and alpha through the rest. Alpha is full from 0.3
        // to 2.6 s, so the fades overlap the movement, and the root is switched off at the end.
        ctrl.Clip("Tri_In", new AnimClip("In", 2.9f)
            .Track("Body", AnimProperty.AnchoredX, new AnimKey(0f, -900f, Ease.EaseOut), new AnimKey(0.4f, 0f, Ease.Step), new AnimKey(2.5f, 0f, Ease.EaseIn), new AnimKey(2.9f, 900f))
            .Track("Body", AnimProperty.Alpha, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(0.3f, 1f, Ease.Step), new AnimKey(2.6f, 1f, Ease.EaseIn), new AnimKey(2.9f, 0f))
            .Track("", AnimProperty.Active, new AnimKey(0f, 1f, Ease.Step), new AnimKey(2.9f, 0f)));
        ui.grpChallTitle = root.gameObject;
        ui.animChallTitle = HudAnims.Add(root.gameObject, ctrl);
        ui.challTitle = title;
        root.gameObject.SetActive(false);
    }
}
