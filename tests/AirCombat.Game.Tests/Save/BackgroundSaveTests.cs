/*
 * Checks background saving from both ends: through DataManager in a running TestGame, and through
 * BackgroundFileWriter alone. The game tests call FlushSave(true) before taking a baseline, so
 * that nothing left from start-up can reach the file later. They then change the balance and
 * compare it with what a newly made SaveStore loads from the same folder.
 */
using AirCombat.Game.Progress;
using AirCombat.Game.Progress.Storage;

namespace AirCombat.Game.Tests.Save;

public class BackgroundSaveTests
{
    private static int CoinsOnDisk(string dir) => new SaveStore(dir, _ => { }).Load()!.chars[0].getCoins;

    [Fact]
    public void SavesOfOneFrameCoalesceIntoOneWriteOffTheFrame()
    {
        using var game = TestGame.Start(options: new GameOptions { backgroundSaves = true });
        game.StepUntilMainMenu();
        var dm = game.Get<DataManager>();
        dm.FlushSave(true);
        int writes = dm.backgroundWrites;
        int before = CoinsOnDisk(game.dataDir);

        dm.CoinCtrl(5);
        dm.CoinCtrl(5);
        dm.GemCtrl(1);
        Assert.True(dm.isSaveDirty);
        Assert.Equal(before, CoinsOnDisk(game.dataDir));

        // One step hands all three changes over as a single save and clears isSaveDirty. The write
        // may still be running then, so the flush must come before the count and the file are
        // read.
        game.Step();
        Assert.False(dm.isSaveDirty);
        dm.FlushSave(true);
        Assert.Equal(writes + 1, dm.backgroundWrites);
        Assert.Equal(before + 10, CoinsOnDisk(game.dataDir));
        Assert.True(dm.lastSaveWritten);
    }

    [Fact]
    public void TheProgramsEndWritesWhatIsStillPending()
    {
        using var game = TestGame.Start(options: new GameOptions { backgroundSaves = true });
        game.StepUntilMainMenu();
        var dm = game.Get<DataManager>();
        dm.FlushSave(true);
        int before = CoinsOnDisk(game.dataDir);
        dm.CoinCtrl(7);
        // No step runs after CoinCtrl, so the 7 coins reach the disk only if quitting writes them.
        game.world.NotifyQuit();
        Assert.Equal(before + 7, CoinsOnDisk(game.dataDir));
    }

    [Fact]
    public void AWriterHandedBurstsWritesTheNewestAndFlushWaitsForIt()
    {
        var seen = new List<int>();
        using var writer = new BackgroundFileWriter(b =>
        {
            lock (seen)
                seen.Add(b.Span[0]);
            return true;
        }, "test writer");
        for (int i = 1; i <= 50; i++)
            writer.Submit(new[] { (byte)i });
        writer.Flush();
        // Skipped values are fine, reordered ones are not: 1, 17, 50 passes, while 17, 3, 50 or a
        // list ending in 49 fails.
        lock (seen)
        {
            Assert.Equal(50, seen[^1]);
            Assert.True(seen.Count <= 50);
            for (int i = 1; i < seen.Count; i++)
                Assert.True(seen[i] > seen[i - 1], "an older save was written after a newer one");
        }
        Assert.Equal(seen.Count, writer.completed);
    }
}
