/*
 * Builds the short particle bursts shown where a projectile strikes, handed out by name as
 * prefabs. For pairs a name with a factory; the factory makes an empty root, calls Part once per
 * layer and adjusts the returned system where that layer needs a shape, drag, gravity or spread.
 * The factories share no state, so each run yields a fresh object tree. The same three names stand
 * in Names, AmountFor and For, so a new effect has to be added to all three.
 */
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The projectiles' hit effects: "Eff_DMG" (small sparks and a puff), "Eff_BulletIron" (a hard
/// blue-white flash, sparks and fragments) and "Eff_Grenade" (flash, fireball, sparks, smoke).
/// Each particle system waits to be played where the hit is; every particle ends within the
/// second the effect is out of its pool.
/// </summary>
public static class HitEffectTemplates
{
    public static readonly string[] Names = { "Eff_DMG", "Eff_BulletIron", "Eff_Grenade" };

    /// <summary>
    /// An unlisted name still gets 3 here while For returns null for it, so a count is no sign that
    /// the effect exists.
    /// </summary>
    public static int AmountFor(string name) => name switch
    {
        "Eff_DMG" => 24,
        "Eff_BulletIron" => 16,
        "Eff_Grenade" => 8,
        _ => 3,
    };

    public static Prefab? For(string name) => name switch
    {
        "Eff_DMG" => new Prefab(name, () => Small(name)),
        "Eff_BulletIron" => new Prefab(name, () => Heavy(name)),
        "Eff_Grenade" => new Prefab(name, () => Blast(name)),
        _ => null,
    };

    private static GameObject Small(string name)
    {
        var root = new GameObject(name);
        var sparks = Part(root, "Sparks", 12, 0.14f, 0.3f, 3f, 8f, 0.36f, 0.04f, Color.Hex("#fff2a8"), Color.Hex("#ff7a1a").WithAlpha(0f), additive: true);
        sparks.shape = ParticleShape.Cone;
        sparks.coneAngle = 55f;
        sparks.drag = 3f;
        // At zero speed the single flash particle stays on the hit point and shrinks from 1.5 to
        // 0.4 as it fades.
        Part(root, "Flash", 1, 0.08f, 0.1f, 0f, 0f, 1.5f, 0.4f, Color.Hex("#fff6d0"), Color.Hex("#ffb040").WithAlpha(0f), additive: true);
        var puff = Part(root, "Puff", 4, 0.35f, 0.6f, 0.4f, 1.2f, 0.45f, 1.1f, new Color(0.55f, 0.55f, 0.55f, 0.45f), new Color(0.5f, 0.5f, 0.5f, 0f), additive: false);
        puff.spawnRadius = 0.15f;
        return root;
    }

    private static GameObject Heavy(string name)
    {
        var root = new GameObject(name);
        var sparks = Part(root, "Sparks", 18, 0.15f, 0.38f, 4f, 10f, 0.34f, 0.04f, Color.Hex("#f4fbff"), Color.Hex("#5ab8ff").WithAlpha(0f), additive: true);
        sparks.shape = ParticleShape.Cone;
        sparks.coneAngle = 65f;
        sparks.drag = 2.5f;
        Part(root, "Flash", 1, 0.09f, 0.12f, 0f, 0f, 2.2f, 0.5f, Color.Hex("#ffffff"), Color.Hex("#8fd8ff").WithAlpha(0f), additive: true);
        var bits = Part(root, "Fragments", 7, 0.4f, 0.7f, 3f, 6f, 0.18f, 0.14f, Color.Hex("#3d3f44"), Color.Hex("#3d3f44").WithAlpha(0f), additive: false);
        bits.gravity = 9f;
        bits.drag = 0.5f;
        var puff = Part(root, "Puff", 5, 0.4f, 0.7f, 0.5f, 1.3f, 0.5f, 1.2f, new Color(0.45f, 0.45f, 0.48f, 0.5f), new Color(0.45f, 0.45f, 0.48f, 0f), additive: false);
        puff.spawnRadius = 0.2f;
        return root;
    }

    private static GameObject Blast(string name)
    {
        var root = new GameObject(name);
        Part(root, "Flash", 1, 0.1f, 0.13f, 0f, 0f, 3.4f, 0.6f, Color.Hex("#fff7d6"), Color.Hex("#ffb347").WithAlpha(0f), additive: true);
        var fire = Part(root, "Fireball", 18, 0.25f, 0.5f, 1.5f, 4f, 1.1f, 0.3f, Color.Hex("#ffd35a"), Color.Hex("#e8401c").WithAlpha(0f), additive: true);
        fire.spawnRadius = 0.35f;
        fire.drag = 3f;
        var sparks = Part(root, "Sparks", 14, 0.2f, 0.4f, 5f, 10f, 0.16f, 0.02f, Color.Hex("#fff0a0"), Color.Hex("#ff8a20").WithAlpha(0f), additive: true);
        sparks.gravity = 6f;
        sparks.drag = 1.5f;
        var smoke = Part(root, "Smoke", 10, 0.6f, 0.95f, 0.8f, 2f, 0.8f, 1.9f, new Color(0.32f, 0.3f, 0.29f, 0.55f), new Color(0.4f, 0.4f, 0.4f, 0f), additive: false);
        smoke.spawnRadius = 0.4f;
        // The sign is opposite to that of the sparks, so the smoke drifts up while they fall.
        smoke.gravity = -0.8f;
        smoke.drag = 1.5f;
        return root;
    }

    /// <summary>
    /// Sets what the layers have in common, so callers change only what differs. They pass end
    /// colours of zero alpha, which makes particles fade out instead of vanishing at full strength.
    /// </summary>
    private static ParticleSystem Part(GameObject root, string name, int burst, float lifeMin, float lifeMax, float speedMin, float speedMax,
        float sizeStart, float sizeEnd, Color start, Color end, bool additive)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        var ps = go.AddComponent<ParticleSystem>();
        // Enabling a copy must not fire the burst: whoever places the effect has to play each
        // system.
        ps.playOnEnable = false;
        ps.maxParticles = burst + 2;
        ps.burstCount = burst;
        // This window plus the longest life bounds the effect: grenade smoke lives up to 0.95, and
        // 0.05 + 0.95 makes the full second. Raising either would overrun it.
        ps.duration = 0.05f;
        ps.lifetimeMin = lifeMin;
        ps.lifetimeMax = lifeMax;
        ps.speedMin = speedMin;
        ps.speedMax = speedMax;
        ps.sizeStart = sizeStart;
        ps.sizeEnd = sizeEnd;
        ps.colorStart = start;
        ps.colorEnd = end;
        ps.additive = additive;
        return ps;
    }
}
