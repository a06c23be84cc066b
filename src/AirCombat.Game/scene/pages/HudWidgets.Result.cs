/*
 * Adds the pilot's rank to the main menu and the result page, and gives the continue offer its
 * motion. Ranks and DressGameOver work on pages that already exist, finding their panels by name
 * and leaving out whatever is missing. The images, bars and animators they create are stored in
 * UIManager fields, which is how later code reaches them. Those fields stay unset when a panel is
 * not found, so the pages must be built before these methods run.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Progress;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

// The pilot's rank (the result page's progress strip and the main menu's emblem) and the
// continue offer's motion, added to the pages that hold them.
public static partial class HudWidgets
{
    private static readonly Color BarOld = Color.Hex("#39e26a");
    private static readonly Color BarNew = Color.Hex("#b6ffc9");

    /// <summary>The rank emblems into the save manager, and the emblem beside the main menu's best score.</summary>
    private static void Ranks(Transform hud, UIManager ui)
    {
        // Done before the menu is looked for, so the save manager gets the emblems even when there
        // is no main menu.
        if (DataManager.Instance is { } dm)
            dm.levelTexs = EmblemSprites.Sets;
        // The main menu canvas is searched for two levels above the HUD, so moving the HUD in the
        // hierarchy or renaming a node on this path drops the emblem without an error.
        var menu = hud.parent?.parent?.Find("Canvas_MainMenu/Menu/BestPanel");
        if (menu == null)
            return;
        var emblem = Icon(menu, "TitleLevel", IconSprites.Halo, new Vector2(0f, 0.5f), 96f, new Vector2(-36, 0));
        var num = UiKit.Text(emblem.transform, "Step", "1", new Vector2(0.5f, 0f), new Vector2(80, 30), new Vector2(0, -8), 26f, color: UiKit.Gold);
        num.outline = 3f;
        ui.titleLevelImg = emblem;
    }

    /// <summary>Adds the continue offer's motion and video symbol and the rank strip to the result page.</summary>
    public static void DressGameOver(Transform canvas, UIManager ui)
    {
        // Runs before the Result check, so the continue offer is dressed even when the result
        // panel is absent.
        ContinueLook(canvas, ui);
        var result = canvas.Find("Result");
        if (result == null)
            return;
        var strip = UiKit.RoundedPanel(result, "LevelPanel", new Vector2(0.5f, 0.367f), new Vector2(600, 120), Vector2.Zero, UiKit.PanelLight);
        UiKit.Text(strip.transform, "Label", "PILOT RANK", new Vector2(0.5f, 1f), new Vector2(300, 30), new Vector2(0, -22), 24f, color: UiKit.TextDim);
        var bars = UiKit.Node(strip.transform, "GRP_Bar").At(new Vector2(0.5f, 0.5f), new Vector2(330, 26), new Vector2(0, -4));
        UiKit.Image(bars.transform, "Track", new Vector2(0.5f, 0.5f), new Vector2(330, 26), Vector2.Zero, Color.Hex("#0d1b2a"), SpriteFactory.Rounded);
        // This bar shares size and place with RatioBar, which is added after it and lies on top.
        // If the fills were 0.7 here and 0.4 there, the lighter colour would show only between 128
        // and 224 of the 320 units. Swapping the order would hide the older part.
        var update = UiKit.Image(bars.transform, "UpdateBar", new Vector2(0.5f, 0.5f), new Vector2(320, 16), Vector2.Zero, BarNew);
        update.type = ImageType.Filled;
        update.fillMethod = FillMethod.Horizontal;
        var ratio = UiKit.Image(bars.transform, "RatioBar", new Vector2(0.5f, 0.5f), new Vector2(320, 16), Vector2.Zero, BarOld);
        ratio.type = ImageType.Filled;
        ratio.fillMethod = FillMethod.Horizontal;
        // Empty until the level count fills them.
        update.fillAmount = 0f;
        ratio.fillAmount = 0f;
        ui.killCntUpdateBar = update;
        ui.killCntRatioBar = ratio;
        ui.grpLvBar = bars.gameObject;
        // The bar fields are already set when LevelPanel receives the UI manager, while the two
        // emblem fields are assigned only afterwards.
        LevelPanel.Build(strip.transform, ui);
        ui.currLevelImg = Emblem(strip.transform, "CurrLevel", new Vector2(-232, -4));
        ui.nextLevelImg = Emblem(strip.transform, "NextLevel", new Vector2(232, -4));
    }

    /// <summary>
    /// An emblem 92 wide at offset 232 spans 186 to 278 from the centre, which keeps it outside the
    /// bar's half width of 165 and inside the strip's 300. The step text starts empty.
    /// </summary>
    private static UIImage Emblem(Transform parent, string name, Vector2 offset)
    {
        var img = Icon(parent, name, IconSprites.Halo, new Vector2(0.5f, 0.5f), 92f, offset);
        var num = UiKit.Text(img.transform, "Step", "", new Vector2(0.5f, 0f), new Vector2(80, 30), new Vector2(0, -4), 24f, color: UiKit.Gold);
        num.outline = 3f;
        return img;
    }

    /// <summary>
    /// Does nothing unless both the continue group and its Box exist. The countdown text and the
    /// button are optional, and each is handled on its own.
    /// </summary>
    private static void ContinueLook(Transform canvas, UIManager ui)
    {
        var cont = ui.grpContinue;
        var box = cont?.transform.Find("Box");
        if (cont == null || box == null)
            return;
        // The In and Out clips fade Box as a whole, and the group lets one alpha value cover its
        // children too.
        box.gameObject.AddComponent<CanvasGroup>();
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_In", new AnimClip("In", 0.35f)
            .Track("", AnimProperty.Active, new AnimKey(0f, 1f))
            .Track("Box", AnimProperty.Scale, new AnimKey(0f, 0.6f, Ease.Back), new AnimKey(0.35f, 1f))
            .Track("Box", AnimProperty.Alpha, new AnimKey(0f, 0f, Ease.EaseOut), new AnimKey(0.2f, 1f)), next: "Idle");
        // The Step ease keeps the group active until the last key at 0.25 seconds, so the fade is
        // seen before the object goes off. Tri_In turns it on again at its first key.
        ctrl.Clip("Tri_Out", new AnimClip("Out", 0.25f)
            .Track("Box", AnimProperty.Scale, new AnimKey(0f, 1f, Ease.EaseIn), new AnimKey(0.25f, 0.8f))
            .Track("Box", AnimProperty.Alpha, new AnimKey(0f, 1f, Ease.EaseIn), new AnimKey(0.25f, 0f))
            .Track("", AnimProperty.Active, new AnimKey(0f, 1f, Ease.Step), new AnimKey(0.25f, 0f)), next: "Idle");
        // Unscaled time keeps the offer moving even if the game's time scale is zero. The
        // countdown's animator below uses it for the same reason.
        ui.animGrpContinue = HudAnims.Add(cont, ctrl, unscaled: true);
        if (ui.textContinueCnt != null)
        {
            var count = new AnimatorController("Idle");
            count.Clip("Tri_CountDown", new AnimClip("Count", 0.45f)
                .Track("", AnimProperty.Scale, new AnimKey(0f, 1.6f, Ease.EaseOut), new AnimKey(0.2f, 0.92f, Ease.EaseInOut), new AnimKey(0.45f, 1f)), next: "Idle");
            ui.animContinueCnt = HudAnims.Add(ui.textContinueCnt.gameObject, count, unscaled: true);
        }
        var button = box.Find("Btn_Continue");
        if (button != null)
        {
            var video = Icon(button, "Video", IconSprites.Video, new Vector2(0f, 0.5f), 56f, new Vector2(46, 0));
            ui.imgVideo = video;
        }
    }
}
