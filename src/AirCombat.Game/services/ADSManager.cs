using System.Collections;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Services;

/// <summary>
/// Decides when a pop-up video is due, starts videos for their purposes and turns each outcome
/// into the game's reaction. With <c>noAD</c> no pop-up is ever due; with <c>noVideoADS</c> the
/// callers grant their rewards without asking for a video at all.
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
    /// <summary>What the video now shown is for; callers set it before starting one.</summary>
    public ADState state;

    /// <summary>The pop-up timer runs.</summary>
    public bool popUpAble;

    /// <summary>A pop-up video is due.</summary>
    public bool popUpFire;

    /// <summary>Shows or hides the banner advert; with adverts off there is none.</summary>
    public void BannerDisplay(bool isOn) => BannerAdsCtrl.Instance?.BannerDisplay(isOn);

    /// <summary>Seconds between pop-up videos.</summary>
    public float popUpTime = 210f;

    /// <summary>Seconds left until the next pop-up video is due.</summary>
    public float popUpCycle;

    private RoutineHandle? _popTimer;

    /// <summary>Once the save is loaded: run the pop-up timer, or with adverts off stop it and drop the banner.</summary>
    public void PopCheck()
    {
        if (DataManager.Instance?.gameData.noAD == false)
        {
            popUpAble = true;
            StopCoroutine(_popTimer);
            _popTimer = StartCoroutine(PopUpTimer());
        }
        else
        {
            popUpFire = false;
            popUpAble = false;
            StopCoroutine(_popTimer);
            _popTimer = null;
            BannerAdsCtrl.Instance?.BannerDestroy();
        }
    }

    private IEnumerator PopUpTimer()
    {
        popUpCycle = popUpTime;
        while (popUpAble)
        {
            popUpFire = popUpCycle <= 0f;
            yield return Waits.Seconds(0.3f);
            popUpCycle -= 0.3f;
        }
        popUpFire = false;
        _popTimer = null;
    }

    /// <summary>A rewarded video for <see cref="state"/>; one that cannot be shown counts as failed at once.</summary>
    public void RewardAds()
    {
        if (VideoAdsCtrl.Instance is { } video)
            video.ShowRewardedAd();
        else
            ADCancle();
    }

    /// <summary>A pop-up video; the countdown to the next one starts now.</summary>
    public void PoupAds()
    {
        popUpCycle = popUpTime;
        popUpFire = false;
        SoundManager.Instance?.BGSoundOff();
        if (VideoAdsCtrl.Instance is { } video)
            video.ShowPopupAd();
        else
            ADCancle();
    }

    /// <summary>The video was watched to the end.</summary>
    public void ADResult()
    {
        world.Log("광고결과");
        var gm = GameManager.Instance;
        switch (state)
        {
            case ADState.CONTINUE:
                gm?.GameContinue();
                break;
            case ADState.REWARD_COIN:
                gm?.RewardCoinPresent(gm.lineIndex);
                break;
            case ADState.BUFF:
                BuffPlayManager.Instance?.BuffADResult();
                break;
            case ADState.POPUP:
                return;
        }
        RestoreSound(0.3f);
    }

    /// <summary>The video was skipped, failed, or a video without reward closed.</summary>
    public void ADCancle()
    {
        var gm = GameManager.Instance;
        switch (state)
        {
            case ADState.CONTINUE:
                gm?.CancleContinueAd();
                RestoreSound(0.3f);
                break;
            case ADState.REWARD_COIN:
                gm?.NoADGetCoin();
                RestoreSound(0.3f);
                break;
            case ADState.POPUP:
                var room = gm?.roomState;
                if (room == GameManager.ROOMSTATE.MAIN)
                {
                    RestoreSound(1f);
                }
                else if (room == GameManager.ROOMSTATE.PLAY)
                {
                    gm!.TimeReward();
                    RestoreSound(0.3f);
                }
                break;
            case ADState.BUFF:
                RestoreSound(0.3f);
                break;
        }
    }

    private void RestoreSound(float volume) => StartCoroutine(SoundRestore(volume));

    private static IEnumerator SoundRestore(float volume)
    {
        yield return Waits.Seconds(0.2f);
        SoundManager.Instance?.PlaneBaseSound(volume);
    }
}
