/*
 * Builds the garage panel that shows an aircraft's abilities and sells its upgrades. Build creates
 * the panel with its PlaneInfoDispCtrl, fills that controller with sprites and widgets, and
 * returns it to the caller. Row makes one ability line whose upgrade button points back to the
 * same controller, KillMarks lays out the mark pictures, and Jigsaw makes a strip that starts
 * hidden. Captions are registered with LanguageInput along the way.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Garage;
using AirCombat.Game.Progress;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The garage's ability panel: the hit-point and power rows (level bar and upgrade button with
/// its price), the attack-type icon, the kill marks and, for boss aircraft, the jigsaw pieces.
/// </summary>
public static class GarageAbilityPanel
{
    /// <summary>Big marks (a hundred kills each) and small marks (one kill each) the panel has.</summary>
    public const int BigMarks = 10, SmallMarks = 99;

    /// <summary>
    /// The strip's width and spacing are fixed numbers chosen for this count, so changing it means
    /// laying out Jigsaw again.
    /// </summary>
    public const int JigsawPieces = 10;

    public static PlaneInfoDispCtrl Build(Transform c, LanguageInput texts, Sprite[] attTypeIcons)
    {
        var panel = UiKit.RoundedPanel(c, "GRP_Ability", new Vector2(0.5f, 0.245f), new Vector2(680, 340), Vector2.Zero, UiKit.Panel);
        var info = panel.gameObject.AddComponent<PlaneInfoDispCtrl>();
        var bars = new Sprite[5];
        // The index is the level drawn on the bar, 0 to 4, so the array can be indexed by level.
        for (int i = 0; i < bars.Length; i++)
            bars[i] = GarageSprites.LevelBar(i);
        info.abilLvBarImgs = bars;
        info.attTypeImgs = attTypeIcons;

        var p = panel.transform;
        (info.imgHp, info.btnHP) = Row(p, "HP", 120f, IconSprites.Heart, PlaneInfoDispCtrl.UPTYPE.HP, info, texts, "hp");
        (info.imgPow, info.btnPow) = Row(p, "POW", 40f, IconSprites.Power, PlaneInfoDispCtrl.UPTYPE.POW, info, texts, "pow");

        var att = UiKit.RoundedPanel(p, "GRP_AttType", new Vector2(1f, 1f), new Vector2(150, 170), new Vector2(-92, -100), UiKit.PanelLight);
        texts.texAttType = UiKit.Text(att.transform, "Label", "", new Vector2(0.5f, 1f), new Vector2(140, 34), new Vector2(0, -22), 27f, color: UiKit.TextDim);
        // An empty icon array leaves the picture without a sprite instead of failing here.
        info.imgAttType = UiKit.Image(att.transform, "Icon", new Vector2(0.5f, 0.42f), new Vector2(108, 108), Vector2.Zero, Color.white, attTypeIcons.Length > 0 ? attTypeIcons[0] : null);

        KillMarks(p, texts);
        // Parented to the page rather than to the panel, so it is placed and hidden on its own.
        info.grpJicsaw = Jigsaw(c);
        return info;
    }

    /// <summary>
    /// Makes one ability line and returns its level bar and upgrade component for the controller.
    /// The height is measured from the panel's bottom with 110 added: HP at 120 lands at 230 and
    /// POW at 40 lands at 150, which leaves 8 between the 72 high rows.
    /// </summary>
    private static (UIImage bar, UpgradeBtn btn) Row(Transform p, string name, float y, Sprite icon, PlaneInfoDispCtrl.UPTYPE type,
        PlaneInfoDispCtrl info, LanguageInput texts, string key)
    {
        var row = UiKit.Node(p, "Row_" + name).At(new Vector2(0f, 0f), new Vector2(520, 72), new Vector2(270, y + 110));
        UiKit.Image(row.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(52, 52), new Vector2(34, 0), Color.white, icon);
        var label = UiKit.Text(row.transform, "Label", name, new Vector2(0f, 0.5f), new Vector2(120, 50), new Vector2(128, 0), 28f, TextAnchor.MiddleLeft);
        // The label shows the plain name until the language code replaces it using this key.
        texts.texGarageWords.Add((label, key));
        var bar = UiKit.Image(row.transform, "Bar", new Vector2(0f, 0.5f), new Vector2(140, 28), new Vector2(252, 0), Color.white, GarageSprites.LevelBar(0));

        var btnImg = UiKit.Image(row.transform, "Btn_Up", new Vector2(1f, 0.5f), new Vector2(150, 64), new Vector2(-102, 0), UiKit.Green, SpriteFactory.Rounded);
        btnImg.gameObject.AddComponent<CanvasGroup>();
        UiKit.Image(btnImg.transform, "Coin", new Vector2(0f, 0.5f), new Vector2(40, 40), new Vector2(28, 0), Color.white, IconSprites.Coin);
        var price = UiKit.Text(btnImg.transform, "Price", "0", new Vector2(0.5f, 0.5f), new Vector2(96, 52), new Vector2(20, 0), 32f);
        // The button is assembled by hand because it carries a coin and a price as well as the
        // upgrade component.
        var button = btnImg.gameObject.AddComponent<UIButton>();
        var up = btnImg.gameObject.AddComponent<UpgradeBtn>();
        up.type = type;
        up.pInfoDispCtr = info;
        up.btn = button;
        up.texPrice = price;
        up.anim = GarageAnims.UpgradeButton(btnImg.gameObject);
        // Connected after the component's type, controller, price and animator are set, since a
        // click relies on them.
        button.onClick = up.OnClick;
        return (bar, up);
    }

    private static void KillMarks(Transform p, LanguageInput texts)
    {
        var grp = UiKit.Node(p, "GRP_KillMark").At(new Vector2(0.5f, 0f), new Vector2(640, 90), new Vector2(0, 56));
        texts.texKillMk = UiKit.Text(grp.transform, "Label", "", new Vector2(0f, 0.5f), new Vector2(150, 40), new Vector2(80, 0), 27f, TextAnchor.MiddleLeft, UiKit.TextDim);
        var big = UiKit.Node(grp.transform, "GRP_Big").At(new Vector2(0f, 1f), new Vector2(480, 34), new Vector2(400, -18));
        // Marks step by 36, so the tenth is centred at 342, well inside the 480 wide group.
        for (int i = 0; i < BigMarks; i++)
            UiKit.Image(big.transform, "Big_" + i, new Vector2(0f, 0.5f), new Vector2(32, 32), new Vector2(18 + i * 36, 0), Color.white, GarageSprites.BigMark);
        var small = UiKit.Node(grp.transform, "GRP_Small").At(new Vector2(0f, 0f), new Vector2(480, 48), new Vector2(400, 26));
        const int perRow = 33;
        for (int i = 0; i < SmallMarks; i++)
        {
            int col = i % perRow, line = i / perRow;
            UiKit.Image(small.transform, "Small_" + i, new Vector2(0f, 1f), new Vector2(9, 13), new Vector2(8 + col * 14.4f, -8 - line * 16), Color.white, GarageSprites.SmallMark);
        }
        // Added last: it collects its marks when it wakes.
        grp.gameObject.AddComponent<LevelIconCtrl>();
    }

    private static GameObject Jigsaw(Transform c)
    {
        var grp = UiKit.RoundedPanel(c, "GRP_Jicsaw", new Vector2(0.5f, 0.405f), new Vector2(560, 64), Vector2.Zero, UiKit.Panel);
        for (int i = 0; i < JigsawPieces; i++)
        {
            // Ten pieces step by 52 from 46, so the last is centred at 514 and both ends keep a
            // margin of 24 in the 560 wide strip.
            var img = UiKit.Image(grp.transform, "Piece_" + i, new Vector2(0f, 0.5f), new Vector2(44, 44), new Vector2(46 + i * 52, 0), Color.white, GarageSprites.JigsawOff);
            var piece = img.gameObject.AddComponent<JicsawCtrl>();
            // Each piece holds both sprites and starts with the off one, so it can change its look
            // by itself.
            piece.onImg = GarageSprites.JigsawOn;
            piece.offImg = GarageSprites.JigsawOff;
        }
        grp.gameObject.SetActive(false);
        return grp.gameObject;
    }
}
