/*
 * Covers the tutorial book of a first start and the guides that lead on from it into the log book
 * and the garage. FirstStart opens a game with the book already showing; the tests then turn pages
 * with ButtonClick, close with PageClose and follow the speech bubbles and dark overlays held by
 * the UI manager. What a close pays is measured by the records added to the pilot's history. Order
 * matters: the close control has to be earned by reaching page four, and the log-book guide starts
 * only after the first close.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Menus;

public class TutorialTests
{
    /// <summary>
    /// Waits up to 120 frames for the book, which is not yet open when the menu is reached. The
    /// caller must dispose the game it gets back.
    /// </summary>
    private static (TestGame game, TutorialCtrl tuto, UIManager ui) FirstStart(string? dataDir = null)
    {
        var game = TestGame.Start(dataDir: dataDir);
        game.StepUntilMainMenu(firstStart: true);
        Assert.True(game.StepUntil(() => game.Get<TutorialCtrl>().book!.activeSelf, 120));
        return (game, game.Get<TutorialCtrl>(), game.Get<UIManager>());
    }

    /// <summary>
    /// Looks at the button's own active flag only, so a shown button inside a hidden book still
    /// counts as shown.
    /// </summary>
    private static bool Shown(Engine.UI.UIButton? b) => b != null && b.gameObject.activeSelf;

    [Fact]
    public void OnTheFirstStartTheCloseShowsOnlyOncePageFourHasBeenReached()
    {
        var (game, tuto, ui) = FirstStart();
        using var _ = game;
        Assert.True(ui.isTutoOn);
        Assert.Equal(1, tuto.pageNo);
        // Page 1 has no way back, and the book cannot be closed yet, not even by the back key.
        Assert.False(Shown(tuto.prevBtn));
        Assert.True(Shown(tuto.nextBtn));
        Assert.False(Shown(tuto.closeBtn));
        game.world.Input.FeedBack();
        game.Step(10);
        Assert.True(tuto.book!.activeSelf);
        Assert.False(game.gm.isQuitPop);

        // The close control is checked before each turn, so it must still be hidden on page three
        // and may appear only with the turn to page four.
        for (int page = 2; page <= 4; page++)
        {
            Assert.False(Shown(tuto.closeBtn));
            tuto.ButtonClick(true);
            Assert.Equal(page, tuto.pageNo);
            Assert.Same(tuto.pointOn, PageDot(tuto, page).sprite);
            Assert.Equal(game.Get<LanguageInput>().PageLine(page, 1), tuto.script1!.text);
            Assert.Same(page switch { 2 => tuto.page2.tutoImg, 3 => tuto.page3.tutoImg, _ => tuto.page4.tutoImg }, tuto.tutoPage!.sprite);
        }
        Assert.False(Shown(tuto.nextBtn));
        Assert.True(Shown(tuto.closeBtn));
        // Turning back keeps the close control it has earned.
        tuto.ButtonClick(false);
        Assert.True(Shown(tuto.closeBtn));
        Assert.True(Shown(tuto.nextBtn));
        Assert.Same(tuto.pointOff, tuto.pagePoint4!.sprite);
    }

    /// <summary>
    /// Maps a page number to its dot; any number other than 1 to 3 gives the fourth.
    /// </summary>
    private static Engine.UI.UIImage PageDot(TutorialCtrl t, int page) => page switch
    {
        1 => t.pagePoint1!,
        2 => t.pagePoint2!,
        3 => t.pagePoint3!,
        _ => t.pagePoint4!,
    };

    [Fact]
    public void TheFirstStartClosePaysTheTwentyCoinRecordOnceAndStartsTheGuide()
    {
        var (game, tuto, ui) = FirstStart();
        using var _ = game;
        var dm = game.Get<DataManager>();
        // The history may already hold records, so new ones are found by skipping this many.
        int records = dm.CurrentPilot.historys.Count;
        // Three turns lead from page 1 to page 4, where the close is allowed.
        for (int i = 0; i < 3; i++)
            tuto.ButtonClick(true);
        tuto.PageClose();
        game.Step(10);

        Assert.False(ui.isTutoOn);
        Assert.False(tuto.book!.activeSelf);
        var record = Assert.Single(dm.CurrentPilot.historys.Skip(records));
        Assert.Equal(TutorialCtrl.FirstLogCoins, record.getCoin);
        Assert.Equal(game.Get<LanguageInput>().popFirstLog, record.script);
        // Read back from disk, because a game ended right after the close must not count as a
        // first start again.
        Assert.False(Progress.Storage.SaveReader.Read(File.ReadAllBytes(dm.dataPath)).isFirst);
        // Step 1 of the guide: the log-book door is the one thing bright above the overlay.
        Assert.True(ui.speech1!.activeSelf);
        Assert.True(ui.guideBlack!.activeSelf);
        // Later siblings are drawn over earlier ones, so the place directly after the overlay
        // keeps the door bright while everything before the overlay is darkened.
        Assert.Equal(ui.guideBlack.transform.GetSiblingIndex() + 1, ui.logBookTr!.GetSiblingIndex());
        Assert.Equal(game.Get<LanguageInput>().GuideLine(1, 2), tuto.texGuide1L2!.text);

        // Step 2: the log book; the bubble moves into it and the menu's overlay goes.
        ui.LogBook(true);
        // The bubble is checked after half a second, which leaves the log book time to open.
        game.StepSeconds(0.5f);
        Assert.False(ui.speech1.activeSelf);
        Assert.False(ui.guideBlack.activeSelf);
        Assert.True(ui.speech2!.activeSelf);
        Assert.True(ui.logBookBlack!.activeSelf);
        Assert.False(tuto.isFirst);
        ui.LogBook(false);
        game.StepSeconds(1f);
        Assert.False(ui.speech2.activeSelf);
        Assert.Equal(GameManager.ROOMSTATE.MAIN, game.gm.roomState);

        // Opened again from the options, the close is there at once, and closing pays nothing and starts nothing.
        ui.OnClickTutorial();
        Assert.True(Shown(tuto.closeBtn));
        tuto.PageClose();
        // Still the one record from the first close, counted from the same starting point.
        Assert.Single(dm.CurrentPilot.historys.Skip(records));
        Assert.False(ui.speech1.activeSelf);
        Assert.False(ui.guideBlack.activeSelf);
    }

    [Fact]
    public void ARestartAfterTheFirstCloseShowsNoBookAndPaysNothingMore()
    {
        var (game, tuto, _) = FirstStart();
        using var __ = game;
        for (int i = 0; i < 3; i++)
            tuto.ButtonClick(true);
        tuto.PageClose();
        // Counted after the close, so the payment is already included and the restart must add
        // nothing to it.
        int records = game.Get<DataManager>().CurrentPilot.historys.Count;

        var again = TestGame.Start(dataDir: game.dataDir);
        again.StepUntilMainMenu(firstStart: true);
        // The first start needs a moment before it opens the book, so its absence means something
        // only after a wait.
        again.StepSeconds(2f);
        Assert.False(again.Get<TutorialCtrl>().book!.activeSelf);
        Assert.False(again.Get<UIManager>().isTutoOn);
        Assert.Equal(records, again.Get<DataManager>().CurrentPilot.historys.Count);
    }

    [Fact]
    public void TheUpgradeGuideLiftsTheGarageDoorAndMovesIntoTheGarage()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var ui = game.Get<UIManager>();
        var dm = game.Get<DataManager>();
        // Sets the coins directly, then runs the check by hand; with 30 coins the upgrade guide
        // must start.
        dm.CurrentPilot.getCoins = 30;
        game.gm.UpgradeGuideCheck();
        Assert.True(game.gm.isUpGGuideOn);
        // The saved flag is raised at once, before the bubble has been shown.
        Assert.True(dm.gameData.guideUpgrade);
        // The bubble comes with a delay: absent after 0.4 seconds, there after 0.6.
        game.StepSeconds(0.4f);
        Assert.False(ui.speech3!.activeSelf);
        game.StepSeconds(0.2f);
        Assert.True(ui.speech3.activeSelf);
        Assert.True(ui.guideBlack!.activeSelf);
        Assert.Equal(ui.guideBlack.transform.GetSiblingIndex() + 1, ui.garageBtnTr!.GetSiblingIndex());
        // Under the overlay only the garage door can be reached.
        game.world.UI.Layout();
        Assert.True(game.world.UI.focus.IsReachable(ui.garageBtnTr.gameObject.GetComponent<Engine.UI.UIButton>()!));
        // A button darkened by the overlay must be closed to the keyboard as well as to the eye.
        Assert.False(game.world.UI.focus.IsReachable(ui.btnChallTr!.gameObject.GetComponent<Engine.UI.UIButton>()!));

        game.gm.GarageBtn(false);
        // One frame is enough for the guide to leave the menu and show its next bubble in the
        // garage.
        game.Step();
        Assert.False(ui.speech3.activeSelf);
        Assert.False(ui.guideBlack.activeSelf);
        Assert.True(ui.speech4!.activeSelf);
        Assert.True(ui.garageBlack!.activeSelf);
    }
}
