/*
 * Builds the reward room and fills the fields of a RewardRoomManager that it adds to the canvas.
 * Build places the wallets, a stage with rays, two gift boxes, the prize and a burst of sparks,
 * and last the OK button. Box and PrizeAnim are separate animators tuned to one timeline: the lid
 * flies off at 0.9 s, and the prize starts to rise at that moment. Their triggers therefore have
 * to be fired together, and a change of timing in one clip needs the same change in the other.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The reward room ("Canvas_Reward"): a gift box drops, shakes and bursts open, the reward
/// rises out of it and its amount counts into the wallet; then the OK button shows.
/// </summary>
public static class RewardPage
{
    /// <summary>
    /// Needs a current World that already holds a LanguageInput, because the OK label is registered
    /// with it below. Frame gets no back action here; the way out is the OK button.
    /// </summary>
    public static void Build(Transform canvas)
    {
        RoomShell.Backdrop(canvas);
        var (_, _, content) = RoomShell.Frame(canvas, "REWARD", null);
        var texts = World.Current!.FindSingleton<LanguageInput>()!;
        var room = canvas.gameObject.AddComponent<RewardRoomManager>();
        room.coinImg = IconSprites.Coin;
        room.gemImg = IconSprites.Gem;

        Wallets(content, room);
        // Children added later draw on top, so the order is rays, boxes, prize, sparks.
        var stage = UiKit.Node(content, "Stage").At(new Vector2(0.5f, 0.55f), new Vector2(600, 700), Vector2.Zero);
        var rays = UiKit.Image(stage.transform, "Rays", new Vector2(0.5f, 0.5f), new Vector2(620, 620), new Vector2(0, 40), new Color(1f, 0.85f, 0.4f, 0.35f), IconSprites.Halo);
        rays.gameObject.AddComponent<Spin>();
        room.animCoinBox = Box(stage.transform, "CoinBox", IconSprites.GiftBox, IconSprites.GiftLid);
        room.animGemBox = Box(stage.transform, "GemBox", IconSprites.GemBox, IconSprites.GemLid);
        // The boxes stand in the same place, so just one of them should be active; the coin box is
        // the one at the start.
        room.animGemBox.gameObject.SetActive(false);

        // This node stays put and carries the animator, while its "Body" child is what moves,
        // scales and fades.
        var prize = UiKit.Node(stage.transform, "Prize").At(new Vector2(0.5f, 0.5f), new Vector2(600, 300), new Vector2(0, 170));
        var prizeBody = UiKit.Stretch(prize.transform, "Body");
        prizeBody.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        room.rewardImg = UiKit.Image(prizeBody.transform, "Image", new Vector2(0.5f, 0.62f), new Vector2(150, 150), Vector2.Zero, Color.white, IconSprites.Coin);
        room.rewardImg.preserveAspect = true;
        room.textResultCoin = UiKit.Text(prizeBody.transform, "Amount", "0", new Vector2(0.5f, 0.12f), new Vector2(400, 110), Vector2.Zero, 96f, color: UiKit.Gold);
        room.textResultCoin.outline = 4f;
        room.animRewardTxt = PrizeAnim(prize.gameObject);

        room.rewardEff = Burst(stage.transform);
        var ok = UiKit.Button(content, "Btn_OK", "OK", new Vector2(0.5f, 0f), new Vector2(320, 110), new Vector2(0, 140),
            () => GameManager.Instance?.CloseRewardRoom(), UiKit.Green, 52f);
        texts.texRewardOk = ok.transform.Find("Text")!.gameObject.GetComponent<UIText>();
        // Hidden at first. It is stored as the room's backBtn, through which the manager can show
        // it.
        ok.gameObject.SetActive(false);
        room.backBtn = ok.gameObject;
    }

    /// <summary>
    /// The wallets sit side by side, 100 units left and right of the top centre.
    /// </summary>
    private static void Wallets(Transform content, RewardRoomManager room)
    {
        room.textCoinVal = WalletWidget.Build(content, "Wallet_Coin", IconSprites.Coin, new Vector2(0.5f, 1f), new Vector2(-100, -60));
        room.textGemVal = WalletWidget.Build(content, "Wallet_Gem", IconSprites.Gem, new Vector2(0.5f, 1f), new Vector2(100, -60));
    }

    // Drops in with a bounce, shakes, and throws its lid off at 0.9 s.
    private static Animator Box(Transform stage, string name, Sprite body, Sprite lid)
    {
        // The node fixes the resting place on the stage and the stretched "Box" inside it is
        // animated, so a height of 0 in the clip means at rest, whatever position the node has.
        var node = UiKit.Node(stage, name).At(new Vector2(0.5f, 0.5f), new Vector2(300, 340), new Vector2(0, -110));
        var box = UiKit.Stretch(node.transform, "Box");
        box.gameObject.AddComponent<CanvasGroup>();
        UiKit.Image(box.transform, "Body", new Vector2(0.5f, 0.5f), new Vector2(300, 300), new Vector2(0, -20), Color.white, body).preserveAspect = true;
        var lidImg = UiKit.Image(box.transform, "Lid", new Vector2(0.5f, 0.5f), new Vector2(320, 160), new Vector2(0, 100), Color.white, lid);
        lidImg.preserveAspect = true;
        var ctrl = new AnimatorController("Idle");
        // The box falls from 700, lands at 0.35 s, hops to 30 and settles at 0.55 s. It then rocks
        // until 0.92 s and swells to 1.12 at 0.95 s, just as the lid leaves. The lid travels to
        // (190, 330) while turning 40 degrees, and is gone by 1.4 s, before the clip ends at 1.6
        // s.
        var clip = new AnimClip("In", 1.6f)
            .Track("Box", AnimProperty.AnchoredY, new AnimKey(0f, 700f, Ease.EaseIn), new AnimKey(0.35f, 0f, Ease.EaseOut), new AnimKey(0.45f, 30f, Ease.EaseIn), new AnimKey(0.55f, 0f))
            .Track("Box", AnimProperty.LocalRotZ, new AnimKey(0f, 0f), new AnimKey(0.55f, 0f), new AnimKey(0.62f, -7f), new AnimKey(0.7f, 7f), new AnimKey(0.78f, -6f), new AnimKey(0.86f, 5f), new AnimKey(0.92f, 0f))
            .Track("Box", AnimProperty.Scale, new AnimKey(0f, 1f), new AnimKey(0.86f, 1f, Ease.EaseOut), new AnimKey(0.95f, 1.12f, Ease.EaseIn), new AnimKey(1.05f, 1f))
            .Track("Box/Lid", AnimProperty.AnchoredY, new AnimKey(0f, 100f), new AnimKey(0.9f, 100f, Ease.EaseOut), new AnimKey(1.3f, 330f))
            .Track("Box/Lid", AnimProperty.AnchoredX, new AnimKey(0f, 0f), new AnimKey(0.9f, 0f, Ease.EaseOut), new AnimKey(1.3f, 190f))
            .Track("Box/Lid", AnimProperty.LocalRotZ, new AnimKey(0f, 0f), new AnimKey(0.9f, 0f), new AnimKey(1.3f, -40f))
            .Track("Box/Lid", AnimProperty.Alpha, new AnimKey(0f, 1f), new AnimKey(1.1f, 1f), new AnimKey(1.4f, 0f));
        ctrl.Clip("Tri_In", clip);
        var a = node.gameObject.AddComponent<Animator>();
        a.controller = ctrl;
        // Runs on scaled time, so a paused or slowed game holds up the box as well.
        a.unscaledTime = false;
        return a;
    }

    /// <summary>
    /// Expects a child called "Body" with a CanvasGroup, which Build adds, since both clips address
    /// it by that name.
    /// </summary>
    private static Animator PrizeAnim(GameObject prize)
    {
        var ctrl = new AnimatorController("Idle");
        // Everything is held until 0.9 s, when the lid goes. The body then rises from -160 to 0,
        // which on the stage is from 10 to 170 above the centre, and grows from 0.4 to full size
        // by 1.3 s. It is fully visible from 1.1 s.
        ctrl.Clip("Tri_Play", new AnimClip("Play", 1.4f)
            .Track("Body", AnimProperty.Alpha, new AnimKey(0f, 0f), new AnimKey(0.9f, 0f), new AnimKey(1.1f, 1f))
            .Track("Body", AnimProperty.AnchoredY, new AnimKey(0f, -160f), new AnimKey(0.9f, -160f, Ease.Back), new AnimKey(1.3f, 0f))
            .Track("Body", AnimProperty.Scale, new AnimKey(0f, 0.4f), new AnimKey(0.9f, 0.4f, Ease.Back), new AnimKey(1.3f, 1f)));
        // Just the alpha has to be cleared, because the first keys of "Tri_Play" set the height
        // and scale again.
        ctrl.Clip("Tri_Reset", new AnimClip("Reset", 0.01f).Tween("Body", AnimProperty.Alpha, 0f, 0f));
        var a = prize.AddComponent<Animator>();
        a.controller = ctrl;
        return a;
    }

    /// <summary>
    /// Prepares the sparks for RewardBurst, all of them at the centre of the node and transparent,
    /// so nothing shows before the burst.
    /// </summary>
    private static RewardBurst Burst(Transform stage)
    {
        var node = UiKit.Node(stage, "Burst").At(new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(0, 120));
        var burst = node.gameObject.AddComponent<RewardBurst>();
        var colors = new[] { UiKit.Gold, UiKit.Accent, Color.Hex("#7ee8fa"), Color.white, Color.Hex("#ff6b9a") };
        var sparks = new UIImage[18];
        for (int i = 0; i < sparks.Length; i++)
        {
            // The colours repeat in turn: spark 5 is gold again like spark 0. With 18 sparks and 5
            // colours, the first three are used four times and the last two three times.
            var c = colors[i % colors.Length];
            sparks[i] = UiKit.Image(node.transform, "Spark" + i, new Vector2(0.5f, 0.5f), new Vector2(26, 26), Vector2.Zero, c.WithAlpha(0f), SpriteFactory.Circle);
        }
        burst.sparks = sparks;
        return burst;
    }
}
