/*
 * Feeds touches, keys and a gamepad stick into a running game and checks what the joystick makes
 * of them, from the knob's place through steering to slow motion and evasion. Tests call
 * WaitUntilSteerable before input that should count, because the joystick ignores touches until it
 * wakes. Each kind of input ends in the same two values, Coordinates for the knob and planeDir for
 * the world direction, and letting go sets isSlow on the game manager. Fingers are given in screen
 * pixels with y counted upward, while the joystick's own rects are in canvas units.
 */
using System.Numerics;
using AirCombat.Engine.Input;
using AirCombat.Engine.Math;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;

namespace AirCombat.Game.Tests.Flight;

/// <summary>The joystick in a run: steering, release and evasion, the wake-up delay, pause, keys and the layout option.</summary>
public class JoystickRunTests
{
    /// <summary>
    /// An x of 360 is the middle of a 720-pixel-wide screen, which is why the ring lands at x = 0
    /// in its group.
    /// </summary>
    private static readonly Vector2 Finger = new(360f, 400f);

    [Fact]
    public void ADragSteersTowardAWorldDirectionAndAReleaseSpringsTheKnobHomeAndStartsEvasion()
    {
        using var game = FlightRun.Start();
        game.WaitUntilSteerable();
        var pc = game.Pc();
        var joy = game.Joy();
        // Starting at heading 0 makes the drag to the right a quarter turn, so the heading has to
        // come close to 90.
        pc.transform.rotation = MathEx.Euler(0f, 0f, 0f);
        game.Press(Finger);
        // The ring jumps under the finger: 400 px up a 1280 px screen is 240 below the centre, 150 above the group.
        Assert.Equal(new Vector2(0f, 150f), joy.outerCircle!.anchoredPosition);
        // 100 pixels is beyond the knob's reach: the handle stops at 40 units and Coordinates at
        // length 1 instead of 2.5.
        game.DragTo(Finger + new Vector2(100f, 0f));
        game.Step(3);
        Assert.Equal(1f, joy.Coordinates.X, 3);
        Assert.Equal(0f, joy.Coordinates.Y, 3);
        Assert.Equal(40f, joy.handle!.anchoredPosition.Length(), 3);
        Assert.Equal(Vector3.UnitX, joy.planeDir);
        game.StepSeconds(3f);
        Assert.InRange(pc.Heading(), 80f, 91f);

        game.Release(Finger + new Vector2(100f, 0f));
        Assert.True(game.gm.isSlow);
        Assert.Equal(0.3f, game.world.Time.timeScale);
        Assert.True(game.gm.isEvasion && pc.isEvasion);
        Assert.Equal(0f, pc.bodyColl!.radius);
        game.Step(90);
        Assert.Equal(Vector2.Zero, joy.Coordinates);
        Assert.Equal(Vector3.Zero, joy.planeDir);
        // Sampled only once the knob is home. With planeDir at zero the aircraft must hold this
        // heading instead of turning on toward +X.
        float heading = pc.Heading();
        game.StepSeconds(1f);
        Assert.Equal(heading, pc.Heading(), 2);
        Assert.False(pc.isEvasion);
        Assert.Equal(pc.collRadius, pc.bodyColl.radius);
        Assert.True(pc.collRadius > 0f);
    }

    /// <summary>
    /// The canvas is 720 by 1280 units, so a 1440-pixel window has two pixels to a unit and 20
    /// pixels move the knob by 10. At 360 pixels the same drag gives 40 units, just the knob's full
    /// reach; a longer one would be clamped and hide the scale.
    /// </summary>
    [Theory]
    // A 20-pixel drag in windows of three sizes: the knob moves in canvas units, as its ring is placed.
    [InlineData(720, 1280, 20f)]
    [InlineData(1440, 2560, 10f)]
    [InlineData(360, 640, 40f)]
    public void TheKnobMeasuresTheDragInCanvasUnitsWhateverTheWindow(int width, int height, float knob)
    {
        using var game = FlightRun.Start();
        game.WaitUntilSteerable();
        game.world.Screen.width = width;
        game.world.Screen.height = height;
        var joy = game.Joy();
        var finger = new Vector2(width * 0.5f, height * 0.3f);
        game.Press(finger);
        game.DragTo(finger + new Vector2(20f, 0f));
        game.Step(3);
        Assert.Equal(knob, joy.handle!.anchoredPosition.X, 3);
        Assert.Equal(knob / joy.radius, joy.Coordinates.X, 3);
    }

    [Fact]
    public void ASecondReleaseWithinTheCoolDownStartsNothing()
    {
        using var game = FlightRun.Start();
        game.WaitUntilSteerable();
        var gm = game.gm;
        game.Press(Finger);
        game.Release(Finger);
        Assert.True(gm.isSlow);
        // Touching again ends the slow motion at once and puts the time scale back to 1.
        game.Press(Finger);
        Assert.False(gm.isSlow);
        Assert.Equal(1f, game.world.Time.timeScale);
        // Refilled so that only the cool-down can be what refuses the release 30 steps later.
        gm.currSlowVal = gm.slowVal;
        game.Step(30);
        game.Release(Finger);
        Assert.False(gm.isSlow);
        Assert.Equal(1f, game.world.Time.timeScale);
        // Another 1.6 seconds outlast the cool-down, and the same press and release works again.
        game.StepSeconds(1.6f);
        gm.currSlowVal = gm.slowVal;
        game.Press(Finger);
        game.Release(Finger);
        Assert.True(gm.isSlow);
    }

