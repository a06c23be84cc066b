/*
 * Tests which achievements and scores are reported, how they are kept in the local records file
 * and how the screen shows them. Progress enters either through a prepared save or by calling
 * GameServiceManager directly; recentReports then shows what was sent and records what was kept.
 * The file tests put damaged or extreme text in place before anything loads it, and expect a
 * usable set of records afterwards.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.Services;

namespace AirCombat.Game.Tests.Services;

public class GameServiceTests
{
    /// <summary>
    /// Keeps the order of reporting, so the last entry is the newest value for that id.
    /// </summary>
    private static List<(string id, float value)> Reports(TestGame game, string id)
    {
        var list = new List<(string, float)>();
        foreach (var r in game.Get<GameServiceManager>().recentReports)
        {
            if (r.id == id)
                list.Add(r);
        }
        return list;
    }

    // A save with the pilot's kills already set, then a fresh start that reads it (the first
    // game is left undisposed: disposing deletes the directory).
    private static TestGame StartWithKills(int kills, string dir)
    {
        var first = TestGame.Start(dataDir: dir);
        first.StepUntilMainMenu();
        var dm = first.Get<DataManager>();
        // Set straight on the pilot and saved, so no kill is counted on the way and nothing is
        // reported for it before the second start.
        dm.CurrentPilot.kill = kills;
        dm.Save();
        var game = TestGame.Start(dataDir: dir);
        game.StepUntilMainMenu();
        return game;
    }

    [Fact]
    public void At2999KillsTheElitePilotIsReportedAtStartAndThe3000thKillReportsItWhole()
    {
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        using var game = StartWithKills(2999, dir);
        var start = Reports(game, GameServiceIds.achievement_elite_pilot);
        Assert.Single(start);
        // 2999 of 3000 gives about 99.97, so the start reports the share reached and does not
        // round it up to done.
        Assert.Equal(2999f / 3000f * 100f, start[0].value, 3);
        game.StartRun();
        // Counts one more kill, the 3000th, which must raise the report to exactly 100.
        game.Get<DataManager>().KillCntCtrl(true, false);
        var after = Reports(game, GameServiceIds.achievement_elite_pilot);
        Assert.Equal(100f, after[^1].value, 3);
        // The kept record must agree with the report, since the screen can show it long after the
        // report was sent.
        Assert.Equal(100.0, game.Get<GameServiceManager>().records.PercentOf(GameServiceIds.achievement_elite_pilot));
        // Kept in their own file beside the save.
        Assert.True(File.Exists(Path.Combine(dir, LocalRecordsFile.FileName)));
    }

    [Fact]
    public void At10000KillsNothingIsReportedForTheGodOfAirCombatAtStart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        using var game = StartWithKills(10000, dir);
        // At 10000 kills neither the achievement above nor the one below is reported; the master
        // achievement, checked last, shows that reporting did run at the start.
        Assert.Empty(Reports(game, GameServiceIds.achievement_god_of_aircombat));
        Assert.Empty(Reports(game, GameServiceIds.achievement_elite_pilot));
        Assert.NotEmpty(Reports(game, GameServiceIds.achievement_master));
    }

    [Theory]
    [InlineData(39, 97.5f)]
    [InlineData(40, 100f)]
    public void TheCollectorReportsItsShareOfForty(int owned, float percent)
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var gs = game.Get<GameServiceManager>();
        // The share is owned / 40 * 100, so 39 gives 97.5 and 40 gives 100.
        gs.AchievCollector(owned);
        Assert.Equal(percent, gs.recentReports[^1].value, 3);
        Assert.Equal(percent, (float)gs.records.PercentOf(GameServiceIds.achievement_collector), 3);
    }

    [Fact]
    public void ADamagedRecordsFileIsKeptAsideAndTheRecordsStartAgain()
    {
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, LocalRecordsFile.FileName);
        // The text breaks off inside an object, so it cannot be parsed although it begins like a
        // proper records file.
        File.WriteAllText(path, "{\"achievements\": {\"achievement_master\": 12,");
        using var game = TestGame.Start(dataDir: dir);
        game.StepUntilMainMenu();
        var gs = game.Get<GameServiceManager>();
        Assert.True(File.Exists(path + ".unreadable-1"));
        // The player's file must be kept letter for letter, not only under a new name.
        Assert.Equal("{\"achievements\": {\"achievement_master\": 12,", File.ReadAllText(path + ".unreadable-1"));
        gs.LeaderBoardMainGameSet(77);
        // A second LocalRecordsFile reads from disk, which proves that the score was written at
        // once and that the file can be used again after the damage.
        Assert.Equal(77, new LocalRecordsFile(dir, _ => { }).Load().BestOf(GameServiceIds.leaderboard_game_best_score));
    }

    [Theory]
    [InlineData("[1,2,3]")]
    [InlineData("{\"achievements\": {\"achievement_master\": \"lots\"}}")]
    [InlineData("{\"bestScores\": {\"leaderboard_game_best_score\": -5}, \"achievements\": {\"achievement_master\": 1e300}}")]
    [InlineData("")]
    public void HostileRecordsFilesNeverCrashAndNeverHoldOutOfRangeValues(string text)
    {
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, LocalRecordsFile.FileName), text);
        // Loads without starting a game and drops the log lines, since only the resulting values
        // matter here.
        var records = new LocalRecordsFile(dir, _ => { }).Load();
        // Percentages must end within 0 to 100 and scores at zero or more, whatever the text held.
        foreach (var v in records.achievements.Values)
            Assert.InRange(v, 0.0, 100.0);
        foreach (var v in records.bestScores.Values)
            Assert.True(v >= 0);
    }

    [Fact]
    public void TheScreenListsEveryAchievementAndLeaderboard()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        game.StepSeconds(3f);
        var gs = game.Get<GameServiceManager>();
        // The score and the achievement are reported before the screen opens, so the rows have
        // something to show.
        gs.LeaderBoardTimeAttackSet(123);
        gs.AchievUpgrader();
        gs.OnBtnShowLeaderboard();
        var screen = gs.screen!;
        Assert.True(screen.isOpen);
        // Rows are checked by position, so a change in the order of leaderboards or achievements
        // has to be made here too.
        Assert.Equal("123", screen.leaderboardRows[1].value.text);
        Assert.Equal("Time Attack", screen.leaderboardRows[1].name.text);
        gs.OnBtnShowAchievement();
        Assert.Equal(GameServiceIds.Achievements.Length, screen.achievementRows.Count);
        Assert.Equal("Upgrade Mania", screen.achievementRows[6].name.text);
        // A single AchievUpgrader call in a new game shows as a fifth of the whole.
        Assert.Equal("20%", screen.achievementRows[6].value.text);
        screen.Close();
        Assert.False(screen.isOpen);
    }
}
