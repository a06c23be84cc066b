using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Progress;

namespace AirCombat.Game.UI;

/// <summary>
/// The pages' widgets: loading bar, main menu, in-flight display, continue offer and result,
/// and the menu side beside them (pause, the options drawer and its panels, the first-start
/// guide). The scene builder makes the widgets and fills these fields.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    // Loading.
    public GameObject? grpProgress;
    public UIRect? progBar;
    public float maxProgress = 1f;
    private float _progXSize;

    // Main menu and goods.
    public Animator? animMainMenu;
    public Animator? animMainCanvas;
    /// <summary>The payout panel's goods row, hidden at game over; never the menu's counters, which must come back with the menu.</summary>
    public GameObject? grpGoods;
    public UIText? textCoin;
    public UIText? textGem;
    public UIText? textMenuBest;
    public GameObject? grpTimeRewardBox;

    // In flight.
    public Animator? animFlight;
    /// <summary>The display's widgets as boxes, kept off by the markers and the floating labels.</summary>
    public readonly DisplayKeepOut displayKeepOut = new();
    public GameObject? pauseBtn;
    public GameObject? missileUI;
    public GameObject? timeAttBar;
    public UIImage? timeBar;
    public UIText? textBest;
    public UIText? textScore;
    public bool isHpMake;
    public bool isBullMake;
    public GameObject? pausePanel;

    // Continue offer and result.
    public GameObject? grpContinue;
    public UIText? textContinueCnt;
    public GameObject? resultDownBtns;
    public UIText? textResultScore;
    public UIText? textResultKill;
    public Animator? animScore;
    public Animator? animCalculLevelUp;
    public Animator? animJigsaw;
    public int resultScore;
    public int resultKillCnt;
    public int resultNextLvKillCnt;
    public int resultCurrKillCnt;

    // Banner.
    public UIText? textPopUp;
    public Animator? animPopUp;

    /// <summary>The task board's pop-up over the flight and the result.</summary>
    public Animator? animTaskPopup;

    protected override void Awake()
    {
        if (timeBar != null)
            timeBar.gameObject.SetActive(false);
        if (progBar != null)
        {
            _progXSize = progBar.sizeDelta.X;
            progBar.sizeDelta = progBar.sizeDelta with { X = 0f };
        }
        grpProgress?.SetActive(false);
        mainCanvas ??= world.FindIncludingInactive("Canvas_Main");
        HudAwake();
    }

    protected override void OnEnable()
    {
        resultDownBtns?.SetActive(false);
        grpContinue?.SetActive(false);
        camPouup?.SetActive(true);
        HideGuides();
        if (soundBtnImg != null)
            soundBtnImg.sprite = soundOnImg;
        HudOnEnable();
        CalculCanvas();
    }

    /// <summary>The loading bar's width follows the copies made so far.</summary>
    public void ProgressBarCtrl(float val)
    {
        if (progBar == null || maxProgress <= 0f)
            return;
        progBar.sizeDelta = progBar.sizeDelta with { X = _progXSize * Math.Clamp(val / maxProgress, 0f, 1f) };
    }

    public void MainMenuAnim(bool isIn)
    {
        // The run's display waits hidden while the menu leaves; shown with it, both would draw at once.
        if (!isIn)
            animFlight?.SetTrigger("Tri_PlayWait");
        StartCoroutine(MainMenuAnimRoutine(isIn));
    }

    private IEnumerator MainMenuAnimRoutine(bool isIn)
    {
        yield return Waits.Seconds(0.2f);
        if (isIn)
        {
            GoodsDisp();
            animMainMenu?.SetTrigger("Tri_In");
            yield break;
        }
        animMainMenu?.SetTrigger("Tri_Out");
        yield return Waits.Seconds(0.5f);
        GameManager.Instance?.PageSwitch(false, false, true, false, false, false, false, false, false, false);
        yield return Waits.Seconds(0.3f);
        animFlight?.SetTrigger("Tri_PlayIn");
    }

    public void SetBestText(int best)
    {
        if (textBest != null)
            textBest.text = NumberText.Of(best);
    }

    public void ShowResultScore(int score)
    {
        if (textResultScore != null)
            textResultScore.text = NumberText.Of(score);
        if (textResultKill != null)
            textResultKill.text = NumberText.Of(DataManager.Instance?.killCnt ?? 0);
    }

    public void ShowResultButtons() => resultDownBtns?.SetActive(true);

    /// <summary>The banner message at the top of the screen, in the language's font.</summary>
    public void PopupFire(string txt)
    {
        if (textPopUp != null)
        {
            textPopUp.text = txt;
            if (LanguageInput.Instance is { } l)
                textPopUp.font = l.setFont;
        }
        animPopUp?.SetTrigger("Tri_In");
    }

    public void PopUpMessage(string message) => PopupFire(message);
}
