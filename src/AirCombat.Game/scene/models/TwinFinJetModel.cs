/*
 * Builds a twin-engine jet into a ModelDraft. Build lofts the flat body from its stations, adds an
 * intake box and a nozzle per side, then the wing, tail surfaces, canopy, decals and weapons. The
 * main WingPlan is shared by the wing decals, the chevron stripes, pods, missiles, sub guns and
 * trails, so changing it moves them together. Intakes, fins and side insignia are placed by their
 * own numbers and have to be kept in step by hand.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Modern twin-engine air-superiority fighters: wide flat body, side intakes, canted twin fins,
/// two flames. Variant 0: conventional tailplanes; 1: canards up front and more cant on the fins.
/// </summary>
internal static class TwinFinJetModel
{
    /// <summary>
    /// Stations run from tail to nose. The last one has zero width and height, which closes the
    /// nose to a point.
    /// </summary>
    private static readonly Vector4[] Body =
    {
        new(-0.85f, 0.2f, 0.07f, 0.02f), new(-0.4f, 0.24f, 0.1f, 0.02f), new(0.1f, 0.2f, 0.12f, 0.01f),
        new(0.45f, 0.11f, 0.12f, 0.0f), new(0.8f, 0.075f, 0.08f, -0.01f), new(1.15f, 0.0f, 0.0f, -0.02f),
    };

    public static void Build(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        bool canards = m.variant == 1;
        Fuselage.Build(b, m, Body, 10, p.primary, p.secondary, Fuselage.Bands(5, (4, p.accent)));

        // Intake boxes under the wing roots, raked open at the front.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 0.17f * m.G;
            b.Place(new Vector3(x, -0.05f * m.G, -0.05f * m.L), Quaternion.Identity, Vector3.One);
            b.Box(Vector3.Zero, new Vector3(0.13f * m.G, 0.14f * m.G, 0.75f * m.L), p.primary, p.primary, p.secondary);
            b.ResetPlacement();
            // A dark plate that makes the box look open. The box is centred at -0.05 L and 0.75 L
            // long, so its front face is at -0.05 + 0.375 = 0.325 L, and the plate sits 0.002
            // ahead of it to stay visible. The quarter turn makes its thin Y side face forward,
            // leaving a rim of 0.01 G around it.
            b.Place(new Vector3(x, -0.05f * m.G, 0.325f * m.L + 0.002f), ModelKit.Axis(Vector3.UnitX, 90f), Vector3.One);
            b.Box(Vector3.Zero, new Vector3(0.11f * m.G, 0.001f, 0.12f * m.G), Paint.Exhaust);
            b.ResetPlacement();
            JetKit.Nozzle(d, new Vector3(side * 0.11f * m.G, 0.0f, -0.88f * m.L), 0.075f * m.G, 0.5f, side < 0 ? 0 : 1);
        }

        var wing = new WingPlan(0.2f * m.G, 1.1f * m.S, 0.0f, 0.3f * m.L, 0.85f * m.L, 0.22f, m.Sweep(42f), -1.5f, 0.04f);
        ModelKit.Wing(b, wing, p.primary, p.secondary, null, roundTip: false);
        Insignia.OnWing(b, m, wing, 0.6f, 0.11f);
        if (m.look.marking is MarkingStyle.Chevron)
        {
            // The stripe ends are lifted 0.004 off the top skin so that the two surfaces do not
            // coincide, and SkinRotation tilts the stripe to the wing's dihedral.
            for (int side = -1; side <= 1; side += 2)
                ModelKit.Stripe(b, wing.TopPoint(side, 0.02f, 0.03f) + new Vector3(0, 0.004f, 0), wing.TopPoint(side, 1f, 0.1f) + new Vector3(0, 0.004f, 0), 0.04f, wing.SkinRotation(side), p.marking);
        }
        // The wing root ends at 0.3 L - 0.85 L = -0.55 L, so the tailplane root starts 0.05 L
        // behind it.
        var stab = new WingPlan(0.22f * m.G, 0.55f * m.T, -0.01f, -0.6f * m.L, 0.32f * m.T, 0.12f * m.T, 40f, 0f, 0.03f);
        ModelKit.Wing(b, stab, p.primary, p.secondary, null, roundTip: false);
        // Canards come in addition to the tailplanes, which both variants have.
        if (canards)
        {
            var can = new WingPlan(0.1f * m.G, 0.38f * m.S, 0.05f * m.G, 0.6f * m.L, 0.22f, 0.07f, 45f, 0f, 0.025f);
            ModelKit.Wing(b, can, p.primary, p.secondary, null, roundTip: false);
        }

        float cant = canards ? 22f : 14f;
        for (int side = -1; side <= 1; side += 2)
        {
            ModelKit.Fin(b, side * 0.17f * m.G, 0.08f * m.G, -0.35f * m.L, 0.42f * m.T, 0.16f * m.T, 0.4f * m.T, 42f, cant, 0.03f, p.primary,
                m.look.marking == MarkingStyle.Band ? p.marking : p.primary);
        }

        JetKit.Canopy(b, new Vector3(0, 0.12f * m.G, 0.48f * m.L), new Vector3(0.075f * m.G, 0.09f * m.G, 0.24f), p.canopy, p.canopyFrame);
        // The decal belongs on the intake box, not the body: the box's outer wall is at 0.17 G +
        // 0.065 G = 0.235 G, and 0.24 G puts the decal just outside it. Widening or moving the
        // intakes means changing this too.
        Insignia.OnSide(b, m, new Vector3(0.24f * m.G, -0.05f * m.G, -0.2f * m.L), 0.065f);

        if (m.rockets)
        {
            JetKit.WingPods(b, wing, p.secondary);
            Span<Vector3> mouths = stackalloc Vector3[] { JetKit.PodMouth(wing) };
            Mounts.Main(d, m.muzzles, null, mouths, 0f, 0f);
        }
        else
        {
            // The internal cannon sits in the right wing root.
            Span<Vector3> pairs = stackalloc Vector3[] { new(0.2f * m.G, 0.03f, 0.3f * m.L), new(0.12f * m.G, -0.12f * m.G, 0.33f * m.L) };
            Mounts.Main(d, m.muzzles, new Vector3(0.2f * m.G, 0.04f, 0.32f * m.L), pairs, 0.06f, 0.013f);
        }
        if (m.missiles)
            JetKit.WingMissiles(b, wing, 2, true);
        Span<Vector3> subs = stackalloc Vector3[] { MonoplaneModel.Muzzle(wing, 0.9f) };
        Mounts.Sub(d, m.subMuzzles, subs, 0.08f, 0.012f);
        d.AddTrail(wing.Tip(1));
        d.AddTrail(wing.Tip(-1));
    }
}
