using System.Collections;
using AirCombat.Engine.Time;
using AirCombat.Game.Garage;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Core;

// From a result row to the reward room or the daily gift, and back.
public sealed partial class GameManager
{
    private static readonly WaitForSeconds Wait05Reward = new(0.5f);
    private static readonly WaitForEndOfFrame WaitEndOfFrame = new();

    /// <summary>
    /// Pays <paramref name="val"/> coins (<paramref name="rewardType"/> 0) or gems (1) for result
    /// row <paramref name="index"/> through the reward room, opened after <paramref name="waitTime"/> s.
    /// The reward is credited whole at the end of this frame, in one save with whatever the caller
    /// cleared for it (the row's source); the room only counts it in for show.
    /// </summary>
    public void ResultReward(int val, int index, float waitTime, int rewardType)
    {
        if (RewardRoomManager.Instance is { } room)
        {
            room.lineIndex = index;
            room.rewardVal = val;
        }
        if (roomState != ROOMSTATE.DAILYGIFT)
        {
            ResultRowOut(index);
            UIManager.Instance?.resultDownBtns?.SetActive(false);
        }
        StartCoroutine(ToRewardRoom(waitTime, rewardType, val));
    }

    public IEnumerator ToRewardRoom(float waitTime, int type) => ToRewardRoom(waitTime, type, RewardRoomManager.Instance?.rewardVal ?? 0);

    private IEnumerator ToRewardRoom(float waitTime, int type, int val)
    {
        yield return WaitEndOfFrame;
        RewardRoomManager.Instance?.Credit(val, type == 0);
        if (waitTime > 0f)
            yield return Waits.Seconds(waitTime);
        ShowOnly(Page.Reward);
        roomState = ROOMSTATE.REWARD;
        var room = RewardRoomManager.Instance;
        if (type == 1)
            room?.GemRewardEffect();
        else
            room?.CoinRewardEffect();
    }

    /// <summary>The reward room's button: back to the result.</summary>
    public void CloseRewardRoom()
    {
        RewardRoomManager.Instance?.OutRoom();
        ShowOnly(Page.GameOver);
        roomState = ROOMSTATE.PLAY;
        ResultRowReflash();
        SoundManager.Instance?.OnClick(1);
    }

    /// <summary>The daily-gift row: the gift days are made and the daily-gift screen opens.</summary>
    public void DailyGiftRoom(int index)
    {
        lineIndex = index;
        ResultRowOut(index);
        DailyGiftCtrl.Instance?.MakeDailyGiftBars();
        UIManager.Instance?.resultDownBtns?.SetActive(false);
        StartCoroutine(DailyGiftDelay());
    }

    private IEnumerator DailyGiftDelay()
    {
        yield return Wait05Reward;
        roomState = ROOMSTATE.DAILYGIFT;
        ShowOnly(Page.Daily);
    }

    /// <summary>
    /// The daily-gift screen's button: today's gift is paid and the day counter moves on by one.
    /// Paid once: the screen's button works only while the gift is waiting.
    /// </summary>
    public void DailyGiftResult()
    {
        var dm = DataManager.Instance;
        if (dm == null || roomState != ROOMSTATE.DAILYGIFT || !dm.gameData.isGetDailyReward)
            return;
        var data = dm.gameData;
        var now = world.Platform.Clock.LocalNow;
        // The gift is marked taken before it pays, so the payment's save carries both.
        data.isGetDailyReward = false;
        data.getDailyTime = now;
        data.playDay += 1;
        if (ResultBarCtrl.Instance is { } bars)
            bars.nextDailyTime = 24 - now.Hour;
        switch (dailyGiftType)
        {
            case DailyGiftCtrl.GIFTTYPE.COIN: ResultReward(dailyGiftVal, lineIndex, 0f, 0); break;
            case DailyGiftCtrl.GIFTTYPE.GEM: ResultReward(dailyGiftVal, lineIndex, 0f, 1); break;
            default: DailyRewardGetPlane(); break;
        }
        SoundManager.Instance?.OnClick(3);
        dm.Save();
    }

    /// <summary>The daily gift is an aircraft: it is drawn and presented in the garage.</summary>
    public void DailyRewardGetPlane()
    {
        FadeFlashBang(1);
        var ui = UIManager.Instance;
        ui?.resultDownBtns?.SetActive(false);
        ResultBarCtrl.Instance?.BarAnimStart(false);
        ui?.animScore?.SetTrigger("Tri_Reset");
        ui?.animCalculLevelUp?.SetTrigger("Tri_Reset");
        isDailyBonus = true;
        RandomBoxManager.Instance?.RandomMachine(false, RandomBoxManager.TypeDaily, true);
        roomState = ROOMSTATE.MAIN;
        StartCoroutine(ResetCommon(2));
    }

    private static void ResultRowOut(int index)
    {
        if (ResultBarCtrl.Instance is { } bars && index >= 0 && index < bars.madeBars.Count)
            bars.madeBars[index].BarAnim(false);
    }

    private static void ResultRowReflash() => ResultBarCtrl.Instance?.RewardLineReflash();
}
