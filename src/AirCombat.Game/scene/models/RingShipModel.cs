using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// A glowing core inside a turning ring on spokes. Variant 0: one ring; 1: a second, tilted
/// ring crossing the first, like a gyroscope.
/// </summary>
internal static class RingShipModel
{
    public static void Build(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        float R = 1.0f * m.S;
        float core = 0.36f * m.G;

        // Core: a lens of hull plates with a glass dome and a glowing belly.
        ModelKit.RevolvedBand(b, -0.2f * m.G, 0f, -0.05f * m.G, core, 10, p.secondary, Paint.Shade(p.secondary, 0.8f));
        ModelKit.RevolvedBand(b, -0.05f * m.G, core, 0.06f * m.G, core, 10, p.primary, p.primaryDark);
        ModelKit.RevolvedBand(b, 0.06f * m.G, core, 0.12f * m.G, core * 0.6f, 10, p.primary, p.primary);
        b.Place(new Vector3(0, 0.1f * m.G, 0), Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3(core * 0.58f, 0.18f * m.G, core * 0.58f), 4, 10, p.canopy);
        b.ResetPlacement();
        d.lights.Place(new Vector3(0, -0.205f * m.G, 0), ModelKit.Axis(Vector3.UnitX, 180f), Vector3.One);
        d.lights.Disc(Vector3.Zero, 0.12f * m.G, 10, p.marking);
        d.lights.ResetPlacement();

        // The ring and its spokes turn together; studs make the turning visible.
        var ring = new MeshBuilder();
        ring.Torus(R, 0.09f * m.G, 20, 5, p.accent, Paint.Shade(p.accent, 0.7f));
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.Tau * k / 4 + MathF.PI / 4;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            ModelKit.Beam(ring, dir * (core * 0.95f), dir * (R - 0.05f), 0.05f, 0.03f, p.primary);
        }
        for (int k = 0; k < 8; k++)
        {
            float a = MathF.Tau * k / 8;
            ring.Place(new Vector3(MathF.Cos(a) * R, 0.08f * m.G, MathF.Sin(a) * R), ModelKit.Axis(Vector3.UnitY, -a / ModelKit.Deg), Vector3.One);
            ring.Box(Vector3.Zero, new Vector3(0.08f, 0.04f, 0.14f), k % 2 == 0 ? p.trim : p.marking);
        }
        ring.ResetPlacement();
        d.AddPart("Dome", ring, Vector3.Zero, PartKind.Dome, Vector3.UnitY, 90f);

        if (m.variant == 1)
        {
            var gyro = new MeshBuilder();
            gyro.Torus(R * 0.8f, 0.05f * m.G, 18, 4, p.trim, Paint.Shade(p.trim, 0.7f));
            d.AddPart("Ring_Outer", gyro, Vector3.Zero, ModelKit.Axis(Vector3.UnitZ, 90f), PartKind.Dome, Vector3.UnitY, -60f);
        }

        SaucerModel.Emitters(d, m, core + 0.05f, m.G);
        d.AddTrail(new Vector3(R, 0, 0));
        d.AddTrail(new Vector3(-R, 0, 0));
    }
}
