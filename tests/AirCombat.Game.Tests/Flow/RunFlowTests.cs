/*
 * Follows the game from start-up through the menu, a run, death and result back to the menu, with
 * its side routes of continuing, the back key and losing focus. The tests act through the same
 * game manager calls and input feeds, then wait with StepUntil, since screens change some steps
 * after the state does. DebugDestroy is how they end a flight. The step limits are seconds times
 * 60, so a screen that never comes fails the test instead of hanging it.
 */
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Tests.Flow;

public class RunFlowTests
{
    /// <summary>
    /// All three conditions must hold. 29 misses the limit by one, 30 with one continue used is
    /// refused, and in other play types even 999 is not enough.
    /// </summary>
    [Theory]
    [InlineData(29, 0, GameManager.PLAYTYPE.BASIC, false)]
    [InlineData(30, 0, GameManager.PLAYTYPE.BASIC, true)]
    [InlineData(500, 0, GameManager.PLAYTYPE.BASIC, true)]
    [InlineData(30, 1, GameManager.PLAYTYPE.BASIC, false)]
    [InlineData(30, 0, GameManager.PLAYTYPE.TIMEATT, false)]
    [InlineData(999, 0, GameManager.PLAYTYPE.SLIME, false)]
    public void ContinueIsOfferedOnlyForANormalRunOfThirtyWithNoContinueUsed(int score, int used, GameManager.PLAYTYPE type, bool offered) =>
        Assert.Equal(offered, GameManager.ContinueOffered(score, used, type));

    [Fact]
    public void StartUpReachesTheMenuThenARunEndsOnTheResultAndReturns()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var gm = game.gm;
        Assert.Equal(GameManager.ROOMSTATE.MAIN, gm.roomState);
        Assert.Equal(Plane.PLANESTATE.TITLE, gm.pc!.state);
        // The save file must already be written by the time the menu shows.
        Assert.True(File.Exists(Path.Combine(game.dataDir, "ZarvData.dat")));

        game.StartRun();
        Assert.Equal(Plane.PLANESTATE.LIVE, gm.pc!.state);
        Assert.True(gm.canvasMain!.activeSelf);

        game.Step(120);
        // A first run's score is always a new best: the result must show for it too.
        game.Get<DataManager>().ScoreCtrl(5, false);
        Assert.True(game.Get<DataManager>().isNewRecord);
        gm.pc.DebugDestroy();
        Assert.True(game.StepUntil(() => game.Get<UI.UIManager>().resultDownBtns!.activeSelf, 60 * 10));
        Assert.True(gm.canvasGameOver!.activeSelf);
        // The result is shown over the run: the room state stays PLAY until the player leaves it.
        Assert.Equal(GameManager.ROOMSTATE.PLAY, gm.roomState);

        // The result box must be visible and its home button pressable, new best or not.
        var home = game.Get<UI.UIManager>().resultDownBtns!.transform.Find("Btn_Home")!.gameObject.GetComponent<Engine.UI.UIRect>()!;
        // Hit testing needs current rects. The point is the button's centre, so anything lying
        // over it would be found in its place.
        game.world.UI.Layout();
        var canvas = game.world.UI.CanvasOf(home.gameObject)!;
        Assert.Same(home.gameObject.GetComponent<Engine.UI.UIButton>(), game.world.UI.HitTest(canvas.CanvasToScreen(home.rect.center)));
        Assert.True(gm.canvasGameOver!.transform.Find("Result")!.gameObject.GetComponent<Engine.UI.CanvasGroup>()!.alpha > 0.9f);

