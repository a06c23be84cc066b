/*
 * Takes the game from scene load to the main menu. OnEnable resets the run counters and starts a
 * coroutine that, a frame later, finds the scene objects, loads the saved data and shows the
 * title. The title animation then calls LoadingProgress, which polls loadingDone and currProgVal,
 * both written by ObjectPoolManager as it fills its pools. Once they are full, EndProgress calls
 * GotoMainMenu, which places the aircraft and swaps the title for the menu half a second later.
 * ComponentGet must run first, because the later steps quietly skip any object reference that is
 * still null.
 */
using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Platform;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.Time;
using AirCombat.Game.Progress;
using AirCombat.Game.Services;
using AirCombat.Game.Garage;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Core;

public sealed partial class GameManager
{
    protected override void OnEnable()
    {
        missileCnt = 0;
        hitAreaInEnemyCnt = 0;
        continueCnt = 0;
        roomState = ROOMSTATE.MAIN;
        currSlowVal = slowVal;
        isPause = false;
        ResetTimeRewardDisplay();
        StartCoroutine(LoadDelay());
    }

    private IEnumerator LoadDelay()
    {
        // The steps run a frame after OnEnable and in this order: GameFirstStart uses the camera,
        // canvas and animator fields that ComponentGet fills.
        yield return null;
        ComponentGet();
        DataProcess();
        GameFirstStart();
    }

    /// <summary>Looks up the pages, cameras and animators by their names.</summary>
    private void ComponentGet()
    {
        var w = world;
        var canvases = w.FindRequired("GRP_Canvas")?.transform;
        var cams = w.FindRequired("GRP_Cameras")?.transform;
        // C searches under GRP_Canvas and K under GRP_Cameras. When a group is null, its page
        // fields all become null instead of throwing here.
        GameObject? C(string n) => canvases?.FindRequired(n, nameof(ComponentGet))?.gameObject;
        GameObject? K(string n) => cams?.FindRequired(n, nameof(ComponentGet))?.gameObject;
        canvasTitle = C("Canvas_Title");
        canvasMainMenu = C("Canvas_MainMenu");
        canvasMain = C("Canvas_Main");
        canvasGarage = C("Canvas_Garage");
        canvasGarageBack = C("Canvas_GarageBack");
        canvasChallenge = C("Canvas_Challenge");
        canvasRandomBox = C("Canvas_RandomBox");
        canvasGameOver = C("Canvas_GameOver");
        canvasReward = C("Canvas_Reward");
        canvasDaily = C("Canvas_DailyGift");
        canvasLogBook = C("Canvas_LogBook");
        canvasFade = C("Canvas_Fade");
        canvasADS = C("Canvas_ADS");
        camTitle = K("Camera_Title");
        camMainMenu = K("Camera_MainMenu");
        camMainUI = K("Camera_UI");
        camGarage = K("Camera_Garage_UI");
        camGarage3D = K("Camera_Garage_3D");
        camGarageBack = K("Camera_Garage_Base");
        camChallenge = K("Camera_Challenge");
        camRandomBox = K("Camera_RandomBox");
        camRandomBox3D = K("Camera_RandomBox_3D");
        camGameOver = K("Camera_GameOver");
        camReward = K("Camera_Reward");
        camReward3D = K("Camera_Reward_3D");
        camDaily = K("Camera_DailyGift");
        camLogBook = K("Camera_LogBook");
        camFade = K("Camera_Fade");
        camADS = K("Camera_ADS");

        // The play camera sits outside the page cameras, nested as Camera_Main_GRP, Cam_Play,
        // Camera_Main. The animator is on the outermost, CameraFollow on the middle one and the
        // Camera on the innermost.
        var camGrp = w.FindRequired("Camera_Main_GRP");
        animMainCamGrp = camGrp?.GetComponent<Animator>();
        var camPlay = camGrp?.transform.FindRequired("Cam_Play");
        camFollow = camPlay?.gameObject.GetComponent<CameraFollow>();
        camMainPlay = camPlay?.FindRequired("Camera_Main")?.gameObject.GetComponent<Camera>();
        animTitle = canvasTitle?.GetComponent<Animator>();
        animFade = canvasFade?.transform.FindRequired("Image_FadeBlack")?.gameObject.GetComponent<Animator>();
        spawnTr = w.FindRequired("PlaneSpawn")?.transform;

        // PageSwitch never touches the advertising page, so ShowOnly(Page.Title) would not hide
        // it.
        canvasADS?.SetActive(false);
        camADS?.SetActive(false);
        Trace("scene objects found");
    }

