using System.Collections;
using AirCombat.Engine.Core;

namespace AirCombat.Engine.Time;

/// <summary>Steps every timed routine of a world at its point of the frame.</summary>
internal sealed class RoutineRunner
{
    // Game-time waits end when the clock is within this of the target, so float sums of 1/60 land on time.
    private const double Epsilon = 1e-6;

    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _endOfFrame = new();
    private int _doneCount;

    public RoutineRunner(World world) => _world = world;

    public int Count => _routines.Count - _doneCount;

    public RoutineHandle Start(Behaviour owner, IEnumerator body)
    {
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            _world.Log($"[Routine] '{owner.gameObject.name}' is inactive; routine not started");
            return new RoutineHandle(null);
        }
        var r = new Routine(owner, body);
        _routines.Add(r);
        Step(r);
        return r.Handle;
    }

    public void Stop(RoutineHandle handle)
    {
        var r = handle.Routine;
        if (r == null || r.Done)
            return;
        if (r.Stepping)
            r.StopRequested = true;
        else
            Finish(r);
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Owner == owner && !r.Done)
                Stop(r.Handle);
        }
    }

    public void StopAllOn(GameObject go)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Owner.gameObject == go && !r.Done)
                Stop(r.Handle);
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
                RoutineWait.Other => r.Other == null || r.Other.Done,
                _ => false,
            };
            if (ready)
                Step(r);
        }
        Compact();
    }

    /// <summary>Resumes the routines that asked to wait for the end of this frame.</summary>
    public void ResumeEndOfFrame()
    {
        if (_endOfFrame.Count == 0)
            return;
        // Routines that wait again for the end of the frame resume at the next one.
        var batch = _endOfFrame.ToArray();
        _endOfFrame.Clear();
        foreach (var r in batch)
        {
            if (!r.Done && r.Wait == RoutineWait.EndOfFrame)
                Step(r);
        }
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
                probe("routine", r.Body.GetType(), spent);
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
                _endOfFrame.Add(r);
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
                r.Wait = RoutineWait.Other;
                r.Other = h.Routine;
                break;
            case IEnumerator nested:
                r.Wait = RoutineWait.Other;
                r.Other = Start(r.Owner, nested).Routine;
                break;
            default:
                r.Wait = RoutineWait.NextFrame;
                r.YieldFrame = time.frameCount;
                break;
        }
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
        _routines.RemoveAll(static r => r.Done);
        _doneCount = 0;
    }
}
