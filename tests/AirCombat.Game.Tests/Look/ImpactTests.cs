/*
 * Checks the explosions that play when an aircraft dies, using the effect copies held in the
 * pools. Each test notes where the aircraft is, destroys it, steps two frames and looks for an
 * active copy of the effect. AssertBlast examines an enemy's blast in detail, while the player's
 * is compared with it in size and followed through the camera's roll.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core;
using AirCombat.Game.Tests.Enemies;

namespace AirCombat.Game.Tests.Look;

public class ImpactTests
{
    /// <summary>
    /// Copies also yields pooled objects that are switched off, so an active one is what tells a
    /// playing effect from a spare; null means none is playing.
    /// </summary>
    private static GameObject? LiveCopy(WaveRun run, string pool) => run.Copies(pool).FirstOrDefault(g => g.activeSelf);

    /// <summary>
    /// Steps the world six frames itself to see the pieces move, so call it while the blast is
    /// still young and its particle layers are alive.
    /// </summary>
    private static void AssertBlast(GameObject fx, Vector3 at, int minPieces)
    {
        Assert.True(Vector3.Distance(fx.transform.position, at) < 0.5f, "the blast is where the aircraft was");
        foreach (var layer in new[] { "Flash", "Fire", "Core", "Sparks", "Smoke" })
            Assert.True(fx.transform.Find(layer)!.gameObject.GetComponent<ParticleSystem>()!.aliveCount > 0, layer);
        Assert.True(fx.transform.Find("Ring")!.gameObject.activeSelf, "shock ring");
        var pieces = Enumerable.Range(0, fx.transform.childCount).Select(fx.transform.GetChild)
            .Where(t => t.name.StartsWith("Piece", StringComparison.Ordinal) && t.gameObject.activeSelf).ToList();
        Assert.True(pieces.Count >= minPieces, $"{pieces.Count} pieces");
        var before = pieces.Select(p => (p.localPosition, p.localRotation)).ToList();
        World.Current!.StepFrames(6);
        for (int i = 0; i < pieces.Count; i++)
        {
            Assert.True(Vector3.Distance(before[i].localPosition, pieces[i].localPosition) > 0.1f, "pieces fly out");
            Assert.NotEqual(before[i].localRotation, pieces[i].localRotation);
        }
    }

    [Fact]
    public void AKillGoesUpInAFireballWithAFlashPiecesAndAShockRingThatGoBackToTheirPool()
    {
        using var run = WaveRun.Start(waves: false);
        run.StepTo(3);
        var e = run.Make(0);
        run.Step(2);
        // Read before the kill, since afterwards the enemy no longer vouches for the spot.
        var at = e.transform.position;
        WaveRun.Kill(e);
        run.Step(2);
        var fx = LiveCopy(run, "Eff_Kill");
        Assert.NotNull(fx);
        AssertBlast(fx!, at, 4);
        // Some frames of the blast have already run, so a full BlastSeconds more takes it past its
        // end.
        run.game.StepSeconds(Aircraft.Plane.BlastSeconds);
        Assert.False(fx!.activeSelf, "the blast went back to its pool");
        Assert.Null(LiveCopy(run, "Eff_Kill_Big"));
    }

    [Fact]
    public void ThePlayersDeathIsALargerBlastThatShakesTheView()
    {
        using var run = WaveRun.Start(waves: false);
        // The run must stop protecting the player, or the aircraft could not die.
        run.keepAlive = false;
        run.StepTo(3);
        var pc = run.gm.pc!;
        var at = pc.transform.position;
        pc.DebugDestroy();
        run.Step(2);
        var fx = LiveCopy(run, "Eff_Kill_Big");
        Assert.NotNull(fx);
        var cam = run.gm.camMainPlay!.transform;
        float roll = 0f;
        for (int i = 0; i < 30; i++)
        {
            run.Step();
            // Euler angles run from 0 to 360, so a small roll to the other side reads as, say,
            // 356; taking off 360 makes it -4, and the largest size over 30 frames is kept.
            roll = MathF.Max(roll, MathF.Abs(Engine.Math.MathEx.ToEuler(cam.localRotation).Z is var z && z > 180f ? z - 360f : z));
        }
        Assert.True(roll > 3f, $"the view shook {roll} degrees");
        // The ordinary blast serves as a measure from its pooled copy, which need not be playing.
        Assert.True(fx!.transform.Find("Flash")!.gameObject.GetComponent<ParticleSystem>()!.sizeStart
            > run.Copies("Eff_Kill").First().transform.Find("Flash")!.gameObject.GetComponent<ParticleSystem>()!.sizeStart * 1.5f);
        Assert.True(Vector3.Distance(fx.transform.position, at) < 0.5f);
    }
}
