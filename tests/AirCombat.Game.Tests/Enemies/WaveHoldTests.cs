/*
 * Runs the wave schedule, holds it by a pause or a stopped wave, and uses SpawnWatch to show that
 * nothing comes out until the hold ends. One test covers the timed spawns, the other a plane
 * already waiting for room under its cap.
 */
namespace AirCombat.Game.Tests.Enemies;

/// <summary>Nothing is spawned while the game is paused or the player's aircraft is down.</summary>
public class WaveHoldTests
{
    public enum Hold
    {
        Paused,
        Down,
    }

    /// <summary>
    /// Down is imitated through the wave manager's own switch; the aircraft isn't destroyed, so
    /// lifting the hold needs no continue.
    /// </summary>
    private static void SetHeld(WaveRun run, Hold how, bool held)
    {
        if (how == Hold.Paused)
            run.gm.isPause = held;
        else if (held)
            run.wave.StopAllWave(false);
        else
            run.wave.isWaveRun = true;
    }

    [Theory]
    [InlineData(Hold.Paused)]
    [InlineData(Hold.Down)]
    public void WarmUpPlanesAndAmmunitionItemsWaitForPlayToRun(Hold how)
    {
        using var run = WaveRun.Start();
        var watch = new SpawnWatch(run, "E_Plane_Easy", "ItemBullet");
        run.StepTo(5);
        int before = watch.spawns.Count;
        SetHeld(run, how, true);
        run.StepTo(40);
        Assert.Equal(before, watch.spawns.Count);
        SetHeld(run, how, false);
        run.StepTo(52);
        Assert.Contains(watch.spawns, s => s.pool == "E_Plane_Easy" && s.time > 40);
        Assert.Contains(watch.spawns, s => s.pool == "ItemBullet" && s.time > 40);
    }

    [Theory]
    [InlineData(Hold.Paused)]
    [InlineData(Hold.Down)]
    public void ATougherPlaneWaitingUnderItsCapWaitsForPlayToo(Hold how)
    {
        using var run = WaveRun.Start();
        var watch = new SpawnWatch(run, "EnemyA");
        run.StepTo(70);
        // A count far above the cap keeps the due plane waiting. It is cleared only during the
        // hold, leaving the hold as the sole thing that can stop the spawn.
        run.wave.middleCnt = 99;
        run.StepTo(74);
        SetHeld(run, how, true);
        run.wave.middleCnt = 0;
        run.StepTo(77);
        Assert.Empty(watch.spawns);
        SetHeld(run, how, false);
        run.StepTo(78);
        Assert.Single(watch.spawns);
    }
}
