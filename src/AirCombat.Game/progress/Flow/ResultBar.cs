/*
 * Drives one row of the result screen through two states: MakeBar gives it a colour, a text and a
 * button or medal, and ReMakeBar turns it grey with a note on what comes next. OnEnable has to run
 * first, since it records the text layout that RestoreText and Shrink work from. Button presses go
 * to GameManager, in most cases with lineIndex to tell it which row was collected. Rows share the
 * gara flag of ResultBarCtrl: while it is false and the random box is affordable, a used row
 * becomes the random box offer instead of turning into a note.
 */
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;
using static AirCombat.Game.Progress.ResultBarCtrl;

namespace AirCombat.Game.Progress;

/// <summary>One row of the result screen: its colour, its text and the button that collects it.</summary>
public sealed class ResultBar : Behaviour
{
    // The English texts are longer: these rows shrink their font by the same share.
    private const float RndBoxEnglish = 66f / 76f;
    /// <summary>
    /// Shares of the recorded font size, applied for English alone: a size of 76 becomes 51, 56 or
    /// 61.
    /// </summary>
    private const float FreeEnglish = 51f / 76f;
    private const float DailyEnglish = 56f / 76f;
    private const float CoinEnglish = 61f / 76f;

    public Animator? anim;
    public UIText? textInfo;
    public BarType type;
    public Transform? btnTr;
    public UIImage? imgBar;

    /// <summary>0, 1 or 2: which line of the screen this row is.</summary>
    public int lineIndex;

    public Color barColor;
    public GameObject? btn;
    public UIImage? imgMedal;

    public float orgFntSize;
    public Vector2 orgPos;
    private Vector2 _orgSize;
    private bool _taken;

    protected override void OnEnable()
    {
        // The layout is recorded once. ReMakeBar later moves, resizes and shrinks the text, so
        // recording again on another enable could take those changes for the starting layout.
        if (textInfo != null && !_taken)
        {
            _taken = true;
            orgFntSize = textInfo.fontSize;
            var r = textInfo.rectTransform!;
            orgPos = r.anchoredPosition;
            _orgSize = r.sizeDelta;
        }
        if (textInfo != null)
            textInfo.text = "";
    }

    private static LanguageInput? Texts => LanguageInput.Instance;

    private static bool English => Texts?.currLanType == LanguageCtrl.LanType.ENGLISH;

    /// <summary>Builds the row for its type: background, text and button.</summary>
    public void MakeBar()
    {
        if (imgBar != null)
            imgBar.color = barColor;
        // A row can be built again after ReMakeBar has centred or shrunk its text, so the layout,
        // medal and button are reset before the type adds its own.
        RestoreText();
        imgMedal?.gameObject.SetActive(false);
        DestroyButton();
        var ctrl = ResultBarCtrl.Instance;
        var lang = Texts;
        bool noVideo = DataManager.Instance?.gameData.noVideoADS == true;
        switch (type)
        {
            case BarType.REWARD_LevUp:
                SetText(lang?.resultLvUp);
                // The handlers read lineIndex when the button is pressed, not when it is made, so
                // a later change of the field reaches them too.
                MakeButton(ctrl?.btnPresent, () => GameManager.Instance?.LevelUpResult(lineIndex));
                break;
            case BarType.REWARD_FreeCoin:
                SetText(lang?.resultFreeCoin);
                MakeButton(ctrl?.btnPresent, () => GameManager.Instance?.FreeCoinPresent(lineIndex));
                break;
            case BarType.REWARD_Daily:
                SetText(lang?.resultDaily);
                MakeButton(ctrl?.btnPresent, () => GameManager.Instance?.DailyGiftRoom(lineIndex));
                break;
            case BarType.SP_Garage:
                SetText(lang?.resultRndBox);
                if (English && textInfo != null)
                    textInfo.fontSize = orgFntSize * RndBoxEnglish;
                MakeButton(ctrl?.btnRndBox, () => GameManager.Instance?.ToRandomBoxRoom());
                break;
            case BarType.REWARD_AD:
                SetText(lang?.getCoin);
                // The save's noVideoADS flag picks the button's picture and its handler together;
                // without save data the row gets the ad button.
                if (noVideo)
                    MakeButton(ctrl?.btnNoAD, () => GameManager.Instance?.RewardCoinPresent(lineIndex));
                else
                    MakeButton(ctrl?.btnAD, () => GameManager.Instance?.RewardCoinAd(lineIndex));
                break;
            case BarType.CHALLENGE_Result:
                SetText("");
                ShowMedal();
                break;
        }
    }

    private void ShowMedal()
    {
        var cm = ChallengeManager.Instance;
        if (imgMedal == null || cm == null)
            return;
        // Uses the medal that MedalCalcul stored for the last run, so that must be done first.
        // MedalSprite returns null for a number without a picture, and the image is then hidden.
        imgMedal.sprite = cm.MedalSprite(cm.resultMedal);
        imgMedal.gameObject.SetActive(imgMedal.sprite != null);
    }

