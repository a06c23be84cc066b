/*
 * Plays the menus through fed key events alone and reads the result from the focus and the game's
 * state. Key presses and releases over two frames, and FocusOn repeats one key until the wanted
 * button is focused. Buttons are known by their object names, so renaming one in the scene breaks
 * these tests. Waits between keys give drawers, pages and room changes time to finish before the
 * next key is sent.
 */
using AirCombat.Engine.Input;
using AirCombat.Game.Core;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Tests.Menus;

/// <summary>The menus without the mouse: every step below is a key.</summary>
public class KeyboardWalkTests
{
    /// <summary>
    /// Press and release each get their own frame, so the game sees the key go down and come up;
    /// fed together, both would fall into one step.
    /// </summary>
    private static void Key(TestGame game, Key k)
    {
        game.world.Input.FeedKey(k, true);
        game.Step();
        game.world.Input.FeedKey(k, false);
        game.Step();
    }

    /// <summary>
    /// Null when nothing holds the focus.
    /// </summary>
    private static string? Focused(TestGame game) => game.world.UI.focus.current?.gameObject.name;

    // Walks the focus with one key until it rests on the named button.
    private static void FocusOn(TestGame game, string name, Key with = Engine.Input.Key.Tab)
    {
        // Sends no key if the focus is already there, and gives up after 40, so an unreachable
        // button fails the assertion instead of looping for ever.
        for (int i = 0; i < 40 && Focused(game) != name; i++)
            Key(game, with);
        Assert.Equal(name, Focused(game));
    }

    [Fact]
    public void FromTheMenuToOptionsSoundOffBackStartPauseAndReturn()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var ui = game.Get<UIManager>();
        var gm = game.gm;

        // The first arrow key brings the focus into view on the start button.
        Key(game, Engine.Input.Key.Down);
        Assert.True(game.world.UI.focus.visible);
        Assert.Equal("Btn_Start", Focused(game));

        FocusOn(game, "Btn_Option");
        Key(game, Engine.Input.Key.Enter);
        game.Step(20);
        Assert.True(ui.isOptionOut);
        FocusOn(game, "Btn_Sound", Engine.Input.Key.Down);
        Key(game, Engine.Input.Key.Enter);
        Assert.False(game.Get<SoundManager>().isSoundOn);

        // Escape must close only the drawer; the quit question would show that the same press was
        // also taken by the menu.
        Key(game, Engine.Input.Key.Escape);
        game.Step(20);
        Assert.False(ui.isOptionOut);
        Assert.False(gm.isQuitPop);

        FocusOn(game, "Btn_Start");
        Key(game, Engine.Input.Key.Enter);
        // Waits for the joystick as well as the play state, so the pause key is sent when the
        // player has control.
        Assert.True(game.StepUntil(() => gm.roomState == GameManager.ROOMSTATE.PLAY && gm.joyStick!.isJoystick, 600));

        Key(game, Engine.Input.Key.P);
        Assert.True(gm.isPause);
        // The focus follows onto the pause menu by itself.
        game.Step(8);
        Assert.Equal("Btn_Resume", Focused(game));
        FocusOn(game, "Btn_Return", Engine.Input.Key.Down);
        Key(game, Engine.Input.Key.Enter);
        Assert.True(game.StepUntil(() => gm.roomState == GameManager.ROOMSTATE.MAIN && gm.canvasMainMenu!.activeSelf, 600));
        Assert.False(gm.isPause);
    }

    /// <summary>
    /// Each row pairs a key for the switch in the test with the name of the canvas that must own
    /// the focus.
    /// </summary>
    public static TheoryData<string, string> Rooms => new()
    {
        { "garage", "Canvas_Garage" },
        { "challenge", "Canvas_Challenge" },
        { "logbook", "Canvas_LogBook" },
        { "randombox", "Canvas_RandomBox" },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void EveryRoomTakesTheFocusOnItsOwnPage(string room, string page)
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var gm = game.gm;
        Action enter = room switch
        {
            "garage" => () => gm.GarageBtn(false),
            "challenge" => gm.ChallengeBtn,
            "logbook" => () => game.Get<UIManager>().LogBook(true),
            _ => gm.RandomBoxBtn,
        };
        enter();
        game.StepSeconds(1.5f);
        // A key is needed before looking, as the room is entered here by a direct call and not
        // from the keyboard.
        Key(game, Engine.Input.Key.Down);
        var focused = game.world.UI.focus.current;
        Assert.NotNull(focused);
        Assert.Equal(page, game.world.UI.CanvasOf(focused.gameObject)!.gameObject.name);
        // Nothing of the main menu underneath can be reached from here.
        Assert.DoesNotContain(game.world.UI.focus.Reachable(), b => game.world.UI.CanvasOf(b.gameObject)!.gameObject.name == "Canvas_MainMenu");
    }

    [Fact]
    public void TheQuitQuestionMeetsTheKeyboardOnNo()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        // Puts the focus on the start button first, so the end of the test can check that it
        // returns there.
        Key(game, Engine.Input.Key.Down);
        Key(game, Engine.Input.Key.Escape);
        Assert.True(game.gm.isQuitPop);
        game.Step(20);
        // The focus rests on the harmless answer, so a hasty Enter dismisses the question.
        Assert.Equal("Btn_No", Focused(game));
        Key(game, Engine.Input.Key.Enter);
        Assert.False(game.gm.isQuitPop);
        game.Step(20);
        Assert.Equal("Btn_Start", Focused(game));
    }
}
