namespace AirCombat.Game.Enemies;

/// <summary>
/// What the kill, combo and score rules need from the task list: whether a task is cleared or
/// among the current three, its progress bar, and its completion with a coin reward.
/// </summary>
public interface IRunTaskBoard
{
    bool IsCleared(int id);

    bool IsCurrent(int id);

    /// <summary>Shows <paramref name="val"/> on the task's bar; 9999 shows it as failed.</summary>
    void BarVal(int id, int val);

    /// <summary>Reports the task as met, paying <paramref name="coins"/>.</summary>
    void Check(int id, int coins);
}
