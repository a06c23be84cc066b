using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Time;
using AirCombat.Game.Aircraft;
using Plane = AirCombat.Game.Aircraft.Plane;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies.Breakup;
using AirCombat.Game.Enemies.View;

namespace AirCombat.Game.Enemies;

/// <summary>
/// Every enemy aircraft: warm-up planes, the ordinary and tougher planes of the waves, the item
/// carrier and the three bosses. It pursues the player by a think routine (chase, fly straight,
/// dodge), eases its speed by distance, fires inside its cone, and pays out when it is killed.
/// The wave director only takes it from its pool and places it; the rest it does itself. The
/// frame step, routines, firing, targeting and payout live in the partial files beside this one.
/// </summary>
public sealed partial class EnemyBase : Plane
{
    public enum ENEMYTYPE
    {
        BASIC = 0,
        MIDDLE = 1,
        ITEM = 2,
        BOSS1 = 3,
        BOSS2 = 4,
        BOSS3 = 5,
        EASY = 6,
    }

    public enum POSITONSTATE
    {
        FRONT = 0,
        BACK = 1,
    }

    public enum MOVESTATE
    {
        CHASE = 0,
        IDLE = 1,
        DODGE = 2,
    }

    public ENEMYTYPE eType;
    public POSITONSTATE posState;
    public MOVESTATE movState;

    /// <summary>Score paid on a kill (times the combo).</summary>
    public int score = 1;

    /// <summary>Coin chances spread down the hit-point bar.</summary>
    public int hitCoin = 1;

    public int currHitCoin;

    /// <summary>Distance to the player's aircraft, updated every frame while alive.</summary>
    public float dist;

    public GameObject? grpHpbar;
    public HpBarImage? imgHpbar;

    /// <summary>The off-screen marker's template.</summary>
    public Prefab? eIconSource;

    public Transform? pcTr;
    public PlaneBase? pc;

    /// <summary>Aim offset to the side of the player.</summary>
    public Vector3 xOffset;

    public float rndRotSpeed;
    public float speedChangeDist;
    public GameObject? mainCanvas;

    /// <summary>The item carrier is fleeing.</summary>
    public bool isEscape;

    public GameObject? escapeMass;
    public bool isEscapeBlink;
    public Animator? eIconAnm;

    /// <summary>The lock-on sight around this enemy.</summary>
    public Animator? animSight;

    /// <summary>Hit points below which the next coin chance is paid.</summary>
    public int coinPoint;

    /// <summary>Dodge direction in the plane's own frame: unit left or unit right.</summary>
    public Vector3 rndDir;

    /// <summary>Seconds added to the time-attack clock on a kill.</summary>
    public float plusTime = 5f;

    public bool isPCMissile;
    public bool tmp;
    public bool isPcRemake;
    public bool isFireCheck;

    /// <summary>This enemy is counted in <see cref="GameManager.hitAreaInEnemyCnt"/>.</summary>
    public bool isAttIn;

    /// <summary>The mine layer's drop points behind it.</summary>
    public Transform[] bossBackAttTrs = Array.Empty<Transform>();

    public bool isMineAtt;
    public RoutineHandle? boss1MineCor;

    /// <summary>Seconds between think steps.</summary>
    public float thinkInterval = 2f;

    /// <summary>This enemy is the player's current gun target.</summary>
    public bool isFireTarget;

    /// <summary>The white flash of a hit on the model.</summary>
    public HitFlash? hitFlash;

    /// <summary>A boss's pieces that break off as it is worn down; none on other kinds.</summary>
    public BossBreakup? breakup;

    private Transform? _modelTr;
    private bool _hasBody;
    private bool _isDelDelay;

    /// <summary>Enemy kinds that never bank nor make the evasive roll.</summary>
    public static bool IsSteady(ENEMYTYPE t) => t is ENEMYTYPE.ITEM or ENEMYTYPE.BOSS1 or ENEMYTYPE.BOSS2;

    public static bool IsBoss(ENEMYTYPE t) => t is ENEMYTYPE.BOSS1 or ENEMYTYPE.BOSS2 or ENEMYTYPE.BOSS3;

