using AirCombat.Game.Core;

namespace AirCombat.Game.Services;

/// <summary>The video-advert service: rewarded videos and pop-up videos by their placements.</summary>
public sealed class VideoAdsCtrl : Singleton<VideoAdsCtrl>
{
    public IAdNetwork? network;
    public AdSettings settings = new();

    /// <summary>The service's game id in use; empty until initialised.</summary>
    public string gameId = "";

    protected override void Start() => Initialize();

    public void Initialize() => gameId = settings.videoGameId;

    /// <summary>A rewarded video: finished pays, skipped or failed cancels. Not ready fails at once.</summary>
    public void ShowRewardedAd()
    {
        if (network == null || !network.IsReady(settings.rewardedPlacement))
        {
            RewardedResult(AdOutcome.Failed);
            return;
        }
        network.Show(settings.rewardedPlacement, true, RewardedResult);
    }

    /// <summary>A pop-up video: whatever happens, it reports a cancel so the flow behind it goes on.</summary>
    public void ShowPopupAd()
    {
        if (network == null || !network.IsReady(settings.popupPlacement))
        {
            PopupResult(AdOutcome.Failed);
            return;
        }
        network.Show(settings.popupPlacement, false, PopupResult);
    }

    private void RewardedResult(AdOutcome outcome)
    {
        var ads = ADSManager.Instance;
        if (ads == null)
            return;
        if (outcome == AdOutcome.Finished)
            ads.ADResult();
        else
            ads.ADCancle();
    }

    private static void PopupResult(AdOutcome outcome) => ADSManager.Instance?.ADCancle();
}
