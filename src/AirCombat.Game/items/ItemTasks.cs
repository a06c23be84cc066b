using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Items;

/// <summary>
/// The tasks that items advance in normal play: ammunition and coins collected, bombs used, and
/// what the bombs caught. Each rule reads the task list as it stands after the one before it.
/// </summary>
internal static class ItemTasks
{
    private static bool Basic => GameManager.Instance is { playType: GameManager.PLAYTYPE.BASIC };

    private static bool Open(IRunTaskBoard b, int id) => !b.IsCleared(id) && b.IsCurrent(id);

    public static void BulletPicked()
    {
        var b = RunTaskRules.Board;
        var dm = DataManager.Instance;
        if (!Basic || b == null || dm == null)
            return;
        if (!b.IsCleared(1))
        {
            dm.getBulletItem += 1;
            b.BarVal(1, dm.getBulletItem);
            if (dm.getBulletItem == 8 && b.IsCurrent(1))
                b.Check(1, 5);
        }
        if (b.IsCleared(1) && !b.IsCleared(11))
        {
            dm.getBulletItem += 1;
            b.BarVal(11, dm.getBulletItem);
            if (dm.getBulletItem == 20 && b.IsCurrent(11))
                b.Check(11, 5);
        }
    }

    public static void CoinPicked()
    {
        var b = RunTaskRules.Board;
        var dm = DataManager.Instance;
        if (!Basic || b == null || dm == null)
            return;
        if (!b.IsCleared(3))
        {
            dm.getCoinItem += 1;
            b.BarVal(3, dm.getCoinItem);
            if (dm.getCoinItem == 5 && b.IsCurrent(3))
                b.Check(3, 5);
        }
        if (b.IsCleared(3) && !b.IsCleared(23))
        {
            dm.getCoinItem += 1;
            b.BarVal(23, dm.getCoinItem);
            if (dm.getCoinItem == 20 && b.IsCurrent(23))
                b.Check(23, 8);
        }
    }

    public static void BombUsed()
    {
        var b = RunTaskRules.Board;
        var dm = DataManager.Instance;
        if (!Basic || b == null || dm == null || b.IsCleared(24))
            return;
        dm.boomCnt += 1;
        b.BarVal(24, dm.boomCnt);
        if (dm.boomCnt == 3 && b.IsCurrent(24))
            b.Check(24, 5);
    }

    /// <summary>The first enemy a bomb destroys.</summary>
    public static void BombKill()
    {
        var b = RunTaskRules.Board;
        if (Basic && b != null && Open(b, 8))
            b.Check(8, 5);
    }

    public static void BombMissile()
    {
        var b = RunTaskRules.Board;
        if (Basic && b != null && Open(b, 12))
            b.Check(12, 5);
    }

    public static void BombHits(int hits)
    {
        var b = RunTaskRules.Board;
        if (hits > 2 && Basic && b != null && b.IsCleared(8) && Open(b, 16))
            b.Check(16, 5);
    }

    /// <summary>A missile's blast destroyed an enemy (normal play).</summary>
    public static void MissileKill()
    {
        var b = RunTaskRules.Board;
        if (Basic && b != null && Open(b, 25))
            b.Check(25, 8);
    }

    /// <summary>A missile hit the player and destroyed the aircraft (normal play).</summary>
    public static void MissileDeath()
    {
        var b = RunTaskRules.Board;
        if (Basic && b != null && Open(b, 9))
            b.Check(9, 5);
    }

    /// <summary>A missile burned out without touching the player (normal play).</summary>
    public static void MissileOut()
    {
        var b = RunTaskRules.Board;
        var dm = DataManager.Instance;
        if (!Basic || b == null || dm == null || b.IsCleared(18))
            return;
        if (dm.isMisDmg)
        {
            b.BarVal(18, RunTaskRules.Failed);
            return;
        }
        dm.missileOut += 1;
        b.BarVal(18, dm.missileOut);
        if (b.IsCurrent(18) && dm.missileOut == 5)
            b.Check(18, 5);
    }
}
