using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Hud;

/// <summary>A run with the waves stopped, to drive the in-flight display by hand.</summary>
public static class HudRun
{
    public static TestGame Start(GameManager.PLAYTYPE type = GameManager.PLAYTYPE.BASIC)
    {
        var game = TestGame.Start();
        game.StepUntilMainMenu();
        game.StartRun();
        game.Find<WaveManager>()?.StopAllWave(true);
        game.gm.playType = type;
        game.StepSeconds(0.5f);
        return game;
    }

    public static UIManager Ui(this TestGame g) => g.Get<UIManager>();
}
