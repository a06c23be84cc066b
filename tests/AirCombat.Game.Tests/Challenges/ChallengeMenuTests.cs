/*
 * Covers the rules around the challenges: which medal a score earns, what opens a challenge, what
 * the rows show and how the clock behaves. Tests of a run start it with WaveRun.StartChallenge and
 * mostly finish it through EndTimeAttack, while tests of the menu open the room in a TestGame with
 * prepared data. Unlocks and rewards show up in the flags of gameData and as new entries in the
 * pilot's historys, so tests count those entries before and after to prove something was paid
 * once.
 */
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.Tests.Enemies;
using AirCombat.Game.UI;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Challenges;

/// <summary>The challenge room: medals, unlocks (once each), the rows and their new markers, bests.</summary>
public sealed class ChallengeMenuTests
{
    /// <summary>
    /// Pairs of scores on either side of each limit show the lower bound belongs to the medal: 49
    /// earns none and 50 bronze.
    /// </summary>
    [Theory]
    [InlineData(0, ChallengeManager.NoMedal)]
    [InlineData(49, ChallengeManager.NoMedal)]
    [InlineData(50, ChallengeManager.Bronze)]
    [InlineData(99, ChallengeManager.Bronze)]
    [InlineData(100, ChallengeManager.Silver)]
    [InlineData(149, ChallengeManager.Silver)]
    [InlineData(150, ChallengeManager.Gold)]
    [InlineData(9000, ChallengeManager.Gold)]
    public void TheDefaultThresholdsGiveTheirMedals(int score, int medal)
    {
        // Created outside any game, so the thresholds used are the class's own defaults.
        var cm = new ChallengeManager();
        cm.MedalCalcul(score);
        Assert.Equal(medal, cm.resultMedal);
    }

    // Ends a time-attack run with a score through its own clock, and steps on past the result.
    private static void EndTimeAttack(WaveRun run, int score)
    {
        // Switched off first, since the aircraft has to reach DEAD for this method to finish.
        run.keepAlive = false;
        // The bar appearing is the sign that the time-attack run is under way, so the score and
        // clock are set only after it.
        Assert.True(run.game.StepUntil(() => run.ui.timeAttBar?.activeSelf == true, 600));
        // Adds only the difference, so the run ends on exactly the score asked for: with 7 points
        // already made, 120 needs 113 more. The flag keeps the combo from multiplying it.
        run.dm.ScoreCtrl(score - run.dm.score, true);
        // Less than one frame of 1/60 s, so the clock runs out at the next step that counts it
        // down.
        run.ui.currTime = 0.01f;
        Assert.True(run.game.StepUntil(() => run.gm.pc!.state == Plane.PLANESTATE.DEAD, 60));
    }

    [Fact]
    public void SilverInTimeAttackOpensAvoidMissileThreeSecondsAfterTheMedalOnce()
    {
        using var run = WaveRun.StartChallenge(1);
        var cm = run.game.Get<ChallengeManager>();
        var data = run.dm.gameData;
        var pilot = run.dm.CurrentPilot;
        // 120 lies between the silver limit of 100 and the gold limit of 150.
        EndTimeAttack(run, 120);
        // The unlock waits 3 s from the level count's start, 0.7 s after the medal is known.
        Assert.True(run.game.StepUntil(() => cm.resultMedal == ChallengeManager.Silver, 60 * 10));
        double medalAt = run.world.Time.timeAsDouble;
        // Counted once the medal is known but before the unlock, so the unlock's entry is the only
        // one to be added.
        int records = pilot.historys.Count;
        // Brackets the unlock, expected about 3.7 s after the medal: still closed at 3.4 s, open
        // at 4.0 s.
        run.game.StepSeconds(3.4f);
        Assert.False(data.isChall2);
        run.game.StepSeconds(0.6f);
        Assert.True(data.isChall2);
        Assert.True(data.isChall2New);
        Assert.Equal(records + 1, pilot.historys.Count);
        Assert.Equal(5, pilot.historys[^1].getCoin);
        // A second cause, or a second call, opens nothing more and pays nothing more.
        cm.ChallengeUnlock(2);
        Assert.Equal(records + 1, pilot.historys.Count);
        Assert.InRange(run.world.Time.timeAsDouble - medalAt, 3.0, 4.1);
    }

