/*
 * Checks pausing, canvas sizing, the options drawer, the sound switch and the data reset by
 * calling the handlers behind the buttons and reading the state they leave. Flying brings a game
 * to the point where the joystick works, which the pause tests need. The drawer tests open the
 * drawer and let it slide out before using an entry. Two tests also look past the running game:
 * one starts a second game on the same data folder, the other reads the save file that was set
 * aside.
 */
using System.Numerics;
using AirCombat.Engine.UI;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Tests.Menus;

public class PauseAndOptionsTests
{
    /// <summary>
    /// Returns a running game that the caller must dispose. The joystick is waited for because the
    /// pause tests check that it goes and comes back.
    /// </summary>
    private static TestGame Flying()
    {
        var game = TestGame.Start();
        game.StepUntilMainMenu();
        game.StartRun();
        var joy = game.gm.joyStick!;
        Assert.True(game.StepUntil(() => joy.isJoystick, 300));
        return game;
    }

    [Fact]
    public void PausingSilencesTheEngineAndHidesTheJoystickAndResumingRestoresBoth()
    {
        using var game = Flying();
        var ui = game.Get<UIManager>();
        var bg = game.Get<SoundManager>().adoSourceBG!;
        var joy = game.gm.joyStick!;
        Assert.True(bg.isPlaying);

        // The same handler pauses and resumes, so each call flips the state; the second call below
        // must undo everything the first one did.
        ui.PauseBtn();
        game.Step();
        Assert.True(game.gm.isPause);
        Assert.False(bg.isPlaying);
        Assert.False(joy.isJoystick);
        Assert.All(joy.joyImgs, i => Assert.False(i.enabled));
        Assert.True(ui.pausePanel!.activeSelf);
        Assert.False(ui.pauseBtn!.activeSelf);
        // Pausing also aims the camera at its widest field of view.
        Assert.Equal(game.gm.maxCamFov, game.gm.pc!.targetFov);

        ui.PauseBtn();
        game.Step();
        Assert.False(game.gm.isPause);
        Assert.True(bg.isPlaying);
        Assert.True(bg.volume >= 1f);
        Assert.True(joy.isJoystick);
        Assert.All(joy.joyImgs, i => Assert.True(i.enabled));
        Assert.False(ui.pausePanel.activeSelf);
        Assert.True(ui.pauseBtn.activeSelf);
    }

    [Fact]
    public void GoingToTheBackgroundPausesARunOnceAndAgainChangesNothing()
    {
        using var game = Flying();
        var ui = game.Get<UIManager>();
        // Losing the window's focus pauses the run and stops the clock; regaining it does not
        // resume by itself.
        game.world.Input.FeedFocus(false);
        game.Step();
        Assert.True(game.gm.isPause);
        Assert.Equal(0f, game.world.Time.timeScale);
        game.world.Input.FeedFocus(true);
        game.Step();
        game.world.Input.FeedFocus(false);
        game.Step();
        // A second trip away must not read as a press of resume.
        Assert.True(game.gm.isPause);
        Assert.True(ui.pausePanel!.activeSelf);
    }

