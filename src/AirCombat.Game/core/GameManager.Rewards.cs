using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Core;

// Play time earns a coin every 15 s and a gem every 60 s, counted in the run's timer box and
// paid out on the result page when the run ends.
public sealed partial class GameManager
{
    /// <summary>Seconds of live play per earned coin and per earned gem.</summary>
    public float cntTimeCoin = 15f;
    public float cntTimeGem = 60f;

    /// <summary>Seconds counted toward the next coin and the next gem.</summary>
    public float currTimeCoin;
    public float currTimeGem;

    /// <summary>Coins and gems earned in this run and not yet paid.</summary>
    public int getRewardCoin;
    public int getRewardGem;

    /// <summary>The timers run in this run (set 1 s after its start).</summary>
    public bool isTimeReward;

    // The run's timer box (on the flight display) and the payout panel (on the result page).
    public UIText? textTimmerCoin, textTimmerGem;
    public UIImage? imgCoin, imgGem;
    public UIText? textRewardGetCoin, textRewardGetGem;
    public Animator? animGetReCoin, animGetReGem;
    public Animator? animTimeReward;
    public GameObject? grpGoods;
    public UIText? textGetCoin, textGetGem;

    private void ResetTimeRewardDisplay()
    {
        getRewardCoin = 0;
        getRewardGem = 0;
        currTimeCoin = 0f;
        currTimeGem = 0f;
    }

    private IEnumerator TimeRewardStart()
    {
        yield return Waits.Seconds(1f);
        isTimeReward = true;
        UIManager.Instance?.grpTimeRewardBox?.SetActive(true);
        StartCoroutine(TimeRewardCoinSys());
        StartCoroutine(TimeRewardGemSys());
    }

    private IEnumerator TimeRewardCoinSys()
    {
        currTimeCoin = 0f;
        getRewardCoin = 0;
        SetText(textRewardGetCoin, NumberText.Of(0));
        var earn = TimerRun(true);
        while (earn.MoveNext())
            yield return earn.Current;
    }

    private IEnumerator TimeRewardGemSys()
    {
        currTimeGem = 0f;
        getRewardGem = 0;
        SetText(textRewardGetGem, NumberText.Of(0));
        var earn = TimerRun(false);
        while (earn.MoveNext())
            yield return earn.Current;
    }

    // The coin and the gem timers are one routine: counting runs in game time, holds while paused
    // or down, and ends with the run.
    private IEnumerator TimerRun(bool coin)
    {
        float every = coin ? cntTimeCoin : cntTimeGem;
        var text = coin ? textTimmerCoin : textTimmerGem;
        var ring = coin ? imgCoin : imgGem;
        while (true)
        {
            if (roomState != ROOMSTATE.PLAY)
            {
                if (ring != null)
                    ring.fillAmount = 0f;
                yield break;
            }
            if (isPause || pc == null || pc.state != Plane.PLANESTATE.LIVE)
            {
                yield return null;
                continue;
            }
            float counted = coin ? currTimeCoin : currTimeGem;
            SetText(text, TenthsText.Of(every - counted));
            yield return null;
            if (counted >= every)
            {
                if (coin)
                {
                    currTimeCoin = 0f;
                    getRewardCoin++;
                }
                else
                {
                    currTimeGem = 0f;
                    getRewardGem++;
                }
                SetText(text, NumberText.Of(0));
                if (ring != null)
                    ring.fillAmount = 1f;
                (coin ? animGetReCoin : animGetReGem)?.SetTrigger("Tri_Get2");
                SetText(coin ? textRewardGetCoin : textRewardGetGem, NumberText.Of(coin ? getRewardCoin : getRewardGem));
                SoundManager.Instance?.GetItem(0);
                yield return Waits.Seconds(0.5f);
                continue;
            }
            if (ring != null)
                ring.fillAmount = counted % every / every;
            if (coin)
                currTimeCoin += world.Time.deltaTime;
            else
                currTimeGem += world.Time.deltaTime;
        }
    }

    /// <summary>Pays the run's earned coins and gems on the result page, then shows the score.</summary>
    public void TimeReward() => StartCoroutine(TimeRewardRoutine());

    private IEnumerator TimeRewardRoutine()
    {
        if (!isTimeReward)
        {
            yield return null;
            ScoreDisp();
            yield break;
        }
        grpGoods?.SetActive(true);
        animTimeReward?.SetTrigger("Tri_In");
        int coins = getRewardCoin;
        int gems = getRewardGem;
        SetText(textGetCoin, NumberText.Of(coins));
        SetText(textGetGem, NumberText.Of(gems));
        yield return Waits.Seconds(1f);
        // Credited whole, in the save that clears the run's count; the counting below is display.
        var dm = DataManager.Instance;
        getRewardCoin = 0;
        getRewardGem = 0;
        if (coins > 0)
            dm?.CoinCtrl(coins);
        if (gems > 0)
            dm?.GemCtrl(gems);
        var pilot = dm?.CurrentPilotOrNull;
        var ui = UIManager.Instance;
        for (int left = coins - 1; left >= 0; left--)
        {
            SetText(textGetCoin, NumberText.Of(left));
            if (pilot != null)
                ui?.ShowGoods(pilot.getCoins - left, pilot.getGems - gems);
            SoundManager.Instance?.GetPoint();
            yield return Waits.Seconds(0.1f);
        }
        for (int left = gems - 1; left >= 0; left--)
        {
            SetText(textGetGem, NumberText.Of(left));
            if (pilot != null)
                ui?.ShowGoods(pilot.getCoins, pilot.getGems - left);
            SoundManager.Instance?.GetPoint();
            yield return Waits.Seconds(0.1f);
        }
        yield return Waits.Seconds(0.7f);
        grpGoods?.SetActive(false);
        animTimeReward?.SetTrigger("Tri_Out");
        ScoreDisp();
    }

    private static void SetText(UIText? t, string s)
    {
        if (t != null)
            t.text = s;
    }
}
