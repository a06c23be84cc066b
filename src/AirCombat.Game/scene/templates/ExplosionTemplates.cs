using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Scene.Pages;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The blasts: a white-hot flash, a rolling fireball, sparks flung out and falling, smoke that
/// rises and spreads, and a shock ring racing over the ground. "Eff_Bomb" is the same at the
/// bomb's scale (its ring reaches the 14 units the bomb hits); "EFF_GetItem" is a burst of glitter.
/// </summary>
public static class ExplosionTemplates
{
    public static Prefab? For(string pool) => pool switch
    {
        "Eff_Explode" => new Prefab(pool, () => Blast(pool, 1f)),
        "Eff_Bomb" => new Prefab(pool, () => Blast(pool, 3.2f)),
        // The mine's ring reaches the 6 units its blast does.
        "Eff_Explode_Mine" => new Prefab(pool, () => Blast(pool, 1.6f)),
        "EFF_GetItem" => new Prefab(pool, Glitter),
        "Eff_SlimeBreak" => new Prefab(pool, SlimeBreak),
        _ => null,
    };

    public static int AmountFor(string pool) => pool switch
    {
        "Eff_Explode" => 6,
        "Eff_Bomb" => 2,
        "Eff_Explode_Mine" => 6,
        // Every split leaves a splash for 1.5 s; a whole family can burst within that.
        "Eff_SlimeBreak" => 12,
        _ => 4,
    };

    private const float EnemyMineBlast = Enemies.EnemyMine.BlastRadius;

    private static readonly object Gate = new();
    private static Mesh? _ring;

    private static GameObject Blast(string name, float s)
    {
        var root = new GameObject(name);
        var ring = Part(root.transform, "Ring", RingMesh, new Color(1f, 0.8f, 0.45f, 0.8f));
        // Under the fireball, so the ring never hides it.
        ring.transform.localPosition = new Vector3(0f, -0.6f * s, 0f);
        // Smoke first: what is drawn later lies over it.
        Particles(root.transform, "Smoke", p =>
        {
            p.burstCount = (int)(16 * MathF.Sqrt(s));
            p.maxParticles = p.burstCount + 4;
            p.lifetimeMin = 1.0f;
            p.lifetimeMax = 1.6f;
            p.speedMin = 0.8f * s;
            p.speedMax = 2.6f * s;
            p.spawnRadius = 0.4f * s;
            p.drag = 2f;
            p.gravity = -1.2f;
            p.sizeStart = 0.9f * s;
            p.sizeEnd = 2.6f * s;
            p.colorStart = new Color(0.3f, 0.27f, 0.25f, 0.6f);
            p.colorEnd = new Color(0.5f, 0.49f, 0.5f, 0f);
        });
        // The flash is one big short-lived particle: particles never hide one another.
        Particles(root.transform, "Flash", p =>
        {
            p.burstCount = 1;
            p.maxParticles = 1;
            p.lifetimeMin = 0.16f;
            p.lifetimeMax = 0.16f;
            p.speedMin = 0f;
            p.speedMax = 0f;
            p.sizeStart = 4.5f * s;
            p.sizeEnd = 6.5f * s;
            p.colorStart = new Color(1f, 0.97f, 0.85f, 0.95f);
            p.colorEnd = new Color(1f, 0.8f, 0.4f, 0f);
        });
        Particles(root.transform, "Fire", p =>
        {
            p.burstCount = (int)(34 * MathF.Sqrt(s));
            p.maxParticles = p.burstCount + 4;
            p.lifetimeMin = 0.45f;
            p.lifetimeMax = 0.9f;
            p.speedMin = 2f * s;
            p.speedMax = 7f * s;
            p.spawnRadius = 0.3f * s;
            p.drag = 4.5f;
            p.sizeStart = 1.5f * s;
            p.sizeEnd = 2.4f * s;
            // Plain blending: a glow would wash out over sand and snow.
            p.colorStart = new Color(1f, 0.8f, 0.25f, 1f);
            p.colorEnd = new Color(0.75f, 0.12f, 0.03f, 0f);
            p.gravity = -1.5f;
        });
        Particles(root.transform, "Core", p =>
        {
            p.burstCount = 14;
            p.maxParticles = 16;
            p.lifetimeMin = 0.2f;
            p.lifetimeMax = 0.38f;
            p.speedMin = 0.5f;
            p.speedMax = 2f * s;
            p.sizeStart = 2.2f * s;
            p.sizeEnd = 0.8f * s;
            p.colorStart = new Color(1f, 0.98f, 0.8f, 1f);
            p.colorEnd = new Color(1f, 0.55f, 0.1f, 0f);
        });
        Particles(root.transform, "Sparks", p =>
        {
            p.burstCount = (int)(28 * s);
            p.maxParticles = p.burstCount + 4;
            p.lifetimeMin = 0.4f;
            p.lifetimeMax = 0.9f;
            p.speedMin = 7f * s;
            p.speedMax = 15f * s;
            p.drag = 1.6f;
            p.gravity = 9f;
            p.sizeStart = 0.32f * MathF.Sqrt(s);
            p.sizeEnd = 0.03f;
            p.colorStart = new Color(1f, 0.9f, 0.35f, 1f);
            p.colorEnd = new Color(0.9f, 0.25f, 0.05f, 0f);
        });
        var ctrl = new AnimatorController("Idle");
        ctrl.State("Idle", new AnimClip("Idle", 0f).Track("Ring", AnimProperty.Active, new AnimKey(0f, 0f)));
        float ringEnd = name switch
        {
            "Eff_Bomb" => 14f,
            "Eff_Explode_Mine" => EnemyMineBlast,
            _ => 4.5f,
        };
        ctrl.State("Boom", new AnimClip("Boom", 0.6f)
            .Track("Ring", AnimProperty.Active, new AnimKey(0f, 1f, Ease.Step), new AnimKey(0.6f, 0f))
            .Track("Ring", AnimProperty.Scale, new AnimKey(0f, 0.3f, Ease.EaseOut), new AnimKey(0.5f, ringEnd))
            .Track("Ring", AnimProperty.Alpha, new AnimKey(0f, 0.9f, Ease.EaseIn), new AnimKey(0.55f, 0f)), next: "Idle");
        HudAnims.Add(root, ctrl);
        root.AddComponent<EffectPlayer>();
        return root;
    }

