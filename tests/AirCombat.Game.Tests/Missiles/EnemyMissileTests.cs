/*
 * Follows an enemy missile through its life: straight start, homing, evasion, burn-out, hit and
 * blast. Each test launches through MissileRun with an offset from the player and a heading, then
 * steps the game and reads the missile's public state. The shared results of a blast are the
 * GameManager's count of flying missiles, the active effects in the pool and the DataManager's
 * score. Times are checked just before and just after the limit, because state changes only on
 * whole frames.
 */
using System.Numerics;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Progress;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Missiles;

/// <summary>The enemy's homing missile: its speeds, life, aim, evasion, hit and blast.</summary>
public sealed class EnemyMissileTests
{
    /// <summary>
    /// The missile starts 150 units to the side and does not point at the player, so homing has to
    /// turn it. The heading must stay exactly the same for the first 59 frames.
    /// </summary>
    [Fact]
    public void ItFliesStraightForASecondAt17TimesThePlayersTopSpeedThenHomesAt125()
    {
        using var run = MissileRun.Start();
        var m = run.Missile(new Vector3(150f, 0f, 0f), 0f);
        var fwd = m.transform.forward;
        float top = run.pc.maxSpeed;
        for (int f = 1; f <= 110; f++)
        {
            var before = m.transform.position;
            run.Step();
            // Distance covered in one frame times 60 gives units per second.
            float speed = Vector3.Distance(before, m.transform.position) * 60f;
            if (f < 60)
            {
                Assert.Equal(1.7f * top, speed, 2);
                Assert.Equal(fwd, m.transform.forward);
            }
            else if (f > 62)
            {
                Assert.Equal(1.25f * top, speed, 2);
            }
        }
        // Homing has begun: it turns toward the player.
        Assert.NotEqual(fwd, m.transform.forward);
    }

    /// <summary>
    /// Launched 600 units off so that its age ends it and not a hit. After 9.9 seconds it still
    /// flies; after 10.05 it is gone, has left one explosion and has given back its place in the
    /// count.
    /// </summary>
    [Fact]
    public void ItBurnsOutAfterTenSecondsAndCountsWhileItFlies()
    {
        using var run = MissileRun.Start();
        var gm = run.game.gm;
        Assert.Equal(0, gm.missileCnt);
        var m = run.Missile(new Vector3(600f, 0f, 0f), 90f);
        Assert.Equal(1, gm.missileCnt);
        int blasts = run.Active("Eff_Explode");
        run.StepSeconds(9.9f);
        Assert.True(m.gameObject.activeSelf);
        run.StepSeconds(0.15f);
        Assert.False(m.gameObject.activeSelf);
        Assert.Equal(0, gm.missileCnt);
        Assert.Equal(blasts + 1, run.Active("Eff_Explode"));
    }

    [Fact]
    public void ItsBlastWrecksEveryEnemyWithinFourUnits()
    {
        using var run = MissileRun.Start();
        var m = run.Missile(new Vector3(80f, 0f, 80f), 0f);
        run.Step();
        var at = m.transform.position;
        var near = run.Enemy(at + new Vector3(2.5f, 0f, 0f));
        var near2 = run.Enemy(at + new Vector3(0f, 0f, -3f));
        var far = run.Enemy(at + new Vector3(0f, 0f, 9f));
        run.Step();
        // The missile flew on during the last step and is put back. The enemies are not, so their
        // distances of 2.5, 3 and 9 units are only approximate and leave room for one frame's
        // movement.
        m.transform.position = at;
        m.BoomMissile();
        Assert.Equal(Plane.PLANESTATE.DEAD, near.state);
        Assert.Equal(Plane.PLANESTATE.DEAD, near2.state);
        Assert.Equal(Plane.PLANESTATE.LIVE, far.state);
        Assert.True(run.game.Get<UI.UIManager>().grpBombHit!.activeSelf);
    }

    /// <summary>
    /// The first blast already puts the missile away and lowers the count from one to zero. The
    /// second may neither show another effect nor lower the count again.
    /// </summary>
    [Fact]
    public void ASecondBlastOnTheSameMissileDoesNothing()
    {
        using var run = MissileRun.Start();
        var m = run.Missile(new Vector3(80f, 0f, 0f), 0f);
        run.Step();
        int blasts = run.Active("Eff_Explode");
        m.BoomMissile();
        m.BoomMissile();
        Assert.Equal(blasts + 1, run.Active("Eff_Explode"));
        Assert.Equal(0, run.game.gm.missileCnt);
    }

    [Fact]
    public void AHitCostsHalfAHeartAndTheMissile()
    {
        using var run = MissileRun.Start();
        // Cleared because this test reads the HP that the hit takes.
        run.keepAlive = false;
        run.pc.currHP = 3f;
        var m = run.Missile(-run.pc.transform.forward * 12f, Engine.Math.MathEx.Heading(run.pc.transform.forward));
        // Starts 12 units behind on the player's own heading. The wait ends at nine seconds,
        // before the ten-second burn-out, so a missile that merely expired cannot pass for a hit.
        Assert.True(run.game.StepUntil(() => !m.gameObject.activeSelf, 60 * 9));
        Assert.Equal(2.5f, run.pc.currHP);
        Assert.True(run.game.Get<DataManager>().isMisDmg);
    }

