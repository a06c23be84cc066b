using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>
/// The first boss: a huge four-engine heavy bomber in dark grey with red bands and tail, bristling
/// with twin-gun turrets on its back, belly, nose and tail. Worn down, it loses its left outer
/// engine, then its right outer wing with the engine on it, then its tail fin and rear turret.
/// </summary>
internal static class BomberBossModel
{
    private static readonly Color Skin = Color.Hex("#363a40");
    private static readonly Color Belly = Color.Hex("#5b6068");

    private static readonly Vector4[] Stations =
    {
        new(-1.75f, 0.06f, 0.08f, 0.12f), new(-1.3f, 0.18f, 0.2f, 0.08f), new(-0.6f, 0.3f, 0.32f, 0.02f),
        new(0.2f, 0.34f, 0.36f, 0f), new(0.9f, 0.3f, 0.32f, -0.02f), new(1.35f, 0.22f, 0.24f, -0.04f), new(1.6f, 0.1f, 0.12f, -0.05f),
    };

    public static EnemyModel Build(string name, EnemyPaint paint)
    {
        var accent = paint.accent;
        var d = new EnemyDraft(name);
        var b = d.body;
        Span<Color> bands = stackalloc Color[] { accent, default, default, accent, default, default };
        EnemyKit.Hull(b, Stations, 12, Skin, Belly, bands);
        // The right wing breaks between its engines, taking the outer one with it.
        var wing = d.Piece("RightWing", 2, 0.3f);
        wing.stump = EnemyKit.Wings(b, wing.mesh, 1, 0.47f, 0.25f, 2.6f, -0.02f, 0.55f, 0.9f, 0.38f, 4f, 3f, 0.08f, Skin, Belly, accent);
        EnemyKit.Wings(b, 0.06f, 0.95f, 0.12f, -1.35f, 0.45f, 0.26f, 10f, 2f, 0.05f, Skin, Belly);
        var tail = d.Piece("TailFin", 3, 0.22f, new Vector3(0f, 0.2f, -1.5f));
        EnemyKit.Fin(tail.mesh, 0f, 0.15f, -1.2f, 0.6f, 0.3f, 0.75f, 32f, 0.05f, accent, tipColor: EnemyKit.Black);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < 2; k++)
            {
                var eng = new Vector3(side * (0.85f + 0.8f * k), -0.03f, 0.5f - 0.05f * k);
                var into = b;
                PieceDraft? carrier = null;
                if (k == 1)
                {
                    carrier = side < 0 ? d.Piece("LeftEngine", 1, 0.2f, eng) : wing;
                    into = carrier.mesh;
                }
                EnemyKit.Nacelle(into, eng, 0.42f, -0.6f, 0.17f, Belly);
                string prop = d.Spinner($"Prop{(side < 0 ? "L" : "R")}{k}", EnemyKit.Propeller(0.42f, 4, 0.07f, EnemyKit.Gunmetal, accent, 0.07f),
                    eng + new Vector3(0, 0, 0.43f), Vector3.UnitZ, side * 1400f);
                carrier?.spinners.Add(prop);
            }
            EnemyKit.RingMark(side < 0 ? b : wing.mesh, new Vector3(side * 1.9f, 0.06f, 0.2f), 0.26f, EnemyKit.Black, accent);
            // Waist guns and the twin guns in the wing roots fire forward.
            EnemyKit.Barrel(b, new Vector3(side * 0.42f, -0.05f, 0.9f), 0.35f, 0.035f);
            d.Muzzle(new Vector3(side * 0.42f, -0.05f, 0.95f));
            EnemyKit.Barrel(b, new Vector3(side * 1.25f, -0.06f, 0.6f), 0.3f, 0.03f);
            d.Muzzle(new Vector3(side * 1.25f, -0.06f, 0.64f));
        }
        // Glazed nose, cockpit and the four turrets.
        b.Place(new Vector3(0, -0.02f, 1.55f), Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3(0.13f, 0.13f, 0.16f), 3, 8, EnemyKit.Glass);
        b.ResetPlacement();
        b.Place(new Vector3(0, 0.28f, 1.05f), Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3(0.16f, 0.1f, 0.3f), 3, 8, EnemyKit.Glass);
        b.ResetPlacement();
        EnemyKit.Turret(b, new Vector3(0, 0.36f, 0.55f), 0.14f, EnemyKit.DarkMetal);
        var turret = d.Piece("RearTurret", 3, 0.14f, new Vector3(0, 0.3f, -0.55f));
        EnemyKit.Turret(turret.mesh, new Vector3(0, 0.3f, -0.55f), 0.13f, EnemyKit.DarkMetal);
        EnemyKit.Turret(b, new Vector3(0, -0.33f, 0.1f), 0.13f, EnemyKit.DarkMetal, below: true);
        EnemyKit.Turret(b, new Vector3(0, -0.08f, 1.38f), 0.1f, EnemyKit.DarkMetal, below: true);
        d.Trail(EnemyKit.WingTip(-1, 0.25f, 2.6f, -0.02f, 0.55f, 0.38f, 4f, 3f));
        wing.trails.Add(d.Trail(EnemyKit.WingTip(1, 0.25f, 2.6f, -0.02f, 0.55f, 0.38f, 4f, 3f)));
        return d.Build(2f, 1.1f, 2.8f);
    }
}
