using AirCombat.Game.Progress.Storage;
using DataInfo;

namespace AirCombat.Game.Tests.Save;

/// <summary>A crash at any step of a save leaves the old or the new state on disk, never a file that does not load.</summary>
public class CrashTests
{
    private static GameData WithCoins(int coins)
    {
        var g = SaveFixtures.Filled();
        g.mervok.getCoins = coins;
        return g;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_crash_between_any_two_steps_leaves_a_save_that_loads(int earlierSaves)
    {
        int crashes = 0;
        for (int crashAt = 0; ; crashAt++)
        {
            using var dir = new TempDirectory();
            var log = new List<string>();
            for (int i = 1; i <= earlierSaves; i++)
                new SaveStore(dir.Path, log.Add).Save(WithCoins(i));
            var files = new CrashingFiles(crashAt);

            try
            {
                new SaveStore(dir.Path, log.Add, files).Save(WithCoins(100));
            }
            catch (SimulatedCrash)
            {
                crashes++;
            }

            var restarted = new SaveStore(dir.Path, log.Add);
            var loaded = restarted.Load();
            Assert.DoesNotContain(log, l => l.Contains("could not be read", StringComparison.Ordinal));
            if (earlierSaves == 0)
                Assert.True(loaded == null || loaded.mervok.getCoins == 100, $"crash at {crashAt}");
            else
                Assert.True(loaded != null && (loaded.mervok.getCoins == earlierSaves || loaded.mervok.getCoins == 100), $"crash at {crashAt}");

            // The game plays on: the next save after the restart succeeds and loads.
            Assert.True(restarted.Save(WithCoins(200)));
            Assert.Equal(200, new SaveStore(dir.Path, log.Add).Load()!.mervok.getCoins);

            if (files.Survived)
                break;
        }
        Assert.True(crashes >= 3, $"only {crashes} crash points were reached");
    }
}
