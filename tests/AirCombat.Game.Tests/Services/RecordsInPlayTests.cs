using AirCombat.Game.Services;

namespace AirCombat.Game.Tests.Services;

/// <summary>The records a run reaches are written once it is over, never on its frames.</summary>
public sealed class RecordsInPlayTests
{
    [Fact]
    public void AnAchievementReachedInARunIsWrittenWhenTheRunIsOver()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var path = Path.Combine(game.dataDir, LocalRecordsFile.FileName);
        game.StartRun();
        var services = game.Get<GameServiceManager>();
        services.AchievCounterAtt();
        game.Step();
        // The run goes on: nothing is written on its frames.
        Assert.False(File.Exists(path) && File.ReadAllText(path).Contains(GameServiceIds.achievement_counter_attacker, StringComparison.Ordinal));

        game.gm.pc!.DebugDestroy();
        var ui = game.Get<UI.UIManager>();
        Assert.True(game.StepUntil(() => ui.resultDownBtns!.activeSelf, 60 * 10));
        game.gm.GameOverResetGame();
        Assert.True(game.StepUntil(() => game.gm.roomState == Core.GameManager.ROOMSTATE.MAIN, 60 * 5));
        game.Step();
        Assert.Contains(GameServiceIds.achievement_counter_attacker, File.ReadAllText(path), StringComparison.Ordinal);
    }
}
