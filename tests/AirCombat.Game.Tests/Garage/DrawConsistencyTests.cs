/*
 * Runs three hundred random-box purchases from a fixed seed and checks after each one that the
 * purse, the owned list, the remaining list and the garage strip still agree. Balances and the
 * owned count are read just before a purchase, so its result can be judged as a paid draw or a
 * refusal. After the loop the save file is copied to a new folder, a second game starts from it,
 * and the same consistency check runs on the reloaded data.
 */
using AirCombat.Engine.Math;

namespace AirCombat.Game.Tests.Garage;

public class DrawConsistencyTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void ThreeHundredSeededDrawsKeepTheSaveConsistent(int seed)
    {
        string dir = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        using (var run = GarageRun.Start(seed))
        {
            var box = run.box;
            var data = run.data;
            int n = run.dm.planes.Count;
            // Enough for most coin draws; the gems run out part way, so shortages come too.
            run.pilot.getCoins = 200 * 250;
            run.pilot.getGems = 100 * 30;
            // The currency comes from a generator of the test's own, so the order of coin and gem
            // attempts depends only on the seed and not on how many numbers the game draws.
            var pick = new GameRandom(seed);
            for (int i = 0; i < 300; i++)
            {
                bool coins = pick.Range(0, 2) == 0;
                int coinsBefore = run.pilot.getCoins, gemsBefore = run.pilot.getGems, ownedBefore = data.getPlanes.Count;
                bool wasOwned = false;
                // Read before the purchase, because a grant can raise the tier and the draw must
                // be judged by the one in force when it was made.
                int tier = run.pilot.planeCutOff;
                // A negative result is a refusal, which must leave both balances as they were.
                int a = box.Purchase(coins);
                if (a >= 0)
                {
                    // A paid draw that leaves the owned count unchanged has repeated an aircraft.
                    wasOwned = data.getPlanes.Count == ownedBefore;
                    Assert.Equal(coinsBefore - (coins ? 200 : 0), run.pilot.getCoins);
                    Assert.Equal(gemsBefore - (coins ? 0 : 100), run.pilot.getGems);
                    Assert.Equal(a, data.selPlaneId);
                    Assert.False(box.IsGroupPlane(a));
                    // A gem draw never repeats an owned aircraft; a coin draw stays within the tier and never gives the first candidate.
                    Assert.False(!coins && wasOwned);
                    if (coins)
                    {
                        Assert.True(run.dm.planes[a].planeLv <= tier, $"aircraft {a} is above tier {tier}");
                        Assert.NotEqual(0, a);
                    }
                }
                else
                {
                    Assert.Equal(coinsBefore, run.pilot.getCoins);
                    Assert.Equal(gemsBefore, run.pilot.getGems);
                }
                Assert.True(run.pilot.getCoins >= 0 && run.pilot.getGems >= 0);
                AssertConsistent(run, n);
            }
            Directory.CreateDirectory(dir);
            File.Copy(Path.Combine(run.game.dataDir, "ZarvData.dat"), Path.Combine(dir, "ZarvData.dat"));
            // Nothing here asks for a save, so the equal lists and balances below show that the
            // purchases wrote themselves to disk.
            var owned = data.getPlanes.ToArray();
            using var again = GarageRun.Start(seed, dir);
            Assert.Equal(owned, again.data.getPlanes);
            Assert.Equal(run.pilot.getCoins, again.pilot.getCoins);
            Assert.Equal(run.pilot.getGems, again.pilot.getGems);
            AssertConsistent(again, n);
        }
    }

    // Owned ascending and distinct; the remaining list holds exactly the ordinary aircraft not owned.
    private static void AssertConsistent(GarageRun run, int n)
    {
        var owned = run.data.getPlanes;
        for (int k = 1; k < owned.Count; k++)
            Assert.True(owned[k - 1] < owned[k], $"owned list out of order at {k}");
        var remain = new HashSet<int>(run.data.remainPlanes);
        // A duplicate in the list would make the set smaller than the list.
        Assert.Equal(run.data.remainPlanes.Count, remain.Count);
        for (int id = 0; id < n; id++)
        {
            // The binary search is valid only because the loop above has proved the list
            // ascending; a found id gives an index of zero or more.
            bool isOwned = owned.BinarySearch(id) >= 0;
            Assert.False(isOwned && remain.Contains(id), $"aircraft {id} is owned and remaining");
            if (!run.box.IsGroupPlane(id))
                Assert.True(isOwned || remain.Contains(id), $"aircraft {id} is neither owned nor remaining");
            else
                Assert.DoesNotContain(id, remain);
        }
        Assert.Equal(owned.Count, run.garage.garPlanePoints.Count(p => p.isGet));
    }
}
