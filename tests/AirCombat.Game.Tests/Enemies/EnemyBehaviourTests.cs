/*
 * Checks how single enemies behave toward the player: firing cones, mines, gun lock, wrecks,
 * thinking, fleeing and leaving. Nearly all tests start a run without waves, make the enemy by id
 * and place it by hand. They then either call one check directly or let the run step, with an
 * EveryFrame callback holding positions where movement would spoil the angle. Shared state to
 * watch is the count of enemies that have the player in their cone, and the player's lock and fire
 * flags, which enemies must give back.
 */
using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Game.Aircraft;
using Plane = AirCombat.Game.Aircraft.Plane;
using AirCombat.Game.Enemies;

namespace AirCombat.Game.Tests.Enemies;

public class EnemyBehaviourTests
{
    /// <summary>Puts an enemy <paramref name="dist"/> units from the player at a bearing (degrees, from the enemy's nose) and refreshes its distance.</summary>
    private static void PlaceTarget(WaveRun run, EnemyBase e, float bearing, float dist)
    {
        // The enemy keeps a neutral rotation and is moved instead of the player. At bearing 0 and
        // distance 6 it sits 6 units back along Z with the player dead ahead; at 180 the player is
        // right behind it.
        var pc = run.gm.pc!.transform.position;
        e.transform.SetPositionAndRotation(pc - Vector3.Transform(Vector3.UnitZ, MathEx.Euler(0f, bearing, 0f)) * dist, Quaternion.Identity);
        // Written by hand so that a check made before the next step already sees the new distance.
        e.dist = dist;
    }

    /// <summary>
    /// The rows bracket the cone's edge on each side of the nose: Basic0 has the player in it at 20
    /// degrees but not at 30, while Boss1 still does at 95 and Boss2 does not at 105.
    /// </summary>
    [Theory]
    [InlineData(SpawnIds.Basic0, 20f, true)]
    [InlineData(SpawnIds.Basic0, 30f, false)]
    [InlineData(SpawnIds.Boss1, 95f, true)]
    [InlineData(SpawnIds.Boss2, 105f, false)]
    public void TheFiringConeCountsTheEnemyOnceWhileThePlayerIsInIt(int id, float bearing, bool inCone)
    {
        using var run = WaveRun.Start(waves: false);
        var e = run.Make(id);
        PlaceTarget(run, e, bearing, 6f);
        var target = run.gm.pc!.transform.position;
        Assert.Equal(inCone, e.FireEnableCheck(target));
        // The second call must not count the same enemy again; the total below stays at 1.
        Assert.Equal(inCone, e.FireEnableCheck(target));
        Assert.Equal(inCone ? 1 : 0, run.gm.hitAreaInEnemyCnt);
        // Turning the player out of the cone must give the claim back, so the count returns to 0.
        PlaceTarget(run, e, 170f, 6f);
        Assert.False(e.FireEnableCheck(target));
        Assert.Equal(0, run.gm.hitAreaInEnemyCnt);
    }

    [Theory]
    [InlineData(130f, false)]
    [InlineData(150f, true)]
    [InlineData(180f, true)]
    [InlineData(210f, true)]
    [InlineData(230f, false)]
    public void TheMineLayerSowsMinesOnlyWhileThePlayerIsInItsRearSector(float bearing, bool mines)
    {
        using var run = WaveRun.Start(waves: false);
        var boss = run.Make(SpawnIds.Boss2);
        PlaceTarget(run, boss, bearing, 8f);
        // The watch is set up before the first check, so no mine is missed.
        var dropped = new SpawnWatch(run, "E_AirMine");
        boss.FireEnableCheck(run.gm.pc!.transform.position);
        Assert.Equal(mines, boss.isMineAtt);
        // The boss moves by itself, so it is put back each frame to hold the bearing for all 180
        // steps.
        run.EveryFrame(() => PlaceTarget(run, boss, bearing, 8f));
        run.Step(60 * 3);
        Assert.Equal(mines ? 2 : 0, dropped.spawns.Count);
    }

    /// <summary>
    /// Both edges are excluded: exactly 140 and 220 fail, while a twentieth of a degree inside
    /// passes. A bearing of -140.05 is the same direction as 219.95.
    /// </summary>
    [Theory]
    [InlineData(140f, false)]
    [InlineData(140.05f, true)]
    [InlineData(-140.05f, true)]
    [InlineData(219.95f, true)]
    [InlineData(220f, false)]
    [InlineData(0f, false)]
    public void TheRearSectorLiesStrictlyBetween140And220Degrees(float bearing, bool inside) =>
        Assert.Equal(inside, EnemyBase.InRearSector(Vector3.Transform(Vector3.UnitZ, MathEx.Euler(0f, bearing, 0f)) * 5f));

