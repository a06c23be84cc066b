using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Game.Tests.Guns;

/// <summary>
/// A normal run with no waves and a player who cannot be hurt, and a range high above it where
/// test rounds and targets meet nothing else.
/// </summary>
public sealed class GunRange : IDisposable
{
    /// <summary>The range's origin, far from where the run happens.</summary>
    public static readonly Vector3 Origin = new(2000f, 300f, 2000f);

    private GunRange(TestGame game) => this.game = game;

    public TestGame game { get; }

    public GameManager gm => game.gm;

    public PlaneBase pc => game.gm.pc!;

    public ObjectPoolManager pools => game.Get<ObjectPoolManager>();

    public static GunRange Open()
    {
        var game = TestGame.Start();
        game.StepUntilMainMenu();
        game.StartRun();
        game.Get<WaveManager>().StopAllWave(true);
        game.gm.pc!.shieldVal = 1_000_000;
        return new GunRange(game);
    }

    public int FreeCopies(string pool) => pools.objectPoolList[pool].unusedList.Count;

    /// <summary>A round from a pool, already flying from <paramref name="at"/> along <paramref name="dir"/>.</summary>
    public BulletCtrl Launch(string pool, Vector3 at, Vector3 dir, float speed, float drag, FireCtrl.TYPE owner, float power, BulletCtrl.BULLTYPE? kind = null)
    {
        var go = pools.Get(pool)!;
        go.transform.SetPositionAndRotation(at, MathEx.LookRotation(Vector3.Normalize(dir)));
        var b = go.GetComponent<BulletCtrl>()!;
        b.bulletSpeed = b.currBulletSpeed = speed;
        b.minusSpeed = drag;
        b.fireOwner = owner;
        b.bulletPower = power;
        if (kind is { } k)
            b.bulletType = k;
        return b;
    }

    /// <summary>A tagged target body of the given radius.</summary>
    public TargetPlane Target(Vector3 at, float radius = 0.5f, string tag = BulletCtrl.TAG_ENEMY)
    {
        game.world.MakeCurrent();
        var go = new GameObject("Target") { tag = tag };
        go.transform.position = at;
        var plane = go.AddComponent<TargetPlane>();
        plane.state = Plane.PLANESTATE.LIVE;
        plane.currHP = plane.currMaxHP = 1_000_000f;
        go.AddComponent<SphereCollider>().radius = radius;
        return plane;
    }

    /// <summary>A gun of its own on the range, serving the player (its shots spend the player's ammunition).</summary>
    public FireCtrl Gun(string pool, int muzzles, float interval, bool sameTime, FireCtrl.TYPE type = FireCtrl.TYPE.PC)
    {
        game.world.MakeCurrent();
        var go = new GameObject("TestGun");
        go.transform.position = Origin;
        var points = new Transform[muzzles];
        for (int i = 0; i < muzzles; i++)
        {
            var m = new GameObject("FirePoint_" + i);
            m.transform.SetParent(go.transform, false);
            m.transform.localPosition = new Vector3(i * 0.5f, 0f, 0f);
            points[i] = m.transform;
        }
        var gun = go.AddComponent<FireCtrl>();
        gun.firePoints = points;
        gun.interval = interval;
        gun.isSameTimeFire = sameTime;
        gun.type = type;
        gun.objPoolID = pool;
        gun.pc = pc;
        gun.fireAble = true;
        gun.power = 1f;
        return gun;
    }

    public void Dispose() => game.Dispose();
}
