/*
 * Measures what a crowded sky costs by timing one quiet run twice, first empty and then full. Run
 * starts the run, times the empty stretch, fills the same world from its object pools, lets it
 * warm up and times it again. Both stretches go through Measure, so the busy figures can be read
 * directly against the quiet ones. The quiet stretch has to come first, because nothing here
 * clears the sky once the pools have been drawn on. CountItems reads the pools before and after
 * the busy stretch to show how many pickups lasted.
 */
using System.Numerics;
using AirCombat.Bench.Frames;
using AirCombat.Engine.Math;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Items;

namespace AirCombat.Bench;

/// <summary>
/// A normal run with 40 pickups floating about the player (blinking, pulled by the magnet,
/// keeping their markers) and 10 homing missiles chasing it. Prints logic time and bytes
/// allocated per frame, against the same run with nothing about.
/// </summary>
public static class ItemBench
{
    private const int Items = 40;
    private const int Missiles = 10;
    private const int WarmFrames = 60 * 2;
    private const int MeasureFrames = 60 * 6;

    /// <summary>
    /// Taken in turn by index modulo the 14 names: 40 items make two full rounds and then the first
    /// 12 names again. ItemCoin stands twice, so it comes up six times.
    /// </summary>
    private static readonly string[] Pools =
    {
        "ItemCoin", "ItemCoin", "ItemGem", "ItemHeart", "ItemShield", "ItemBomb", "ItemBulletInfi", "ItemPowUp", "ItemRangeUp", "ItemSpeedUp",
        "ItemHeartFull", "ItemHeartUp", "ItemBulletUp", "ItemRotUp",
    };

    public static void Run(TextWriter output)
    {
        using var game = BenchGame.Start(seed: 13, withPilot: false);
        if (!game.StartQuietRun(output, "items"))
            return;
        var world = game.world;
        var gm = game.gm!;
        var pc = gm.pc!;
        // Items stay where they are put, and missiles start far off, so everything lives through the measure.
        pc.magnet = 0.1f;
        game.Step(60);
        var quiet = Measure(game);

        world.MakeCurrent();
        var pools = world.FindSingleton<ObjectPoolManager>()!;
        var im = world.FindSingleton<ItemManager>()!;
        var rnd = world.Random;
        for (int i = 0; i < Items; i++)
        {
            // Bearings are spread evenly, 9 degrees apart for 40 items; only the distance is
            // random. The position goes into itemPos before each Get, since the object that Get
            // returns is not placed here.
            float a = MathF.Tau * i / Items;
            im.itemPos = pc.transform.position + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * rnd.Range(12f, 60f);
            pools.Get(Pools[i % Pools.Length]);
        }
        for (int i = 0; i < Missiles; i++)
        {
            float a = MathF.Tau * i / Missiles;
            var go = pools.Get("Enemy_Missile_A")!;
            // With yaw measured from +z towards +x, as the sine and cosine are here, the extra 90
            // degrees turns a missile across the line to the player instead of along it: the one
            // at a = 0 sits 150 ahead in z with yaw 90.
            go.transform.SetPositionAndRotation(pc.transform.position + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 150f, MathEx.Euler(0f, a * MathEx.Rad2Deg + 90f, 0f));
        }
        // These 120 frames are stepped but not timed, which keeps the cost of the objects' first
        // frames out of the busy figures.
        game.Step(WarmFrames);
        int itemsAlive = CountItems(pools);
        int missilesAlive = gm.missileCnt;
        var busy = Measure(game);

        output.WriteLine($"items: {MeasureFrames} frames with {itemsAlive} items and {missilesAlive} missiles alive (at the end: {CountItems(pools)} items, {gm.missileCnt} missiles)");
        output.WriteLine($"  logic per frame: median {busy.median:F3} ms, p99 {busy.p99:F3} ms (nothing about: median {quiet.median:F3} ms, p99 {quiet.p99:F3} ms)");
        output.WriteLine($"  allocated per frame: mean {busy.meanBytes:F1} B, max {busy.maxBytes} B, {busy.allocatingFrames} frames allocating (nothing about: mean {quiet.meanBytes:F1} B)");
        output.WriteLine($"  objects: {world.BehaviourCount} behaviours, {world.RoutineCount} routines, {world.Physics.ColliderCount} colliders, {game.PoolCopies()} pool copies");
    }

    private static int CountItems(ObjectPoolManager pools)
    {
        int n = 0;
        foreach (var (name, pool) in pools.objectPoolList)
        {
            if (!name.StartsWith("Item", StringComparison.Ordinal))
                continue;
            var f = pool.folder.transform;
            for (int i = 0; i < f.childCount; i++)
            {
                // Idle copies stay in the pool's folder as inactive children, so the child count
                // alone would be too high.
                if (f.GetChild(i).gameObject.activeSelf)
                    n++;
            }
        }
        return n;
    }

    private static FrameStats Measure(BenchGame game)
    {
        // Both arrays are sized before the loop, so storing a result allocates nothing between the
        // timed steps.
        var millis = new double[MeasureFrames];
        var bytes = new long[MeasureFrames];
        for (int i = 0; i < MeasureFrames; i++)
        {
            (millis[i], bytes[i]) = game.TimedStep();
        }
        return FrameStats.Of(millis, bytes);
    }
}
