using System.Collections;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;

namespace AirCombat.Engine.Tests.Time;

public class RoutineReuseTests
{
    private sealed class Looper : Behaviour
    {
        public readonly List<string> log = new();
        public RoutineLoop loop = null!;
        public int ticks;
        public int runs;
        public bool logging = true;

        protected override void Awake() => loop = new RoutineLoop(Tick);

        // A first step of its own, then a tick every 0.1 s until three have passed.
        private object? Tick(RoutineLoop l)
        {
            if (l.step == 0)
            {
                runs++;
                if (logging)
                    log.Add("first");
                return null;
            }
            if (ticks >= 3)
                return RoutineLoop.End;
            ticks++;
            if (logging)
                log.Add("tick" + runs);
            return Waits.Seconds(0.1f);
        }

        public IEnumerator Once()
        {
            yield return null;
        }
    }

    private static Looper Make() => new GameObject("l").AddComponent<Looper>();

    [Fact]
    public void AnEndedRoutinesHandleNeverStopsALaterRoutine()
    {
        var w = TestWorld.Create();
        var b = Make();
        var old = b.StartCoroutine(b.Once());
        // Enough ended routines that the runner drops them and hands their objects out again.
        for (int i = 0; i < 40; i++)
            b.StartCoroutine(b.Once());
        w.StepFrames(2);
        var later = new List<RoutineHandle>();
        for (int i = 0; i < 40; i++)
            later.Add(b.StartCoroutine(b.WaitGame()));
        b.StopCoroutine(old);
        Assert.False(old.IsRunning);
        Assert.All(later, h => Assert.True(h.IsRunning));
    }

    [Fact]
    public void ALoopRunsAsARoutineWouldAndStartsAgainFromItsFirstStep()
    {
        var w = TestWorld.Create();
        var b = Make();
        b.StartCoroutine(b.loop);
        // The first step at once, the next one frame later, then every 0.1 s.
        Assert.Equal(new[] { "first" }, b.log);
        w.StepSeconds(1f);
        Assert.Equal(new[] { "first", "tick1", "tick1", "tick1" }, b.log);
        Assert.False(b.loop.IsRunning);

        // Started again while running: the old run stops, the new one starts from the top.
        b.log.Clear();
        b.ticks = 0;
        b.StartCoroutine(b.loop);
        w.StepFrames(2);
        b.ticks = 0;
        b.StartCoroutine(b.loop);
        w.StepSeconds(1f);
        Assert.Equal(new[] { "first", "tick2", "first", "tick3", "tick3", "tick3" }, b.log);

        // Disabling the object stops it, as it stops any routine.
        b.ticks = 0;
        b.StartCoroutine(b.loop);
        b.gameObject.SetActive(false);
        Assert.False(b.loop.IsRunning);
    }

    [Fact]
    public void StartingALoopAgainMakesNoGarbage()
    {
        var w = TestWorld.Create();
        var b = Make();
        b.logging = false;
        for (int i = 0; i < 100; i++)
        {
            b.ticks = 0;
            b.StartCoroutine(b.loop);
            w.StepFrames(3);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            b.ticks = 0;
            b.StartCoroutine(b.loop);
            w.StepFrames(3);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

file static class LooperWaits
{
    public static IEnumerator WaitGame(this Behaviour _)
    {
        yield return Waits.Seconds(10f);
    }
}
