using AirCombat.Game.Aircraft;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Enemies;
using AirCombat.Game.UI;
using DataInfo;

namespace AirCombat.Game.Progress;

// Every number a file holds is brought into the range the game can use: a crafted or damaged
// value must not turn into millions of hearts, a negative balance or an index off a table.
public static partial class SaveRepair
{
    /// <summary>Power upgrades stop at this level.</summary>
    public const int MaxPowerLevel = 4;

    /// <summary>The random box's tiers run 0 to this.</summary>
    public const int MaxPlaneCutOff = 4;

    // Far beyond any real play, and far from overflowing when a day or two is added.
    private const int MaxPlayDay = 1_000_000;

    // A free-coin wait is five hours from when they were taken.
    private static readonly TimeSpan FreeCoinWait = TimeSpan.FromHours(5);

    private static void KeepInRange(GameData g, SaveLimits limits)
    {
        var pilot = g.chars[0];
        KeepPilotInRange(pilot, limits);
        for (int i = 0; i < pilot.pDatas.Count; i++)
        {
            var d = pilot.pDatas[i] ??= new PlaneData(limits.planeCount > i ? limits.maxHpOf(i) : 1);
            int authored = i < limits.planeCount ? limits.maxHpOf(i) : PlaneInfoReader.MaxHearts;
            d.hpLv = Math.Clamp(d.hpLv, 1, Math.Max(PlaneInfoReader.MaxHearts, authored));
            d.powLv = Math.Clamp(d.powLv, 0, MaxPowerLevel);
            d.getPiece = Math.Clamp(d.getPiece, 0, EnemyBase.BossPieces);
            d.killCnt = Math.Max(0, d.killCnt);
        }

        int n = LevelTable.StepIndex(pilot.level, pilot.levStep);
        g.isFullLv = n >= LevelTable.MaxStep;
        g.nextLvKillCnt = g.isFullLv ? Math.Max(0, g.nextLvKillCnt) : LevelTable.KillsFor(n);
        g.currLvKillCnt = Math.Clamp(g.currLvKillCnt, 0, g.nextLvKillCnt);
        pilot.remainKillCnt = Math.Clamp(pilot.remainKillCnt, 0, g.nextLvKillCnt);

        g.lvUPReward = Math.Max(0, g.lvUPReward);
        g.playDay = Math.Clamp(g.playDay, 1, MaxPlayDay);
        g.bestChall1 = Math.Max(0, g.bestChall1);
        g.bestChall2 = Math.Max(0, g.bestChall2);
        g.bestChall3 = Math.Max(0, g.bestChall3);
        g.bestChall4 = Math.Max(0, g.bestChall4);
        g.get100KillMkCnt = Math.Clamp(g.get100KillMkCnt, 0, limits.planeCount > 0 ? limits.planeCount : int.MaxValue);
        if (!Enum.IsDefined(g.lanType))
            g.lanType = LanguageCtrl.LanType.ENGLISH;
        if (!Enum.IsDefined(g.joyPos))
            g.joyPos = JoysticOption.JOYPOSITION.MIDDLE;
        KeepDatesSane(g, limits);
    }

    private static void KeepPilotInRange(CharacterData pilot, SaveLimits limits)
    {
        pilot.isGet = true;
        pilot.getCoins = Math.Max(0, pilot.getCoins);
        pilot.getGems = Math.Max(0, pilot.getGems);
        pilot.bestScore = Math.Max(0, pilot.bestScore);
        pilot.kill = Math.Max(0, pilot.kill);
        pilot.mineDestroy = Math.Max(0, pilot.mineDestroy);
        if (pilot.flightHours < TimeSpan.Zero)
            pilot.flightHours = TimeSpan.Zero;

        // Rank and step within the table; the top is rank 18 step 1.
        pilot.level = Math.Clamp(pilot.level, 1, LevelTable.MaxLevel);
        pilot.levStep = Math.Clamp(pilot.levStep, 1, LevelTable.StepsPerRank);
        if (LevelTable.StepIndex(pilot.level, pilot.levStep) > LevelTable.MaxStep)
            pilot.levStep = LevelTable.MaxStep - LevelTable.StepIndex(pilot.level, 1) + 1;

        pilot.planeCutOff = Math.Clamp(pilot.planeCutOff, 0, MaxPlaneCutOff);
        pilot.dailyPlane = Math.Clamp(pilot.dailyPlane, 0, limits.goodsPlanes ?? int.MaxValue);
        pilot.challPlane = Math.Clamp(pilot.challPlane, 0, limits.challPlanes ?? int.MaxValue);

        // A task's place in the list is its id; the list never holds more tasks than exist.
        pilot.taskDatas.RemoveAll(t => t == null);
        if (pilot.taskDatas.Count > LanguageInput.TaskCount)
            pilot.taskDatas.RemoveRange(LanguageInput.TaskCount, pilot.taskDatas.Count - LanguageInput.TaskCount);
        for (int i = 0; i < pilot.taskDatas.Count; i++)
            pilot.taskDatas[i].id = i;

        pilot.historys.RemoveAll(h => h == null);
        foreach (var h in pilot.historys)
        {
            h.script ??= "";
            h.getCoin = Math.Max(0, h.getCoin);
        }
    }

    private static void KeepDatesSane(GameData g, SaveLimits limits)
    {
        if (limits.utcNow is DateTime utc)
        {
            // The free coins are never further away than one wait; the time is universal.
            var free = g.freeCoinTime.Kind == DateTimeKind.Local ? g.freeCoinTime.ToUniversalTime() : g.freeCoinTime;
            var latest = utc.Ticks <= DateTime.MaxValue.Ticks - FreeCoinWait.Ticks ? utc + FreeCoinWait : utc;
            g.freeCoinTime = DateTime.SpecifyKind(free > latest ? latest : free, DateTimeKind.Utc);
        }
        // A gift taken in the future would hold the next one back for as long.
        if (limits.localNow is DateTime local && g.getDailyTime > local)
            g.getDailyTime = local;
    }
}
