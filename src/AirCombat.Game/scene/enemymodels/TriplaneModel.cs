/*
 * Builds the triplane from a hull, three stacked wings joined by struts, a tail and two guns above
 * the nose. Build sets the camouflage on the draft, adds the solid shapes to its body, then
 * registers the propeller, muzzles and trails and returns the finished model. Heights and spans of
 * the wings are repeated by the struts, markings and trail points, so those must move with them.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>The second ordinary plane: a stubby triplane in streaked olive and brown, red cowling.</summary>
internal static class TriplaneModel
{
    private static readonly Color Under = Color.Hex("#6f6a4c");
    private static readonly Color Pale = Color.Hex("#d8d2c0");

    private static readonly Vector4[] Stations =
    {
        new(-0.85f, 0.02f, 0.05f, 0.1f), new(-0.55f, 0.08f, 0.11f, 0.06f), new(-0.2f, 0.15f, 0.16f, 0.02f),
        new(0.2f, 0.17f, 0.18f, 0f), new(0.48f, 0.17f, 0.17f, 0f), new(0.66f, 0.14f, 0.14f, 0f),
    };

    public static EnemyModel Build(string name, EnemyPaint paint)
    {
        var accent = paint.accent;
        var d = new EnemyDraft(name)
        {
            camo = new Camo(
                new[] { Color.Hex("#7d6b3c"), Color.Hex("#3b4424"), Color.Hex("#6b4f2c"), Color.Hex("#2a2c1c") },
                new[] { Under }, 0.3f),
        };
        var b = d.body;
        var top = Camo.Upper;
        // Two accent bands instead of one: the cowling runs over the gaps 0.2 to 0.48 and 0.48 to
        // 0.66.
        Span<Color> bands = stackalloc Color[] { default, default, default, accent, accent };
        EnemyKit.Hull(b, Stations, 8, top, Under, bands);
        // Starts at x 0 because this wing passes above the fuselage; the two lower ones start at
        // its sides. Each wing sits 0.06 further back than the one above.
        EnemyKit.Wings(b, 0f, 0.95f, 0.46f, 0.36f, 0.3f, 0.3f, 0f, 0f, 0.04f, top, Under);
        EnemyKit.Wings(b, 0.16f, 0.9f, 0.17f, 0.3f, 0.3f, 0.3f, 0f, 0f, 0.04f, top, Under);
        EnemyKit.Wings(b, 0.12f, 0.85f, -0.13f, 0.24f, 0.3f, 0.3f, 0f, 0f, 0.04f, top, Under);
        for (int side = -1; side <= 1; side += 2)
        {
            // One beam runs from the lowest wing at y -0.13 to the top one at 0.46, leaning
            // forward to follow their stagger.
            EnemyKit.Beam(b, new Vector3(side * 0.55f, -0.13f, 0.12f), new Vector3(side * 0.55f, 0.46f, 0.2f), 0.05f, Under);
            // At 0.485 the mark lies just above the surface of the top wing, which is 0.04 thick
            // around y 0.46.
            EnemyKit.CrossMark(b, new Vector3(side * 0.72f, 0.485f, 0.2f), 0.22f, Pale, EnemyKit.Black);
        }
        EnemyKit.Wings(b, 0.02f, 0.36f, 0.08f, -0.52f, 0.26f, 0.2f, 10f, 0f, 0.03f, top, Under);
        EnemyKit.Fin(b, 0f, 0.1f, -0.52f, 0.28f, 0.2f, 0.26f, 25f, 0.03f, Pale);
        EnemyKit.Barrel(b, new Vector3(-0.06f, 0.22f, 0.58f), 0.3f, 0.022f);
        EnemyKit.Barrel(b, new Vector3(0.06f, 0.22f, 0.58f), 0.3f, 0.022f);
        d.Spinner("Prop", EnemyKit.Propeller(0.38f, 2, 0.08f, Color.Hex("#6b4424"), accent, 0.07f), new Vector3(0, 0, 0.67f), Vector3.UnitZ, 1600f);
        d.Muzzle(new Vector3(-0.06f, 0.22f, 0.62f));
        d.Muzzle(new Vector3(0.06f, 0.22f, 0.62f));
        // Typed in directly from the top wing's span 0.95 and height 0.46.
        d.Trail(new Vector3(-0.95f, 0.46f, 0.2f));
        d.Trail(new Vector3(0.95f, 0.46f, 0.2f));
        return d.Build(1.15f, 0.95f, 1.2f);
    }
}
