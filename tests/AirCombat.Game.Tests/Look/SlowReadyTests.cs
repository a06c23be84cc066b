/*
 * Follows the ready bar through one evasion roll, driving the gauge with TimeSlow and reading
 * whether the bar is active in the hierarchy.
 */
using AirCombat.Game.Tests.Hud;

namespace AirCombat.Game.Tests.Look;

public class SlowReadyTests
{
    // Ready shows with a full gauge, goes while the roll drains and refills, and comes back once full.
    [Fact]
    public void TheGaugeTellsWhenTheEvasionRollIsReady()
    {
        using var game = HudRun.Start();
        var gm = game.gm;
        var ready = gm.canvasMain!.transform.FindDeep("SlowReady")!.Find("Bar")!.gameObject;
        game.Step(2);
        Assert.True(ready.activeInHierarchy, "ready at the start of a run");
        gm.TimeSlow(true);
        game.Step(20);
        Assert.False(ready.activeInHierarchy, "not while rolling");
        gm.TimeSlow(false);
        game.Step(2);
        Assert.False(ready.activeInHierarchy, "not while refilling");
        // Waits on the gauge itself, at most 300 frames, so the refill rate may change within that
        // limit.
        Assert.True(game.StepUntil(() => gm.currSlowVal >= gm.slowVal, 60 * 5));
        game.Step(2);
        Assert.True(ready.activeInHierarchy, "ready again once full");
        // The gauge is full here, so only the wreck can hide the bar.
        gm.pc!.DebugDestroy();
        game.Step(2);
        Assert.False(ready.activeInHierarchy, "not for a wreck");
    }
}
