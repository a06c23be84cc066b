/*
 * Checks when the challenge waves make things and how many, by running a challenge without drawing
 * on the autopilot. SpawnWatch notes the time of each spawn from the named pools, StepTo carries
 * the run to a given second, and callbacks given to EveryFrame hold values or remove enemies while
 * it runs. Watches are set up before the steps they are to record. Many limits allow an extra
 * frame of 1/60 s, since a spawn can fall only on a frame.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Tests.Enemies;

namespace AirCombat.Game.Tests.Challenges;

/// <summary>The challenges' own waves: what each makes, when, and under which caps; never a boss.</summary>
public sealed class ChallengeWaveTests
{
    private static readonly string[] Bosses = { "EnemyBoss_1", "EnemyBoss_2", "EnemyBoss_3" };

    [Fact]
    public void AvoidMissileVolleysGrowOneTwoThreeWithFourToSevenSecondGaps()
    {
        using var run = WaveRun.StartChallenge(2);
        var watch = new SpawnWatch(run, "Enemy_Missile_A");
        run.StepTo(60);
        var times = watch.TimesOf("Enemy_Missile_A").ToList();
        // Group the launches into volleys: within a volley they come 1 s apart.
        var volleys = new List<List<double>>();
        foreach (var t in times)
        {
            // 1.5 s separates the 1 s spacing inside a volley from the longer gaps between
            // volleys. Launches at 3, 9 and 10 s give the volleys {3} and {9, 10}.
            if (volleys.Count == 0 || t - volleys[^1][^1] > 1.5)
                volleys.Add(new List<double>());
            volleys[^1].Add(t);
        }
        Assert.True(volleys.Count >= 4, $"{volleys.Count} volleys");
        Assert.InRange(volleys[0][0], 3.0 - 1e-6, 3.0 + 1.0 / 60 + 1e-6);
        // Leaves out the last volley, which the stop at 60 s may have cut short and which has no
        // gap after it.
        for (int v = 0; v < volleys.Count - 1; v++)
        {
            // Index 0 must hold one missile, index 1 two, and so on up by one for each volley
            // checked.
            Assert.Equal(v + 1, volleys[v].Count);
            // The gap runs from the wait after the volley's last missile.
            double gap = volleys[v + 1][0] - (volleys[v][^1] + 1.0);
            Assert.InRange(gap, 4.0 - 1e-6, 7.0 + 2.0 / 60 + 1e-6);
        }
    }

    [Fact]
    public void AvoidMissileKeepsAtMostFiveMinesAndLosesTheBlockedOnes()
    {
        using var run = WaveRun.StartChallenge(2);
        var watch = new SpawnWatch(run, "Enemy_Mine");
        // Mines stay put while the player flies on: keep them near so none is put away.
        run.EveryFrame(() =>
        {
            // Places the mines along the world axes, 40 ahead in z and 2 apart in x from 20, so
            // they stay near the aircraft without sharing a spot.
            int i = 0;
            foreach (var m in run.Active("Enemy_Mine"))
                m.transform.position = run.gm.pc!.transform.position + new System.Numerics.Vector3(20f + 2f * i++, 0f, 40f);
            Assert.True(run.wave.mineCnt <= WaveManager.AvoidMissileMineCap);
        });
        run.StepTo(45);
        // Groups of three at about 10, 20 and 30 s: the second group's third mine met the cap.
        Assert.Equal(5, run.wave.mineCnt);
        // Three mines and then two make five; the blocked one is not made later, as no spawn comes
        // after 21 s.
        Assert.Equal(5, watch.spawns.Count);
        Assert.All(watch.spawns, s => Assert.InRange(s.time, 10.0, 21.0));
    }

    [Fact]
    public void TimeAttackItemsStartAtTwentySecondsAndNoPowerItemComesAfterThreeWereCollected()
    {
        using var run = WaveRun.StartChallenge(1, seed: 3);
        var watch = new SpawnWatch(run, "ItemPowUp", "ItemBomb");
        // Held at 60 each frame, so the challenge can't run out of time during the long test.
        run.EveryFrame(() => run.ui.currTime = 60f);
        run.StepTo(19.9);
        Assert.Empty(watch.spawns);
        // Stands for three collected power items, set just before the first item is due.
        run.wave.powItem = 3;
        run.StepTo(400);
        // Shows that items kept coming, so the lack of power items is due to the count and not to
        // a stopped schedule.
        Assert.True(watch.TimesOf("ItemBomb").Count() >= 8);
        Assert.Empty(watch.TimesOf("ItemPowUp"));
    }

    [Fact]
    public void TimeAttackMakesPowerItemsWhileFewerThanThreeWereCollected()
    {
        using var run = WaveRun.StartChallenge(1, seed: 2);
        var watch = new SpawnWatch(run, "ItemPowUp", "ItemBomb");
        run.EveryFrame(() => run.ui.currTime = 60f);
        // Keeps the count below three however many are made or picked up.
        run.EveryFrame(() => run.wave.powItem = 0);
        // A long run, so that the less frequent power item has many chances to appear.
        run.StepTo(900);
        Assert.NotEmpty(watch.TimesOf("ItemPowUp"));
        Assert.True(watch.TimesOf("ItemPowUp").Count() < watch.TimesOf("ItemBomb").Count());
        Assert.All(watch.spawns, s => Assert.True(s.time >= 20.0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void NoChallengeEverCallsABoss(int idx)
    {
        using var run = WaveRun.StartChallenge(idx);
        run.EveryFrame(() => run.ui.currTime = 60f);
        var watch = new SpawnWatch(run, Bosses);
        // Kill everything that comes, to pass any countdown many times over.
        run.EveryFrame(() =>
        {
            foreach (var pool in new[] { "E_Plane_WW1_A_0", "E_Plane_WW1_A_1", "EnemyA" })
            {
                // Copied to a list first, because a kill can change the set of active objects
                // during the loop.
                foreach (var g in run.Active(pool).ToList())
                {
                    var e = g.GetComponent<EnemyBase>()!;
                    // Skips enemies already dying, so none is killed twice.
                    if (e.state == Aircraft.Plane.PLANESTATE.LIVE)
                        WaveRun.Kill(e);
                }
            }
        });
        run.StepTo(150);
        // Well over the countdown of 8 that a normal run starts with, so a boss would have been
        // due.
        Assert.True(run.dm.killCnt >= 20, $"{run.dm.killCnt} kills");
        Assert.False(run.dm.isBossCnt);
        Assert.Empty(watch.spawns);
        Assert.False(run.wave.isBoss);
    }

    [Fact]
    public void OneHitOneKillMakesPlanesWithoutAnyCap()
    {
        using var run = WaveRun.StartChallenge(3);
        run.StepTo(90);
        // The limit still has a value in this mode; the number made passes it.
        Assert.True(run.wave.basicCnt > run.wave.currLimitBasicCnt, $"{run.wave.basicCnt} planes made");
    }

    [Fact]
    public void SlimeAttackSendsTheNextSlimeTenSecondsAfterTheFirstGenerationIsGone()
    {
        using var run = WaveRun.StartChallenge(4);
        var watch = new SpawnWatch(run, "Enemy_Slime");
        run.StepTo(2.1);
        Assert.Single(watch.spawns);
        Assert.Equal(1, run.wave.slimeCnt);
        run.StepTo(20);
        // Still alive: no second slime.
        Assert.Single(watch.spawns);
        var first = run.Active("Enemy_Slime").Single().GetComponent<EnemySlime>()!;
        // Enough damage to kill the first slime in one hit, which leaves two children.
        first.OnDamage(1f, 1f, 1e6f, first.transform.position);
        double killed = run.Now;
        var children = run.Active("Enemy_Slime").Count();
        Assert.Equal(2, children);
        // The children are not counted, so the wait for the next slime starts although they are
        // still alive.
        Assert.Equal(0, run.wave.slimeCnt);
        run.StepTo(killed + 9.8);
        // The first slime and its two children make three; the fourth spawn, between 9.8 and 10.3
        // s after the kill, is the next slime.
        Assert.Equal(3, watch.spawns.Count);
        run.StepTo(killed + 10.3);
        Assert.Equal(4, watch.spawns.Count);
        Assert.Equal(1, run.wave.slimeCnt);
    }

    [Fact]
    public void ChallengeWavesHoldWhilePaused()
    {
        using var run = WaveRun.StartChallenge(2);
        var watch = new SpawnWatch(run, "Enemy_Missile_A");
        // Pauses one second before the first volley, due at 3 s.
        run.StepTo(2);
        run.gm.GamePauseCtrl(true);
        run.StepTo(30);
        Assert.Empty(watch.spawns);
        run.gm.GamePauseCtrl(false);
        // One second after the pause ends the missile is out, so the wait went on from where it
        // stopped.
        run.StepTo(31);
        Assert.NotEmpty(watch.spawns);
    }
}
