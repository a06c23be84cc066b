using AirCombat.Engine.Core;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using Plane = AirCombat.Game.Aircraft.Plane;

namespace AirCombat.Bench.Frames;

/// <summary>
/// The bullet storm's trigger finger: after every enemy has had its say in a frame, the player's
/// guns and every live enemy's guns are held on, so the sky fills with rounds. Added after start-up,
/// so it runs after the pooled aircraft in each frame.
/// </summary>
public sealed class StormTrigger : Behaviour
{
    private readonly List<EnemyBase> _enemies = new();

    public static StormTrigger Install(World world)
    {
        var go = new GameObject("BenchStormTrigger", world);
        var t = go.AddComponent<StormTrigger>();
        var pools = world.FindSingleton<ObjectPoolManager>();
        if (pools != null)
        {
            foreach (var pool in pools.objectPoolList.Values)
                pool.folder.GetComponentsInChildren(t._enemies, includeInactive: true);
        }
        return t;
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm?.pc is { state: Plane.PLANESTATE.LIVE } pc)
            pc.isFire = true;
        for (int i = 0; i < _enemies.Count; i++)
        {
            var e = _enemies[i];
            if (e.gameObject.activeInHierarchy && e.state == Plane.PLANESTATE.LIVE)
                e.FireOutput(true);
        }
    }
}
