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
/// A destroyed aircraft goes up in "Eff_Kill" (the player's and the bosses' in the larger
/// "Eff_Kill_Big"), which also throws pieces of airframe.
/// </summary>
public static class ExplosionTemplates
{
    public static Prefab? For(string pool) => pool switch
    {
        "Eff_Explode" => new Prefab(pool, () => Blast(pool, 1f)),
        "Eff_Kill" => new Prefab(pool, () => WithDebris(Blast(pool, 1.1f), 6, 1f)),
        "Eff_Kill_Big" => new Prefab(pool, () => WithDebris(Blast(pool, 2.2f), 10, 1.8f)),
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
        // A bomb can bring down a whole wave at once, and a blast lasts 5.5 s.
        "Eff_Kill" => 16,
        "Eff_Kill_Big" => 2,
        // Bombs picked up in quick succession in the heaviest wave.
        "Eff_Bomb" => 4,
        // Pick-ups of a coin burst come close together (two bursts' worth).
        "EFF_GetItem" => 16,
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
            "Eff_Kill" => 5.5f,
            "Eff_Kill_Big" => 11f,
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

    private static readonly Color[] PieceColors = { Color.Hex("#3a3d42"), Color.Hex("#25272b"), Color.Hex("#5b5f66"), Color.Hex("#1e1c1a") };

    /// <summary>Adds <paramref name="count"/> tumbling pieces of airframe to a blast.</summary>
    private static GameObject WithDebris(GameObject root, int count, float s)
    {
        var debris = root.AddComponent<Debris>();
        debris.speedMin = 4f * s;
        debris.speedMax = 9f * s;
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject($"Piece{i}");
            go.transform.SetParent(root.transform, false);
            var r = go.AddComponent<MeshRenderer>();
            r.mesh = PieceMesh(i % PieceMeshCount);
            r.tint = PieceColors[i % PieceColors.Length];
            go.transform.localScale = new Vector3(s * (0.8f + 0.1f * (i % 3)));
            go.SetActive(false);
        }
        return root;
    }

    private const int PieceMeshCount = 3;
    private static readonly Mesh?[] _pieces = new Mesh?[PieceMeshCount];

    // Plates and a spar: flat, jagged shards read as torn skin as they turn.
    private static Mesh PieceMesh(int k)
    {
        lock (Gate)
        {
            if (_pieces[k] is { } m)
                return m;
            var b = new MeshBuilder();
            var c = Color.white;
            var burnt = new Color(0.45f, 0.42f, 0.4f);
            switch (k)
            {
                case 0:
                    b.Box(Vector3.Zero, new Vector3(0.5f, 0.05f, 0.32f), c, burnt, burnt);
                    break;
                case 1:
                    b.Triangle(new Vector3(-0.3f, 0f, -0.2f), new Vector3(0.35f, 0.02f, -0.1f), new Vector3(0f, -0.02f, 0.35f), c);
                    b.Triangle(new Vector3(-0.3f, 0f, -0.2f), new Vector3(0f, -0.02f, 0.35f), new Vector3(0.35f, 0.02f, -0.1f), burnt);
                    break;
                default:
                    b.Box(Vector3.Zero, new Vector3(0.1f, 0.1f, 0.6f), c, burnt, burnt);
                    break;
            }
            return _pieces[k] = b.Build($"debris_{k}");
        }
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
