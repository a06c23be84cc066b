/*
 * Tests how SaveStore keeps a player's progress on disk through sound saves, damaged files and
 * failing file operations. Each test works in its own temporary directory, usually writing with
 * one store and loading with a new one, so that the result comes from the files and not from what
 * a store remembers. The coin count marks which save came back. FailingFiles replaces the file
 * layer and makes one named operation fail, and the shared log shows what the store reported along
 * the way.
 */
using AirCombat.Game.Progress.Storage;
using DataInfo;

namespace AirCombat.Game.Tests.Save;

public class SaveStoreTests
{
    /// <summary>
    /// Collects the lines of every store a test creates, so counts and positions cover the whole
    /// test and not one store.
    /// </summary>
    private readonly List<string> log = new();

    private SaveStore Store(TempDirectory dir) => new(dir.Path, log.Add);

    /// <summary>
    /// Only the coins differ between two such graphs, which makes them a label: 1 is the older save
    /// and 2 the newer.
    /// </summary>
    private static GameData WithCoins(int coins)
    {
        var g = SaveFixtures.Filled();
        g.mervok.getCoins = coins;
        return g;
    }

    [Fact]
    public void The_file_is_the_data_directory_joined_with_the_file_name()
    {
        using var dir = new TempDirectory();
        Assert.Equal(Path.Combine(dir.Path, "ZarvData.dat"), Store(dir).DataPath);
    }

    [Fact]
    public void A_save_loads_back_and_the_one_before_stays_as_the_backup()
    {
        using var dir = new TempDirectory();
        var store = Store(dir);

        Assert.True(store.Save(WithCoins(1)));
        Assert.True(store.Save(WithCoins(2)));

        // A new store has to read the file, so this proves the second save reached the disk.
        Assert.Equal(2, Store(dir).Load()!.mervok.getCoins);
        Assert.Equal(1, SaveReader.Read(File.ReadAllBytes(store.BackupPath)).mervok.getCoins);
        // The exact list also proves that no temporary file is left after a save.
        Assert.Equal(new[] { "ZarvData.dat", "ZarvData.dat.bak" }, dir.FileNames());
        Assert.Empty(log);
    }