    protected override void Awake() => MarkerMake();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (GameManager.Instance?.pc != null)
            Inite();
    }

    protected override void OnDisable()
    {
        isFireCheck = false;
        _fireBtnFrame = -1;
        StopAllCoroutines();
        // Whatever way it leaves (wreck, escape, run over), it takes its claims on the player and its marker along.
        LeaveTargeting();
        MarkerDelete();
        if (escapeMass != null)
        {
            ObjectPoolManager.Instance?.Free(escapeMass);
            escapeMass = null;
        }
    }

    /// <summary>The start of a life, each time the copy is taken out while a player's aircraft exists.</summary>
    public void Inite()
    {
        state = PLANESTATE.LIVE;
        pcTr = null;
        pc = null;
        SetComponent();
        MarkerEnable();
        if (bodyColl != null)
            bodyColl.enabled = true;
        isEscape = false;
        isEscapeBlink = false;
        _isDelDelay = false;
        eIconAnm = null;
        currHitCoin = hitCoin;
        isFireTarget = false;
        SightCtrl(false);
        isAttIn = false;
        hitFlash?.Clear();
        breakup?.Restore();
        if (IsSteady(eType))
            isRolling = true;
        if (imgHpbar != null)
            imgHpbar.fillAmount = HpFill;
        ResetPlane();
        StartRoutines();
        coinPoint = CoinPointFor(maxHP, hitCoin, currHitCoin);
        isMineAtt = false;
        isPCMissile = pc != null && pc.isMissPlane;
    }

    /// <summary>Finds what the template did not set: the player, gun, hit-point bar, sight, model and body.</summary>
    public void SetComponent()
    {
        pc = GameManager.Instance?.pc;
        pcTr = pc?.transform;
        fireCtrl ??= gameObject.GetComponent<FireCtrl>();
        if (grpHpbar == null)
            grpHpbar = transform.Find("Canvas/Group_HPBar")?.gameObject;
        if (imgHpbar == null)
            imgHpbar = transform.Find("Canvas/Group_HPBar/bar_hp")?.gameObject.GetComponent<HpBarImage>();
        if (animSight == null)
            animSight = transform.Find("Canvas_Sight")?.gameObject.GetComponent<Animator>();
        planeTr ??= transform.Find("Plane");
        _modelTr ??= anim?.transform;
        if (!_hasBody)
        {
            bodyColl ??= gameObject.GetComponent<SphereCollider>();
            _hasBody = bodyColl != null;
        }
        grpHpbar?.SetActive(true);
        mainCanvas ??= GameManager.Instance?.canvasMain;
    }

    /// <summary>The model back at rest under its banking parent.</summary>
    public void ResetPlane()
    {
        anim?.SetTrigger("Tri_Reset");
        if (_modelTr != null && _modelTr != transform)
        {
            _modelTr.localPosition = Vector3.Zero;
            _modelTr.localRotation = MathEx.Euler(0f, -90f, 0f);
        }
        rotVal = 0f;
        if (planeTr != null)
            planeTr.localRotation = MathEx.Euler(0f, 90f, 0f);
    }

    public void StartRoutines()
    {
        StartCoroutine(FireRoutine);
        StartCoroutine(_rotSpeedRandom);
        StartCoroutine(_speedChanDistCtrl);
        StartCoroutine(_fsm);
        StartCoroutine(_targetXOffset);
        StartCoroutine(_enemyFireAICheck);
        if (eType == ENEMYTYPE.ITEM)
            StartCoroutine(_escapeCount);
    }

    /// <summary>
    /// Hit points below which the next of <paramref name="left"/> coin chances is paid: the bar
    /// split into <paramref name="hitCoin"/> + 1 equal whole steps.
    /// </summary>
    public static int CoinPointFor(float maxHP, int hitCoin, int left) => (int)maxHP / (hitCoin + 1) * left;

    private float HpFill => maxHP > 0f ? Math.Clamp(currHP / maxHP, 0f, 1f) : 0f;
}