    [Fact]
    public void InTheAvoidMissileChallengeEveryBlastWhileAliveScoresAPoint()
    {
        using var run = MissileRun.Start();
        run.game.gm.playType = GameManager.PLAYTYPE.MISSILE;
        var dm = run.game.Get<DataManager>();
        int score = dm.score;
        var m = run.Missile(-run.pc.transform.forward * 12f, Engine.Math.MathEx.Heading(run.pc.transform.forward));
        Assert.True(run.game.StepUntil(() => !m.gameObject.activeSelf, 60 * 9));
        // The point is given for a blast while the player lives, so the test first makes sure that
        // the hit did not end the run.
        Assert.Equal(Plane.PLANESTATE.LIVE, run.pc.state);
        Assert.Equal(score + 1, dm.score);
    }

    [Fact]
    public void AnEvadedMissileFliesStraightForOneAndAHalfSecondsThenHomesAgain()
    {
        using var run = MissileRun.Start();
        var m = run.Missile(new Vector3(200f, 0f, 0f), 0f);
        // Past the straight first second, so that the missile is homing when it is evaded.
        run.StepSeconds(1.2f);
        // Put it just beside the rolling aircraft.
        m.transform.SetPositionAndRotation(run.pc.transform.position + run.pc.transform.right * 1f, m.transform.rotation);
        // The evasion is on for a single frame. The missile must remember it by itself through
        // isEvasionMov, as the flag on the aircraft is already cleared when the straight flight is
        // measured.
        run.pc.isEvasion = true;
        float hp = run.pc.currHP;
        run.game.Step();
        run.pc.isEvasion = false;
        Assert.True(m.isEvasionMov);
        var dir = m.transform.forward;
        run.StepSeconds(1.4f);
        Assert.True(m.isEvasionMov);
        Assert.Equal(dir, m.transform.forward);
        // 1.4 and 1.6 seconds bracket the 1.5 of straight flight. The five frames after that give
        // homing time to change the heading visibly.
        run.StepSeconds(0.2f);
        Assert.False(m.isEvasionMov);
        run.Step(5);
        Assert.NotEqual(dir, m.transform.forward);
    }

    /// <summary>
    /// Sampled at 2.9, 3.1 and 6.1 seconds, around the switches at three and six. The projection on
    /// the player's right gives the side: positive first, then negative.
    /// </summary>
    [Fact]
    public void FarOffItAimsBesideThePlayerAlternatelyRightAndLeftEveryThreeSeconds()
    {
        using var run = MissileRun.Start();
        var m = run.Missile(new Vector3(0f, 0f, 500f), 180f);
        run.StepSeconds(2.9f);
        Assert.Equal(Vector3.Zero, m.xOffset);
        run.StepSeconds(0.2f);
        float first = Vector3.Dot(m.xOffset, run.pc.transform.right);
        Assert.InRange(first, 0.0001f, 5f);
        // Length and projection agree only if the whole offset lies along the player's right axis.
        Assert.Equal(first, m.xOffset.Length(), 3);
        run.StepSeconds(3f);
        float second = Vector3.Dot(m.xOffset, run.pc.transform.right);
        Assert.InRange(second, -5f, -0.0001f);
    }

    [Fact]
    public void AReusedMissileStartsWithoutItsLastLifesAimOffsetAndTurnRate()
    {
        using var run = MissileRun.Start();
        var m = run.Missile(new Vector3(0f, 0f, 30f), 0f);
        run.StepSeconds(4f);
        // Leftovers are set by hand to values that differ from the defaults. Switching the object
        // off and on then stands for a trip through the pool, which must clear them.
        m.xOffset = new Vector3(4f, 0f, 0f);
        m.rotSpeed = 3.5f;
        m.gameObject.SetActive(false);
        m.gameObject.SetActive(true);
        Assert.Equal(Vector3.Zero, m.xOffset);
        Assert.Equal(1f, m.rotSpeed);
    }

    [Fact]
    public void TheCountNeverGoesBelowZeroWhenARunIsPutAwayUnderFlyingMissiles()
    {
        using var run = MissileRun.Start();
        run.Missile(new Vector3(300f, 0f, 0f), 0f);
        run.Missile(new Vector3(-300f, 0f, 0f), 0f);
        run.Step();
        // Resetting the run puts away missiles that are still counted. Each must be taken off
        // once: a missed one would leave the count above zero, a repeated one below.
        run.game.gm.ReturnBtnResetGame();
        run.game.StepSeconds(2f);
        Assert.Equal(0, run.game.gm.missileCnt);
    }
}
