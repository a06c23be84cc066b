namespace AirCombat.Engine.Time;

/// <summary>
/// A started routine. Stopping it after it ended is harmless. Routine objects are reused once
/// they end, so a handle also keeps the run it was given: an old handle never reaches a newer run.
/// </summary>
public readonly struct RoutineHandle
{
    internal RoutineHandle(Routine? routine)
    {
        Routine = routine;
        Run = routine?.Run ?? 0;
    }

    internal Routine? Routine { get; }

    internal int Run { get; }

    /// <summary>The routine object still holds the run this handle was given.</summary>
    internal bool IsCurrent => Routine != null && Routine.Run == Run;

    public bool IsRunning => IsCurrent && !Routine!.Done;
}
