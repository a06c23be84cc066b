/*
 * Turns a pool name into a prefab whose factory assembles a complete missile, and gives an amount
 * for the same names. Both factories take one path: a root with its behaviour component, then
 * Model for the body and flame, then Exhaust for the trail, puffs and sparks. Only the enemy's
 * root also gets a tag, a collider and a marker source. Game objects are new on each factory run,
 * while the meshes are built on first use, kept in static fields under one lock and shared by
 * later missiles.
 */
using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;
using AirCombat.Engine.Physics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft;
using AirCombat.Game.Enemies;
using AirCombat.Game.Scene.Effects;

namespace AirCombat.Game.Scene.Templates;

/// <summary>
/// The missiles: a slim body with a coloured nose and four fins, a hot exhaust, a smoke trail
/// and puffs of smoke behind it. The enemy's is red-nosed and trails grey smoke; the player's
/// is blue and trails a pale streak.
/// </summary>
public static class MissileTemplates
{
    /// <summary>
    /// An unknown name gives null instead of throwing, so the caller has to check.
    /// </summary>
    public static Prefab? For(string pool) => pool switch
    {
        "Enemy_Missile_A" => new Prefab(pool, EnemyMissileTemplate),
        "pc_Missile" => new Prefab(pool, PlayerMissileTemplate),
        _ => null,
    };

    /// <summary>
    /// Names other than the enemy's get 2, even those For does not know.
    /// </summary>
    public static int AmountFor(string pool) => pool == "Enemy_Missile_A" ? 8 : 2;

    /// <summary>
    /// Without this lock, two threads asking for a mesh at once could each build one and end up
    /// with different copies.
    /// </summary>
    private static readonly object Gate = new();
    private static Mesh? _enemyMesh;
    private static Mesh? _playerMesh;

    private static GameObject EnemyMissileTemplate()
    {
        var root = new GameObject("Enemy_Missile_A") { tag = "MISSILE" };
        var coll = root.AddComponent<SphereCollider>();
        // On the root, so the model's 1.25 scale does not touch it: the body's radius is 0.1 *
        // 1.25 = 0.125, a quarter of this.
        coll.radius = 0.5f;
        var missile = root.AddComponent<EnemyMissile>();
        missile.eIconSource = MarkerTemplates.Missile;
        Model(root.transform, EnemyMesh, 1.25f);
        Exhaust(root.transform, new Color(0.75f, 0.75f, 0.78f, 0.8f), new Color(0.45f, 0.45f, 0.5f, 0f), 0.9f);
        return root;
    }

    private static GameObject PlayerMissileTemplate()
    {
        var root = new GameObject("pc_Missile");
        root.AddComponent<PCMissile>();
        Model(root.transform, PlayerMesh, 1.1f);
        Exhaust(root.transform, new Color(0.75f, 0.9f, 1f, 0.75f), new Color(0.4f, 0.7f, 1f, 0f), 0.7f);
        return root;
    }

    private static void Model(Transform root, Mesh mesh, float scale)
    {
        var go = new GameObject("Model");
        go.transform.SetParent(root, false);
        go.transform.localScale = new Vector3(scale);
        go.AddComponent<MeshRenderer>().mesh = mesh;
        var flame = new GameObject("Flame");
        // Under the model rather than the root, so the flame scales with the body and stays on its
        // nozzle.
        flame.transform.SetParent(go.transform, false);
        var r = flame.AddComponent<MeshRenderer>();
        r.mesh = FlameMesh;
        r.unlit = true;
    }

