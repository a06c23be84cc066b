/*
 * Checks how score, combo, kill counts and the boss countdown move together in DataManager. Some
 * tests kill real enemies through WaveRun.Kill, which covers the whole path from death to score,
 * and others call ScoreCtrl or KillCntCtrl directly to choose the flags. The runs start with waves
 * off, and the tests set the counters they need by hand.
 */
using AirCombat.Engine.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Tests.Enemies;

namespace AirCombat.Game.Tests.Accounting;

public class ScoreTests
{
    [Fact]
    public void AKillPaysItsScoreTimesTheComboAndAmmunitionAlwaysOnePoint()
    {
        using var run = WaveRun.Start(waves: false);
        var dm = run.dm;
        var a = run.Make(SpawnIds.Middle);
        var b = run.Make(SpawnIds.Middle);
        // Equal scores of 3 isolate the combo: the first kill pays 3 x 1, the second 3 x 2 = 6,
        // for a total of 9.
        a.score = b.score = 3;
        WaveRun.Kill(a);
        Assert.Equal((1, 3, 3), (dm.combo, dm.score, dm.plusScore));
        WaveRun.Kill(b);
        Assert.Equal((2, 9, 6), (dm.combo, dm.score, dm.plusScore));
        // With the flag set the combo of 2 is left out, so the total goes from 9 to 10 and not to
        // 11.
        dm.ScoreCtrl(1, true);
        Assert.Equal((10, 1), (dm.score, dm.plusScore));
        Assert.Equal("10", run.ui.textScore!.text);
    }

    [Fact]
    public void AWarmUpKillScoresAndCountsButLeavesTheBossCountdownAndTheWavesAlone()
    {
        using var run = WaveRun.Start(waves: false);
        var dm = run.dm;
        int lifetime = dm.CurrentPilot.kill;
        WaveRun.Kill(run.Make(SpawnIds.Easy));
        Assert.Equal((1, 1, lifetime + 1), (dm.score, dm.killCnt, dm.CurrentPilot.kill));
        Assert.Equal((true, 8), (dm.isBossCnt, dm.bossCntVal));
        Assert.Equal((0, 0), (run.wave.basicCnt, run.wave.middleCnt));
        // Unlike the Easy kill above, this one takes the countdown from 8 to 7.
        WaveRun.Kill(run.Make(SpawnIds.Basic1));
        Assert.Equal((7, 0), (dm.bossCntVal, run.wave.basicCnt));
    }

    [Fact]
    public void TheBossCountdownCountsMinesAndStartsTheBarOnceOnItsLastKill()
    {
        using var run = WaveRun.Start(waves: false);
        var dm = run.dm;
        dm.bossCntVal = 3;
        dm.KillCntCtrl(true, false);
        dm.KillCntCtrl(false, true);
        dm.KillCntCtrl(true, true);
        // Three calls take only two off the 3, so one of the flag pairs leaves the countdown
        // alone.
        Assert.Equal((true, 1), (dm.isBossCnt, dm.bossCntVal));
        dm.KillCntCtrl(true, true);
        Assert.False(dm.isBossCnt);
        Assert.True(run.ui.isBossBarRun);
        // A kill after the countdown has ended must not take it below 0.
        dm.KillCntCtrl(true, true);
        Assert.Equal(0, dm.bossCntVal);
        Assert.Equal(1, dm.CurrentPilot.mineDestroy);
    }

    [Fact]
    public void ANewRecordOverAStoredBestShowsItsEffectButAFirstBestDoesNot()
    {
        using var run = WaveRun.Start(waves: false);
        var dm = run.dm;
        var badge = new GameObject("NewRecord", run.world);
        badge.SetActive(false);
        run.ui.newRecord = badge;
        dm.ScoreCtrl(2, false);
        Assert.True(dm.isNewRecord);
        Assert.False(badge.activeSelf);
        Assert.Equal("2", run.ui.textBest!.text);

        // Clears the flag and score so a second record can be tested, this time against a stored
        // best.
        dm.isNewRecord = false;
        dm.score = 0;
        dm.CurrentPilot.bestScore = 5;
        // Reaching 5 only ties the stored best and is no record; the next point makes 6 and is
        // one.
        dm.ScoreCtrl(5, false);
        Assert.False(dm.isNewRecord);
        dm.ScoreCtrl(1, false);
        Assert.True(dm.isNewRecord);
        Assert.True(badge.activeSelf);
        // The stored best is still 5 although the score has passed it, so ScoreCtrl does not write
        // it.
        Assert.Equal(5, dm.CurrentPilot.bestScore);
    }
}
