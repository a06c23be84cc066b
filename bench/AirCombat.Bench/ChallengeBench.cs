using System.Globalization;
using System.Numerics;
using AirCombat.Bench.Frames;
using AirCombat.Engine.Math;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;

namespace AirCombat.Bench;

/// <summary>
/// The challenges' busiest fields. "slimes": a whole slime family alive at once (1 + 2 + 4 + 8 +
/// 16, every generation), half held round a player who circles and fires into them, the rest
/// wandering, nobody dying.
/// "mines": the twelve floating mines of the cap round the circling player, half of them inside
/// their zone (fuses filling, rings easing) and half outside (draining), none going off.
/// Logic time per frame, median and 99th percentile, and the bytes each frame allocates.
/// </summary>
public static class ChallengeBench
{
    // Long enough for the engine's lists to reach the size the field needs (about 400 frames).
    private const int WarmFrames = 1200;
    private const int MeasuredFrames = 3600;

    public static void Slimes(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var core = OneCore.Pin(output);
        using var g = BenchGame.Start(7, withPilot: false);
        if (!g.StartQuietRun(output, "slimes"))
            return;
        g.gm!.playType = GameManager.PLAYTYPE.SLIME;
        var pools = g.world.FindSingleton<ObjectPoolManager>()!;
        var slimes = new List<EnemySlime>();
        for (int level = 1; level <= EnemySlime.LastLevel; level++)
        {
            for (int k = 0; k < 1 << (level - 1); k++)
            {
                var s = pools.Get("Enemy_Slime")!.GetComponent<EnemySlime>()!;
                s.level = level;
                s.currScale = s.originScale * MathF.Pow(EnemySlime.ChildScale, level - 1);
                s.ApplyScale();
                slimes.Add(s);
            }
        }
        var pc = g.gm.pc!;
        for (int i = 0; i < slimes.Count; i++)
        {
            float a = i * MathF.Tau / slimes.Count;
            slimes[i].transform.position = pc.transform.position + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (6f + i % 4 * 3f);
        }
        long firing = 0;
        var (s0, hits) = Measure(g, frame =>
        {
            Circle(g, frame);
            var c = g.gm.pc!.transform.position;
            for (int i = 0; i < slimes.Count; i++)
            {
                var s = slimes[i];
                s.currHP = 1e6f;
                // Every other one is held in the guns' reach; the rest wander as they like.
                if (i % 2 != 0)
                    continue;
                float a = (i * 360f / slimes.Count + frame * 0.5f) * MathEx.Deg2Rad;
                s.transform.position = c + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 7f;
            }
            if (frame >= 0)
                firing += g.gm.pc is { isFire: true } ? 1 : 0;
        });
        int alive = slimes.Count(s => s.gameObject.activeSelf);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"slimes (a whole family, {slimes.Count} alive): logic median {s0.median:F3} ms  p99 {s0.p99:F3} ms  max {s0.max:F2} ms | " +
            $"{s0.meanBytes:F0} B/frame (max {s0.maxBytes} B, {s0.allocatingFrames} of {s0.frames} frames allocate)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {alive} slimes at the end, the player firing {100.0 * firing / MeasuredFrames:F0} % of frames, " +
            $"behaviours {g.world.BehaviourCount}, routines {g.world.RoutineCount}, pool copies {g.PoolCopies()}, errors {g.world.ErrorCount}"));
        _ = hits;
    }

    public static void Mines(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var core = OneCore.Pin(output);
        using var g = BenchGame.Start(7, withPilot: false);
        if (!g.StartQuietRun(output, "mines"))
            return;
        var wave = g.world.FindSingleton<WaveManager>()!;
        wave.mineCnt = 0;
        var mines = new List<EnemyMine>();
        for (int i = 0; i < wave.maxLimitMineCnt; i++)
            mines.Add(wave.MakeEnemy(SpawnIds.Mine)!.GetComponent<EnemyMine>()!);
        var (s0, _) = Measure(g, frame =>
        {
            Circle(g, frame);
            var centre = g.gm!.pc!.transform.position;
            for (int i = 0; i < mines.Count; i++)
            {
                var m = mines[i];
                // Inside the zone the fuse climbs toward full; it is set back before it goes off.
                bool inside = i % 2 == 0;
                float a = (i * 360f / mines.Count + frame * 0.3f) * MathEx.Deg2Rad;
                m.transform.position = centre + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (inside ? 3.2f : 9f);
                if (m.expVal > 0.9f)
                    m.expVal = 0.1f;
            }
        });
        int alive = mines.Count(m => m.gameObject.activeSelf);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"mines ({mines.Count} floating, half charging): logic median {s0.median:F3} ms  p99 {s0.p99:F3} ms  max {s0.max:F2} ms | " +
            $"{s0.meanBytes:F0} B/frame (max {s0.maxBytes} B, {s0.allocatingFrames} of {s0.frames} frames allocate)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {alive} mines at the end (mineCnt {wave.mineCnt}), behaviours {g.world.BehaviourCount}, routines {g.world.RoutineCount}, " +
            $"pool copies {g.PoolCopies()}, errors {g.world.ErrorCount}"));
    }

    private static (FrameStats stats, int frames) Measure(BenchGame g, Action<int> hold)
    {
        var millis = new double[MeasuredFrames];
        var bytes = new long[MeasuredFrames];
        for (int i = -WarmFrames; i < MeasuredFrames; i++)
        {
            hold(i);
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
        }
        return (FrameStats.Of(millis, bytes), MeasuredFrames);
    }

    // The player circles wide and cannot be hurt.
    private static void Circle(BenchGame g, int frame)
    {
        if (g.gm?.pc is not { } pc)
            return;
        pc.currHP = 1e6f;
        pc.transform.rotation = MathEx.Euler(0f, frame * 0.4f, 0f);
    }
}