    private void DataProcess()
    {
        var dm = DataManager.Instance;
        if (dm != null)
        {
            // Load comes after the reset, so what it reads is not reset again. The calls below the
            // block follow both, so they see the loaded data.
            dm.ResetGameData(true);
            dm.Load();
            dm.isNewRecord = false;
        }
        UIManager.Instance?.ApplySavedSound();
        UIManager.Instance?.GoodsDisp();
        GarageManager.Instance?.MakeGarageData();
        ADSManager.Instance?.PopCheck();
    }

    private void GameFirstStart()
    {
        // ShowOnly leaves the play camera alone, so it is switched off here and on again in
        // MainMenuEnter.
        camMainPlay?.gameObject.SetActive(false);
        ShowOnly(Page.Title);
        FadeCtrl(false, true, 0.2f);
        animTitle?.SetTrigger("Tri_In");
        Trace("title");
    }

    /// <summary>Started by the title animation's event: shows the bar until the pools are full.</summary>
    public void LoadingProgress() => StartCoroutine(ProgressCtrl());

    /// <summary>
    /// Polls once a frame. currProgVal is a count of copies, not a fraction: with pools of 10 and 5
    /// copies, maxProgress is 15 and currProgVal climbs to 15.
    /// </summary>
    private IEnumerator ProgressCtrl()
    {
        var ui = UIManager.Instance;
        ui?.grpProgress?.SetActive(true);
        while (true)
        {
            if (loadingDone)
            {
                // The bar shows itself full as the title fades, even when the pools were done before it showed.
                ui?.ProgressBarCtrl(currProgVal);
                EndProgress();
                yield break;
            }
            ui?.ProgressBarCtrl(currProgVal);
            yield return null;
        }
    }

    private void EndProgress()
    {
        AchievReflash();
        BannerAdsCtrl.Instance?.RequestBanner();
        FadeCtrl(true, true, 0.6f);
        BossGetCheck();
        // This returns while MainMenuEnter is still in its first wait, so the trim below happens
        // before the menu shows.
        GotoMainMenu();
        // Every pool is full and every page built: what loading threw away is returned now,
        // behind the fade, rather than held for the rest of the game.
        if (trimAfterLoading)
            MemoryTrim.Now();
    }

    /// <summary>Enters the main menu: places the aircraft, shows the menu after 0.5 s.</summary>
    public void GotoMainMenu()
    {
        // At start-up the play camera is still off here, so the aircraft is in place before it can
        // be seen.
        MakePC();
        ChallengeManager.Instance?.NewCheck();
        StartCoroutine(MainMenuEnter());
        UpgradeGuideCheck();
        SoundManager.Instance?.PlaneBaseSound(8);
    }

    private IEnumerator MainMenuEnter()
    {
        yield return Waits.Seconds(0.5f);
        camTitle?.SetActive(false);
        camMainPlay?.gameObject.SetActive(true);
        ShowOnly(Page.MainMenu);
        roomState = ROOMSTATE.MAIN;
        var ui = UIManager.Instance;
        ui?.MainMenuAnim(true);
        ADSManager.Instance?.BannerDisplay(true);
        Trace("main menu");
        var data = DataManager.Instance?.gameData;
        if (data != null && data.isFirst)
        {
            // The book opens about 0.8 s after GotoMainMenu. RoomOpener allows 0.6 s of menu
            // before it looks for an open book, so keep this wait shorter than that.
            yield return Waits.Seconds(0.3f);
            ui?.TutorialOn(true);
        }
    }

    /// <summary>The first return to the menu with 30 coins shows the upgrade guide once.</summary>
    internal void UpgradeGuideCheck()
    {
        var dm = DataManager.Instance;
        var data = dm?.gameData;
        // The tests run left to right: the empty-list test must precede chars[0]. Only the first
        // character's coins count, so 29 returns and 30 goes on.
        if (dm == null || data == null || data.guideUpgrade || data.chars.Count == 0 || data.chars[0].getCoins < 30)
            return;
        isUpGGuideOn = true;
        // Saved before the guide shows, so quitting while it is open does not bring it back at the
        // next start.
        data.guideUpgrade = true;
        dm.Save();
        UIManager.Instance?.ShowUpgradeGuide();
    }
}
