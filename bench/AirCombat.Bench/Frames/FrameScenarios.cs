/*
 * Defines the stretches of play that FrameBench runs in order, each with a way to reach its start,
 * an optional per-frame hook and its frame counts. A prepare function returns false when its start
 * isn't reached, and the scenario is then reported without samples. BulletStorm builds on
 * HeavyWave, so a change to the heavy wave alters both.
 */
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;

namespace AirCombat.Bench.Frames;

/// <summary>The benchmark's stretches of play, lightest first. Every one runs on seed 1.</summary>
public static class FrameScenarios
{
    public const int Seed = 1;

    /// <summary>
    /// Counted in logic frames at 60 a second: 3600, so a limit of 2 * Minute is 7200 frames.
    /// </summary>
    private const int Minute = 60 * 60;

    public static IReadOnlyList<FrameScenario> All { get; } = new[]
    {
        new FrameScenario("title", "main menu with the demonstration flight, no pilot",
            false, g => g.StepUntil(g.AtMainMenu, 2 * Minute), null, 300, 1800),
        new FrameScenario("early wave", "the pilot's first run, from 5 s to 35 s",
            true, g => g.StepUntil(g.Flying, 2 * Minute), KeepWhole, 300, 1800),
        new FrameScenario("heavy wave + boss", "every wave cap at its highest for 20 s, then a boss is called",
            true, HeavyWave, KeepWhole, 300, 3600),
        new FrameScenario("bullet storm", "heavy wave and boss, every gun in the sky held on, the aircraft's on unlimited ammunition",
            true, BulletStorm, KeepWhole, 300, 1800),
        ResultScenario.Scenario,
    };

    // The stretch is about load, not about how long the pilot lives: its hit points stay topped up.
    private static void KeepWhole(BenchGame g)
    {
        // Only a live aircraft is topped up; in another state its hit points are left alone.
        if (g.gm?.pc is { state: Game.Aircraft.Plane.PLANESTATE.LIVE } pc)
            pc.currHP = pc.currMaxHP;
    }

    private static bool HeavyWave(BenchGame g)
    {
        if (!g.StepUntil(g.Flying, 2 * Minute))
            return false;
        var wave = g.world.FindSingleton<WaveManager>();
        if (wave == null)
            return false;
        // The current limits are raised to their maximum before the 1200 frames below, which give
        // the wave time to fill.
        wave.currLimitBasicCnt = wave.maxLimitBasicCnt;
        wave.currLimitMiddleCnt = wave.maxLimitMiddleCnt;
        wave.currLimitMissileCnt = wave.maxLimitMissileCnt;
        for (int i = 0; i < 20 * 60; i++)
        {
            KeepWhole(g);
            g.Step();
        }
        // The boss comes last, and the final check rejects a start where the aircraft is no longer
        // flying.
        wave.CallBoss();
        return g.Flying();
    }

    private static bool BulletStorm(BenchGame g)
    {
        if (!HeavyWave(g))
            return false;
        if (g.gm is { } gm)
            gm.isBulletBuff = true;
        StormTrigger.Install(g.world);
        return true;
    }
}
