using System.Collections;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;
using DataInfo;

namespace AirCombat.Game.Progress;

/// <summary>
/// The pilot's rank: five steps a rank, each needing more kills, up to the top at step 86. After
/// a run its kills are counted one by one into the current step; a full step raises the pilot and
/// adds a coin reward that the result screen pays.
/// </summary>
public sealed class LevelUpManager : Singleton<LevelUpManager>
{
    /// <summary>The step index at which the pilot is at the top (rank 18, step 1).</summary>
    public int maxLv = 86;

    /// <summary>The save data and the current pilot, read through the save manager so a reload never leaves a stale copy.</summary>
    public GameData? gameData => DataManager.Instance?.gameData;

    public int selCharIdx => gameData?.selChar ?? 0;

    /// <summary>Kills still needed for the current step (the result's note shows it).</summary>
    public int remainKillCnt;

    private float _tickDelay;

    /// <summary>Step index n = 5 × rank + step − 5 (1 for a fresh pilot).</summary>
    public static int StepIndex(int level, int levStep) => 5 * level + levStep - 5;

    /// <summary>Kills that step <paramref name="n"/> needs: 8 × round(50n / (n + 50)), in single precision, halves to even.</summary>
    public static int StepTarget(int n)
    {
        float q = 50f * n / (n + 50f);
        return 8 * (int)MathF.Round(q, MidpointRounding.ToEven);
    }

    /// <summary>Coins for leaving step <paramref name="n"/>.</summary>
    public static int StepReward(int n) => n switch
    {
        1 => 70,
        2 => 50,
        3 => 45,
        _ => 35,
    };

    private CharacterData? Pilot
    {
        get
        {
            var data = gameData;
            return data != null && selCharIdx >= 0 && selCharIdx < data.chars.Count ? data.chars[selCharIdx] : null;
        }
    }

    /// <summary>Recomputes the current step's target; a step in progress keeps its count.</summary>
    public void SetKillCount()
    {
        var data = gameData;
        var pilot = Pilot;
        if (data == null || pilot == null)
            return;
        int n = StepIndex(pilot.level, pilot.levStep);
        var ui = UIManager.Instance;
        if (n < maxLv)
        {
            data.nextLvKillCnt = StepTarget(n);
            if (pilot.remainKillCnt != 0)
            {
                remainKillCnt = pilot.remainKillCnt;
            }
            else
            {
                data.currLvKillCnt = 0;
                pilot.remainKillCnt = remainKillCnt = data.nextLvKillCnt;
            }
            ui?.ShowLevelKills(DataManager.Instance?.killCnt ?? 0, data.currLvKillCnt, data.nextLvKillCnt);
        }
        else
        {
            data.isFullLv = true;
            ui?.ShowTopRank();
        }
    }

    /// <summary>Counts the run's kills into the rank, unless the pilot is at the top.</summary>
    public void CalculateLevelUp()
    {
        var pilot = Pilot;
        if (pilot == null || StepIndex(pilot.level, pilot.levStep) >= maxLv)
            return;
        _tickDelay = 0.15f;
        StartCoroutine(KillCntCountDown());
    }

    private IEnumerator KillCntCountDown()
    {
        var dm = DataManager.Instance;
        var data = gameData;
        var pilot = Pilot;
        var ui = UIManager.Instance;
        if (dm == null || data == null || pilot == null)
            yield break;
        // The top rank counts nothing more: what is left of the run's kills stays uncounted.
        while (dm.killCnt > 0 && !data.isFullLv)
        {
            SoundManager.Instance?.LvCount();
            double until = world.Time.timeAsDouble + _tickDelay;
            while (world.Time.timeAsDouble < until)
                yield return null;
            dm.killCnt--;
            data.currLvKillCnt++;
            ui?.ShowLevelKills(dm.killCnt, data.currLvKillCnt, data.nextLvKillCnt);
            ui?.animCalculLevelUp?.SetTrigger("Tri_KillCnt");
            ui?.LevelUpProgressBar();
            if (data.currLvKillCnt >= data.nextLvKillCnt)
            {
                LevelUp();
                yield break;
            }
            float twoFrames = 2f * world.Time.deltaTime;
            _tickDelay = _tickDelay > twoFrames ? _tickDelay - 0.015f : twoFrames;
        }
        ResultBarCtrl.Instance?.ResultMake();
        if (!data.isFullLv)
            pilot.remainKillCnt = remainKillCnt = data.nextLvKillCnt - data.currLvKillCnt;
        dm.Save();
    }

    /// <summary>Raises the pilot one step; the level-up animation carries the count on.</summary>
    public void LevelUp()
    {
        var data = gameData;
        var pilot = Pilot;
        if (data == null || pilot == null)
            return;
        LevelUpReward();
        GameManager.Instance?.FadeFlashBang(2);
        SoundManager.Instance?.LevelUP();
        pilot.remainKillCnt = remainKillCnt = data.nextLvKillCnt - data.currLvKillCnt;
        if (pilot.levStep < 5)
        {
            pilot.levStep++;
        }
        else
        {
            pilot.level++;
            pilot.levStep = 1;
            GameManager.Instance?.MakePopUpRecord(LanguageInput.Instance?.popRankUp ?? "", 7, 2);
        }
        SetKillCount();
        UIManager.Instance?.LevelUpProgressBar();
        UIManager.Instance?.animCalculLevelUp?.SetTrigger("Tri_LevelUp");
        if (5 * pilot.level + pilot.levStep == 10)
            StartCoroutine(ChallengeUnLock());
    }

    /// <summary>The level-up animation's event: the new emblem comes in and the count goes on.</summary>
    public void LevelIconChangeIn()
    {
        var ui = UIManager.Instance;
        ui?.LevelIconCtrl();
        ui?.animCalculLevelUp?.SetTrigger("Tri_IconIn");
        StartCoroutine(KillCntCountDown());
    }

    /// <summary>Adds the step's coins to the pending level-up reward.</summary>
    public void LevelUpReward()
    {
        var data = gameData;
        var pilot = Pilot;
        if (data == null || pilot == null)
            return;
        data.lvUPReward += StepReward(StepIndex(pilot.level, pilot.levStep));
        if (ResultBarCtrl.Instance is { } bars)
            bars.isLevelUp = true;
    }

    private IEnumerator ChallengeUnLock()
    {
        yield return Waits.Seconds(1.2f);
        ChallengeManager.Instance?.ChallengeUnlock(1);
    }
}
