using AirCombat.Engine.Animation;
using AirCombat.Game.Core;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.UI;

// What the room doors and the back key ask of the menu: the main-menu canvas's animator (rooms
// out, quit question in and out), the overlays' open flags, and the log-book button.
public sealed partial class UIManager
{
    /// <summary>The main-menu canvas: "Tri_In", "Tri_Out", "Tri_Quit", "Tri_QuitCancle".</summary>
    public Animator? animMainMenuCanvas;

    public bool isOptionOut;
    public bool isLangOn;
    public bool isTutoOn;

    /// <summary>The log-book button (true) and the log book's back button and back key (false).</summary>
    public void LogBook(bool isOpen)
    {
        var sound = SoundManager.Instance;
        var gm = GameManager.Instance;
        if (isOpen)
        {
            Progress.LogBookManager.Instance?.ReflashData();
            gm?.LogBookEnter();
            sound?.OnClick(0);
            sound?.BGSoundOff();
            return;
        }
        gm?.ToMainBackBtn();
        if (Services.ADSManager.Instance is { popUpFire: true })
            gm?.PopupAD();
        sound?.OnClick(1);
    }

    /// <summary>Opens or closes the options drawer.</summary>
    public void OnClickOptionBtn()
    {
        isOptionOut = !isOptionOut;
        SoundManager.Instance?.OnClick(0);
    }

    /// <summary>The upgrade guide moves on to its garage step when the garage opens.</summary>
    public void UpgradeGuideInGarage()
    {
    }

    /// <summary>The challenge guide's bubble and dimming go when the challenge room opens.</summary>
    public void HideChallengeGuide()
    {
    }
}
