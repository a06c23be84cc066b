/*
 * Checks on which frame a coroutine resumes and what ends it early. Make builds a world with a
 * Waiter and sets the time scale before any routine starts. The Waiter's routines note the world's
 * frame count on resuming, so with nothing stepped beforehand that number is also the length of
 * the wait in frames. The later tests stop routines by handle, all at once, by disabling the
 * object and from inside the routine itself.
 */
using System.Collections;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;

namespace AirCombat.Engine.Tests.Time;

public class RoutineClockTests
{
    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Stays null until a wait ends, which tells "not resumed" apart from any frame number.
        /// </summary>
        public long? resumedAt;

        public IEnumerator WaitGame(float s)
        {
            yield return new WaitForSeconds(s);
            resumedAt = world.Time.frameCount;
        }

        public IEnumerator WaitReal(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            resumedAt = world.Time.frameCount;
        }

        public IEnumerator Steps(List<string> log)
        {
            log.Add("a");
            yield return null;
            log.Add("b");
            yield return WaitForEndOfFrame.Instance;
            log.Add("c");
        }
    }

    private static (World, Waiter) Make(float timeScale)
    {
        var w = TestWorld.Create();
        var b = new GameObject("w").AddComponent<Waiter>();
        w.Time.timeScale = timeScale;
        return (w, b);
    }

    // A wait of s game seconds resumes in the frame where game time has moved s on:
    // 60 frames a real second, stretched by the time scale, never at scale 0.
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(0.3f, 1f, 200)]
    [InlineData(0.3f, 0.3f, 60)]
    [InlineData(1f, 0f, 1)]
    public void GameTimeWaitResumesOnTheFrameItIsDue(float scale, float seconds, int frames)
    {
        var (w, b) = Make(scale);
        b.StartCoroutine(b.WaitGame(seconds));
        // Example: 1 s at scale 0.3 needs 1 / 0.3 x 60 = 200 frames, while a wait of 0 s still
        // takes one. The five extra frames let a late resume be recorded, so the final check can
        // show its frame.
        for (int i = 1; i <= frames + 5; i++)
        {
            w.Step();
            if (i < frames)
                Assert.Null(b.resumedAt);
        }
        Assert.Equal(frames, b.resumedAt);
    }

    [Fact]
    public void GameTimeWaitHoldsAtTimeScaleZeroAndGoesOnWhenTimeRuns()
    {
        var (w, b) = Make(0f);
        b.StartCoroutine(b.WaitGame(0.5f));
        for (int i = 0; i < 600; i++)
            w.Step();
        Assert.Null(b.resumedAt);
        w.Time.timeScale = 1f;
        for (int i = 0; i < 30; i++)
            w.Step();
        // The 600 frames at scale 0 add nothing to the wait; the full 30 still have to run.
        Assert.Equal(630, b.resumedAt);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void RealTimeWaitIgnoresTheTimeScale(float scale)
    {
        var (w, b) = Make(scale);
        b.StartCoroutine(b.WaitReal(1f));
        // Goes ten frames past the due one, so the check is on the recorded frame and not on where
        // the loop stops.
        for (int i = 0; i < 70; i++)
            w.Step();
        Assert.Equal(60, b.resumedAt);
    }

    [Fact]
    public void RoutineRunsToItsFirstYieldAtOnceThenOneFrameThenEndOfFrame()
    {
        var (w, b) = Make(1f);
        var log = new List<string>();
        b.StartCoroutine(b.Steps(log));
        // Nothing has been stepped yet, so "a" was logged inside StartCoroutine.
        Assert.Equal(new[] { "a" }, log);
        w.Step();
        // One frame later it resumes, then again at the end of that same frame.
        Assert.Equal(new[] { "a", "b", "c" }, log);
    }

    [Fact]
    public void StopByHandleStopAllAndDisableEndRoutines()
    {
        var (w, b) = Make(1f);
        var h1 = b.StartCoroutine(b.WaitGame(0.1f));
        b.StopCoroutine(h1);
        // Half a second is 30 frames against a wait of about 6. No case ever resumes, so resumedAt
        // needs no reset between them.
        w.StepSeconds(0.5f);
        Assert.Null(b.resumedAt);
        Assert.False(h1.IsRunning);
        b.StopCoroutine(h1); // harmless after the end

        b.StartCoroutine(b.WaitGame(0.1f));
        b.StopAllCoroutines();
        w.StepSeconds(0.5f);
        Assert.Null(b.resumedAt);

        var h3 = b.StartCoroutine(b.WaitGame(0.1f));
        b.gameObject.SetActive(false);
        // Reactivating the object must not revive the routine.
        b.gameObject.SetActive(true);
        w.StepSeconds(0.5f);
        Assert.Null(b.resumedAt);
        Assert.False(h3.IsRunning);
    }

    private sealed class SelfStopper : Behaviour
    {
        public RoutineHandle? handle;
        public int steps;

        public IEnumerator Body()
        {
            steps++;
            // The first step runs inside StartCoroutine, before its result is assigned to handle.
            // Only after this yield does the routine have a handle to stop itself with.
            yield return null;
            steps++;
            StopCoroutine(handle);
            steps++; // the current step still finishes
            yield return null;
            steps++;
        }
    }

    [Fact]
    public void RoutineThatStopsItselfFinishesItsCurrentStep()
    {
        var w = TestWorld.Create();
        var s = new GameObject("s").AddComponent<SelfStopper>();
        s.handle = s.StartCoroutine(s.Body());
        w.StepSeconds(0.2f);
        // One step at the start and two on the next frame; the fourth is never reached.
        Assert.Equal(3, s.steps);
    }

    [Fact]
    public void RoutineOnAnInactiveObjectDoesNotStart()
    {
        var (w, b) = Make(1f);
        b.gameObject.SetActive(false);
        var h = b.StartCoroutine(b.WaitGame(0f));
        // A refused start still returns a handle, one that is not running, and leaves a log line
        // instead of throwing.
        Assert.False(h.IsRunning);
        Assert.Contains(w.LogLines, l => l.Contains("inactive", StringComparison.Ordinal));
    }
}
