/*
 * Drives a running game through TaskRun to check the task board: which tasks it shows, how play
 * moves their counters, what gets paid and where the board sits on screen. A test starts at the
 * main menu, may rewrite the pilot's save with HandOut, then flies a run or calls the task code
 * directly. Board lists task ids in row order, so the expected arrays fix the order as well as the
 * content, while Counter finds a row by its task id and throws if that task has no row. Where both
 * are used, HandOut comes before StartRun, because it rebuilds the board.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Progress;
using Xunit;

namespace AirCombat.Game.Tests.Tasks;

public sealed class TaskBoardTests
{
    [Fact]
    public void ANewPlayersBoardShowsTheFirstThreeTasksWithTheAmmunitionCounter()
    {
        using var run = TaskRun.AtMenu();
        Assert.Equal(new[] { 0, 1, 2 }, run.Board);
        Assert.Equal(new[] { 0, 1, 2 }, run.pilot.taskDatas.Select(t => t.id));
        // Task 0 has no progress counter, so its row shows empty text.
        Assert.Equal("", run.Counter(0));
        Assert.Equal("(0/8)", run.Counter(1));
        Assert.Equal(run.game.Get<AirCombat.Game.UI.LanguageInput>().TaskText(1), run.tasks.taskBars[1].taskText!.text);
        Assert.All(run.tasks.taskBars, b => Assert.False(b.newImg!.activeSelf));
    }

    [Fact]
    public void TheFirstKillMeetsTaskZeroAtOnceAndTaskThreeTakesItsRowAfterTheRun()
    {
        using var run = TaskRun.AtMenu();
        run.StartRun();
        run.Kill();

        var entry = Assert.Single(run.pilot.historys, h => h.barColor == 0);
        Assert.Equal((run.tasks.taskDic[0].text, 5), (entry.script, entry.getCoin));
        Assert.NotEqual(default, run.pilot.taskDatas[0].completDate);
        // Meeting a task pays and dates it during the run, but its row is not replaced until the
        // run has ended.
        Assert.Equal(new[] { 0, 1, 2 }, run.Board);

        run.EndRun();
        Assert.Equal(new[] { 3, 1, 2 }, run.Board);
        // Only the row that received a new task is flagged as new; the two that stayed are not.
        Assert.Equal(new[] { true, false, false }, run.tasks.currTasks.Select(t => t.isNew));
        Assert.True(run.tasks.taskBars[0].newImg!.activeSelf);
        Assert.Equal("(0/5)", run.Counter(3));
    }

    [Fact]
    public void TwoKillTasksOnTheBoardShareTheKillCounter()
    {
        using var run = TaskRun.AtMenu();
        // Tasks 0 to 20 exist with 13 and 20 open, so the board fills its third row with the next
        // id, 21.
        run.HandOut(21, 13, 20);
        Assert.Equal(new[] { 13, 20, 21 }, run.Board);
        run.StartRun();
        for (int i = 0; i < 5; i++)
            run.Kill();

        Assert.True(run.tasks.taskClear[20]);
        Assert.False(run.tasks.taskClear[13]);
        // Five kills fill a goal of ten because both open tasks step the shared taskKill: two per
        // kill, 5 × 2 = 10. Reaching the goal sets taskKill back to zero.
        Assert.Equal("(10/10)", run.Counter(20));
        Assert.Equal(0, run.dm.taskKill);
        run.Kill();
        // With task 20 met, only task 13 still steps the counter, so the sixth kill adds one,
        // counted from the reset and not from the earlier kills.
        Assert.Equal("(1/20)", run.Counter(13));
    }

    [Fact]
    public void DamageFailsANoDamageTaskWhichStaysOnTheBoard()
    {
        using var run = TaskRun.AtMenu();
        run.HandOut(8, 7);
        run.StartRun();
        for (int i = 0; i < 3; i++)
            run.Kill();
        Assert.Equal("(3/5)", run.Counter(7));

        var pc = run.game.gm.pc!;
        pc.OnDamage(1f, 1f, 0.01f, false, false);
        // Full health is restored, so the failure below must come from having been hit and not
        // from the health left.
        pc.currHP = pc.maxHP;
        run.Kill();

        Assert.Equal("FAIL", run.Counter(7));
        Assert.False(run.tasks.taskClear[7]);
        run.EndRun();
        // A failed task is not a met one: it keeps its place on the board after the run.
        Assert.Contains(7, run.Board);
    }

    [Fact]
    public void MeetingTheLastTaskEmptiesTheBoardAndPaysTheAllTasksEntryOnce()
    {
        using var run = TaskRun.AtMenu();
        run.HandOut(30, 29);
        // Task 29 is the last one: no id 30 is handed out, and the other two rows stay empty.
        Assert.Equal(new[] { 29 }, run.Board);
        run.tasks.TaskCheck(29, 10);
        run.tasks.ResetTask();
        // The second reset finds the board already empty and must not add the closing entry again.
        run.tasks.ResetTask();

        Assert.Empty(run.Board);
        Assert.True(run.pilot.isTaskClear);
        // In the pilot's history, barColor 1 marks the all-tasks entry, while a single met task is
        // logged with 0.
        var all = Assert.Single(run.pilot.historys, h => h.barColor == 1);
        Assert.Equal(("All tasks complete!", 10), (all.script, all.getCoin));
        Assert.All(run.tasks.taskBars, b => Assert.Equal("Tri_Reset", b.anim!.triggerHistory[^1]));
    }

    [Fact]
    public void ATaskIdIsNeverHandedOutTwice()
    {
        // Tasks 4 and 5 were handed out and met while 1, 2 and 3 stayed open.
        using var run = TaskRun.AtMenu();
        // Ids 0 to 5 exist and 0, 4 and 5 are already met, so the open ids are not the highest
        // ones handed out.
        run.HandOut(6, 1, 2, 3);
        Assert.Equal(new[] { 1, 2, 3 }, run.Board);
        run.tasks.TaskCheck(1, 5);
        run.tasks.ResetTask();

        // The freed row takes 6, the first id without a record, although the neighbouring ids 4
        // and 5 are no longer on the board. Picking the next id from the open rows would give 4
        // again.
        Assert.Equal(new[] { 6, 2, 3 }, run.Board);
        Assert.Equal(Enumerable.Range(0, 7), run.pilot.taskDatas.Select(t => t.id));
    }

    [Fact]
    public void AReportForATaskOffTheBoardOrAlreadyMetChangesNothing()
    {
        using var run = TaskRun.AtMenu();
        // Task 5 has not been handed out yet, so this report has no row to act on.
        run.tasks.TaskCheck(5, 5);
        run.tasks.TaskCheck(0, 5);
        run.tasks.TaskCheck(0, 5);
        Assert.False(run.tasks.taskClear[5]);
        // Two reports for task 0 leave one entry: the second finds the task already met and pays
        // nothing.
        Assert.Single(run.pilot.historys, h => h.barColor == 0);
    }
}

public sealed class TaskItemTests
{
    [Fact]
    public void TheEighthAmmunitionItemMeetsTaskOneAndCountsTowardTaskEleven()
    {
        using var run = TaskRun.AtMenu();
        run.StartRun();
        var pools = run.game.Get<AirCombat.Game.Core.ObjectPoolManager>();
        var items = run.game.Get<AirCombat.Game.Items.ItemManager>();
        for (int i = 0; i < 8; i++)
        {
            items.itemPos = run.game.gm.pc!.transform.position + new System.Numerics.Vector3(0, 0, 40);
            pools.Get("ItemBullet")!.GetComponent<AirCombat.Game.Items.Item>()!.GetItem();
            // Steps past the pickup delay so that each item has been counted before the next one
            // is taken.
            run.game.StepSeconds(AirCombat.Game.Items.Item.GetDelay + 0.1f);
            // The seventh item, the last one before the goal of eight, must still leave the task
            // open.
            if (i == 6)
                Assert.Equal("(7/8)", run.Counter(1));
        }

        Assert.True(run.tasks.taskClear[1]);
        Assert.False(run.tasks.taskClear[11]);
        // getBulletItem stands one above the eight shown on the row, so the two numbers are not
        // interchangeable.
        Assert.Equal(9, run.dm.getBulletItem);
        Assert.Equal("(8/8)", run.Counter(1));
    }
}

public sealed class TaskPopupTests
{
    [Fact]
    public void TheBoardDropsInAfterTheStartHoldsAndLeavesThenStaysOverTheResult()
    {
        using var run = TaskRun.AtMenu();
        var ui = run.game.Get<AirCombat.Game.UI.UIManager>();
        // The board is inactive at the menu, so a search of active objects alone would not find
        // it.
        var board = run.game.world.FindIncludingInactive("Board")!;
        var group = board.GetComponent<AirCombat.Engine.UI.CanvasGroup>()!;
        Assert.False(board.activeInHierarchy);

        run.StartRun();
        run.game.StepSeconds(1.6f);
        Assert.True(board.activeInHierarchy);
        Assert.Equal(1f, group.alpha, 2);
        // About 6.1 s into the run the board has faded out again; alpha is compared to two
        // decimals.
        run.game.StepSeconds(4.5f);
        Assert.Equal(0f, group.alpha, 2);

        run.game.gm.pc!.DebugDestroy();
        run.game.StepSeconds(1f);
        Assert.Equal("Tri_In2", ui.animTaskPopup!.triggerHistory[^1]);
        Assert.Equal(1f, group.alpha, 2);
    }

    [Fact]
    public void AsARunStartsTheBoardLeavesTheTimedRewardBoxClear()
    {
        using var run = TaskRun.AtMenu();
        var ui = run.game.Get<AirCombat.Game.UI.UIManager>();
        var board = run.game.world.FindIncludingInactive("Board")!;
        run.StartRun();
        run.game.StepSeconds(1.6f);
        Assert.True(ui.grpTimeRewardBox!.activeInHierarchy);
        Assert.Equal(1f, board.GetComponent<AirCombat.Engine.UI.CanvasGroup>()!.alpha, 2);
        // Layout has to run before the rectangles are read, or they may not match the current
        // state of the widgets.
        run.game.world.UI.Layout();
        var box = ui.grpTimeRewardBox.GetComponent<UIRect>()!.rect;
        // A zero-height intersection means that the two boxes do not overlap vertically.
        Assert.Equal(0f, board.GetComponent<UIRect>()!.rect.Intersect(box).height);
    }

    [Fact]
    public void OverTheEndOfARunTheBoardCoversNeitherTheContinueOfferNorTheResult()
    {
        using var run = TaskRun.AtMenu();
        var ui = run.game.Get<AirCombat.Game.UI.UIManager>();
        var board = run.game.world.FindIncludingInactive("Board")!;
        run.StartRun();
        run.game.StepSeconds(1f);
        run.dm.score = 30;
        run.game.gm.pc!.DebugDestroy();
        Assert.True(run.game.StepUntil(() => ui.grpContinue!.activeSelf, 60 * 5));
        run.game.StepSeconds(0.5f);
        // Height shared by the board and the page's "Box" child, laid out afresh on each call
        // because the pages change between the two checks.
        float Overlap(GameObject page)
        {
            run.game.world.UI.Layout();
            var box = page.transform.Find("Box")!.gameObject.GetComponent<UIRect>()!.rect;
            return board.GetComponent<UIRect>()!.rect.Intersect(box).height;
        }
        // The board must be fully visible here, otherwise the lack of overlap would prove little.
        Assert.Equal(1f, board.GetComponent<AirCombat.Engine.UI.CanvasGroup>()!.alpha, 2);
        Assert.Equal(0f, Overlap(ui.grpContinue!));

        run.game.gm.NoContinue();
        Assert.True(run.game.StepUntil(() => ui.resultDownBtns!.activeSelf, 60 * 10));
        Assert.Equal(1f, board.GetComponent<AirCombat.Engine.UI.CanvasGroup>()!.alpha, 2);
        Assert.Equal(0f, Overlap(run.game.gm.canvasGameOver!.transform.Find("Result")!.gameObject));
    }
}

public sealed class MineTaskTests
{
    [Fact]
    public void MineBlastsStepTheMineTasksInTurnAndTheSecondSeesWhatTheFirstLeft()
    {
        using var run = TaskRun.AtMenu();
        run.HandOut(20, 10, 15, 19);
        // All three rows hold mine tasks, so one blast report can reach each of them in row order.
        Assert.Equal(new[] { 10, 15, 19 }, run.Board);
        run.StartRun();
        var board = AirCombat.Game.Enemies.RunTaskRules.Board;
        AirCombat.Game.Enemies.RunTaskRules.MineTasks(board, run.dm, 1, false);
        Assert.Equal("(1/2)", run.Counter(10));
        AirCombat.Game.Enemies.RunTaskRules.MineTasks(board, run.dm, 1, true);

        Assert.True(run.tasks.taskClear[10]);
        Assert.True(run.tasks.taskClear[19]);
        // The second blast completes task 10, which restarts mineKill; task 15 then steps from
        // zero and shows 1, not a total carried over from the earlier blast.
        Assert.Equal("(1/3)", run.Counter(15));
        Assert.Equal(1, run.dm.mineKill);
    }
}
