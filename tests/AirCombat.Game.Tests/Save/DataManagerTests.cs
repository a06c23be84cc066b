/*
 * Runs DataManager in a bare World over temporary folders and compares its memory with the save
 * file. Start plays the part of a program start: it builds a world on the shared data folder, adds
 * the manager and loads. A second Start in one test therefore finds the file the first one left.
 * OnDisk decodes that file directly with SaveReader, without SaveStore or the manager. No test
 * steps the world before reading the file, so they rely on changes being written during the call
 * itself.
 */
using AirCombat.Engine.Core;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Progress;
using AirCombat.Game.Progress.Storage;
using DataInfo;

namespace AirCombat.Game.Tests.Save;

public sealed class DataManagerTests : IDisposable
{
    /// <summary>
    /// The world clock is set to this moment, so a new player's freeCoinTime can be compared
    /// exactly.
    /// </summary>
    private static readonly DateTime Now = new(2030, 4, 5, 6, 7, 8, DateTimeKind.Utc);

    private readonly TempDirectory dir = new();
    private readonly TempDirectory assets = new();

    public void Dispose()
    {
        dir.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// Each value in maxHp makes one aircraft. The roster must be set before Load, which builds the
    /// ownership lists and the records from it.
    /// </summary>
    private DataManager Start(params float[] maxHp)
    {
        var world = new World(new WorldOptions { seed = 1, dataDirectory = dir.Path, assetDirectory = assets.Path, systemLanguage = "en" });
        world.Platform.Clock.SetUtc(Now);
        var dm = new GameObject("DataManager", world).AddComponent<DataManager>();
        dm.planes = TestRoster.WithHitPoints(maxHp);
        dm.ResetGameData(true);
        dm.Load();
        return dm;
    }

    private GameData OnDisk() => SaveReader.Read(File.ReadAllBytes(Path.Combine(dir.Path, SaveStore.FileName)));

    [Fact]
    public void A_first_start_makes_a_new_player_and_writes_the_file()
    {
        var dm = Start(3f, 4.9f, 7f);
        var g = dm.gameData;

        Assert.Equal(Path.Combine(dir.Path, "ZarvData.dat"), dm.dataPath);
        Assert.Equal(new[] { 0 }, g.getPlanes);
        Assert.Equal(new[] { 1, 2 }, g.remainPlanes);
        // The fraction is dropped, not rounded: 4.9 hit points give hpLv 4.
        Assert.Equal(new[] { 3, 4, 7 }, dm.CurrentPilot.pDatas.Select(p => p.hpLv));
        Assert.True(g.isFirst);
        Assert.Equal(JoysticOption.JOYPOSITION.MIDDLE, g.joyPos);
        Assert.Equal((1, true), (g.playDay, g.isGetDailyReward));
        Assert.Equal((1, 1), (dm.CurrentPilot.level, dm.CurrentPilot.levStep));
        Assert.Equal(Now, g.freeCoinTime);
        Assert.Same(dm.CurrentPilot.pDatas[0], dm.CurrentPlaneData);
        GraphAssert.SameValues(g, OnDisk());
    }

    [Fact]
    public void Coins_and_gems_change_the_balance_and_are_on_disk_at_once()
    {
        var dm = Start(3f, 3f);

        dm.CoinCtrl(120);
        dm.CoinCtrl(-20);
        dm.GemCtrl(7);

        Assert.Equal((100, 7), (dm.CurrentPilot.getCoins, dm.CurrentPilot.getGems));
        // The pilot is read once through mervok and once through chars[0], so the two must agree
        // in the file as well.
        Assert.Equal((100, 7), (OnDisk().mervok.getCoins, OnDisk().chars[0].getGems));
    }

    [Fact]
    public void A_balance_stops_at_the_limits_instead_of_wrapping()
    {
        var dm = Start(3f);
        // The balance is already at int.MaxValue when 5 more arrive. Plain int addition would wrap
        // to a negative number; the gems check the same at the lower end.
        dm.CoinCtrl(int.MaxValue);
        dm.CoinCtrl(5);
        dm.GemCtrl(int.MinValue);
        dm.GemCtrl(-1);

        Assert.Equal(int.MaxValue, dm.CurrentPilot.getCoins);
        Assert.Equal(int.MinValue, dm.CurrentPilot.getGems);
    }

    [Fact]
    public void The_next_start_loads_the_progress_and_adds_new_aircraft()
    {
        var first = Start(3f, 3f);
        first.CoinCtrl(40);
        // Aircraft 1 moves from the unowned list to the owned one. The lists are edited directly,
        // so the test has to call Save itself.
        first.gameData.getPlanes.Add(1);
        first.gameData.remainPlanes.Remove(1);
        first.Save();

        // The roster grows from two aircraft to three: index 2 must join remainPlanes and get its
        // own record, while 0 and 1 stay owned.
        var next = Start(3f, 3f, 8f);

        Assert.Equal(40, next.CurrentPilot.getCoins);
        Assert.Same(next.gameData.mervok, next.CurrentPilot);
        Assert.Equal(new[] { 0, 1 }, next.gameData.getPlanes);
        Assert.Equal(new[] { 2 }, next.gameData.remainPlanes);
        Assert.Equal(8, next.CurrentPilot.pDatas[2].hpLv);
    }

    [Fact]
    public void The_reset_option_leaves_a_fresh_game_on_disk_that_loads_like_a_first_start()
    {
        var dm = Start(3f, 3f);
        dm.CoinCtrl(500);
        dm.gameData.isFirst = false;
        dm.world.Time.timeScale = 0.3f;

        dm.ResetData();

        Assert.Equal(1f, dm.world.Time.timeScale);
        // Repaired as a first start's load is, in memory and on disk.
        Assert.Equal(new[] { 0 }, dm.gameData.getPlanes);
        // A bare new GameData owns no aircraft, so finding 0 here shows that the reset data was
        // repaired before it was written.
        Assert.Equal(new[] { 0 }, OnDisk().getPlanes);
        Assert.Equal(0, OnDisk().mervok.getCoins);
        dm.Load();
        Assert.Equal(new[] { 0 }, dm.gameData.getPlanes);
        Assert.True(dm.gameData.isFirst);
        Assert.Equal(0, dm.CurrentPilot.getCoins);
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        var dm = Start(3f);
        var extra = new GameObject("DataManager2", dm.world).AddComponent<DataManager>();
        // The extra manager needs a step to remove itself; the first must survive and remain
        // Instance.
        dm.world.Step();

        Assert.True(extra.gameObject.IsDestroyed);
        Assert.False(dm.gameObject.IsDestroyed);
        Assert.Same(dm, DataManager.Instance);
    }
}
