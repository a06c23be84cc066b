using System.Numerics;
using AirCombat.Bench.Frames;
using AirCombat.Bench.Micro;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using BenchmarkDotNet.Attributes;

namespace AirCombat.Bench;

/// <summary>
/// Steady fire: a normal run with 300 projectiles in flight over a range of targets, from gun
/// controllers (staggered volleys) topped up by rounds launched straight from the pools; about
/// one round in five meets a target. One logic frame per call (with the top-up, a few
/// microseconds) and the bytes it allocates, against the same run with nothing in flight.
/// </summary>
public class BulletBench
{
    private const int InFlight = 300;
    private const int WarmFrames = 60 * 6;
    private static readonly Vector3 Range = new(3000f, 300f, 3000f);
    private static readonly string[] Pools = { FireCtrl.POOL_BULLET, FireCtrl.POOL_BULLET, FireCtrl.POOL_BULLET, "bullet_Enemy", FireCtrl.POOL_IRON, FireCtrl.POOL_GRENADE };

    private BenchGame? _game;
    private FireRange? _range;

    /// <summary>Whether the frames measured have rounds in flight.</summary>
    [Params(false, true)]
    public bool firing { get; set; }

    public static void Run(TextWriter output) => MicroConfig.Run<BulletBench>(output);

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGame.Start(seed: 11, withPilot: false);
        if (!_game.StartQuietRun(Console.Out, "bullets"))
            throw new InvalidOperationException("bullets: the run did not start");
        _game.gm!.isBulletBuff = true;
        _game.Step(60);
        if (!firing)
            return;
        _range = new FireRange(_game.world, _game.gm!.pc!);
        for (int i = 0; i < WarmFrames; i++)
            Frame();
    }

    /// <summary>One logic frame, the range topped up to 300 rounds before it.</summary>
    [Benchmark(Description = "frame")]
    public void Frame()
    {
        _range?.TopUp();
        _game!.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var w = _game!.world;
        if (_range is { } r)
            Console.WriteLine($"bullets: {r.meanFlying:F0} projectiles in flight on average ({r.gunShots} from {r.guns} gun controllers, {r.launched} launched, {r.hits} hits)");
        Console.WriteLine($"  objects: {w.BehaviourCount} behaviours, {w.RoutineCount} routines, {w.Physics.ColliderCount} colliders, {_game.PoolCopies()} pool copies, {w.ErrorCount} errors");
        _game.Dispose();
    }

    /// <summary>Targets in a ring, guns at its centre, and the rounds in flight.</summary>
    private sealed class FireRange
    {
        private readonly World _world;
        private readonly ObjectPoolManager _pools;
        private readonly List<BulletCtrl> _flying = new(InFlight * 2);
        // Kept beside the list so that counting stays cheap next to the frame it tops up.
        private readonly HashSet<BulletCtrl> _counted = new(InFlight * 2);
        private readonly List<FireCtrl> _guns = new();
        private long _frames;
        private long _flyingSum;
        private int _next;

        public FireRange(World world, PlaneBase pc)
        {
            _world = world;
            _pools = world.FindSingleton<ObjectPoolManager>()!;
            world.MakeCurrent();
            for (int i = 0; i < 6; i++)
            {
                float a = MathF.Tau * i / 6f;
                var t = new GameObject("BenchTarget") { tag = BulletCtrl.TAG_ENEMY };
                t.transform.position = Range + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 9f;
                t.AddComponent<SphereCollider>().radius = 0.9f;
            }
            for (int g = 0; g < 3; g++)
            {
                var go = new GameObject("BenchGun");
                go.transform.SetPositionAndRotation(Range, MathEx.Euler(0f, g * 120f + 30f, 0f));
                var points = new Transform[4];
                for (int m = 0; m < points.Length; m++)
                {
                    var p = new GameObject("FirePoint_" + m);
                    p.transform.SetParent(go.transform, false);
                    p.transform.localPosition = new Vector3((m - 1.5f) * 0.4f, 0f, 0.5f);
                    points[m] = p.transform;
                }
                var gun = go.AddComponent<FireCtrl>();
                gun.firePoints = points;
                gun.interval = 0.07f;
                gun.objPoolID = FireCtrl.POOL_BULLET;
                gun.pc = pc;
                gun.power = 2f;
                _guns.Add(gun);
                gun.FireBtn(true);
            }
        }

        public int guns => _guns.Count;

        public long launched { get; private set; }

        public long gunShots { get; private set; }

        public long hits { get; private set; }

        public double meanFlying => _frames > 0 ? (double)_flyingSum / _frames : 0;

        /// <summary>Launches rounds until 300 fly (the guns' rounds count too).</summary>
        public void TopUp()
        {
            Count();
            var rnd = _world.Random;
            while (_flying.Count < InFlight)
            {
                string pool = Pools[_next++ % Pools.Length];
                var go = _pools.Get(pool);
                if (go == null)
                    return;
                float yaw = rnd.Range(0f, 360f);
                go.transform.SetPositionAndRotation(Range + new Vector3(0f, rnd.Range(-0.6f, 0.6f), 0f), MathEx.Euler(0f, yaw, 0f));
                var b = go.GetComponent<BulletCtrl>()!;
                b.bulletSpeed = b.currBulletSpeed = pool == FireCtrl.POOL_GRENADE ? 26f : 37f;
                b.minusSpeed = pool == FireCtrl.POOL_GRENADE ? 3f : 2f;
                b.fireOwner = pool == "bullet_Enemy" ? FireCtrl.TYPE.ENEMY : FireCtrl.TYPE.PC;
                b.bulletPower = 2f;
                _flying.Add(b);
                _counted.Add(b);
                launched++;
            }
        }

        /// <summary>Counts the rounds still flying, the new ones from the guns, and those spent on a target.</summary>
        public void Count()
        {
            for (int i = _flying.Count - 1; i >= 0; i--)
            {
                var b = _flying[i];
                if (!b.gameObject.activeSelf)
                {
                    hits++;
                    _flying.RemoveAt(i);
                    _counted.Remove(b);
                }
                else if (b.ms is { enabled: false })
                {
                    _flying.RemoveAt(i);
                    _counted.Remove(b);
                }
            }
            // The guns' rounds: every active, visible copy of their pool not yet counted.
            var folder = _pools.objectPoolList[FireCtrl.POOL_BULLET].folder.transform;
            for (int i = 0; i < folder.childCount; i++)
            {
                var go = folder.GetChild(i).gameObject;
                if (!go.activeSelf)
                    continue;
                var b = go.GetComponent<BulletCtrl>()!;
                if (b.ms is { enabled: true } && b.fireOwner == FireCtrl.TYPE.PC && _counted.Add(b))
                {
                    _flying.Add(b);
                    gunShots++;
                }
            }
            _frames++;
            _flyingSum += _flying.Count;
        }
    }
}
