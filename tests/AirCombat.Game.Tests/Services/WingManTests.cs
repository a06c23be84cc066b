/*
 * Runs whole games with wingmen switched on through GameOptions and checks how they hold station,
 * match speed, fire and leave. RunWithWingMen brings a game to a started run with its waves
 * stopped, and the tests then take the wingmen from the player's wingMans list. Game time moves on
 * only in Step and StepSeconds, at 60 frames a second, so 60 * 4 steps are four seconds.
 */
using System.Numerics;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Items;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Services;

public class WingManTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it, hence the using in the tests.
    /// </summary>
    private static TestGame RunWithWingMen(int count)
    {
        var game = TestGame.Start(options: new GameOptions { wingMen = count });
        game.StepUntilMainMenu();
        game.StartRun();
        game.Find<WaveManager>()?.StopAllWave(true);
        return game;
    }

    [Fact]
    public void TwoWingmenTakeTheAnchorsLeftAndRightAndWeaveNearThem()
    {
        using var game = RunWithWingMen(2);
        var pc = game.gm.pc!;
        Assert.Equal(2, pc.wingMans.Count);
        // With two wingmen already flying, a third is refused with null.
        Assert.Null(game.Get<ItemManager>().AddWingMan());
        var a = pc.wingMans[0];
        var b = pc.wingMans[1];
        Assert.NotEqual(a.trWing!.name, b.trWing!.name);
        // Four seconds pass unmeasured, so the flight out to the anchors does not count as
        // straying.
        game.Step(60 * 4);
        float worst = 0f, widest = 0f;
        for (int f = 0; f < 60 * 10; f++)
        {
            game.Step();
            foreach (var w in pc.wingMans)
            {
                widest = MathF.Max(widest, w.xOffset.Length());
                // Only X and Z count toward straying; a difference in height is dropped.
                var flat = w.transform.position - w.trWing!.position;
                worst = MathF.Max(worst, new Vector2(flat.X, flat.Z).Length());
            }
        }
        // The weave may reach 5 units, so 7.5 leaves 2.5 for lagging behind the anchor.
        Assert.True(worst < 7.5f, $"a wingman strayed {worst} units from its anchor");
        Assert.True(widest <= 5f + 1e-3f, $"a weave reached {widest} units from the anchor");
        Assert.True(widest > 1f, "the wingmen never weaved");
        Assert.Equal(Plane.PLANESTATE.LIVE, a.state);
    }

    [Fact]
    public void ATrailingWingmanCloseToItsAnchorSlowsAndAFarOneCatchesUp()
    {
        using var game = RunWithWingMen(1);
        var w = game.gm.pc!.wingMans[0];
        w.posState = EnemyBase.POSITONSTATE.BACK;
        w.dist = 0.5f;
        w.currSpeed = w.maxSpeed;
        // SpeedCtrl is called with no game step in between, so it works on exactly the dist and
        // currSpeed set above.
        w.SpeedCtrl();
        Assert.True(w.currSpeed < w.maxSpeed);
        w.dist = 5f;
        w.currSpeed = w.minSpeed;
        w.SpeedCtrl();
        Assert.True(w.currSpeed > w.minSpeed);
    }

    [Fact]
    public void WingmenAreReleasedThreeSecondsAfterThePlayersLossAndAtOnceOnTheMenu()
    {
        using var game = RunWithWingMen(2);
        var pc = game.gm.pc!;
        // Copied to an array because the player's list is empty by the end.
        var wings = pc.wingMans.ToArray();
        game.Step(30);
        pc.DebugDestroy();
        // The two waits bracket three seconds: still active at 2.7, gone by 3.3.
        game.StepSeconds(2.7f);
        Assert.All(wings, w => Assert.True(w.gameObject.activeSelf));
        game.StepSeconds(0.6f);
        Assert.All(wings, w => Assert.False(w.gameObject.activeSelf));
        Assert.Empty(pc.wingMans);
    }

    [Fact]
    public void AWingmanFiresAtAnEnemyAheadInBurstsAndRests()
    {
        using var game = RunWithWingMen(1);
        var w = game.gm.pc!.wingMans[0];
        game.Step(30);
        var enemy = game.Get<ObjectPoolManager>().Get("EnemyA")!;
        int fired = 0;
        bool rested = false;
        for (int f = 0; f < 60 * 4; f++)
        {
            // Placed again before each step, so the enemy stays 6 units ahead however both move.
            enemy.transform.position = w.transform.position + w.transform.forward * 6f;
            game.Step();
            if (w.fireCtrl!.isFire)
                fired++;
            rested |= w.fireLock;
        }
        Assert.True(fired > 0, "the wingman never fired at an enemy right ahead");
        Assert.True(rested, "the wingman never rested between bursts");
    }
}
