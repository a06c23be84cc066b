/*
 * Drives the slow-motion evasion by pressing and releasing the joystick, then counts frames
 * against the gauge. Releasing with a full gauge starts slow motion and evasion together; the
 * gauge drains, time returns to normal, and evasion runs on briefly. A later touch starts the
 * refill. isSlow and the time scale are separate: isSlow can stay true after time is back to
 * normal, so the tests read both.
 */
using System.Numerics;

namespace AirCombat.Game.Tests.Flight;

/// <summary>The evasion gauge through the joystick: what starts it, how long it lasts and how fast it refills.</summary>
public class EvasionTimingTests
{
    private static readonly Vector2 Finger = new(360f, 400f);

    [Theory]
    [InlineData(9.9f, false)]
    [InlineData(10f, true)]
    public void OnlyAFullGaugeStartsSlowMotion(float gauge, bool starts)
    {
        using var game = FlightRun.Start();
        game.WaitUntilSteerable();
        game.Press(Finger);
        // Set between press and release, because the release is what looks at the gauge: 9.9 of 10
        // isn't enough.
        game.gm.currSlowVal = gauge;
        game.Release(Finger);
        Assert.Equal(starts, game.gm.isSlow);
        Assert.Equal(starts ? 0.3f : 1f, game.world.Time.timeScale);
        Assert.Equal(starts, game.Pc().isEvasion);
    }

    [Fact]
    public void AFullGaugeLastsAboutOnePointOneSecondsAndEvasionEndsHalfASecondLater()
    {
        using var game = FlightRun.Start();
        game.WaitUntilSteerable();
        var gm = game.gm;
        game.Press(Finger);
        game.Release(Finger);
        int slowFrames = 0;
        // The time scale is watched here, as isSlow remains set after the drain and would keep the
        // loop going.
        while (game.world.Time.timeScale < 1f)
        {
            game.Step();
            slowFrames++;
            Assert.True(slowFrames < 200, "slow motion never ended");
        }
        // 10 units at 30 a game second, at 0.3 of real time: 66.7 frames of 1/60 s.
        Assert.InRange(slowFrames, 65, 69);
        Assert.True(gm.isEvasion);
        int evasionFrames = 0;
        while (gm.isEvasion)
        {
            game.Step();
            evasionFrames++;
            Assert.True(evasionFrames < 100);
        }
        // Evasion outlasts slow motion by 30 frames, half a second at normal speed, give or take
        // one.
        Assert.InRange(evasionFrames, 29, 31);
        Assert.False(game.Pc().isEvasion);
        // The emptied gauge waits for the next touch to refill.
        Assert.True(gm.isSlow);
        float empty = gm.currSlowVal;
        game.StepSeconds(1f);
        Assert.Equal(empty, gm.currSlowVal);
    }

    [Fact]
    public void TouchingDuringSlowMotionEndsItAtOnce()
    {
        using var game = FlightRun.Start();
        game.WaitUntilSteerable();
        game.Press(Finger);
        game.Release(Finger);
        game.Step(10);
        game.Press(Finger);
        Assert.Equal(1f, game.world.Time.timeScale);
        Assert.False(game.gm.isSlow);
        // The touch stops slow motion only; evasion still gets its half second, which the 31 steps
        // cover.
        Assert.True(game.gm.isEvasion);
        game.Step(31);
        Assert.False(game.gm.isEvasion);
    }

    [Theory]
    // Rapid touches after an emptied gauge: one refill at a time, so always about a second.
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnEmptyGaugeRefillsInASecondHoweverOftenItIsTouched(int touches)
    {
        using var game = FlightRun.Start();
        game.WaitUntilSteerable();
        var gm = game.gm;
        game.Press(Finger);
        game.Release(Finger);
        Assert.True(game.StepUntil(() => !gm.isEvasion, 300));
        Assert.True(gm.currSlowVal <= 0f);
        // The drain can overshoot below zero, by up to one frame's worth: 30 x 0.3 / 60 = 0.15.
        float start = gm.currSlowVal;
        for (int i = 0; i < touches; i++)
        {
            game.world.Input.FeedPointer(true, Finger);
            game.Step();
            game.world.Input.FeedPointer(false, Finger);
            game.Step();
        }
        // Every touch above took two steps, and the refill was already running during them.
        int n = 2 * touches;
        while (gm.currSlowVal < gm.slowVal)
        {
            game.Step();
            n++;
            Assert.True(n < 200, "the gauge never refilled");
        }
        // Refilling gives 10/60 a frame, so 10 units take 60 frames. An overdrawn gauge needs a
        // little longer: from -0.15 the deficit is one frame, and the upper limit becomes 63.
        int deficit = (int)MathF.Ceiling(-start / (10f / 60f));
        Assert.InRange(n, 58, 62 + deficit);
    }

    [Fact]
    public void TheGaugeHoldsWhilePausedBothDrainingAndRefilling()
    {
        using var game = FlightRun.Start();
        game.WaitUntilSteerable();
        var gm = game.gm;
        game.Press(Finger);
        game.Release(Finger);
        game.Step(20);
        gm.isPause = true;
        // Twenty frames at 0.15 have used about 3 of the 10 units, so the pause falls in the
        // middle of the drain.
        float draining = gm.currSlowVal;
        game.Step(120);
        Assert.Equal(draining, gm.currSlowVal);
        gm.isPause = false;
        Assert.True(game.StepUntil(() => !gm.isEvasion, 300));
        game.Press(Finger);
        game.Step(20);
        gm.isPause = true;
        float refilling = gm.currSlowVal;
        // Makes sure the pause catches a refill under way; a full or empty gauge would hold still
        // anyway.
        Assert.InRange(refilling, 0.5f, 9.5f);
        game.Step(120);
        Assert.Equal(refilling, gm.currSlowVal);
        gm.isPause = false;
        game.Step(5);
        Assert.True(gm.currSlowVal > refilling);
    }
}
