using AirCombat.Game.Progress;

namespace AirCombat.Game.Enemies;

/// <summary>
/// The in-run task rules of normal play: kills, item-carrier kills, combos and the score line.
/// Each rule sees the effect of the one before it (a task met above counts as cleared below).
/// </summary>
public static class RunTaskRules
{
    /// <summary>Shown on a task bar when the run can no longer meet a no-damage task.</summary>
    public const int Failed = 9999;

    /// <summary>The task list, once the task manager offers one; null until then.</summary>
    public static IRunTaskBoard? Board => (object?)TaskManager.Instance as IRunTaskBoard;

    /// <summary>After an enemy aircraft is destroyed in normal play.</summary>
    public static void KillTasks(IRunTaskBoard? b, DataManager dm, bool isItemCarrier)
    {
        if (b == null)
            return;
        if (isItemCarrier)
        {
            if (Open(b, 5))
                b.Check(5, 5);
            if (b.IsCleared(5) && !b.IsCleared(17))
            {
                dm.taskKillItem += 1;
                b.BarVal(17, dm.taskKillItem);
                if (b.IsCurrent(17) && dm.taskKillItem == 2)
                    b.Check(17, 5);
            }
        }
        if (Open(b, 0))
            b.Check(0, 5);
        if (b.IsCleared(0) && Open(b, 4))
            Count(b, dm, 4, 5, 5);
        bool base3 = b.IsCleared(0) && b.IsCleared(4);
        if (base3 && Open(b, 7))
            CountUnhurt(b, dm, 7, 5, 5);
        base3 = b.IsCleared(0) && b.IsCleared(4) && b.IsCleared(7);
        if (base3 && Open(b, 13))
            Count(b, dm, 13, 20, 7);
        if (base3 && Open(b, 20))
            CountUnhurt(b, dm, 20, 10, 10);
        if (base3 && b.IsCleared(13) && b.IsCleared(20) && Open(b, 27))
            Count(b, dm, 27, 30, 15);
    }

    /// <summary>After each combo step in normal play.</summary>
    public static void ComboTasks(IRunTaskBoard? b, int combo, bool isPcDmg)
    {
        if (b == null)
            return;
        if (combo == 5 && Open(b, 6))
            b.Check(6, 5);
        if (combo == 10 && b.IsCleared(6) && Open(b, 14))
            b.Check(14, 7);
        if (combo == 15 && b.IsCleared(6) && b.IsCleared(14) && Open(b, 21))
            b.Check(21, 10);
        if (b.IsCleared(6) && b.IsCleared(14) && Open(b, 29))
        {
            if (isPcDmg)
                b.BarVal(29, Failed);
            else if (combo == 20)
                b.Check(29, 10);
        }
    }

    /// <summary>Once the score is 100 or more in normal play.</summary>
    public static void ScoreTask(IRunTaskBoard? b)
    {
        if (b != null && Open(b, 22))
            b.Check(22, 5);
    }

    /// <summary>
    /// After a mine explodes in normal play: <paramref name="caught"/> enemies and missiles in its
    /// blast, <paramref name="enemyKilled"/> when one of them was an enemy destroyed. The mine
    /// counter steps for tasks 10, 15 and 26 in turn, each seeing what the one before left.
    /// </summary>
    public static void MineTasks(IRunTaskBoard? b, DataManager dm, int caught, bool enemyKilled)
    {
        if (b == null)
            return;
        if (!b.IsCleared(10))
            MineCount(b, dm, 10, 2, 5);
        if (b.IsCleared(10) && !b.IsCleared(15))
            MineCount(b, dm, 15, 3, 5);
        if (b.IsCleared(10) && b.IsCleared(15) && !b.IsCleared(26))
            MineCount(b, dm, 26, 5, 8);
        if (enemyKilled && Open(b, 19))
            b.Check(19, 5);
        if (caught >= 2 && Open(b, 28))
            b.Check(28, 8);
    }

    private static void MineCount(IRunTaskBoard b, DataManager dm, int id, int goal, int coins)
    {
        dm.mineKill += 1;
        b.BarVal(id, dm.mineKill);
        if (b.IsCurrent(id) && dm.mineKill == goal)
        {
            b.Check(id, coins);
            dm.mineKill = 0;
        }
    }

    private static bool Open(IRunTaskBoard b, int id) => !b.IsCleared(id) && b.IsCurrent(id);

    private static void Count(IRunTaskBoard b, DataManager dm, int id, int goal, int coins)
    {
        dm.taskKill += 1;
        b.BarVal(id, dm.taskKill);
        if (dm.taskKill >= goal)
        {
            b.Check(id, coins);
            dm.taskKill = 0;
        }
    }

    // A no-damage task fails for the rest of the run once the player has been hit.
    private static void CountUnhurt(IRunTaskBoard b, DataManager dm, int id, int goal, int coins)
    {
        if (dm.isPcDmg)
            b.BarVal(id, Failed);
        else
            Count(b, dm, id, goal, coins);
    }
}
