using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.UI;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Items;
using AirCombat.Game.UI;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Enemies;

/// <summary>
/// A homing missile: a second of straight flight at 1.7 times the player's top speed, then it
/// chases the player at 1.25 times for the rest of its life, aiming a little beside the player
/// while far off. It explodes on contact, when its life runs out, or when caught by a bomb or a
/// mine; the blast wrecks enemies within 4 units. An evasion roll shakes it off for 1.5 s.
/// </summary>
public sealed partial class EnemyMissile : Behaviour
{
    /// <summary>Launch speed and homing speed, as multiples of the player's top speed.</summary>
    public const float LaunchSpeedFactor = 1.7f;

    public const float HomingSpeedFactor = 1.25f;

    /// <summary>Distance at which the missile hits the player, and at which a rolling player shakes it off.</summary>
    public const float HitDistance = 0.8f;

    public const float EvadeDistance = 1.2f;

    public const float BlastRadius = 4f;

    public Transform? pcTr;
    public PlaneBase? pc;
    public Animator? mainCamAnim;
    public float movSpeed = 16f;
    public float rotSpeed = 1f;
    public Vector3 xOffset;
    public float dist;

    /// <summary>Life in seconds.</summary>
    public float deathTime = 10f;

    /// <summary>The life gauge on the missile (optional).</summary>
    public UIImage? timmerImg;

    public Prefab? eIconSource;
    public IconMov? eIcon;
    public Animator? eIconAnm;
    public GameObject? mainCanvas;

    /// <summary>Shaken off by an evasion: flies straight until the routine clears it.</summary>
    public bool isEvasionMov;

    /// <summary>Seconds of straight flight left after launch.</summary>
    public float startDelay = 1f;

    private bool _counted;

    // The marker is made with the copy (pools wake theirs while loading), hidden until a launch shows it.
    protected override void Awake()
    {
        MarkerMake();
        eIcon?.gameObject.SetActive(false);
    }

    protected override void OnEnable() => Inite();

    protected override void OnDisable()
    {
        // The reset of a run zeroes the count while missiles still fly; never let it go below zero.
        if (_counted && GameManager.Instance is { } gm)
            gm.missileCnt = Math.Max(0, gm.missileCnt - 1);
        _counted = false;
    }

    /// <summary>A fresh launch: straight flight first, the marker warns, the clocks start.</summary>
    public void Inite()
    {
        startDelay = 1f;
        pcTr = null;
        isEvasionMov = false;
        // A reused copy must not aim or turn by its previous life's draws.
        xOffset = Vector3.Zero;
        rotSpeed = 1f;
        _boomed = false;
        if (eIcon != null)
        {
            eIcon.EnableIcon();
            eIconAnm?.SetTrigger("Tri_Warning");
        }
        if (GameManager.Instance is { } gm)
        {
            gm.missileCnt += 1;
            _counted = true;
        }
        StartClocks();
    }

    protected override void Update()
    {
        SetUp();
        var gm = GameManager.Instance;
        if (gm is { isPause: true })
            return;
        float dt = world.Time.deltaTime;
        if (startDelay >= 0f)
        {
            startDelay -= dt;
            PCDeadMove(dt);
        }
        else if (pcTr != null && pc != null)
        {
            if (pc.state == Plane.PLANESTATE.DEAD || isEvasionMov)
                PCDeadMove(dt);
            else
                PlaneMove(dt);
        }
        if (_boomed)
            return;
        if (pc is { state: Plane.PLANESTATE.RESET })
        {
            Remove();
            return;
        }
        ClockStep(dt);
        if (!_boomed)
            IconCtrl();
    }

    private void SetUp()
    {
        if (pcTr == null && GameManager.Instance?.pc is { } p)
        {
            pc = p;
            pcTr = p.transform;
        }
        mainCamAnim ??= pc?.mainCamAnim;
        if (eIcon == null)
        {
            MarkerMake();
            eIcon?.EnableIcon();
            eIconAnm?.SetTrigger("Tri_Warning");
        }
    }

    private void MarkerMake()
    {
        mainCanvas ??= UIManager.Instance?.mainCanvas;
        if (eIcon != null || eIconSource == null || mainCanvas == null)
            return;
        var group = mainCanvas.transform.FindDeepRequired("Group_EIcon") ?? mainCanvas.transform;
        var marker = eIconSource.Instantiate(group);
        eIcon = marker.GetComponent<IconMov>();
        eIconAnm = marker.GetComponent<Animator>();
    }

    /// <summary>Straight on at launch speed: after launch, after an evasion, or with the player down.</summary>
    private void PCDeadMove(float dt)
    {
        if (pc != null)
            movSpeed = LaunchSpeedFactor * pc.maxSpeed;
        transform.position += transform.forward * (movSpeed * dt);
    }

    /// <summary>Homing on the player (plus the aim offset), with the hit and the evasion check.</summary>
    private void PlaneMove(float dt)
    {
        var p = pc!;
        movSpeed = HomingSpeedFactor * p.maxSpeed;
        var pos = transform.position;
        dist = Vector3.Distance(p.transform.position, pos);
        var toTarget = p.transform.position + xOffset - pos;
        transform.position = pos + transform.forward * (movSpeed * dt);
        if (toTarget != Vector3.Zero)
            transform.rotation = MathEx.Slerp(transform.rotation, MathEx.LookRotation(toTarget), dt * rotSpeed);
        if (p.state != Plane.PLANESTATE.LIVE)
            return;
        if (p.isEvasion && dist < EvadeDistance)
        {
            isEvasionMov = true;
            _evasionLeft = EvasionTime;
            p.BullCancle(transform.position);
        }
        else if (dist < HitDistance)
        {
            p.OnDamage(1f, 1f, 0.5f, false, true);
            if (Progress.DataManager.Instance is { } dm)
                dm.isMisDmg = true;
            if (p.state == Plane.PLANESTATE.DEAD)
                ItemTasks.MissileDeath();
            BoomMissile();
        }
    }

    /// <summary>The off-screen marker: placed on the border while the missile is out of view.</summary>
    private void IconCtrl()
    {
        var cam = GameManager.Instance?.camMainPlay;
        if (eIcon == null || cam == null)
            return;
        var v = cam.WorldToViewportPoint(transform.position);
        var vp = new Vector2(v.X, v.Y);
        if (Item.IsOffScreen(vp))
        {
            if (!eIcon.isOn)
                eIcon.StartMove();
            eIcon.dir = vp - new Vector2(0.5f, 0.5f);
            eIcon.itemCamPos = vp;
            eIcon.transform.localRotation = MathEx.Euler(0f, 0f, -MathEx.Heading(transform.forward));
        }
        else
        {
            eIcon.isOn = false;
        }
    }

    /// <summary>The run is being put away: the missile goes without a blast.</summary>
    private void Remove()
    {
        if (eIcon != null)
        {
            eIcon.isOn = false;
            eIcon.DeletIcon();
        }
        _boomed = true;
        StopAllCoroutines();
        FreeSelf();
    }

    private void FreeSelf() => PoolReturn.Release(gameObject);
}
