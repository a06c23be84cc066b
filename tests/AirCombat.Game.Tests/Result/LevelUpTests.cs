/*
 * Drives whole runs in a test game to check how kills fill level steps, what coins each step pays
 * and what happens at the highest level. Most tests reach the main menu, adjust the pilot or
 * counters, then call EndRunWithKills, which returns once the result count has finished and its
 * values can be read. DataManager holds the shared counters, and LevelUpManager derives each
 * step's target from the pilot's level and step. The other tests check the target table and the
 * kill marks on their own.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Result;

public class LevelUpTests
{
    /// <summary>
    /// Each target is a multiple of eight, and rounding can give neighbouring steps the same share:
    /// steps 5 and 6 both have share 5, so both need 40. Step 85 has share 31, so it needs 248.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 16)]
    [InlineData(5, 40)]
    [InlineData(6, 40)]
    [InlineData(7, 48)]
    [InlineData(10, 64)]
    [InlineData(20, 112)]
    [InlineData(30, 152)]
    [InlineData(40, 176)]
    [InlineData(50, 200)]
    [InlineData(60, 216)]
    [InlineData(70, 232)]
    [InlineData(80, 248)]
    [InlineData(85, 248)]
    public void EachStepNeedsEightTimesItsRoundedShare(int n, int kills) => Assert.Equal(kills, LevelUpManager.StepTarget(n));

    // Ends a run with the given kills and waits for the result's buttons.
    internal static void EndRunWithKills(TestGame game, int kills)
    {
        // The kill count is set while the aircraft still lives, because destroying it starts the
        // ending that counts those kills. The buttons appear after the count, so waiting for them
        // lets callers read final values.
        game.StartRun();
        game.StepSeconds(2f);
        game.Get<DataManager>().killCnt = kills;
        game.gm.pc!.DebugDestroy();
        var dm = game.Get<DataManager>();
        var ui = game.Get<UIManager>();
        Assert.True(game.StepUntil(() => ui.resultDownBtns!.activeSelf, 60 * 60),
            $"the result's buttons never showed: kills {dm.killCnt}, step {dm.CurrentPilot.level}/{dm.CurrentPilot.levStep}, {dm.gameData.currLvKillCnt}/{dm.gameData.nextLvKillCnt}, panel {ui.animCalculLevelUp?.currentStateName} [{string.Join(",", ui.animCalculLevelUp!.triggerHistory)}] on {ui.animCalculLevelUp.gameObject.name}, {string.Join(" | ", game.world.LogLines.TakeLast(8))}");
    }

    [Fact]
    public void EightKillsRaiseAFreshPilotOneStepWithSeventyCoins()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var data = game.Get<DataManager>().gameData;
        var pilot = game.Get<DataManager>().CurrentPilot;
        Assert.Equal(8, data.nextLvKillCnt);
        EndRunWithKills(game, 8);
        // Eight kills meet the first target exactly, so the counter returns to 0 and the next
        // target becomes 2 × 8 = 16.
        Assert.Equal((1, 2), (pilot.level, pilot.levStep));
        Assert.Equal(70, data.lvUPReward);
        Assert.Equal(16, data.nextLvKillCnt);
        Assert.Equal(0, data.currLvKillCnt);
    }

    [Fact]
    public void ThirtyKillsClimbTwoStepsAndLeaveSixTowardTheThird()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var dm = game.Get<DataManager>();
        var pilot = dm.CurrentPilot;
        EndRunWithKills(game, 30);
        Assert.Equal((1, 3), (pilot.level, pilot.levStep));
        // The reward adds up over the steps climbed in one result: 70 for the first and 50 for the
        // second.
        Assert.Equal(70 + 50, dm.gameData.lvUPReward);
        // Of the 30 kills, 8 finish step one and 16 finish step two. The 6 left count toward step
        // three's 24, which leaves 18 to go.
        Assert.Equal((6, 24), (dm.gameData.currLvKillCnt, dm.gameData.nextLvKillCnt));
        Assert.Equal(18, pilot.remainKillCnt);
        Assert.Equal(18, game.Get<LevelUpManager>().remainKillCnt);
        Assert.Equal(0, dm.killCnt);
        Assert.True(dm.gameData.isGetlvUpReward);
        Assert.Equal(ResultBarCtrl.BarType.REWARD_LevUp, game.Get<ResultBarCtrl>().madeBars[0].type);
    }

    [Fact]
    public void LeavingRankOnesLastStepLogsTheRankUpAndStepFiveOpensTimeAttack()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var dm = game.Get<DataManager>();
        var data = dm.gameData;
        var pilot = dm.CurrentPilot;
        pilot.levStep = 4;
        pilot.remainKillCnt = 0;
        game.Get<LevelUpManager>().SetKillCount();
        // Puts the pilot one kill short. The counter and remainKillCnt are set as a pair that adds
        // up to the target, so the single kill below finishes the step. SetKillCount must run
        // first, because the target read here has to belong to step 4.
        data.currLvKillCnt = data.nextLvKillCnt - 1;
        pilot.remainKillCnt = 1;
        EndRunWithKills(game, 1);
        Assert.Equal((1, 5), (pilot.level, pilot.levStep));
        game.StepSeconds(1.5f);
        Assert.True(data.isChall1);

        // Taken after the first step up, so the one extra record expected below can only come from
        // the rank-up.
        int records = pilot.historys.Count;
        game.gm.GameOverResetGame();
        game.StepUntilMainMenu();
        data.currLvKillCnt = data.nextLvKillCnt - 1;
        pilot.remainKillCnt = 1;
        EndRunWithKills(game, 1);
        Assert.Equal((2, 1), (pilot.level, pilot.levStep));
        Assert.Equal(records + 1, pilot.historys.Count);
        Assert.Equal(("Promoted! Rank up!", 7, 2), (pilot.historys[^1].script, pilot.historys[^1].getCoin, pilot.historys[^1].barColor));
    }

    [Fact]
    public void AtTheTopNothingIsCountedAndTheRowsShowAtOnce()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var dm = game.Get<DataManager>();
        var pilot = dm.CurrentPilot;
        (pilot.level, pilot.levStep) = (18, 1);
        // Changing the level by hand does not refresh the derived state; this call does, and sets
        // isFullLv for level 18.
        game.Get<LevelUpManager>().SetKillCount();
        Assert.True(dm.gameData.isFullLv);
        int curr = dm.gameData.currLvKillCnt;
        EndRunWithKills(game, 12);
        // All 12 kills stay in killCnt because the count that normally uses them up does not run
        // at the top.
        Assert.Equal(12, dm.killCnt);
        Assert.Equal(curr, dm.gameData.currLvKillCnt);
        Assert.Equal(0, dm.gameData.lvUPReward);
        Assert.NotEmpty(game.Get<ResultBarCtrl>().madeBars);
    }

    [Fact]
    public void ReachingTheTopMidCountStopsTheCountThere()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var dm = game.Get<DataManager>();
        var data = dm.gameData;
        var pilot = dm.CurrentPilot;
        (pilot.level, pilot.levStep, pilot.remainKillCnt) = (17, 5, 0);
        game.Get<LevelUpManager>().SetKillCount();
        // Five steps to a level: 16 full levels make 80, plus step 5 gives 85.
        Assert.Equal(85, LevelUpManager.StepIndex(pilot.level, pilot.levStep));
        data.currLvKillCnt = data.nextLvKillCnt - 2;
        pilot.remainKillCnt = 2;
        EndRunWithKills(game, 10);
        Assert.Equal((18, 1), (pilot.level, pilot.levStep));
        Assert.True(data.isFullLv);
        // The two kills that finished the last step were counted; nothing ticked past the top.
        Assert.Equal(8, dm.killCnt);
        // The last bar stays full here, unlike a lower step up, which resets the counter to 0.
        Assert.Equal(data.nextLvKillCnt, data.currLvKillCnt);
        Assert.Equal(35, data.lvUPReward);
    }

    [Fact]
    public void KillMarksShowOneBigMarkPerHundredAndTheRestSmall()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var dm = game.Get<DataManager>();
        dm.CurrentPilot.pDatas[0].killCnt = 234;
        game.gm.GarageBtn(false);
        game.StepSeconds(1.5f);
        var marks = game.Get<LevelIconCtrl>();
        marks.TargetDateRead(0);
        var (big, small) = marks.Lit;
        // 234 kills give 2 big marks for the hundreds. The 34 left must light between 1 and 34
        // small ones, a range that leaves their exact scale open.
        Assert.Equal(2, big);
        Assert.InRange(small, 1, 34);
        dm.CurrentPilot.pDatas[0].killCnt = 99;
        // The count was changed directly, so the marks have to be read again. With 99 kills no
        // hundred is complete and no big mark may stay lit from before.
        marks.TargetDateRead(0);
        Assert.Equal(0, marks.Lit.big);
    }
}
