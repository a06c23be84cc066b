/*
 * Draws a single-propeller enemy into an EnemyDraft and returns it as a finished EnemyModel.
 * EnemyModelLibrary calls Build and keeps the result under its name and paint. Positions are
 * written in model units with the nose at +Z. The closing d.Build turns the collected mesh and
 * points into the model, so it has to come after the drawing.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>The first ordinary plane: a blood-red biplane with black crosses on its upper wing.</summary>
internal static class BiplaneEnemyModel
{
    private static readonly Color Cowl = Color.Hex("#4a4d52");
    private static readonly Color Pale = Color.Hex("#d8d2c0");

    private static readonly Vector4[] Stations =
    {
        new(-0.95f, 0.02f, 0.05f, 0.1f), new(-0.6f, 0.08f, 0.1f, 0.06f), new(-0.25f, 0.14f, 0.15f, 0.03f),
        new(0.2f, 0.16f, 0.17f, 0f), new(0.52f, 0.16f, 0.16f, 0f), new(0.72f, 0.13f, 0.13f, 0f),
    };

    public static EnemyModel Build(string name, EnemyPaint paint)
    {
        // Both skin tones scale the accent's red, green and blue and keep its alpha, so another
        // paint recolours the airframe but not the cowling or crosses.
        var skin = EnemyKit.Shade(paint.accent, 0.66f);
        var under = EnemyKit.Shade(paint.accent, 0.45f);
        var d = new EnemyDraft(name);
        var b = d.body;
        // One entry per gap between stations, five for six, so a new station needs a new band; the
        // Cowl pair spans z 0.2 to 0.72.
        Span<Color> bands = stackalloc Color[] { default, default, default, Cowl, Cowl };
        EnemyKit.Hull(b, Stations, 8, skin, under, bands);
        // Upper and lower wings with their struts.
        EnemyKit.Wings(b, 0f, 1.15f, 0.38f, 0.42f, 0.42f, 0.4f, 0f, 1.5f, 0.045f, skin, under);
        EnemyKit.Wings(b, 0.12f, 1.05f, -0.12f, 0.36f, 0.38f, 0.36f, 0f, 3f, 0.045f, skin, under);
        for (int side = -1; side <= 1; side += 2)
        {
            // Strut ends are typed in, not taken from the wings: moving either wing means moving
            // them too.
            EnemyKit.Beam(b, new Vector3(side * 0.75f, -0.1f, 0.22f), new Vector3(side * 0.75f, 0.38f, 0.24f), 0.03f, under);
            EnemyKit.Beam(b, new Vector3(side * 0.75f, -0.1f, 0.04f), new Vector3(side * 0.75f, 0.38f, 0.06f), 0.03f, under);
            EnemyKit.Beam(b, new Vector3(side * 0.12f, 0.15f, 0.3f), new Vector3(side * 0.1f, 0.38f, 0.3f), 0.025f, EnemyKit.DarkMetal);
            EnemyKit.CrossMark(b, new Vector3(side * 0.8f, 0.41f, 0.2f), 0.26f, Pale, EnemyKit.Black);
        }
        EnemyKit.Wings(b, 0.02f, 0.38f, 0.06f, -0.62f, 0.24f, 0.2f, 6f, 0f, 0.03f, skin, under);
        EnemyKit.Fin(b, 0f, 0.08f, -0.6f, 0.3f, 0.22f, 0.3f, 20f, 0.03f, skin, tipColor: Pale);
        EnemyKit.Barrel(b, new Vector3(-0.06f, 0.2f, 0.62f), 0.32f, 0.022f);
        EnemyKit.Barrel(b, new Vector3(0.06f, 0.2f, 0.62f), 0.32f, 0.022f);
        d.Spinner("Prop", EnemyKit.Propeller(0.4f, 2, 0.08f, Color.Hex("#6b4424"), Cowl, 0.06f), new Vector3(0, 0, 0.73f), Vector3.UnitZ, 1600f);
        d.Muzzle(new Vector3(-0.06f, 0.2f, 0.66f));
        d.Muzzle(new Vector3(0.06f, 0.2f, 0.66f));
        // Matches the upper wing's tip by hand: y is 0.38 + 1.15 * tan(1.5°), about 0.41, and z is
        // 0.42 less half the 0.4 tip chord, 0.22.
        d.Trail(new Vector3(-1.15f, 0.41f, 0.22f));
        d.Trail(new Vector3(1.15f, 0.41f, 0.22f));
        return d.Build(1.1f, 0.9f, 1.3f);
    }
}
