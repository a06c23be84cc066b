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
        Assert.True(game.gm.isEvasion);
        game.Step(31);
        Assert.False(game.gm.isEvasion);
    }

    [Theory]
    // touches after an emptied gauge -> frames to fill it again (each touch adds a refill)
    [InlineData(1, 60)]
    [InlineData(2, 30)]
    [InlineData(3, 20)]
    public void AnEmptyGaugeRefillsInASecondOrFasterWithMoreTouches(int touches, int frames)
    {
        using var game = FlightRun.Start();
        game.WaitUntilSteerable();
        var gm = game.gm;
        game.Press(Finger);
        game.Release(Finger);
        Assert.True(game.StepUntil(() => !gm.isEvasion, 300));
        Assert.True(gm.currSlowVal <= 0f);
        float start = gm.currSlowVal;
        // Touches on consecutive frames; each press is a refill.
        for (int i = 0; i < touches; i++)
        {
            game.world.Input.FeedPointer(true, Finger);
            game.Step();
            game.world.Input.FeedPointer(false, Finger);
            game.Step();
        }
        int n = 2 * touches;
        while (gm.currSlowVal < gm.slowVal)
        {
            game.Step();
            n++;
            Assert.True(n < 200, "the gauge never refilled");
        }
        float deficit = -start / (10f * touches / 60f);
        Assert.InRange(n, frames - 2, frames + 3 + (int)MathF.Ceiling(deficit) + touches);
    }
}
