using System.Collections;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.Services;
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

    /// <summary>The payout step of an ended run (also after a pop-up video closes).</summary>
    public void TimeReward() => StartCoroutine(TimeRewardRoutine());

    /// <summary>Pays the in-run rewards, then shows the result.</summary>
    private IEnumerator TimeRewardRoutine()
    {
        yield return null;
        ScoreDisp();
    }

    // The task board drops in once the run has begun (later when a pre-flight buff shows first).
    private IEnumerator TaskSys()
    {
        bool buff = Items.BuffPlayManager.Instance is { isBuff: true };
        yield return new Engine.Time.WaitForSeconds(buff ? 2.5f : 1f);
        UIManager.Instance?.TaskPopUpStart(true);
    }

    /// <summary>After a continue: the new aircraft gets the run's buffs and collected upgrades again.</summary>
    private IEnumerator BuffSet()
    {
        var dict = BuffPlayManager.Instance?.buffDict;
        if (dict == null)
            yield break;
        yield return Wait02;
        var p = pc;
        if (p == null)
            yield break;
        var ui = UIManager.Instance;
        for (int i = 0; i < Count(dict, "hp"); i++)
        {
            p.currMaxHP += 1f;
            ui?.HPUIPlus();
        }
        p.HeartCtrl(true);
        for (int i = 0; i < Count(dict, "bullet"); i++)
            p.currMaxBullCnt += 20;
        p.bulletBarRatio = p.lastBulletCnt > 0 ? p.currMaxBullCnt / (float)p.lastBulletCnt : 0f;
        ui?.BulletUIMake();
        yield return Wait2;
        if (p != pc)
            yield break;
        var gun = p.fireCtrl;
        if (gun != null)
        {
            gun.power += 5f * Count(dict, "pow");
            gun.bulletSpeed += 4f * Count(dict, "range");
            gun.bulletDrag -= 0.1f * Count(dict, "range");
        }
        p.fireRange += 1.5f * Count(dict, "range");
        p.speed += 0.8f * Count(dict, "speed");
        p.currSpeed = p.maxSpeed;
    }

    // A count kept sane: a damaged or hand-made count never builds thousands of hearts.
    private static int Count(Dictionary<string, int> dict, string key) =>
        dict.TryGetValue(key, out var n) ? Math.Clamp(n, 0, 20) : 0;

    /// <summary>A silver or gold in time attack opens avoid missile 3 s after the medal is known.</summary>
    private IEnumerator ChallMissileUnLock()
    {
        yield return Wait3;
        ChallengeManager.Instance?.ChallengeUnlock(2);
    }

    /// <summary>A pop-up video is due: show it; its closing goes on with the flow it interrupted.</summary>
    public void PopupAD()
    {
        var ads = ADSManager.Instance;
        if (ads == null)
        {
            if (roomState == ROOMSTATE.PLAY)
                TimeReward();
            return;
        }
        ads.state = ADSManager.ADState.POPUP;
        ads.PoupAds();
    }

    /// <summary>The reward line's video button: a rewarded video, then the line pays.</summary>
    public void RewardCoinAd(int index)
    {
        lineIndex = index;
        var ads = ADSManager.Instance;
        if (ads == null)
        {
            RewardCoinPresent(index);
            return;
        }
        ads.state = ADSManager.ADState.REWARD_COIN;
        ads.RewardAds();
    }

    /// <summary>The reward line pays 50 coins (after its video, or at once without videos).</summary>
    public void RewardCoinPresent(int index)
    {
        canvasADS?.SetActive(false);
        camADS?.SetActive(false);
        lineIndex = index;
        DataManager.Instance?.CoinCtrl(RewardLineCoins);
    }

    /// <summary>The reward line's video was not watched: back to the result.</summary>
    public void NoADGetCoin()
    {
        ShowOnly(Page.GameOver);
        roomState = ROOMSTATE.PLAY;
    }

    /// <summary>Coins the reward line pays.</summary>
    public const int RewardLineCoins = 50;

    /// <summary>At the end of loading: the pilot's standing, told to the game services.</summary>
    private void AchievReflash()
    {
        var dm = DataManager.Instance;
        var gs = GameServiceManager.Instance;
        if (dm == null || gs == null || dm.gameData.chars.Count == 0)
            return;
        var pilot = dm.CurrentPilot;
        if (pilot.kill < 3000)
            gs.AchievElitePilot(pilot.kill);
        if (pilot.kill <= 9999)
            gs.AchievGodOfAirCombat(pilot.kill);
        if (pilot.mineDestroy < 100)
            gs.AchievMineHunter(pilot.mineDestroy);
        if (dm.gameData.getPlanes.Count < 40)
            gs.AchievCollector(dm.gameData.getPlanes.Count);
        gs.AchievMaster((pilot.level - 1) * 5 + pilot.levStep);
        gs.LeaderBoardMainGameSet(pilot.bestScore);
        gs.LeaderBoardTimeAttackSet(dm.gameData.bestChall1);
        gs.LeaderBoardAvoidMissileSet(dm.gameData.bestChall2);
        gs.LeaderBoardOneHitOneKillSet(dm.gameData.bestChall3);
        gs.LeaderBoardSlimeAttackSet(dm.gameData.bestChall4);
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
