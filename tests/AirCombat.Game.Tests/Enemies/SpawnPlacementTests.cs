/*
 * Tests where spawned objects appear and which pool they come from. SpawnOffset.Draw is sampled on
 * its own with fixed seeds, so its limits and spread are repeatable, and SpawnIds.PoolName is
 * checked as a plain lookup by id and stage. The last test goes through WaveManager.MakeEnemy to
 * show that real spawns keep the same distance and raise the wave counters.
 */
using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Game.Enemies;

namespace AirCombat.Game.Tests.Enemies;

public class SpawnPlacementTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12345)]
    public void NothingAppearsInsideTheBoxAroundThePlayerNorBeyondTheOuterRing(int seed)
    {
        var r = new GameRandom(seed);
        int pushedAcross = 0, pushedAlong = 0;
        var quadrants = new HashSet<(int, int)>();
        for (int i = 0; i < 4000; i++)
        {
            var o = SpawnOffset.Draw(r);
            Assert.Equal(0f, o.Y);
            Assert.True(MathF.Abs(o.X) >= 10f || MathF.Abs(o.Z) >= 20f, $"{o} lies in the no-spawn box");
            Assert.InRange(MathF.Abs(o.X), 0f, 20f);
            Assert.InRange(MathF.Abs(o.Z), 0f, 30f);
            pushedAcross += MathF.Abs(o.X) == 15f ? 1 : 0;
            pushedAlong += MathF.Abs(o.Z) == 25f ? 1 : 0;
            // A zero coordinate has sign 0 and would add a further pair, so a count of exactly 4
            // also shows that no draw lands on an axis.
            quadrants.Add((MathF.Sign(o.X), MathF.Sign(o.Z)));
        }
        // A draw inside the box is pushed out one way or the other, about a third of the draws.
        Assert.InRange(pushedAcross, 400, 1000);
        // With even draws over 20 by 30, the 10 by 20 box catches 200/600 of them, about 1333 of
        // 4000. Split between the two pushes that is some 667 each, well inside these limits.
        Assert.InRange(pushedAlong, 400, 1000);
        Assert.Equal(4, quadrants.Count);
    }

    [Theory]
    [InlineData(SpawnIds.Easy, 1, "E_Plane_Easy")]
    [InlineData(SpawnIds.Basic0, 1, "E_Plane_WW1_A_0")]
    [InlineData(SpawnIds.Basic0, 2, "E_Plane_WW2_A")]
    [InlineData(SpawnIds.Basic1, 1, "E_Plane_WW1_A_1")]
    [InlineData(SpawnIds.Basic1, 3, "E_Plane_WW2_B")]
    [InlineData(SpawnIds.Middle, 1, "EnemyA")]
    [InlineData(SpawnIds.Middle, 2, "E_Plane_WW2_C")]
    [InlineData(SpawnIds.Item, 5, "EnemyItemA")]
    [InlineData(SpawnIds.Boss2, 1, "EnemyBoss_2")]
    public void EachIdTakesItsPoolByStage(int id, int stageLv, string pool) => Assert.Equal(pool, SpawnIds.PoolName(id, stageLv));

    [Fact]
    public void MadeObjectsSitAroundThePlayerAtItsHeightAndRaiseTheirCounters()
    {
        using var run = WaveRun.Start(waves: false);
        var pc = run.gm.pc!.transform.position;
        var made = new List<Vector3>();
        for (int i = 0; i < 12; i++)
            made.Add(run.wave.MakeEnemy(i % 2 == 0 ? SpawnIds.Basic0 : SpawnIds.Middle)!.transform.position - pc);
        run.wave.MakeEnemy(SpawnIds.Mine);
        run.wave.MakeEnemy(SpawnIds.Easy);
        Assert.All(made, d => Assert.True(MathF.Abs(d.Y) < 1e-4f && (MathF.Abs(d.X) >= 10f || MathF.Abs(d.Z) >= 20f), d.ToString()));
        // Twelve alternating spawns give 6 and 6. The Easy plane is made too, yet basicCnt stays
        // at 6, so warm-up planes don't use up the basic cap.
        Assert.Equal((6, 6, 1), (run.wave.basicCnt, run.wave.middleCnt, run.wave.mineCnt));
    }
}
