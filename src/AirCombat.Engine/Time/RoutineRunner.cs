using System.Collections;
using AirCombat.Engine.Core;

namespace AirCombat.Engine.Time;

/// <summary>Steps every timed routine of a world at its point of the frame.</summary>
internal sealed class RoutineRunner
{
    // Game-time waits end when the clock is within this of the target, so float sums of 1/60 land on time.
    private const double Epsilon = 1e-6;

    private readonly World _world;
    // Sized for the busiest scene (a few hundred routines), so they never grow in play.
    private readonly List<Routine> _routines = new(512);
    private readonly List<Routine> _endOfFrame = new(64);
    private readonly List<Routine> _endBatch = new(64);
    private readonly List<DelayedCall> _calls = new(256);
    private readonly Stack<Routine> _spare = new(512);
    private int _doneCount;

    // A call made once after a wait: what a routine of one wait and one step would do, without
    // the routine (an iterator and a routine object each time).
    private struct DelayedCall
    {
        public Behaviour owner;
        public double due;
        public Action action;
    }

    /// <summary>Calls <paramref name="action"/> once, <paramref name="seconds"/> of game time from now, unless its owner stops first.</summary>
    public void CallAfter(Behaviour owner, float seconds, Action action)
    {
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
            return;
        _calls.Add(new DelayedCall { owner = owner, due = _world.Time.timeAsDouble + seconds, action = action });
    }

    /// <summary>Delayed calls waiting.</summary>
    public int CallCount => _calls.Count;

    private void RunCalls()
    {
        double now = _world.Time.timeAsDouble;
        for (int i = 0; i < _calls.Count;)
        {
            var c = _calls[i];
            if (c.owner.IsDestroyed || !c.owner.isActiveAndEnabled)
            {
                _calls.RemoveAt(i);
                continue;
            }
            if (now < c.due - Epsilon)
            {
                i++;
                continue;
            }
            _calls.RemoveAt(i);
            long probeAt = _world.allocationProbe != null ? GC.GetAllocatedBytesForCurrentThread() : 0;
            try
            {
                c.action();
                _world.ProbeEnd("delayed call", c.owner.GetType(), probeAt);
            }
            catch (Exception e)
            {
                _world.ReportError(e, $"delayed call on '{c.owner.gameObject.name}'");
            }
        }
    }

