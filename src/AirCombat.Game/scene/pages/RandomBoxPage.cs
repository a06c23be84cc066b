/*
 * Builds the random box page's widgets in code and hands them to RandomBoxManager, which receives
 * the counters, prices and animators, and to LanguageInput, which receives the captions. Build
 * lays out the counters, the draw bar and the shortage message in turn; DrawButton makes the two
 * draws and BarAnimator the bar's clips. From then on the page is driven by triggers on the stored
 * animators. When the message ends, MessageEvents passes the event back to the manager.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Garage;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The random box ("Canvas_RandomBox") over the capsule machine: money, the bar with the coin and
/// gem draws (or the sold-out sign), and the shortage message.
/// </summary>
public static class RandomBoxPage
{
    /// <summary>
    /// The box and texts objects must exist beforehand, as their fields are filled here. The draw
    /// buttons are bound to this very box, while the back button looks up GameManager at the moment
    /// of the click.
    /// </summary>
    public static void Build(Transform canvas, RandomBoxManager box, LanguageInput texts)
    {
        var (_, back, content) = RoomShell.Frame(canvas, "RANDOM BOX", () => GameManager.Instance?.ToMainBackBtn());
        // Frame may return no back button, and backBtn is then null.
        box.backBtn = back?.gameObject;
        var c = content;

        var row = UiKit.Node(c, "GRP_Goods").At(new Vector2(0.5f, 1f), new Vector2(680, 70), new Vector2(0, -48));
        box.textCoinVal = GaragePage.Counter(row.transform, "Coin", new Vector2(0.22f, 0.5f), IconSprites.Coin);
        box.textGemVal = GaragePage.Counter(row.transform, "Gem", new Vector2(0.78f, 0.5f), IconSprites.Gem);
        // The pop goes on the text's parent, so the counter scales as a whole and not just its
        // number. Its trigger is "Tri_Get" in place of the default "Tri_In".
        box.animCoinVal = PageAnims.Pop(box.textCoinVal.transform.parent!.gameObject, "Tri_Get");
        box.animGemVal = PageAnims.Pop(box.textGemVal.transform.parent!.gameObject, "Tri_Get");

        var bar = UiKit.Node(c, "GRP_BtnBar").At(new Vector2(0.5f, 0f), new Vector2(680, 260), new Vector2(0, 170));
        // The bar starts transparent; "Tri_In" or "Tri_SoldOut" brings its alpha up to 1.
        var group = bar.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var coinBtn = DrawButton(bar.transform, "Btn_Coin", new Vector2(0.25f, 0.5f), UiKit.Accent, IconSprites.Coin, box.OnClickBuy, out texts.texRnd, out box.coinPrice);
        DrawButton(bar.transform, "Btn_Gem", new Vector2(0.75f, 0.5f), UiKit.Blue, IconSprites.Gem, box.OnClickNoOverLap, out texts.texNoOvLap, out box.gemPrice);
        // Has the same anchor and size as the gem draw, so it covers exactly that spot when the
        // sold-out clip swaps the two.
        var soldOut = UiKit.RoundedPanel(bar.transform, "SoldOut", new Vector2(0.75f, 0.5f), new Vector2(310, 230), Vector2.Zero, Color.Hex("#33415acc"));
        texts.texNoMorePlane = UiKit.Text(soldOut.transform, "Text", "", new Vector2(0.5f, 0.5f), new Vector2(280, 200), Vector2.Zero, 32f);
        texts.texNoMorePlane.wrap = true;
        soldOut.gameObject.SetActive(false);
        box.animBtnBar = BarAnimator(bar.gameObject);
        // The coin draw can hold the focus in both versions of the bar, since the sold-out clip
        // switches off just the gem draw.
        coinBtn.isDefaultFocus = true;

        var msg = UiKit.Node(c, "GRP_Message").At(new Vector2(0.5f, 0.5f), new Vector2(600, 110), Vector2.Zero);
        var body = UiKit.RoundedPanel(msg.transform, "Body", new Vector2(0.5f, 0.5f), new Vector2(600, 110), Vector2.Zero, Color.Hex("#c0392be6"));
        texts.texLack = UiKit.Text(body.transform, "Text", "", new Vector2(0.5f, 0.5f), new Vector2(560, 90), Vector2.Zero, 40f);
        body.gameObject.AddComponent<CanvasGroup>();
        body.gameObject.SetActive(false);
        box.animMessage = GarageAnims.Message(msg.gameObject, "Body");
        // Placed on the object that is also given to GarageAnims.Message, so the clip's events and
        // their receiver share one object.
        msg.gameObject.AddComponent<MessageEvents>();
    }

    /// <summary>
    /// Makes one draw button and returns its caption and price through the out parameters, so the
    /// caller can store them straight in the fields of the language and box managers.
    /// </summary>
    private static UIButton DrawButton(Transform bar, string name, Vector2 anchor, Color color, Sprite icon, Action onClick, out UIText? label, out UIText? price)
    {
        var btn = UiKit.Button(bar, name, "", anchor, new Vector2(310, 230), Vector2.Zero, onClick, color, 34f);
        // The button is made with an empty caption, but its "Text" child exists all the same; it
        // is moved to the top edge here and gets its words later.
        var caption = btn.transform.Find("Text")!.gameObject.GetComponent<UIText>()!;
        var r = caption.rectTransform!;
        r.At(new Vector2(0.5f, 1f), new Vector2(290, 70), new Vector2(0, -55));
        label = caption;
        // A gap between the icon and the bold, outlined price, so they read apart.
        UiKit.Image(btn.transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(64, 64), new Vector2(-70, -30), Engine.Rendering.Color.white, icon);
        // The price box is 140 wide around x = 44, so it starts at -26; the icon, 64 wide around
        // -70, ends at -38. That leaves 12 units between them.
        price = UiKit.Text(btn.transform, "Price", "", new Vector2(0.5f, 0.5f), new Vector2(140, 64), new Vector2(44, -30), 48f, TextAnchor.MiddleLeft);
        price.outline = 3f;
        return btn;
    }

    // In: slides up; Out: slides down and stops taking presses; SoldOut: in, with the sign in place of the gem draw.
    private static Animator BarAnimator(GameObject bar)
    {
        var ctrl = new AnimatorController("Hidden");
        ctrl.State("Hidden", null);
        // Both ways in share this clip and differ in what stands on the right: with soldOut true,
        // Btn_Gem is held at 0 and SoldOut at 1, otherwise the reverse. The slide ends at 170, the
        // height Build gives the bar, so change the two together.
        AnimClip In(string name, bool soldOut) => new AnimClip(name, 0.35f)
            .Tween("", AnimProperty.Alpha, 0f, 1f)
            .Tween("", AnimProperty.AnchoredY, 110f, 170f)
            .Track("Btn_Gem", AnimProperty.Active, new AnimKey(0f, soldOut ? 0f : 1f, Ease.Step), new AnimKey(0.35f, soldOut ? 0f : 1f))
            .Track("SoldOut", AnimProperty.Active, new AnimKey(0f, soldOut ? 1f : 0f, Ease.Step), new AnimKey(0.35f, soldOut ? 1f : 0f));
        ctrl.Clip("Tri_In", In("In", false));
        ctrl.Clip("Tri_SoldOut", In("SoldOut", true));
        // Mirrors the way in, from 170 back to 110, and then goes on to "Hidden", the state
        // without a clip in which the controller also starts.
        ctrl.Clip("Tri_Out", new AnimClip("Out", 0.3f)
            .Tween("", AnimProperty.Alpha, 1f, 0f, Ease.EaseIn)
            .Tween("", AnimProperty.AnchoredY, 170f, 110f, Ease.EaseIn), next: "Hidden");
        var a = bar.AddComponent<Animator>();
        a.controller = ctrl;
        a.unscaledTime = true;
        return a;
    }
}

/// <summary>Hears the shortage message's end: the buttons come back.</summary>
public sealed class MessageEvents : Behaviour, IAnimationEventReceiver
{
    /// <summary>
    /// Other event names are ignored, and nothing happens when there is no RandomBoxManager.
    /// </summary>
    public void OnAnimationEvent(string eventName)
    {
        if (eventName == "MessageEnd")
            RandomBoxManager.Instance?.MessageEnd();
    }
}
