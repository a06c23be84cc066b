/*
 * Takes a run from the aircraft's loss to the next room. PCDestroied starts GameOverProcess, which
 * waits and then offers a continue, shows a pop-up ad or goes to TimeReward. A continue passes
 * through GameContinue and puts a new aircraft into the same run; otherwise ScoreDisp shows the
 * score and LevelUpProgress settles levels, medals and tasks. The ways out end in ResetCommon,
 * whose route number picks the next room. The steps share continueCnt, playType, roomState and
 * isChallBonus, so the order in which these are read and cleared matters.
 */
using System.Collections;
using AirCombat.Engine.Time;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Enemies;
using AirCombat.Game.Garage;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.Services;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The player's aircraft was destroyed (or the time-attack clock ran out): the run ends.</summary>
    public void PCDestroied()
    {
        world.Time.timeScale = 1f;
        WaveManager.Instance?.StopAllWave(false);
        // The camera keeps its height from here on, until ContinueDelay or ResetCommon releases
        // it.
        if (camFollow != null)
            camFollow.isHeightLock = true;
        pc?.mainCamAnim?.SetTrigger("Tri_Idle");
        UIManager.Instance?.pauseBtn?.SetActive(false);
        isPause = false;
        Trace("aircraft destroyed");
        StartCoroutine(GameOverProcess());
    }

    /// <summary>The continue offer: a normal run with 30 points or more, once per run.</summary>
    public static bool ContinueOffered(int score, int continuesUsed, PLAYTYPE type) =>
        score >= 30 && continuesUsed == 0 && type == PLAYTYPE.BASIC;

    private IEnumerator GameOverProcess()
    {
        var ui = UIManager.Instance;
        if (playType == PLAYTYPE.BASIC && TaskManager.Instance is { } tm && tm.HasCurrentTasks)
            ui?.TaskPopUpStart(false);
        ShowOnly(Page.GameOver);
        grpGoods?.SetActive(false);
        // The offer is settled before the wait, so nothing that happens in those 3 seconds changes
        // it. A basic run with 30 points and no continue used gets it; 29 points do not.
        bool offered = ContinueOffered(DataManager.Instance?.score ?? 0, continueCnt, playType);
        yield return Waits.Seconds(3f);
        if (offered)
        {
            Trace("continue offered");
            ui?.ContinueCntDown(true);
        }
        else if (ADSManager.Instance is { popUpFire: true })
        {
            PopupAD();
        }
        else
        {
            TimeReward();
        }
        // This runs in the same step as the branch above, not after the player answers: the offer
        // is answered later through ContinueAd or NoContinue.
        UseItemGroup.Instance?.RemoveAllIcons();
        ui?.OnDanger(false);
    }

    /// <summary>The continue button: a rewarded video, then the run goes on.</summary>
    public void ContinueAd()
    {
        UIManager.Instance?.ContinueCntDown(false);
        var ads = ADSManager.Instance;
        if (ads != null)
        {
            // The state is set before either path starts. With noVideoADS the video is skipped and
            // the result is asked for directly; with no ads manager at all the run simply
            // continues.
            ads.state = ADSManager.ADState.CONTINUE;
            if (DataManager.Instance?.gameData.noVideoADS == true)
                ads.ADResult();
            else
                ads.RewardAds();
        }
        else
        {
            GameContinue();
        }
        SoundManager.Instance?.OnClick(0);
    }

    /// <summary>Declines the continue offer and goes on to the payout.</summary>
    public void NoContinue()
    {
        SoundManager.Instance?.OnClick(1);
        UIManager.Instance?.ContinueCntDown(false);
        TimeReward();
    }

    /// <summary>The video for a continue was not completed.</summary>
    public void CancleContinueAd()
    {
        ShowOnly(Page.GameOver);
        canvasADS?.SetActive(false);
        camADS?.SetActive(false);
        TimeReward();
    }

    /// <summary>The video for a continue was watched: the run goes on with a new aircraft.</summary>
    public void GameContinue()
    {
        // Makes ContinueOffered refuse a second offer when this aircraft goes down too.
        // LevelUpProgress or ReturnBtnResetGame sets it back to 0 for the next run.
        continueCnt = 1;
        FadeCtrl(false, true, 0.3f);
        Trace("continue");
        StartCoroutine(MakePcDelay());
    }

    /// <summary>
    /// Waits as long as the 0.3 s fade before the new aircraft is made. Marking it LIVE makes
    /// isPcLive true again, which the back key's pause and the app-pause handling depend on.
    /// </summary>
    private IEnumerator MakePcDelay()
    {
        ShowOnly(Page.MainUI);
        yield return Waits.Seconds(0.3f);
        MakePC();
        StartCoroutine(ContinueDelay());
        if (pc != null)
            pc.state = Plane.PLANESTATE.LIVE;
        UIManager.Instance?.pauseBtn?.SetActive(true);
    }

    private IEnumerator ContinueDelay()
    {
        StartCoroutine(BuffSet());
        yield return Waits.Seconds(2f);
        // The waves stopped in PCDestroied start again only 2 s into this coroutine, so the new
        // aircraft has a short time in the air first. The camera stays height-locked for the same
        // time.
        if (WaveManager.Instance is { } wave)
            wave.isWaveRun = true;
        if (camFollow != null)
            camFollow.isHeightLock = false;
    }

    /// <summary>Shows the score, records bests and starts the level-up sequence.</summary>
    public void ScoreDisp()
    {
        SetBackgroundVolume(0.3f);
        WaveManager.Instance?.StopAllWave(true);
        var dm = DataManager.Instance;
        var ui = UIManager.Instance;
        int score = dm?.score ?? 0;
        if (ui != null)
        {
            ui.resultScore = score;
            ui.timeAttBar?.SetActive(false);
        }
        LogBookManager.Instance?.FlightHourCheck(false);
        // A basic run leaves the medal of an earlier challenge in place. That does no harm in
        // LevelUpProgress, because its unlock asks for TIMEATT and GoldMedalRecord has no BASIC
        // case.
        if (playType != PLAYTYPE.BASIC && ChallengeManager.Instance is { } cm)
            cm.resultMedal = ChallengeManager.Grade(score, cm.bronzeVal, cm.silverVal, cm.goldVal);
        if (dm is { isNewRecord: true })
        {
            ui?.animScore?.SetTrigger("Tri_BestIn");
            StoreBest(dm, score);
            dm.Save();
        }
        else
        {
            ui?.animScore?.SetTrigger("Tri_In");
        }
        // Cleared once it has chosen the animation and the save, so the next result does not start
        // as a record.
        if (dm != null)
            dm.isNewRecord = false;
        ui?.ShowResultScore(score);
        Trace($"result: score {score}");
        StartCoroutine(LevelUpProgress());
    }

    private void StoreBest(DataManager dm, int score)
    {
        // A best only ever rises, per play type.
        if (score <= dm.StoredBest(playType))
            return;
        var data = dm.gameData;
        // The basic best belongs to the current pilot, while the challenge bests are kept once in
        // the game data for all pilots. A score equal to the stored best has already returned
        // above.
        switch (playType)
        {
            case PLAYTYPE.BASIC: dm.CurrentPilot.bestScore = score; break;
            case PLAYTYPE.TIMEATT: data.bestChall1 = score; break;
            case PLAYTYPE.MISSILE: data.bestChall2 = score; break;
            case PLAYTYPE.ONEKILL: data.bestChall3 = score; break;
            case PLAYTYPE.SLIME: data.bestChall4 = score; break;
        }
    }

    /// <summary>
    /// Settles the run in timed steps after the score is shown. The order matters: counters are
    /// copied, levels calculated, medals recorded, tasks reset, and the save at the end carries the
    /// changes made up to then.
    /// </summary>
    private IEnumerator LevelUpProgress()
    {
        yield return Waits.Seconds(0.5f);
        continueCnt = 0;
        var dm = DataManager.Instance;
        var ui = UIManager.Instance;
        if (ui != null && dm != null)
        {
            // Copied before CalculateLevelUp is called, so the result screen holds the kill counts
            // as they stood before the level-up.
            ui.resultKillCnt = dm.killCnt;
            ui.resultNextLvKillCnt = dm.gameData.nextLvKillCnt;
            ui.resultCurrKillCnt = dm.gameData.currLvKillCnt;
        }
        ui?.animCalculLevelUp?.SetTrigger("Tri_In");
        yield return Waits.Seconds(0.1f);
        LevelUpManager.Instance?.CalculateLevelUp();
        yield return Waits.Seconds(0.1f);
        if (dm != null && dm.gameData.isFullLv)
            ResultBarCtrl.Instance?.ResultMake();
        var cm = ChallengeManager.Instance;
        // Medal 1 or 2 in time attack starts the unlock, but only while isChall2 is still false.
        if (playType == PLAYTYPE.TIMEATT && cm != null && cm.resultMedal is 1 or 2 && dm != null && !dm.gameData.isChall2)
            StartCoroutine(ChallMissileUnLock());
        if (cm != null && cm.resultMedal == 2 && dm != null)
            GoldMedalRecord(dm);
        if (playType == PLAYTYPE.BASIC)
            TaskManager.Instance?.ResetTask();
        dm?.Save();
    }

    /// <summary>
    /// Records the first gold medal of the current pilot in each challenge; the pilot's flag keeps
    /// a later gold from paying again. Without a LanguageInput it returns before any flag is set,
    /// so the medal can still be recorded after a later run.
    /// </summary>
    private void GoldMedalRecord(DataManager dm)
    {
        var pilot = dm.CurrentPilot;
        var lang = LanguageInput.Instance;
        if (lang == null)
            return;
        switch (playType)
        {
            case PLAYTYPE.TIMEATT when !pilot.isChallTimeAttGold:
                pilot.isChallTimeAttGold = true;
                MakePopUpRecord(lang.popTimeAtt, 7, 1);
                // ResetCommon reads this on the way out and leads to the garage with a drawn
                // reward instead of the challenge screen.
                isChallBonus = true;
                break;
            case PLAYTYPE.MISSILE when !pilot.isChallMissGold:
                pilot.isChallMissGold = true;
                MakePopUpRecord(lang.popAvoidMissile, 7, 1);
                isChallBonus = true;
                break;
            case PLAYTYPE.ONEKILL when !pilot.isChallOneKillGold:
                pilot.isChallOneKillGold = true;
                MakePopUpRecord(lang.popOneHit, 7, 1);
                isChallBonus = true;
                break;
            case PLAYTYPE.SLIME when !pilot.isChallSlimeGold:
                pilot.isChallSlimeGold = true;
                MakePopUpRecord(lang.popSlimeAtt, 7, 1);
                isChallBonus = true;
                break;
        }
    }

    /// <summary>The result's home button: back to the main menu.</summary>
    public void GameOverResetGame()
    {
        var ui = UIManager.Instance;
        UpItemGroup.Instance?.ResetGetItem();
        ui?.resultDownBtns?.SetActive(false);
        ResultBarCtrl.Instance?.BarAnimStart(false);
        // Changed at once, before the fade ends, so another press of the back key follows the main
        // menu's rules and cannot leave the result twice.
        roomState = ROOMSTATE.MAIN;
        FadeCtrl(true, true, 1f);
        ui?.animScore?.SetTrigger("Tri_Reset");
        ui?.animCalculLevelUp?.SetTrigger("Tri_Reset");
        StartCoroutine(ResetCommon(0));
        SoundManager.Instance?.OnClick(1);
        SoundManager.Instance?.BGSoundOff();
        Trace("leave result");
    }

    /// <summary>The pause menu's return: abandons the run for the main menu.</summary>
    public void ReturnBtnResetGame()
    {
        world.Time.timeScale = 1f;
        roomState = ROOMSTATE.MAIN;
        UpItemGroup.Instance?.ResetGetItem();
        UseItemGroup.Instance?.RemoveAllIcons();
        UIManager.Instance?.timeAttBar?.SetActive(false);
        WaveManager.Instance?.StopAllWave(true);
        // An abandoned run never reaches LevelUpProgress, so the task reset and the clearing of
        // continueCnt that it would do are done here.
        if (playType == PLAYTYPE.BASIC)
            TaskManager.Instance?.ResetTask();
        continueCnt = 0;
        LogBookManager.Instance?.FlightHourCheck(false);
        FadeCtrl(true, true, 1f);
        Trace("run abandoned");
        StartCoroutine(ResetCommon(0));
    }

    /// <summary>The result row that leads to the random box.</summary>
    public void ToRandomBoxRoom()
    {
        var ui = UIManager.Instance;
        ui?.resultDownBtns?.SetActive(false);
        ResultBarCtrl.Instance?.BarAnimStart(false);
        FadeCtrl(false, true, 0.3f);
        // BackBtnCtrl has no case for this room, so the back key does nothing from here on.
        roomState = ROOMSTATE.RANDOMBOX;
        ui?.animScore?.SetTrigger("Tri_Reset");
        ui?.animCalculLevelUp?.SetTrigger("Tri_Reset");
        StartCoroutine(ResetCommon(1));
    }

    /// <summary>
    /// Clears what the run left behind and opens the next room. Route 0 is the way home, 1 the
    /// random box, and the daily gift's 2 falls to the default, the garage. Callers start their
    /// fade first, and the short waits let it begin before the scene changes.
    /// </summary>
    private IEnumerator ResetCommon(int route)
    {
        if (camFollow != null)
            camFollow.isHeightLock = false;
        missileCnt = 0;
        hitAreaInEnemyCnt = 0;
        AchievReflash();
        BuffPlayManager.Instance?.ResetBuff();
        yield return Waits.Seconds(0.1f);
        var ui = UIManager.Instance;
        ui?.LevelUpProgressBar();
        animMainCamGrp?.SetTrigger("Tri_ToTitle");
        if (pc != null)
        {
            // An abandoned run can arrive with its aircraft still LIVE; RESET makes isPcLive false
            // before the run's data is cleared.
            pc.state = Plane.PLANESTATE.RESET;
            pc.mainCamAnim?.SetTrigger("Tri_Idle");
        }
        yield return Waits.Seconds(0.1f);
        var dm = DataManager.Instance;
        dm?.ResetGameData(false);
        dm?.Save();
        switch (route)
        {
            case 0 when playType == PLAYTYPE.BASIC:
                // The flag is cleared before the handover and saved after it, so the aircraft is
                // presented once.
                if (dm != null && dm.gameData.getBossPlane)
                {
                    // A boss aircraft was completed in this run: it is handed over in the garage.
                    dm.gameData.getBossPlane = false;
                    BossGetCheck();
                    GarageBtn(true);
                    ui?.animJigsaw?.SetTrigger("Tri_Get");
                    SoundManager.Instance?.PlanePick();
                    dm.Save();
                }
                else
                {
                    GotoMainMenu();
                }
                break;
            // A challenge run goes back to the challenge screen, or to the garage when a first
            // gold medal has earned a bonus draw.
            case 0:
                ChallengeManager.Instance?.NewCheck();
                if (isChallBonus)
                {
                    RandomBoxManager.Instance?.RandomMachine(false, RandomBoxManager.TypeChallenge, true);
                    GarageBtn(true);
                }
                else
                {
                    StartCoroutine(ChallengeEnter());
                }
                break;
            case 1:
                RandomBoxBtn();
                break;
            default:
                GarageBtn(true);
                break;
        }
        MakePC();
        // Must come after the switch: set any earlier, a finished challenge would match the basic
        // case and land in the main menu.
        playType = PLAYTYPE.BASIC;
        yield return Waits.Seconds(1f);
        ui?.animMainCanvas?.SetTrigger("Tri_OutIdle");
    }

    /// <summary>Pauses or resumes the run; game time keeps running, moving parts hold still.</summary>
    public void GamePauseCtrl(bool p)
    {
        isPause = p;
        pc?.mainCamAnim?.SetTrigger(p ? "Tri_Idle" : "Tri_Run");
        Trace(p ? "paused" : "resumed");
    }

    /// <summary>
    /// Time stops in whatever room the game is in, but the pause screen is asked for only during a
    /// run with a live aircraft. Coming back restores the time scale alone and leaves isPause as it
    /// was.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (roomState == ROOMSTATE.PLAY && isPcLive)
                UIManager.Instance?.AppPause();
            world.Time.timeScale = 0f;
        }
        else
        {
            world.Time.timeScale = 1f;
        }
    }
}
