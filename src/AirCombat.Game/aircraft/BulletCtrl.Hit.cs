using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Aircraft;

public sealed partial class BulletCtrl
{
    public const string TAG_ENEMY = "Enemy";
    public const string TAG_SLIME = "EnemySlime";
    public const string TAG_PLAYER = "Player";

    /// <summary>Reach of a grenade's burst, in units from its centre.</summary>
    public const float SPLASH_RADIUS = 2f;

    /// <summary>Share of the grenade's power its burst deals to everything around.</summary>
    public const float SPLASH_SHARE = 0.3f;

    [ThreadStatic]
    private static List<AirCombat.Engine.Rendering.ParticleSystem>? _fxParts;

    private List<Collider>? _splash;
    private List<Component>? _splashed;

    /// <summary>
    /// A collider met on the path. Player rounds hit enemies and slimes, enemy rounds the player,
    /// wingman rounds enemies; anything else is flown through. True when the round is used up.
    /// </summary>
    public bool OnContact(Collider other)
    {
        if (_gone || _spent)
            return false;
        string tag = other.gameObject.tag;
        switch (fireOwner)
        {
            case FireCtrl.TYPE.PC when tag == TAG_ENEMY:
            {
                var target = other.gameObject.GetComponentInParent<Plane>();
                HitEffect(target, true);
                Return();
                enemy = target as EnemyBase;
                target?.OnDamage(bulletSpeed, currBulletSpeed, bulletPower, false, false);
                return true;
            }
            case FireCtrl.TYPE.ENEMY when tag == TAG_PLAYER:
            {
                Return();
                other.gameObject.GetComponentInParent<PlaneBase>()?.OnDamage(bulletSpeed, currBulletSpeed, bulletPower, false, true);
                BulletHit();
                SoundManager.Instance?.HitSmall();
                return true;
            }
            case FireCtrl.TYPE.WINGMAN when tag == TAG_ENEMY:
            {
                Return();
                var target = other.gameObject.GetComponentInParent<Plane>();
                enemy = target as EnemyBase;
                target?.OnDamage(bulletSpeed, currBulletSpeed, bulletPower, false, false);
                return true;
            }
            case FireCtrl.TYPE.PC when tag == TAG_SLIME:
            {
                var slime = other.gameObject.GetComponentInParent<EnemySlime>();
                HitEffect(slime, false);
                Return();
                enemySlime = slime;
                slime?.OnDamage(1f, 1f, bulletPower, transform.position);
                return true;
            }
            default:
                return false;
        }
    }

    /// <summary>The hit effect and sound of a player round by its kind; a grenade bursts around its direct target.</summary>
    private void HitEffect(Component? direct, bool onEnemy)
    {
        var sound = SoundManager.Instance;
        switch (bulletType)
        {
            case BULLTYPE.IRON:
                IronHit();
                if (onEnemy)
                    sound?.HitSmall();
                break;
            case BULLTYPE.ROKET:
                IronHit();
                if (onEnemy)
                    sound?.HitBig();
                break;
            case BULLTYPE.GRENADE:
                Explosion(direct);
                if (onEnemy)
                    sound?.HitBig();
                break;
            default:
                BulletHit();
                if (onEnemy)
                    sound?.HitSmall();
                break;
        }
    }

    /// <summary>
    /// A grenade's burst: the blast effect, then 30 % of the power to every enemy and slime within
    /// 2 units except the one hit directly (null when it burst at the end of its flight). The
    /// burst takes no speed falloff, and each target is hit once however many colliders it has.
    /// </summary>
    public void Explosion(Component? direct)
    {
        var pos = transform.position;
        SoundManager.Instance?.GrenadeBoom();
        Effect("Eff_Grenade", pos);
        _splash ??= new List<Collider>(8);
        _splashed ??= new List<Component>(8);
        _splash.Clear();
        _splashed.Clear();
        world.Physics.OverlapSphere(pos, SPLASH_RADIUS, _splash);
        float share = SPLASH_SHARE * bulletPower;
        for (int i = 0; i < _splash.Count; i++)
        {
            var c = _splash[i];
            string tag = c.gameObject.tag;
            if (tag == TAG_ENEMY)
            {
                var target = c.gameObject.GetComponentInParent<Plane>();
                if (target == null || target == direct || _splashed.Contains(target))
                    continue;
                _splashed.Add(target);
                target.OnDamage(1f, 1f, share, true, false);
            }
            else if (tag == TAG_SLIME)
            {
                var slime = c.gameObject.GetComponentInParent<EnemySlime>();
                if (slime == null || slime == direct || _splashed.Contains(slime))
                    continue;
                _splashed.Add(slime);
                slime.OnDamage(1f, 1f, share, pos);
            }
        }
    }

    /// <summary>An armour-piercing or rocket hit: the heavy sparks.</summary>
    public void IronHit() => Effect("Eff_BulletIron", transform.position);

    /// <summary>A plain hit: the small sparks.</summary>
    public void BulletHit() => Effect("Eff_DMG", transform.position);

    private void Effect(string pool, Vector3 at)
    {
        var pools = ObjectPoolManager.Instance;
        var fx = pools?.Get(pool);
        if (fx == null)
            return;
        // Sparks fly back the way the round came.
        fx.transform.SetPositionAndRotation(at, MathEx.LookRotation(-transform.forward, Vector3.UnitY));
        // The effect plays here and now, not where its copy last was.
        var parts = _fxParts ??= new List<AirCombat.Engine.Rendering.ParticleSystem>(8);
        parts.Clear();
        fx.GetComponentsInChildren(parts);
        for (int i = 0; i < parts.Count; i++)
        {
            if (!parts[i].playOnEnable)
                parts[i].Play();
        }
        pools!.EffectFree(fx, 1f);
    }
}
