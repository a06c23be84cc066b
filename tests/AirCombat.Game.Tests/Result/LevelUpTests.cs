using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Result;

public class LevelUpTests
{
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
        Assert.Equal((1, 2), (pilot.level, pilot.levStep));
        Assert.Equal(70, data.lvUPReward);
        Assert.Equal(16, data.nextLvKillCnt);
        Assert.Equal(0, data.currLvKillCnt);
    }
}
