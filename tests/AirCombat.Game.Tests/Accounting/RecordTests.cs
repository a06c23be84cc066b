/*
 * Checks that score and kill milestones each add one entry to the pilot's history. The first test
 * carries the pilot through a reset and then into a second game started on a copy of the first
 * one's data folder. The second test sets the lifetime kill count just below or at a milestone and
 * adds kills.
 */
using AirCombat.Game.Tests.Enemies;

namespace AirCombat.Game.Tests.Accounting;

public class RecordTests
{
    [Fact]
    public void ScoreRecordsComeOncePerPilotEverAcrossRunsAndRestarts()
    {
        string dir;
        using (var run = WaveRun.Start(waves: false))
        {
            var dm = run.dm;
            dir = run.game.dataDir;
            dm.ScoreCtrl(99, false);
            Assert.Empty(dm.CurrentPilot.historys);
            dm.ScoreCtrl(1, false);
            // Scores add up: 99, then 100, then 250, which passes the lines at 100 and 200.
            dm.ScoreCtrl(150, false);
            var entries = dm.CurrentPilot.historys;
            Assert.Equal(2, entries.Count);
            Assert.All(entries, h => Assert.Equal((5, 2), (h.getCoin, h.barColor)));
            Assert.True(dm.CurrentPilot.isScore100 && dm.CurrentPilot.isScore200 && !dm.CurrentPilot.isScore300);

            // A later run passing the same lines makes none.
            dm.ResetGameData(false);
            dm.ScoreCtrl(250, false);
            Assert.Equal(2, dm.CurrentPilot.historys.Count);
            // The run's total is now 1250, which adds three entries; 100 and 200 are already
            // marked on the pilot.
            dm.ScoreCtrl(1000, false);
            Assert.Equal(5, dm.CurrentPilot.historys.Count);
            // Copied while the first game is still open, so the records must already be on disk by
            // now.
            dir = CopyData(run.game.dataDir);
        }
        using var again = TestGame.Start(dataDir: dir);
        again.StepUntilMainMenu();
        var dm2 = again.Get<Progress.DataManager>();
        again.StartRun();
        dm2.ScoreCtrl(2000, false);
        Assert.Equal(5, dm2.CurrentPilot.historys.Count);
    }

    [Theory]
    [InlineData(99, 1)]
    [InlineData(100, 0)]
    [InlineData(299, 1)]
    [InlineData(4999, 1)]
    [InlineData(2999, 0)]
    public void TheLifetimeKillThatReachesAMilestoneMakesOneRecord(int before, int records)
    {
        using var run = WaveRun.Start(waves: false);
        var pilot = run.dm.CurrentPilot;
        pilot.kill = before;
        run.dm.KillCntCtrl(true, true);
        Assert.Equal(records, pilot.historys.Count);
        if (records == 1)
            Assert.StartsWith($"Total kills: {before + 1}!", pilot.historys[0].script);
        // One kill past the milestone must not record it again.
        run.dm.KillCntCtrl(true, true);
        Assert.Equal(records, pilot.historys.Count);
    }

    private static string CopyData(string from)
    {
        var to = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(to);
        // Copies only the files directly in the folder, not those in subfolders.
        foreach (var f in Directory.GetFiles(from))
            File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        return to;
    }
}
