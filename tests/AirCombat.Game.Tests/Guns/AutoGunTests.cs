/*
 * Checks that the automatic gun fires at a target held ahead of it, then stops and spends no more
 * ammunition once that target is pooled without a kill.
 */
using AirCombat.Game.Tests.Missiles;

namespace AirCombat.Game.Tests.Guns;

public class AutoGunTests
{
    [Fact]
    public void TheAutomaticGunStopsWhenItsTargetLeavesPlayUndestroyed()
    {
        using var run = MissileRun.Start(plane: "PC_Dragonfly");
        run.StepSeconds(5.5f);
        var pc = run.pc;
        var enemy = run.Enemy(pc.transform.position + pc.transform.forward * 8f);
        for (int f = 0; f < 60; f++)
        {
            // Re-placed before each step so the target stays eight units ahead of the moving
            // aircraft.
            enemy.transform.SetPositionAndRotation(pc.transform.position + pc.transform.forward * 8f, pc.transform.rotation);
            enemy.currHP = 1e6f;
            run.Step();
        }
        Assert.True(pc.isFire, "the gun never took the target");
        // Flown off without being shot down: back to its pool.
        run.pools.Free(enemy.gameObject);
        // Gives the gun half a second to notice the loss before the ammunition count is sampled.
        run.StepSeconds(0.5f);
        Assert.False(pc.isFire);
        int ammo = pc.currBulletCnt;
        run.StepSeconds(1f);
        Assert.Equal(ammo, pc.currBulletCnt);
    }
}
