/*
 * Walks the player through the menu's rooms and checks where the back key and the on-screen
 * buttons lead. Every test starts a fresh TestGame, steps it to the main menu, gives input through
 * Back, Click or a direct GameManager call, and then steps again. roomState and the canvases are
 * checked separately, because the state can change some frames before the matching page appears or
 * goes. The waits are therefore bounded StepUntil calls, which fail the test if the change never
 * comes.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.UI;
using static AirCombat.Game.Core.GameManager;

namespace AirCombat.Game.Tests.Rooms;

public class RoomNavigationTests
{
    /// <summary>
    /// Feeds one back press and runs a single step so the game handles it before the caller checks
    /// anything.
    /// </summary>
    private static void Back(TestGame game)
    {
        game.world.Input.FeedBack();
        game.Step();
    }

    // Clicks a button through the UI, as a player would.
    private static void Click(TestGame game, string path)
    {
        // Layout has to run before the hit test, or the rectangle's centre could be out of date.
        // The hit must be this very button, so one that is covered by something else fails here
        // even though its handler would work. The handler then runs without a step, and callers
        // step the game themselves.
        var go = game.world.FindIncludingInactive(path) ?? throw new InvalidOperationException($"no {path}");
        game.world.UI.Layout();
        var rect = go.GetComponent<UIRect>()!;
        var canvas = game.world.UI.CanvasOf(go)!;
        var hit = game.world.UI.HitTest(canvas.CanvasToScreen(rect.rect.center));
        Assert.Same(go.GetComponent<UIButton>(), hit);
        go.GetComponent<UIButton>()!.onClick!();
    }

    /// <summary>
    /// Only the random box ignores the back key; its row makes the test leave through the page's
    /// own back button.
    /// </summary>
    public static TheoryData<string, ROOMSTATE, string, bool> Rooms => new()
    {
        // menu button, room, page that shows, back key leaves
        { "Btn_Garage", ROOMSTATE.GARAGE, "Canvas_Garage", true },
        { "Btn_Challenge", ROOMSTATE.CHALLENGE, "Canvas_Challenge", true },
        { "Btn_LogBook", ROOMSTATE.LOGBOOK, "Canvas_LogBook", true },
        { "Btn_RandomBox", ROOMSTATE.RANDOMBOX, "Canvas_RandomBox", false },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void EachRoomOpensFromTheMenuAndTheBackKeyLeavesItOrNot(string button, ROOMSTATE room, string page, bool backLeaves)
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var gm = game.gm;
        Click(game, "GRP_Canvas/Canvas_MainMenu/Menu/GRP_Rooms/" + button);
        Assert.Equal(room, gm.roomState);
        // The click changed roomState immediately, but the page may take up to 60 steps to show.
        Assert.True(game.StepUntil(() => game.world.FindIncludingInactive("GRP_Canvas/" + page)!.activeSelf, 60));
        Assert.False(gm.canvasMainMenu!.activeSelf);
        var title = game.world.FindIncludingInactive("GRP_Canvas/" + page + "/Bar/Title")!.GetComponent<UIText>()!;
        Assert.False(string.IsNullOrWhiteSpace(title.text));
        if (room is ROOMSTATE.GARAGE or ROOMSTATE.RANDOMBOX)
            Assert.True(gm.canvasGarageBack!.activeSelf);

        // A full second passes after the key press, so a room that was going to close has had time
        // to do so before the random box is checked for staying open.
        Back(game);
        game.StepSeconds(1f);
        if (!backLeaves)
        {
            Assert.Equal(room, gm.roomState);
            Click(game, "GRP_Canvas/" + page + "/Bar/Btn_Back");
        }
        // Leaving counts as complete when the state is MAIN and the menu is visible; the page and
        // the shared garage backdrop must be hidden by then too.
        Assert.True(game.StepUntil(() => gm.roomState == ROOMSTATE.MAIN && gm.canvasMainMenu!.activeSelf, 60));
        Assert.False(game.world.FindIncludingInactive("GRP_Canvas/" + page)!.activeSelf);
        Assert.False(gm.canvasGarageBack!.activeSelf);
    }

    [Fact]
    public void BackOnTheMenuAsksToQuitAndBackAgainCancelsWithoutQuitting()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var gm = game.gm;
        var quit = game.world.FindIncludingInactive("GRP_Canvas/Canvas_MainMenu/GRP_Quit")!;
        Back(game);
        Assert.True(gm.isQuitPop);
        // The flag flips in the step that handles the key, while the box itself is given 30 steps
        // to appear or disappear.
        game.Step(30);
        Assert.True(quit.activeSelf);
        Assert.Equal("Do you want to quit the game?", quit.transform.Find("Box/Text")!.gameObject.GetComponent<UIText>()!.text);
        // While the question is open the rooms' doors stay shut.
        game.world.FindIncludingInactive("GRP_Canvas/Canvas_MainMenu/Menu/GRP_Rooms/Btn_Garage")!.GetComponent<UIButton>()!.onClick!();
        Assert.Equal(ROOMSTATE.MAIN, gm.roomState);

        Back(game);
        Assert.False(gm.isQuitPop);
        game.Step(30);
        Assert.False(quit.activeSelf);
        Assert.False(game.world.Platform.QuitRequested);

        // The question is opened a second time because the previous back press cancelled it; only
        // the Yes button may request quitting.
        Back(game);
        game.Step(30);
        Click(game, "GRP_Canvas/Canvas_MainMenu/GRP_Quit/Box/Btn_Yes");
        Assert.True(game.world.Platform.QuitRequested);
    }

    [Fact]
    public void BackClosesAnOpenOverlayFirstAndLeavesTheFirstTutorialAlone()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var gm = game.gm;
        var ui = game.Get<UIManager>();
        // The overlay is opened by setting its flag. One back press must close just that overlay
        // and go no further, hence the check that the quit question did not open as well.
        ui.isOptionOut = true;
        Back(game);
        Assert.False(ui.isOptionOut);
        Assert.False(gm.isQuitPop);

        ui.isLangOn = true;
        Back(game);
        Assert.False(ui.isLangOn);
        Assert.False(gm.isQuitPop);

        var tutorial = game.Get<TutorialCtrl>();
        // While isFirst is set, a back press is swallowed: the tutorial stays and no quit question
        // appears. Once it is cleared, the same key closes the tutorial.
        tutorial.isFirst = true;
        ui.isTutoOn = true;
        Back(game);
        Assert.True(ui.isTutoOn);
        Assert.False(gm.isQuitPop);
        tutorial.isFirst = false;
        Back(game);
        Assert.False(ui.isTutoOn);
    }

    [Fact]
    public void LeavingTheChallengeRoomWaitsForItToAnimateAway()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var gm = game.gm;
        gm.ChallengeBtn();
        // Lets the room finish opening before it is asked to close.
        game.StepSeconds(1f);
        Back(game);
        // The room is still the challenge's for 0.3 s while it goes out.
        game.StepSeconds(0.2f);
        Assert.Equal(ROOMSTATE.CHALLENGE, gm.roomState);
        // Together the two waits make 0.4 s, past the 0.3 s the room needs; after the first 0.2 s
        // alone it had to be still there.
        game.StepSeconds(0.2f);
        Assert.Equal(ROOMSTATE.MAIN, gm.roomState);
        Assert.True(gm.canvasMainMenu!.activeSelf);
    }

    [Fact]
    public void AChallengeEndsInTheChallengeRoomAndTheRandomBoxRowOpensTheBox()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var gm = game.gm;
        var ui = game.Get<UIManager>();
        // Plays one run to its result screen: waits for a live plane, flies for two seconds,
        // destroys it, then waits up to 900 steps for the result buttons. The callers need those
        // buttons up before they choose where to go next.
        void EndRun()
        {
            Assert.True(game.StepUntil(() => gm.pc is { state: Aircraft.Plane.PLANESTATE.LIVE }, 300));
            game.StepSeconds(2f);
            gm.pc!.DebugDestroy();
            Assert.True(game.StepUntil(() => ui.resultDownBtns!.activeSelf, 60 * 15));
        }

        gm.ChllageStart(4);
        EndRun();
        gm.GameOverResetGame();
        Assert.True(game.StepUntil(() => gm.roomState == ROOMSTATE.CHALLENGE && gm.canvasChallenge!.activeSelf, 60 * 5));
        // The play type must be back to BASIC, or the ordinary run started below would still count
        // as a challenge.
        Assert.Equal(PLAYTYPE.BASIC, gm.playType);
        gm.ChallengeExit();
        Assert.True(game.StepUntil(() => gm.roomState == ROOMSTATE.MAIN && gm.canvasMainMenu!.activeSelf, 60 * 2));

        game.StartRun();
        EndRun();
        gm.ToRandomBoxRoom();
        Assert.True(game.StepUntil(() => gm.roomState == ROOMSTATE.RANDOMBOX && gm.canvasRandomBox!.activeSelf, 60 * 5));
        // The random box can open while the game-over canvas is still on its way out, so that
        // canvas is checked only after a pause.
        game.StepSeconds(1.5f);
        Assert.False(gm.canvasGameOver!.activeSelf);
        // Back must be ignored here too, although this time the room was reached from a result and
        // not from the menu.
        Back(game);
        Assert.Equal(ROOMSTATE.RANDOMBOX, gm.roomState);
    }
}