    [Fact]
    public void TheFirstGoldOfAChallengeGrantsOneChallengeAircraftAndASecondGoldNothing()
    {
        using var run = WaveRun.StartChallenge(1);
        var pilot = run.dm.CurrentPilot;
        var box = run.game.Get<AirCombat.Game.Garage.RandomBoxManager>();
        // The number already granted is also the index of the next aircraft in challPlanes, which
        // is how the expected one is found below.
        int granted = pilot.challPlane;
        EndTimeAttack(run, 150);
        Assert.True(run.game.StepUntil(() => run.ui.resultDownBtns?.activeSelf == true, 60 * 10));
        run.game.StepSeconds(0.5f);
        Assert.Equal(ChallengeManager.Gold, run.game.Get<ChallengeManager>().resultMedal);
        Assert.True(pilot.isChallTimeAttGold);
        // An entry of 7 coins marks the gold reward; the second half of the test counts these
        // entries.
        Assert.Contains(pilot.historys, h => h.getCoin == 7);
        // The aircraft arrives only after the result has been left, so the wait for it starts
        // here.
        run.gm.GameOverResetGame();
        Assert.True(run.game.StepUntil(() => pilot.challPlane == granted + 1, 60 * 5), "no challenge aircraft");
        Assert.Contains(box.challPlanes[granted], run.dm.gameData.getPlanes);

        // Again, with gold again: the reward was for the first gold only.
        Assert.True(run.game.StepUntil(() => run.gm.roomState is GameManager.ROOMSTATE.MAIN or GameManager.ROOMSTATE.GARAGE or GameManager.ROOMSTATE.CHALLENGE
            && run.gm.pc != null && run.gm.pc.state != Plane.PLANESTATE.RESET, 60 * 5));
        // Sets the room by hand instead of opening the menu, then starts the same challenge again.
        // The wait above makes sure the aircraft is out of RESET first.
        run.gm.roomState = GameManager.ROOMSTATE.CHALLENGE;
        run.gm.ChllageStart(1);
        int records = pilot.historys.Count(h => h.getCoin == 7);
        // 160 is gold again and a better score than before, so neither a lower medal nor a missed
        // best can explain the absent reward.
        EndTimeAttack(run, 160);
        Assert.True(run.game.StepUntil(() => run.ui.resultDownBtns?.activeSelf == true, 60 * 10));
        run.game.StepSeconds(0.5f);
        run.gm.GameOverResetGame();
        // Leaves time for a second aircraft to turn up before checking that none did.
        run.game.StepSeconds(3f);
        Assert.Equal(granted + 1, pilot.challPlane);
        Assert.Equal(records, pilot.historys.Count(h => h.getCoin == 7));
    }

    [Fact]
    public void ABronzeInTimeAttackOpensNothing()
    {
        using var run = WaveRun.StartChallenge(1);
        EndTimeAttack(run, 60);
        Assert.True(run.game.StepUntil(() => run.ui.resultDownBtns?.activeSelf == true, 60 * 10));
        Assert.Equal(ChallengeManager.Bronze, run.game.Get<ChallengeManager>().resultMedal);
        // Longer than the 3 s an unlock waits, so a closed challenge here means no unlock and not
        // a late one.
        run.game.StepSeconds(5f);
        Assert.False(run.dm.gameData.isChall2);
        // The run's score is this challenge's best, and only its.
        Assert.Equal(60, run.dm.gameData.bestChall1);
        Assert.Equal(0, run.dm.CurrentPilot.bestScore);
    }

    // In normal play (0) or in a challenge alike.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The400thLifetimeKillOpensOneHitOneKillHalfASecondLaterOnce(int idx)
    {
        using var run = idx == 0 ? WaveRun.Start(waves: false) : WaveRun.StartChallenge(idx);
        var pilot = run.dm.CurrentPilot;
        // One short of 400, so the single kill below reaches it.
        pilot.kill = 399;
        int records = pilot.historys.Count;
        run.dm.KillCntCtrl(true, true);
        // Checks at 0.4 s and 0.6 s bracket the half-second delay.
        run.game.StepSeconds(0.4f);
        Assert.False(run.dm.gameData.isChall3);
        run.game.StepSeconds(0.2f);
        Assert.True(run.dm.gameData.isChall3);
        // The 401st kill is past the mark and must add no second entry.
        run.dm.KillCntCtrl(true, true);
        run.game.StepSeconds(1f);
        Assert.Equal(records + 1, pilot.historys.Count);
    }

