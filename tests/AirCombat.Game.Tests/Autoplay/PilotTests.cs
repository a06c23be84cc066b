/*
 * Runs the autopilot inside a whole game and judges it by the game's state and by the counters in
 * pilot.record. Flying brings each test to the same point, a live aircraft with the joystick
 * active, and hands over the game, which the test must dispose. From there a test steps frames and
 * waits for conditions, with limits given in frames at 60 to the second.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.Physics;
using AirCombat.Engine.UI;
using AirCombat.Game.Autoplay;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Autoplay;

/// <summary>The pilot plays through the real buttons and the joystick, never by calling the game.</summary>
public sealed class PilotTests
{
    /// <summary>
    /// Installs the pilot before the main menu is reached, so the pilot itself has to get the run
    /// going. It has 600 frames, ten seconds, to do so, or the test fails here. The seed is fixed
    /// by each caller.
    /// </summary>
    private static (TestGame game, AutoPilot pilot) Flying(int seed, PilotInput input = PilotInput.Touch)
    {
        var game = TestGame.Start(seed);
        var pilot = AutoPilot.Install(game.world, input);
        game.StepUntilMainMenu();
        Assert.True(game.StepUntil(() => game.gm.joyStick is { isJoystick: true } && game.gm.pc?.state == Plane.PLANESTATE.LIVE, 60 * 10),
            "the pilot did not get a run going");
        return (game, pilot);
    }

    [Theory]
    [InlineData(PilotInput.Touch)]
    [InlineData(PilotInput.Keys)]
    public void Starts_the_run_with_the_start_button_and_steers_with_the_joystick(PilotInput input)
    {
        var (game, pilot) = Flying(3, input);
        using var _ = game;
        var start = game.gm.canvasMainMenu!.transform.FindDeep("Btn_Start")!.gameObject.GetComponent<UIButton>()!;
        // One click for one run started shows the run came from the button and not from a direct
        // call.
        Assert.Equal(1, start.clickCount);
        Assert.Equal(1, pilot.record.runsStarted);
        var joystick = game.gm.joyStick!;
        Assert.True(game.StepUntil(() => joystick.touchStart && joystick.Coordinates.Length() > 0.9f, 120),
            "the finger never dragged the knob out");
        // Held the whole time: the run goes on with no evasion unless something came close.
        game.Step(600);
        Assert.Equal(Plane.PLANESTATE.LIVE, game.gm.pc!.state);
    }

    [Fact]
    public void Rolls_through_a_close_missile_when_the_gauge_is_full_then_takes_the_stick_again()
    {
        var (game, pilot) = Flying(4);
        using var _ = game;
        var gm = game.gm;
        // Past the joystick's cool-down, early enough that nothing has come near yet.
        game.Step(100);
        // A full gauge and an elapsed cool-down are set as preconditions, so a missing roll below
        // can't be put down to either.
        Assert.True(gm.currSlowVal >= gm.slowVal && gm.joyStick!.currCoolTime >= gm.joyStick.coolTime);
        // Starting from zero ties the single evasion counted later to the missile placed here.
        Assert.Equal(0, pilot.record.evasions);
        var pc = gm.pc!;
        var missile = game.world.Construct(() =>
        {
            // Only a tagged object with a collider and no script, so it stays where it is put
            // while the aircraft flies on.
            var go = new GameObject("TestMissile") { tag = "MISSILE" };
            go.AddComponent<SphereCollider>().radius = 0.5f;
            return go;
        });
        missile.transform.position = pc.transform.position + pc.transform.forward * 6f;
        Assert.True(game.StepUntil(() => gm.isSlow, 30), "no evasion with a missile six units ahead");
        Assert.Equal(1, pilot.record.evasions);
        // Taken away so that it can't set off a second roll; the count must still be 1 at the end.
        missile.Destroy();
        var joystick = gm.joyStick!;
        Assert.True(game.StepUntil(() => !gm.isSlow && joystick.touchStart, 60 * 4), "the pilot did not take the stick again");
        Assert.Equal(1, pilot.record.evasions);
    }

    [Fact]
    public void Takes_the_continue_then_leaves_the_result_and_starts_another_run()
    {
        var (game, pilot) = Flying(5);
        using var _ = game;
        var gm = game.gm;
        game.Get<DataManager>().score = 40;
        gm.pc!.DebugDestroy();
        Assert.True(game.StepUntil(() => pilot.record.continuesTaken == 1 && gm.pc?.state == Plane.PLANESTATE.LIVE, 60 * 20),
            "the continue was not taken");
        // Waits until the joystick is back after the continue, so the second loss falls in normal
        // flight.
        Assert.True(game.StepUntil(() => gm.joyStick is { isJoystick: true }, 60 * 5));
        gm.pc!.DebugDestroy();
        Assert.True(game.StepUntil(() => pilot.record.runsStarted == 2, 60 * 60), $"no second run ({pilot.record})");
        Assert.Equal(1, pilot.record.resultsLeft);
        // Two deaths but one result left: the first death was continued within the same run, and
        // only the second led to the result and a new run.
        Assert.Equal(2, pilot.record.deaths);
        Assert.Equal(0, pilot.record.blockedTaps);
    }
}
