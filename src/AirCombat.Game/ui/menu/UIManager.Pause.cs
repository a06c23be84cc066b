using AirCombat.Engine.Animation;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.UI;

// Pause, resume and return. Pausing holds the run (GameManager.isPause) but not game time; it
// silences the engine, hides the joystick and stops the flight-hour clock, and resuming undoes each.
public sealed partial class UIManager
{
    /// <summary>The player's joystick, taken from the game flow on first use.</summary>
    public Joystick? joystick;

    /// <summary>The pause button: pauses a running flight, or resumes a paused one.</summary>
    public void PauseBtn()
    {
        var gm = GameManager.Instance;
        if (gm == null)
            return;
        world.Time.timeScale = 1f;
        SoundManager.Instance?.OnClick(0);
        joystick ??= gm.joyStick;
        bool tasks = gm.playType == GameManager.PLAYTYPE.BASIC && TaskManager.Instance is { HasCurrentTasks: true };
        if (gm.isPause)
        {
            gm.GamePauseCtrl(false);
            pauseBtn?.SetActive(true);
            pausePanel?.SetActive(false);
            animFlight?.SetTrigger("Tri_PauseOut");
            LogBookManager.Instance?.FlightHourCheck(true);
            if (tasks)
                animTaskPopup?.SetTrigger("Tri_OutPause");
            SoundManager.Instance?.PlaneBaseSound(8f);
            if (joystick != null)
            {
                joystick.isJoystick = true;
                joystick.JoyDisplay(true);
            }
            return;
        }
        gm.GamePauseCtrl(true);
        pauseBtn?.SetActive(false);
        pausePanel?.SetActive(true);
        animFlight?.SetTrigger("Tri_PauseIn");
        if (gm.pc != null)
            gm.pc.targetFov = gm.maxCamFov;
        LogBookManager.Instance?.FlightHourCheck(false);
        if (tasks)
            animTaskPopup?.SetTrigger("Tri_InPause");
        SoundManager.Instance?.BGSoundOff();
        if (joystick != null)
        {
            joystick.isJoystick = false;
            joystick.JoyDisplay(false);
        }
    }

    /// <summary>The pause menu's resume: the pause button's second press.</summary>
    public void ResumeBtn()
    {
        if (GameManager.Instance is { isPause: true })
            PauseBtn();
    }

    /// <summary>Going to the background pauses a run once; already paused, nothing changes.</summary>
    public void AppPause()
    {
        if (GameManager.Instance is { isPause: false })
            PauseBtn();
    }

    /// <summary>The pause menu's return: the run is abandoned and the game goes back to the menu.</summary>
    public void ReturnBtn()
    {
        var gm = GameManager.Instance;
        if (gm == null)
            return;
        gm.GamePauseCtrl(false);
        pausePanel?.SetActive(false);
        gm.ReturnBtnResetGame();
        pauseBtn?.SetActive(true);
        animFlight?.SetTrigger("Tri_PauseOut");
        SoundManager.Instance?.OnClick(1);
        if (gm.playType == GameManager.PLAYTYPE.BASIC && TaskManager.Instance is { HasCurrentTasks: true })
            animTaskPopup?.SetTrigger("Tri_OutPause");
    }
}
