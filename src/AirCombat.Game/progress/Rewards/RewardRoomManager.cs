using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Progress;

/// <summary>
/// The reward room: a coin or gem box opens and the reward counts into the wallet, quicker and
/// quicker, the first 31 one at a time and any rest in one step. The reward is credited whole
/// when it is granted; the count is what the player watches, so leaving mid-count loses nothing.
/// </summary>
public sealed class RewardRoomManager : Singleton<RewardRoomManager>
{
    /// <summary>Single steps before the rest arrives at once.</summary>
    public const int SingleSteps = 31;
    /// <summary>The amount still to count in.</summary>
    public int rewardVal;

    /// <summary>The result row being paid.</summary>
    public int lineIndex;

    public bool isCoin = true;

    public UIText? textResultCoin;
    public UIImage? rewardImg;
    public Sprite? coinImg;
    public Sprite? gemImg;
    public Animator? animCoinBox;
    public Animator? animGemBox;
    public Animator? animRewardTxt;

    /// <summary>The firework burst over the open box.</summary>
    public RewardBurst? rewardEff;

    /// <summary>Leaves the room; hidden while the reward counts in.</summary>
    public GameObject? backBtn;

    /// <summary>The room's wallet counters.</summary>
    public UIText? textCoinVal;
    public UIText? textGemVal;

    /// <summary>Units counted so far in each step of the last count (1, 1, …, then the rest).</summary>
    public readonly List<int> countSteps = new();

    private int _shown;
    private int _paid;
    private bool _paidIsCoin;
    private RoutineHandle? _plus;

    /// <summary>The room is counting a reward in.</summary>
    public bool isCounting => _plus is { IsRunning: true };

    protected override void OnEnable() => backBtn?.SetActive(false);

    /// <summary>
    /// Credits <paramref name="val"/> coins (or gems) at once, in one save, for the room to count
    /// in next. The game flow calls it when it grants the reward.
    /// </summary>
    public void Credit(int val, bool coin)
    {
        var dm = DataManager.Instance;
        if (dm == null || val <= 0)
            return;
        rewardVal = val;
        _paid = val;
        _paidIsCoin = coin;
        if (coin)
            dm.CoinCtrl(val);
        else
            dm.GemCtrl(val);
    }

    public void CoinRewardEffect() => RewardEffect(true);

    public void GemRewardEffect() => RewardEffect(false);

    private void RewardEffect(bool coin)
    {
        isCoin = coin;
        // A reward handed over without Credit is credited here, before anything is shown.
        if (_paid == 0 || _paidIsCoin != coin || _paid != rewardVal)
            Credit(rewardVal, coin);
        var pilot = DataManager.Instance?.CurrentPilotOrNull;
        int balance = pilot == null ? 0 : coin ? pilot.getCoins : pilot.getGems;
        _shown = balance - rewardVal;
        ShowWallets(coin, _shown);
        if (textResultCoin != null)
            textResultCoin.text = NumberText.Of(rewardVal);
        CoinBoxAnim();
        if (rewardImg != null)
            rewardImg.sprite = coin ? coinImg : gemImg;
    }

    /// <summary>Flash, the box of the reward's kind opens, the amount plays, then the count.</summary>
    public void CoinBoxAnim()
    {
        GameManager.Instance?.FadeFlashBang(0);
        animCoinBox?.gameObject.SetActive(isCoin);
        animGemBox?.gameObject.SetActive(!isCoin);
        (isCoin ? animCoinBox : animGemBox)?.SetTrigger("Tri_In");
        animRewardTxt?.SetTrigger("Tri_Play");
        StopCoroutine(_plus);
        _plus = StartCoroutine(PlusEffect());
    }

    private IEnumerator PlusEffect()
    {
        countSteps.Clear();
        float tick = 0.05f;
        yield return Waits.Seconds(0.9f);
        GameManager.Instance?.FadeFlashBang(2);
        SoundManager.Instance?.FireWorks();
        rewardEff?.Play();
        yield return Waits.Seconds(0.1f);
        int count = 0;
        while (rewardVal >= 1)
        {
            Step(1);
            yield return Waits.Seconds(tick);
            float frame = world.Time.deltaTime;
            tick = tick > frame ? tick - 0.02f : frame;
            count++;
            if (count == SingleSteps)
            {
                if (rewardVal > 0)
                    Step(rewardVal);
                break;
            }
        }
        _paid = 0;
        backBtn?.SetActive(true);
        DataManager.Instance?.Save();
    }

    // One step of the count: the wallet shows n more, as the credit already holds them.
    private void Step(int n)
    {
        rewardVal -= n;
        _shown += n;
        countSteps.Add(n);
        ShowWallets(isCoin, _shown);
        UIManager.Instance?.GoodsGetAnim(isCoin);
        SoundManager.Instance?.GetPoint();
    }

    private void ShowWallets(bool coin, int shown)
    {
        var pilot = DataManager.Instance?.CurrentPilotOrNull;
        if (pilot == null)
            return;
        if (textCoinVal != null)
            textCoinVal.text = NumberText.Of(coin ? shown : pilot.getCoins);
        if (textGemVal != null)
            textGemVal.text = NumberText.Of(coin ? pilot.getGems : shown);
    }

    /// <summary>Leaving the room: the back button hides and the amount resets.</summary>
    public void OutRoom()
    {
        backBtn?.SetActive(false);
        animRewardTxt?.SetTrigger("Tri_Reset");
    }
}
