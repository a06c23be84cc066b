/*
 * Checks when bosses appear and in what order. The first test kills enemies one at a time through
 * three rounds and follows the countdown, the boss bar, the boss itself and the stage level. The
 * second calls twelve bosses directly and looks at them in groups of three. Waves are off, so
 * every counted kill is the test's own.
 */
using AirCombat.Game.Enemies;

namespace AirCombat.Game.Tests.Enemies;

public class BossCycleTests
{
    private static readonly string[] BossPools = { "EnemyBoss_1", "EnemyBoss_2", "EnemyBoss_3" };

    [Fact]
    public void BossesComeAfterEightElevenAndFourteenCountedKillsAndWarmUpKillsDoNotCount()
    {
        using var run = WaveRun.Start(waves: false);
        var dm = run.dm;
        var wave = run.wave;
        Assert.Equal((true, 8), (dm.isBossCnt, dm.bossCntVal));
        for (int i = 0; i < 10; i++)
            WaveRun.Kill(run.Make(SpawnIds.Easy));
        Assert.Equal((true, 8), (dm.isBossCnt, dm.bossCntVal));
        Assert.Equal(10, dm.killCnt);

        int[] countdowns = { 8, 11, 14 };
        for (int round = 0; round < countdowns.Length; round++)
        {
            // The boss's own kill already counted toward this countdown.
            int kills = round == 0 ? countdowns[round] : countdowns[round] - 1;
            // Stops one kill short so the state with one left can be checked. In the first round
            // that is 7 kills of 8; in the second, 9 of the remaining 10.
            for (int i = 0; i < kills - 1; i++)
                WaveRun.Kill(run.Make(SpawnIds.Basic0));
            Assert.Equal((true, 1), (dm.isBossCnt, dm.bossCntVal));
            Assert.False(run.ui.isBossBarRun);
            WaveRun.Kill(run.Make(SpawnIds.Basic0));
            Assert.False(dm.isBossCnt);
            Assert.True(run.ui.isBossBarRun);

            // The bar fills over 50 s of flight; past 60 % the waves know a boss is coming.
            run.StepTo(run.Now + 31);
            // 31 of 50 seconds is 62%, just past the mark.
            Assert.True(wave.isBoss);
            // Now 51 seconds have passed, so the bar is full and the boss is out.
            run.StepTo(run.Now + 20);
            var boss = BossPools.SelectMany(run.Active).Single().GetComponent<EnemyBase>()!;
            Assert.True(EnemyBase.IsBoss(boss.eType));
            WaveRun.Kill(boss);
            Assert.Equal(countdowns[round] + 3, wave.currBossCnt);
            // The next countdown is three longer and has already lost one to the boss's own kill:
            // after the first boss, 8 + 3 - 1 = 10.
            Assert.Equal((true, countdowns[round] + 2), (dm.isBossCnt, dm.bossCntVal));
            Assert.False(wave.isBoss);
            Assert.Equal(round + 2, wave.stageLv);
            run.StepTo(run.Now + 20);
        }
        // Three bosses have raised the stage level to 4, and the same spawn id now yields this
        // plane.
        Assert.Equal("E_Plane_WW2_A", run.wave.MakeEnemy(SpawnIds.Basic0)!.name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WithinEachRoundOfThreeEveryBossComesOnce(int seed)
    {
        using var run = WaveRun.Start(seed, waves: false);
        var order = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            run.wave.CallBoss();
            var boss = BossPools.SelectMany(run.Active).Single();
            order.Add(boss.name);
            // The boss goes back at once, otherwise Single would find two on the next pass.
            run.pools.Free(boss);
        }
        for (int round = 0; round < 4; round++)
            Assert.Equal(BossPools, order.Skip(round * 3).Take(3).Order());
        // Each round is joined into one string; at least two of the four strings must differ.
        Assert.True(order.Distinct().Count() == 3 && Enumerable.Range(0, 4).Select(r => string.Join(",", order.Skip(r * 3).Take(3))).Distinct().Count() > 1,
            "the rounds should not all come in the same order");
    }
}
