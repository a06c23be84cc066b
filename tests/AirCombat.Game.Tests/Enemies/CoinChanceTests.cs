using AirCombat.Game.Enemies;

namespace AirCombat.Game.Tests.Enemies;

public class CoinChanceTests
{
    public static IEnumerable<object[]> Hits() => new[]
    {
        // maxHP, hitCoin, hit points after each hit (0 or less is the kill), chances taken by each hit
        new object[] { 40f, 3, new[] { 35f, 29f, 20f, 19.5f, 10f, 9f, 5f, 0f }, new[] { 0, 1, 0, 1, 0, 1, 0, 0 } },
        new object[] { 40f, 3, new[] { 5f }, new[] { 3 } },
        new object[] { 40f, 3, new[] { 25f, -3f }, new[] { 1, 2 } },
        new object[] { 9f, 1, new[] { 5f, 4f, 3.5f, -1f }, new[] { 0, 0, 1, 0 } },
        // A bar too short to split still pays every chance on the kill.
        new object[] { 2f, 3, new[] { 1f, 0f }, new[] { 0, 3 } },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void CoinChancesLieAtEqualStepsDownTheBarAndTheKillTakesTheRest(float maxHP, int hitCoin, float[] hpAfter, int[] expected)
    {
        int left = hitCoin;
        int point = EnemyBase.CoinPointFor(maxHP, hitCoin, left);
        var taken = new int[hpAfter.Length];
        for (int i = 0; i < hpAfter.Length; i++)
            taken[i] = EnemyBase.TakeCoinChances(ref left, ref point, maxHP, hitCoin, hpAfter[i], hpAfter[i] <= 0f);
        Assert.Equal(expected, taken);
        Assert.Equal(hitCoin, taken.Sum());
        Assert.Equal(0, left);
    }

    [Fact]
    public void AnEnemysChancesAreRestoredForEachLife()
    {
        using var run = WaveRun.Start(waves: false);
        var e = run.Make(SpawnIds.Item);
        int fresh = e.coinPoint;
        Assert.Equal(e.hitCoin, e.currHitCoin);
        Assert.True(e.hitCoin >= 2 && fresh > 0 && fresh < e.maxHP);
        // A hit to just under the first step takes one chance.
        e.OnDamage(1f, 1f, e.maxHP - fresh + 0.5f, false, false);
        Assert.Equal(e.hitCoin - 1, e.currHitCoin);
        WaveRun.Kill(e);
        Assert.Equal(0, e.currHitCoin);
        run.pools.Free(e.gameObject);
        run.Make(SpawnIds.Item);
        var again = run.Make(SpawnIds.Item);
        Assert.Same(e, again);
        Assert.Equal((again.hitCoin, fresh), (again.currHitCoin, again.coinPoint));
        Assert.Equal(again.maxHP, again.currHP);
    }
}