    private static GameObject Glitter()
    {
        var root = new GameObject("EFF_GetItem");
        Particles(root.transform, "Glitter", p =>
        {
            p.burstCount = 26;
            p.maxParticles = 30;
            p.lifetimeMin = 0.35f;
            p.lifetimeMax = 0.7f;
            p.speedMin = 2f;
            p.speedMax = 5f;
            p.drag = 3f;
            p.gravity = -1f;
            p.sizeStart = 0.35f;
            p.sizeEnd = 0f;
            p.colorStart = new Color(1f, 0.98f, 0.8f, 1f);
            p.colorEnd = new Color(1f, 0.72f, 0.15f, 0f);
        });
        var ring = Part(root.transform, "Ring", RingMesh, new Color(1f, 0.95f, 0.7f, 0.9f));
        _ = ring;
        var ctrl = new AnimatorController("Idle");
        ctrl.State("Idle", new AnimClip("Idle", 0f).Track("Ring", AnimProperty.Active, new AnimKey(0f, 0f)));
        ctrl.State("Boom", new AnimClip("Boom", 0.35f)
            .Track("Ring", AnimProperty.Active, new AnimKey(0f, 1f, Ease.Step), new AnimKey(0.35f, 0f))
            .Track("Ring", AnimProperty.Scale, new AnimKey(0f, 0.3f, Ease.EaseOut), new AnimKey(0.35f, 1.6f))
            .Track("Ring", AnimProperty.Alpha, new AnimKey(0f, 1f, Ease.EaseIn), new AnimKey(0.35f, 0f)), next: "Idle");
        HudAnims.Add(root, ctrl);
        root.AddComponent<EffectPlayer>();
        return root;
    }

    /// <summary>A slime bursting: green gobs flung out and falling, a wet ring, a puff of mist.</summary>
    private static GameObject SlimeBreak()
    {
        var root = new GameObject("Eff_SlimeBreak");
        Particles(root.transform, "Mist", p =>
        {
            p.burstCount = 10;
            p.maxParticles = 12;
            p.lifetimeMin = 0.5f;
            p.lifetimeMax = 0.9f;
            p.speedMin = 0.5f;
            p.speedMax = 1.5f;
            p.drag = 2f;
            p.sizeStart = 1.4f;
            p.sizeEnd = 2.6f;
            p.colorStart = new Color(0.7f, 1f, 0.55f, 0.5f);
            p.colorEnd = new Color(0.5f, 0.9f, 0.4f, 0f);
        });
        Particles(root.transform, "Gobs", p =>
        {
            p.burstCount = 30;
            p.maxParticles = 32;
            p.lifetimeMin = 0.5f;
            p.lifetimeMax = 1.1f;
            p.speedMin = 3f;
            p.speedMax = 8f;
            p.drag = 1.2f;
            p.gravity = 10f;
            p.sizeStart = 0.5f;
            p.sizeEnd = 0.15f;
            p.colorStart = new Color(0.45f, 0.9f, 0.3f, 1f);
            p.colorEnd = new Color(0.25f, 0.6f, 0.15f, 0f);
        });
        Part(root.transform, "Ring", RingMesh, new Color(0.55f, 1f, 0.4f, 0.8f));
        var ctrl = new AnimatorController("Idle");
        ctrl.State("Idle", new AnimClip("Idle", 0f).Track("Ring", AnimProperty.Active, new AnimKey(0f, 0f)));
        ctrl.State("Boom", new AnimClip("Boom", 0.45f)
            .Track("Ring", AnimProperty.Active, new AnimKey(0f, 1f, Ease.Step), new AnimKey(0.45f, 0f))
            .Track("Ring", AnimProperty.Scale, new AnimKey(0f, 0.5f, Ease.EaseOut), new AnimKey(0.45f, 3f))
            .Track("Ring", AnimProperty.Alpha, new AnimKey(0f, 0.9f, Ease.EaseIn), new AnimKey(0.45f, 0f)), next: "Idle");
        HudAnims.Add(root, ctrl);
        root.AddComponent<EffectPlayer>();
        return root;
    }

    private static GameObject Part(Transform root, string name, Mesh mesh, Color tint)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.unlit = true;
        r.tint = tint;
        go.SetActive(false);
        return go;
    }

    private static void Particles(Transform root, string name, Action<ParticleSystem> set)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.transform.SetParent(root, false);
        ps.playOnEnable = false;
        ps.looping = false;
        ps.duration = 0.05f;
        set(ps);
    }

    /// <summary>A flat ring of radius 1 lying on the ground plane, fading toward its inner edge.</summary>
    private static Mesh RingMesh
    {
        get
        {
            lock (Gate)
            {
                if (_ring == null)
                {
                    var b = new MeshBuilder();
                    b.Annulus(Vector3.Zero, 0.7f, 0.86f, 28, new Color(1f, 1f, 1f, 0.35f));
                    b.Annulus(Vector3.Zero, 0.86f, 1f, 28, Color.white);
                    _ring = b.Build("blast_ring");
                }
                return _ring;
            }
        }
    }
}
