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

/// <summary>One running timed routine and what it waits for. Reused for a new run once ended and dropped from the runner's list.</summary>
internal sealed class Routine
{
    public Behaviour Owner { get; private set; } = null!;

    public IEnumerator Body { get; private set; } = null!;

    /// <summary>Counts the runs this object has held; handles compare it.</summary>
    public int Run { get; private set; }

    public RoutineHandle Handle => new(this);

    public bool Done { get; set; }

    public bool Stepping { get; set; }

    public bool StopRequested { get; set; }

    /// <summary>In the end-of-frame list: not to be reused until it has left it.</summary>
    public bool InEndList { get; set; }

    public RoutineWait Wait { get; set; }

    public double Until { get; set; }

    public long YieldFrame { get; set; }

    public Func<bool>? Condition { get; set; }

    public Routine? Other { get; set; }

    /// <summary>The run of <see cref="Other"/> that is waited for.</summary>
    public int OtherRun { get; set; }

    public void Begin(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
        Run++;
        Done = false;
        Stepping = false;
        StopRequested = false;
        Wait = RoutineWait.NextFrame;
        Until = 0;
        YieldFrame = 0;
        Condition = null;
        Other = null;
        OtherRun = 0;
    }

    /// <summary>Lets go of the body and owner so a finished routine keeps nothing alive.</summary>
    public void Release()
    {
        Body = null!;
        Owner = null!;
        Condition = null;
        Other = null;
    }
}
