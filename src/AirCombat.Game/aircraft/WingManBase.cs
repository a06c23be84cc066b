using System.Collections;
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Enemies.View;
using AirCombat.Game.UI;

namespace AirCombat.Game.Aircraft;

/// <summary>
/// A friendly aircraft flying in formation on an anchor near the player, weaving from side to
/// side and firing in short bursts at enemies ahead, until it is shot down, the player is lost
/// (released 3 s later) or the game goes back to the main menu (released at once).
/// </summary>
public sealed class WingManBase : Plane
{
    /// <summary>Half angle of the cone ahead in which an enemy draws fire, in degrees.</summary>
    public const float FireCone = 25f;

    /// <summary>Volleys in a row before the gun rests (the counter's top).</summary>
    public const int BurstTicks = 6;

    public EnemyBase.POSITONSTATE posState = EnemyBase.POSITONSTATE.BACK;

    /// <summary>Distance to the anchor under which a trailing wingman slows down.</summary>
    public float closeRange = 1f;

    /// <summary>Current distance to the anchor.</summary>
    public float dist;

    public GameObject? hpbar;
    public HpBarImage? imgHpbar;
    public Prefab? eIconSource;
    public IconMov? eIcon;
    public GameObject? mainCanvas;

    /// <summary>The formation anchor to follow.</summary>
    public Transform? trWing;

    /// <summary>The current sideways offset from the anchor.</summary>
    public Vector3 xOffset;

    /// <summary>The gun rests.</summary>
    public bool fireLock;

    /// <summary>The release after the player's loss is already scheduled.</summary>
    public bool isFree;

    private readonly List<Collider> _seen = new(16);
    private bool _gunHeld;
    private bool _released;

    protected override void Awake()
    {
        MarkerMake();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _released = false;
        if (GameManager.Instance?.pc != null)
            Inite();
    }

    private void Inite()
    {
        bodyColl ??= gameObject.GetComponent<SphereCollider>();
        fireCtrl ??= gameObject.GetComponent<FireCtrl>();
        if (fireCtrl != null)
            fireCtrl.type = FireCtrl.TYPE.WINGMAN;
        isFree = false;
        state = PLANESTATE.LIVE;
        MarkerMake();
        eIcon?.EnableIcon();
        if (bodyColl != null)
            bodyColl.enabled = true;
        isHit = false;
        fireLock = false;
        _gunHeld = false;
        BarShow();
        ResetPlane();
        StartCoroutine(FireCheck());
        StartCoroutine(TargetXOffset());
    }

    public void ResetPlane()
    {
        if (anim == null)
            return;
        anim.SetTrigger("Tri_Reset");
        anim.transform.localPosition = Vector3.Zero;
        anim.transform.localRotation = MathEx.Euler(0f, -90f, 0f);
    }

    private void MarkerMake()
    {
        if (eIcon != null)
            return;
        eIcon = IconMov.Make(eIconSource, ref mainCanvas);
        if (eIcon != null)
            eIcon.etype = EnemyBase.ENEMYTYPE.BASIC;
    }

    private void BarShow()
    {
        if (imgHpbar != null)
            imgHpbar.fillAmount = maxHP > 0f ? Math.Clamp(currHP / maxHP, 0f, 1f) : 0f;
    }

    public override void OnDamage(float bulletSpeed, float cullBullSpeed, float bulletPower, bool isBomb, bool isPC)
    {
        base.OnDamage(bulletSpeed, cullBullSpeed, bulletPower, isBomb, isPC);
        BarShow();
        if (state != PLANESTATE.DEAD)
            return;
        eIcon?.DeletIcon();
        if (bodyColl != null)
            bodyColl.enabled = false;
        Leave();
        StopAllCoroutines();
        HoldGun(false);
    }

    /// <summary>Out of play: marker off, no collider, off the player's list, back to the pool. Happens once.</summary>
    public void Free()
    {
        if (_released)
            return;
        _released = true;
        eIcon?.DeletIcon();
        if (bodyColl != null)
            bodyColl.enabled = false;
        Leave();
        StopAllCoroutines();
        HoldGun(false);
        ObjectPoolManager.Instance?.Free(gameObject);
    }

