/*
 * Covers the player's side of missile combat: the reticle's phases, the window in which an enemy
 * can be locked, and the missile's flight and damage. The first tests set missileLockTarget and
 * call OnOff themselves, in that order, to time the reticle alone; Launch skips the reticle and
 * fires at once. The flow test leaves everything to the game and lets an enemy ahead trigger the
 * lock. Targets are switched off or have their behaviour disabled so that their own movement does
 * not disturb the measurements.
 */
using System.Numerics;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Enemies;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Missiles;

/// <summary>The lock reticle's sequence and the player's missile.</summary>
public sealed class PlayerMissileTests
{
    // An enemy that holds still: taken from its pool and switched off, so only the lock sees it.
    private static EnemyBase StillTarget(MissileRun run, Vector3 at)
    {
        var e = run.Enemy(at);
        run.Step();
        e.gameObject.SetActive(false);
        // Switching off comes first and the state second, so that the lock still sees a live enemy
        // whatever the switch did to its state.
        e.state = Plane.PLANESTATE.LIVE;
        return e;
    }

    /// <summary>
    /// The phases follow each other at 0.8 seconds for lock-on, 1.2 for red and 1.6 for launch, all
    /// counted from OnOff. The ten seconds of cool-down start with the launch.
    /// </summary>
    [Fact]
    public void FromLockToLaunchTakesOnePointSixSecondsThenTheReticleCoolsDown()
    {
        using var run = MissileRun.Start();
        var reticle = run.game.Get<UI.UIManager>().lockIcon1!;
        var target = StillTarget(run, run.pc.transform.position + run.pc.transform.forward * 20f);
        run.pc.missileLockTarget = target;
        reticle.OnOff(true);
        float start = run.game.world.Time.time;
        // Minus one means not seen yet; each time is taken only in the first frame that shows the
        // phase.
        float lockOn = -1f, red = -1f, launch = -1f;
        for (int i = 0; i < 150 && launch < 0f; i++)
        {
            run.Step();
            float t = run.game.world.Time.time - start;
            if (lockOn < 0f && reticle.isLockOn)
                lockOn = t;
            if (red < 0f && reticle.isFire)
                red = t;
            if (reticle.launchCount > 0)
                launch = t;
        }
        float frame = 1 / 60f + 1e-3f;
        // Times are float differences of the clock: the frame that is due may read a hair early.
        const float early = 1e-3f;
        Assert.InRange(lockOn, 0.8f - early, 0.8f + frame);
        Assert.InRange(red, 1.2f - early, 1.2f + 2 * frame);
        // Each phase can be noticed up to a frame late and the next one builds on it, so the
        // allowance grows from one frame to three.
        Assert.InRange(launch, 1.6f - early, 1.6f + 3 * frame);
        Assert.Equal(1, run.Active("pc_Missile"));
        Assert.False(reticle.isIconOn);
        Assert.False(reticle.isReady);
        // 9.8 seconds after the launch the reticle is still cooling; at 10.1 it is ready, and
        // coolTime is back at its maximum.
        run.StepSeconds(9.8f);
        Assert.False(reticle.isReady);
        run.StepSeconds(0.3f);
        Assert.True(reticle.isReady);
        Assert.Equal(reticle.maxCoolTime, reticle.coolTime);
    }

    [Fact]
    public void ALockLostInTheRedPhaseLaunchesNothingAndNeedsNoCoolDown()
    {
        using var run = MissileRun.Start();
        var reticle = run.game.Get<UI.UIManager>().lockIcon1!;
        var target = StillTarget(run, run.pc.transform.position + run.pc.transform.forward * 20f);
        run.pc.missileLockTarget = target;
        reticle.OnOff(true);
        run.StepSeconds(1.3f);
        Assert.True(reticle.isFire);
        // The target dies: it gives up the lock.
        run.pc.missileLockTarget = null;
        // This passes the 1.6-second mark, at 1.8 in total, so a launch that was not cancelled
        // would have shown by now.
        run.StepSeconds(0.5f);
        Assert.Equal(0, reticle.launchCount);
        Assert.Equal(0, run.Active("pc_Missile"));
        Assert.True(reticle.isReady);
    }

    /// <summary>
    /// All limits are exclusive: the distance must lie above 7 and below 40, and the angle below
    /// 45. So 7, 40 and 45 themselves fail, while 7.01 and 39.99 with 44.9 pass. With the first
    /// argument false, the same values never pass.
    /// </summary>
    [Theory]
    [InlineData(7f, 10f, false)]
    [InlineData(7.01f, 10f, true)]
    [InlineData(39.99f, 44.9f, true)]
    [InlineData(40f, 10f, false)]
    [InlineData(20f, 45f, false)]
    public void OnlyAnEnemyWellAheadAtMiddleDistanceTakesTheLock(float dist, float angle, bool locks)
    {
        Assert.Equal(locks, EnemyBase.InMissileWindow(true, dist, angle));
        Assert.False(EnemyBase.InMissileWindow(false, dist, angle));
    }

