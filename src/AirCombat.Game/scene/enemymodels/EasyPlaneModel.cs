/*
 * Assembles a plain one-gun plane: hull, wings, tail and canopy go into one body mesh, while the
 * propeller stays a separate mesh so it can spin. Fire and contrail points are recorded beside
 * them, and d.Build scales the lot together.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>The warm-up plane: a small trainer in faded khaki with a red nose and red wing tips.</summary>
internal static class EasyPlaneModel
{
    private static readonly Color Skin = Color.Hex("#8c8f78");
    private static readonly Color Belly = Color.Hex("#b7b5a2");

    private static readonly Vector4[] Stations =
    {
        new(-0.95f, 0.02f, 0.04f, 0.08f), new(-0.6f, 0.08f, 0.1f, 0.05f), new(-0.2f, 0.13f, 0.15f, 0.02f),
        new(0.2f, 0.15f, 0.16f, 0f), new(0.55f, 0.13f, 0.14f, -0.01f), new(0.8f, 0.09f, 0.1f, -0.02f),
    };

    public static EnemyModel Build(string name, EnemyPaint paint)
    {
        var accent = paint.accent;
        var d = new EnemyDraft(name);
        var b = d.body;
        Span<Color> bands = stackalloc Color[] { default, default, default, default, accent };
        EnemyKit.Hull(b, Stations, 8, Skin, Belly, bands);
        // The accent starts at 82% of the span, x = 0.1 + 0.82 * 1.0 = 0.92, and colours the top
        // face; the underside stays Belly.
        EnemyKit.Wings(b, 0.1f, 1.1f, -0.08f, 0.3f, 0.5f, 0.28f, 3f, 6f, 0.05f, Skin, Belly, accent);
        EnemyKit.Wings(b, 0.02f, 0.4f, 0.05f, -0.6f, 0.25f, 0.14f, 12f, 0f, 0.03f, Skin, Belly);
        EnemyKit.Fin(b, 0f, 0.06f, -0.55f, 0.32f, 0.15f, 0.32f, 35f, 0.03f, Skin, tipColor: accent);
        b.Place(new Vector3(0, 0.14f, 0.05f), Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3(0.08f, 0.08f, 0.2f), 3, 8, EnemyKit.Glass);
        b.ResetPlacement();
        d.Spinner("Prop", EnemyKit.Propeller(0.36f, 2, 0.07f, EnemyKit.Gunmetal, accent, 0.07f), new Vector3(0, -0.02f, 0.8f), Vector3.UnitZ, 1700f);
        // Just short of the spinner's tip, which reaches 0.8 + 2.2 * 0.07 = 0.954.
        d.Muzzle(new Vector3(0, 0.06f, 0.95f));
        d.Trail(EnemyKit.WingTip(-1, 0.1f, 1.1f, -0.08f, 0.3f, 0.28f, 3f, 6f));
        d.Trail(EnemyKit.WingTip(1, 0.1f, 1.1f, -0.08f, 0.3f, 0.28f, 3f, 6f));
        // Bar height and sight radius are scaled as well: 0.9 becomes 0.945 and 1.2 becomes 1.26.
        return d.Build(1.05f, 0.9f, 1.2f);
    }
}
