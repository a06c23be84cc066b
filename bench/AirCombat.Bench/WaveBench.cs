using System.Numerics;
using System.Globalization;
using AirCombat.Bench.Frames;
using AirCombat.Engine.Math;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;

namespace AirCombat.Bench;

/// <summary>
/// A heavy wave held in the air: 20 ordinary planes, 5 tougher ones and a boss round a player who
/// circles among them, half the wave held on a ring with the player in their sights, nobody
/// dying (the director's own routines are stopped so the wave stays as made). Logic time per
/// frame, median and 99th percentile, and the bytes each frame allocates once the wave is under way.
/// </summary>
public static class WaveBench
{
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 3600;

    public static void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var core = OneCore.Pin(output);
        using var g = BenchGame.Start(7, withPilot: false);
        if (!g.StepUntil(g.AtMainMenu, 60 * 120))
        {
            output.WriteLine("wave: the game did not reach the main menu");
            return;
        }
        g.Step(30);
        var gm = g.gm!;
        gm.StartBtn();
        var wave = g.world.FindSingleton<WaveManager>()!;
        wave.StopAllWave(true);
        var enemies = new List<EnemyBase>();
        for (int i = 0; i < 20; i++)
            Add(enemies, wave.MakeEnemy(i % 2 == 0 ? SpawnIds.Basic0 : SpawnIds.Basic1));
        for (int i = 0; i < 5; i++)
            Add(enemies, wave.MakeEnemy(SpawnIds.Middle));
        wave.CallBoss();
        foreach (var name in new[] { "EnemyBoss_1", "EnemyBoss_2", "EnemyBoss_3" })
            enemies.AddRange(ActiveCopies(g, name));

        long firing = 0, playerFiring = 0;
        var millis = new double[MeasuredFrames];
        var bytes = new long[MeasuredFrames];
        for (int i = -WarmFrames; i < MeasuredFrames; i++)
        {
            Hold(g, enemies, i);
            if (i == 0)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            var (ms, b) = g.TimedStep();
            if (i < 0)
                continue;
            millis[i] = ms;
            bytes[i] = b;
            foreach (var e in enemies)
                firing += e.isFire ? 1 : 0;
            playerFiring += gm.pc is { isFire: true } ? 1 : 0;
        }
        var s = FrameStats.Of(millis, bytes);
        int alive = enemies.Count(e => e.gameObject.activeSelf && e.state == Game.Aircraft.Plane.PLANESTATE.LIVE);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"wave (20 basic, 5 middle, boss {BossName(enemies)}): logic median {s.median:F3} ms  p99 {s.p99:F3} ms  max {s.max:F2} ms | " +
            $"{s.meanBytes:F0} B/frame (max {s.maxBytes} B, {s.allocatingFrames} of {s.frames} frames allocate)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {alive} of {enemies.Count} enemies flying at the end, {firing / (double)MeasuredFrames:F1} firing per frame on average, " +
            $"{Active(g, "bullet_Enemy") + Active(g, "bullet_EnemyBoss")} enemy projectiles in flight, the player firing {100.0 * playerFiring / MeasuredFrames:F0} % of frames, " +
            $"behaviours {g.world.BehaviourCount}, routines {g.world.RoutineCount}, pool copies {g.PoolCopies()}, errors {g.world.ErrorCount}"));
    }

    private static void Add(List<EnemyBase> list, Engine.Core.GameObject? go)
    {
        if (go?.GetComponent<EnemyBase>() is { } e)
            list.Add(e);
    }

    // Nobody dies: the player circles wide, every hit point is topped up, and half the wave is
    // held on a ring round the player facing inward, so at least that many guns are firing.
    private static void Hold(BenchGame g, List<EnemyBase> enemies, int frame)
    {
        var pc = g.gm?.pc;
        if (pc == null)
            return;
        pc.currHP = 1e6f;
        pc.transform.rotation = MathEx.Euler(0f, frame * 0.4f, 0f);
        var centre = pc.transform.position;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            e.currHP = 1e6f;
            if (i % 2 != 0 || EnemyBase.IsBoss(e.eType))
                continue;
            float a = (i * 360f / enemies.Count + frame * 0.5f) * MathEx.Deg2Rad;
            var at = centre + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 7f;
            e.transform.SetPositionAndRotation(at, MathEx.LookRotation(centre - at));
        }
    }

    private static IEnumerable<EnemyBase> ActiveCopies(BenchGame g, string pool)
    {
        var folder = Folder(g, pool);
        if (folder == null)
            yield break;
        for (int i = 0; i < folder.childCount; i++)
        {
            var c = folder.GetChild(i).gameObject;
            if (c.activeSelf && c.GetComponent<EnemyBase>() is { } e)
                yield return e;
        }
    }

    private static int Active(BenchGame g, string pool)
    {
        var folder = Folder(g, pool);
        int n = 0;
        for (int i = 0; folder != null && i < folder.childCount; i++)
            n += folder.GetChild(i).gameObject.activeSelf ? 1 : 0;
        return n;
    }

    private static Engine.Core.Transform? Folder(BenchGame g, string pool) =>
        g.world.FindSingleton<ObjectPoolManager>()?.objectPoolList.GetValueOrDefault(pool)?.folder.transform;

    private static string BossName(List<EnemyBase> enemies) =>
        enemies.FirstOrDefault(e => EnemyBase.IsBoss(e.eType))?.name ?? "none";
}
