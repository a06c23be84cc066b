/*
 * Turns the event names that animations raise into calls on the game's managers. OnAnimationEvent
 * picks the hook by name; most hooks only pass the call on, while the plane reveal and the coin
 * pickup also start coroutines that finish their work later. Managers are reached through
 * null-conditional calls, so a hook whose manager is absent skips that step without failing.
 */
using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;
using AirCombat.Game.Garage;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.UI;

/// <summary>The hooks that authored animations call by name at their key frames.</summary>
public sealed class AnimEvent : Behaviour, IAnimationEventReceiver
{
    /// <summary>Seconds from the coin hook to the payment.</summary>
    public const float CoinPayDelay = 0.6f;
    private static readonly WaitForSeconds WaitCoin = new(CoinPayDelay);

    private GameObject? _coinIcon;
    private Animator? _coinAnim;

    /// <summary>
    /// The match is exact and case-sensitive, so renaming a case here without renaming the event in
    /// the animation ends in the default branch, which only logs.
    /// </summary>
    public void OnAnimationEvent(string eventName)
    {
        switch (eventName)
        {
            case "StartLoading":
                StartLoading();
                break;
            case "RandomBoxGetPlane":
                RandomBoxGetPlane();
                break;
            case "PopupReset":
                PopupReset();
                break;
            case "PlanePick":
                SoundManager.Instance?.PlanePick();
                break;
            case "TurnRandomBoxHandle":
                SoundManager.Instance?.TurnHandle();
                break;
            case "ShakeSound":
                SoundManager.Instance?.ShakeGacha();
                break;
            case "RewardBoxSound":
                SoundManager.Instance?.RewardBox();
                break;
            case "GetCoin":
                GetCoin();
                break;
            default:
                world.Log($"[AnimEvent] no hook named {eventName} on {gameObject.name}");
                break;
        }
    }

    public void StartLoading() => GameManager.Instance?.LoadingProgress();

    public void RandomBoxGetPlane()
    {
        GameManager.Instance?.FadeFlashBang(1);
        StartCoroutine(RandomBoxGetPlaneDelay());
    }

    /// <summary>
    /// The GarageBtn call and the back button come 0.2 s after the flash call, not with it.
    /// </summary>
    private IEnumerator RandomBoxGetPlaneDelay()
    {
        yield return Waits.Seconds(0.2f);
        GameManager.Instance?.GarageBtn(true);
        RandomBoxManager.Instance?.backBtn?.SetActive(true);
    }

    public void PopupReset() => UIManager.Instance?.animPopUp?.SetTrigger("Tri_Reset");

    /// <summary>The coin pickup icon: shows, plays its pop and the coin sound, and 0.6 s later pays the aircraft's coin multiplier.</summary>
    public void GetCoin()
    {
        // The search runs until it finds the icon, then the result is reused. Without an icon the
        // sound and the payment still go ahead.
        if (_coinIcon == null && ItemManager.Instance?.secondCam is { } cam)
        {
            _coinIcon = cam.transform.FindDeep("GetItem_Coin")?.gameObject;
            _coinAnim = _coinIcon?.GetComponent<Animator>();
        }
        _coinIcon?.SetActive(true);
        _coinAnim?.SetTrigger("Tri_GetCoin2");
        SoundManager.Instance?.GetItem(0);
        StartCoroutine(CoinPay());
    }

    /// <summary>
    /// The multiplier is read after the wait, so its value at payment time counts, and with no
    /// aircraft by then nothing is paid. Each hook pays separately: two hooks 0.4 s apart pay at
    /// about 0.6 s and 1.0 s.
    /// </summary>
    private IEnumerator CoinPay()
    {
        yield return WaitCoin;
        if (GameManager.Instance?.pc is { } pc)
            DataManager.Instance?.CoinCtrl(pc.coinMulti);
        _coinIcon?.SetActive(false);
    }
}
