/*
 * Builds the four-engined transport in a single Build call. Hull, wings, nacelles and the crate go
 * into the draft's body, while the four propellers, one nose muzzle and two wing-tip trails are
 * registered on the draft before it produces the model. Shapes that need their own position are
 * wrapped in Place and ResetPlacement, since a placement stays in force for what follows.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>
/// The item carrier: a fat high-wing transport in olive drab with yellow-and-black hazard bands
/// and a cargo crate painted on its back, so it reads as the plane worth chasing.
/// </summary>
internal static class TransportModel
{
    private static readonly Color Skin = Color.Hex("#5a5e39");
    private static readonly Color Belly = Color.Hex("#777a5c");
    private static readonly Color Crate = Color.Hex("#b07a2c");

    private static readonly Vector4[] Stations =
    {
        new(-1.5f, 0.05f, 0.06f, 0.22f), new(-1.1f, 0.16f, 0.17f, 0.12f), new(-0.6f, 0.26f, 0.27f, 0.03f),
        new(0f, 0.3f, 0.3f, 0f), new(0.6f, 0.29f, 0.29f, 0f), new(1.0f, 0.22f, 0.22f, -0.02f), new(1.25f, 0.1f, 0.11f, -0.04f),
    };

    public static EnemyModel Build(string name, EnemyPaint paint)
    {
        var d = new EnemyDraft(name);
        var b = d.body;
        // Seven stations leave six gaps. The accent fills -0.6 to 0 and 0.6 to 1.0 with black from
        // 0 to 0.6 between them, which makes the hazard stripes round the fuselage.
        Span<Color> bands = stackalloc Color[] { default, default, paint.accent, EnemyKit.Black, paint.accent, default };
        EnemyKit.Hull(b, Stations, 10, Skin, Belly, bands);
        EnemyKit.Wings(b, 0.2f, 2.3f, 0.27f, 0.45f, 0.7f, 0.36f, 2f, 1f, 0.07f, Skin, Belly, paint.accent);
        EnemyKit.Wings(b, 0.05f, 0.8f, 0.22f, -1.2f, 0.4f, 0.24f, 10f, 0f, 0.04f, Skin, Belly);
        EnemyKit.Fin(b, 0f, 0.22f, -1.05f, 0.55f, 0.28f, 0.6f, 30f, 0.04f, Skin, tipColor: paint.accent);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < 2; k++)
            {
                // k 0 and 1 put the engines at 0.75 and 1.5 from the centre line. The hub's extra
                // 0.36 sets the propeller 0.01 ahead of the nacelle's front at 0.35.
                var eng = new Vector3(side * (0.75f + 0.75f * k), 0.2f, 0.35f);
                EnemyKit.Nacelle(b, eng, 0.35f, -0.45f, 0.14f, Belly);
                // Side and k together keep the names apart: PropL0, PropL1, PropR0, PropR1. The
                // inner brackets are required, as a bare colon would start a format specifier.
                d.Spinner($"Prop{(side < 0 ? "L" : "R")}{k}", EnemyKit.Propeller(0.36f, 3, 0.07f, EnemyKit.Gunmetal, paint.accent, 0.06f),
                    eng + new Vector3(0, 0, 0.36f), Vector3.UnitZ, side * 1500f);
            }
        }
        // The crate on its back: a box with a lighter lid and strapping.
        b.Place(new Vector3(0, 0.36f, -0.35f), Quaternion.Identity, Vector3.One);
        b.Box(Vector3.Zero, new Vector3(0.42f, 0.12f, 0.5f), Color.Hex("#d39a45"), Crate, Crate);
        // The crate's top is at 0.06 and the straps reach 0.075, and they overhang its sides by
        // 0.01, so no faces coincide and flicker.
        b.Box(new Vector3(0, 0.065f, 0), new Vector3(0.44f, 0.02f, 0.06f), EnemyKit.Black);
        b.Box(new Vector3(0, 0.065f, 0), new Vector3(0.06f, 0.02f, 0.52f), EnemyKit.Black);
        b.ResetPlacement();
        b.Place(new Vector3(0, 0.12f, 0.98f), Quaternion.Identity, Vector3.One);
        b.Box(Vector3.Zero, new Vector3(0.34f, 0.1f, 0.16f), EnemyKit.Glass);
        b.ResetPlacement();
        d.Muzzle(new Vector3(0, 0.05f, 1.3f));
        // Takes the main wing's numbers again, so a change to its span, height or sweep belongs
        // here too.
        d.Trail(EnemyKit.WingTip(-1, 0.2f, 2.3f, 0.27f, 0.45f, 0.36f, 2f, 1f));
        d.Trail(EnemyKit.WingTip(1, 0.2f, 2.3f, 0.27f, 0.45f, 0.36f, 2f, 1f));
        return d.Build(1.05f, 1.2f, 2.4f);
    }
}
