using AirCombat.Engine.Core;
using AirCombat.Game.Aircraft.Roster;
using AirCombat.Game.Core;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Aircraft;

public sealed partial class FireCtrl
{
    public const string POOL_BULLET = "bullet_PC";
    public const string POOL_IRON = "bullet_PC_Iron";
    public const string POOL_ROKET = "bullet_PC_Roket";
    public const string POOL_GRENADE = "bullet_Grenade";
    public const string POOL_LASER = "bullet_Laser";

    /// <summary>Firepower from which a machine gun fires armour-piercing rounds.</summary>
    public const float IRON_POWER = 25f;

    /// <summary>Seconds between the muzzles of a rocket volley.</summary>
    public const float ROKET_STAGGER = 0.15f;

    /// <summary>A volley under way: the next muzzle, and when its pause ends (its sound plays then).</summary>
    private struct Volley
    {
        public int next;
        public double due;
        public bool waiting;
    }

    // Volleys are stepped here rather than in a routine each, so steady fire makes no garbage.
    private readonly List<Volley> _volleys = new(8);

    /// <summary>The projectile pool of a player aircraft's weapon kind at the given firepower.</summary>
    public static string PoolFor(ATTTYPE attType, PLANETYPE planeType, float power)
    {
        if (WeaponKind.IsGrenade(attType))
            return POOL_GRENADE;
        if (WeaponKind.IsRocket(attType))
            return POOL_ROKET;
        if (planeType == PLANETYPE.UFO)
            return POOL_LASER;
        return power < IRON_POWER ? POOL_BULLET : POOL_IRON;
    }

    /// <summary>The kind a pool's projectiles get from the gun; null keeps the template's.</summary>
    public static BulletCtrl.BULLTYPE? KindFor(string pool) => pool switch
    {
        POOL_GRENADE => BulletCtrl.BULLTYPE.GRENADE,
        POOL_IRON => BulletCtrl.BULLTYPE.IRON,
        POOL_ROKET => BulletCtrl.BULLTYPE.ROKET,
        _ => null,
    };

    /// <summary>Seconds between main muzzles: rockets 0.15, other staggered player guns half the interval, else none.</summary>
    public float MuzzlePause()
    {
        if (objPoolID == POOL_ROKET)
            return ROKET_STAGGER;
        if (type == TYPE.PC && !isSameTimeFire)
            return interval * 0.5f;
        return 0f;
    }

    /// <summary>Starts one volley: the first muzzle fires now, the rest follow their pauses.</summary>
    public void BulletCreate()
    {
        _volleys.Add(new Volley());
        int i = _volleys.Count - 1;
        var v = _volleys[i];
        if (Advance(ref v))
            _volleys.RemoveAt(i);
        else
            _volleys[i] = v;
    }

    private void RunVolleys()
    {
        for (int i = _volleys.Count - 1; i >= 0; i--)
        {
            var v = _volleys[i];
            if (Advance(ref v))
                _volleys.RemoveAt(i);
            else
                _volleys[i] = v;
        }
    }

    private void ClearVolleys() => _volleys.Clear();

    /// <summary>Fires what is due; true once the volley is over.</summary>
    private bool Advance(ref Volley v)
    {
        while (true)
        {
            if (v.waiting)
            {
                if (world.Time.timeAsDouble < v.due - 1e-6)
                    return false;
                v.waiting = false;
                GunSound();
                v.next++;
                continue;
            }
            if (v.next < firePoints.Length)
            {
                Shoot(firePoints[v.next], 1f, 1f, true);
                float pause = MuzzlePause();
                if (pause > 0f)
                {
                    v.waiting = true;
                    v.due = world.Time.timeAsDouble + pause;
                    return false;
                }
                GunSound();
                v.next++;
                continue;
            }
            Play(shellEffs);
            Play(muzzleEffs);
            if (type == TYPE.PC)
                pc?.mainCamAnim?.SetTrigger("Tri_Fire");
            if (firePoints_sub.Length > 0)
                SubWPFire();
            return true;
        }
    }

    /// <summary>One secondary volley: slower, faster-slowing rounds from every secondary muzzle, no pause and no sound.</summary>
    public void SubWPFire()
    {
        for (int i = 0; i < firePoints_sub.Length; i++)
            Shoot(firePoints_sub[i], 0.8f, 2f, false);
        Play(shellEffs_sub);
        Play(muzzleEffs_sub);
    }

    /// <summary>Takes a projectile from the pool and sends it off a muzzle, turned by up to 1.5 degrees.</summary>
    private void Shoot(Transform? muzzle, float speedScale, float dragScale, bool setKind)
    {
        if (muzzle == null)
            return;
        var go = ObjectPoolManager.Instance?.Get(objPoolID);
        if (go == null)
            return;
        var t = go.transform;
        t.SetPositionAndRotation(muzzle.position, muzzle.rotation);
        t.Rotate(new System.Numerics.Vector3(0f, world.Random.Range(-1.5f, 1.5f), 0f));
        var b = go.GetComponent<BulletCtrl>();
        if (b == null)
            return;
        b.bulletSpeed = b.currBulletSpeed = bulletSpeed * speedScale;
        b.minusSpeed = bulletDrag * dragScale;
        b.fireOwner = type;
        b.bulletPower = power;
        if (setKind && KindFor(objPoolID) is { } kind)
            b.bulletType = kind;
    }

    private void GunSound()
    {
        var sound = SoundManager.Instance;
        if (sound == null)
            return;
        switch (type)
        {
            case TYPE.PC:
                if (objPoolID == POOL_GRENADE)
                    sound.GunFire2();
                else if (objPoolID == POOL_ROKET)
                    sound.RoketFire();
                else if (pc is { planeType: PLANETYPE.UFO })
                    sound.LaserFire();
                else
                    sound.GunFire1();
                break;
            case TYPE.ENEMY:
                sound.GunFireEnemy();
                break;
        }
    }

    private static void Play(List<Engine.Rendering.ParticleSystem> effects)
    {
        for (int i = 0; i < effects.Count; i++)
        {
            if (effects[i].isActiveAndEnabled)
                effects[i].Play();
        }
    }
}