    [Fact]
    public void No_file_starts_a_new_game_with_one_line()
    {
        using var dir = new TempDirectory();

        Assert.Null(Store(dir).Load());
        Assert.Single(log);
        Assert.Contains("starting a new game", log[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("not a save")]
    [InlineData("too large")]
    public void An_unreadable_file_is_set_aside_and_the_backup_is_loaded(string damage)
    {
        using var dir = new TempDirectory();
        var store = Store(dir);
        // Two saves are needed: the second turns the first into the backup, which is the one
        // expected back after the damage.
        store.Save(WithCoins(1));
        store.Save(WithCoins(2));
        Damage(store.DataPath, damage);
        long damagedLength = new FileInfo(store.DataPath).Length;

        var g = Store(dir).Load();

        Assert.Equal(1, g!.mervok.getCoins);
        // The damaged file was renamed and the backup was read where it lies, so no main file
        // exists until the next save.
        Assert.Equal(new[] { "ZarvData.dat.bak", "ZarvData.dat.unreadable-1" }, dir.FileNames());
        // An equal length shows that the file was kept whole, including the empty and the
        // oversized one.
        Assert.Equal(damagedLength, new FileInfo(dir.File("ZarvData.dat.unreadable-1")).Length);
        Assert.Equal(2, log.Count);
        Assert.Contains("unreadable-1", log[0], StringComparison.Ordinal);
        Assert.Contains("backup", log[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_set_aside_file_never_overwrites_an_earlier_one()
    {
        using var dir = new TempDirectory();
        var store = Store(dir);
        // With the first name taken, the two damaged files must go on to -2 and -3.
        File.WriteAllText(dir.File("ZarvData.dat.unreadable-1"), "earlier");
        File.WriteAllText(store.DataPath, "damaged once");
        Store(dir).Load();
        // Puts a main file back after the load moved the damaged one away; the next line then
        // damages it again.
        store.Save(WithCoins(3));
        File.WriteAllText(store.DataPath, "damaged twice");

        Store(dir).Load();

        Assert.Equal("earlier", File.ReadAllText(dir.File("ZarvData.dat.unreadable-1")));
        Assert.Equal("damaged once", File.ReadAllText(dir.File("ZarvData.dat.unreadable-2")));
        Assert.Equal("damaged twice", File.ReadAllText(dir.File("ZarvData.dat.unreadable-3")));
    }

    [Fact]
    public void When_file_and_backup_are_unreadable_both_are_kept_and_a_new_game_starts()
    {
        using var dir = new TempDirectory();
        var store = Store(dir);
        File.WriteAllText(store.DataPath, "junk");
        File.WriteAllText(store.BackupPath, "more junk");

        Assert.Null(Store(dir).Load());
        Assert.True(store.Save(WithCoins(5)));

        Assert.Equal(new[] { "ZarvData.dat", "ZarvData.dat.bak.unreadable-1", "ZarvData.dat.unreadable-1" }, dir.FileNames());
        // The new-game line is the third and last, so the successful save in between added none.
        Assert.Equal(3, log.Count);
        Assert.Contains("new game", log[2], StringComparison.Ordinal);
    }

    // With no way to set the damaged file aside it stays in place, untouched by every later save;
    // play goes on from the backup, and the saves land in the backup's place.
    [Theory]
    [InlineData("AsideTaken")]
    [InlineData("Move")]
    public void An_unreadable_file_that_cannot_be_set_aside_is_never_overwritten(string failing)
    {
        // These saves go through working files and leave 2 in the main file and 1 in the backup;
        // only the store made below meets the failure.
        using var dir = new TempDirectory();
        Store(dir).Save(WithCoins(1));
        Store(dir).Save(WithCoins(2));
        File.WriteAllText(Store(dir).DataPath, "damaged");
        var store = new SaveStore(dir.Path, log.Add, new FailingFiles(failing));

        Assert.Equal(1, store.Load()!.mervok.getCoins);
        // The damaged file still holds the main place, so this save and the next must both go to
        // the backup's place without touching it.
        Assert.True(store.Save(WithCoins(3)));
        Assert.True(store.Save(WithCoins(4)));

        Assert.Equal("damaged", File.ReadAllText(store.DataPath));
        var again = new SaveStore(dir.Path, log.Add, new FailingFiles(failing));
        // A restart under the same failure finds the newest save, 4, which proves that the
        // redirected saves can be loaded again.
        Assert.Equal(4, again.Load()!.mervok.getCoins);
        Assert.Equal("damaged", File.ReadAllText(store.DataPath));
        Assert.Contains(log, l => l.Contains("not overwritten", StringComparison.Ordinal));
    }

    [Fact]
    public void When_neither_unreadable_file_can_be_set_aside_nothing_is_written_and_the_save_says_so()
    {
        using var dir = new TempDirectory();
        var store = new SaveStore(dir.Path, log.Add, new FailingFiles("AsideTaken"));
        File.WriteAllText(store.DataPath, "damaged");
        File.WriteAllText(store.BackupPath, "damaged too");

        Assert.Null(store.Load());
        // Both places hold files that could not be moved away, so the only way to write would
        // destroy one of them; Save returns false instead.
        Assert.False(store.Save(WithCoins(5)));

        Assert.Equal("damaged", File.ReadAllText(store.DataPath));
        Assert.Equal("damaged too", File.ReadAllText(store.BackupPath));
        // The failed save comes after the load's own lines, so its message is the last one.
        Assert.Contains("Could not write", log[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_with_a_backup_loads_the_backup()
    {
        using var dir = new TempDirectory();
        var store = Store(dir);
        store.Save(WithCoins(1));
        store.Save(WithCoins(2));
        File.Delete(store.DataPath);

        // Save 2 went with the deleted file, so the older save is the best that is left.
        Assert.Equal(1, Store(dir).Load()!.mervok.getCoins);
        Assert.Single(log);
    }

    [Theory]
    [InlineData("WriteDurable")]
    [InlineData("Replace")]
    [InlineData("CreateDirectory")]
    public void A_failed_write_is_logged_once_and_the_previous_file_stays(string failing)
    {
        using var dir = new TempDirectory();
        Store(dir).Save(WithCoins(1));
        // The first save used working files, so there is a sound file for the failing save to
        // spare.
        var store = new SaveStore(dir.Path, log.Add, new FailingFiles(failing));

        Assert.False(store.Save(WithCoins(2)));

        Assert.Single(log);
        Assert.Contains("Could not write", log[0], StringComparison.Ordinal);
        // Loads through working files again, to see what is really on disk after the failure.
        Assert.Equal(1, Store(dir).Load()!.mervok.getCoins);
        // The failed save must clean up its temporary file, whichever step failed.
        Assert.DoesNotContain("ZarvData.dat.tmp", dir.FileNames());
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_treated_as_unreadable()
    {
        using var dir = new TempDirectory();
        Store(dir).Save(WithCoins(1));
        Store(dir).Save(WithCoins(2));
        var store = new SaveStore(dir.Path, log.Add, new FailingFiles("ReadAll"));

        // The read failure hits the backup as well, so two sound saves on disk still give no game.
        Assert.Null(store.Load());
        Assert.Equal(3, log.Count);
    }

    private static void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "empty":
                File.WriteAllBytes(path, Array.Empty<byte>());
                break;
            case "truncated":
                var bytes = File.ReadAllBytes(path);
                // Integer arithmetic keeps the first two thirds: 1000 bytes become 666, a sound
                // beginning with a missing end.
                File.WriteAllBytes(path, bytes[..(bytes.Length * 2 / 3)]);
                break;
            case "not a save":
                File.WriteAllText(path, "<xml>this is not it</xml>");
                break;
            case "too large":
                // SetLength grows the sound save to one byte past the limit, without a buffer of
                // that size in the test.
                using (var f = new FileStream(path, FileMode.Open))
                    f.SetLength(SaveStore.MaxFileBytes + 1);
                break;
        }
    }
}
