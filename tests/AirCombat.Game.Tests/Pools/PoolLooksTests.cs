using AirCombat.Game.Scene.Templates;

namespace AirCombat.Game.Tests.Pools;

public class PoolLooksTests
{
    // Every pool the game takes from has a look of its own: none falls back to a plain orb.
    [Fact]
    public void NoPoolIsAPlainOrb()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        Assert.True(PoolCatalog.StandIns.Count == 0, "plain orbs: " + string.Join(", ", PoolCatalog.StandIns));
    }
}
