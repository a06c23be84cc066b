namespace AirCombat.Engine.Time;

/// <summary>A started routine. Stopping it after it ended is harmless.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Routine? routine) => Routine = routine;

    internal Routine? Routine { get; }

    public bool IsRunning => Routine != null && !Routine.Done;
}
