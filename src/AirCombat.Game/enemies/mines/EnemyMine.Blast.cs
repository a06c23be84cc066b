using System.Numerics;
using AirCombat.Engine.Physics;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Items;
using AirCombat.Game.Progress;
using AirCombat.Game.UI;
using AirCombat.Game.UI.Sound;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Enemies;

// The blast: it hurts the player only close in, wrecks enemies, sets off nearby mines and
// detonates missiles, so the player can lure enemies into it.
public sealed partial class EnemyMine
{
    /// <summary>Reach of the blast.</summary>
    public const float BlastRadius = 6f;

    /// <summary>The player is hurt only this close to the mine.</summary>
    public const float PlayerHurtRadius = 3.5f;

    /// <summary>Other mines this close go off too.</summary>
    public const float ChainRadius = 4f;

    /// <summary>Enemy missiles this close explode.</summary>
    public const float MissileRadius = 5f;

    private readonly List<Collider> _hits = new(16);

    /// <summary>The mine explodes, once, however many blasts and bombs reach it.</summary>
    public void Explosion()
    {
        if (isBoom || !gameObject.activeInHierarchy)
            return;
        isBoom = true;
        var dm = DataManager.Instance;
        dm?.KillCntCtrl(false, true);
        LowerCount();
        StopAllCoroutines();
        anim?.SetTrigger("Tri_Stop");
        var pos = transform.position;
        var pools = ObjectPoolManager.Instance;
        var fx = pools?.Get("Eff_Explode_Mine");
        if (fx != null)
        {
            fx.transform.position = pos;
            pools!.EffectFree(fx, 3f);
        }
        FreeSelf();
        var type = GameManager.Instance?.playType ?? GameManager.PLAYTYPE.BASIC;
        Drops(pos, type);
        SoundManager.Instance?.Mine();
        int count = Blast(pos, out bool enemyKilled);
        if (count >= 1)
            UIManager.Instance?.BombHitDisp(count);
        if (type == GameManager.PLAYTYPE.BASIC && dm != null)
            RunTaskRules.MineTasks(RunTaskRules.Board, dm, count, enemyKilled);
    }

    private void Drops(Vector3 pos, GameManager.PLAYTYPE type)
    {
        var items = ItemManager.Instance;
        if (items == null)
            return;
        items.CoinBurst(pos);
        if (world.Random.Range(1, 3) == 2)
            items.CoinBurst(pos);
        if (type == GameManager.PLAYTYPE.MISSILE && world.Random.Range(0, 10) == 0)
        {
            items.ItemPosOffset(2f, pos);
            items.MakeGemItem();
        }
    }

    // Returns how many enemies and missiles it caught.
    private int Blast(Vector3 pos, out bool enemyKilled)
    {
        enemyKilled = false;
        _hits.Clear();
        world.Physics.OverlapSphere(pos, BlastRadius, _hits);
        int count = 0;
        bool playerHit = false;
        for (int i = 0; i < _hits.Count; i++)
        {
            var go = _hits[i].gameObject;
            float d = Vector3.Distance(pos, go.transform.position);
            switch (go.tag)
            {
                case "Player":
                    // One hurt per blast, however many colliders the aircraft has.
                    if (d < PlayerHurtRadius && !playerHit && go.GetComponentInParent<PlaneBase>() is { } pc)
                    {
                        playerHit = true;
                        pc.OnDamage(1f, 1f, 0.5f, true, true);
                    }
                    break;
                case "Enemy":
                    if (go.GetComponentInParent<EnemyBase>() is { } enemy)
                    {
                        count++;
                        enemy.OnDamage(1f, 1f, 100f, true, false);
                        enemyKilled |= enemy.state == Plane.PLANESTATE.DEAD;
                    }
                    break;
                case "MINE":
                    if (d < ChainRadius && go.GetComponentInParent<EnemyMine>() is { isBoom: false } other)
                        other.Explosion();
                    break;
                case "MISSILE":
                    if (d < MissileRadius && go.GetComponentInParent<EnemyMissile>() is { isBoomed: false } missile)
                    {
                        count++;
                        missile.BoomMissile();
                    }
                    break;
            }
        }
        _hits.Clear();
        return count;
    }
}
