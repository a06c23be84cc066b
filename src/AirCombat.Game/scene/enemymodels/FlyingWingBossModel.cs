using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Enemies.Tuning;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>
/// The second boss: a black flying wing with dark red chevrons and pusher propellers, and a
/// hazard-striped mine bay at its trailing edge, from where it sows air mines behind itself.
/// Worn down, it loses its dorsal turret, then its left wing tip, then its right outer engine.
/// </summary>
internal static class FlyingWingBossModel
{
    private static readonly Color Skin = Color.Hex("#1f2023");
    private static readonly Color Belly = Color.Hex("#3a3c40");
    private static readonly Color Eye = Color.Hex("#ff3b2e");

    private static readonly Vector4[] Spine =
    {
        new(-1.1f, 0.1f, 0.06f, 0.05f), new(-0.6f, 0.34f, 0.16f, 0.05f), new(0.1f, 0.38f, 0.22f, 0.05f),
        new(0.7f, 0.26f, 0.16f, 0.02f), new(1.05f, 0.08f, 0.06f, 0f),
    };

    public static EnemyModel Build(string name, EnemyPaint paint)
    {
        var accent = EnemyKit.Shade(paint.accent, 0.7f);
        var d = new EnemyDraft(name);
        var b = d.body;
        EnemyKit.Hull(b, Spine, 10, Skin, Belly);
        // The wing: a swept inner panel and a swept outer panel with a sawtooth trailing edge.
        EnemyKit.Wings(b, 0.3f, 1.4f, 0.02f, 0.75f, 1.7f, 1.0f, 32f, 0f, 0.14f, Skin, Belly);
        var tip = d.Piece("LeftTip", 2, 0.2f);
        tip.stump = EnemyKit.Wings(b, tip.mesh, -1, 0.55f, 1.4f, 2.8f, 0.02f, 0.06f, 1.0f, 0.35f, 32f, 4f, 0.09f, Skin, Belly, accent);
        var engine = d.Piece("RightEngine", 3, 0.17f, new Vector3(1.5f, 0.02f, -1.0f));
        for (int side = -1; side <= 1; side += 2)
        {
            // Chevrons along each wing, pointing forward.
            for (int k = 0; k < 3; k++)
            {
                float x = side * (0.8f + 0.55f * k);
                float z = 0.35f - 0.55f * k * 0.62f;
                EnemyKit.Patch(b, new Vector3(x, 0.1f + 0.012f * k, z), 0.14f, 0.55f, accent, side * 58f);
            }
            for (int k = 0; k < 2; k++)
            {
                var hub = new Vector3(side * (0.75f + 0.75f * k), 0.02f, -0.88f - 0.46f * k);
                bool torn = side > 0 && k == 1;
                EnemyKit.Nacelle(torn ? engine.mesh : b, hub + new Vector3(0, 0, 0.35f), 0.3f, -0.35f, 0.13f, Belly);
                string prop = d.Spinner($"Prop{(side < 0 ? "L" : "R")}{k}", EnemyKit.Propeller(0.4f, 4, 0.07f, EnemyKit.Gunmetal, accent, 0.06f),
                    hub, Vector3.UnitZ, -side * 1500f);
                if (torn)
                    engine.spinners.Add(prop);
            }
            EnemyKit.Barrel(b, new Vector3(side * 0.35f, 0f, 1.0f), 0.35f, 0.04f);
            d.Muzzle(new Vector3(side * 0.35f, 0f, 1.05f));
            EnemyKit.Barrel(b, new Vector3(side * 1.0f, 0f, 0.55f), 0.3f, 0.035f);
            d.Muzzle(new Vector3(side * 1.0f, 0f, 0.6f));
        }
        // Mine bay doors, striped, at the trailing edge.
        for (int k = 0; k < 5; k++)
        {
            EnemyKit.Patch(b, new Vector3(-0.32f + 0.16f * k, 0.13f, -0.85f), 0.08f, 0.34f, k % 2 == 0 ? paint.accent : EnemyKit.Black);
            EnemyKit.Patch(b, new Vector3(-0.32f + 0.16f * k, -0.07f, -0.85f), 0.08f, 0.34f, k % 2 == 0 ? paint.accent : EnemyKit.Black);
        }
        // A red glowing cockpit slit.
        b.Place(new Vector3(0, 0.22f, 0.55f), Quaternion.Identity, Vector3.One);
        b.Box(Vector3.Zero, new Vector3(0.36f, 0.05f, 0.14f), Eye);
        b.ResetPlacement();
        var turret = d.Piece("Turret", 1, 0.15f, new Vector3(0, 0.24f, -0.25f));
        EnemyKit.Turret(turret.mesh, new Vector3(0, 0.26f, -0.25f), 0.14f, EnemyKit.DarkMetal);
        tip.trails.Add(d.Trail(EnemyKit.WingTip(-1, 1.4f, 2.8f, 0.02f, 0.06f, 0.35f, 32f, 4f)));
        d.Trail(EnemyKit.WingTip(1, 1.4f, 2.8f, 0.02f, 0.06f, 0.35f, 32f, 4f));
        return d.Build(1.8f, 0.9f, 2.9f);
    }
}
