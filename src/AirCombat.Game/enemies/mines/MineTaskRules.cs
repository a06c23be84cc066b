using AirCombat.Game.Progress;

namespace AirCombat.Game.Enemies;

/// <summary>The task rules of normal play that a mine's blast feeds.</summary>
public static class MineTaskRules
{
    /// <summary>An enemy wrecked by a mine's blast.</summary>
    public static void EnemyKilled(IRunTaskBoard? b)
    {
        if (b != null && Open(b, 19))
            b.Check(19, 5);
    }

    /// <summary>A blast that caught two or more enemies and missiles.</summary>
    public static void MultiHit(IRunTaskBoard? b)
    {
        if (b != null && Open(b, 28))
            b.Check(28, 8);
    }

    /// <summary>The mine-hunting chain: 2 mines, then 3, then 5, each task opening the next.</summary>
    public static void MineTasks(IRunTaskBoard? b, DataManager dm)
    {
        if (b == null)
            return;
        // Each step sees the one before: a task met here lets the next one count this mine too.
        if (!b.IsCleared(10))
            Count(b, dm, 10, 2, 5);
        if (b.IsCleared(10) && !b.IsCleared(15))
            Count(b, dm, 15, 3, 5);
        if (b.IsCleared(10) && b.IsCleared(15) && !b.IsCleared(26))
            Count(b, dm, 26, 5, 8);
    }

    private static void Count(IRunTaskBoard b, DataManager dm, int id, int goal, int coins)
    {
        dm.mineKill += 1;
        b.BarVal(id, dm.mineKill);
        if (dm.mineKill == goal && b.IsCurrent(id))
        {
            b.Check(id, coins);
            dm.mineKill = 0;
        }
    }

    private static bool Open(IRunTaskBoard b, int id) => !b.IsCleared(id) && b.IsCurrent(id);
}
