using System.Collections;
using System.Globalization;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.UI;
using DataInfo;

namespace AirCombat.Game.Progress;

// The run's counters and the one place where score, combo and kills change: what one run has
// scored, killed and earned so far, the once-only records it fires and the boss countdown.
public sealed partial class DataManager
{
    /// <summary>Lifetime kill totals that make a log-book record.</summary>
    private static readonly int[] KillRecords = { 100, 300, 500, 1000, 2000, 5000 };
    // The challenge room's third and fourth lines open at these unless it sets its own.
    private int Line3UnlockVal => ChallengeManager.Instance?.line3UnlockVal ?? 400;

    private int Line4UnlockVal => ChallengeManager.Instance?.line4UnlockVal ?? 7;

    public int score;
    public int combo;
    public int killCnt;

    /// <summary>The last score increase after its multiplier.</summary>
    public int plusScore;

    public int getBulletItem;
    public int getCoinItem;
    public int taskKill;
    public int taskKillItem;
    public int missileOut;
    public int mineKill;
    public int boomCnt;
    public bool isPcDmg;
    public bool isMisDmg;

    /// <summary>This run's score passed the stored best of its play type; cleared by the end-of-run commit.</summary>
    public bool isNewRecord;

    /// <summary>The boss countdown is armed (by the wave director).</summary>
    public bool isBossCnt;

    /// <summary>Counted kills left before the boss bar starts.</summary>
    public int bossCntVal;

    // One pending unlock per challenge, however many kills pass the line before it lands.
    private bool _chall3Pending;
    private bool _chall4Pending;

    /// <summary>The current pilot, or null before any data exists.</summary>
    public CharacterData? CurrentPilotOrNull =>
        gameData.chars.Count > gameData.selChar && gameData.selChar >= 0 ? gameData.chars[gameData.selChar] : null;

    /// <summary>
    /// Zeroes the run's counters. The boss countdown is left alone: the wave director arms it
    /// before the run's counters are reset, and disarms it for the challenges.
    /// </summary>
    internal void ZeroRunCounters()
    {
        score = 0;
        combo = 0;
        killCnt = 0;
        plusScore = 0;
        getBulletItem = 0;
        getCoinItem = 0;
        taskKill = 0;
        taskKillItem = 0;
        missileOut = 0;
        mineKill = 0;
        boomCnt = 0;
        isPcDmg = false;
        isMisDmg = false;
        // A best marked in a run that was abandoned belongs to that run only.
        isNewRecord = false;
    }

    /// <summary>A log-book entry worth <paramref name="coin"/> coins, dated now (local time).</summary>
    public void AddHistory(string script, int coin, int barColor)
    {
        var now = world.Platform.Clock.LocalNow;
        // Through the log book when it exists, so its list and marker follow and the entry is saved.
        if (LogBookManager.Instance is { } log)
        {
            log.MakeHistory(script, now, coin, barColor);
            return;
        }
        var pilot = CurrentPilotOrNull;
        if (pilot == null)
            return;
        pilot.historys.Add(new HistoryData { script = script, getDate = now, getCoin = coin, barColor = barColor });
    }

    private GameManager.PLAYTYPE PlayType => GameManager.Instance?.playType ?? GameManager.PLAYTYPE.BASIC;

    /// <summary>
    /// Adds points: a kill's points are multiplied by the running combo, ammunition (<paramref name="isBullet"/>)
    /// always gives <paramref name="val"/> as it is. Marks a new best and fires the score records.
    /// </summary>
    public void ScoreCtrl(int val, bool isBullet)
    {
        if (combo != 0 && !isBullet)
            val *= combo;
        plusScore = val;
        score += val;
        var pilot = CurrentPilotOrNull;
        var type = PlayType;
        if (type != GameManager.PLAYTYPE.BASIC)
        {
            if (StoredBest(type) < score)
                BestScore();
        }
        else if (pilot != null)
        {
            if (pilot.bestScore < score)
                BestScore();
            ScoreRecords(pilot);
        }
        UIManager.Instance?.ScoreDisplay(score);
    }

    private void ScoreRecords(CharacterData pilot)
    {
        if (score < 100)
            return;
        RunTaskRules.ScoreTask(RunTaskRules.Board);
        var lang = LanguageInput.Instance;
        bool any = Record(ref pilot.isScore100, 100, lang?.popBest100, "100 points!")
            | Record(ref pilot.isScore200, 200, lang?.popBest200, "200 points!")
            | Record(ref pilot.isScore300, 300, lang?.popBest300, "300 points!")
            | Record(ref pilot.isScore500, 500, lang?.popBest500, "500 points!")
            | Record(ref pilot.isScore1000, 1000, lang?.popBest1000, "1000 points!");
        // The flags are what keeps a record once per pilot: they go to disk with the entry.
        if (any)
            Save();
    }

    private bool Record(ref bool done, int line, string? text, string fallback)
    {
        if (done || score < line)
            return false;
        done = true;
        PopUpRecord(Localized(text, fallback), 5, 2);
        return true;
    }

