/*
 * Plays three runs in one game to show that an abandoned one changes nothing for the next. The
 * first sets a best score of 20, the second passes it and is given up from the pause, and the
 * third ends low, after which the best must still be 20. Each run starts only after BackInMenu has
 * seen the menu ready.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Tests.Flow;

/// <summary>A run abandoned from the pause menu leaves no trace on the next one.</summary>
public class AbandonTests
{
    private static void BackInMenu(TestGame game)
    {
        Assert.True(game.StepUntil(() => game.gm.roomState == GameManager.ROOMSTATE.MAIN && game.gm.canvasMainMenu!.activeSelf
            && game.gm.pc is { state: Aircraft.Plane.PLANESTATE.TITLE }, 60 * 5));
        game.Step(90);
    }

    /// <summary>
    /// Scores here stay below 30, so no continue is offered and death leads straight to the result
    /// buttons.
    /// </summary>
    private static void DieToResult(TestGame game)
    {
        game.gm.pc!.DebugDestroy();
        Assert.True(game.StepUntil(() => game.Get<UI.UIManager>().resultDownBtns!.activeSelf, 60 * 10));
    }

    [Fact]
    public void AnAbandonedNewBestNeitherLowersTheBestNorKeepsTheFlightClockRunning()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var dm = game.Get<DataManager>();
        var log = game.Get<LogBookManager>();
        game.StartRun();
        dm.ScoreCtrl(20, true);
        DieToResult(game);
        game.gm.GameOverResetGame();
        BackInMenu(game);
        Assert.Equal(20, dm.CurrentPilot.bestScore);

        game.StartRun();
        // 25 beats the stored 20 and marks a new record, but abandoning the run must keep it from
        // counting.
        dm.ScoreCtrl(25, true);
        Assert.True(dm.isNewRecord);
        Assert.True(log.isFlying);
        game.gm.GamePauseCtrl(true);
        game.gm.ReturnBtnResetGame();
        BackInMenu(game);
        Assert.False(log.isFlying);

        game.StartRun();
        dm.ScoreCtrl(5, true);
        DieToResult(game);
        Assert.Equal(20, dm.CurrentPilot.bestScore);
    }
}
