/*
 * Wraps a TestGame already brought into a run with its waves stopped, so that tests can take
 * missiles and enemies from the pools and place them. After Start, advance time through Step or
 * StepSeconds here and not through the game itself, because only these top up the player's hit
 * points. Disposing of this disposes of the game.
 */
using System.Numerics;
using AirCombat.Engine.Math;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Core;
using AirCombat.Game.Enemies;

namespace AirCombat.Game.Tests.Missiles;

/// <summary>A run with the waves stopped and the player kept alive, for missiles placed by hand.</summary>
public sealed class MissileRun : IDisposable
{
    private MissileRun(TestGame game) => this.game = game;

    public TestGame game { get; }

    public PlaneBase pc => game.gm.pc!;

    public ObjectPoolManager pools => game.Get<ObjectPoolManager>();

    /// <summary>
    /// Set to false to let the player's aircraft take lasting damage.
    /// </summary>
    public bool keepAlive { get; set; } = true;

    public static MissileRun Start(int seed = 1, string? plane = null)
    {
        var game = TestGame.Start(seed);
        game.StepUntilMainMenu();
        // The aircraft is swapped at the main menu, before the run starts: the index is stored
        // first because MakePC takes no argument. FindIndex gives -1 when nothing matches, so the
        // name must be one in pcPlanes.
        if (plane != null)
        {
            var dm = game.Get<Progress.DataManager>();
            dm.gameData.selPlaneId = dm.planes.pcPlanes.ToList().FindIndex(p => p.name == plane);
            game.gm.MakePC();
            game.Step(5);
        }
        game.StartRun();
        game.Find<WaveManager>()?.StopAllWave(true);
        game.Step();
        return new MissileRun(game);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // Refilled before each frame, so damage cannot add up over a long run.
            if (keepAlive)
                pc.currHP = 1e6f;
            game.Step();
        }
    }

    /// <summary>
    /// Counts 60 frames to the second and rounds to a whole frame: 0.51 s is 30.6, so 31 frames.
    /// </summary>
    public void StepSeconds(float s) => Step((int)MathF.Round(s * 60f));

    /// <summary>An enemy missile at <paramref name="offset"/> from the aircraft, heading <paramref name="heading"/> degrees.</summary>
    public EnemyMissile Missile(Vector3 offset, float heading)
    {
        var go = pools.Get("Enemy_Missile_A")!;
        go.transform.SetPositionAndRotation(pc.transform.position + offset, MathEx.Euler(0f, heading, 0f));
        return go.GetComponent<EnemyMissile>()!;
    }

    public EnemyBase Enemy(Vector3 at, string pool = "E_Plane_WW1_A_0")
    {
        var go = pools.Get(pool)!;
        go.transform.position = at;
        return go.GetComponent<EnemyBase>()!;
    }

    public int Active(string pool) => pools.objectPoolList[pool].folder.transform is var f
        ? Enumerable.Range(0, f.childCount).Count(i => f.GetChild(i).gameObject.activeSelf)
        : 0;

    public void Dispose() => game.Dispose();
}
