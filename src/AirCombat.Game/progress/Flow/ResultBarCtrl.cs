using System.Collections;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;
using AirCombat.Game.UI;

namespace AirCombat.Game.Progress;

/// <summary>
/// The result screen's reward rows: which of the level-up reward, the random box, the daily gift,
/// the free coins and the video coins show, in that order, on at most three lines.
/// </summary>
public sealed partial class ResultBarCtrl : Singleton<ResultBarCtrl>
{
    public enum BarType
    {
        REWARD_LevUp = 0,
        REWARD_FreeCoin = 2,
        REWARD_Daily = 3,
        SP_Garage = 4,
        REWARD_AD = 5,
        CHALLENGE_Result = 6,
    }
    public static readonly Color colorReward = new(0.84f, 0.41f, 0.28f);
    public static readonly Color colorAD = new(0.22f, 0.59f, 0.73f);
    public static readonly Color colorInfo = new(0f, 0.3f, 1f);
    public static readonly Color colorSpecial = new(0.68f, 0.17f, 0.17f);
    public static readonly Color colorChallenge = new(0.175f, 0.175f, 0.175f);
    public static readonly Color colorUsed = new(0.5f, 0.5f, 0.5f);

    /// <summary>The three authored rows, lines 0, 1 and 2.</summary>
    public ResultBar[] resultBars = Array.Empty<ResultBar>();

    /// <summary>The rows made for the screen showing now, in line order.</summary>
    public readonly List<ResultBar> madeBars = new();

    // What may be offered (carried from screen to screen while it holds).
    public bool isChallMedal, isLevelUp, isGarage, isDaily, isFreeCoin, isGetCoinAD;

    // What this screen has made already.
    public bool lvUp, gara, dGift, freeCoin, getCoin;

    /// <summary>Hours until the next daily gift (set when one is collected).</summary>
    public int nextDailyTime;

    /// <summary>From when (local time) the video coin row may show again.</summary>
    public DateTime timeGetCoinAD;

    // Button templates made at each row's button place.
    public Prefab? btnPresent, btnRndBox, btnAD, btnNoAD;

    private DateTime LocalNow => world.Platform.Clock.LocalNow;

    private DateTime UtcNow => world.Platform.Clock.UtcNow;

    protected override void OnEnable() => timeGetCoinAD = LocalNow.AddMinutes(5);

    /// <summary>Builds the rows of the result screen and plays them in.</summary>
    public void ResultMake()
    {
        madeBars.Clear();
        var dm = DataManager.Instance;
        var gm = GameManager.Instance;
        if (dm == null || gm == null)
            return;
        var data = dm.gameData;
        if (gm.playType != GameManager.PLAYTYPE.BASIC)
            isChallMedal = ChallengeManager.Instance is { resultMedal: < 3 };
        if (LocalNow > timeGetCoinAD)
        {
            isGetCoinAD = true;
            timeGetCoinAD = LocalNow.AddMinutes(1);
        }
        isGarage = GarageAffordable();
        if (data.freeCoinTime < UtcNow)
            isFreeCoin = true;
        if (data.isGetlvUpReward)
            isLevelUp = true;
        if (data.isGetDailyReward)
            isDaily = true;
        else
            DailyGiftCheck();
        gara = getCoin = lvUp = freeCoin = dGift = false;
        if (LineMake(0) && LineMake(1))
            LineMake(2);
        BarAnimStart(true);
    }

    /// <summary>The random-box row: 200 coins, an aircraft left to draw, and no other aircraft on its way.</summary>
    internal bool GarageAffordable()
    {
        var dm = DataManager.Instance;
        var pilot = dm?.CurrentPilotOrNull;
        if (dm == null || pilot == null)
            return false;
        return pilot.getCoins >= GameManager.PLANE_COIN_PRICE && dm.gameData.remainPlanes.Count > 0
            && GameManager.Instance is { isChallBonus: false } && !dm.gameData.getBossPlane;
    }

    /// <summary>Makes the row of <paramref name="lineIndex"/>; false when there is nothing more to show.</summary>
    public bool LineMake(int lineIndex)
    {
        if (lineIndex < 0 || lineIndex >= resultBars.Length)
            return false;
        var bar = resultBars[lineIndex];
        if (isChallMedal)
        {
            isChallMedal = false;
            return Made(bar, BarType.CHALLENGE_Result, colorChallenge);
        }
        if (isLevelUp)
        {
            isLevelUp = false;
            if (DataManager.Instance is { } dm)
                dm.gameData.isGetlvUpReward = true;
            lvUp = true;
            return Made(bar, BarType.REWARD_LevUp, colorReward);
        }
        if (isGarage)
        {
            isGarage = false;
            gara = true;
            return Made(bar, BarType.SP_Garage, colorSpecial);
        }
        if (isDaily)
        {
            isDaily = false;
            dGift = true;
            return Made(bar, BarType.REWARD_Daily, colorReward);
        }
        if (isFreeCoin && !lvUp && !dGift)
        {
            isFreeCoin = false;
            freeCoin = true;
            return Made(bar, BarType.REWARD_FreeCoin, colorReward);
        }
        if (isGetCoinAD && !freeCoin && !dGift)
        {
            isGetCoinAD = false;
            getCoin = true;
            return Made(bar, BarType.REWARD_AD, colorReward);
        }
        if (lineIndex == 0)
        {
            // Never an empty screen: a grey note of what comes next.
            bar.type = world.Random.Range(0, 2) == 0 ? BarType.REWARD_LevUp : BarType.REWARD_AD;
            bar.barColor = colorUsed;
            madeBars.Add(bar);
            bar.ReMakeBar();
        }
        return false;
    }

    private bool Made(ResultBar bar, BarType type, Color color)
    {
        bar.type = type;
        bar.barColor = color;
        madeBars.Add(bar);
        bar.MakeBar();
        return true;
    }

    /// <summary>Plays the made rows in (then the result buttons show) or out (then their buttons go).</summary>
    public void BarAnimStart(bool isIn) => StartCoroutine(BarAnim(isIn));

    private IEnumerator BarAnim(bool isIn)
    {
        for (int i = 0; i < madeBars.Count; i++)
        {
            madeBars[i].BarAnim(isIn);
            yield return Waits.Seconds(0.4f);
        }
        if (isIn)
        {
            StartCoroutine(BackBtnMake());
        }
        else
        {
            for (int i = 0; i < madeBars.Count; i++)
                madeBars[i].DestroyButton();
        }
    }

    /// <summary>After a payment: the collected row turns grey with its note, and the result buttons come back.</summary>
    public void RewardLineReflash()
    {
        int line = RewardRoomManager.Instance?.lineIndex ?? GameManager.Instance?.lineIndex ?? 0;
        if (line >= 0 && line < madeBars.Count)
            madeBars[line].ReMakeBar();
        StartCoroutine(BackBtnMake());
    }

    private IEnumerator BackBtnMake()
    {
        yield return Waits.Seconds(0.3f);
        UIManager.Instance?.ShowResultButtons();
    }

    /// <summary>A new calendar day (local) makes the daily gift available; saves either way.</summary>
    public void DailyGiftCheck()
    {
        var dm = DataManager.Instance;
        if (dm == null)
            return;
        if (DailyGiftCtrl.IsGiftDue(dm.gameData, LocalNow))
            dm.gameData.isGetDailyReward = true;
        dm.Save();
    }
}