    // The trail follows the missile; the puffs and the flame sparks stay where they were made.
    private static void Exhaust(Transform root, Color smoke, Color smokeEnd, float trailTime)
    {
        var tail = new GameObject("Tail");
        tail.transform.SetParent(root, false);
        // The root is unscaled, so this meets the enemy's nozzle end exactly (-0.6 * 1.25 = -0.75)
        // and lies 0.09 behind the player's (-0.6 * 1.1 = -0.66). Changing a model's scale shifts
        // that gap.
        tail.transform.localPosition = new Vector3(0f, 0f, -0.75f);
        var trail = tail.AddComponent<TrailRenderer>();
        trail.time = trailTime;
        trail.startWidth = 0.32f;
        trail.endWidth = 0.05f;
        trail.startColor = smoke;
        trail.endColor = smokeEnd;
        trail.minVertexDistance = 0.25f;

        var presets = EffectPresets.Current;
        var puffs = tail.AddComponent<ParticleSystem>();
        // The preset goes on first, so that it cannot overwrite the two colours set after it.
        presets["Missile/Puffs"].ApplyTo(puffs);
        // The smoke takes the missile's own colours.
        puffs.colorStart = smoke.WithAlpha(0.55f);
        puffs.colorEnd = smokeEnd;
        var sparks = presets["Missile/Sparks"].AddTo(tail.transform, "Sparks");
        // Half a turn about Y points the sparks' local +Z backwards, away from the nose.
        sparks.transform.localRotation = MathEx.Euler(0f, 180f, 0f);
    }

    private static Mesh EnemyMesh
    {
        get
        {
            lock (Gate)
                return _enemyMesh ??= Body(Color.Hex("#e9edf3"), Color.Hex("#ff3b30"), Color.Hex("#8c1c1c"), "missile_enemy");
        }
    }

    private static Mesh PlayerMesh
    {
        get
        {
            lock (Gate)
                return _playerMesh ??= Body(Color.Hex("#f4f7fb"), Color.Hex("#2f8cff"), Color.Hex("#1a4fa0"), "missile_pc");
        }
    }

    /// <summary>Along +Z: body, banded nose, four swept fins at the tail, a dark nozzle.</summary>
    private static Mesh Body(Color body, Color nose, Color fins, string name)
    {
        var b = new MeshBuilder();
        // Each section starts at the Z and radius where the last one ended, which keeps the hull
        // closed from -0.6 to the tip at 0.62.
        b.Frustum(-0.6f, new Vector2(0.08f), -0.5f, new Vector2(0.1f), 8, Color.Hex("#2b2f38"));
        b.Cylinder(-0.5f, 0.3f, 0.1f, 8, body);
        b.Frustum(0.3f, new Vector2(0.1f), 0.38f, new Vector2(0.1f), 8, nose);
        b.Frustum(0.38f, new Vector2(0.1f), 0.62f, Vector2.Zero, 8, nose);
        for (int i = 0; i < 4; i++)
        {
            // Gives 45, 135, 225 and 315 degrees, an X seen from behind. The hull is added before
            // this loop because a placement applies to the shapes that follow it.
            b.Place(Vector3.Zero, MathEx.Euler(0f, 0f, 45f + 90f * i), Vector3.One);
            // Fins start on the axis, so their inner 0.1 is buried in the body and no gap shows at
            // the root.
            b.Panel(new Vector3(0f, 0f, -0.22f), new Vector3(0.26f, 0f, -0.42f), new Vector3(0.26f, 0f, -0.56f), new Vector3(0f, 0f, -0.5f), 0.02f, fins, fins);
            // A second, smaller set ahead of the tail fins, standing only 0.02 out of the hull.
            b.Panel(new Vector3(0f, 0f, 0.18f), new Vector3(0.12f, 0f, 0.1f), new Vector3(0.12f, 0f, 0.04f), new Vector3(0f, 0f, 0.02f), 0.015f, fins, fins);
        }
        return b.Build(name);
    }

    private static Mesh? _flame;

    private static Mesh FlameMesh
    {
        get
        {
            lock (Gate)
            {
                if (_flame == null)
                {
                    var b = new MeshBuilder();
                    // Starts at the nozzle's end, Z -0.6, so it must move with the first section
                    // in Body.
                    b.Frustum(-0.6f, new Vector2(0.085f), -0.95f, Vector2.Zero, 6, Color.Hex("#ffd166"));
                    b.Frustum(-0.6f, new Vector2(0.05f), -0.78f, Vector2.Zero, 6, Color.Hex("#fff8e0"));
                    _flame = b.Build("missile_flame");
                }
                return _flame;
            }
        }
    }
}