    /// <summary>The stored best of a play type: the pilot's in normal play, the challenge's otherwise.</summary>
    public int StoredBest(GameManager.PLAYTYPE type) => type switch
    {
        GameManager.PLAYTYPE.TIMEATT => gameData.bestChall1,
        GameManager.PLAYTYPE.MISSILE => gameData.bestChall2,
        GameManager.PLAYTYPE.ONEKILL => gameData.bestChall3,
        GameManager.PLAYTYPE.SLIME => gameData.bestChall4,
        _ => CurrentPilotOrNull?.bestScore ?? 0,
    };

    /// <summary>The run passed its stored best: shows it as the best and marks the record (the effect only over a best of its own).</summary>
    public void BestScore()
    {
        UIManager.Instance?.SetBestText(score);
        if (!isNewRecord)
        {
            isNewRecord = true;
            if (StoredBest(PlayType) != 0)
                UIManager.Instance?.NewRecCtrl();
        }
        Save();
    }

    /// <summary>One more kill into the combo; its window is kept by the display.</summary>
    public void ComboCtrl()
    {
        combo += 1;
        UIManager.Instance?.ComboStart(combo);
        if (PlayType == GameManager.PLAYTYPE.BASIC)
            RunTaskRules.ComboTasks(RunTaskRules.Board, combo, isPcDmg);
    }

    /// <summary>
    /// Counts one destroyed aircraft or slime (<paramref name="isPlane"/>) or mine, into the run,
    /// the pilot's lifetime totals, the selected aircraft's marks and, when <paramref name="_isBossCnt"/>,
    /// the boss countdown. Saves.
    /// </summary>
    public void KillCntCtrl(bool isPlane, bool _isBossCnt)
    {
        killCnt += 1;
        var pilot = CurrentPilotOrNull;
        if (pilot != null)
        {
            if (isPlane)
            {
                pilot.kill += 1;
                if (Array.IndexOf(KillRecords, pilot.kill) >= 0)
                    KillCntHistory(pilot.kill, 5);
                if (pilot.kill == 3000)
                    Services.GameServiceManager.Instance?.AchievElitePilot(3000);
                else if (pilot.kill == 10000)
                    Services.GameServiceManager.Instance?.AchievGodOfAirCombat(10000);
            }
            else
            {
                pilot.mineDestroy += 1;
                if (pilot.mineDestroy == 100)
                    Services.GameServiceManager.Instance?.AchievMineHunter(100);
            }
            if (pilot.kill >= Line3UnlockVal && !gameData.isChall3 && !_chall3Pending)
            {
                _chall3Pending = true;
                StartCoroutine(ChallOnehitOneKillUnlock());
            }
        }
        UIManager.Instance?.KillCntCtrl(killCnt);
        if (pilot != null && gameData.selPlaneId >= 0 && gameData.selPlaneId < pilot.pDatas.Count)
        {
            var plane = pilot.pDatas[gameData.selPlaneId];
            plane.killCnt += 1;
            if (plane.killCnt == 100)
            {
                gameData.get100KillMkCnt += 1;
                if (gameData.get100KillMkCnt == Line4UnlockVal && !_chall4Pending)
                {
                    _chall4Pending = true;
                    StartCoroutine(ChallSlimeAttUnlock());
                }
            }
        }
        if (isBossCnt && _isBossCnt)
        {
            bossCntVal -= 1;
            if (bossCntVal <= 0)
            {
                isBossCnt = false;
                UIManager.Instance?.BossBarStart();
            }
        }
        Save();
    }

    /// <summary>The lifetime-kill record: "total" text, the number, "kill" text; a log-book entry paying <paramref name="reward"/>.</summary>
    public void KillCntHistory(int val, int reward)
    {
        var lang = LanguageInput.Instance;
        var message = Localized(lang?.popTotal, "Total kills: ") + val.ToString(CultureInfo.InvariantCulture) + Localized(lang?.popKill, "!");
        PopUpRecord(message, reward, 2);
    }

    /// <summary>Unlocks challenge <paramref name="idx"/> (1 time attack … 4 slime attack) with its new marker, and saves.</summary>
    public void ChallengeUnlock(int idx)
    {
        switch (idx)
        {
            case 1: gameData.isChall1 = gameData.isChall1New = true; break;
            case 2: gameData.isChall2 = gameData.isChall2New = true; break;
            case 3: gameData.isChall3 = gameData.isChall3New = true; break;
            case 4: gameData.isChall4 = gameData.isChall4New = true; break;
        }
        Save();
    }

    public IEnumerator ChallOnehitOneKillUnlock()
    {
        yield return Waits.Seconds(0.5f);
        _chall3Pending = false;
        ChallengeManager.Instance?.ChallengeUnlock(3);
    }

    public IEnumerator ChallSlimeAttUnlock()
    {
        yield return Waits.Seconds(0.5f);
        _chall4Pending = false;
        ChallengeManager.Instance?.ChallengeUnlock(4);
    }

    private void PopUpRecord(string message, int coin, int barColor)
    {
        var gm = GameManager.Instance;
        if (gm != null)
            gm.MakePopUpRecord(message, coin, barColor);
        else
            AddHistory(message, coin, barColor);
    }

    private static string Localized(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;
}
