using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;
using AirCombat.Game.Enemies.Breakup;

/// <summary>A boss in a normal run, worn down through stages of its break-up, set up headless.</summary>
internal static class BossShots
{
    /// <summary>
    /// Boss <paramref name="kind"/> (1..3) ahead of the player, worn through <paramref name="stage"/>
    /// stages; the picture is taken as the last piece tumbles away, the older stumps smoking.
    /// Returns the frames the window then plays before its picture.
    /// </summary>
    public static int Prepare(World world, GameManager gm, int kind, int stage)
    {
        gm.StartBtn();
        var wave = world.FindSingleton<WaveManager>()!;
        wave.StopAllWave(true);
        world.StepSeconds(9f);
        var pc = gm.pc!;
        var boss = wave.MakeEnemy(SpawnIds.Boss1 + kind - 1)!.GetComponent<EnemyBase>()!;
        boss.transform.position = pc.transform.position + new Vector3(2f, 0f, 7f);
        // Crossing the player's path, so the smoke trails lie across the view.
        boss.transform.rotation = MathEx.Euler(0f, -100f, 0f);
        world.StepSeconds(0.2f);
        var shares = BossBreakup.StageShares;
        for (int s = 0; s < stage; s++)
        {
            // Worn to just above the stage, then the round that breaks it.
            boss.currHP = MathF.Min(boss.currHP, boss.maxHP * shares[s] + 0.5f);
            boss.OnDamage(1f, 1f, 1f, false, false);
            pc.currHP = pc.maxHP;
            world.StepSeconds(s == stage - 1 ? 0.1f : 1.2f);
        }
        return stage == 0 ? 10 : 24;
    }
}
