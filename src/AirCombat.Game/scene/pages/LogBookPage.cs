/*
 * Builds the log book's page and connects it to LogBookManager, which receives the texts, list and
 * animators it drives, and to LanguageInput, which receives the fixed labels. Build lays down the
 * shell first, then fills its title bar and content area, and finally adds the floating gain text
 * and the marker on the main menu. List does not create entries: it gives HistoryList a Prefab
 * wrapping EntryRow, which makes a row when called.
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

/// <summary>
/// The log book ("Canvas_LogBook"): the wallet in the title bar, the lifetime figures, and the
/// scrolling list of entries with their collect buttons.
/// </summary>
public static class LogBookPage
{
    /// <summary>
    /// Used by both Header and List. The header starts 20 below the top and ends at 240; the list
    /// begins at HeaderH + 40 = 260, so a gap of 20 remains whatever the height.
    /// </summary>
    private const float HeaderH = 220f;

    /// <summary>
    /// The shell calls come first, since the steps after them need the content area and look up
    /// "Bar" by name on the canvas.
    /// </summary>
    public static void Build(Transform canvas)
    {
        RoomShell.Backdrop(canvas);
        var (_, _, content) = RoomShell.Frame(canvas, "LOG BOOK", () => UIManager.Instance?.LogBook(false));
        // The "!" only silences the compiler and checks nothing at run time: both singletons must
        // already be in the world, or the builders below fail on null.
        var log = World.Current!.FindSingleton<LogBookManager>()!;
        var texts = World.Current!.FindSingleton<LanguageInput>()!;
        Wallet(canvas.Find("Bar")!, log);
        Header(content, log, texts);
        List(content, log, texts);
        // Added to the canvas after the content, so the rising text is drawn over the list.
        Goods(canvas, log);
        Marker(log);
    }

    // A red dot on the main menu's log-book door while an entry still pays.
    private static void Marker(LogBookManager log)
    {
        // The door belongs to the main menu, which stores it in logBookTr. If that page has not
        // been built, no dot is made and newImg stays unset.
        var door = World.Current!.FindSingleton<UIManager>()?.logBookTr;
        if (door == null)
            return;
        var dot = UiKit.Image(door, "Image_New", new Vector2(1f, 1f), new Vector2(34, 34), new Vector2(-8, -8), UiKit.Red, SpriteFactory.Circle);
        UiKit.Text(dot.transform, "Text", "!", new Vector2(0.5f, 0.5f), new Vector2(34, 34), Vector2.Zero, 26f);
        // Starts hidden; the manager gets the object and can switch it on.
        dot.gameObject.SetActive(false);
        log.newImg = dot.gameObject;
    }

    private static void Wallet(Transform bar, LogBookManager log)
    {
        log.textCoin = WalletWidget.Build(bar, "Wallet", IconSprites.Coin, new Vector2(1f, 0.5f), new Vector2(-100, 0), 170f);
        // The pop goes on the text's parent, so the whole wallet moves and not just the number.
        log.animCoinGrp = PageAnims.Pop(log.textCoin.transform.parent!.gameObject, "Tri_Get");
    }

    private static void Header(Transform content, LogBookManager log, LanguageInput texts)
    {
        var head = UiKit.Node(content, "Header");
        // Anchored to both top corners, so the width follows the content: a size of -40 means 20
        // free on each side, or 680 in a content 720 wide. The pivot at the top makes -20 the
        // distance down to the upper edge.
        head.anchorMin = new Vector2(0f, 1f);
        head.anchorMax = new Vector2(1f, 1f);
        head.pivot = new Vector2(0.5f, 1f);
        head.sizeDelta = new Vector2(-40f, HeaderH);
        head.anchoredPosition = new Vector2(0f, -20f);
        var img = head.gameObject.AddComponent<UIImage>();
        img.sprite = SpriteFactory.Rounded;
        img.type = ImageType.Sliced;
        img.color = UiKit.Panel;
        (texts.texFlyHours, log.flightHours) = Stat(head.transform, "FlightTime", "Flight Time", IconSprites.Clock, new Vector2(0.25f, 0.72f));
        (texts.texGetPlanes, log.getPlanes) = Stat(head.transform, "Planes", "Aircraft Owned", IconSprites.Aircraft, new Vector2(0.75f, 0.72f));
        (texts.texKills, log.kills) = Stat(head.transform, "Kills", "Total Kills", IconSprites.Skull, new Vector2(0.25f, 0.27f));
        (texts.texMineDest, log.mineDestroy) = Stat(head.transform, "Mines", "Mines Destroyed", IconSprites.Bomb, new Vector2(0.75f, 0.27f));
    }

    /// <summary>
    /// Makes one figure and returns its label and value separately, because the caller gives them
    /// to different owners. The position is a fraction of the header: rows at 0.72 and 0.27 of 220
    /// lie 99 apart, just enough for cells 96 high.
    /// </summary>
    private static (UIText label, UIText value) Stat(Transform head, string name, string label, Sprite icon, Vector2 at)
    {
        var cell = UiKit.Node(head, name).At(at, new Vector2(320, 96), Vector2.Zero);
        UiKit.Image(cell.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(62, 62), new Vector2(40, 0), Color.white, icon).preserveAspect = true;
        var l = UiKit.Text(cell.transform, "Label", label, new Vector2(0f, 0.72f), new Vector2(236, 36), new Vector2(80, 0), 27f, TextAnchor.MiddleLeft, UiKit.TextDim);
        // A left pivot makes 80 the point where the text starts, clear of the icon, which ends at
        // 40 + 31 = 71.
        l.rectTransform!.pivot = new Vector2(0f, 0.5f);
        var v = UiKit.Text(cell.transform, "Value", "0", new Vector2(0f, 0.28f), new Vector2(236, 48), new Vector2(80, 0), 38f, TextAnchor.MiddleLeft);
        v.rectTransform!.pivot = new Vector2(0f, 0.5f);
        return (l, v);
    }

    private static void List(Transform content, LogBookManager log, LanguageInput texts)
    {
        var view = UiKit.Node(content, "Scroll View");
        view.Stretch(20f, 24f, 20f, HeaderH + 40f);
        var hit = view.gameObject.AddComponent<UIImage>();
        hit.color = new Color(0f, 0f, 0f, 0.18f);
        hit.sprite = SpriteFactory.Rounded;
        hit.type = ImageType.Sliced;
        // The backdrop takes presses too, so a drag can begin between rows or below the last one.
        hit.raycastTarget = true;
        // Clips rows to the view, so scrolled entries do not show over the header.
        view.gameObject.AddComponent<RectMask>();
        var empty = UiKit.Text(view.transform, "Empty", "No records yet. Go fly!", new Vector2(0.5f, 0.5f), new Vector2(600, 60), Vector2.Zero, 30f, color: UiKit.TextDim);
        texts.texLogEmpty = empty;
        var rows = UiKit.Stretch(view.transform, "Content");
        var list = view.gameObject.AddComponent<HistoryList>();
        list.content = rows.transform;
        list.emptyText = empty.gameObject;
        // EntryRow is passed uncalled; each call builds a fresh row with its own bar and button.
        list.barSource = new Prefab("HistoryBar", EntryRow);
        log.scrollContents = list;
    }

    // One entry: background by colour, text and date on the left, the collect button on the right.
    private static GameObject EntryRow()
    {
        var go = new GameObject("HistoryBar");
        go.AddComponent<UIRect>();
        var bar = go.AddComponent<HistoryBar>();
        var back = UiKit.Stretch(go.transform, "Back", 0f);
        // The row's root gets no size here; the background follows whatever size it is given, 8 in
        // from each side.
        back.Stretch(8f, 0f, 8f, 0f);
        var img = back.gameObject.AddComponent<UIImage>();
        img.sprite = SpriteFactory.Rounded;
        img.type = ImageType.Sliced;
        img.color = UiKit.PanelLight;
        bar.barImg = img;
        var title = UiKit.Text(go.transform, "Text_Title", "", new Vector2(0f, 0.62f), new Vector2(440, 80), new Vector2(34, 0), 33f, TextAnchor.MiddleLeft);
        title.rectTransform!.pivot = new Vector2(0f, 0.5f);
        title.wrap = true;
        bar.taskTitle = title;
        var date = UiKit.Text(go.transform, "Text_Date", "", new Vector2(0f, 0.2f), new Vector2(300, 36), new Vector2(34, 0), 25f, TextAnchor.MiddleLeft, UiKit.TextDim);
        date.rectTransform!.pivot = new Vector2(0f, 0.5f);
        bar.date = date;
        // Bound to this row's own HistoryBar, so a press collects this entry and no other.
        var btn = UiKit.Button(go.transform, "Btn_Get", "", new Vector2(1f, 0.5f), new Vector2(150, 96), new Vector2(-96, 0), bar.OnClickGetGoods, UiKit.Accent, 30f);
        // The button creates its own label under the name "Text". It is shifted right and narrowed
        // to make room for the coin at the left.
        var label = btn.transform.Find("Text")!.gameObject.GetComponent<UIText>()!;
        label.rectTransform!.anchoredPosition = new Vector2(22, 0);
        label.rectTransform!.sizeDelta = new Vector2(96, 80);
        label.fontSize = 34f;
        UiKit.Image(btn.transform, "Coin", new Vector2(0f, 0.5f), new Vector2(46, 46), new Vector2(36, 0), Color.white, IconSprites.Coin).preserveAspect = true;
        // Gives the button a group alpha, which the fade in ButtonAnim works on.
        btn.gameObject.AddComponent<CanvasGroup>();
        bar.btn = btn;
        bar.btnImg = btn.gameObject.GetComponent<UIImage>();
        bar.coinText = label;
        bar.animBtn = ButtonAnim(btn.gameObject);
        return go;
    }

    /// <summary>
    /// The collected button swells to 1.2, then shrinks to nothing while fading. The clip has no
    /// next state, so nothing in it brings the button back to full size and alpha.
    /// </summary>
    private static Animator ButtonAnim(GameObject btn)
    {
        var ctrl = new AnimatorController("Idle");
        ctrl.Clip("Tri_Get", new AnimClip("Get", 0.35f)
            .Track("", AnimProperty.Scale, new AnimKey(0f, 1f, Ease.EaseOut), new AnimKey(0.12f, 1.2f, Ease.EaseIn), new AnimKey(0.35f, 0f))
            .Tween("", AnimProperty.Alpha, 1f, 0f, Ease.EaseIn));
        var a = btn.AddComponent<Animator>();
        a.controller = ctrl;
        a.unscaledTime = true;
        return a;
    }

    // "+20" rises from the tapped button and fades.
    private static void Goods(Transform canvas, LogBookManager log)
    {
        // Two levels keep position and motion apart: the outer node can be placed anywhere, while
        // the clip moves only "Body" relative to it. Animating the node itself would overwrite
        // where it was put.
        var node = UiKit.Node(canvas, "Goods").At(Vector2.Zero, new Vector2(260, 90), Vector2.Zero);
        var body = UiKit.Stretch(node.transform, "Body");
        // Alpha 0 keeps the text invisible until the first "Tri_Get".
        body.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        var t = UiKit.Text(body.transform, "Text", "", new Vector2(0.5f, 0.5f), new Vector2(260, 90), Vector2.Zero, 64f, color: UiKit.Gold);
        t.outline = 4f;
        log.goodsVal = t;
        var ctrl = new AnimatorController("Idle");
        // Rises 110 units over 0.9 s, stays opaque until 0.55 s so the amount can be read, and
        // ends at alpha 0, hidden again for the next use.
        ctrl.Clip("Tri_Get", new AnimClip("Get", 0.9f)
            .Track("Body", AnimProperty.Alpha, new AnimKey(0f, 1f), new AnimKey(0.55f, 1f, Ease.EaseIn), new AnimKey(0.9f, 0f))
            .Tween("Body", AnimProperty.AnchoredY, 0f, 110f)
            .Track("Body", AnimProperty.Scale, new AnimKey(0f, 0.6f, Ease.Back), new AnimKey(0.25f, 1f)));
        var a = node.gameObject.AddComponent<Animator>();
        a.controller = ctrl;
        a.unscaledTime = true;
        log.animGoods = a;
    }
}
