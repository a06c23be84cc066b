using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Aircraft;

/// <summary>
/// How thick an aircraft's damage smoke is: the most smoke puffs alive at once for a share of hit
/// points left. The emitter's rate is set so that, in steady flight, that many puffs are alive;
/// its storage is never shrunk, so a change of level does not wipe the smoke already trailing.
/// </summary>
public static class SmokeLevel
{
    /// <summary>Puffs for <paramref name="hpRatio"/> = current / maximum hit points: none when unhurt.</summary>
    public static int For(float hpRatio)
    {
        if (hpRatio >= 1f)
            return 0;
        if (hpRatio > 0.7f)
            return 5;
        if (hpRatio > 0.4f)
            return 10;
        return 25;
    }

    public static void Apply(ParticleSystem ps, int maxPuffs)
    {
        if (maxPuffs > ps.maxParticles)
            ps.maxParticles = maxPuffs;
        float life = 0.5f * (ps.lifetimeMin + ps.lifetimeMax);
        ps.ratePerSecond = maxPuffs <= 0 || life <= 0f ? 0f : maxPuffs / life;
    }

    /// <summary>The level an emitter is set to (the inverse of <see cref="Apply"/>).</summary>
    public static int Of(ParticleSystem ps)
    {
        float life = 0.5f * (ps.lifetimeMin + ps.lifetimeMax);
        return (int)MathF.Round(ps.ratePerSecond * life);
    }
}
