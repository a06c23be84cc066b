/*
 * Measures the odds of the item drop tables by calling each one many times and comparing the
 * observed shares with exact fractions. Run feeds a seeded random source and a DropCounter to the
 * table, closing each call so that it counts as one outcome. AssertShares then checks the shares,
 * their sum and the absence of unlisted outcomes. A last test checks that the drop spot is set
 * before anything is dropped.
 */
using AirCombat.Engine.Math;
using AirCombat.Game.Items;

namespace AirCombat.Game.Tests.Items;

/// <summary>Each drop table's odds, measured over many calls on a seeded source.</summary>
public sealed class DropTableTests
{
    private const int Calls = 240_000;

    // Four standard errors of the rarest share measured here stay well under this.
    private const double Tolerance = 0.004;

    /// <summary>
    /// One random source serves the whole series, and the fixed seed makes a failure repeatable.
    /// Creating the source inside the loop would repeat the same first draw.
    /// </summary>
    private static DropCounter Run(Action<GameRandom, DropCounter> table, int seed = 7)
    {
        var r = new GameRandom(seed);
        var sink = new DropCounter();
        for (int i = 0; i < Calls; i++)
        {
            table(r, sink);
            sink.EndCall();
        }
        return sink;
    }

    private static void AssertShares(DropCounter sink, (string outcome, double share)[] expected)
    {
        double total = 0;
        foreach (var (outcome, share) in expected)
        {
            Assert.True(Math.Abs(sink.Share(outcome) - share) < Tolerance, $"{outcome}: {sink.Share(outcome):F4}, expected {share:F4}");
            total += share;
        }
        // This checks the expected list itself: fractions that do not add up to 1 point to a
        // mistake in the test's own table.
        Assert.Equal(1.0, total, 6);
        // Nothing outside the table came up.
        Assert.Equal(expected.Length, sink.outcomes.Count);
    }

    /// <summary>
    /// Each name selects a case in the switch below. A new table needs an entry in both places to
    /// be measured.
    /// </summary>
    public static TheoryData<string> Tables => new() { "basic", "middle", "middleAtCaps", "middleRare", "itemEnemy", "boss", "coin", "timeAttack", "oneKill", "slime", "slimeElsewhere" };

