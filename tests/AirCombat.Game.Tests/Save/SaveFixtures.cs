using System.Reflection;
using AirCombat.Game.Aircraft;
using AirCombat.Game.UI;
using DataInfo;

namespace AirCombat.Game.Tests.Save;

/// <summary>Graphs for the save tests.</summary>
public static class SaveFixtures
{
    /// <summary>
    /// A graph whose every member differs from its fresh value and from the others (found by
    /// reflection, so a member added later is covered too), with the pilot shared as in a real game.
    /// </summary>
    public static GameData Filled(int planes = 4, int tasks = 3, int histories = 3)
    {
        int counter = 1;
        var g = new GameData();
        FillScalars(g, ref counter);
        g.lanType = LanguageCtrl.LanType.VIETNAM;
        g.joyPos = JoysticOption.JOYPOSITION.RIGHT;
        g.selPlaneId = 2 % planes;
        g.selChar = 0;
        g.getPlanes = new List<int> { 0, 2 % planes };
        g.getPlanes = g.getPlanes.Distinct().ToList();
        g.remainPlanes = Enumerable.Range(0, planes).Where(i => !g.getPlanes.Contains(i)).Reverse().ToList();

        var pilot = new CharacterData();
        FillScalars(pilot, ref counter);
        pilot.isGet = true;
        for (int i = 0; i < planes; i++)
        {
            var d = new PlaneData();
            FillScalars(d, ref counter);
            pilot.pDatas.Add(d);
        }
        for (int i = 0; i < tasks; i++)
        {
            var t = new TaskData();
            FillScalars(t, ref counter);
            pilot.taskDatas.Add(t);
        }
        for (int i = 0; i < histories; i++)
        {
            var h = new HistoryData();
            FillScalars(h, ref counter);
            pilot.historys.Add(h);
        }
        g.mervok = pilot;
        g.chars = new List<CharacterData> { pilot };
        return g;
    }

    /// <summary>
    /// <see cref="Filled"/> with every number where a real game could have put it (the repair
    /// leaves such a graph alone), still apart from the fresh values.
    /// </summary>
    public static GameData Sound(int planes = 4, int tasks = 3, int histories = 3)
    {
        var g = Filled(planes, tasks, histories);
        var p = g.mervok;
        (p.level, p.levStep) = (3, 2);
        g.nextLvKillCnt = Progress.LevelTable.KillsFor(Progress.LevelTable.StepIndex(p.level, p.levStep));
        (g.currLvKillCnt, p.remainKillCnt, g.isFullLv) = (30, g.nextLvKillCnt - 30, false);
        (p.getCoins, p.getGems, p.bestScore, p.kill, p.mineDestroy) = (1234, 56, 789, 345, 12);
        (p.planeCutOff, p.dailyPlane, p.challPlane) = (2, 1, 1);
        (g.lvUPReward, g.playDay, g.get100KillMkCnt) = (70, 5, 1);
        (g.bestChall1, g.bestChall2, g.bestChall3, g.bestChall4) = (10, 11, 12, 13);
        for (int i = 0; i < p.pDatas.Count; i++)
            (p.pDatas[i].killCnt, p.pDatas[i].hpLv, p.pDatas[i].powLv, p.pDatas[i].getPiece) = (7 * i + 3, 2 + i % 3, i % 5, i % 11);
        for (int i = 0; i < p.taskDatas.Count; i++)
            p.taskDatas[i].id = i;
        foreach (var h in p.historys)
            h.getCoin = Math.Abs(h.getCoin);
        return g;
    }

    /// <summary>Sets every bool, int, DateTime, TimeSpan and string field to a value of its own.</summary>
    private static void FillScalars(object record, ref int counter)
    {
        var fresh = Activator.CreateInstance(record.GetType())!;
        DateTimeKind[] kinds = { DateTimeKind.Utc, DateTimeKind.Local, DateTimeKind.Unspecified };
        foreach (var f in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            int n = counter++;
            if (f.FieldType == typeof(bool))
                f.SetValue(record, !(bool)f.GetValue(fresh)!);
            else if (f.FieldType == typeof(int))
                f.SetValue(record, n * 7919 * (n % 2 == 0 ? 1 : -1));
            else if (f.FieldType == typeof(DateTime))
                f.SetValue(record, new DateTime(2020, 1, 1, 0, 0, 0, kinds[n % 3]).AddTicks(n * 123_456_789_013L));
            else if (f.FieldType == typeof(TimeSpan))
                f.SetValue(record, TimeSpan.FromTicks(n * 98_765_432_101L));
            else if (f.FieldType == typeof(string))
                f.SetValue(record, $"entry {n}: 격추 100 — ✈ “quoted”");
        }
    }
}
