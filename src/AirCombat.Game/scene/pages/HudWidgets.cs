/*
 * Builds the widgets of the in-flight display in code and hands the parts that change to
 * UIManager. Build is the main entry: it adds the marker layer, then calls one builder after
 * another, with later siblings drawn over earlier ones. Danger is a separate entry that Build does
 * not call itself. The animated widgets get a controller resting in "Idle" and named triggers such
 * as "Tri_Get", which other code fires through the animators stored here. Goods and ScoreAnims
 * also read texts already held by UIManager, so those must exist before Build if they are to be
 * animated.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Items;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The widgets of the in-flight display, laid out on the 720 x 1280 portrait canvas and anchored
/// to its edges: status top left (hearts) and on the left edge (ammunition), money top right,
/// banners across the middle band, held items at the bottom, upgrades on the right edge.
/// </summary>
public static partial class HudWidgets
{
    public static readonly Color Navy = Color.Hex("#0d1b2a");
    public static readonly Color Ammo = Color.Hex("#ffc83d");
    public static readonly Color Cyan = Color.Hex("#4cc9f0");
    public static readonly Color Violet = Color.Hex("#b388ff");

    public static void Build(Transform hud, UIManager ui)
    {
        var markers = UiKit.Stretch(hud, "Group_ItemIcon");
        // The first sibling is drawn first, so the widgets added to the hud below lie over the
        // item markers.
        markers.transform.SetAsFirstSibling();
        Hearts(hud, ui);
        AmmoBar(hud, ui);
        Goods(hud, ui);
        ScoreAnims(ui);
        Combo(hud, ui);
        KillCounter(hud, ui);
        NewRecord(hud, ui);
        BossBar(hud, ui);
        BossCaption(hud, ui);
        WarningFlash(hud, ui);
        TimeBar(hud, ui);
        Messages(hud, ui);
        BombHits(hud, ui);
        ChallengeTitle(hud, ui);
        // HeldItems and Upgrades return what PickupIcons takes below, so both have to run before
        // it.
        var held = HeldItems(hud);
        var upgrades = Upgrades(hud);
        LockReticle(hud, ui);
        PickupIcons(hud, ui, held, upgrades);
        Ranks(hud, ui);
    }

    /// <summary>A child that fills its parent, with a group so its alpha can be animated.</summary>
    internal static UIRect Body(Transform parent, string name = "Body")
    {
        var r = UiKit.Stretch(parent, name);
        r.gameObject.AddComponent<CanvasGroup>();
        return r;
    }

    /// <summary>
    /// Places a sprite in a square box without distorting it: preserveAspect fits a tall or wide
    /// sprite inside the square. Leaving out the tint gives white, which keeps the sprite's own
    /// colours.
    /// </summary>
    internal static UIImage Icon(Transform parent, string name, Sprite sprite, Vector2 anchor, float size, Vector2 offset, Color? tint = null)
    {
        var img = UiKit.Image(parent, name, anchor, new Vector2(size, size), offset, tint ?? Color.white, sprite);
        img.preserveAspect = true;
        return img;
    }

    /// <summary>
    /// The object starts inactive, so it has to be switched on before "Tri_Danger" can play. That
    /// trigger fades alpha from 0 to 0.6 in 0.25 s and hands over to "Pulse", which runs until
    /// "Tri_Exit" fades it out. The exit clip names no next state and does not deactivate the
    /// object.
    /// </summary>
    public static void Danger(Transform hud, UIManager ui)
    {
        var danger = UiKit.Stretch(hud, "Danger");
        var v = danger.gameObject.AddComponent<UIImage>();
        v.sprite = SpriteFactory.Vignette;
        v.color = new Color(0.9f, 0.05f, 0.05f, 0.55f);
        var ctrl = new AnimatorController("Idle");
        // A warning at the edges that pulses, never a red screen over the fight.
        ctrl.Clip("Tri_Danger", new AnimClip("DangerIn", 0.25f).Tween("", AnimProperty.Alpha, 0f, 0.6f), next: "Pulse");
        ctrl.State("Pulse", HudAnims.Breathe("Pulse", "", 0.9f, 0.6f, 0.25f));
        // Starts at 0.6, the level at which the fade-in ends; change the two together.
        ctrl.Clip("Tri_Exit", new AnimClip("Exit", 0.2f).Tween("", AnimProperty.Alpha, 0.6f, 0f));
        ui.animDmg = HudAnims.Add(danger.gameObject, ctrl);
        danger.gameObject.SetActive(false);
        ui.dmgVinet = danger.gameObject;
    }

    /// <summary>
    /// Creates only the empty group. The hearts come later from the Prefab, which is given
    /// HeartIcon as a method to call, not a finished object.
    /// </summary>
    private static void Hearts(Transform hud, UIManager ui)
    {
        var group = UiKit.Node(hud, "Group_HP").At(new Vector2(0f, 1f), new Vector2(50, 50), new Vector2(46, -62));
        ui.groupHpTr = group.transform;
        // Hearts are 50 wide, so a step of 56 leaves a gap of 6 between neighbours.
        ui.hpIconStep = 56f;
        ui.hpIconSource = new Prefab("HP_Icon", HeartIcon);
    }

    /// <summary>
    /// Layers one heart by creation order: glow at the back, the empty heart over it, the full
    /// heart on top. The controller gets references to all three, so their order can change only
    /// together with the look.
    /// </summary>
    private static GameObject HeartIcon()
    {
        var go = new GameObject("HP_Icon");
        go.AddComponent<UIRect>().At(new Vector2(0.5f, 0.5f), new Vector2(50, 50), Vector2.Zero);
        var glow = Icon(go.transform, "Glow", IconSprites.Halo, new Vector2(0.5f, 0.5f), 96f, Vector2.Zero, Color.Hex("#ff2d4d"));
        // Hidden until the heart's controller wants a warning; at 96 against 50 it shows as a rim
        // around the heart.
        glow.gameObject.SetActive(false);
        var down = UiKit.Image(go.transform, "Down", new Vector2(0.5f, 0.5f), new Vector2(50, 50), Vector2.Zero, Color.white, IconSprites.HeartEmpty);
        var up = UiKit.Image(go.transform, "Up", new Vector2(0.5f, 0.5f), new Vector2(50, 50), Vector2.Zero, Color.white, IconSprites.Heart);
        // Drawn as a horizontal fill, the full heart can be cut back to uncover the empty one
        // beneath: a fill of 0.5 shows half a heart.
        up.type = ImageType.Filled;
        up.fillMethod = FillMethod.Horizontal;
        var icon = go.AddComponent<AirCombat.Game.UI.Hud.HPIconCtrl>();
        icon.upImg = up;
        icon.downImg = down;
        icon.warnGlow = glow;
        var ctrl = new AnimatorController("Idle");
        // The hit jumps straight to 1.45 times the size and settles while the heart rocks 18, -14,
        // 7 and 0 degrees. It ends at scale 1 and rotation 0, because "Idle" has no clip here that
        // would restore the pose.
        ctrl.Clip("Tri_Dmg", new AnimClip("Dmg", 0.4f)
            .Track("", AnimProperty.Scale, new AnimKey(0f, 1.45f, Ease.EaseOut), new AnimKey(0.4f, 1f))
            .Track("", AnimProperty.LocalRotZ, new AnimKey(0f, 0f), new AnimKey(0.08f, 18f), new AnimKey(0.18f, -14f), new AnimKey(0.28f, 7f), new AnimKey(0.4f, 0f)), next: "Idle");
        ctrl.Clip("Tri_Get", HudAnims.Pop("Get", "", 0.3f, 1.3f, 0.35f), next: "Idle");
        // A gained heart grows from nothing to 1.6 while turning half a circle, is upright at 0.35
        // s, then shrinks to its normal size by 0.6 s.
        ctrl.Clip("Tri_HPUp", new AnimClip("HPUp", 0.6f)
            .Track("", AnimProperty.Scale, new AnimKey(0f, 0f, Ease.Back), new AnimKey(0.35f, 1.6f, Ease.EaseInOut), new AnimKey(0.6f, 1f))
            .Track("", AnimProperty.LocalRotZ, new AnimKey(0f, -180f, Ease.EaseOut), new AnimKey(0.35f, 0f)), next: "Idle");
        ctrl.Clip("Tri_Warnning", HudAnims.Pop("Warn", "", 1f, 1.2f, 0.25f), next: "Idle");
        icon.anim = HudAnims.Add(go, ctrl);
        return go;
    }

    private static void AmmoBar(Transform hud, UIManager ui)
    {
        // Shared by the group, the background and the fill, so the three keep matching heights.
        const float fullH = 420f;
        // Anchored to the middle of the left edge with the pivot at the foot: from -220 the
        // 420-high group reaches up to +200, nearly centred on the edge.
        var group = UiKit.Node(hud, "Group_Bullet").At(new Vector2(0f, 0.5f), new Vector2(60, fullH), new Vector2(76, -220), new Vector2(0.5f, 0f));
        var bg = UiKit.Image(group.transform, "bar_bg", new Vector2(0.5f, 0f), new Vector2(30, fullH), Vector2.Zero, Color.Hex("#0d1b2ad9"), SpriteFactory.Rounded);
        // With the pivot at the foot, a change of height moves only the top end. A centred pivot
        // would also sink half of the bar below the group.
        bg.rectTransform!.pivot = new Vector2(0.5f, 0f);
        // Inset within the 30 x 420 background: 410 high and raised by 5 leaves 5 at each end, and
        // 18 wide leaves 6 on each side.
        var bar = UiKit.Image(group.transform, "bar_bullet", new Vector2(0.5f, 0f), new Vector2(18, fullH - 10f), new Vector2(0, 5), Ammo);
        bar.rectTransform!.pivot = new Vector2(0.5f, 0f);
        // The level is shown by the fill amount, not by resizing, so the rect stays as laid out
        // here.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Vertical;
        Icon(group.transform, "Icon", IconSprites.Bullet, new Vector2(0.5f, 0f), 50f, new Vector2(0, -34));
        var count = UiKit.Text(group.transform, "Count", "0", new Vector2(0.5f, 0f), new Vector2(90, 34), new Vector2(0, -76), 28f, color: Ammo);
        var counter = group.gameObject.AddComponent<AirCombat.Game.UI.Hud.BulletCountText>();
        counter.text = count;
        var lockImg = Icon(group.transform, "Lock", IconSprites.Lock, new Vector2(0.5f, 0f), 46f, new Vector2(0, 150));
        lockImg.gameObject.SetActive(false);
        ui.bulletBarGroup = group.gameObject;
        ui.imgBulletBar = bar;
        ui.imgBulletBarBgRec = bg.rectTransform;
        ui.imgBulletLock = lockImg;
    }

    private static void Goods(Transform hud, UIManager ui)
    {
        // The pills are 48 high and sit 56 apart (-138 and -194), which leaves 8 between them.
        var coin = GoodsPill(hud, "HUD_Coin", IconSprites.Coin, new Vector2(-104, -138), UiKit.Gold, out var coinAnim);
        var gem = GoodsPill(hud, "HUD_Gem", IconSprites.Gem, new Vector2(-104, -194), Color.Hex("#7ee8fa"), out var gemAnim);
        ui.textCoinVal = coin;
        ui.textGemVal = gem;
        // The main menu's counters pop too.
        var menuCoin = ui.textCoin?.transform.parent?.Find("Icon")?.gameObject;
        // Goes from the counter's text up to its panel and down to the "Icon" beside it. A missing
        // text, parent or icon gives null instead of an exception.
        var menuGem = ui.textGem?.transform.parent?.Find("Icon")?.gameObject;
        // The arrays let one gain pop both places. Without a menu icon they hold the pill's
        // animator alone, so the main menu has to be built before this runs to be included.
        ui.animCoinVals = menuCoin != null ? new[] { coinAnim, GoodsPop(menuCoin) } : new[] { coinAnim };
        ui.animGemVals = menuGem != null ? new[] { gemAnim, GoodsPop(menuGem) } : new[] { gemAnim };
    }

    private static UIText GoodsPill(Transform hud, string name, Sprite icon, Vector2 offset, Color color, out Animator pop)
    {
        var pill = UiKit.RoundedPanel(hud, name, new Vector2(1f, 1f), new Vector2(170, 48), offset, Color.Hex("#0d1b2ab3"));
        var img = Icon(pill.transform, "Icon", icon, new Vector2(0f, 0.5f), 46f, new Vector2(22, 0));
        // Only the icon pops; the pill and its number stay still and readable.
        pop = GoodsPop(img.gameObject);
        var text = UiKit.Text(pill.transform, "Value", "0", new Vector2(0.5f, 0.5f), new Vector2(110, 44), new Vector2(18, 0), 32f, TextAnchor.MiddleRight, color);
        return text;
    }

    /// <summary>
    /// Swells to 1.5 with a 15 degree tilt at 0.12 s and is back at rest by 0.35 s. It runs on
    /// unscaled time, so it still plays while the game's time is slowed or stopped.
    /// </summary>
    private static Animator GoodsPop(GameObject go)
    {
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_Get", new AnimClip("Get", 0.35f)
            .Track("", AnimProperty.Scale, new AnimKey(0f, 1f, Ease.EaseOut), new AnimKey(0.12f, 1.5f, Ease.EaseInOut), new AnimKey(0.35f, 1f))
            .Track("", AnimProperty.LocalRotZ, new AnimKey(0f, 0f), new AnimKey(0.12f, -15f), new AnimKey(0.35f, 0f)), next: "Idle");
        return HudAnims.Add(go, ctrl, unscaled: true);
    }

    private static void ScoreAnims(UIManager ui)
    {
        // Without a score text there is nothing to animate, and animPlayScore keeps whatever value
        // it had.
        if (ui.textScore == null)
            return;
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_Get", HudAnims.Pop("Get", "", 1.25f, 1.3f, 0.25f), next: "Idle");
        ui.animPlayScore = HudAnims.Add(ui.textScore.gameObject, ctrl);
    }
}
