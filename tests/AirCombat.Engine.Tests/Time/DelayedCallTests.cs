/*
 * Checks when a call scheduled with CallAfter arrives and what cancels it. A test creates a world,
 * arms a Host in it, steps frames of a sixtieth of a second and reads the Host's counter.
 */
using AirCombat.Engine.Core;

namespace AirCombat.Engine.Tests.Time;

public class DelayedCallTests
{
    private sealed class Host : Behaviour
    {
        public int calls;
        public Action? call;

        /// <summary>
        /// The delegate is built on the first Arm and reused by later ones.
        /// </summary>
        public void Arm(float seconds) => CallAfter(seconds, call ??= () => calls++);
    }

    // Stepping across the wait, frame by frame: the call comes once, at the first frame past it.
    [Fact]
    public void ACallComesOnceAfterItsGameSeconds()
    {
        var w = TestWorld.Create();
        var h = new GameObject("h").AddComponent<Host>();
        w.StepFrames(1);
        h.Arm(0.5f);
        for (int f = 1; f <= 40; f++)
        {
            w.StepFrames(1);
            Assert.Equal(f >= 30 ? 1 : 0, h.calls);
        }
    }

    [Fact]
    public void SlowMotionStretchesTheWait()
    {
        var w = TestWorld.Create();
        var h = new GameObject("h").AddComponent<Host>();
        w.StepFrames(1);
        w.Time.timeScale = 0.5f;
        h.Arm(0.5f);
        // At half speed 0.5 game seconds take 60 frames. After 45 only 0.375 s have passed; the 16
        // more go one frame beyond the due time.
        w.StepFrames(45);
        Assert.Equal(0, h.calls);
        w.StepFrames(16);
        Assert.Equal(1, h.calls);
    }

    [Theory]
    [InlineData("disable object")]
    [InlineData("stop routines")]
    public void ACallIsDroppedWhenItsOwnerStops(string how)
    {
        var w = TestWorld.Create();
        var h = new GameObject("h").AddComponent<Host>();
        w.StepFrames(1);
        h.Arm(0.2f);
        switch (how)
        {
            case "disable object":
                // Enabling the object again straight away shows that the call is dropped for good,
                // not just held back.
                h.gameObject.SetActive(false);
                h.gameObject.SetActive(true);
                break;
            default:
                h.StopAllCoroutines();
                break;
        }
        // Runs far past the 0.2 s wait, so a surviving call would have shown.
        w.StepSeconds(1f);
        Assert.Equal(0, h.calls);
    }
}
