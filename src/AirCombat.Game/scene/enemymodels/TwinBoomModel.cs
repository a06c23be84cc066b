/*
 * Builds the twin-boom fighter: a short central pod for cockpit and guns, and two booms that carry
 * the propellers and fins. Build sets the camouflage, shapes pod and wing, then makes both booms
 * in a mirrored loop and ties them together with the tailplane. Muzzles, propellers and trails are
 * registered on the draft, which then yields the model. The booms' distance from the centre, 0.7,
 * recurs in several calls that must agree.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>The later tougher plane: a twin-boom heavy fighter in desert camouflage with dark red spinners.</summary>
internal static class TwinBoomModel
{
    private static readonly Color Belly = Color.Hex("#a8a08a");

    private static readonly Vector4[] Pod =
    {
        new(-0.35f, 0.04f, 0.05f, 0.04f), new(-0.1f, 0.15f, 0.15f, 0.02f), new(0.4f, 0.17f, 0.17f, 0f),
        new(0.85f, 0.12f, 0.12f, -0.02f), new(1.05f, 0.05f, 0.05f, -0.03f),
    };

    /// <summary>
    /// Holds one boom around its own centre line; stations carry no sideways position, so Build
    /// places the loft at x -0.7 and 0.7.
    /// </summary>
    private static readonly Vector4[] Boom =
    {
        new(-1.35f, 0.05f, 0.06f, 0.04f), new(-0.9f, 0.08f, 0.09f, 0.02f), new(-0.2f, 0.12f, 0.13f, 0f),
        new(0.35f, 0.15f, 0.15f, 0f), new(0.7f, 0.13f, 0.13f, 0f),
    };

    public static EnemyModel Build(string name, EnemyPaint paint)
    {
        var accent = paint.accent;
        var d = new EnemyDraft(name)
        {
            camo = new Camo(new[] { Color.Hex("#d2aa6a"), Color.Hex("#8a6a3d"), Color.Hex("#c0965a"), Color.Hex("#5e4a30") }, new[] { Belly }, 0.45f),
        };
        var b = d.body;
        var top = Camo.Upper;
        EnemyKit.Hull(b, Pod, 8, top, Belly);
        EnemyKit.Wings(b, 0.1f, 1.75f, -0.02f, 0.35f, 0.6f, 0.28f, 3f, 3f, 0.06f, top, Belly);
        // Four bands for the boom's five stations, with the accent on the front gap, 0.35 to 0.7.
        // Allocated before the loop because stackalloc memory is freed when the method returns,
        // not after each pass.
        Span<Color> bands = stackalloc Color[] { default, default, default, accent };
        for (int side = -1; side <= 1; side += 2)
        {
            b.Place(new Vector3(side * 0.7f, 0f, 0f), Quaternion.Identity, Vector3.One);
            b.Loft(Boom, 8, top, Belly, bands);
            b.ResetPlacement();
            EnemyKit.Fin(b, side * 0.7f, 0.08f, -1.05f, 0.3f, 0.18f, 0.34f, 25f, 0.035f, top, tipColor: accent);
            // The hub sits 0.01 ahead of the boom's front station at 0.7, and the sign of side
            // makes the two propellers turn opposite ways.
            d.Spinner(side < 0 ? "PropL" : "PropR", EnemyKit.Propeller(0.4f, 3, 0.07f, EnemyKit.Gunmetal, accent, 0.075f),
                new Vector3(side * 0.7f, 0f, 0.71f), Vector3.UnitZ, side * 1900f);
            EnemyKit.CrossMark(b, new Vector3(side * 1.3f, 0.02f, 0.12f), 0.24f, Color.Hex("#efe8d4"), EnemyKit.Black);
        }
        // The tailplane joins the booms.
        b.Place(new Vector3(0, 0.05f, -1.1f), Quaternion.Identity, Vector3.One);
        // The width 1.4 is twice 0.7, so the ends reach the booms' centre lines; at z -1.1 it
        // meets the fins.
        b.Box(Vector3.Zero, new Vector3(1.4f, 0.035f, 0.22f), top, Belly, Belly);
        b.ResetPlacement();
        b.Place(new Vector3(0, 0.15f, 0.45f), Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3(0.11f, 0.11f, 0.3f), 3, 8, EnemyKit.Glass);
        b.ResetPlacement();
        // Three barrels at x -0.06, 0 and 0.06; the muzzles below belong to the outer two.
        for (int k = 0; k < 3; k++)
            EnemyKit.Barrel(b, new Vector3(-0.06f + 0.06f * k, 0.01f, 1.1f), 0.22f, 0.02f);
        d.Muzzle(new Vector3(-0.06f, 0.01f, 1.14f));
        d.Muzzle(new Vector3(0.06f, 0.01f, 1.14f));
        d.Trail(EnemyKit.WingTip(-1, 0.1f, 1.75f, -0.02f, 0.35f, 0.28f, 3f, 3f));
        d.Trail(EnemyKit.WingTip(1, 0.1f, 1.75f, -0.02f, 0.35f, 0.28f, 3f, 3f));
        return d.Build(1.2f, 1.05f, 1.9f);
    }
}
