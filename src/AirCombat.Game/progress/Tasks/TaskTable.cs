namespace AirCombat.Game.Progress;

/// <summary>
/// The thirty tasks in the order they are handed out: the number shown on a task's row
/// (0 for none) and the coins its log-book entry pays.
/// </summary>
public static class TaskTable
{
    public const int Count = 30;

    private static readonly int[] Targets =
    {
        0, 8, 0, 5, 5, 0, 0, 5, 0, 0,
        2, 20, 0, 20, 0, 3, 0, 2, 5, 0,
        10, 0, 5, 20, 3, 0, 5, 30, 0, 0,
    };

    private static readonly int[] Rewards =
    {
        5, 5, 5, 5, 5, 5, 5, 5, 5, 5,
        5, 5, 5, 7, 7, 5, 5, 5, 5, 5,
        10, 10, 5, 8, 5, 8, 8, 15, 8, 10,
    };

    /// <summary>The counter's goal of task <paramref name="id"/>; 0 when its row shows no counter.</summary>
    public static int Target(int id) => (uint)id < Count ? Targets[id] : 0;

    /// <summary>Coins of the task's log-book entry.</summary>
    public static int Coins(int id) => (uint)id < Count ? Rewards[id] : 0;
}
