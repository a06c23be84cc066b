/*
 * Checks that bosses lose pieces of their model in three stages as their hit points fall, and that
 * the pieces are put back or cleared away afterwards. Both tests start a run without waves and
 * make the boss themselves. The first wears the boss down hit by hit, then frees it and takes it
 * from the pool again to compare it with its first state. The second resets the run while pieces
 * are still falling.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies;
using AirCombat.Game.Enemies.Breakup;

namespace AirCombat.Game.Tests.Enemies;

public class BossBreakupTests
{
    /// <summary>
    /// Stages count from 1, so the share for a stage sits at index stage - 1.
    /// </summary>
    private static readonly float[] Shares = BossBreakup.StageShares.ToArray();

    [Theory]
    [InlineData(SpawnIds.Boss1, 0.02f)]
    [InlineData(SpawnIds.Boss2, 0.02f)]
    [InlineData(SpawnIds.Boss3, 0.02f)]
    // One heavy hit falls through two stages at once.
    [InlineData(SpawnIds.Boss1, 0.55f)]
    [InlineData(SpawnIds.Boss3, 0.55f)]
    public void ABossWornDownShedsEachStageOnceAtItsShareAndComesBackWholeFromItsPool(int id, float step)
    {
        using var run = WaveRun.Start(waves: false);
        var boss = run.Make(id);
        run.Step();
        var breakup = boss.breakup!;
        var parts = breakup.parts;
        Assert.Equal(new[] { 1, 2, 3 }, parts.Select(p => p.stage).Distinct().Order());
        // The rest pose is recorded before any damage, in the order of parts, and compared index
        // by index once the boss is reused.
        var rest = parts.Select(p => (p.transform.localPosition, p.transform.localRotation)).ToArray();
        // Compared again at the end: the bursts have to come from copies the pool already holds,
        // without making it grow.
        int burstCopies = run.pools.TotalCopies(BossBreakup.BurstPool);
        float maxHP = boss.maxHP, speed = boss.maxSpeed, range = boss.fireRange;
        var detachedAt = new float?[parts.Length];

        // Down to a tenth, alive.
        while (boss.currHP > maxHP * 0.11f)
        {
            int burstsBefore = run.Active(BossBreakup.BurstPool).Count();
            // The cap keeps the boss at a tenth or more, so it never dies here. With a step of
            // 0.55 the bar goes from 100% to 45%, and the second hit is cut to 35% to stop at 10%.
            // The loop ends at 11% so that rounding near 10% cannot leave it dealing hits of
            // almost nothing.
            boss.OnDamage(1f, 1f, MathF.Min(maxHP * step, boss.currHP - maxHP * 0.1f), false, false);
            float share = boss.currHP / maxHP;
            int shed = 0;
            for (int i = 0; i < parts.Length; i++)
            {
                // Compared both ways: a part that drops too early fails just like one that hangs
                // on too long.
                bool due = share <= Shares[parts[i].stage - 1];
                Assert.True(due == parts[i].isLoose, $"{boss.name} {parts[i].name} at {share:P0}: loose {parts[i].isLoose}");
                if (parts[i].isLoose && detachedAt[i] == null)
                {
                    detachedAt[i] = share;
                    shed++;
                    Assert.True(parts[i].wound.All(w => w.isPlaying), $"{parts[i].name}'s stump should burn");
                }
            }
            // One burst per piece shed by this hit. The count is taken before time moves on,
            // because older bursts may end during the steps that follow.
            Assert.Equal(burstsBefore + shed, run.Active(BossBreakup.BurstPool).Count());
            run.Step(6);
        }
        Assert.All(parts, p => Assert.True(p.isLoose, p.name));
        // The pieces fall away and are gone; the stumps go on smoking behind the boss.
        run.Step(60 * 5);
        Assert.All(parts, p => Assert.False(p.gameObject.activeSelf, p.name));
        Assert.All(parts, p => Assert.True(p.wound.All(w => w.isPlaying && w.aliveCount > 0), p.name));
        // Looks only: the boss flies, fires and counts its hit points as before.
        Assert.Equal((maxHP, speed, range, AirCombat.Game.Aircraft.Plane.PLANESTATE.LIVE), (boss.maxHP, boss.maxSpeed, boss.fireRange, boss.state));
        Assert.Equal(burstCopies, run.pools.TotalCopies(BossBreakup.BurstPool));

        run.pools.Free(boss.gameObject);
        var again = run.Make(id);
        // The checks below mean something only if the pool hands back the very boss that was
        // damaged.
        Assert.Same(boss, again);
        run.Step();
        Assert.Equal(0, again.breakup!.stage);
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            Assert.True(p.gameObject.activeInHierarchy && !p.isLoose, p.name);
            Assert.Equal(rest[i], (p.transform.localPosition, p.transform.localRotation));
            Assert.Equal(Vector3.One, p.transform.localScale);
            // Stopping the emitters would not be enough: particles left from the last life must be
            // gone as well.
            Assert.All(p.wound, w => Assert.Equal(0, w.aliveCount));
            Assert.False(p.scar!.activeSelf);
        }
    }

    [Fact]
    public void NoPieceIsLeftFlyingOrBurningAfterTheRunIsReset()
    {
        using var run = WaveRun.Start(waves: false);
        var boss = run.Make(SpawnIds.Boss1);
        run.Step();
        // One hit for 80% leaves a fifth of the bar, which is low enough for all three stages.
        boss.OnDamage(1f, 1f, boss.maxHP * 0.8f, false, false);
        Assert.All(boss.breakup!.parts, p => Assert.True(p.isLoose));
        run.Step(20);
        run.gm.ReturnBtnResetGame();
        run.Step(60 * 3);
        Assert.False(boss.gameObject.activeInHierarchy);
        Assert.Empty(run.Active(BossBreakup.BurstPool));
        var shown = new List<BrokenPart>();
        // The search starts from every root object, so a piece that no longer hangs under its boss
        // is found too.
        foreach (var root in run.world.RootObjects)
        {
            var found = new List<BrokenPart>();
            root.GetComponentsInChildren(found);
            shown.AddRange(found);
        }
        Assert.Empty(shown);
    }
}
