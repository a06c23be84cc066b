using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>
/// The third boss: a huge delta-winged jet in charcoal with red leading edges and canards, its
/// wings lined with homing missiles on rails; it launches them in salvos. Worn down, it loses its
/// left canard, then its right outer wing with a missile, then its left fin.
/// </summary>
internal static class MissileBossModel
{
    private static readonly Color Skin = Color.Hex("#2c3137");
    private static readonly Color Belly = Color.Hex("#4d535b");
    private static readonly Color MissileWhite = Color.Hex("#d9d9d2");

    private static readonly Vector4[] Stations =
    {
        new(-1.7f, 0.22f, 0.16f, 0f), new(-1.3f, 0.26f, 0.2f, 0f), new(-0.4f, 0.3f, 0.24f, 0f),
        new(0.6f, 0.22f, 0.2f, 0f), new(1.3f, 0.13f, 0.13f, -0.01f), new(1.85f, 0.03f, 0.03f, -0.02f),
    };

    public static EnemyModel Build(string name, EnemyPaint paint)
    {
        var accent = paint.accent;
        var d = new EnemyDraft(name);
        var b = d.body;
        Span<Color> bands = stackalloc Color[] { default, default, default, default, accent };
        EnemyKit.Hull(b, Stations, 10, Skin, Belly, bands);
        var wing = d.Piece("RightWing", 2, 0.24f);
        wing.stump = EnemyKit.Wings(b, wing.mesh, 1, 0.6f, 0.2f, 2.3f, -0.03f, 0.55f, 2.0f, 0.3f, 46f, -2f, 0.08f, Skin, Belly, accent);
        var canard = d.Piece("LeftCanard", 1, 0.12f, new Vector3(-0.17f, 0.05f, 1.05f));
        EnemyKit.Wings(b, canard.mesh, -1, 0f, 0.15f, 0.75f, 0.05f, 1.2f, 0.35f, 0.12f, 40f, 0f, 0.04f, accent, Belly);
        var fin = d.Piece("LeftFin", 3, 0.18f, new Vector3(-0.35f, 0.2f, -1.2f));
        for (int side = -1; side <= 1; side += 2)
        {
            EnemyKit.Fin(side < 0 ? fin.mesh : b, side * 0.35f, 0.18f, -0.9f, 0.75f, 0.28f, 0.7f, 48f, 0.05f, Skin, 14f, accent);
            // Engine nozzles with their flames.
            b.Place(new Vector3(side * 0.17f, 0f, -1.7f), Quaternion.Identity, Vector3.One);
            b.Frustum(-0.12f, new Vector2(0.13f), 0.05f, new Vector2(0.16f), 8, EnemyKit.DarkMetal, EnemyKit.Exhaust);
            b.ResetPlacement();
            // Three missiles on rails under each wing, plus one at each wing root.
            for (int k = 0; k < 3; k++)
            {
                float x = side * (0.7f + 0.5f * k);
                float z = 0.35f - 0.5f * k * 1.04f;
                var at = new Vector3(x, -0.16f, z);
                var into = side > 0 && k == 2 ? wing.mesh : b;
                EnemyKit.Missile(into, at, 0.7f, 0.05f, MissileWhite, accent);
                EnemyKit.Beam(into, at + new Vector3(0, 0.07f, -0.1f), at + new Vector3(0, 0.07f, 0.1f), 0.04f, EnemyKit.DarkMetal);
                d.Rail(at + new Vector3(0, 0, 0.4f));
            }
        }
        b.Place(new Vector3(0, 0.2f, 0.7f), Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3(0.14f, 0.12f, 0.42f), 3, 8, EnemyKit.Glass);
        b.ResetPlacement();
        d.Trail(EnemyKit.WingTip(-1, 0.2f, 2.3f, -0.03f, 0.55f, 0.3f, 46f, -2f));
        wing.trails.Add(d.Trail(EnemyKit.WingTip(1, 0.2f, 2.3f, -0.03f, 0.55f, 0.3f, 46f, -2f)));
        return d.Build(1.9f, 0.9f, 2.8f);
    }

    /// <summary>The two jet flames, at the nozzles, streaming back along -Z (at the model's final size).</summary>
    public static Mesh Flame()
    {
        var b = new MeshBuilder();
        const float k = 1.9f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Place(new Vector3(side * 0.17f * k, 0f, -1.83f * k), Quaternion.Identity, new Vector3(k));
            b.Frustum(-0.5f, Vector2.Zero, 0, new Vector2(0.12f), 8, Color.Hex("#ff7a1a"));
            b.Frustum(-0.7f, Vector2.Zero, 0.01f, new Vector2(0.07f), 6, Color.Hex("#fff0a0"));
        }
        return b.Build("EnemyBoss_3/Flame");
    }
}
