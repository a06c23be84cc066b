using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Game.Core;
using AirCombat.Game.UI.Sound;

namespace AirCombat.Game.Enemies.Breakup;

/// <summary>
/// A boss breaking apart as it is worn down: at three quarters, half and a quarter of its hit
/// points a stage of its pieces tears off in a burst of fire and smoke. Looks only: hit points,
/// flight and guns are the enemy's own and do not change. Each take-out from the pool starts whole.
/// </summary>
public sealed class BossBreakup : Behaviour
{
    /// <summary>The shares of hit points at (or below) which each stage breaks, first stage first.</summary>
    public static ReadOnlySpan<float> StageShares => [0.75f, 0.5f, 0.25f];

    /// <summary>The pool of the burst where a piece tears off.</summary>
    public const string BurstPool = "Eff_BossBreak";

    /// <summary>Seconds the burst is kept before it goes back to its pool.</summary>
    public const float BurstSeconds = 2f;

    public BrokenPart[] parts = Array.Empty<BrokenPart>();

    /// <summary>Stages broken so far in this life.</summary>
    public int stage { get; private set; }

    protected override void OnEnable() => Restore();

    /// <summary>The stages a boss with <paramref name="hpShare"/> of its hit points left has been through.</summary>
    public static int StagesAt(float hpShare)
    {
        int n = 0;
        while (n < StageShares.Length && hpShare <= StageShares[n])
            n++;
        return n;
    }

    /// <summary>After a hit: breaks every stage the hit points have fallen through, each once.</summary>
    public void HpChanged(float hpShare, Vector3 velocity)
    {
        int reached = StagesAt(hpShare);
        if (reached <= stage)
            return;
        while (stage < reached)
            Break(++stage, velocity);
        SoundManager.Instance?.HitMissile();
    }

    /// <summary>Whole again: every piece back in place, no wound.</summary>
    public void Restore()
    {
        stage = 0;
        for (int i = 0; i < parts.Length; i++)
            parts[i].Restore();
    }

    private void Break(int s, Vector3 velocity)
    {
        var centre = transform.position;
        var pools = ObjectPoolManager.Instance;
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            if (p.stage != s)
                continue;
            var at = p.stump != null ? p.stump.position : p.transform.position;
            var away = p.transform.position - centre;
            away.Y = 0f;
            if (!p.Detach(velocity, away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : -transform.forward))
                continue;
            var fx = pools?.Get(BurstPool);
            if (fx == null)
                continue;
            fx.transform.SetPositionAndRotation(at, MathEx.LookRotation(-transform.forward, Vector3.UnitY));
            pools!.EffectFree(fx, BurstSeconds);
        }
    }
}
