/*
 * Starts the game from saves with one extreme value each and compares the start with that of an
 * ordinary save. Normal makes the ordinary save once and measures a start from it; each case
 * decodes those bytes, lets Craft spoil one value, encodes the result and passes it to StartFrom.
 * StartFrom measures the way to the main menu, then flies for one second and judges the loaded
 * values. The crafted files are valid in form, so it is the handling of values after reading that
 * is tested.
 */
using AirCombat.Game.Progress;
using AirCombat.Game.Progress.Storage;
using AirCombat.Game.UI;
using DataInfo;

namespace AirCombat.Game.Tests.Save;

/// <summary>
/// A save whose numbers were crafted or damaged past their ranges still starts like any other:
/// the same frames to the main menu, about the same memory, and a run that flies with a sane display.
/// </summary>
public class HostileValueStartTests
{
    /// <summary>
    /// The save comes from a first start, but the measured start loads it as the crafted ones do,
    /// so both sides do the same work. Lazy runs this once for all cases.
    /// </summary>
    private static readonly Lazy<(byte[] save, Start start)> Normal = new(() =>
    {
        using var first = TestGame.Start();
        first.StepUntilMainMenu();
        var save = File.ReadAllBytes(Path.Combine(first.dataDir, SaveStore.FileName));
        return (save, StartFrom(save));
    });

    /// <summary>
    /// Each name must match a case in Craft. The switch there has no default, so a misspelt name
    /// would test an unchanged save.
    /// </summary>
    public static TheoryData<string> Values => new()
    {
        "hpLv millions", "hpLv negative", "powLv huge", "getPiece huge", "level huge", "step past the top",
        "coins and gems negative", "remainKillCnt huge", "playDay at the limit", "selected aircraft unknown",
        "tasks past the table", "free coins in year 9999", "daily gift in the future", "twenty thousand log entries",
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void AnOutOfRangeValueStartsAsFastAndAsSmallAsANormalSave(string value)
    {
        var (save, normal) = Normal.Value;
        var g = SaveReader.Read(save);
        Craft(g, value);

        var crafted = StartFrom(SaveCodec.Write(g));

        Assert.Equal(normal.framesToMenu, crafted.framesToMenu);
        // Twice the normal figure leaves room for noise but not for objects made in proportion to
        // a crafted number, such as one heart for each of 50 million hit points.
        Assert.True(crafted.allocated < normal.allocated * 2, $"{crafted.allocated:N0} bytes to start against {normal.allocated:N0}");
        Assert.InRange(crafted.hearts, 1, 4);
        Assert.True(crafted.flying, "the run did not fly");
        Assert.True(crafted.sound, crafted.why);
    }

    private static void Craft(GameData g, string value)
    {
        var p = g.mervok;
        // Fetched before the switch, because one case replaces selPlaneId with an index that has
        // no record.
        var plane = p.pDatas[g.selPlaneId];
        switch (value)
        {
            case "hpLv millions": plane.hpLv = 50_000_000; break;
            case "hpLv negative": plane.hpLv = -7; break;
            case "powLv huge": plane.powLv = int.MaxValue; break;
            case "getPiece huge": plane.getPiece = 1 << 30; break;
            case "level huge": p.level = int.MaxValue; break;
            case "step past the top": (p.level, p.levStep) = (18, 5); break;
            case "coins and gems negative": (p.getCoins, p.getGems) = (int.MinValue, -5); break;
            case "remainKillCnt huge": p.remainKillCnt = int.MaxValue; break;
            case "playDay at the limit": g.playDay = int.MaxValue; break;
            case "selected aircraft unknown": g.selPlaneId = 1_000_000; break;
            case "tasks past the table":
                for (int i = 0; i < 40; i++)
                    p.taskDatas.Add(new TaskData { id = 1_000_000 + i });
                break;
            case "twenty thousand log entries":
                // The sound check does not look at the log, so this case rests on the frame count,
                // the memory limit and the flight.
                for (int i = 0; i < 20000; i++)
                    p.historys.Add(new HistoryData { script = "x" + i, getCoin = 1, barColor = 1 });
                break;
            case "free coins in year 9999": g.freeCoinTime = DateTime.MaxValue; break;
            case "daily gift in the future": g.getDailyTime = new DateTime(9000, 1, 1); break;
        }
    }

    private sealed record Start(int framesToMenu, long allocated, int hearts, bool flying, bool sound, string why);

    private static Start StartFrom(byte[] save)
    {
        // Each start gets a folder of its own, so no case loads a save that another has changed.
        var dir = Path.Combine(Path.GetTempPath(), "aircombat-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, SaveStore.FileName), save);
        // Counting begins after the file is written and stops at the main menu; the flight below
        // is not included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        using var game = TestGame.Start(dataDir: dir);
        long frame0 = game.world.Time.frameCount;
        game.StepUntilMainMenu();
        int frames = (int)(game.world.Time.frameCount - frame0);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        game.StartRun();
        game.StepSeconds(1f);
        var pc = game.gm.pc!;
        var dm = game.Get<DataManager>();
        var pilot = dm.CurrentPilot;
        var g = dm.gameData;
        // Turns level and step into one index, so a rank past the top, such as 18/5, is caught by
        // a single range check.
        int n = LevelTable.StepIndex(pilot.level, pilot.levStep);
        string why = $"hp {pc.maxHP}, pow {dm.CurrentPlaneData.powLv}, pieces {dm.CurrentPlaneData.getPiece}, rank {pilot.level}/{pilot.levStep}, " +
            $"coins {pilot.getCoins}, gems {pilot.getGems}, remain {pilot.remainKillCnt}/{g.nextLvKillCnt}, day {g.playDay}, tasks {pilot.taskDatas.Count}, free {g.freeCoinTime:O}";
        // The limits apply to the values after loading, not to those in the file. Math.Max makes a
        // negative nextLvKillCnt count as 0, so remainKillCnt must then be 0. The margin of 1000
        // below int.MaxValue rejects a playDay left at its limit, and freeCoinTime may lie at most
        // five hours ahead of the game's clock.
        bool sound = pc.maxHP is >= 1 and <= 4 && dm.CurrentPlaneData.powLv is >= 0 and <= 4 && dm.CurrentPlaneData.getPiece is >= 0 and <= 10
            && n is >= 1 and <= LevelTable.MaxStep && pilot.getCoins >= 0 && pilot.getGems >= 0
            && pilot.remainKillCnt >= 0 && pilot.remainKillCnt <= Math.Max(g.nextLvKillCnt, 0) && g.playDay is >= 1 and < int.MaxValue - 1000
            && pilot.taskDatas.Count <= LanguageInput.TaskCount && g.freeCoinTime <= game.world.Platform.Clock.UtcNow.AddHours(5)
            && g.getDailyTime <= game.world.Platform.Clock.LocalNow;
        return new Start(frames, allocated, game.Get<UIManager>().hps.Count, pc.state == Aircraft.Plane.PLANESTATE.LIVE, sound, why);
    }
}
