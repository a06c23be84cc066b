using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Physics;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;

namespace AirCombat.Game.Aircraft;

/// <summary>
/// A missile bursting, the player's or an enemy's: flame and smoke where it is, and damage (as a
/// bomb) to every enemy aircraft within reach. The caller adds what its own burst counts for.
/// </summary>
internal static class MissileBlast
{
    /// <summary>Enemies caught, those dead after the hit (wrecks too), and those it killed.</summary>
    public readonly record struct Outcome(int hits, int deadAfter, int killed);

    /// <param name="scratch">the caller's own list, so a burst makes no garbage</param>
    public static Outcome Burst(World world, Vector3 pos, float radius, float damage, List<Collider> scratch)
    {
        var pools = ObjectPoolManager.Instance;
        var fx = pools?.Get("Eff_Explode");
        if (fx != null)
        {
            fx.transform.position = pos;
            pools!.EffectFree(fx, 1.5f);
        }
        scratch.Clear();
        world.Physics.OverlapSphere(pos, radius, scratch);
        int hits = 0, deadAfter = 0, killed = 0;
        for (int i = 0; i < scratch.Count; i++)
        {
            var go = scratch[i].gameObject;
            if (!go.CompareTag("Enemy"))
                continue;
            var enemy = go.GetComponent<EnemyBase>() ?? go.GetComponentInParent<EnemyBase>();
            if (enemy == null)
                continue;
            hits++;
            bool wasAlive = enemy.state != Plane.PLANESTATE.DEAD;
            enemy.OnDamage(1f, 1f, damage, true, false);
            if (enemy.state != Plane.PLANESTATE.DEAD)
                continue;
            deadAfter++;
            if (wasAlive)
                killed++;
        }
        scratch.Clear();
        return new Outcome(hits, deadAfter, killed);
    }
}
