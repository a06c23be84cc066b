using System.Collections;
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Time;
using AirCombat.Engine.UI;
using AirCombat.Game.Core;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Aircraft;

/// <summary>
/// The missile lock reticle: an enemy takes the lock, the reticle follows it for 0.8 s, the
/// inner frame closes in for 0.4 s and turns red, and 0.4 s later a missile is launched; then
/// the reticle cools down for <see cref="maxCoolTime"/> seconds. Losing the target or the
/// aircraft before the launch drops back to ready without a cool-down.
/// </summary>
public sealed class MissileLockIcon : Behaviour
{
    /// <summary>Seconds of tracking before the inner frame closes in, of closing, and of red before the launch.</summary>
    public const float TrackTime = 0.8f;

    public const float CloseTime = 0.4f;
    public const float RedTime = 0.4f;

    private static readonly WaitForSeconds WaitRed = new(RedTime);

    public bool isIconOn;
    public PlaneBase? pc;

    /// <summary>The target's viewport position minus (0.5, 0.5), written by the target while on screen.</summary>
    public Vector2 dir;

    public Vector2 originPos;
    public Animator? animUI;
    public UIRect? outBox;
    public UIRect? inBox;
    public bool isLockOn;
    public bool isFire;
    public UIImage? coolTimeFill;
    public float maxCoolTime = 10f;
    public float coolTime = 10f;

    private RoutineHandle? _move;
    private RoutineHandle? _inBox;
    private RoutineHandle? _fire;

    // The enemy the reticle turned red on: only it may receive that launch.
    private Enemies.EnemyBase? _redTarget;

    /// <summary>Missiles launched by this reticle, for logs and tests.</summary>
    public int launchCount { get; private set; }

    protected override void Start()
    {
        if (outBox != null)
            originPos = outBox.anchoredPosition;
        OnOff(false);
        inBox?.gameObject.SetActive(false);
        coolTime = maxCoolTime;
        if (coolTimeFill != null)
            coolTimeFill.fillAmount = 1f;
    }

    /// <summary>
    /// The display was hidden (the result page) and shows again: routines stopped with it, so the
    /// reticle starts ready rather than stuck part-way through a lock or a cool-down.
    /// </summary>
    protected override void OnEnable()
    {
        isIconOn = false;
        isLockOn = false;
        isFire = false;
        outBox?.gameObject.SetActive(false);
        inBox?.gameObject.SetActive(false);
        coolTime = maxCoolTime;
        if (coolTimeFill != null)
            coolTimeFill.fillAmount = 1f;
    }

    /// <summary>Whether the reticle may take a new lock (its cool-down is complete).</summary>
    public bool isReady => coolTime >= maxCoolTime;

    /// <summary>An enemy took (true) or lost (false) the lock.</summary>
    public void OnOff(bool isOn)
    {
        outBox?.gameObject.SetActive(isOn);
        isIconOn = isOn;
        pc = GameManager.Instance?.pc;
        // A launch ordered for an earlier lock never goes to this one.
        StopCoroutine(_fire);
        _fire = null;
        _redTarget = null;
        if (isOn)
        {
            StopCoroutine(_move);
            _move = StartCoroutine(MoveIcon());
            SoundManager.Instance?.LockStart();
        }
        else
        {
            isLockOn = false;
            isFire = false;
            SoundManager.Instance?.adoSourceLockOn?.Stop();
        }
    }

    private IEnumerator MoveIcon()
    {
        animUI?.SetTrigger("Tri_Start");
        float start = world.Time.time;
        while (isIconOn && pc != null && pc.state != Plane.PLANESTATE.DEAD && pc.missileLockTarget != null)
        {
            Place(pc.missileLockTarget);
            if (world.Time.time - start > TrackTime && !isLockOn)
            {
                isLockOn = true;
                if (inBox != null)
                {
                    inBox.gameObject.SetActive(true);
                    inBox.anchoredPosition = originPos;
                }
                StopCoroutine(_inBox);
                _inBox = StartCoroutine(MoveInBox());
            }
            yield return null;
        }
        isLockOn = false;
        outBox?.gameObject.SetActive(false);
        inBox?.gameObject.SetActive(false);
        _move = null;
    }

    /// <summary>Over the target on screen, or on its marker at the border while it is off screen.</summary>
    private void Place(Enemies.EnemyBase target)
    {
        if (outBox == null)
            return;
        var marker = target.eIcon;
        if (marker != null && marker.img is { enabled: true } && marker.gameObject.activeInHierarchy
            && marker.gameObject.GetComponent<UIRect>() is { } mr)
        {
            outBox.anchoredPosition = mr.anchoredPosition;
            return;
        }
        var ui = UIManager.Instance;
        float w = ui?.canvasWidth ?? 720f, h = ui?.canvasHeight ?? 1280f;
        outBox.anchoredPosition = new Vector2(w * dir.X, h * dir.Y);
    }

    private IEnumerator MoveInBox()
    {
        float start = world.Time.time;
        while (true)
        {
            if (!isLockOn)
            {
                isFire = false;
                yield break;
            }
            float dt = world.Time.deltaTime;
            if (GameManager.Instance is { isPause: true })
            {
                start += dt;
            }
            else if (inBox != null && outBox != null)
            {
                if (world.Time.time - start < CloseTime)
                {
                    inBox.anchoredPosition = Vector2.Lerp(inBox.anchoredPosition, outBox.anchoredPosition, Math.Clamp(dt * 10f, 0f, 1f));
                }
                else
                {
                    inBox.anchoredPosition = outBox.anchoredPosition;
                    Red();
                }
            }
            else if (world.Time.time - start >= CloseTime)
            {
                Red();
            }
            yield return null;
        }
    }

    private void Red()
    {
        if (isFire)
            return;
        isFire = true;
        _redTarget = pc?.missileLockTarget;
        animUI?.SetTrigger("Tri_Red");
        _fire = StartCoroutine(FireMissile());
        SoundManager.Instance?.LockOn();
    }

    private IEnumerator FireMissile()
    {
        yield return WaitRed;
        var p = GameManager.Instance?.pc;
        _fire = null;
        if (p is { state: Plane.PLANESTATE.LIVE } && p.missileLockTarget != null && p.missileLockTarget == _redTarget)
        {
            p.MissileFire();
            // Spent: a target that survives the missile must be free to be locked again.
            p.missileLockTarget = null;
            launchCount++;
            coolTime = 0f;
            if (coolTimeFill != null)
                coolTimeFill.fillAmount = 0f;
            StartCoroutine(CoolTime());
        }
        OnOff(false);
        isLockOn = false;
    }

    private IEnumerator CoolTime()
    {
        while (coolTime < maxCoolTime && GameManager.PcLive)
        {
            if (GameManager.Instance is not { isPause: true })
            {
                coolTime += world.Time.deltaTime;
                if (coolTimeFill != null)
                    coolTimeFill.fillAmount = coolTime / maxCoolTime;
            }
            yield return null;
        }
        // A lost aircraft comes back with the missile ready.
        coolTime = maxCoolTime;
        if (coolTimeFill != null)
            coolTimeFill.fillAmount = 1f;
    }
}
