/*
 * Takes each blast effect from its pool, moves it to a far point and checks after three frames
 * that particles are alive there. A burst left at the place where the pooled copy was before would
 * fail the distance check.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core;

namespace AirCombat.Game.Tests.Missiles;

public sealed class BlastEffectTests
{
    [Theory]
    [InlineData("Eff_Explode")]
    [InlineData("Eff_Bomb")]
    [InlineData("EFF_GetItem")]
    [InlineData("Eff_Explode_Mine")]
    [InlineData("Eff_SlimeBreak")]
    public void ABlastTakenFromItsPoolBurstsWhereItWasPut(string pool)
    {
        using var game = TestGame.Start();
        game.StepUntilMainMenu();
        var pools = game.Get<ObjectPoolManager>();
        var fx = pools.Get(pool)!;
        var at = new Vector3(40f, 5f, -30f);
        fx.transform.position = at;
        game.Step(3);
        var systems = new List<ParticleSystem>();
        fx.GetComponentsInChildren(systems);
        Assert.NotEmpty(systems);
        // Summed over the effect's whole tree, so a single system may be empty as long as together
        // they show more than ten particles.
        int alive = 0;
        foreach (var ps in systems)
        {
            alive += ps.aliveCount;
            foreach (var p in ps.alive)
                Assert.True(Vector3.Distance(p.position, at) < 6f, $"{ps.gameObject.name} particle at {p.position}");
        }
        Assert.True(alive > 10, $"only {alive} particles alive");
    }
}
