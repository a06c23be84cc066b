using AirCombat.Game.Core;

namespace AirCombat.Game.Progress;

/// <summary>Stand-in for the tasks until they are built: no task is handed out.</summary>
public sealed class TaskManager : Singleton<TaskManager>
{
    public bool HasCurrentTasks => false;

    public void ResetTask()
    {
    }
}
