/*
 * Assembles the heavy fighter's mesh and its attachment points in one pass through Build. The
 * draft is given its camouflage first, then its body collects the solid shapes. Propellers,
 * muzzles and trail points are registered on the draft itself, and d.Build closes the model. The
 * nose points along +Z, and mirrored parts come from a loop over side -1 and +1.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>The first tougher plane: a twin-engine heavy fighter in grey-green mottle with a red nose and twin fins.</summary>
internal static class HeavyFighterModel
{
    private static readonly Color Belly = Color.Hex("#7f8a86");

    private static readonly Vector4[] Stations =
    {
        new(-1.2f, 0.03f, 0.05f, 0.12f), new(-0.8f, 0.1f, 0.11f, 0.08f), new(-0.3f, 0.16f, 0.17f, 0.03f),
        new(0.3f, 0.18f, 0.19f, 0f), new(0.8f, 0.15f, 0.15f, -0.02f), new(1.1f, 0.08f, 0.08f, -0.03f),
    };

    public static EnemyModel Build(string name, EnemyPaint paint)
    {
        var accent = paint.accent;
        var d = new EnemyDraft(name)
        {
            camo = new Camo(new[] { Color.Hex("#7a8270"), Color.Hex("#3a4437"), Color.Hex("#66725c"), Color.Hex("#2c322b") }, new[] { Belly }, 0.4f),
        };
        var b = d.body;
        var top = Camo.Upper;
        // One band per gap between stations: six stations leave five gaps, so the accent lands on
        // the last, z 0.8 to 1.1, the nose. Adding a station means adding a band.
        Span<Color> bands = stackalloc Color[] { default, default, default, default, accent };
        EnemyKit.Hull(b, Stations, 8, top, Belly, bands);
        EnemyKit.Wings(b, 0.14f, 1.6f, -0.05f, 0.35f, 0.62f, 0.3f, 4f, 4f, 0.06f, top, Belly);
        // Tailplane with a fin at each end.
        EnemyKit.Wings(b, 0.02f, 0.55f, 0.1f, -0.85f, 0.3f, 0.22f, 6f, 0f, 0.035f, top, Belly);
        for (int side = -1; side <= 1; side += 2)
        {
            // x 0.55 is the tailplane's outer end, so the fins move with that span. The second
            // call has a negative height, which builds downwards, and its angle changes sign with
            // it.
            EnemyKit.Fin(b, side * 0.55f, 0f, -0.85f, 0.32f, 0.22f, 0.34f, 15f, 0.035f, top, tipColor: accent);
            EnemyKit.Fin(b, side * 0.55f, 0.2f, -0.85f, 0.32f, 0.22f, -0.22f, -15f, 0.035f, Belly);
            var eng = new Vector3(side * 0.62f, -0.04f, 0.25f);
            EnemyKit.Nacelle(b, eng, 0.4f, -0.55f, 0.15f, Belly);
            d.Spinner(side < 0 ? "PropL" : "PropR", EnemyKit.Propeller(0.38f, 3, 0.07f, EnemyKit.Gunmetal, accent, 0.065f), eng + new Vector3(0, 0, 0.41f), Vector3.UnitZ, side * 1900f);
            EnemyKit.CrossMark(b, new Vector3(side * 1.15f, 0.0f, 0.15f), 0.24f, Color.Hex("#e8e4d8"), EnemyKit.Black);
        }
        b.Place(new Vector3(0, 0.17f, 0.35f), Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3(0.1f, 0.1f, 0.34f), 3, 8, EnemyKit.Glass);
        b.ResetPlacement();
        // The barrels stand at x -0.075, -0.025, 0.025 and 0.075; the two muzzles at -0.05 and
        // 0.05 each serve the pair around them.
        for (int k = 0; k < 4; k++)
            EnemyKit.Barrel(b, new Vector3(-0.075f + 0.05f * k, 0.02f, 1.15f), 0.2f, 0.02f);
        d.Muzzle(new Vector3(-0.05f, 0.02f, 1.2f));
        d.Muzzle(new Vector3(0.05f, 0.02f, 1.2f));
        // These numbers repeat the main wing's call without its 0.62 and thickness; change both
        // together or the trails leave the tips.
        d.Trail(EnemyKit.WingTip(-1, 0.14f, 1.6f, -0.05f, 0.35f, 0.3f, 4f, 4f));
        d.Trail(EnemyKit.WingTip(1, 0.14f, 1.6f, -0.05f, 0.35f, 0.3f, 4f, 4f));
        return d.Build(1.2f, 1.05f, 1.8f);
    }
}
