using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.Services;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.UI;

// The main menu's options drawer and what opens from it: the tutorial, the joystick layout, the
// language pop-up, the sound switch and the reset of the game data; the log book and task pop-up.
public sealed partial class UIManager
{
    /// <summary>The drawer: "Tri_Out" slides it open, "Tri_In" closes it.</summary>
    public Animator? animOption;

    public bool isOptionOut;

    /// <summary>The joystick layout panel ("Tri_In", "Tri_Out").</summary>
    public Animator? animJoyOption;

    public bool isJoyOptionOn;

    public LanguageCtrl? languageCtrl;
    public bool isLangOn;
    public TutorialCtrl? tutorialCtrl;
    public bool isTutoOn;

    public UIImage? soundBtnImg;
    public Sprite? soundOnImg;
    public Sprite? soundOffImg;

    /// <summary>The pop-up camera, enabled with the manager.</summary>
    public GameObject? camPouup;

    /// <summary>The reset confirmation; its animation and whether it is open.</summary>
    public Animator? animResetPopup;

    public bool isResetPop;

    public void OnClickOptionBtn()
    {
        if (isOptionOut)
        {
            isOptionOut = false;
            animOption?.SetTrigger("Tri_In");
        }
        else
        {
            isOptionOut = true;
            animOption?.SetTrigger("Tri_Out");
            // The open drawer must draw over the garage button beside it.
            if (grpOptionTr != null && garageBtnTr != null && grpOptionTr.parent == garageBtnTr.parent
                && grpOptionTr.GetSiblingIndex() < garageBtnTr.GetSiblingIndex())
                garageBtnTr.SetSiblingIndex(grpOptionTr.GetSiblingIndex());
        }
        SoundManager.Instance?.OnClick(0);
    }

    /// <summary>Every drawer entry closes the drawer first.</summary>
    private void CloseDrawerForEntry()
    {
        if (isOptionOut)
            OnClickOptionBtn();
        SoundManager.Instance?.OnClick(0);
    }

    public void OnClickTutorial()
    {
        CloseDrawerForEntry();
        (tutorialCtrl ?? TutorialCtrl.Instance)?.PageOn(false);
        isTutoOn = true;
    }

    public void OnClickJoystick()
    {
        CloseDrawerForEntry();
        isJoyOptionOn = true;
        animJoyOption?.SetTrigger("Tri_In");
    }

    public void CloseJoyOption()
    {
        isJoyOptionOn = false;
        animJoyOption?.SetTrigger("Tri_Out");
        SoundManager.Instance?.OnClick(1);
    }

    public void OnClickLanguage()
    {
        CloseDrawerForEntry();
        (languageCtrl ?? DataManager.Instance?.lanCtrl)?.PopUpOn();
        isLangOn = true;
    }

    /// <summary>The sound switch (the drawer stays as it is); the choice is kept in the save.</summary>
    public void OnClickSoundOption()
    {
        var sm = SoundManager.Instance;
        if (sm == null)
            return;
        bool on = sm.SwitchSound(!sm.isSoundOn);
        ShowSoundSprite(on);
        var dm = DataManager.Instance;
        if (dm != null)
        {
            dm.gameData.isSoundOff = !on;
            dm.Save();
        }
    }

    /// <summary>Applies the saved sound switch once the save has loaded, without a click.</summary>
    public void ApplySavedSound()
    {
        var sm = SoundManager.Instance;
        if (sm == null || DataManager.Instance is not { } dm)
            return;
        sm.isSoundOn = !dm.gameData.isSoundOff;
        if (!sm.isSoundOn)
            sm.BGSoundOff();
        ShowSoundSprite(sm.isSoundOn);
    }

    private void ShowSoundSprite(bool on)
    {
        if (soundBtnImg != null)
            soundBtnImg.sprite = on ? soundOnImg : soundOffImg;
    }

    /// <summary>The log-book button (true) and the log book's back button (false).</summary>
    public void LogBook(bool isOpen)
    {
        var gm = GameManager.Instance;
        if (isOpen)
        {
            LogBookManager.Instance?.ReflashData();
            gm?.LogBookEnter();
            var tc = tutorialCtrl ?? TutorialCtrl.Instance;
            if (tc is { isFirst: true })
            {
                animSpeech1?.SetTrigger("Tri_Out");
                speech1?.SetActive(false);
                guideBlack?.SetActive(false);
                if (logBookTr != null && grpOptionTr != null && logBookTr.parent == grpOptionTr.parent)
                    logBookTr.SetSiblingIndex(grpOptionTr.GetSiblingIndex());
                speech2?.SetActive(true);
                animSpeech2?.SetTrigger("Tri_In");
                logBookBlack?.SetActive(true);
                animLogBookBlack?.SetTrigger("Tri_In2");
                tc.isFirst = false;
            }
            SoundManager.Instance?.OnClick(0);
            SoundManager.Instance?.BGSoundOff();
            return;
        }
        // The guide's last log-book bubble goes with the room.
        speech2?.SetActive(false);
        logBookBlack?.SetActive(false);
        gm?.ToMainBackBtn();
        if (ADSManager.Instance is { popUpFire: true })
            gm?.PopupAD();
        SoundManager.Instance?.OnClick(1);
    }

    /// <summary>The task pop-up: "Tri_In" at a run start, "Tri_In2" otherwise.</summary>
    public void TaskPopUpStart(bool isStart) => animTaskPopup?.SetTrigger(isStart ? "Tri_In" : "Tri_In2");

    /// <summary>The first-start book.</summary>
    public void TutorialOn(bool isFirst)
    {
        (tutorialCtrl ?? TutorialCtrl.Instance)?.PageOn(isFirst);
        isTutoOn = true;
    }

    /// <summary>Reloads the current scene.</summary>
    public void Restart()
    {
        world.Time.timeScale = 1f;
        world.LoadScene(world.CurrentScene ?? Scene.MainScene.Name);
    }

    /// <summary>The drawer's reset entry: only asks; nothing is erased until the player agrees.</summary>
    public void OnClickResetData()
    {
        CloseDrawerForEntry();
        isResetPop = true;
        animResetPopup?.SetTrigger("Tri_In");
    }

    /// <summary>The reset confirmation: yes keeps the current save aside, starts afresh and restarts.</summary>
    public void ResetGameData(bool isYes)
    {
        isResetPop = false;
        animResetPopup?.SetTrigger("Tri_Out");
        if (!isYes)
        {
            SoundManager.Instance?.OnClick(1);
            return;
        }
        SoundManager.Instance?.OnClick(0);
        var dm = DataManager.Instance;
        if (dm == null)
            return;
        if (!dm.ResetDataKeepingBackup())
        {
            // Without a copy of the old save nothing is erased.
            PopupFire(LanguageInput.Instance?.popResetFailed ?? "");
            return;
        }
        Restart();
    }
}
