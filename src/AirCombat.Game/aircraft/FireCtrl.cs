using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.Time;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;

namespace AirCombat.Game.Aircraft;

/// <summary>
/// The gun controller of every armed aircraft. While the trigger is held it fires volleys: one
/// projectile from each main muzzle (staggered unless all fire at once), then the secondary
/// muzzles, with flash, spent cases and the gun sound. A player gun spends ammunition, warns
/// when empty and narrows the play camera while shooting; an enemy gun fires bursts of three
/// volleys with a pause between. Bosses launch missile salvos from its muzzles.
/// Speeds are units per second; <see cref="interval"/> is seconds between volleys.
/// </summary>
public sealed partial class FireCtrl : Behaviour
{
    public enum TYPE
    {
        PC = 0,
        ENEMY = 1,
        WINGMAN = 2,
    }
    public TYPE type = TYPE.PC;
    public Transform[] firePoints = Array.Empty<Transform>();
    public Transform[] firePoints_sub = Array.Empty<Transform>();
    public readonly List<ParticleSystem> shellEffs = new();
    public readonly List<ParticleSystem> muzzleEffs = new();
    public readonly List<ParticleSystem> shellEffs_sub = new();
    public readonly List<ParticleSystem> muzzleEffs_sub = new();
    public float interval = 0.1f;
    public float originBullSpeed = 37f;
    public float originBullDrag = 2f;
    public float bulletSpeed;
    public float bulletDrag;
    public float power = 1f;
    public bool isFire;
    public bool fireAble;
    public string objPoolID = "bullet_PC";
    public int fireBulletCnt;
    public bool isFireAble = true;
    public PlaneBase? pc;
    public bool isEmptyAnim;
    public bool tScreenOut;
    public bool isSameTimeFire;

    private bool _effectsBuilt;
    private WaitForSeconds? _intervalWait;
    private float _intervalWaitFor = -1f;
    private bool _burstPending;
    private double _burstResetAt;

    private readonly RoutineLoop _fireMachine;
    private readonly RoutineLoop _sysDelay;

    // A boss's salvo comes every reload (13 s, far longer than a salvo): one loop per gun.
    private readonly RoutineLoop _salvo;
    private Plane? _sysPlane;

    public FireCtrl()
    {
        _fireMachine = new RoutineLoop(FireMachine);
        _sysDelay = new RoutineLoop(SysDelay);
        _salvo = new RoutineLoop(BossMissileFireSys);
    }

    /// <summary>The aircraft this gun belongs to (its own object or a parent).</summary>
    public Plane? owner => gameObject.GetComponentInParent<Plane>();

    // Pools wake their copies while loading: the muzzle effects and the volley wait are found and made then.
    protected override void Awake()
    {
        BuildEffects();
        IntervalWait();
    }

    private void BuildEffects()
    {
        if (_effectsBuilt)
            return;
        _effectsBuilt = true;
        CollectEffects(firePoints, shellEffs, muzzleEffs);
        CollectEffects(firePoints_sub, shellEffs_sub, muzzleEffs_sub);
    }

    protected override void OnEnable()
    {
        isFireAble = true;
        bulletSpeed = originBullSpeed;
        bulletDrag = originBullDrag;
        _burstPending = false;
        ClearVolleys();
        StartCoroutine(_sysDelay);
    }

    protected override void OnDisable()
    {
        ClearVolleys();
        _burstPending = false;
    }

    // Who fires: set at once, and for the player's gun again half a second later (its settings are in place by then).
    private object? SysDelay(RoutineLoop loop)
    {
        if (loop.step > 0)
        {
            var plane = _sysPlane;
            _sysPlane = null;
            if (plane is PlaneBase player)
            {
                type = TYPE.PC;
                pc = player;
                power = player.currPow;
                objPoolID = PoolFor(player.attType, player.planeType, power);
            }
            return RoutineLoop.End;
        }
        _sysPlane = owner;
        if (_sysPlane is EnemyBase enemy)
        {
            type = TYPE.ENEMY;
            objPoolID = enemy.eType == EnemyBase.ENEMYTYPE.BOSS1 ? "bullet_EnemyBoss" : "bullet_Enemy";
            fireAble = true;
        }
        else if (_sysPlane is WingManBase wing)
        {
            type = TYPE.WINGMAN;
            objPoolID = POOL_BULLET;
            power = wing.power;
        }
        BuildEffects();
        return Waits.Seconds(0.5f);
    }

    private static void CollectEffects(Transform[] muzzles, List<ParticleSystem> shells, List<ParticleSystem> flashes)
    {
        for (int i = 0; i < muzzles.Length; i++)
        {
            var m = muzzles[i];
            if (m == null)
                continue;
            if (m.Find("Particle_Shell")?.gameObject.GetComponent<ParticleSystem>() is { } shell)
                shells.Add(shell);
            if (m.Find("Particle_MuzzleFlash")?.gameObject.GetComponent<ParticleSystem>() is { } flash)
                flashes.Add(flash);
        }
    }

    /// <summary>
    /// Presses or releases the trigger. Ignored while the player's aircraft is not flying, and a
    /// player gun with unlimited ammunition stays on. Only one firing loop ever runs: pressing
    /// again before the loop has noticed a release keeps the running loop.
    /// </summary>
    public void FireBtn(bool isOn)
    {
        if (!GameManager.PcLive)
            return;
        if (type == TYPE.PC && pc is { isBulletInfinite: true })
            return;
        if (!isOn)
        {
            isFire = false;
            return;
        }
        isFire = true;
        if (isFireAble)
        {
            isFireAble = false;
            StartCoroutine(_fireMachine);
        }
    }

    protected override void Update()
    {
        if (_burstPending && world.Time.timeAsDouble >= _burstResetAt - 1e-6)
        {
            // The end of an enemy's burst pause.
            _burstPending = false;
            fireBulletCnt = 0;
            fireAble = true;
        }
        RunVolleys();
    }

    /// <summary>Starts the pause after an enemy's burst: 2 s of game time, then the burst count resets.</summary>
    private void BurstFireCheck()
    {
        _burstPending = true;
        _burstResetAt = world.Time.timeAsDouble + 2.0;
    }

    private WaitForSeconds IntervalWait()
    {
        if (_intervalWait == null || _intervalWaitFor != interval)
        {
            _intervalWait = new WaitForSeconds(interval);
            _intervalWaitFor = interval;
        }
        return _intervalWait;
    }
}
