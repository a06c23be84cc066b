using System.Collections;
using AirCombat.Engine.Time;
using AirCombat.Game.Garage;
using AirCombat.Game.Progress;
using AirCombat.Game.Services;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Core;

// The doors between the main menu and its rooms: the room state changes at once, the menu
// animates away, and the room's page shows after a short wait before its manager takes over.
public sealed partial class GameManager
{
    /// <summary>The quit confirmation is open on the main menu.</summary>
    public bool isQuitPop;

    /// <summary>Opens the garage: from the main menu (false), or after a draw or a run's reward (true).</summary>
    public void GarageBtn(bool fromRndBox)
    {
        var ui = UIManager.Instance;
        ui?.animMainMenuCanvas?.SetTrigger("Tri_Out");
        GarageManager.Instance?.GarageInTargetPositionSet(fromRndBox);
        if (roomState == ROOMSTATE.RANDOMBOX)
            RandomBoxManager.Instance?.OutRoom();
        roomState = ROOMSTATE.GARAGE;
        int sel = DataManager.Instance?.gameData.selPlaneId ?? 0;
        LevelIconCtrl.Instance?.TargetDateRead(sel);
        GarageManager.Instance?.PlaneInfoDisp(sel);
        StartCoroutine(InGarageRoomDelay());
        if (isUpGGuideOn)
            ui?.UpgradeGuideInGarage();
        if (!fromRndBox)
            EnterSoundCtrl();
        BannerAdsCtrl.Instance?.BannerDisplay(false);
        Trace("garage");
    }

    private IEnumerator InGarageRoomDelay()
    {
        yield return Waits.Seconds(0.3f);
        ShowOnly(Page.Garage);
        yield return Waits.Seconds(0.8f);
        var lang = LanguageInput.Instance;
        if (isDailyBonus)
        {
            isDailyBonus = false;
            MakePopUpRecord(lang?.popDailyPlane ?? "", 5, 1);
        }
        if (isChallBonus)
        {
            isChallBonus = false;
            MakePopUpRecord(lang?.popChallPlane ?? "", 5, 1);
        }
    }

    /// <summary>Opens the challenge room.</summary>
    public void ChallengeBtn()
    {
        var ui = UIManager.Instance;
        ui?.animMainMenuCanvas?.SetTrigger("Tri_Out");
        roomState = ROOMSTATE.CHALLENGE;
        StartCoroutine(InChallRoomDelay());
        if (ChallengeManager.Instance is { isChallGuide: true })
            ui?.HideChallengeGuide();
        EnterSoundCtrl();
        Trace("challenge room");
    }

    private IEnumerator InChallRoomDelay()
    {
        yield return Waits.Seconds(0.3f);
        BannerAdsCtrl.Instance?.BannerDisplay(false);
        ChallengeManager.Instance?.EnterRoom(true);
        ShowOnly(Page.Challenge);
    }

    /// <summary>Back to the challenge room after a challenge run.</summary>
    private IEnumerator ChallengeEnter()
    {
        yield return Waits.Seconds(0.1f);
        ChallengeBtn();
    }

    /// <summary>Leaves the challenge room: it animates away, the main menu comes 0.3 s later.</summary>
    public void ChallengeExit()
    {
        ChallengeManager.Instance?.EnterRoom(false);
        StartCoroutine(ToMainLater());
        SoundManager.Instance?.OnClick(1);
        SoundManager.Instance?.PlaneBaseSound(8);
        Trace("leave challenge room");
    }

    private IEnumerator ToMainLater()
    {
        yield return Waits.Seconds(0.3f);
        ToMain();
    }

    /// <summary>Opens the random box at once, over the garage's backdrop.</summary>
    public void RandomBoxBtn()
    {
        ShowOnly(Page.RandomBox);
        UIManager.Instance?.timeAttBar?.SetActive(false);
        roomState = ROOMSTATE.RANDOMBOX;
        RandomBoxManager.Instance?.InRandomBoxRoom();
        SoundManager.Instance?.OnClick(0);
        Trace("random box");
    }

    /// <summary>Opens the log book (the log-book button goes through the menu first).</summary>
    public void LogBookEnter()
    {
        UIManager.Instance?.animMainMenuCanvas?.SetTrigger("Tri_Out");
        roomState = ROOMSTATE.LOGBOOK;
        StartCoroutine(InLogBookDelay());
        Trace("log book");
    }

    private IEnumerator InLogBookDelay()
    {
        yield return Waits.Seconds(0.3f);
        ShowOnly(Page.LogBook);
        BannerAdsCtrl.Instance?.BannerDisplay(false);
        if (ADSManager.Instance is { popUpFire: true })
            PopupAD();
    }

    /// <summary>A room's back button: the engine loop again, then the main menu.</summary>
    public void ToMainBackBtn()
    {
        SoundManager.Instance?.OnClick(1);
        SoundManager.Instance?.PlaneBaseSound(8);
        ToMain();
    }

    /// <summary>Shows the main menu from any room.</summary>
    public void ToMain()
    {
        ShowOnly(Page.MainMenu);
        if (roomState == ROOMSTATE.RANDOMBOX)
            RandomBoxManager.Instance?.OutRoom();
        roomState = ROOMSTATE.MAIN;
        var ui = UIManager.Instance;
        ui?.MainMenuAnim(true);
        ui?.animMainCanvas?.SetTrigger("Tri_OutIdle");
        UpgradeGuideCheck();
        BannerAdsCtrl.Instance?.BannerDisplay(true);
        Trace("main menu");
    }

    /// <summary>Every room entry: the click, and the menu's background music stops.</summary>
    public void EnterSoundCtrl()
    {
        SoundManager.Instance?.OnClick(0);
        SoundManager.Instance?.BGSoundOff();
    }

    /// <summary>The quit confirmation's buttons: yes leaves the game, no closes the question.</summary>
    public void QuitGame(bool isQuit)
    {
        if (isQuit)
        {
            Trace("quit");
            world.Platform.Quit();
            return;
        }
        UIManager.Instance?.animMainMenuCanvas?.SetTrigger("Tri_QuitCancle");
        isQuitPop = false;
    }
}
