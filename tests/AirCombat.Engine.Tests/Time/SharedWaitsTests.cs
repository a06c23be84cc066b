/*
 * Checks that Waits hands out the same wait object for times that agree to a hundredth of a
 * second, and that a routine yielding one waits the right number of frames.
 */
using AirCombat.Engine.Time;

namespace AirCombat.Engine.Tests.Time;

public class SharedWaitsTests
{
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.234f, 1.23f)]
    [InlineData(2f, 2f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void AWaitIsSharedPerHundredthOfASecond(float asked, float waits)
    {
        var w = Waits.Seconds(asked);
        // 1.234 is rounded to 1.23 and so shares its object; negative times and NaN become 0.
        Assert.Same(w, Waits.Seconds(waits));
        Assert.Equal(waits, w.seconds, 4);
        Assert.Same(Waits.RealSeconds(asked), Waits.RealSeconds(waits));
    }

    [Fact]
    public void RoutinesWaitTheSharedTimeOnTheClock()
    {
        var w = TestWorld.Create();
        var host = new AirCombat.Engine.Core.GameObject("h").AddComponent<Host>();
        w.StepFrames(1);
        host.StartCoroutine(host.Wait(0.5f));
        // 0.5 s is 30 frames, so the wait must hold through the 29th and end on the next.
        w.StepFrames(29);
        Assert.False(host.done);
        w.StepFrames(1);
        Assert.True(host.done);
    }

    private sealed class Host : AirCombat.Engine.Core.Behaviour
    {
        public bool done;

        public System.Collections.IEnumerator Wait(float s)
        {
            yield return Waits.Seconds(s);
            done = true;
        }
    }
}