    [Fact]
    public void TheFirstBossFiresWheneverThePlayerIsInRangeWhateverTheAngle()
    {
        using var run = WaveRun.Start(waves: false);
        var boss = run.Make(SpawnIds.Boss1);
        // The ordinary plane is the contrast: in the same position it must hold its fire, which
        // shows that the boss is not firing because of a wide angle in the setup.
        var basic = run.Make(SpawnIds.Basic0);
        run.EveryFrame(() =>
        {
            // Both fly straight away from the player, 6 units ahead of it.
            var pc = run.gm.pc!.transform;
            boss.transform.SetPositionAndRotation(pc.position + pc.forward * 6f, pc.rotation);
            basic.transform.SetPositionAndRotation(pc.position + pc.forward * 6f + pc.right * 3f, pc.rotation);
        });
        run.Step(60);
        Assert.True(boss.isFire);
        Assert.False(basic.isFire);
        Assert.True(boss.fireCtrl!.isFire);
    }

    [Fact]
    public void EnemiesTakeThePlayersGunLockInItsConeAndReleaseItOnLeaving()
    {
        using var run = WaveRun.Start(waves: false);
        var pc = run.gm.pc!;
        var e = run.Make(SpawnIds.Basic0);
        e.transform.position = pc.transform.position + pc.transform.forward * 8f;
        e.dist = 8f;
        e.CheckEnemyTarget(pc);
        Assert.True(e.isFireTarget && e.isLockOn);
        Assert.True(pc.isLockOn && pc.isFire);
        Assert.True(e.animSight!.gameObject.activeSelf);
        // The distance field stays at 8, so the angle is what ends the lock.
        e.transform.position = pc.transform.position - pc.transform.forward * 8f;
        e.CheckEnemyTarget(pc);
        Assert.False(e.isFireTarget || pc.isLockOn || pc.isFire);
    }

    [Fact]
    public void AnEnemyPutAwayTakesItsClaimsOnThePlayerAlong()
    {
        using var run = WaveRun.Start(waves: false);
        var pc = run.gm.pc!;
        var e = run.Make(SpawnIds.Basic0);
        PlaceTarget(run, e, 0f, 6f);
        e.FireEnableCheck(pc.transform.position);
        // The enemy now holds two claims. It was counted while the player was in its cone, and
        // moving it in front of the player adds the gun lock without running the cone check again.
        e.transform.position = pc.transform.position + pc.transform.forward * 8f;
        e.dist = 8f;
        e.CheckEnemyTarget(pc);
        Assert.Equal(1, run.gm.hitAreaInEnemyCnt);
        Assert.True(pc.isLockOn);
        // Freed directly, without a kill, so the claims must be dropped as part of putting it
        // away.
        run.pools.Free(e.gameObject);
        Assert.Equal(0, run.gm.hitAreaInEnemyCnt);
        Assert.False(pc.isLockOn || pc.isFire);
    }

    [Fact]
    public void AWreckTakesNoMoreHitsAndFallsBackIntoItsPool()
    {
        using var run = WaveRun.Start(waves: false);
        var e = run.Make(SpawnIds.Basic0);
        WaveRun.Kill(e);
        // Taken after the first kill; a second kill must not change score, kills or the number of
        // basic enemies.
        int score = run.dm.score, kills = run.dm.killCnt, basic = run.wave.basicCnt;
        WaveRun.Kill(e);
        Assert.Equal((score, kills, basic), (run.dm.score, run.dm.killCnt, run.wave.basicCnt));
        Assert.Equal(Plane.PLANESTATE.DEAD, e.state);
        Assert.False(e.bodyColl!.enabled);
        Assert.True(run.game.StepUntil(() => !e.gameObject.activeSelf, 60 * 40));
        // By the time the pool has it back, the wreck must have slowed to almost nothing.
        Assert.True(e.currSpeed <= 0.3f);
    }

    [Fact]
    public void AWreckShotJustBeforeThePlayerDiesStillFallsIntoItsPool()
    {
        using var run = WaveRun.Start(waves: false);
        var e = run.Make(SpawnIds.Basic0);
        run.Step();
        WaveRun.Kill(e);
        // Switched off first so that the player's death can stand.
        run.keepAlive = false;
        run.gm.pc!.DebugDestroy();
        float y = e.transform.position.Y;
        run.Step(60);
        Assert.True(e.transform.position.Y < y - 1f, "the wreck flew on with the circling enemies");
        Assert.True(run.game.StepUntil(() => !e.gameObject.activeSelf, 60 * 40));
    }