    /// <summary>
    /// Returns the first active missile in the pool's folder, so it is right only while no earlier
    /// missile is flying.
    /// </summary>
    private static PCMissile Launch(MissileRun run, EnemyBase target)
    {
        run.pc.missileLockTarget = target;
        run.pc.MissileFire();
        var folder = run.pools.objectPoolList["pc_Missile"].folder.transform;
        for (int i = 0; i < folder.childCount; i++)
        {
            if (folder.GetChild(i).gameObject.activeSelf)
                return folder.GetChild(i).gameObject.GetComponent<PCMissile>()!;
        }
        throw new InvalidOperationException("no missile launched");
    }

    /// <summary>
    /// Checked at 4.95 and 5.05 seconds for the end of homing, then at 7.95 and 8.1 for the end of
    /// coasting. The effect count must not change, which tells a quiet return to the pool from an
    /// explosion.
    /// </summary>
    [Fact]
    public void AMissileHomesForFiveSecondsCoastsForThreeAndIsPutAwayUnexploded()
    {
        using var run = MissileRun.Start();
        // Far off and in play, its own behaviour off so it holds still.
        var target = run.Enemy(run.pc.transform.position + run.pc.transform.forward * 400f);
        run.Step();
        target.enabled = false;
        var m = Launch(run, target);
        Assert.Equal(0f, m.currSpeed);
        int blasts = run.Active("Eff_Explode");
        run.StepSeconds(4.95f);
        Assert.True(m.isHoming);
        // Speed builds up from zero at launch to nearly 15 at the end of homing.
        Assert.InRange(m.currSpeed, 14.9f, 15f);
        run.StepSeconds(0.1f);
        Assert.False(m.isHoming);
        Assert.True(m.gameObject.activeSelf);
        run.StepSeconds(2.9f);
        Assert.True(m.gameObject.activeSelf);
        run.StepSeconds(0.15f);
        Assert.False(m.gameObject.activeSelf);
        Assert.Equal(blasts, run.Active("Eff_Explode"));
    }

    [Fact]
    public void ADirectHitDeals80AndItsBlast20ToTheTargetAndItsNeighbours()
    {
        using var run = MissileRun.Start();
        var at = run.pc.transform.position + run.pc.transform.forward * 6f;
        // Enemies whose own behaviour is off, so they neither move nor fight; tough enough to show the damage.
        EnemyBase Dummy(Vector3 p)
        {
            var e = run.Enemy(p);
            run.Step();
            e.enabled = false;
            // Placed again after the step, because the enemy may have moved in its one active
            // frame. State and HP are also set last, so that nothing in that frame can alter them.
            e.transform.position = p;
            e.state = Plane.PLANESTATE.LIVE;
            e.currHP = 1000f;
            return e;
        }
        var target = Dummy(at);
        var neighbour = Dummy(at + run.pc.transform.right * 2f);
        var far = Dummy(at + run.pc.transform.right * 12f);
        var m = Launch(run, target);
        Assert.True(run.game.StepUntil(() => !m.gameObject.activeSelf, 300));
        // The target takes both the hit and the blast, 1000 - 80 - 20 = 900. The neighbour 2 units
        // away takes only the blast and keeps 980; the one 12 units away is untouched.
        Assert.Equal(1000f - 80f - 20f, target.currHP, 2);
        Assert.Equal(1000f - 20f, neighbour.currHP, 2);
        Assert.Equal(1000f, far.currHP, 2);
    }
}

public sealed class MissileLockFlowTests
{
    [Fact]
    public void AMissileAircraftLocksOnAnEnemyAheadAndLaunches()
    {
        using var run = MissileRun.Start(plane: "PC_Arrow");
        Assert.True(run.pc.isMissPlane);
        var reticle = run.game.Get<UI.UIManager>().lockIcon1!;
        run.StepSeconds(1f);
        // 36 units straight ahead lies inside the 7 to 40 window. The enemy gets the player's
        // heading so that the gap does not close quickly while the lock builds up.
        var enemy = run.Enemy(run.pc.transform.position + run.pc.transform.forward * 36f);
        enemy.transform.rotation = run.pc.transform.rotation;
        Assert.True(run.game.StepUntil(() => reticle.isIconOn, 120), "no lock was taken");
        Assert.Same(enemy, run.pc.missileLockTarget);
        // Four seconds are ample for the 1.6 from lock to launch.
        Assert.True(run.game.StepUntil(() => reticle.launchCount > 0, 240), "no missile was launched");
        Assert.False(reticle.isReady);
    }
}

public sealed class ReticleResetTests
{
    [Fact]
    public void AReticleHiddenMidCoolDownComesBackReady()
    {
        using var run = MissileRun.Start();
        var reticle = run.game.Get<UI.UIManager>().lockIcon1!;
        var e = run.Enemy(run.pc.transform.position + run.pc.transform.forward * 30f);
        run.Step();
        e.gameObject.SetActive(false);
        run.pc.missileLockTarget = e;
        reticle.OnOff(true);
        // The launch comes at 1.6 seconds, so the reticle is about 0.4 into its ten-second
        // cool-down when the page is hidden.
        run.StepSeconds(2f);
        Assert.False(reticle.isReady);
        // The in-flight page goes away (a result page) and comes back.
        run.game.gm.canvasMain!.SetActive(false);
        run.Step(3);
        run.game.gm.canvasMain.SetActive(true);
        run.Step();
        // Far less than ten seconds have passed, so only the reset on hiding and showing can have
        // made it ready, not the timer.
        Assert.True(reticle.isReady);
        Assert.False(reticle.isIconOn);
    }
}
