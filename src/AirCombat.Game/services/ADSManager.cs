using AirCombat.Game.Core;

namespace AirCombat.Game.Services;

/// <summary>
/// Stand-in for the advertising service until it is built: a rewarded video always completes at
/// once, so a continue never hangs, and no pop-up is ever due.
/// </summary>
public sealed class ADSManager : Singleton<ADSManager>
{
    public enum ADState
    {
        CONTINUE = 0,
        REWARD_COIN = 1,
        POPUP = 2,
        BUFF = 3,
    }

    public ADState state;
    public bool popUpFire;

    /// <summary>Shows or hides the banner advert.</summary>
    public void BannerDisplay(bool isOn)
    {
    }

    public void PopCheck()
    {
    }

    public void RewardAds() => ADResult();

    public void ADResult()
    {
        if (state == ADState.CONTINUE)
            GameManager.Instance?.GameContinue();
    }
}