    [Fact]
    public void TouchesBeforeTheJoystickWakesAndWhilePausedAreIgnored()
    {
        using var game = FlightRun.Start();
        var joy = game.Joy();
        Assert.False(joy.isJoystick);
        Assert.All(joy.joyImgs, i => Assert.False(i.enabled));
        game.Press(Finger);
        game.DragTo(Finger + new Vector2(0f, 80f));
        game.Step(5);
        game.Release(Finger + new Vector2(0f, 80f));
        Assert.Equal(Vector2.Zero, joy.Coordinates);
        game.WaitUntilSteerable();
        Assert.All(joy.joyImgs, i => Assert.True(i.enabled));
        // The early release must not be kept and acted on once the joystick wakes.
        Assert.False(game.gm.isSlow);

        game.gm.GamePauseCtrl(true);
        game.Press(Finger);
        game.DragTo(Finger + new Vector2(0f, 80f));
        game.Step(5);
        Assert.Equal(Vector2.Zero, joy.Coordinates);
        game.Release(Finger + new Vector2(0f, 80f));
        Assert.False(game.gm.isSlow);
        // The touch began and ended during the pause, so resuming must not bring it back as a held
        // finger.
        game.gm.GamePauseCtrl(false);
        game.Step(5);
        Assert.False(joy.touchStart);
        Assert.Equal(Vector2.Zero, joy.Coordinates);
    }

    [Fact]
    public void ThePauseButtonStillTakesItsClickAndTheJoystickStaysPut()
    {
        using var game = FlightRun.Start();
        game.WaitUntilSteerable();
        var ui = game.Get<UIManager>();
        var joy = game.Joy();
        var rest = joy.outerCircle!.anchoredPosition;
        var button = ui.pauseBtn!.GetComponent<UIRect>()!;
        var canvas = game.world.UI.CanvasOf(ui.pauseBtn)!;
        // The rects have to be laid out before the button's centre is turned into a screen point.
        game.world.UI.Layout();
        var at = canvas.CanvasToScreen(button.rect.center);
        game.Press(at);
        game.Release(at);
        Assert.True(game.gm.isPause);
        Assert.True(ui.pausePanel!.activeSelf);
        Assert.Equal(rest, joy.outerCircle.anchoredPosition);
        Assert.False(game.gm.isSlow);
    }

    [Fact]
    public void KeysSteerThroughTheSameKnobAndLettingGoIsLiftingTheFinger()
    {
        using var game = FlightRun.Start();
        game.WaitUntilSteerable();
        var joy = game.Joy();
        var rest = joy.originPos;
        game.Key(Key.D, true);
        game.Step(3);
        Assert.Equal(new Vector2(1f, 0f), joy.Coordinates);
        Assert.Equal(Vector3.UnitX, joy.planeDir);
        // A finger moves the ring, but a key moves only the knob and leaves the ring at originPos.
        Assert.Equal(rest, joy.outerCircle!.anchoredPosition);
        game.Key(Key.W, true);
        game.Step(3);
        // Two keys give a diagonal of length 1, which is 0.7071 on each axis, so steering
        // diagonally is no stronger.
        Assert.Equal(0.7071f, joy.Coordinates.X, 3);
        Assert.Equal(0.7071f, joy.Coordinates.Y, 3);
        game.world.Input.FeedKey(Key.D, false);
        game.Key(Key.W, false);
        // Evasion is checked only after both keys are up, since that is what counts as lifting the
        // finger.
        Assert.True(game.gm.isSlow);
        game.Step(90);
        Assert.Equal(Vector2.Zero, joy.Coordinates);
    }

    [Fact]
    public void TheGamepadStickKeepsItsStrength()
    {
        using var game = FlightRun.Start();
        game.WaitUntilSteerable();
        var joy = game.Joy();
        game.world.Input.FeedGamepad(new Vector2(0f, -0.7f));
        game.Step(4);
        Assert.Equal(-0.7f, joy.Coordinates.Y, 3);
        // The stick's strength stays in Coordinates, while planeDir has full length whatever the
        // deflection.
        Assert.Equal(-Vector3.UnitZ, joy.planeDir);
        game.world.Input.FeedGamepad(new Vector2(0.1f, 0f));
        game.Step();
        Assert.True(game.gm.isSlow, "the stick at rest is a release");
    }

    [Fact]
    public void ChoosingRightMovesTheJoystickAndSurvivesARestart()
    {
        // A folder name of its own keeps this test from loading an option saved by another.
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        // The first game is left undisposed: disposing removes its data directory.
        var game = FlightRun.Start(dataDir: dir);
        var joy = game.Joy();
        var option = new Engine.Core.GameObject("Option", game.world).AddComponent<JoysticOption>();
        option.joysticTr = joy.joyGroup;
        option.OnClickRight();
        Assert.Equal(220f, joy.joyGroup!.anchoredPosition.X);
        Assert.Equal(JoysticOption.JOYPOSITION.RIGHT, game.Get<DataManager>().gameData.joyPos);
        using (var again = FlightRun.Start(seed: 2, dataDir: dir))
        {
            Assert.Equal(JoysticOption.JOYPOSITION.RIGHT, again.Get<DataManager>().gameData.joyPos);
            Assert.Equal(220f, again.Joy().joyGroup!.anchoredPosition.X);
            // A finger still puts the ring right under it.
            again.WaitUntilSteerable();
            // This point is 220 right of and 390 below the screen's centre, exactly where the
            // moved group stands, so the ring's offset in it is zero.
            again.Press(new Vector2(580f, 250f));
            Assert.Equal(new Vector2(0f, 0f), again.Joy().outerCircle!.anchoredPosition);
        }
    }
}