    [Fact]
    public void AClickOnANewRowClearsItsMarkerTheSavesAndTheMenusWhenNoOtherIsNew()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var cm = game.Get<ChallengeManager>();
        var data = game.Get<DataManager>().gameData;
        // Opens 3 and 4 only, so row 1 remains locked and serves as the contrast for the button
        // check.
        cm.ChallengeUnlock(3);
        cm.ChallengeUnlock(4);
        Assert.True(cm.newImg!.activeSelf);
        game.gm.ChallengeBtn();
        game.StepSeconds(1.5f);
        var row3 = cm.challBar3!;
        var row4 = cm.challBar4!;
        Assert.True(row3.isUnLock);
        Assert.True(row3.newImg!.activeSelf);
        Assert.True(row3.btn!.interactable);
        Assert.False(cm.challBar1!.btn!.interactable);

        // The click clears the marker of its own row only, and also selects that row's play type.
        row4.OnClickBtn();
        Assert.False(row4.newImg!.activeSelf);
        Assert.False(data.isChall4New);
        Assert.Equal(GameManager.PLAYTYPE.SLIME, game.gm.playType);
        // Challenge 3 is still new: the main menu keeps its marker.
        Assert.True(data.isChall3New);
        Assert.True(cm.newImg.activeSelf);

        // Drops the last new flag directly, without a click, so NewCheck alone has to work out
        // that the menu marker can go.
        data.isChall3New = false;
        cm.NewCheck();
        Assert.False(cm.newImg.activeSelf);
    }

    [Fact]
    public void ALockedTimeAttackRowAtRankOneStepThreeShowsThreeLv()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var pilot = game.Get<DataManager>().CurrentPilot;
        // Level 1 with step 3 must read as "3Lv", so the label is not simply the level.
        pilot.level = 1;
        pilot.levStep = 3;
        pilot.kill = 123;
        game.gm.ChallengeBtn();
        game.StepSeconds(1.5f);
        var cm = game.Get<ChallengeManager>();
        Assert.Equal("3Lv", cm.challBar1!.texUnLockVal!.text);
        // The text shows lifetime kills against the 400 that open the challenge.
        Assert.Equal("123 / 400", cm.challBar3!.texUnLockVal!.text);
        Assert.Equal("0 / 7", cm.challBar4!.texUnLockVal!.text);
        Assert.True(cm.challBar1.lockGrp!.activeSelf);
        Assert.False(cm.challBar1.unlockGrp!.activeSelf);
    }

    [Fact]
    public void AnOpenRowShowsItsBestAndTheMedalItEarns()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var cm = game.Get<ChallengeManager>();
        var data = game.Get<DataManager>().gameData;
        cm.ChallengeUnlock(1);
        cm.ChallengeUnlock(2);
        // One score above the gold limit of 150 and one below the bronze limit of 50, to tell an
        // earned medal from none.
        data.bestChall1 = 151;
        data.bestChall2 = 30;
        game.gm.ChallengeBtn();
        game.StepSeconds(1.5f);
        Assert.Equal("151", cm.challBar1!.textBest!.text);
        // Compares references: the row must show the very sprite held in medalSources.
        Assert.Same(cm.medalSources[ChallengeManager.Gold], cm.challBar1.medalImage!.sprite);
        Assert.Equal("30", cm.challBar2!.textBest!.text);
        Assert.NotSame(cm.medalSources[ChallengeManager.Bronze], cm.challBar2.medalImage!.sprite);
        Assert.Equal("50", cm.challBar2.textBronze!.text);
        Assert.Equal("150", cm.challBar2.textGold!.text);
    }

    [Fact]
    public void TheTimeAttackClockHoldsWhilePaused()
    {
        using var run = WaveRun.StartChallenge(1);
        Assert.True(run.game.StepUntil(() => run.ui.timeAttBar?.activeSelf == true, 600));
        run.Step(30);
        run.gm.GamePauseCtrl(true);
        // Taken after the pause begins; 300 paused frames, five seconds, must not change it at
        // all.
        float held = run.ui.currTime;
        run.Step(300);
        Assert.Equal(held, run.ui.currTime);
        run.gm.GamePauseCtrl(false);
        run.Step(60);
        // After the pause, 60 frames take one second off, give or take 0.05, so the paused time is
        // not made up.
        Assert.InRange(run.ui.currTime, held - 1.05f, held - 0.95f);
    }
}
