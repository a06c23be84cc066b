/*
 * Drives the log book through a running game: how flight time reads, what a history row shows, how
 * its coins are collected, when the flight clock runs and how a long list scrolls. The page tests
 * go through OpenWith, which writes the entries, opens the page from the menu and hands back the
 * run, the manager and the list. They then click rows or feed input and step frames, because the
 * wallet display and the scrolling move on with the frames. Two tests also read the save back from
 * disk to compare it with the pilot in memory.
 */
using System.Numerics;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.Progress.Storage;
using AirCombat.Game.Tests.Tasks;
using AirCombat.Game.UI;
using Xunit;

namespace AirCombat.Game.Tests.LogBook;

public sealed class LogBookTests
{
    /// <summary>
    /// Seconds show when there are no hours, and drop out once there are. The hours are those left
    /// after whole days, so 26 hours read as 2, and a two-digit hour count gets a leading zero
    /// where 9 gets none.
    /// </summary>
    [Theory]
    [InlineData(9, 5, 0, "9 H 05 M")]
    [InlineData(0, 45, 7, "45 M 07")]
    [InlineData(26, 0, 0, "2 H 00 M")]
    [InlineData(12, 30, 0, "012 H 30 M")]
    [InlineData(0, 0, 0, "00 M 00")]
    public void FlightTimeReads(int h, int m, int s, string text) =>
        Assert.Equal(text, LogBookManager.FlightText(new TimeSpan(h, m, s)));

    /// <summary>
    /// The caller takes over the run and must dispose it; a deconstructed tuple can't be declared
    /// with using, hence the separate discard line in the tests. Entries go in before the page
    /// opens, so the list meets them all at once.
    /// </summary>
    private static (TaskRun run, LogBookManager log, HistoryList list) OpenWith(params (string text, int coin, int color)[] entries)
    {
        var run = TaskRun.AtMenu();
        var log = run.game.Get<LogBookManager>();
        foreach (var (text, coin, color) in entries)
            log.MakeHistory(text, new DateTime(2026, 12, 24, 9, 5, 0), coin, color);
        run.game.Get<UIManager>().LogBook(true);
        run.game.StepUntil(() => run.game.gm.roomState == GameManager.ROOMSTATE.LOGBOOK && run.game.gm.canvasLogBook!.activeSelf, 120);
        run.game.Step(2);
        return (run, log, log.scrollContents!);
    }

    [Fact]
    public void AnEntryWithoutCoinsHasNoButtonAndLeavesTheMarkerOff()
    {
        var (run, log, list) = OpenWith(("Nothing to collect", 0, 2));
        using var _ = run;
        // New entries go to the end of the history, so the last index is the one just made,
        // whatever the pilot's record already holds.
        var row = list.RowOf(run.pilot.historys.Count - 1)!;
        Assert.False(row.btnImg!.gameObject.activeSelf);
        Assert.Equal("26/12/24 09:05", row.date!.text);
        Assert.Equal(row.redColor, row.barImg!.color);
        log.NewDisplay();
        Assert.False(log.newImg!.activeSelf);

        log.MakeHistory("Five coins", new DateTime(2026, 12, 24, 10, 0, 0), 5, 0);
        Assert.True(log.newImg.activeSelf);
        // The page is already open, so a frame passes before the list is asked for the new entry's
        // row.
        run.game.Step();
        list.RowOf(run.pilot.historys.Count - 1)!.OnClickGetGoods();
        Assert.False(log.newImg.activeSelf);
    }

    [Fact]
    public void CollectingAnEntryCreditsItWholeInOneSaveAndCountsTheWalletCoinByCoin()
    {
        var (run, log, list) = OpenWith(("Twenty coins", 20, 1));
        using var _ = run;
        int idx = run.pilot.historys.Count - 1;
        int coins = run.pilot.getCoins;
        var row = list.RowOf(idx)!;
        Assert.Equal("+20", row.coinText!.text);

        row.OnClickGetGoods();
        Assert.Equal(coins + 20, run.pilot.getCoins);
        // No frame has run since the click, and a second store reads the file, so the click itself
        // must have saved. Credit and emptied entry are compared as a pair: a save holding one
        // without the other would lose the coins or let them be collected twice.
        var saved = new SaveStore(run.game.dataDir, _ => { }).Load()!.mervok;
        Assert.Equal((coins + 20, 0), (saved.getCoins, saved.historys[idx].getCoin));

        var shown = new List<int>();
        for (int f = 0; f < 60 * 3; f++)
        {
            run.game.Step();
            // Repeated values are left out, so the list holds each change of the display in order.
            if (shown.Count == 0 || shown[^1] != log.shownCoins)
                shown.Add(log.shownCoins);
        }
        // 21 values, from the old balance up to 20 more: a skipped coin, a step back or a credit
        // shown at once breaks the sequence.
        Assert.Equal(Enumerable.Range(coins, 21), shown);
        Assert.Equal(coins + 20, run.pilot.getCoins);
        Assert.Equal("Twenty coins", run.pilot.historys[idx].script);

        // The entry stays in the history with no coins left, so a second click must add nothing.
        row.OnClickGetGoods();
        Assert.Equal(coins + 20, run.pilot.getCoins);
    }

