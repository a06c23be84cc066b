using System.Collections;
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Rendering;
using AirCombat.Engine.Time;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;

namespace AirCombat.Game.Aircraft;

/// <summary>
/// The flight model every aircraft shares (player, enemies, wingmen): state, hit points, speed,
/// straight flight, banking, the barrel roll, damage, smoke, death and the glide down, and the
/// contrails. Steering belongs to the derived classes. Speeds are units per second, angles degrees.
/// The root faces +Z; <see cref="planeTr"/> is the visible model turned 90 degrees about Y, so a
/// rotation about its local X rolls the aircraft.
/// </summary>
public abstract partial class Plane : Behaviour, IPoolsReady
{
    public enum PLANESTATE
    {
        LIVE = 0,
        DEAD = 1,
        TITLE = 2,
        GARAGE = 3,
        RESET = 4,
    }

    public PLANETYPE planeType = PLANETYPE.PLANE;
    public ATTTYPE attType = ATTTYPE.Type1;
    public PLANESTATE state = PLANESTATE.LIVE;
    public bool isRolling;
    public float maxHP = 20f;
    public float maxSpeed = 10f;
    public float minSpeed = 10f;
    public float rotSpeed = 15f;
    public int deadClipCnt = 4;
    public float trailTime = 0.4f;
    public Transform? planeTr;
    public bool isFire;
    public FireCtrl? fireCtrl;
    public bool isLockOn;
    public float currHP;
    public float currSpeed;
    public Vector3 planeDir;
    public float movPow;
    public float rotVal;
    public float pitchVal;
    public Animator? anim;
    public Vector3 pastDir;
    public SphereCollider? bodyColl;
    public ParticleSystem? psSmoke1;
    public ParticleSystem? psSmoke2;
    public int shieldVal;
    public float dmgVal;
    public bool isHit;
    public readonly List<TrailRenderer> trails = new(8);
    public float fireRange = 15f;
    public float pastRotY;
    public float currRotY;
    public float power = 1f;
    public float currPow;
    public float currMaxHP;
    public GameObject[] jetFrames = Array.Empty<GameObject>();
    public bool isTrailOn;

    /// <summary>The roster entry this copy was built from (player aircraft only).</summary>
    public PlaneInfo? info;

    /// <summary>Spinning propellers, rotors and domes under the model.</summary>
    private readonly List<PropSpin> _spinners = new(8);

    private RoutineHandle? _effectSet;

    /// <summary>The enable handler: fresh hit points, speed and flags each time the copy is taken out.</summary>
    protected override void OnEnable()
    {
        currMaxHP = currHP = maxHP;
        currSpeed = maxSpeed;
        isRolling = false;
        isLockOn = false;
        isFire = false;
        anim = gameObject.GetComponentInChildren<Animator>(includeInactive: true);
        trails.Clear();
        gameObject.GetComponentsInChildren(trails, includeInactive: true);
        for (int i = 0; i < trails.Count; i++)
        {
            trails[i].time = 0f;
            trails[i].enabled = false;
        }
        isTrailOn = false;
        pitchVal = 0f;
        _freed = false;
        if ((psSmoke1 == null || psSmoke2 == null) && _effectSet is not { IsRunning: true })
            _effectSet = StartCoroutine(EffectSet());
        _spinners.Clear();
        gameObject.GetComponentsInChildren(_spinners, includeInactive: true);
        PropellerSpin(true);
        JetFlameOnOff(true);
    }

    /// <summary>Takes the two smoke effects from the pools once loading is done; they stay with the aircraft.</summary>
    private IEnumerator EffectSet()
    {
        while (GameManager.Instance is not { loadingDone: true })
            yield return null;
        psSmoke1 ??= TakeSmoke("Eff_Smoke_1");
        psSmoke2 ??= TakeSmoke("Eff_Smoke_2");
        if (psSmoke1 != null)
            SmokeLevel.Apply(psSmoke1, 0);
    }

    /// <summary>
    /// Enemies and wingmen come from pools in play: theirs are taken while the game loads.
    /// The player's aircraft takes them when first shown, as before.
    /// </summary>
    void IPoolsReady.OnPoolsReady(ObjectPoolManager pools)
    {
        // A pool set without the smoke (a test's own) leaves it to the first enable.
        if (this is PlaneBase || !pools.objectPoolList.ContainsKey("Eff_Smoke_1") || !pools.objectPoolList.ContainsKey("Eff_Smoke_2"))
            return;
        psSmoke1 ??= TakeSmoke("Eff_Smoke_1");
        psSmoke2 ??= TakeSmoke("Eff_Smoke_2");
        if (psSmoke1 != null)
            SmokeLevel.Apply(psSmoke1, 0);
    }

    private ParticleSystem? TakeSmoke(string pool)
    {
        var pools = ObjectPoolManager.Instance;
        var go = pools?.Get(pool);
        if (go == null)
            return null;
        var ps = go.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        if (ps == null)
        {
            // A template without particles would sit on the aircraft as a plain shape.
            world.Log($"[Plane] pool '{pool}' has no particle effect");
            pools!.Free(go);
            return null;
        }
        go.transform.SetParent(transform, false);
        go.transform.localPosition = Vector3.Zero;
        go.transform.localRotation = Quaternion.Identity;
        go.transform.localScale = Vector3.One;
        return ps;
    }

    /// <summary>Shows or hides the jet-flame objects.</summary>
    public void JetFlameOnOff(bool isOn)
    {
        for (int i = 0; i < jetFrames.Length; i++)
            jetFrames[i]?.SetActive(isOn);
    }

    /// <summary>Propellers and rotors turn ("Tri_OnProp") or stop ("Tri_OffProp").</summary>
    protected void PropellerSpin(bool isOn)
    {
        anim?.SetTrigger(isOn ? "Tri_OnProp" : "Tri_OffProp");
        for (int i = 0; i < _spinners.Count; i++)
            _spinners[i].isSpinning = isOn;
    }

    protected bool isHovering => planeType is PLANETYPE.HELICOPTER or PLANETYPE.UFO;

    protected static bool IsPaused => GameManager.Instance is { isPause: true };
}
