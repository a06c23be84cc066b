/*
 * Plays through the places where adverts touch the game: the timed pop-up, the continue offer
 * after a crash, the buff button and the log book. Each test starts a game on the main menu with
 * adverts on or off, then drives the game step by step and watches LocalAdNetwork, whose Skip and
 * Close stand for the player's two ways out of a video. A skipped rewarded video must give nothing
 * and a closed one must give its reward, and in both cases the game has to move on.
 */
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.Services;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Services;

public class AdvertTests
{
    private static TestGame MenuGame(bool ads)
    {
        var game = TestGame.Start(options: new GameOptions { ads = ads });
        game.StepUntilMainMenu();
        return game;
    }

    /// <summary>
    /// The score must be set before the aircraft is destroyed, because it decides what follows: 40
    /// brings the continue offer, while 5 goes on without one.
    /// </summary>
    private static void EndRunWithScore(TestGame game, int score)
    {
        game.StartRun();
        game.Get<DataManager>().score = score;
        game.gm.pc!.DebugDestroy();
    }

    [Fact]
    public void ANewDesktopPlayerHasNoAdvertsAndNeverAPopUp()
    {
        using var game = MenuGame(ads: false);
        var data = game.Get<DataManager>().gameData;
        Assert.True(data.noAD);
        Assert.True(data.noVideoADS);
        var ads = game.Get<ADSManager>();
        // Runs past the 210 seconds after which a pop-up would be due with adverts on.
        game.StepSeconds(215f);
        Assert.False(ads.popUpFire);
        Assert.False(ads.popUpAble);
        Assert.False(game.Get<LocalAdNetwork>().banner!.activeSelf);
    }

    [Fact]
    public void WithTheStandInsAPopUpIsDueAfter210SecondsAndShownAtTheNextRunEndWithoutAnOffer()
    {
        using var game = MenuGame(ads: true);
        var ads = game.Get<ADSManager>();
        var net = game.Get<LocalAdNetwork>();
        Assert.True(net.banner!.activeSelf);
        // The timer starts once the save is loaded, before the menu shows.
        Assert.True(game.StepUntil(() => ads.popUpFire, 60 * 215));
        // The clock counts from the start of the game, so the time before the save was loaded adds
        // to the 210 seconds; the upper bound leaves room for it.
        Assert.InRange(game.world.Time.time, 209.5f, 216f);

        EndRunWithScore(game, 5);
        Assert.False(net.banner.activeSelf);
        // Limits are counted in steps and written as 60 times the seconds, so this waits at most
        // five seconds.
        Assert.True(game.StepUntil(() => net.IsShowing, 60 * 5));
        // Showing the pop-up uses up the due mark, so the same one cannot appear twice.
        Assert.False(ads.popUpFire);
        Assert.Equal(ADSManager.ADState.POPUP, ads.state);
        // Closing the video goes on to the payout and the result.
        net.Skip();
        Assert.True(game.StepUntil(() => game.Get<UIManager>().resultDownBtns!.activeSelf, 60 * 8));

        // The next one comes 210 s after the last was shown.
        float shown = game.world.Time.time;
        Assert.True(game.StepUntil(() => ads.popUpFire, 60 * 215));
        // The clock was read only once the result was up, some seconds after the video appeared,
        // so a little less than 210 seconds may be left.
        Assert.InRange(game.world.Time.time - shown, 205f, 212f);
    }

    [Fact]
    public void WithoutVideosTheContinueAndTheBuffAreGrantedAtOnce()
    {
        using var game = MenuGame(ads: false);
        var net = game.Get<LocalAdNetwork>();
        // With no video to wait for, this one click applies the buff and starts the run.
        game.Get<BuffPlayManager>().BuffBtnClick();
        Assert.Equal(GameManager.ROOMSTATE.PLAY, game.gm.roomState);
        Assert.True(game.Get<BuffPlayManager>().isBuff);
        Assert.False(net.IsShowing);

        game.Get<DataManager>().score = 40;
        game.gm.pc!.DebugDestroy();
        var ui = game.Get<UIManager>();
        Assert.True(game.StepUntil(() => ui.grpContinue!.activeSelf, 60 * 5));
        game.gm.ContinueAd();
        Assert.False(net.IsShowing);
        // Both parts are needed: the counter shows that a continue was used, and LIVE that the
        // aircraft is flying again.
        Assert.True(game.StepUntil(() => game.gm.pc!.state == Plane.PLANESTATE.LIVE && game.gm.continueCnt == 1, 120));
    }