    private void Leave() => GameManager.Instance?.pc?.wingMans.Remove(this);

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.isPause || _released)
            return;
        if (gm.roomState == GameManager.ROOMSTATE.MAIN)
        {
            Free();
            return;
        }
        var pc = gm.pc;
        if (pc == null || pc.state == PLANESTATE.DEAD)
        {
            float dt = world.Time.deltaTime;
            transform.position += transform.forward * (currSpeed * dt);
            transform.rotation = MathEx.Slerp(transform.rotation, MathEx.LookRotation(transform.forward), 0.08f * dt);
            if (!isFree)
            {
                isFree = true;
                HoldGun(false);
                StartCoroutine(FreeDelay());
            }
        }
        else if (state == PLANESTATE.DEAD)
        {
            DeadMove(true);
        }
        else if (trWing != null)
        {
            dist = Vector3.Distance(transform.position, trWing.position);
            PlaneMove();
            SpeedCtrl();
            StateCheck();
        }
        IconCtrl(gm);
    }

    private IEnumerator FreeDelay()
    {
        yield return Waits.Seconds(3f);
        Free();
    }

    /// <summary>Flies ahead and turns toward the anchor plus the weave offset.</summary>
    public override void PlaneMove()
    {
        base.PlaneMove();
        if (trWing == null)
            return;
        float before = MathEx.Heading(transform.forward);
        var want = trWing.position + xOffset - transform.position;
        if (want != Vector3.Zero)
            transform.rotation = MathEx.Slerp(transform.rotation, MathEx.LookRotation(want), world.Time.deltaTime * rotSpeed * 0.1f);
        float turn = MathF.Abs(MathEx.DeltaAngle(before, MathEx.Heading(transform.forward)));
        TrailCtrl(turn);
        RollCtrl();
    }

    /// <summary>Trailing and far: catch up; trailing and close, or ahead: ease off.</summary>
    public void SpeedCtrl()
    {
        float dt = world.Time.deltaTime;
        if (posState == EnemyBase.POSITONSTATE.BACK)
            currSpeed = dist > closeRange ? MathEx.Lerp(currSpeed, maxSpeed, 0.5f * dt) : MathEx.Lerp(currSpeed, minSpeed, dt);
        else
            currSpeed = MathEx.Lerp(currSpeed, minSpeed, 2f * dt);
    }

    /// <summary>Ahead of the anchor or behind it, by the heading of the way from the anchor to here in the anchor's frame.</summary>
    public void StateCheck()
    {
        if (trWing == null)
            return;
        var d = transform.position - trWing.position;
        if (d == Vector3.Zero)
            return;
        var local = trWing.InverseTransformDirection(Vector3.Normalize(d));
        posState = MathF.Abs(MathEx.Heading(local)) >= 90f ? EnemyBase.POSITONSTATE.BACK : EnemyBase.POSITONSTATE.FRONT;
    }

    /// <summary>Drifts up to 5 units right, then left, of the anchor, changing every 0 to 2 s.</summary>
    private IEnumerator TargetXOffset()
    {
        float r = 5f;
        while (GameManager.Instance?.pc is { state: not PLANESTATE.DEAD })
        {
            if (trWing != null)
                xOffset = trWing.TransformDirection(Vector3.UnitX) * trWing.lossyScale.X * world.Random.Range(0f, r);
            // Waited frame by frame: a fresh wait object per weave would be garbage.
            double until = world.Time.timeAsDouble + world.Random.Range(0f, 2f);
            while (world.Time.timeAsDouble < until)
                yield return null;
            r = -r;
        }
    }

    /// <summary>Every 0.1 s: look for an enemy ahead in range, then fire in bursts of six with a 2 s rest.</summary>
    private IEnumerator FireCheck()
    {
        int cnt = 0;
        while (GameManager.Instance?.pc is { state: not PLANESTATE.DEAD })
        {
            if (!IsPaused && state == PLANESTATE.LIVE)
            {
                isFire = EnemyAhead();
                if (!isFire || fireLock)
                {
                    cnt = Math.Max(0, cnt - 1);
                }
                else
                {
                    if (cnt < BurstTicks)
                    {
                        cnt++;
                    }
                    else
                    {
                        fireLock = true;
                        cnt = 0;
                        StartCoroutine(FireUnlock());
                    }
                }
                HoldGun(isFire && !fireLock);
                isFire = false;
            }
            yield return Waits.Seconds(0.1f);
        }
        HoldGun(false);
    }

    private IEnumerator FireUnlock()
    {
        yield return Waits.Seconds(2f);
        fireLock = false;
    }

    private void HoldGun(bool on)
    {
        if (on == _gunHeld || fireCtrl == null)
            return;
        _gunHeld = on;
        fireCtrl.FireBtn(on);
    }

    /// <summary>A live enemy within the fire range and inside the cone ahead.</summary>
    public bool EnemyAhead()
    {
        var pos = transform.position;
        var fwd = transform.forward;
        _seen.Clear();
        world.Physics.OverlapSphere(pos, fireRange, _seen);
        for (int i = 0; i < _seen.Count; i++)
        {
            var c = _seen[i];
            if (c.gameObject.tag != "Enemy" || c.gameObject.GetComponent<EnemyBase>() is not { state: PLANESTATE.LIVE } e)
                continue;
            var v = e.transform.position - pos;
            v.Y = 0f;
            if (v != Vector3.Zero && MathEx.Angle(v, new Vector3(fwd.X, 0f, fwd.Z)) <= FireCone)
                return true;
        }
        return false;
    }

    // Off screen: the marker points the way to this wingman.
    private void IconCtrl(GameManager gm)
    {
        var icon = eIcon;
        var cam = gm.camMainPlay;
        if (icon == null || cam == null)
            return;
        var v = cam.WorldToViewportPoint(transform.position);
        if (state == PLANESTATE.LIVE && EnemyBase.IsOffScreen(v))
        {
            if (!icon.isOn)
                icon.StartMove();
            icon.dir = new Vector2(v.X - 0.5f, v.Y - 0.5f);
            icon.itemCamPos = new Vector2(v.X, v.Y);
            icon.transform.rotation = MathEx.Euler(0f, 0f, -MathEx.Heading(transform.forward));
        }
        else
        {
            icon.isOn = false;
        }
    }
}