    [Fact]
    public void TheThinkIntervalChangesOnlyInFrontOfThePlayer()
    {
        using var run = WaveRun.Start(waves: false);
        var e = run.Make(SpawnIds.Basic0);
        // Nine is a value neither method sets here, so finding it unchanged shows that
        // BackStateMove did not touch it. FrontStateMove then sets 1 for IDLE and 2.5 for DODGE.
        e.thinkInterval = 9f;
        e.movState = EnemyBase.MOVESTATE.IDLE;
        e.posState = EnemyBase.POSITONSTATE.BACK;
        e.BackStateMove();
        Assert.Equal(9f, e.thinkInterval);
        e.FrontStateMove();
        Assert.Equal(1f, e.thinkInterval);
        e.movState = EnemyBase.MOVESTATE.DODGE;
        e.FrontStateMove();
        Assert.Equal(2.5f, e.thinkInterval);
    }

    /// <summary>
    /// The border belongs to the back half: 89 degrees to either side is front, exactly 90 is back.
    /// </summary>
    [Theory]
    [InlineData(0f, EnemyBase.POSITONSTATE.FRONT)]
    [InlineData(89f, EnemyBase.POSITONSTATE.FRONT)]
    [InlineData(-89f, EnemyBase.POSITONSTATE.FRONT)]
    [InlineData(90f, EnemyBase.POSITONSTATE.BACK)]
    [InlineData(180f, EnemyBase.POSITONSTATE.BACK)]
    [InlineData(-120f, EnemyBase.POSITONSTATE.BACK)]
    public void FrontAndBackAreThePlayersTwoHalves(float bearing, EnemyBase.POSITONSTATE expected)
    {
        using var run = WaveRun.Start(waves: false);
        var pc = run.gm.pc!.transform;
        var e = run.Make(SpawnIds.Basic0);
        e.transform.position = pc.position + Vector3.Transform(pc.forward, MathEx.Euler(0f, bearing, 0f)) * 7f;
        e.StateCheck();
        Assert.Equal(expected, e.posState);
    }

    [Fact]
    public void TheItemCarrierFleesAfterSeventySecondsAndLeavesOnceFarAway()
    {
        using var run = WaveRun.Start(waves: false);
        var e = run.Make(SpawnIds.Item);
        // While true, the callback below pins the carrier 12 units ahead of the player, so it
        // cannot get far enough away to leave before its time.
        bool escorted = true;
        run.EveryFrame(() =>
        {
            // Kept alive and close until it flees.
            e.currHP = e.maxHP;
            var pc = run.gm.pc!.transform;
            if (escorted)
                e.transform.SetPositionAndRotation(pc.position + pc.forward * 12f, pc.rotation);
        });
        run.StepTo(run.Now + 69.9);
        Assert.False(e.isEscape);
        // Twelve steps carry the run from 69.9 seconds across the 70-second mark.
        run.Step(12);
        Assert.True(e.isEscape);
        escorted = false;
        run.Step();
        // The player turns away, so the carrier is soon far off.
        run.gm.pc!.transform.rotation = MathEx.LookRotation(-e.transform.forward);
        Assert.NotNull(e.escapeMass);
        var heading = e.transform.forward;
        run.Step(60);
        // A dot product above 0.9999 allows less than one degree of turn in 60 steps, so the
        // fleeing carrier must hold its course.
        Assert.True(Vector3.Dot(heading, e.transform.forward) > 0.9999f);
        Assert.True(run.game.StepUntil(() => !e.gameObject.activeSelf, 60 * 60));
        Assert.Null(e.escapeMass);
        Assert.Empty(run.Active("Canvas_EscapeMass"));
    }

    [Fact]
    public void EnemiesLeaveWhenTheRunIsPutAway()
    {
        // Waves are on here, because the test needs enemies that the run itself has sent.
        using var run = WaveRun.Start();
        run.StepTo(16);
        // Without planes in the air the empty checks at the end would prove nothing.
        Assert.NotEmpty(run.Active("E_Plane_Easy"));
        run.gm.ReturnBtnResetGame();
        Assert.True(run.game.StepUntil(() => run.gm.roomState == Core.GameManager.ROOMSTATE.MAIN && run.gm.canvasMainMenu!.activeSelf, 60 * 5));
        run.game.Step(10);
        Assert.Empty(run.Active("E_Plane_Easy"));
        Assert.Empty(run.Active("E_Plane_WW1_A_0"));
    }
}
