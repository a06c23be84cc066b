using System.Numerics;
using AirCombat.Engine.Animation;
using AirCombat.Engine.Core;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Scene.Effects;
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
        // Smoke first: what is drawn later lies over it. The flash is one big short-lived
        // particle (particles never hide one another); fire is plainly blended, as a glow would
        // wash out over sand and snow.
        var presets = EffectPresets.Current;
        foreach (var layer in PresetsInUse.BlastLayers)
            presets[$"{name}/{layer}"].AddTo(root.transform, layer);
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
        EffectPresets.Current["EFF_GetItem/Glitter"].AddTo(root.transform, "Glitter");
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
        var presets = EffectPresets.Current;
        presets["Eff_SlimeBreak/Mist"].AddTo(root.transform, "Mist");
        presets["Eff_SlimeBreak/Gobs"].AddTo(root.transform, "Gobs");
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
