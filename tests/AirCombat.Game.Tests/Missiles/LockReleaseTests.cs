/*
 * Checks that locks and missiles do not hold on to a target that has been hit, lost or returned to
 * its pool. The reticle tests watch launchCount while they change the aircraft's
 * missileLockTarget; the last test fires directly and frees the target in mid-flight. The danger
 * in all of them is stale state: a lock that never clears, a timer that runs on for the next
 * target, or a hit on a pooled object.
 */
using System.Numerics;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Enemies;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Missiles;

/// <summary>A lock and a homing missile let go of a target that is spent or gone.</summary>
public sealed class LockReleaseTests
{
    [Fact]
    public void ATargetThatSurvivesTheMissileIsLockedAgainAfterTheCoolDown()
    {
        using var run = MissileRun.Start(plane: "PC_Arrow");
        var reticle = run.game.Get<UI.UIManager>().lockIcon1!;
        run.StepSeconds(1f);
        var boss = run.Enemy(run.pc.transform.position + run.pc.transform.forward * 30f);
        int launchedAt = -1;
        // One cycle is about 1.6 seconds of locking and ten of cool-down, so a second launch comes
        // near 13 seconds, within the 16 allowed.
        for (int f = 0; f < 60 * 16 && reticle.launchCount < 2; f++)
        {
            // Held ahead and too tough to fall, as a boss that shrugs off a missile.
            boss.transform.SetPositionAndRotation(run.pc.transform.position + run.pc.transform.forward * 30f, run.pc.transform.rotation);
            boss.currHP = 1e6f;
            run.Step();
            if (reticle.launchCount == 1 && launchedAt < 0)
            {
                launchedAt = f;
                // The lock must already be released in the frame of the launch, or the surviving
                // target could not be taken afresh.
                Assert.Null(run.pc.missileLockTarget);
            }
        }
        Assert.True(launchedAt >= 0, "no first launch");
        Assert.Equal(2, reticle.launchCount);
    }

    private static EnemyBase StillTarget(MissileRun run, Vector3 at)
    {
        var e = run.Enemy(at);
        run.Step();
        e.gameObject.SetActive(false);
        // Set after the object is switched off, so the target still counts as live for the lock
        // although it no longer moves.
        e.state = Plane.PLANESTATE.LIVE;
        return e;
    }

    [Fact]
    public void ANewLockAfterATargetLostInTheRedPhaseTakesItsFullTime()
    {
        using var run = MissileRun.Start();
        var reticle = run.game.Get<UI.UIManager>().lockIcon1!;
        var ahead = run.pc.transform.position + run.pc.transform.forward * 20f;
        var first = StillTarget(run, ahead);
        var second = StillTarget(run, ahead + run.pc.transform.right * 3f);
        run.pc.missileLockTarget = first;
        reticle.OnOff(true);
        // 1.3 seconds fall in the red phase, between its start at 1.2 and the launch at 1.6.
        run.StepSeconds(1.3f);
        Assert.True(reticle.isFire);
        run.pc.missileLockTarget = null;
        run.Step();
        run.pc.missileLockTarget = second;
        reticle.OnOff(true);
        float start = run.game.world.Time.time;
        Assert.True(run.game.StepUntil(() => reticle.launchCount > 0, 200), "the new lock never launched");
        // Had the first lock's timer run on, the launch would come about 0.3 seconds after the new
        // lock instead of 1.6.
        Assert.True(run.game.world.Time.time - start >= 1.6f - 1e-3f, "the lost lock's launch fired at the new target");
    }

    [Fact]
    public void AMissileWhoseTargetGoesBackToItsPoolCoastsOnAndLeavesItAlone()
    {
        using var run = MissileRun.Start();
        var dm = run.game.Get<Progress.DataManager>();
        var target = run.Enemy(run.pc.transform.position + run.pc.transform.forward * 8f);
        run.Step();
        target.enabled = false;
        target.currHP = 1000f;
        run.pc.missileLockTarget = target;
        run.pc.MissileFire();
        var missiles = new List<PCMissile>();
        run.pools.objectPoolList["pc_Missile"].folder.GetComponentsInChildren(missiles);
        // Single throws unless one missile is flying, so the test cannot follow the wrong copy.
        var m = missiles.Single(x => x.isFlying);
        run.StepSeconds(0.2f);
        Assert.True(m.isHoming);
        int score = dm.score;
        // A freed object may be handed out again as another enemy, so the missile has to drop it
        // at once. HP and score are compared after three more seconds to show that no late hit
        // reached it.
        run.pools.Free(target.gameObject);
        run.Step();
        Assert.False(m.isHoming);
        run.StepSeconds(3f);
        Assert.Equal(1000f, target.currHP);
        Assert.Equal(score, dm.score);
    }
}
