/*
 * Builds the garage's canvas once and leaves running it to others. Build creates the widgets from
 * top to bottom of its code, storing in GarageManager the ones that change later and in
 * LanguageInput the texts that get their words there. Buttons look up GarageManager.Instance or
 * GameManager.Instance when clicked, not when built, so a press with no instance does nothing. The
 * badges, the upgrade caption and the lock button start inactive, and the code that uses the
 * manager's references has to show them.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Garage;
using AirCombat.Game.Progress;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The garage page ("Canvas_Garage") over the 3D hangar: money, the owned counter, the badges,
/// the drag area with the arrows and the dice, the ability panel and the play or locked button.
/// "Canvas_GarageBack" only shades the edges, so the hangar shows through.
/// </summary>
public static class GaragePage
{
    public static void Build(Transform garage, Transform garageBack, GarageManager manager, LanguageInput texts, Sprite[] attTypeIcons)
    {
        Shade(garageBack);
        var (_, _, content) = RoomShell.Frame(garage, "GARAGE", () => GameManager.Instance?.ToMainBackBtn());
        var c = content;

        // The anchors span the full width and the height from 0.36 to 0.86, and a zero sizeDelta
        // makes the rect exactly that band. The arrows at 0.62 and the dice at 0.455 lie inside
        // it, so the area is created before them.
        var drag = UiKit.Node(c, "DragArea");
        drag.anchorMin = new Vector2(0f, 0.36f);
        drag.anchorMax = new Vector2(1f, 0.86f);
        drag.sizeDelta = Vector2.Zero;
        drag.gameObject.AddComponent<GarageDragArea>();

        var (coin, gem) = GoodsRow(c);
        manager.textCoinVal = coin;
        manager.textGemVal = gem;
        manager.grpPlaneCnt = PlaneCount(c);

        // Both badges are placed at the same spot by Badge, so showing the two together would draw
        // one over the other.
        manager.imgNew = Badge(c, "Img_New", UiKit.Gold, Color.Hex("#3a2500"), out texts.texNew);
        manager.imgOverlap = Badge(c, "Img_OverLap", UiKit.Blue, UiKit.TextWhite, out texts.texOverLap);

        UiKit.Image(c, "Btn_Prev", new Vector2(0.08f, 0.62f), new Vector2(96, 96), Vector2.Zero, Color.white, GarageSprites.ArrowLeft)
            .gameObject.AddComponent<UIButton>().onClick = () => GarageManager.Instance?.OnClickNextPlane(false);
        UiKit.Image(c, "Btn_Next", new Vector2(0.92f, 0.62f), new Vector2(96, 96), Vector2.Zero, Color.white, GarageSprites.ArrowRight)
            .gameObject.AddComponent<UIButton>().onClick = () => GarageManager.Instance?.OnClickNextPlane(true);
        UiKit.Image(c, "Btn_Random", new Vector2(0.9f, 0.455f), new Vector2(84, 84), Vector2.Zero, Color.white, GarageSprites.Dice)
            .gameObject.AddComponent<UIButton>().onClick = () => GarageManager.Instance?.RandomPlay();

        // The animator sits on the "Upgrade" node, which stays active, while the clip switches its
        // child "Text" on and, after 0.28 + 0.9 + 0.35 = 1.53 s, off again. The child's name must
        // match the path given to GarageAnims.Caption.
        var caption = UiKit.Node(c, "Upgrade").At(new Vector2(0.5f, 0.74f), new Vector2(640, 100), Vector2.Zero);
        var capText = UiKit.Text(caption.transform, "Text", "", new Vector2(0.5f, 0.5f), new Vector2(640, 100), Vector2.Zero, 66f, color: UiKit.Gold);
        capText.outline = 4f;
        capText.gameObject.SetActive(false);
        manager.texUpgrade = capText;
        manager.animUpgrade = GarageAnims.Caption(caption.gameObject, "Text");

        manager.planeInfo = GarageAbilityPanel.Build(c, texts, attTypeIcons);
        // The icon is found by name inside the finished panel, so this must follow the line above.
        // Without a "GRP_KillMark" child, levelIcon becomes null and nothing throws.
        manager.levelIcon = manager.planeInfo.transform.Find("GRP_KillMark")?.gameObject.GetComponent<LevelIconCtrl>();

        var play = UiKit.Button(c, "Btn_Play", "PLAY", new Vector2(0.5f, 0.06f), new Vector2(440, 116), Vector2.Zero,
            () => GarageManager.Instance?.GOToPlay(), UiKit.Accent, 60f);
        // Registers the button's label under the word key "play". It relies on UiKit.Button naming
        // its label "Text"; a missing child would throw here.
        texts.texGarageWords.Add((play.transform.Find("Text")!.gameObject.GetComponent<UIText>()!, "play"));
        play.isDefaultFocus = true;
        // Play and lock share the anchor (0.5, 0.06). Play starts active and lock inactive, so
        // whoever swaps them must hide one when showing the other.
        manager.playBtn = play.gameObject;
        manager.lockBtn = LockButton(c, texts);
    }

    // The edges darken a little so the widgets read over the hangar; the middle stays clear.
    private static void Shade(Transform canvas)
    {
        // Covers the lower 42% of the canvas, since the anchors run from y 0 to 0.42 with no extra
        // size.
        var bottom = UiKit.Node(canvas, "ShadeBottom");
        bottom.anchorMin = Vector2.Zero;
        bottom.anchorMax = new Vector2(1f, 0.42f);
        bottom.sizeDelta = Vector2.Zero;
        var img = bottom.gameObject.AddComponent<UIImage>();
        img.sprite = SpriteFactory.VerticalFade;
        img.color = new Color(0.03f, 0.06f, 0.11f, 0.9f);
        // Half a turn flips the fade sprite upside down, so its ends swap between the screen's
        // edge and the middle.
        bottom.transform.localEulerAngles = new Vector3(0f, 0f, 180f);
    }

    /// <summary>
    /// Returns the coin text first and the gem text second. Build unpacks them by position, so the
    /// order matters.
    /// </summary>
    private static (UIText coin, UIText gem) GoodsRow(Transform c)
    {
        var row = UiKit.Node(c, "GRP_Goods").At(new Vector2(0.5f, 1f), new Vector2(680, 70), new Vector2(0, -48));
        return (Counter(row.transform, "Coin", new Vector2(0.22f, 0.5f), IconSprites.Coin),
            Counter(row.transform, "Gem", new Vector2(0.78f, 0.5f), IconSprites.Gem));
    }

    /// <summary>
    /// Returns only the value text, which is what changes later. Measured between centres, the icon
    /// covers 8 to 56 of the 260 wide panel and the text 67 to 237, so a right-aligned number grows
    /// towards the icon without reaching it until it fills its box.
    /// </summary>
    internal static UIText Counter(Transform parent, string name, Vector2 anchor, Sprite icon)
    {
        var panel = UiKit.RoundedPanel(parent, name, anchor, new Vector2(260, 60), Vector2.Zero);
        UiKit.Image(panel.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(48, 48), new Vector2(32, 0), Color.white, icon);
        return UiKit.Text(panel.transform, "Value", "0", new Vector2(0.5f, 0.5f), new Vector2(170, 52), new Vector2(22, 0), 36f, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Only the panel is returned, so the two numbers are reached through its children "Text_Get"
    /// and "Text_Total". One is aligned right and the other left, which keeps both close to the
    /// slash whatever their digits.
    /// </summary>
    private static GameObject PlaneCount(Transform c)
    {
        var panel = UiKit.RoundedPanel(c, "GRP_PlaneCnt", new Vector2(0.5f, 1f), new Vector2(200, 52), new Vector2(0, -118), UiKit.PanelLight);
        UiKit.Text(panel.transform, "Text_Get", "0", new Vector2(0.5f, 0.5f), new Vector2(90, 48), new Vector2(-52, 0), 34f, TextAnchor.MiddleRight, UiKit.Gold);
        UiKit.Text(panel.transform, "Slash", "/", new Vector2(0.5f, 0.5f), new Vector2(30, 48), Vector2.Zero, 30f, color: UiKit.TextDim);
        UiKit.Text(panel.transform, "Text_Total", "0", new Vector2(0.5f, 0.5f), new Vector2(90, 48), new Vector2(52, 0), 34f, TextAnchor.MiddleLeft, UiKit.TextDim);
        return panel.gameObject;
    }

    /// <summary>
    /// The label starts empty and goes out to LanguageInput for its wording. The animator is put on
    /// the root, as its clips use the empty path and so scale the whole badge.
    /// </summary>
    private static GameObject Badge(Transform c, string name, Color back, Color ink, out UIText? label)
    {
        var root = UiKit.Node(c, name).At(new Vector2(0.5f, 0.83f), new Vector2(440, 76), Vector2.Zero);
        var panel = UiKit.RoundedPanel(root.transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(440, 76), Vector2.Zero, back);
        label = UiKit.Text(panel.transform, "Text", "", new Vector2(0.5f, 0.5f), new Vector2(420, 68), Vector2.Zero, 40f, color: ink);
        label.outline = 0f;
        GarageAnims.Badge(root.gameObject);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    // Not-owned aircraft of the gift, challenge and boss groups: a lock and where the aircraft comes from.
    private static GameObject LockButton(Transform c, LanguageInput texts)
    {
        var panel = UiKit.RoundedPanel(c, "Btn_Lock", new Vector2(0.5f, 0.06f), new Vector2(640, 116), Vector2.Zero, Color.Hex("#33415acc"));
        UiKit.Image(panel.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(72, 72), new Vector2(58, 0), Color.white, IconSprites.Lock);
        texts.texGarMessage = UiKit.Text(panel.transform, "Text", "", new Vector2(0.5f, 0.5f), new Vector2(520, 104), new Vector2(40, 0), 28f, color: UiKit.TextWhite);
        // Wrapping lets a longer explanation run over several lines within the 520 by 104 box.
        texts.texGarMessage.wrap = true;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
