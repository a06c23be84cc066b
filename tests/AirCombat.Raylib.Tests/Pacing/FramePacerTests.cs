/*
 * Feeds made-up frame times to a fresh FramePacer and counts the fixed steps it hands back, so no
 * clock or window is involved.
 */
using AirCombat.Raylib.Window;

namespace AirCombat.Raylib.Tests.Pacing;

public class FramePacerTests
{
    [Theory]
    [InlineData(60.0, 60)]
    [InlineData(144.0, 60)]
    [InlineData(30.0, 60)]
    [InlineData(59.94, 60)]
    [InlineData(240.0, 60)]
    public void OneSecondOfFramesRunsSixtySteps(double displayHz, int expected)
    {
        var pacer = new FramePacer();
        int steps = 0;
        int frames = (int)Math.Round(displayHz);
        for (int i = 0; i < frames; i++)
            steps += pacer.Advance(1.0 / displayHz);
        // Summed fractions can end a hair short of the last sixtieth, leaving that step pending,
        // so one fewer is accepted.
        Assert.InRange(steps, expected - 1, expected);
    }

    [Fact]
    public void EachStepWaitsForItsWholeSixtieth()
    {
        var pacer = new FramePacer();
        // Time carries over: 10 ms is too short, 20 ms runs a step and leaves 3.3, then 13.3 waits
        // and 23.3 runs.
        Assert.Equal(0, pacer.Advance(0.010));
        Assert.Equal(1, pacer.Advance(0.010));
        Assert.Equal(0, pacer.Advance(0.010));
        Assert.Equal(1, pacer.Advance(0.010));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(10.0)]
    public void AStallRunsAtMostFiveStepsAndForgetsTheRest(double stall)
    {
        var pacer = new FramePacer();
        Assert.Equal(FramePacer.MaxStepsPerFrame, pacer.Advance(stall));
        // Leftover stall time would make this call return more than one step.
        Assert.Equal(1, pacer.Advance(FramePacer.StepSeconds));
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    public void ANonsenseFrameTimeRunsNothing(double t)
    {
        var pacer = new FramePacer();
        Assert.Equal(0, pacer.Advance(t));
        Assert.Equal(0.0, pacer.Accumulated);
    }
}