    /// <summary>
    /// The expected width is the reference height times the screen's width over its height: 1080 *
    /// 2000 / 1000 = 2160, and 1280 * 1920 / 1080 = 2275.56. The reference width plays no part in
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 2000, 1000, 2160f)]
    [InlineData(720, 1280, 360, 640, 720f)]
    [InlineData(720, 1280, 1920, 1080, 2275.5557f)]
    public void TheCanvasIsTheReferenceHighAndAsWideAsTheScreensShape(int rw, int rh, int w, int h, float width)
    {
        using var game = TestGame.Start();
        // The reference resolution is set on the main canvas, so the test waits until that exists;
        // the menu is not needed.
        Assert.True(game.StepUntil(() => game.Find<UIManager>()?.mainCanvas != null));
        var ui = game.Get<UIManager>();
        ui.mainCanvas!.GetComponent<Canvas>()!.referenceResolution = new Vector2(rw, rh);
        game.world.Screen.width = w;
        game.world.Screen.height = h;
        // Called by hand after the screen and the reference have both been changed, as the sizes
        // are worked out from the two.
        ui.CalculCanvas();
        Assert.Equal(rh, ui.canvasHeight);
        Assert.Equal(width, ui.canvasWidth, 2);
    }

    /// <summary>
    /// Names for the two switches in the test below: one picks the handler to call, the other the
    /// flag it must raise.
    /// </summary>
    public static TheoryData<string> Entries => new() { "tutorial", "joystick", "language", "reset" };

    [Theory]
    [MemberData(nameof(Entries))]
    public void ADrawerEntryClosesTheDrawerFirst(string entry)
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var ui = game.Get<UIManager>();
        ui.OnClickOptionBtn();
        game.Step(20);
        Assert.True(ui.isOptionOut);
        var drawer = ui.grpOptionTr!.Find("Drawer")!.gameObject;
        Assert.True(drawer.activeSelf);

        Action open = entry switch
        {
            "tutorial" => ui.OnClickTutorial,
            "joystick" => ui.OnClickJoystick,
            "language" => ui.OnClickLanguage,
            _ => ui.OnClickResetData,
        };
        open();
        // The flag drops and the closing trigger is fired within the call itself; the drawer
        // object stays active until its slide has ended, hence the 30 frames before it is checked.
        Assert.False(ui.isOptionOut);
        Assert.Equal("Tri_In", ui.animOption!.triggerHistory[^1]);
        game.Step(30);
        Assert.False(drawer.activeSelf);
        bool opened = entry switch
        {
            "tutorial" => ui.isTutoOn,
            "joystick" => ui.isJoyOptionOn,
            "language" => ui.isLangOn,
            _ => ui.isResetPop,
        };
        Assert.True(opened);

        // The back key closes what the entry opened, and only that.
        game.world.Input.FeedBack();
        game.Step(20);
        Assert.False(ui.isTutoOn || ui.isJoyOptionOn || ui.isLangOn || ui.isResetPop);
        Assert.False(game.gm.isQuitPop);
    }

    [Fact]
    public void TheSoundSwitchShowsItsStateAndIsKeptInTheSave()
    {
        // The first game's folder is the second's, so it is only let go at the end.
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        {
            var ui = game.Get<UIManager>();
            var sound = game.Get<SoundManager>();
            // Sprites are compared by reference: the button must carry the very image held for its
            // state.
            Assert.Same(ui.soundOnImg, ui.soundBtnImg!.sprite);
            ui.OnClickOptionBtn();
            ui.OnClickSoundOption();
            // The switch leaves the drawer as it is.
            Assert.True(ui.isOptionOut);
            Assert.False(sound.isSoundOn);
            Assert.False(sound.adoSourceBG!.isPlaying);
            Assert.Same(ui.soundOffImg, ui.soundBtnImg.sprite);
        }
        // Starting on the first game's folder makes the second load what the first saved, so the
        // switch must have been written without any explicit save here.
        var again = TestGame.Start(dataDir: game.dataDir);
        {
            again.StepUntilMainMenu();
            var ui = again.Get<UIManager>();
            var sound = again.Get<SoundManager>();
            Assert.False(sound.isSoundOn);
            Assert.Same(ui.soundOffImg, ui.soundBtnImg!.sprite);
            ui.OnClickSoundOption();
            Assert.True(sound.isSoundOn);
            Assert.True(sound.adoSourceBG!.isPlaying);
            Assert.Same(ui.soundOnImg, ui.soundBtnImg.sprite);
            // The saved flag has the opposite sense to isSoundOn, so sound on means false here.
            Assert.False(again.Get<DataManager>().gameData.isSoundOff);
        }
    }

    [Fact]
    public void ResettingAsksFirstAndKeepsTheOldSaveAside()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var ui = game.Get<UIManager>();
        var dm = game.Get<DataManager>();
        // An amount easy to recognise, used to tell the old pilot from the fresh one in memory and
        // on disk.
        dm.CoinCtrl(777);

        ui.OnClickResetData();
        Assert.True(ui.isResetPop);
        Assert.Equal(777, dm.CurrentPilot.getCoins);
        // Answering no must leave both the coins and the folder untouched.
        ui.ResetGameData(false);
        game.Step(20);
        Assert.False(ui.isResetPop);
        Assert.Equal(777, dm.CurrentPilot.getCoins);
        Assert.Empty(Directory.GetFiles(game.dataDir, "*before-reset*"));

        ui.OnClickResetData();
        ui.ResetGameData(true);
        // Exactly one file is set aside, and it must still be readable as a save with the old
        // coins in it.
        var kept = Assert.Single(Directory.GetFiles(game.dataDir, "*before-reset*"));
        var old = Progress.Storage.SaveReader.Read(File.ReadAllBytes(kept));
        Assert.Equal(777, old.chars[0].getCoins);
        // The game starts over from the title with a fresh pilot.
        game.StepUntilMainMenu(firstStart: true);
        Assert.Equal(0, game.Get<DataManager>().CurrentPilot.getCoins);
        Assert.True(game.Get<DataManager>().gameData.isFirst);
    }

    [Fact]
    public void APressBetweenTwoDrawerEntriesDoesNotReachTheButtonUnderTheDrawer()
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var ui = game.Get<UIManager>();
        ui.OnClickOptionBtn();
        game.Step(20);
        game.world.UI.Layout();
        var drawer = ui.grpOptionTr!.Find("Drawer")!;
        var canvas = game.world.UI.CanvasOf(drawer.gameObject)!;
        // This rectangle and the panel's are compared directly, both in canvas units; only the hit
        // test needs screen coordinates.
        var under = game.world.FindIncludingInactive("GRP_Canvas/Canvas_MainMenu/Menu/Btn_Buff")!.GetComponent<UIRect>()!.rect;
        // The drawer's own background, where no entry is, over the buff button.
        var panel = drawer.gameObject.GetComponent<UIRect>()!.rect;
        Vector2? gap = null;
        // Climbs the panel in steps of two units, eight units in from the left edge of the area it
        // shares with the buff button, and stops at the first point not on a drawer entry.
        for (float y = panel.y + 1f; y < panel.y + panel.height && gap == null; y += 2f)
        {
            var p = new Vector2(MathF.Max(under.x, panel.x) + 8f, y);
            // Refuses a point only when it hits some button other than Btn_Buff. A hit on Btn_Buff
            // is kept on purpose: it is the fall-through the last assertion must catch, and
            // skipping it would hide the failure.
            if (under.Contains(p) && panel.Contains(p) && game.world.UI.HitTest(canvas.CanvasToScreen(p)) is not UIButton { gameObject.name: not "Btn_Buff" })
                gap = p;
        }
        Assert.NotNull(gap);
        // Null means the press lands on no control at all.
        Assert.Null(game.world.UI.HitTest(canvas.CanvasToScreen(gap.Value)));
    }
}
