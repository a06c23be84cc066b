using System.Collections;
using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies;

/// <summary>
/// The air mine the mine-laying boss sows behind itself: it lives 5 s, goes off when the player
/// comes within 1 unit, and at the end of its life hurts the player only if still within 1.2.
/// It harms no enemy and counts for nothing.
/// </summary>
public sealed class AirMine : Behaviour
{
    private static readonly WaitForSeconds Tick = new(0.1f);

    public const float ContactRadius = 1f;
    public const float ExpiryRadius = 1.2f;

    public float deathTime = 5f;
    /// <summary>The life gauge: a ring the size of the reach at expiry, its disc shrinking as the life runs out.</summary>
    public ZoneRing? timmerImg;
    public PlaneBase? pc;
    public Animator? mainCamAnim;

    private bool _boomed;

    protected override void OnEnable()
    {
        _boomed = false;
        if (timmerImg != null)
            timmerImg.fillAmount = 1f;
        pc = GameManager.Instance?.pc;
        mainCamAnim ??= pc?.mainCamAnim;
        if (pc != null)
            StartCoroutine(Loop());
    }

    private IEnumerator Loop()
    {
        float left = deathTime;
        float lastDist = float.MaxValue;
        while (left > 1e-4f)
        {
            if (GameManager.Instance is { isPause: true })
            {
                yield return null;
                continue;
            }
            if (pc != null)
            {
                lastDist = Vector3.Distance(pc.transform.position, transform.position);
                if (lastDist < ContactRadius)
                {
                    BoomMine(true);
                    yield break;
                }
            }
            left -= 0.1f;
            if (timmerImg != null)
                timmerImg.fillAmount = left / deathTime;
            yield return Tick;
        }
        BoomMine(lastDist < ExpiryRadius);
    }

    /// <summary>The air mine explodes, once; <paramref name="isDmg"/> hurts the player.</summary>
    public void BoomMine(bool isDmg)
    {
        if (_boomed)
            return;
        _boomed = true;
        StopAllCoroutines();
        var pools = ObjectPoolManager.Instance;
        var fx = pools?.Get("Eff_Explode");
        if (fx != null)
        {
            fx.transform.position = transform.position;
            pools!.EffectFree(fx, 1.5f);
        }
        if (isDmg && pc != null)
        {
            pc.OnDamage(1f, 1f, 0.5f, false, true);
            mainCamAnim?.SetTrigger("Tri_BombSmall");
        }
        PoolReturn.Release(gameObject);
    }
}
