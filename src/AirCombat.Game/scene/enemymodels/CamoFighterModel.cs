/*
 * Builds a camouflaged single-propeller fighter in two passes. Build first draws the airframe with
 * a marker colour on its upper skin, then d.Build scales the body and has the draft's Camo repaint
 * the marked triangles. The camo therefore has to be set before d.Build runs.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>The later first ordinary plane: an inline-engine fighter in green splinter camouflage with a yellow nose.</summary>
internal static class CamoFighterModel
{
    private static readonly Color Belly = Color.Hex("#8e9a9c");

    private static readonly Vector4[] Stations =
    {
        new(-1.05f, 0.02f, 0.04f, 0.1f), new(-0.75f, 0.07f, 0.09f, 0.07f), new(-0.4f, 0.11f, 0.13f, 0.04f),
        new(0f, 0.14f, 0.16f, 0.01f), new(0.4f, 0.135f, 0.145f, -0.01f), new(0.78f, 0.09f, 0.1f, -0.02f), new(0.92f, 0.06f, 0.06f, -0.02f),
    };

    public static EnemyModel Build(string name, EnemyPaint paint)
    {
        var accent = paint.accent;
        // The blotch size of 0.35 is in model units: d.Build hands Camo the inverse scale, so the
        // pattern keeps its proportion to the airframe if the scale changes.
        var d = new EnemyDraft(name)
        {
            camo = new Camo(new[] { Color.Hex("#6d5a34"), Color.Hex("#24301b"), Color.Hex("#56652f"), Color.Hex("#3a3424") }, new[] { Belly }, 0.35f),
        };
        var b = d.body;
        // Pass this marker on unshaded, because Camo compares colours for equality. It belongs on
        // the body alone: spinner meshes are not repainted and would keep the raw marker.
        var top = Camo.Upper;
        Span<Color> bands = stackalloc Color[] { default, default, default, default, default, accent };
        EnemyKit.Hull(b, Stations, 8, top, Belly, bands);
        EnemyKit.Wings(b, 0.1f, 1.25f, -0.09f, 0.3f, 0.55f, 0.24f, 6f, 5f, 0.05f, top, Belly, accent);
        EnemyKit.Wings(b, 0.02f, 0.42f, 0.07f, -0.72f, 0.25f, 0.13f, 14f, 0f, 0.03f, top, Belly);
        EnemyKit.Fin(b, 0f, 0.08f, -0.66f, 0.36f, 0.14f, 0.34f, 40f, 0.03f, top, tipColor: accent);
        b.Place(new Vector3(0, 0.14f, -0.02f), Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3(0.085f, 0.09f, 0.24f), 3, 8, EnemyKit.Glass);
        b.ResetPlacement();
        for (int side = -1; side <= 1; side += 2)
        {
            EnemyKit.CrossMark(b, new Vector3(side * 0.8f, -0.02f, 0.1f), 0.2f, Color.Hex("#e8e4d8"), EnemyKit.Black);
            EnemyKit.Barrel(b, new Vector3(side * 0.5f, -0.06f, 0.42f), 0.2f, 0.02f);
        }
        d.Spinner("Prop", EnemyKit.Propeller(0.42f, 3, 0.07f, EnemyKit.Gunmetal, accent, 0.07f), new Vector3(0, -0.02f, 0.93f), Vector3.UnitZ, 1900f);
        d.Muzzle(new Vector3(-0.5f, -0.06f, 0.44f));
        d.Muzzle(new Vector3(0.5f, -0.06f, 0.44f));
        // These arguments repeat the main wing's, leaving out root chord and thickness, and must
        // change with it. Here the tip comes out near x 1.25, y 0.011, z 0.059 before scaling.
        d.Trail(EnemyKit.WingTip(-1, 0.1f, 1.25f, -0.09f, 0.3f, 0.24f, 6f, 5f));
        d.Trail(EnemyKit.WingTip(1, 0.1f, 1.25f, -0.09f, 0.3f, 0.24f, 6f, 5f));
        return d.Build(1.1f, 0.95f, 1.35f);
    }
}