    private void DropCalls(Behaviour? owner, GameObject? go)
    {
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            var o = _calls[i].owner;
            if (o == owner || (go != null && o.gameObject == go))
                _calls.RemoveAt(i);
        }
    }

    public RoutineRunner(World world)
    {
        _world = world;
        // A stock of routine objects up front: the first routines a run starts take these.
        for (int i = 0; i < 128; i++)
            _spare.Push(new Routine());
    }

    public int Count => _routines.Count - _doneCount;

    public RoutineHandle Start(Behaviour owner, IEnumerator body)
    {
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            _world.Log($"[Routine] '{owner.gameObject.name}' is inactive; routine not started");
            return default;
        }
        // Ended routines are reused, so starting one in play makes no garbage of the runner's own.
        var r = _spare.Count > 0 ? _spare.Pop() : new Routine();
        r.Begin(owner, body);
        _routines.Add(r);
        Step(r);
        return r.Handle;
    }

    public void Stop(RoutineHandle handle)
    {
        if (handle.IsCurrent)
            Stop(handle.Routine!);
    }

    private void Stop(Routine r)
    {
        if (r.Done)
            return;
        if (r.Stepping)
            r.StopRequested = true;
        else
            Finish(r);
    }

    public void StopAll(Behaviour owner)
    {
        DropCalls(owner, null);
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.Done && r.Owner == owner)
                Stop(r);
        }
    }

    public void StopAllOn(GameObject go)
    {
        DropCalls(null, go);
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.Done && r.Owner.gameObject == go)
                Stop(r);
        }
    }

    /// <summary>Resumes the routines whose wait is over (after the behaviours' updates).</summary>
    public void ResumeFrame()
    {
        var time = _world.Time;
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (r.Done || r.Stepping)
                continue;
            bool ready = r.Wait switch
            {
                RoutineWait.NextFrame => time.frameCount > r.YieldFrame,
                RoutineWait.GameSeconds => time.timeAsDouble >= r.Until - Epsilon,
                RoutineWait.RealSeconds => time.unscaledTimeAsDouble >= r.Until - Epsilon,
                RoutineWait.Condition => SafeCondition(r),
                RoutineWait.Other => r.Other == null || r.Other.Done || r.Other.Run != r.OtherRun,
                _ => false,
            };
            if (ready)
                Step(r);
        }
        Compact();
        RunCalls();
    }

    /// <summary>Resumes the routines that asked to wait for the end of this frame.</summary>
    public void ResumeEndOfFrame()
    {
        if (_endOfFrame.Count == 0)
            return;
        // Routines that wait again for the end of the frame resume at the next one.
        _endBatch.Clear();
        _endBatch.AddRange(_endOfFrame);
        _endOfFrame.Clear();
        for (int i = 0; i < _endBatch.Count; i++)
            _endBatch[i].InEndList = false;
        for (int i = 0; i < _endBatch.Count; i++)
        {
            var r = _endBatch[i];
            if (!r.Done && r.Wait == RoutineWait.EndOfFrame)
                Step(r);
        }
        _endBatch.Clear();
    }

    private bool SafeCondition(Routine r)
    {
        try
        {
            return r.Condition!();
        }
        catch (Exception e)
        {
            _world.ReportError(e, $"routine condition on '{r.Owner.gameObject.name}'");
            Finish(r);
            return false;
        }
    }

    private void Step(Routine r)
    {
        r.Stepping = true;
        bool more;
        var probe = _world.allocationProbe;
        long before = probe != null ? GC.GetAllocatedBytesForCurrentThread() : 0;
        try
        {
            more = r.Body.MoveNext();
            if (probe != null && GC.GetAllocatedBytesForCurrentThread() - before is > 0 and var spent)
                probe(r.Body is RoutineLoop loop ? "routine " + loop.BodyName : "routine", r.Body is RoutineLoop ? r.Owner.GetType() : r.Body.GetType(), spent);
        }
        catch (Exception e)
        {
            r.Stepping = false;
            Finish(r);
            _world.ReportError(e, $"routine on '{r.Owner.gameObject.name}'");
            return;
        }
        r.Stepping = false;
        if (!more || r.StopRequested)
        {
            Finish(r);
            return;
        }
        Park(r, r.Body.Current);
    }

    private void Park(Routine r, object? current)
    {
        var time = _world.Time;
        switch (current)
        {
            case null:
                r.Wait = RoutineWait.NextFrame;
                r.YieldFrame = time.frameCount;
                break;
            case WaitForSeconds w:
                r.Wait = RoutineWait.GameSeconds;
                r.Until = time.timeAsDouble + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                r.Wait = RoutineWait.RealSeconds;
                r.Until = time.unscaledTimeAsDouble + w.seconds;
                break;
            case WaitForEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                if (!r.InEndList)
                {
                    r.InEndList = true;
                    _endOfFrame.Add(r);
                }
                break;
            case WaitUntil u:
                r.Wait = RoutineWait.Condition;
                r.Condition = u.condition;
                if (SafeCondition(r) && !r.Done)
                {
                    // Already true: go on next frame, as a check once a frame would.
                    r.Wait = RoutineWait.NextFrame;
                    r.YieldFrame = time.frameCount;
                }
                break;
            case RoutineHandle h:
                WaitFor(r, h);
                break;
            case IEnumerator nested:
                WaitFor(r, Start(r.Owner, nested));
                break;
            default:
                r.Wait = RoutineWait.NextFrame;
                r.YieldFrame = time.frameCount;
                break;
        }
    }

    private static void WaitFor(Routine r, RoutineHandle other)
    {
        r.Wait = RoutineWait.Other;
        r.Other = other.Routine;
        r.OtherRun = other.Run;
    }

    private void Finish(Routine r)
    {
        if (r.Done)
            return;
        r.Done = true;
        r.Condition = null;
        r.Other = null;
        _doneCount++;
    }

    private void Compact()
    {
        if (_doneCount < 32 && _doneCount * 4 < _routines.Count)
            return;
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.Done)
            {
                _routines[kept++] = r;
                continue;
            }
            r.Release();
            // One still listed for the end of the frame is left to the collector, not reused.
            if (!r.InEndList)
                _spare.Push(r);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
        _doneCount = 0;
    }
}