    /// <summary>The row once collected (or the information row): grey, centred, with when the next one comes.</summary>
    public void ReMakeBar()
    {
        if (imgBar != null)
            imgBar.color = colorUsed;
        if (textInfo?.rectTransform is { } r)
        {
            // Centres the text and gives it the row's width less 40, so a row 700 wide leaves 660.
            // Without a UIRect on the row, the recorded text width is used instead.
            r.anchoredPosition = new Vector2(0f, orgPos.Y);
            r.sizeDelta = new Vector2((gameObject.GetComponent<UIRect>()?.sizeDelta.X ?? _orgSize.X) - 40f, _orgSize.Y);
        }
        DestroyButton();
        imgMedal?.gameObject.SetActive(false);
        var ctrl = ResultBarCtrl.Instance;
        // Checked before any note is written, because the row may become the random box offer.
        // MakeBar then replaces the grey colour and undoes the centring above, and the early
        // return keeps the note code from overwriting the offer.
        if (ctrl != null && CoinCheck(ctrl))
        {
            type = BarType.SP_Garage;
            barColor = colorSpecial;
            MakeBar();
            BarAnim(true);
            // Stops the other rows from making the same offer, since CoinCheck fails while gara is
            // true.
            ctrl.gara = true;
            return;
        }
        if (textInfo != null)
        {
            textInfo.font = Texts?.setFont ?? textInfo.font;
            textInfo.fontSize = orgFntSize;
        }
        var lang = Texts;
        switch (type)
        {
            case BarType.REWARD_LevUp:
                SetText((lang?.resultNextLv ?? "") + NumberText.Of(LevelUpManager.Instance?.remainKillCnt ?? 0) + " KILL");
                break;
            case BarType.REWARD_FreeCoin:
                SetText((lang?.resultNextFree ?? "") + NumberText.Of(5) + (lang?.resultTime ?? ""));
                Shrink(FreeEnglish);
                break;
            case BarType.REWARD_Daily:
                SetText((lang?.resultNextDaily ?? "") + NumberText.Of(ctrl?.nextDailyTime ?? 0) + (lang?.resultTime ?? ""));
                Shrink(DailyEnglish);
                break;
            case BarType.REWARD_AD:
                // Once the random box has been offered, the count of missing coins is left out and
                // the row stays blank.
                if (ctrl is not { gara: true })
                {
                    SetText((lang?.resultCoinNext ?? "") + NumberText.Of(CoinsStillNeeded()) + (lang?.resultCoin ?? ""));
                    Shrink(CoinEnglish);
                }
                else
                {
                    SetText("");
                }
                break;
            default:
                SetText("");
                break;
        }
        BarAnim(true);
    }

    /// <summary>Coins still needed for the random box; never below 0.</summary>
    public static int CoinsStillNeeded()
    {
        // Without a pilot the coins count as 0, so the full price is returned; a pilot with more
        // coins than the price gets 0.
        int coins = DataManager.Instance?.CurrentPilotOrNull?.getCoins ?? 0;
        return Math.Max(0, GameManager.PLANE_COIN_PRICE - coins);
    }

    /// <summary>The random box can be offered in place of this row.</summary>
    public bool CoinCheck() => ResultBarCtrl.Instance is { } ctrl && CoinCheck(ctrl);

    private static bool CoinCheck(ResultBarCtrl ctrl) => !ctrl.gara && ctrl.GarageAffordable();

    /// <summary>Slides the row in or out: lines 0 and 2 from the right and away to the left, line 1 the other way.</summary>
    public void BarAnim(bool isIn)
    {
        bool middle = lineIndex == 1;
        anim?.SetTrigger(isIn ? (middle ? "Tri_LtoM" : "Tri_RtoM") : (middle ? "Tri_MtoR" : "Tri_MtoL"));
    }

    public void DestroyButton()
    {
        if (btn == null)
            return;
        // Hidden first so it is gone from view whenever Destroy takes effect. Clearing btn makes a
        // second call do nothing.
        btn.SetActive(false);
        btn.Destroy();
        btn = null;
    }

    private void MakeButton(Prefab? template, Action onClick)
    {
        if (template == null || btnTr == null)
            return;
        // Stored before the UIButton is looked up, so DestroyButton can remove the object even if
        // it holds no button. Without a template or a parent the row has no button.
        btn = template.Instantiate(btnTr);
        var button = btn.GetComponentInChildren<UIButton>();
        if (button == null)
            return;
        button.onClick = () =>
        {
            SoundManager.Instance?.OnClick(2);
            SoundManager.Instance?.BGSoundOff();
            // One collect per row: the button goes as soon as it is pressed.
            button.interactable = false;
            onClick();
        };
    }

    private void RestoreText()
    {
        if (textInfo == null)
            return;
        // Undoes what ReMakeBar and Shrink changed, using the values recorded in OnEnable. The
        // current font stays when no language font is available.
        textInfo.font = Texts?.setFont ?? textInfo.font;
        textInfo.fontSize = orgFntSize;
        if (textInfo.rectTransform is { } r)
        {
            r.anchoredPosition = orgPos;
            r.sizeDelta = _orgSize;
        }
    }

    private void Shrink(float share)
    {
        // Scales from the recorded size rather than the current one, so repeated calls do not
        // shrink the text further.
        if (English && textInfo != null)
            textInfo.fontSize = orgFntSize * share;
    }

    private void SetText(string? s)
    {
        if (textInfo != null)
            textInfo.text = s ?? "";
    }
}