    [Fact]
    public void TheWalletWaitsAThirdOfASecondThenStepsEvery80Milliseconds()
    {
        var (run, log, list) = OpenWith(("Five coins", 5, 0));
        using var _ = run;
        int coins = run.pilot.getCoins;
        list.RowOf(run.pilot.historys.Count - 1)!.OnClickGetGoods();
        var changes = new List<int>();
        int last = log.shownCoins;
        // Counting from 1 makes each recorded number the frames since the click.
        for (int f = 1; f <= 60; f++)
        {
            run.game.Step();
            if (log.shownCoins != last)
                changes.Add(f);
            last = log.shownCoins;
        }
        Assert.Equal(5, changes.Count);
        // At 60 frames a second a third of a second is 20 frames, and 80 ms is 4.8, so the gaps
        // fall on whole frames near 5. Five coins are done by about frame 40, inside the 60
        // watched.
        Assert.InRange(changes[0], 18, 20);
        for (int i = 1; i < changes.Count; i++)
            Assert.InRange(changes[i] - changes[i - 1], 4, 6);
        Assert.Equal(coins + 5, log.shownCoins);
    }

    [Fact]
    public void TheFlightClockRunsFromStartOrResumeToPauseOrResult()
    {
        using var run = TaskRun.AtMenu();
        var clock = run.game.world.Platform.Clock;
        clock.SetUtc(new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Utc));
        var before = run.pilot.flightHours;
        var ui = run.game.Get<UIManager>();
        run.StartRun();
        clock.Advance(TimeSpan.FromMinutes(10));
        ui.PauseBtn();
        clock.Advance(TimeSpan.FromMinutes(30));
        ui.ResumeBtn();
        clock.Advance(TimeSpan.FromMinutes(2));
        run.game.gm.pc!.DebugDestroy();
        // The flight ends some time after the aircraft is destroyed, so the clock must not move on
        // until isFlying clears.
        run.game.StepUntil(() => !run.game.Get<LogBookManager>().isFlying, 60 * 30);
        clock.Advance(TimeSpan.FromMinutes(5));
        run.game.StepSeconds(2f);
        // 10 minutes before the pause and 2 after it count; the 30 paused and the 5 after the
        // result don't. Counting the pause would give 42, and running on after the result 17.
        Assert.Equal(TimeSpan.FromMinutes(12), run.pilot.flightHours - before);
        Assert.Equal(run.pilot.flightHours, new SaveStore(run.game.dataDir, _ => { }).Load()!.mervok.flightHours);
    }

    [Fact]
    public void AThousandEntriesScrollByWheelAndDragWithAFewRowsReused()
    {
        var entries = Enumerable.Range(0, 1000).Select(i => ("Entry " + i, i % 3, i % 3)).ToArray();
        var (run, log, list) = OpenWith(entries);
        using var _ = run;
        var input = run.game.world.Input;
        // A thousand entries share at most a dozen row objects.
        Assert.InRange(list.rows.Count, 3, 12);

        var view = list.gameObject.GetComponent<AirCombat.Engine.UI.UIRect>()!.rect;
        var canvas = run.game.world.UI.CanvasOf(list.gameObject)!;
        var mid = canvas.CanvasToScreen(view.center);
        // The pointer rests unpressed over the list first, so that the wheel turn lands on it.
        input.FeedPointer(false, mid);
        input.FeedWheel(-4f);
        run.game.StepSeconds(1f);
        Assert.Equal(4 * HistoryList.WheelStep, list.offset, 1);

        input.FeedPointer(true, mid);
        run.game.Step();
        for (int i = 1; i <= 10; i++)
        {
            // The drag is measured in canvas units, 30 a frame and 300 in all, and scaled because
            // the pointer is fed in screen pixels.
            input.FeedPointer(true, mid + new Vector2(0, 30f * i * canvas.scaleFactor));
            run.game.Step();
        }
        input.FeedPointer(false, mid + new Vector2(0, 300f * canvas.scaleFactor));
        run.game.Step();
        // The offset must follow the 300 units dragged, give or take one; the extra 400 leaves
        // room for the list to run on after the release.
        Assert.InRange(list.offset, 4 * HistoryList.WheelStep + 299f, 4 * HistoryList.WheelStep + 301f + 400f);

        // The huge target must be held to the end of the list, or the last entry would have no
        // row.
        list.ScrollTo(float.MaxValue);
        run.game.Step();
        int lastIdx = run.pilot.historys.Count - 1;
        Assert.Equal("Entry 999", list.RowOf(lastIdx)!.taskTitle!.text);
    }
}
