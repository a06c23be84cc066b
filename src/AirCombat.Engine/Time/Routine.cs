using System.Collections;
using AirCombat.Engine.Core;

namespace AirCombat.Engine.Time;

internal enum RoutineWait
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    Condition,
    Other,
}

/// <summary>One running timed routine and what it waits for.</summary>
internal sealed class Routine
{
    public Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
        Handle = new RoutineHandle(this);
    }

    public Behaviour Owner { get; }

    public IEnumerator Body { get; }

    public RoutineHandle Handle { get; }

    public bool Done { get; set; }

    public bool Stepping { get; set; }

    public bool StopRequested { get; set; }

    public RoutineWait Wait { get; set; }

    public double Until { get; set; }

    public long YieldFrame { get; set; }

    public Func<bool>? Condition { get; set; }

    public Routine? Other { get; set; }
}
