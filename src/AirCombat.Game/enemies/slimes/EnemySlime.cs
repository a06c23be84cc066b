using System.Collections;
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.Time;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.UI;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Enemies;

/// <summary>
/// The slime of the slime-attack challenge: a blob that wanders about the player at walking pace
/// and hurts it on contact. Destroyed, it splits into two smaller ones, down to the fifth
/// generation, whose end bursts items. A fresh slime is harmless for its first second.
/// </summary>
public sealed partial class EnemySlime : Behaviour
{
    /// <summary>Walking pace in units per second, and the rate it turns toward its goal.</summary>
    public const float MoveSpeed = 2f;

    public const float TurnRate = 2f;

    /// <summary>The last generation: it bursts items instead of splitting.</summary>
    public const int LastLevel = 5;

    /// <summary>Each child's scale and hit points as a share of its parent's and of the template's.</summary>
    public const float ChildScale = 0.8f;

    public const float ChildHP = 0.7f;

    public float maxHP = 300f;
    public float originScale = 0.6f;
    public Collider? collider;
    public float currMaxHP;
    public float currHP;
    public float currScale;
    public int score = 1;
    public Prefab? eIconSource;
    public IconMov? eIcon;
    public Plane.PLANESTATE state = Plane.PLANESTATE.LIVE;
    public float dmgVal;
    public PlaneBase? pc;
    public Transform? pcTr;
    public bool isFireTarget;
    public bool isPcRemake;
    public Animator? anim1, anim2, anim3;
    public MeshRenderer? rend;
    public Color originColor = Color.white;
    public GameObject? mainCanvas;

    /// <summary>Generation, 1 … 5.</summary>
    public int level = 1;

    public Vector3 movTarget;

    /// <summary>Seconds a hit flashes the body white.</summary>
    public const float FlashTime = 0.05f;
    private Color _authoredColor = Color.white;

    // A due time rather than a routine per hit: a gun hits many times a second.
    private double _flashUntil = -1.0;

    protected override void Awake()
    {
        collider ??= gameObject.GetComponent<Collider>();
        if (rend != null)
            _authoredColor = rend.tint;
    }

    protected override void OnEnable() => Inite();

    /// <summary>A fresh first-generation slime; a split rewrites its size, level and hit points after this.</summary>
    public void Inite()
    {
        pcTr = null;
        level = 1;
        currMaxHP = maxHP;
        currHP = maxHP;
        currScale = originScale;
        transform.localScale = new Vector3(currScale);
        // A flash cut short by the last death must not become this slime's colour.
        if (rend != null)
            rend.tint = _authoredColor;
        _flashUntil = -1.0;
        MarkerMake();
        eIcon?.EnableIcon();
        state = Plane.PLANESTATE.LIVE;
        isFireTarget = false;
        if (collider != null)
            collider.enabled = false;
        StartCoroutine(Delay());
    }

    /// <summary>Sets the size from <see cref="currScale"/>.</summary>
    public void ApplyScale() => transform.localScale = new Vector3(currScale);

    protected override void Update()
    {
        if (_flashUntil >= 0.0 && world.Time.timeAsDouble >= _flashUntil)
        {
            _flashUntil = -1.0;
            if (rend != null)
                rend.tint = originColor;
        }
        if (pcTr == null || isPcRemake)
            Acquire();
        var gm = GameManager.Instance;
        if (pc == null || pcTr == null || gm is { isPause: true })
            return;
        if (pc.state != Plane.PLANESTATE.DEAD)
        {
            if (state == Plane.PLANESTATE.LIVE)
                Move(world.Time.deltaTime);
            if (pc.state == Plane.PLANESTATE.RESET)
            {
                PutAway();
                return;
            }
        }
        IconCtrl(gm);
    }

    private void Acquire()
    {
        if (GameManager.Instance?.pc is { } p)
        {
            pc = p;
            pcTr = p.transform;
        }
        if (pcTr != null)
        {
            // The three parts wobble out of step, in one of three orders.
            switch (world.Random.Range(0, 3))
            {
                case 0: Wobble("Tri_1", "Tri_2", "Tri_3"); break;
                case 1: Wobble("Tri_3", "Tri_1", "Tri_2"); break;
                default: Wobble("Tri_2", "Tri_3", "Tri_1"); break;
            }
            if (rend != null)
                originColor = rend.tint;
            movTarget = pcTr.position;
            StartCoroutine(EnemyFireAICheck());
            StartCoroutine(TargetChange());
        }
        isPcRemake = false;
    }

    private void Wobble(string a, string b, string c)
    {
        anim1?.SetTrigger(a);
        anim2?.SetTrigger(b);
        anim3?.SetTrigger(c);
    }

    private void Move(float dt)
    {
        var to = movTarget - transform.position;
        if (to != Vector3.Zero)
            transform.rotation = MathEx.Slerp(transform.rotation, MathEx.LookRotation(to), TurnRate * dt);
        transform.position += transform.forward * (MoveSpeed * dt);
    }

    private bool Roaming => state == Plane.PLANESTATE.LIVE && pc != null && pc.state != Plane.PLANESTATE.DEAD;

    /// <summary>Every 3 to 7 s a new goal within 10 units of the player on each axis.</summary>
    private IEnumerator TargetChange()
    {
        while (Roaming)
        {
            var r = world.Random;
            movTarget = pcTr!.position + new Vector3(r.Range(-10f, 10f), 0f, r.Range(-10f, 10f));
            yield return Waits.Seconds(r.Range(3, 8));
        }
    }

    private IEnumerator EnemyFireAICheck()
    {
        while (Roaming)
        {
            if (GameManager.Instance is not { isPause: true })
                CheckEnemyTarget(pc!);
            yield return null;
        }
    }

    /// <summary>Harmless for the first second: the body touches nothing until then.</summary>
    private IEnumerator Delay()
    {
        yield return Waits.Seconds(1f);
        if (collider != null)
            collider.enabled = true;
    }

    /// <summary>The body flashes white for a moment, then takes its colour back.</summary>
    private void DmgColor()
    {
        if (rend == null)
            return;
        rend.tint = Color.white;
        _flashUntil = world.Time.timeAsDouble + FlashTime;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (state != Plane.PLANESTATE.LIVE || !IsPlayer(other))
            return;
        var player = other.gameObject.GetComponentInParent<PlaneBase>() ?? other.attachedRigidbody?.gameObject.GetComponent<PlaneBase>();
        if (player == null)
            return;
        player.OnDamage(1f, 1f, 0.5f, false, true);
        player.RollStart();
    }

    private static bool IsPlayer(Collider c) =>
        c.gameObject.CompareTag("Player") || c.attachedRigidbody is { } rb && rb.gameObject.CompareTag("Player");

    /// <summary>The run is being put away: no marker, no routines, back to the pool.</summary>
    private void PutAway()
    {
        if (eIcon != null)
        {
            eIcon.isOn = false;
            eIcon.DeletIcon();
        }
        LeaveTargeting();
        StopAllCoroutines();
        FreeSelf();
    }

    private void FreeSelf() => PoolReturn.Release(gameObject);
}
