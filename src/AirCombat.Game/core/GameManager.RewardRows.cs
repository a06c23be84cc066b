using AirCombat.Game.Progress;
using AirCombat.Game.Services;
using AirCombat.Game.UI;

namespace AirCombat.Game.Core;

// What the result rows' buttons do: the level-up reward, the free coins and the video coins go
// through the reward room; a video that was not watched brings the result back as it was.
public sealed partial class GameManager
{
    /// <summary>Coins the free-coin and the video rows pay.</summary>
    public const int RewardLineCoins = 50;

    /// <summary>Pays the pending level-up reward through the reward room.</summary>
    public void LevelUpResult(int index)
    {
        var data = DataManager.Instance?.gameData;
        if (data == null)
            return;
        ResultReward(data.lvUPReward, index, 0.5f, 0);
        data.lvUPReward = 0;
        data.isGetlvUpReward = false;
    }

    /// <summary>50 free coins through the reward room; the next free coins come 5 hours later.</summary>
    public void FreeCoinPresent(int index)
    {
        if (ResultBarCtrl.Instance is { } bars)
            bars.isFreeCoin = false;
        ResultReward(RewardLineCoins, index, 0.5f, 0);
        if (DataManager.Instance is { } dm)
            dm.gameData.freeCoinTime = world.Platform.Clock.UtcNow.AddHours(5);
    }

    /// <summary>The video coins: a rewarded video first.</summary>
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

    /// <summary>The video was watched (or none is needed): 50 coins; the row returns 6 minutes later.</summary>
    public void RewardCoinPresent(int index)
    {
        canvasADS?.SetActive(false);
        camADS?.SetActive(false);
        lineIndex = index;
        ResultReward(RewardLineCoins, index, 0f, 0);
        if (ResultBarCtrl.Instance is { } bars)
            bars.timeGetCoinAD = world.Platform.Clock.LocalNow.AddMinutes(6);
    }

    /// <summary>The video was not watched: back to the result as it was.</summary>
    public void NoADGetCoin()
    {
        ShowOnly(Page.GameOver);
        roomState = ROOMSTATE.PLAY;
        ResultBarCtrl.Instance?.RewardLineReflash();
    }

    /// <summary>An interstitial advert.</summary>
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

    /// <summary>The advert screen's close button: back to the page it covered.</summary>
    public void PopupExit()
    {
        switch (roomState)
        {
            case ROOMSTATE.MAIN: ShowOnly(Page.MainMenu); break;
            case ROOMSTATE.LOGBOOK: ShowOnly(Page.LogBook); break;
            case ROOMSTATE.PLAY: ShowOnly(Page.GameOver); break;
        }
        canvasADS?.SetActive(false);
        camADS?.SetActive(false);
    }
}