    [Fact]
    public void AWatchedContinueVideoContinuesAndASkippedOneEndsTheRunAsRefusingDoes()
    {
        using var game = MenuGame(ads: true);
        var net = game.Get<LocalAdNetwork>();
        var ui = game.Get<UIManager>();
        EndRunWithScore(game, 40);
        Assert.True(game.StepUntil(() => ui.grpContinue!.activeSelf, 60 * 5));
        game.gm.ContinueAd();
        Assert.True(net.IsShowing);
        // While the video runs only Skip is offered; Close appears later and is what earns the
        // reward.
        Assert.True(net.btnSkip!.activeSelf);
        Assert.False(net.btnClose!.activeSelf);
        net.Skip();
        Assert.False(net.IsShowing);
        // The skipped video used up no continue, and the run goes on to its result.
        Assert.Equal(0, game.gm.continueCnt);
        Assert.True(game.StepUntil(() => ui.resultDownBtns!.activeSelf, 60 * 8));
        Assert.Contains(game.world.LogLines, l => l.Contains("[Flow] result", StringComparison.Ordinal));

        // Returns to the menu so that the watched case plays in the same game, after a refused
        // one.
        game.gm.GameOverResetGame();
        Assert.True(game.StepUntil(() => game.gm.roomState == GameManager.ROOMSTATE.MAIN && game.gm.canvasMainMenu!.activeSelf, 60 * 5));
        EndRunWithScore(game, 40);
        Assert.True(game.StepUntil(() => ui.grpContinue!.activeSelf, 60 * 5));
        game.gm.ContinueAd();
        // Close may be pressed only once its button is up, so the video has to play to its end
        // first.
        Assert.True(game.StepUntil(() => net.btnClose!.activeSelf, 60 * 7));
        net.Close();
        Assert.True(game.StepUntil(() => game.gm.pc!.state == Plane.PLANESTATE.LIVE && game.gm.continueCnt == 1, 120));
    }

    [Fact]
    public void ARewardedVideoThatIsNotReadyFailsAtOnceSoTheRunNeverHangs()
    {
        using var game = MenuGame(ads: true);
        var net = game.Get<LocalAdNetwork>();
        // Makes the network refuse the video while adverts stay on, which differs from a game
        // without adverts, where the continue is granted.
        net.SetReady("rewardedVideo", false);
        var ui = game.Get<UIManager>();
        EndRunWithScore(game, 40);
        Assert.True(game.StepUntil(() => ui.grpContinue!.activeSelf, 60 * 5));
        game.gm.ContinueAd();
        Assert.False(net.IsShowing);
        // The failure counts as a refusal: the run reaches its result with no video to close.
        Assert.True(game.StepUntil(() => ui.resultDownBtns!.activeSelf, 60 * 8));
    }

    [Fact]
    public void TheBuffButtonWithVideosAppliesTheBuffOnlyAfterTheVideoIsWatched()
    {
        using var game = MenuGame(ads: true);
        var net = game.Get<LocalAdNetwork>();
        var buff = game.Get<BuffPlayManager>();
        buff.BuffBtnClick();
        Assert.True(net.IsShowing);
        Assert.Equal(GameManager.ROOMSTATE.MAIN, game.gm.roomState);
        // Skipping leaves the game on the menu without a buff, so the same button can be tried
        // again below.
        net.Skip();
        Assert.False(buff.isBuff);
        Assert.Equal(GameManager.ROOMSTATE.MAIN, game.gm.roomState);
        buff.BuffBtnClick();
        Assert.True(game.StepUntil(() => net.btnClose!.activeSelf, 60 * 7));
        net.Close();
        Assert.True(buff.isBuff);
        Assert.Equal(GameManager.ROOMSTATE.PLAY, game.gm.roomState);
    }

    [Fact]
    public void ADuePopUpShowsAtTheNextLogBookVisitAndTheBookStaysOpen()
    {
        using var game = MenuGame(ads: true);
        var ads = game.Get<ADSManager>();
        var net = game.Get<LocalAdNetwork>();
        // popUpCycle counts down, so zero makes the pop-up due at once instead of after 210
        // seconds.
        ads.popUpCycle = 0f;
        Assert.True(game.StepUntil(() => ads.popUpFire, 60));
        game.Get<UIManager>().LogBook(true);
        Assert.True(game.StepUntil(() => net.IsShowing, 60 * 2));
        Assert.Equal(ADSManager.ADState.POPUP, ads.state);
        net.Skip();
        game.Step(30);
        // The pop-up lies over the book and must not send the player back to the menu.
        Assert.Equal(GameManager.ROOMSTATE.LOGBOOK, game.gm.roomState);
        Assert.False(ads.popUpFire);
        // The countdown began again at 210 when the pop-up was shown and has lost only the short
        // time since.
        Assert.InRange(ads.popUpCycle, 209f, 210f);
    }
}
