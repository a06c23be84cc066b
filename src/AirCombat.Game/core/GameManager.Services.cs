using System.Collections;
using AirCombat.Engine.Time;
using AirCombat.Game.Garage;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.Services;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Core;

// Small services other parts call: the pop-up record, the run's upgrades after a continue, the
// task pop-up, the avoid-missile unlock, the boss-aircraft hand-over and the achievement refresh.
public sealed partial class GameManager
{
    /// <summary>A banner message and a log-book entry worth <paramref name="_coin"/> coins.</summary>
    public void MakePopUpRecord(string message, int _coin, int barColor)
    {
        Trace($"record: {message} ({_coin} coins)");
        SoundManager.Instance?.PopupOn();
        UIManager.Instance?.PopUpMessage(message);
        LogBookManager.Instance?.MakeHistory(message, world.Platform.Clock.LocalNow, _coin, barColor);
    }

    /// <summary>Gives the continued aircraft the upgrades the run had collected.</summary>
    private IEnumerator BuffSet()
    {
        var counts = BuffPlayManager.Instance?.buffDict;
        yield return Waits.Seconds(0.2f);
        var plane = pc;
        if (plane == null || counts == null)
            yield break;
        var ui = UIManager.Instance;
        for (int i = Count(counts, "hp"); i > 0; i--)
        {
            plane.currMaxHP += 1f;
            ui?.HPUIPlus();
        }
        plane.HeartCtrl(true);
        for (int i = Count(counts, "bullet"); i > 0; i--)
            plane.currMaxBullCnt = Item.GrownCapacity(plane.currMaxBullCnt);
        plane.bulletBarRatio = plane.lastBulletCnt > 0 ? plane.currMaxBullCnt / (float)plane.lastBulletCnt : 0f;
        ui?.BulletUIMake();
        yield return Waits.Seconds(2f);
        if (pc != plane)
            yield break;
        var gun = plane.fireCtrl;
        for (int i = Count(counts, "pow"); i > 0; i--)
        {
            if (gun != null)
                gun.power += 5f;
        }
        for (int i = Count(counts, "range"); i > 0; i--)
        {
            if (gun != null)
            {
                gun.bulletSpeed += 4f;
                gun.bulletDrag -= 0.1f;
            }
            plane.fireRange += 1.5f;
        }
        for (int i = Count(counts, "speed"); i > 0; i--)
            plane.speed += 0.8f;
        plane.currSpeed = plane.maxSpeed;
    }

    // A count kept sane: a damaged or hand-made count never builds thousands of hearts.
    private static int Count(Dictionary<string, int> counts, string key) =>
        counts.TryGetValue(key, out var n) ? Math.Clamp(n, 0, 20) : 0;

    /// <summary>The run's tasks pop up a moment after the start (later after a pre-flight buff).</summary>
    private IEnumerator TaskSys()
    {
        yield return BuffPlayManager.Instance is { isBuff: true } ? Waits.Seconds(2.5f) : Waits.Seconds(1f);
        UIManager.Instance?.TaskPopUpStart(true);
    }

    /// <summary>Silver or better in time attack opens avoid missile.</summary>
    private IEnumerator ChallMissileUnLock()
    {
        yield return Waits.Seconds(3f);
        ChallengeManager.Instance?.ChallengeUnlock(2);
    }

    /// <summary>The pilot's standing, told to the game services (at start-up and after every run).</summary>
    private void AchievReflash()
    {
        var dm = DataManager.Instance;
        var gs = GameServiceManager.Instance;
        if (dm == null || gs == null || dm.gameData.chars.Count == 0)
            return;
        var pilot = dm.CurrentPilot;
        if (pilot.kill < 3000)
            gs.AchievElitePilot(pilot.kill);
        if (pilot.kill <= 9999)
            gs.AchievGodOfAirCombat(pilot.kill);
        if (pilot.mineDestroy < 100)
            gs.AchievMineHunter(pilot.mineDestroy);
        if (dm.gameData.getPlanes.Count < 40)
            gs.AchievCollector(dm.gameData.getPlanes.Count);
        gs.AchievMaster(LevelUpManager.StepIndex(pilot.level, pilot.levStep));
        gs.LeaderBoardMainGameSet(pilot.bestScore);
        gs.LeaderBoardTimeAttackSet(dm.gameData.bestChall1);
        gs.LeaderBoardAvoidMissileSet(dm.gameData.bestChall2);
        gs.LeaderBoardOneHitOneKillSet(dm.gameData.bestChall3);
        gs.LeaderBoardSlimeAttackSet(dm.gameData.bestChall4);
    }

    /// <summary>Hands over every boss aircraft whose ten pieces are complete and that is not owned yet.</summary>
    public void BossGetCheck()
    {
        var box = RandomBoxManager.Instance;
        var dm = DataManager.Instance;
        var pilot = dm?.CurrentPilotOrNull;
        if (box == null || dm == null || pilot == null)
            return;
        var bosses = box.bossPlanes;
        for (int i = 0; i < bosses.Count; i++)
        {
            int id = bosses[i];
            if (id < 0 || id >= pilot.pDatas.Count || pilot.pDatas[id].getPiece != 10 || dm.gameData.getPlanes.Contains(id))
                continue;
            box.bossIdx = i;
            box.RandomMachine(false, RandomBoxManager.TypeBoss, true);
        }
    }
}
