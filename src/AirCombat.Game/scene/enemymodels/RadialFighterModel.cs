/*
 * Builds the radial-engine fighter from fixed shape tables and the accent colour of the given
 * paint. Build fills the draft's body with hull, wings, tail, canopy and guns, then registers the
 * propeller, muzzles and trail points on the draft and lets it produce the model. Skin and Belly
 * are plain colours here, so no camouflage is set on the draft.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>The later second ordinary plane: a stubby radial-engine fighter in gunship grey with a red cowling and tail.</summary>
internal static class RadialFighterModel
{
    private static readonly Color Skin = Color.Hex("#3e4348");
    private static readonly Color Belly = Color.Hex("#868b90");

    /// <summary>
    /// Ordered from tail to nose by the first number, the position along Z. The last station, 0.62,
    /// fixes the propeller's place at 0.63, just clear of the cowling.
    /// </summary>
    private static readonly Vector4[] Stations =
    {
        new(-0.95f, 0.02f, 0.05f, 0.1f), new(-0.65f, 0.08f, 0.1f, 0.07f), new(-0.3f, 0.14f, 0.16f, 0.03f),
        new(0.1f, 0.19f, 0.19f, 0f), new(0.42f, 0.21f, 0.21f, 0f), new(0.62f, 0.21f, 0.21f, 0f),
    };

    public static EnemyModel Build(string name, EnemyPaint paint)
    {
        var accent = paint.accent;
        var d = new EnemyDraft(name);
        var b = d.body;
        // The fifth band covers the gap from 0.42 to 0.62, which paints the cowling.
        Span<Color> bands = stackalloc Color[] { default, default, default, default, accent };
        EnemyKit.Hull(b, Stations, 10, Skin, Belly, bands);
        EnemyKit.Wings(b, 0.14f, 1.15f, -0.12f, 0.26f, 0.56f, 0.3f, 2f, 7f, 0.06f, Skin, Belly);
        EnemyKit.Wings(b, 0.02f, 0.42f, 0.08f, -0.66f, 0.26f, 0.16f, 8f, 0f, 0.03f, Skin, Belly);
        EnemyKit.Fin(b, 0f, 0.09f, -0.6f, 0.34f, 0.2f, 0.34f, 25f, 0.035f, Skin, tipColor: accent);
        // The canopy's centre lies near the hull's upper surface, so its lower half is buried. The
        // reset keeps this shift from moving later shapes.
        b.Place(new Vector3(0, 0.18f, -0.02f), Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3(0.1f, 0.1f, 0.22f), 3, 8, EnemyKit.Glass);
        b.ResetPlacement();
        for (int side = -1; side <= 1; side += 2)
        {
            EnemyKit.RingMark(b, new Vector3(side * 0.78f, -0.04f, 0.04f), 0.13f, EnemyKit.Black, accent);
            EnemyKit.Barrel(b, new Vector3(side * 0.42f, -0.1f, 0.36f), 0.22f, 0.024f);
        }
        d.Spinner("Prop", EnemyKit.Propeller(0.44f, 3, 0.08f, EnemyKit.Gunmetal, accent, 0.08f), new Vector3(0, 0, 0.63f), Vector3.UnitZ, 1900f);
        // Same x and y as the wing barrels at side * 0.42, so shots leave from the guns.
        d.Muzzle(new Vector3(-0.42f, -0.1f, 0.38f));
        d.Muzzle(new Vector3(0.42f, -0.1f, 0.38f));
        d.Trail(EnemyKit.WingTip(-1, 0.14f, 1.15f, -0.12f, 0.26f, 0.3f, 2f, 7f));
        d.Trail(EnemyKit.WingTip(1, 0.14f, 1.15f, -0.12f, 0.26f, 0.3f, 2f, 7f));
        return d.Build(1.1f, 0.95f, 1.3f);
    }
}
