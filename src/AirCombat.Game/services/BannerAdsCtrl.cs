using AirCombat.Game.Core;
using AirCombat.Game.Progress;

namespace AirCombat.Game.Services;

/// <summary>
/// The banner-and-interstitial network: owns the main menu's banner and keeps an interstitial
/// and a rewarded video of its own loaded, whose outcomes feed the same reactions.
/// </summary>
public sealed class BannerAdsCtrl : Singleton<BannerAdsCtrl>
{
    private const string Interstitial = "interstitial";
    private const string Rewarded = "reward";

    public IAdNetwork? network;
    public AdSettings settings = new();

    /// <summary>The network reported a reward for the video now open.</summary>
    public bool isGetReward;

    public bool isInterstitialLoaded;
    public bool isRewardLoaded;

    /// <summary>The application id the network was started with; empty until then.</summary>
    public string appId = "";

    /// <summary>Devices whose requests are marked as tests.</summary>
    public readonly List<string> testDevices = new();

    protected override void Start()
    {
        appId = settings.appId;
        RequestInterstitialAd();
        RequestRewardAd();
    }

    private static bool AdsOff => DataManager.Instance?.gameData.noAD != false;

    /// <summary>At the end of loading, unless adverts are off: a banner at the top, loaded and hidden.</summary>
    public void RequestBanner()
    {
        if (AdsOff || network == null)
            return;
        MarkTestDevices();
        network.CreateBanner();
    }

    /// <summary>Shows or hides the banner; with adverts off there is none to show.</summary>
    public void BannerDisplay(bool isOn)
    {
        if (network == null)
            return;
        network.ShowBanner(isOn && !AdsOff);
    }

    public void BannerDestroy() => network?.DestroyBanner();

    public void RequestInterstitialAd()
    {
        MarkTestDevices();
        isInterstitialLoaded = network?.IsReady(Interstitial) ?? false;
    }

    public void ShowInterstitialAd()
    {
        if (network == null || !isInterstitialLoaded)
            return;
        isInterstitialLoaded = false;
        network.Show(Interstitial, false, _ =>
        {
            ADSManager.Instance?.ADCancle();
            world.Log("전면광고캔슬");
            RequestInterstitialAd();
        });
    }

    public void RequestRewardAd()
    {
        MarkTestDevices();
        isRewardLoaded = network?.IsReady(Rewarded) ?? false;
        world.Log(isRewardLoaded ? "보상광고 로드 완료" : "보상광고 로드 실패");
    }

    public void ShowRewardAd()
    {
        world.Log("보상광고 시작");
        if (network == null || !isRewardLoaded)
            return;
        isRewardLoaded = false;
        network.Show(Rewarded, true, RewardClosed);
    }

    private void RewardClosed(AdOutcome outcome)
    {
        if (outcome == AdOutcome.Finished)
        {
            isGetReward = true;
            world.Log("광고완료 보상!!!");
        }
        world.Log("광고 켄슬");
        if (isGetReward)
        {
            world.Log("보상시작");
            isGetReward = false;
            ADSManager.Instance?.ADResult();
        }
        else
        {
            world.Log("광고 그냥 켄슬");
            ADSManager.Instance?.ADCancle();
        }
        RequestRewardAd();
    }

    private void MarkTestDevices()
    {
        if (testDevices.Count > 0)
            return;
        testDevices.Add("SIMULATOR");
        if (settings.testDeviceId.Length > 0)
            testDevices.Add(settings.testDeviceId);
    }
}