        gm.GameOverResetGame();
        Assert.True(game.StepUntil(() => gm.roomState == GameManager.ROOMSTATE.MAIN && gm.canvasMainMenu!.activeSelf, 60 * 5));
        Assert.Equal(GameManager.PLAYTYPE.BASIC, gm.playType);
        Assert.NotEqual(Plane.PLANESTATE.LIVE, gm.pc!.state);
        Assert.Contains(game.world.LogLines, l => l.Contains("[Flow] result", StringComparison.Ordinal));
    }

    [Fact]
    public void TheWreckBurstsAndHidesAsItMeetsTheGroundAndFliesAgainWholeInTheNextRun()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        game.StartRun();
        game.Step(60);
        var gm = game.gm;
        var wreck = gm.pc!;
        var model = new List<Engine.Rendering.MeshRenderer>();
        wreck.planeTr!.gameObject.GetComponentsInChildren(model);
        // Counts the renderers that are on before the crash, so parts that are hidden anyway don't
        // upset the comparison later.
        int shown = model.Count(r => r.enabled);
        Assert.True(shown > 0);
        var pool = game.Get<ObjectPoolManager>().objectPoolList["Eff_Kill"];
        // Effects in use are those created less those waiting in the pool, so a new blast shows as
        // one more.
        int Blasts() => pool.totalCount - pool.unusedList.Count;
        int blasts = Blasts();
        wreck.DebugDestroy();
        Assert.True(game.StepUntil(() => wreck.transform.position.Y < PlaneBase.WreckGroundY + 0.1f, 60 * 10));
        // Just above the ground the wreck must still be whole; it may vanish only once it is below
        // WreckGroundY.
        Assert.Equal(shown, model.Count(r => r.enabled));
        game.Step(5);
        Assert.True(wreck.transform.position.Y < PlaneBase.WreckGroundY);
        Assert.DoesNotContain(model, r => r.enabled);
        Assert.Equal(blasts + 1, Blasts());

        var ui = game.Get<UI.UIManager>();
        Assert.True(game.StepUntil(() => ui.resultDownBtns!.activeSelf, 60 * 10));
        gm.GameOverResetGame();
        Assert.True(game.StepUntil(() => gm.roomState == GameManager.ROOMSTATE.MAIN && gm.canvasMainMenu!.activeSelf, 60 * 5));
        game.StartRun();
        model.Clear();
        gm.pc!.planeTr!.gameObject.GetComponentsInChildren(model);
        // The next run flies the very same object, so the renderers hidden by the crash have to be
        // switched on again.
        Assert.Same(wreck, gm.pc);
        Assert.Equal(shown, model.Count(r => r.enabled));
    }

    [Fact]
    public void AContinueOnceThenTheNextDeathGoesStraightToThePayout()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var gm = game.gm;
        game.StartRun();
        var dm = game.Get<DataManager>();
        // 30 is the lowest score that earns the offer, and it must survive the continue.
        dm.score = 30;
        gm.pc!.DebugDestroy();
        var ui = game.Get<UI.UIManager>();
        Assert.True(game.StepUntil(() => ui.grpContinue!.activeSelf, 60 * 5));
        gm.ContinueAd();
        Assert.True(game.StepUntil(() => gm.pc!.state == Plane.PLANESTATE.LIVE && gm.continueCnt == 1, 120));
        Assert.Equal(30, dm.score);
        gm.pc!.DebugDestroy();
        // No second offer: the result shows well before an offer's ten-second countdown could end.
        Assert.True(game.StepUntil(() => ui.resultDownBtns!.activeSelf, 60 * 6));
    }

    [Fact]
    public void TheBackKeyPausesThenAbandonsAndLeavesTheResultOnlyOnceItsButtonsShow()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        game.StartRun();
        var gm = game.gm;
        // Steps once after feeding the key, so that the game has handled it before the next check.
        void Back()
        {
            game.world.Input.FeedBack();
            game.Step();
        }

        Back();
        Assert.True(gm.isPause);
        Back();
        // Abandoning lifts the pause and sets the room state at once, but the menu canvas follows
        // later and has to be waited for.
        Assert.False(gm.isPause);
        Assert.Equal(GameManager.ROOMSTATE.MAIN, gm.roomState);
        Assert.True(game.StepUntil(() => gm.canvasMainMenu!.activeSelf, 60 * 5));

        game.StartRun();
        gm.pc!.DebugDestroy();
        game.Step(10);
        // With the aircraft down and the buttons not yet showing, the key must do nothing, or the
        // player would skip the result.
        Back();
        Assert.Equal(GameManager.ROOMSTATE.PLAY, gm.roomState);
        var ui = game.Get<UI.UIManager>();
        Assert.True(game.StepUntil(() => ui.resultDownBtns!.activeSelf, 60 * 10));
        Back();
        Assert.Equal(GameManager.ROOMSTATE.MAIN, gm.roomState);
    }

    [Fact]
    public void GoingToTheBackgroundInARunPausesAndStaysPausedOnReturn()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        game.StartRun();
        game.world.Input.FeedFocus(false);
        game.Step();
        Assert.True(game.gm.isPause);
        Assert.Equal(0f, game.world.Time.timeScale);
        game.world.Input.FeedFocus(true);
        game.Step();
        // The clock runs again when the focus returns, yet isPause stays set, so the time scale
        // alone does not tell whether the run is paused.
        Assert.Equal(1f, game.world.Time.timeScale);
        Assert.True(game.gm.isPause);
    }
}
