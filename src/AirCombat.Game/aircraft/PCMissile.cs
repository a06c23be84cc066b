using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Progress;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Aircraft;

/// <summary>
/// The player's homing missile: it leaves the aircraft at rest, speeds up to its top speed and
/// homes on the locked enemy for up to 5 s; if the target dies or the time runs out it coasts
/// straight for up to 3 s (it can still strike the falling wreck) and is then put away unexploded.
/// A target that leaves play is let go at once.
/// </summary>
public sealed class PCMissile : Behaviour
{
    public const float HomingTime = 5f;
    public const float CoastTime = 3f;
    public const float HitDistance = 0.8f;
    public const float BlastRadius = 3f;

    public EnemyBase? target;
    public Transform? targetTr;
    public Animator? mainCamAnim;
    public float maxSpeed = 15f;
    public float currSpeed;

    private readonly List<Collider> _blastHits = new(16);
    private Phase _phase;
    private float _deadline;
    private bool _boomed;

    private enum Phase
    {
        Idle,
        Homing,
        Coasting,
    }

    /// <summary>Whether the missile is homing (true) or coasting (false) while it flies.</summary>
    public bool isHoming => _phase == Phase.Homing;

    public bool isFlying => _phase != Phase.Idle;

    protected override void OnEnable()
    {
        _phase = Phase.Idle;
        _boomed = false;
    }

    public void MissileStart(EnemyBase enemy) => MissileStart(enemy.transform);

    /// <summary>Launches at the enemy on <paramref name="tr"/>.</summary>
    public void MissileStart(Transform tr)
    {
        targetTr = tr;
        target = tr.gameObject.GetComponent<EnemyBase>();
        currSpeed = 0f;
        mainCamAnim ??= GameManager.Instance?.pc?.mainCamAnim;
        _boomed = false;
        _phase = Phase.Homing;
        _deadline = world.Time.time + HomingTime;
    }

    protected override void Update()
    {
        if (_phase == Phase.Idle || _boomed)
            return;
        if (target != null && !target.gameObject.activeInHierarchy)
        {
            // Back in its pool (or fled): the missile coasts on and can no longer strike it.
            target = null;
            targetTr = null;
        }
        bool paused = GameManager.Instance is { isPause: true };
        float dt = world.Time.deltaTime;
        float now = world.Time.time;
        if (_phase == Phase.Homing)
        {
            if (now < _deadline && target is { state: Plane.PLANESTATE.LIVE })
            {
                if (!paused)
                    Home(dt);
                return;
            }
            _phase = Phase.Coasting;
            _deadline = now + CoastTime;
        }
        if (now >= _deadline)
        {
            Put();
            return;
        }
        if (paused)
        {
            _deadline += dt;
            return;
        }
        transform.position += transform.forward * (currSpeed * dt);
        if (targetTr != null && Vector3.Distance(targetTr.position, transform.position) < HitDistance)
            DirectHit();
    }

    private void Home(float dt)
    {
        var t = targetTr!;
        var dir = t.position - transform.position;
        transform.position += transform.forward * (currSpeed * dt);
        if (dir != Vector3.Zero)
            transform.rotation = MathEx.Slerp(transform.rotation, MathEx.LookRotation(dir), 2f * dt);
        if (currSpeed < maxSpeed)
            currSpeed = MathEx.Lerp(currSpeed, maxSpeed, 5f * dt);
        if (Vector3.Distance(t.position, transform.position) < HitDistance)
            DirectHit();
    }

    private void DirectHit()
    {
        target?.OnDamage(1f, 1f, 80f, false, false);
        BoomMissile();
    }

    /// <summary>The missile explodes, once: 20 damage (as a bomb) to every enemy within 3 units, the target too.</summary>
    public void BoomMissile()
    {
        if (_boomed)
            return;
        _boomed = true;
        _phase = Phase.Idle;
        StopAllCoroutines();
        MissileBlast.Burst(world, transform.position, BlastRadius, 20f, _blastHits);
        SoundManager.Instance?.HitMissile();
        mainCamAnim?.SetTrigger("Tri_BombSmall");
        Put();
        var gm = GameManager.Instance;
        if (gm is { playType: GameManager.PLAYTYPE.MISSILE, isPcLive: true })
            DataManager.Instance?.ScoreCtrl(1, false);
    }

    private void Put()
    {
        _phase = Phase.Idle;
        var pools = ObjectPoolManager.Instance;
        if (pools != null)
            pools.Free(gameObject);
        else
            gameObject.SetActive(false);
    }
}
