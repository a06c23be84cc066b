using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;

namespace AirCombat.Game.Aircraft;

/// <summary>
/// One gun projectile from a projectile pool. It flies straight, slows down, stretches with its
/// speed and ends on a target or once it has slowed to 10 units per second (a grenade then
/// bursts). Its path is tested every frame from where it was to where it goes, so nothing fast
/// passes through a target. Damage falls off with speed (current / launch speed x power).
/// </summary>
public sealed partial class BulletCtrl : Behaviour
{
    public enum BULLTYPE
    {
        BULLET = 0,
        GRENADE = 1,
        IRON = 2,
        ROKET = 3,
    }

    /// <summary>Below this speed a projectile is spent.</summary>
    public const float STOP_SPEED = 10f;

    /// <summary>A spent projectile stays hidden this long before it goes back to its pool (its trail fades).</summary>
    public const float SPENT_TIME = 0.5f;

    /// <summary>An enemy round this close to the evading player earns the near-miss praise.</summary>
    public const float NEAR_MISS = 0.7f;

    public FireCtrl.TYPE fireOwner;
    public BULLTYPE bulletType;
    public float bulletSpeed = 30f;
    public float currBulletSpeed;
    public float bulletPower;
    public float minusSpeed = 1.5f;

    /// <summary>The visible body.</summary>
    public MeshRenderer? ms;

    /// <summary>The projectile's shape: its radius is the width of the swept path. It takes no part in contacts itself.</summary>
    public SphereCollider? coll;

    /// <summary>Length (local z scale) at speed 10.</summary>
    public float originScaleZ = 1f;

    public EnemyBase? enemy;
    public EnemySlime? enemySlime;
    public PlaneBase? pc;

    private readonly List<MeshRenderer> _bodies = new(2);
    private readonly List<RaycastHit> _hits = new(4);
    private bool _found;
    private long _startFrame;
    private bool _spent;
    private double _freeAt;
    private bool _praised;
    private bool _gone;

    /// <summary>Radius of the swept path (the collider's own radius, unscaled by the stretch).</summary>
    public float pathRadius => coll?.radius ?? 0.1f;

    protected override void OnEnable()
    {
        if (!_found)
        {
            _found = true;
            originScaleZ = transform.localScale.Z;
            gameObject.GetComponentsInChildren(_bodies, includeInactive: true);
            ms = _bodies.Count > 0 ? _bodies[0] : null;
            coll = gameObject.GetComponent<SphereCollider>();
            if (coll != null)
                coll.enabled = false;
        }
        else
        {
            SetVisible(true);
        }
        pc = GameManager.Instance?.pc;
        var s = transform.localScale;
        transform.localScale = new Vector3(s.X, s.Y, originScaleZ);
        _startFrame = world.Time.frameCount;
        _spent = false;
        _praised = false;
        _gone = false;
    }

    protected override void Update() => Loop();

    /// <summary>
    /// The flight, once a frame after the frame it was taken in (the gun's settings are in place
    /// by then): move, slow, stretch, test the path; or, once slow, burst (grenades), hide and
    /// go back to the pool half a second later.
    /// </summary>
    private void Loop()
    {
        if (world.Time.frameCount <= _startFrame || _gone)
            return;
        if (_spent)
        {
            if (world.Time.timeAsDouble >= _freeAt - 1e-6)
                Return();
            return;
        }
        if (currBulletSpeed > STOP_SPEED)
        {
            var gm = GameManager.Instance;
            if (gm is not { isPause: true })
                Fly(world.Time.deltaTime);
            if (!_gone)
                NearMissCheck(gm);
            return;
        }
        if (bulletType == BULLTYPE.GRENADE)
            Explosion(null);
        SetVisible(false);
        _spent = true;
        _freeAt = world.Time.timeAsDouble + SPENT_TIME;
    }

    private void Fly(float dt)
    {
        var t = transform;
        var from = t.position;
        var to = from + t.forward * (currBulletSpeed * dt);
        currBulletSpeed = SlowDown(currBulletSpeed, minusSpeed, dt);
        var s = t.localScale;
        t.localScale = new Vector3(s.X, s.Y, currBulletSpeed / STOP_SPEED * originScaleZ);
        _hits.Clear();
        world.Physics.SphereCastAll(from, to, pathRadius, _hits);
        for (int i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            // A body shrunk to nothing (the evading player) cannot be touched.
            if (hit.collider is SphereCollider { radius: <= 0f })
                continue;
            t.position = hit.point;
            if (OnContact(hit.collider))
                return;
        }
        t.position = to;
    }

    /// <summary>One frame's slow-down: Lerp(speed, 0.2 x speed, drag x dt), an exponential loss at 0.8 x drag per second.</summary>
    public static float SlowDown(float speed, float drag, float dt) =>
        speed + (0.2f * speed - speed) * System.Math.Clamp(drag * dt, 0f, 1f);

    private void NearMissCheck(GameManager? gm)
    {
        if (_praised || fireOwner != FireCtrl.TYPE.ENEMY || gm is not { playType: GameManager.PLAYTYPE.BASIC })
            return;
        if (pc is not { isEvasion: true } || !pc.gameObject.activeInHierarchy)
            return;
        var p = transform.position;
        if (Vector3.DistanceSquared(p, pc.transform.position) <= NEAR_MISS * NEAR_MISS)
        {
            _praised = true;
            pc.BullCancle(p);
        }
    }

    /// <summary>Back to the pool (once per flight).</summary>
    private void Return()
    {
        if (_gone)
            return;
        _gone = true;
        ObjectPoolManager.Instance?.Free(gameObject);
    }

    private void SetVisible(bool on)
    {
        for (int i = 0; i < _bodies.Count; i++)
            _bodies[i].enabled = on;
    }
}
