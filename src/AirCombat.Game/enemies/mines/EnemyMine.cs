using System.Collections;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.UI;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Enemies;

/// <summary>
/// The floating mine: it hangs still; while the player stays within 5 units its fuse fills in a
/// second and it blows up, and flying into it sets it off at once. Outside the zone the fuse
/// drains slowly, so coming back carries on where it stopped. Its blast is in the partial beside.
/// </summary>
public sealed partial class EnemyMine : Behaviour
{
    /// <summary>Radius of the zone in which the fuse fills.</summary>
    public const float ZoneRadius = 5f;

    /// <summary>Closer than this the mine goes off at once.</summary>
    public const float ContactRadius = 1f;

    /// <summary>Fuse drained per second outside the zone.</summary>
    public const float DrainRate = 0.1f;

    /// <summary>Farther than this from the player the mine is put away.</summary>
    public const float FarRadius = 60f;

    /// <summary>Seconds the time-attack clock gains when a fuse runs out.</summary>
    public const float FuseTimeBonus = 3f;

    public ZoneRing? imgRedZone;
    public Animator? anim;
    public Transform? pcTr;
    public float dist;

    /// <summary>The fuse, 0 … 1.</summary>
    public float expVal;

    public bool isAnimBlink;
    public bool isAnimMinus;
    public bool isBoom;

    private PlaneBase? _pc;
    private float _shown;

    protected override void OnEnable()
    {
        pcTr = null;
        _pc = null;
        expVal = 0f;
        _shown = 0f;
        if (imgRedZone != null)
            imgRedZone.fillAmount = 0f;
        isAnimBlink = false;
        isAnimMinus = false;
        isBoom = false;
        dist = FarRadius;
        StartCoroutine(LerpDisp());
    }

    protected override void Update()
    {
        if (pcTr == null)
        {
            if (GameManager.Instance?.pc is { } p)
            {
                _pc = p;
                pcTr = p.transform;
            }
            return;
        }
        var gm = GameManager.Instance;
        if (gm is { isPause: true } || isBoom || _pc == null)
            return;
        if (_pc.state != Plane.PLANESTATE.DEAD)
        {
            dist = System.Numerics.Vector3.Distance(transform.position, pcTr.position);
            if (dist < ZoneRadius)
            {
                if (Charge(gm))
                    return;
            }
            else
            {
                Drain();
            }
        }
        if (_pc.state == Plane.PLANESTATE.RESET || dist > FarRadius)
            DelMine();
    }

    // True when the mine went off.
    private bool Charge(GameManager? gm)
    {
        if (dist < ContactRadius)
        {
            Explosion();
            return true;
        }
        if (expVal >= 1f)
        {
            if (gm is { playType: GameManager.PLAYTYPE.TIMEATT })
            {
                UIManager.Instance?.TimeAttTimeCtrl(FuseTimeBonus);
                FloatingLabel.Show("Canvas_GetTime", transform.position, "+3");
            }
            Explosion();
            return true;
        }
        expVal += world.Time.deltaTime;
        if (!isAnimBlink)
        {
            anim?.SetTrigger("Tri_Blink");
            isAnimBlink = true;
            isAnimMinus = false;
        }
        return false;
    }

    private void Drain()
    {
        if (expVal <= 0f)
            return;
        expVal = MathF.Max(0f, expVal - DrainRate * world.Time.deltaTime);
        if (!isAnimMinus)
        {
            anim?.SetTrigger("Tri_Minus");
            isAnimBlink = false;
            isAnimMinus = true;
        }
    }

    /// <summary>The ring eases toward the fuse; a sliver shows as nothing.</summary>
    private IEnumerator LerpDisp()
    {
        while (true)
        {
            float t = Math.Clamp(world.Time.deltaTime * 5f, 0f, 1f);
            _shown += (expVal - _shown) * t;
            if (imgRedZone != null)
                imgRedZone.fillAmount = _shown < 0.05f ? 0f : _shown;
            yield return null;
        }
    }

    /// <summary>The mine leaves without a blast: routines stop, the count drops, back to the pool.</summary>
    public void DelMine()
    {
        if (isBoom)
            return;
        isBoom = true;
        StopAllCoroutines();
        LowerCount();
        FreeSelf();
    }

    private static void LowerCount()
    {
        if (WaveManager.Instance is { } wave)
            wave.mineCnt = Math.Max(0, wave.mineCnt - 1);
    }

    private void FreeSelf() => PoolReturn.Release(gameObject);
}
