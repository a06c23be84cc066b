using AirCombat.Game.Enemies;
using AirCombat.Game.Tests.Enemies;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Pools;

/// <summary>A wreck goes back to its pool once, however its last frame falls.</summary>
public class WreckReleaseTests
{
    [Theory]
    [InlineData(Plane.PLANESTATE.LIVE)]
    [InlineData(Plane.PLANESTATE.RESET)]
    public void AWreckThatStopsGoesBackOnce(Plane.PLANESTATE playerState)
    {
        using var run = WaveRun.Start(waves: false);
        var e = run.Make(SpawnIds.Basic0);
        WaveRun.Kill(e);
        run.Step();
        Assert.Equal(Plane.PLANESTATE.DEAD, e.state);
        // The wreck comes to rest in the very frame the player is put away (a run's end).
        e.currSpeed = 0f;
        run.gm.pc!.state = playerState;
        int before = run.pools.doubleFrees;

        run.game.Step();

        Assert.False(e.gameObject.activeSelf);
        Assert.Equal(before, run.pools.doubleFrees);
    }
}
