/*
 * Checks how a world divides stepped real time into fixed steps and frames, and what its clock
 * reads afterwards. The time scale is set before stepping, and a Counter behaviour tallies the
 * callbacks.
 */
using AirCombat.Engine.Core;

namespace AirCombat.Engine.Tests.Time;

public class FrameClockTests
{
    private sealed class Counter : Behaviour
    {
        public int fixedSteps;
        public int updates;
        public float lastFixedDt;

        protected override void FixedUpdate()
        {
            fixedSteps++;
            // Read inside the callback, where deltaTime must be the fixed step and not the frame's
            // length.
            lastFixedDt = world.Time.deltaTime;
        }

        protected override void Update() => updates++;
    }

    // Fixed steps are 0.02 s of game time: 50 a second at scale 1, 15 at 0.3, none at 0.
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.3f, 15)]
    [InlineData(0f, 0)]
    public void FixedStepRunsEveryTwoHundredthsOfGameTime(float scale, int expected)
    {
        var w = TestWorld.Create();
        var c = new GameObject("c").AddComponent<Counter>();
        w.Time.timeScale = scale;
        w.StepSeconds(1f);
        // One step fewer is accepted, since summed float frame times can fall just short of the
        // last step. At scale 0 the range still means exactly none.
        Assert.InRange(c.fixedSteps, expected - 1, expected);
        // Frames follow real time, so even a stopped game gets 60 updates.
        Assert.Equal(60, c.updates);
        if (expected > 0)
            Assert.Equal(0.02f, c.lastFixedDt);
    }

    [Fact]
    public void FrameTimeIsASixtiethScaled()
    {
        var w = TestWorld.Create();
        w.Time.timeScale = 0.3f;
        w.StepSeconds(2f);
        Assert.Equal(0.3f / 60f, w.Time.deltaTime, 6);
        Assert.Equal(1f / 60f, w.Time.unscaledDeltaTime, 6);
        Assert.Equal(0.6f, w.Time.time, 2);
        Assert.Equal(2f, w.Time.unscaledTime, 1);
    }
}
