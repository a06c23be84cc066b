/*
 * Builds the daily gift page and wires it to its controller, DailyGiftCtrl. Build lays out a large
 * panel for today, a take button and a grid of smaller cells, and calls Day for the contents of
 * each panel. Day returns a DailyGiftBar holding its own texts and pictures, and the bars go to
 * the controller as one array with today first. Pressing the button calls GameManager, so no gift
 * is granted here.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.Scene.UI;
using AirCombat.Game.UI;

namespace AirCombat.Game.Scene.Pages;

/// <summary>
/// The daily gift ("Canvas_DailyGift"): today's gift large at the top with its take button, and
/// the days after it in a grid below.
/// </summary>
public static class DailyGiftPage
{
    /// <summary>
    /// Today's bar comes on top of these, so the array has seven entries.
    /// </summary>
    private const int Following = 6;

    public static void Build(Transform canvas)
    {
        RoomShell.Backdrop(canvas);
        var (_, _, content) = RoomShell.Frame(canvas, "Daily Gift", null);
        // The world and its LanguageInput must exist before this page is built, since the button's
        // caption is stored there below.
        var texts = World.Current!.FindSingleton<LanguageInput>()!;
        var ctrl = canvas.gameObject.AddComponent<DailyGiftCtrl>();
        ctrl.coinImg = IconSprites.Coin;
        ctrl.gemImg = IconSprites.Gem;
        ctrl.planeImg = IconSprites.Aircraft;

        var bars = new DailyGiftBar[Following + 1];
        var today = UiKit.RoundedPanel(content, "Today", new Vector2(0.5f, 1f), new Vector2(480, 420), new Vector2(0, -290), UiKit.Accent);
        UiKit.RoundedPanel(today.transform, "Inner", new Vector2(0.5f, 0.5f), new Vector2(456, 396), Vector2.Zero, UiKit.PanelLight);
        var tag = UiKit.RoundedPanel(today.transform, "Tag", new Vector2(0.5f, 1f), new Vector2(240, 60), new Vector2(0, 8), UiKit.Accent);
        var todayWord = UiKit.Text(tag.transform, "Text", "TODAY", new Vector2(0.5f, 0.5f), new Vector2(210, 50), Vector2.Zero, 32f);
        // Slot 0 is today. At scale 1.5 the 260 square becomes 390, which just fits the 396 height
        // of the inner panel.
        bars[0] = Day(today.transform, 1.5f, new Vector2(0, -14));
        today.gameObject.AddComponent<TodayWord>().word = todayWord;

        // The game manager is looked up at the click, not now, and a click without one does
        // nothing.
        var take = UiKit.Button(content, "Btn_Take", "TAKE", new Vector2(0.5f, 1f), new Vector2(360, 110), new Vector2(0, -580),
            () => GameManager.Instance?.DailyGiftResult(), UiKit.Green, 50f);
        texts.texDailyTake = take.transform.Find("Text")!.gameObject.GetComponent<UIText>();

        var grid = UiKit.Node(content, "Next").At(new Vector2(0.5f, 1f), new Vector2(660, 420), new Vector2(0, -870));
        for (int i = 1; i <= Following; i++)
        {
            // Three cells to a row, with i counted from 1: day 5 gives column 1, row 1, so its
            // centre is at (0, -320). Steps of 220 leave 20 between the 200 wide cells.
            int col = (i - 1) % 3, rowIdx = (i - 1) / 3;
            var cell = UiKit.RoundedPanel(grid.transform, "Day" + i, new Vector2(0.5f, 1f), new Vector2(200, 200),
                new Vector2((col - 1) * 220, -100 - rowIdx * 220), UiKit.Panel);
            bars[i] = Day(cell.transform, 0.75f, new Vector2(0, 4));
        }
        ctrl.bars = bars;
    }

    // A day: "DAY 3" above, the gift's picture, its amount below.
    private static DailyGiftBar Day(Transform parent, float s, Vector2 offset)
    {
        // The scale multiplies each size, offset and font size rather than the transform, so new
        // widgets here need it too.
        var node = UiKit.Node(parent, "Gift").At(new Vector2(0.5f, 0.5f), new Vector2(260, 260) * s, offset);
        var bar = node.gameObject.AddComponent<DailyGiftBar>();
        var word = UiKit.Text(node.transform, "Text_day", "DAY", new Vector2(0.5f, 1f), new Vector2(140, 44) * s, new Vector2(-76 * s, -30 * s), 34f * s, TextAnchor.MiddleRight, UiKit.TextDim);
        var num = UiKit.Text(node.transform, "Text_dayVal", "1", new Vector2(0.5f, 1f), new Vector2(100, 44) * s, new Vector2(56 * s, -30 * s), 40f * s, TextAnchor.MiddleLeft, UiKit.Gold);
        var icon = UiKit.Image(node.transform, "Image_icon", new Vector2(0.5f, 0.5f), new Vector2(120, 120) * s, new Vector2(0, 4 * s), Color.white, IconSprites.Coin);
        icon.preserveAspect = true;
        var plane = UiKit.Image(node.transform, "Image_icon2", new Vector2(0.5f, 0.5f), new Vector2(150, 150) * s, new Vector2(0, -14 * s), Color.white, IconSprites.Aircraft);
        plane.preserveAspect = true;
        // The aircraft picture overlaps the coin picture, so it starts hidden and only one shows.
        plane.gameObject.SetActive(false);
        var val = UiKit.Text(node.transform, "Text_val", "0", new Vector2(0.5f, 0f), new Vector2(240, 56) * s, new Vector2(0, 30 * s), 50f * s);
        bar.textDay = word;
        bar.textDayVal = num;
        bar.icon = icon;
        bar.icon2 = plane;
        bar.textGiftVal = val;
        return bar;
    }
}
