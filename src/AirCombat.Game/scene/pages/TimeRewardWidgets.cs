using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The play-time rewards: the timer box on the flight display (a ring, the seconds left and the
/// count earned, for coins and for gems), and on the result page the payout panel and the goods
/// strip that counts up while it pays.
/// </summary>
public static class TimeRewardWidgets
{
    private static readonly Color GemBlue = Color.Hex("#7ee8fa");

    public static void BuildTimerBox(Transform hud, UIManager ui, GameManager gm)
    {
        // Top left just under the hearts, clear of the money, combo and kill counters on the right,
        // and above the time-attack bar and the task board that drops in.
        var box = UiKit.RoundedPanel(hud, "GRP_TimeRewardBox", new Vector2(0f, 1f), new Vector2(170, 100), new Vector2(104, -152), Color.Hex("#0d1b2ab3"));
        (gm.imgCoin, gm.textTimmerCoin, gm.textRewardGetCoin, gm.animGetReCoin) = Timer(box.transform, "Coin", -42f, IconSprites.Coin, UiKit.Gold);
        (gm.imgGem, gm.textTimmerGem, gm.textRewardGetGem, gm.animGetReGem) = Timer(box.transform, "Gem", 42f, IconSprites.Gem, GemBlue);
        box.gameObject.SetActive(false);
        ui.grpTimeRewardBox = box.gameObject;
    }

    private static (UIImage ring, UIText left, UIText earned, Animator pulse) Timer(Transform box, string name, float x, Sprite icon, Color color)
    {
        var col = UiKit.Node(box, name).At(new Vector2(0.5f, 0.5f), new Vector2(80, 96), new Vector2(x, 0));
        var body = UiKit.Node(col.transform, "Body").At(new Vector2(0.5f, 1f), new Vector2(56, 56), new Vector2(0, -33));
        UiKit.Image(body.transform, "Track", new Vector2(0.5f, 0.5f), new Vector2(56, 56), Vector2.Zero, new Color(1f, 1f, 1f, 0.16f), SpriteFactory.Ring);
        var ring = UiKit.Image(body.transform, "Ring", new Vector2(0.5f, 0.5f), new Vector2(56, 56), Vector2.Zero, color, SpriteFactory.Ring);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillAmount = 0f;
        UiKit.Image(body.transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(32, 32), Vector2.Zero, Color.white, icon);
        var earned = UiKit.Text(body.transform, "Earned", "0", new Vector2(1f, 1f), new Vector2(44, 32), new Vector2(-2, -4), 28f, color: color);
        earned.outline = 3f;
        // Sized to read on a small screen: the box is only 170 units wide.
        var left = UiKit.Text(col.transform, "Left", "", new Vector2(0.5f, 0f), new Vector2(84, 30), new Vector2(0, 14), 26f, color: UiKit.TextWhite);
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_Get2", HudAnims.Pop("Get", "Body", 1f, 1.35f, 0.35f), next: "Idle");
        return (ring, left, earned, HudAnims.Add(col.gameObject, ctrl));
    }

    /// <summary>The payout panel ("GRP_TimeReward") and the goods strip ("GRP_ResultGoods") of the result page.</summary>
    public static void BuildPayout(Transform canvas, UIManager ui, GameManager gm)
    {
        var goods = UiKit.Node(canvas, "GRP_ResultGoods").At(new Vector2(0.5f, 1f), new Vector2(680, 80), new Vector2(0, -60));
        ui.textResultCoinVal = MainMenuPage.Counter(goods.transform, "Coin", new Vector2(0.25f, 0.5f), IconSprites.Coin);
        ui.textResultGemVal = MainMenuPage.Counter(goods.transform, "Gem", new Vector2(0.75f, 0.5f), IconSprites.Gem);
        goods.gameObject.SetActive(false);
        gm.grpGoods = goods.gameObject;

        var panel = UiKit.Stretch(canvas, "GRP_TimeReward");
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        // Below the task board, which shows over the top of the page while the run ends.
        var box = UiKit.RoundedPanel(panel.transform, "Box", new Vector2(0.5f, 0.36f), new Vector2(520, 320), Vector2.Zero, UiKit.PanelLight);
        var title = UiKit.Text(box.transform, "Title", "FLIGHT REWARD", new Vector2(0.5f, 1f), new Vector2(480, 70), new Vector2(0, -52), 44f, color: UiKit.Gold);
        title.outline = 3f;
        gm.textGetCoin = Line(box.transform, "Coin", 0.52f, IconSprites.Coin, UiKit.Gold);
        gm.textGetGem = Line(box.transform, "Gem", 0.22f, IconSprites.Gem, GemBlue);
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_In", new AnimClip("In", 0.35f)
            .Tween("", AnimProperty.Alpha, 0f, 1f)
            .Track("Box", AnimProperty.Scale, new AnimKey(0f, 0.7f, Ease.Back), new AnimKey(0.35f, 1f)), next: "Shown");
        ctrl.State("Shown", new AnimClip("Shown", 0f).Tween("", AnimProperty.Alpha, 1f, 1f));
        ctrl.Clip("Tri_Out", new AnimClip("Out", 0.3f)
            .Tween("", AnimProperty.Alpha, 1f, 0f, Ease.EaseIn)
            .Track("Box", AnimProperty.Scale, new AnimKey(0f, 1f, Ease.EaseIn), new AnimKey(0.3f, 0.85f)));
        gm.animTimeReward = HudAnims.Add(panel.gameObject, ctrl, unscaled: true);
    }

    private static UIText Line(Transform box, string name, float y, Sprite icon, Color color)
    {
        var row = UiKit.Node(box, name).At(new Vector2(0.5f, y), new Vector2(440, 80), Vector2.Zero);
        UiKit.Image(row.transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(68, 68), new Vector2(-90, 0), Color.white, icon);
        UiKit.Text(row.transform, "Times", "x", new Vector2(0.5f, 0.5f), new Vector2(40, 60), new Vector2(-30, 0), 36f, color: UiKit.TextDim);
        var t = UiKit.Text(row.transform, "Value", "0", new Vector2(0.5f, 0.5f), new Vector2(200, 80), new Vector2(80, 0), 64f, TextAnchor.MiddleLeft, color);
        t.outline = 3f;
        return t;
    }
}
