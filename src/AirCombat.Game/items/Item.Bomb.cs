/*
 * Carries out a bomb pick-up within the GetItem call, with no delayed stage. Bomb shows the effect
 * and sound, speeds the aircraft up, then has BombBlast hit what surrounds a point 3 units behind
 * it. BombBlast sorts the colliders found by tag and returns a count, which goes to the display
 * and the tasks.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.Physics;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Items;

// The bomb: one blast behind the aircraft that wrecks every enemy, mine and missile within 14 units.
public sealed partial class Item
{
    /// <summary>Reach of the bomb's blast in units.</summary>
    public const float BombRadius = 14f;

    /// <summary>
    /// Reused by each blast to avoid a new list; 32 is a starting capacity, not a limit on hits.
    /// </summary>
    private readonly List<Collider> _bombHits = new(32);

    private void Bomb(PlaneBase pc)
    {
        var pools = ObjectPoolManager.Instance;
        var fx = pools?.Get("Eff_Bomb");
        if (fx != null)
        {
            fx.transform.position = pc.transform.position - 3f * pc.transform.forward;
            pools!.EffectFree(fx, 3f);
        }
        pc.mainCamAnim?.SetTrigger("Tri_Bomb");
        pc.BombSpeedUp();
        SoundManager.Instance?.Bomb();
        ItemTasks.BombUsed();
        int hits = BombBlast(pc.transform.position - 3f * pc.transform.forward);
        if (hits > 0)
            UIManager.Instance?.BombHitDisp(hits);
        // Reported even when nothing was hit, unlike the display above.
        ItemTasks.BombHits(hits);
        var info = ShownInfo(pc);
        if (info.Length > 0)
            ItemManager.Instance?.ItemInfoDisplay(transform.position, info);
        // No pick-up routine runs for a bomb, so the item must free itself here. GetItem still
        // continues afterwards, using the position it saved beforehand.
        DelItem();
    }

    /// <summary>Hits everything within reach of <paramref name="center"/>; returns how many enemies, mines and missiles it caught.</summary>
    private int BombBlast(System.Numerics.Vector3 center)
    {
        var list = _bombHits;
        list.Clear();
        world.Physics.OverlapSphere(center, BombRadius, list);
        int hits = 0;
        bool firstKill = false;
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i].gameObject;
            if (go.CompareTag("Enemy"))
            {
                var enemy = go.GetComponent<EnemyBase>() ?? go.GetComponentInParent<EnemyBase>();
                if (enemy == null)
                    continue;
                hits++;
                // Read before the damage, so an enemy that was already dead is not taken for a
                // kill. Three enemies dying in one blast still give a single BombKill.
                bool wasLive = enemy.state != Plane.PLANESTATE.DEAD;
                enemy.OnDamage(1f, 1f, world.Random.Range(100, 200), true, false);
                if (wasLive && enemy.state == Plane.PLANESTATE.DEAD && !firstKill)
                {
                    firstKill = true;
                    ItemTasks.BombKill();
                }
            }
            else if (go.CompareTag("MINE"))
            {
                hits++;
                MineHit(go);
            }
            else if (go.CompareTag("MISSILE"))
            {
                hits++;
                (go.GetComponent<EnemyMissile>() ?? go.GetComponentInParent<EnemyMissile>())?.BoomMissile();
                ItemTasks.BombMissile();
            }
        }
        // Emptied again so the list holds no colliders between blasts.
        list.Clear();
        return hits;
    }

    private static void MineHit(GameObject mine) => mine.GetComponentInParent<EnemyMine>()?.Explosion();
}