    [Theory]
    [MemberData(nameof(Tables))]
    public void TheTableDropsWithItsOdds(string table)
    {
        switch (table)
        {
            case "basic":
                AssertShares(Run((r, s) => ItemDropTables.Basic(r, s)), new[]
                {
                    ("nothing", 1 / 2.0), ("COIN", 1 / 4.0), ("BOMB", 1 / 8.0), ("HEART", 1 / 16.0), ("INFINITE", 1 / 32.0), ("SHIELD", 1 / 32.0),
                });
                break;
            // BULLETUP can come from two branches, 1/12 and 1/16, and the shares add up because
            // both end in the same outcome. The numbers passed in are the upgrades taken, then the
            // speed, range and power levels.
            case "middle":
                AssertShares(Run((r, s) => ItemDropTables.Middle(r, s, 0, 0, 0, 0)), new[]
                {
                    ("HEART", 1 / 12.0), ("INFINITE", 1 / 12.0), ("BULLETUP", 1 / 12.0 + 1 / 16.0), ("BOMB", 1 / 8.0), ("GEM", 1 / 16.0),
                    ("SHIELD", 1 / 16.0), ("TWOCOINS", 1 / 4.0), ("HPUP", 1 / 16.0), ("SPEEDUP", 1 / 24.0), ("RANGEUP", 1 / 24.0), ("POWUP", 1 / 24.0),
                });
                break;
            case "middleAtCaps":
                // Speed past 1, range past 2 and power at 5 turn their upgrades into gems.
                AssertShares(Run((r, s) => ItemDropTables.Middle(r, s, 0, 2, 3, 5)), new[]
                {
                    ("HEART", 1 / 12.0), ("INFINITE", 1 / 12.0), ("BULLETUP", 1 / 12.0 + 1 / 16.0), ("BOMB", 1 / 8.0), ("GEM", 1 / 16.0 + 1 / 8.0),
                    ("SHIELD", 1 / 16.0), ("TWOCOINS", 1 / 4.0), ("HPUP", 1 / 16.0),
                });
                break;
            case "middleRare":
                // Eight upgrades taken: the upgrade branch gives an upgrade 2 times in 10, two coins the rest.
                AssertShares(Run((r, s) => ItemDropTables.Middle(r, s, 8, 0, 0, 0)), new[]
                {
                    ("HEART", 1 / 12.0), ("INFINITE", 1 / 12.0), ("BULLETUP", 1 / 12.0 + 1 / 80.0), ("BOMB", 1 / 8.0), ("GEM", 1 / 16.0),
                    ("SHIELD", 1 / 16.0), ("TWOCOINS", 1 / 4.0 + 1 / 5.0), ("HPUP", 1 / 80.0), ("SPEEDUP", 1 / 120.0), ("RANGEUP", 1 / 120.0), ("POWUP", 1 / 120.0),
                });
                break;
            case "itemEnemy":
                // Every outcome ends in a gem burst; in 8 of 15 calls another item comes before
                // it.
                AssertShares(Run((r, s) => ItemDropTables.ItemEnemy(r, s)), new[]
                {
                    ("GEMBURST", 7 / 15.0), ("BULLETUP+GEMBURST", 1 / 15.0), ("RANGEUP+GEMBURST", 1 / 15.0), ("HEARTFULL+GEMBURST", 3 / 15.0),
                    ("POWUP+GEMBURST", 1 / 15.0), ("SPEEDUP+GEMBURST", 1 / 15.0), ("HPUP+GEMBURST", 1 / 15.0),
                });
                break;
            case "boss":
                AssertShares(Run((r, s) => ItemDropTables.Boss(r, s)), new[]
                {
                    ("POWUP+COINBURST", 1 / 3.0), ("RANGEUP+COINBURST", 1 / 3.0), ("SPEEDUP+COINBURST", 1 / 3.0),
                });
                break;
            case "coin":
                // This table takes no random source, so the single outcome must fill every call.
                AssertShares(Run((_, s) => ItemDropTables.Coin(s)), new[] { ("COIN", 1.0) });
                break;
            case "timeAttack":
                AssertShares(Run((r, s) => ItemDropTables.TimeAttack(r, s)), new[] { ("nothing", 4 / 5.0), ("GEM", 1 / 5.0) });
                break;
            case "oneKill":
                // One call in five drops something, split 1 : 3 : 8 among gem, bomb and coin,
                // which gives twelfths of 1/5, or sixtieths.
                AssertShares(Run((r, s) => ItemDropTables.OneKill(r, s)), new[]
                {
                    ("nothing", 4 / 5.0), ("GEM", 1 / 60.0), ("BOMB", 3 / 60.0), ("COIN", 8 / 60.0),
                });
                break;
            case "slime":
                // The last argument switches the table on. With false, the case below expects no
                // drop at all.
                AssertShares(Run((r, s) => ItemDropTables.SlimeAttack(r, s, true)), new[] { ("RANGEUP", 2 / 12.0), ("GEM", 1 / 12.0), ("COIN", 9 / 12.0) });
                break;
            case "slimeElsewhere":
                AssertShares(Run((r, s) => ItemDropTables.SlimeAttack(r, s, false)), new[] { ("nothing", 1.0) });
                break;
        }
    }

    [Fact]
    public void EveryDropFollowsItsSpotAndAMissedBasicDropLeavesTheSpotAlone()
    {
        var basic = Run((r, s) => ItemDropTables.Basic(r, s));
        Assert.Equal(0, basic.dropsWithoutPlace);
        // A plane that drops nothing does not move the spot either.
        Assert.Equal(basic.calls - basic.outcomes["nothing"], basic.placesBeforeDrops);
        var middle = Run((r, s) => ItemDropTables.Middle(r, s, 3, 1, 1, 1));
        // The middle table always drops something, so every call has to place first.
        Assert.Equal(middle.calls, middle.placesBeforeDrops);
        var slime = Run((r, s) => ItemDropTables.SlimeAttack(r, s, false));
        Assert.Equal(0, slime.placesBeforeDrops);
    }
}
