using System.Collections;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;

namespace AirCombat.Game.Core;

// The timed in-run rewards and reward flows are a later piece of work; until then these keep
// the run's road intact: the payout step goes straight on to the result.
public sealed partial class GameManager
{
    public bool isTimeReward;
    public int getRewardCoin;

    private void ResetTimeRewardDisplay() => getRewardCoin = 0;

    private IEnumerator TimeRewardStart()
    {
        yield break;
    }

    /// <summary>Pays the in-run rewards, then shows the result.</summary>
    private IEnumerator TimeReward()
    {
        yield return null;
        ScoreDisp();
    }

    private IEnumerator TaskSys()
    {
        yield break;
    }

    private IEnumerator BuffSet()
    {
        yield break;
    }

    private IEnumerator ChallMissileUnLock()
    {
        yield break;
    }

    public void PopupAD() => StartCoroutine(TimeReward());

    private void AchievReflash()
    {
    }

    private void BossGetCheck()
    {
    }

    /// <summary>A banner message and a log-book entry worth <paramref name="coin"/> coins.</summary>
    public void MakePopUpRecord(string message, int coin, int barColor)
    {
        Trace($"record: {message} ({coin} coins)");
        UIManager.Instance?.PopUpMessage(message);
        var dm = DataManager.Instance;
        dm?.AddHistory(message, coin, barColor);
    }
}
