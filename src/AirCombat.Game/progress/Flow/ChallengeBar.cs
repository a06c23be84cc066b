/*
 * Keeps one challenge row in step with the save data and starts that challenge when its button is
 * pressed. LockUnLockCheck is the centre: it asks ChallengeManager whether the challenge is open,
 * has BarCtrl set the look, then has DisplayInfo fill in the progress text or the best score and
 * medal. It runs one second after the row is enabled and whenever the manager refreshes its rows.
 * OnClickBtn relies on the isUnLock and lineNum it leaves behind, and hands this row's thresholds
 * to the manager for grading the run.
 */
using System.Collections;
using System.Globalization;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Progress;

/// <summary>
/// One row of the challenge room: locked, it tells how far the unlock is; open, it shows the
/// best score, its medal and the medal thresholds, a new marker until first played, and its
/// button starts the challenge.
/// </summary>
public sealed class ChallengeBar : Behaviour
{
    public const int DefaultBronze = 50, DefaultSilver = 100, DefaultGold = 150;

    /// <summary>
    /// The value plus 1 is the challenge number that picks the save flags, the best score and the
    /// run to start, so the values must keep their order: SLIME = 3 is challenge 4.
    /// </summary>
    public enum ChallengeType
    {
        TIMEATT = 0,
        MISSILE = 1,
        ONEKILL = 2,
        SLIME = 3,
    }
    public ChallengeType type;
    public GameObject? lockGrp, lockGrp2, unlockGrp;
    public bool isNew;
    public UIImage? barImage;
    public GameObject? newImg;
    public UIImage? medalImage;
    public int bronzeVal = DefaultBronze;
    public int silverVal = DefaultSilver;
    public int goldVal = DefaultGold;
    public Color colorClose = new(0.18f, 0.18f, 0.18f, 1f);
    public Color colorOpen = Color.white;
    public UIButton? btn;
    public UIText? texUnLockVal, textBest, textBronze, textSilver, textGold;
    public bool isUnLock;

    /// <summary>The challenge number, 1 … 4 (the type + 1).</summary>
    public int lineNum;

    protected override void OnEnable()
    {
        colorClose = new Color(0.18f, 0.18f, 0.18f, 1f);
        colorOpen = Color.white;
        barImage ??= gameObject.GetComponent<UIImage>();
        btn ??= gameObject.GetComponentInChildren<UIButton>(includeInactive: true);
        SetText(textBronze, bronzeVal.ToString(CultureInfo.InvariantCulture));
        SetText(textSilver, silverVal.ToString(CultureInfo.InvariantCulture));
        SetText(textGold, goldVal.ToString(CultureInfo.InvariantCulture));
        // The marker stays hidden until the delayed check has read whether the challenge is new.
        newImg?.SetActive(false);
        StartCoroutine(CheckLater());
    }

    private IEnumerator CheckLater()
    {
        yield return Waits.Seconds(1f);
        LockUnLockCheck();
    }

    public void LockUnLockCheck()
    {
        int n = (int)type + 1;
        var data = DataManager.Instance?.gameData;
        if (ChallengeManager.IsUnlocked(n))
        {
            // Must be set before BarCtrl, which reads isNew to show the marker. The locked branch
            // can leave it alone, because BarCtrl hides the marker of a locked row anyway.
            isNew = data != null && n switch
            {
                1 => data.isChall1New,
                2 => data.isChall2New,
                3 => data.isChall3New,
                _ => data.isChall4New,
            };
            BarCtrl(true);
            isUnLock = true;
        }
        else
        {
            BarCtrl(false);
            isUnLock = false;
        }
        // DisplayInfo reads both isUnLock and lineNum, so it has to come after them.
        lineNum = n;
        DisplayInfo();
    }

    /// <summary>
    /// The parameter hides the field of the same name: this method changes the row's objects, and
    /// the caller sets the field.
    /// </summary>
    public void BarCtrl(bool isUnLock)
    {
        lockGrp?.SetActive(!isUnLock);
        lockGrp2?.SetActive(!isUnLock);
        unlockGrp?.SetActive(isUnLock);
        if (barImage != null)
            barImage.color = isUnLock ? colorOpen : colorClose;
        if (btn != null)
            btn.interactable = isUnLock;
        newImg?.SetActive(isUnLock && isNew);
    }

    public void DisplayInfo()
    {
        var dm = DataManager.Instance;
        if (dm == null)
            return;
        if (!isUnLock)
        {
            var pilot = dm.CurrentPilotOrNull;
            var cm = ChallengeManager.Instance;
            // Row 1 shows the pilot's step index: rank 1, step 3 gives 5 × 1 + 3 − 5 = 3, shown as
            // "3Lv". Rows 3 and 4 show count / goal; the fallbacks 400 and 7 equal the manager's
            // initial goals. Row 2 shows no text.
            string text = lineNum switch
            {
                1 => pilot == null ? "" : Num(5 * pilot.level + pilot.levStep - 5) + "Lv",
                3 => pilot == null ? "" : Num(pilot.kill) + " / " + Num(cm?.line3UnlockVal ?? 400),
                4 => Num(dm.gameData.get100KillMkCnt) + " / " + Num(cm?.line4UnlockVal ?? 7),
                _ => "",
            };
            SetText(texUnLockVal, text);
            return;
        }
        // The cast needs PLAYTYPE to number the four challenges 1 to 4 in the order of
        // ChallengeType.
        int best = ChallengeManager.BestOf((GameManager.PLAYTYPE)lineNum);
        SetText(textBest, Num(best));
        int medal = ChallengeManager.Grade(best, bronzeVal, silverVal, goldVal);
        // Below bronze the medal image is left as it is. With thresholds 50, 100 and 150, a best
        // of 120 gives silver and 49 gives none.
        if (medal != ChallengeManager.NoMedal)
            MedalDisp(medal);
    }

    public void MedalDisp(int medalNum)
    {
        if (medalImage == null || ChallengeManager.Instance?.MedalSprite(medalNum) is not { } sprite)
            return;
        medalImage.sprite = sprite;
        medalImage.color = Color.white;
    }

    /// <summary>The row's button: the challenge starts with this row's medal thresholds.</summary>
    public void OnClickBtn()
    {
        var gm = GameManager.Instance;
        if (!isUnLock || gm is not { roomState: GameManager.ROOMSTATE.CHALLENGE })
            return;
        SoundManager.Instance?.PlaneBaseSound(8);
        gm.GamePlaySoundStart();
        var dm = DataManager.Instance;
        if (isNew)
        {
            // Cleared before NewCheck and Save below, so the main menu's marker and the stored
            // data both see the challenge as played.
            isNew = false;
            if (dm != null)
                ClearNew(dm, lineNum);
            newImg?.SetActive(false);
        }
        gm.ChllageStart(lineNum);
        var cm = ChallengeManager.Instance;
        if (cm != null)
        {
            // MedalCalcul grades a run by the manager's thresholds, so without this copy the
            // previous values would still decide the medal.
            cm.bronzeVal = bronzeVal;
            cm.silverVal = silverVal;
            cm.goldVal = goldVal;
            cm.NewCheck();
        }
        BackGroundManager.Instance?.StartStage(false);
        dm?.Save();
    }

    private static void ClearNew(DataManager dm, int n)
    {
        var data = dm.gameData;
        switch (n)
        {
            case 1: data.isChall1New = false; break;
            case 2: data.isChall2New = false; break;
            case 3: data.isChall3New = false; break;
            case 4: data.isChall4New = false; break;
        }
    }

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static void SetText(UIText? t, string s)
    {
        if (t != null)
            t.text = s;
    }
}
