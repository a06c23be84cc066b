/*
 * Builds two straight-winged jets in one method, with variant 1 selecting the twin-boom layout and
 * any other value the tip-tank one. The wing plan is made before the branch because the intakes,
 * booms and tip tanks take their positions from it. Each branch adds its own hull, intakes, nozzle
 * and tail; the wing mesh, canopy, guns, stores and trails that follow are shared, with small
 * adjustments for the layout.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// First-generation jets with straight wings. Variant 0: nose intake, tip tanks and a
/// conventional tail; 1: short pod with twin tail booms joined by the tailplane.
/// </summary>
internal static class StraightJetModel
{
    /// <summary>
    /// Each row is one hull section, listed from tail to nose: X is the station along the length, Y
    /// the half-width and W the height of the centre, as the flank marking below reads them. The
    /// end stations match the nozzle at -1.0 * L and the intake at 0.95 * L, so move them together.
    /// </summary>
    private static readonly Vector4[] Cigar =
    {
        new(-1.0f, 0.07f, 0.075f, 0.02f), new(-0.6f, 0.11f, 0.12f, 0.02f), new(-0.1f, 0.14f, 0.15f, 0.0f),
        new(0.45f, 0.135f, 0.14f, -0.01f), new(0.85f, 0.1f, 0.1f, -0.02f), new(0.95f, 0.095f, 0.095f, -0.02f),
    };

    /// <summary>
    /// The pod's tail station matches its nozzle at -0.45 * L. Its front narrows almost to a point
    /// because the intakes sit in the wing roots.
    /// </summary>
    private static readonly Vector4[] Pod =
    {
        new(-0.45f, 0.08f, 0.08f, 0.03f), new(-0.2f, 0.16f, 0.16f, 0.02f), new(0.3f, 0.16f, 0.16f, 0.0f),
        new(0.7f, 0.11f, 0.1f, -0.02f), new(0.9f, 0.04f, 0.04f, -0.03f),
    };

    public static void Build(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        bool twinBoom = m.variant == 1;
        var band = m.look.marking == MarkingStyle.Band ? p.marking : Color.clear;
        var wing = new WingPlan(0.1f * m.G, 1.15f * m.S, -0.02f * m.G, (twinBoom ? 0.25f : 0.3f) * m.L, 0.6f, 0.32f, m.Sweep(5f), 3f, 0.05f);
        if (twinBoom)
        {
            // The band count is one less than the number of hull rows: 4 for the pod's five, 5 for
            // the cigar's six. Adding a row means raising it.
            Fuselage.Build(b, m, Pod, 8, p.primary, p.secondary, Fuselage.Bands(4, (3, p.accent)));
            // Intakes in the wing roots.
            for (int side = -1; side <= 1; side += 2)
                JetKit.NoseIntake(b, new Vector3(side * 0.16f * m.G, -0.02f, wing.rootLeadZ + 0.01f), 0.055f, p.accent);
            JetKit.Nozzle(d, new Vector3(0, 0.03f, -0.45f * m.L), 0.075f, 0.45f, 0);
            float bx = 0.42f * m.S;
            for (int side = -1; side <= 1; side += 2)
            {
                // The boom starts 0.1 behind the leading edge at the wing's own height there, so
                // its front end is rooted in the wing.
                ModelKit.Rod(b, new Vector3(side * bx, wing.Y(bx), wing.LeadZ(bx) - 0.1f), new Vector3(side * bx, 0.04f, -1.05f * m.L), 0.035f, 6, p.primary);
                ModelKit.Fin(b, side * bx, 0.04f, -0.82f * m.L, 0.28f * m.T, 0.16f * m.T, 0.28f * m.T, 30f, 0, 0.03f, p.primary,
                    m.look.marking == MarkingStyle.Band ? p.marking : null);
            }
            // The half-span is bx, the same offset as the booms and fins, so the tailplane ends
            // exactly at them. Its tips are left square for that reason.
            var stab = new WingPlan(0f, bx, 0.18f * m.T, -0.82f * m.L, 0.22f * m.T, 0.22f * m.T, 0f, 0f, 0.03f);
            ModelKit.Wing(b, stab, p.primary, p.secondary, null, roundTip: false);
        }
        else
        {
            Fuselage.Build(b, m, Cigar, 10, p.primary, p.secondary, Fuselage.Bands(5, (1, band), (4, p.accent)));
            JetKit.NoseIntake(b, new Vector3(0, -0.02f * m.G, 0.95f * m.L), 0.095f * m.G, p.accent);
            JetKit.Nozzle(d, new Vector3(0, 0.02f * m.G, -1.0f * m.L), 0.07f * m.G, 0.5f, 0);
            float tailZ = -0.72f * m.L;
            var stab = new WingPlan(0.04f, 0.44f * m.T, 0.05f * m.G, tailZ, 0.26f * m.T, 0.14f * m.T, 12f, 4f, 0.03f);
            ModelKit.Wing(b, stab, p.primary, p.secondary);
            ModelKit.Fin(b, 0, 0.1f * m.G, tailZ + 0.06f, 0.4f * m.T, 0.18f * m.T, 0.38f * m.T, 38f, 0, 0.03f, p.primary,
                m.look.marking == MarkingStyle.Band ? p.marking : null);
            // Tip tanks.
            for (int side = -1; side <= 1; side += 2)
            {
                // Taking the tip from the plan keeps the tanks attached when the span or sweep
                // changes.
                var tip = wing.Tip(side);
                b.Place(tip + new Vector3(side * 0.02f, 0, 0.05f), Quaternion.Identity, Vector3.One);
                b.Ellipsoid(new Vector3(0.05f, 0.05f, 0.32f), 3, 8, p.accent);
                b.ResetPlacement();
            }
        }
        ModelKit.Wing(b, wing, p.primary, p.secondary, p.primary, roundTip: !twinBoom);
        Insignia.OnWing(b, m, wing, 0.68f, 0.12f);
        JetKit.Canopy(b, new Vector3(0, 0.13f * m.G, (twinBoom ? 0.35f : 0.45f) * m.L), new Vector3(0.08f * m.G, 0.09f * m.G, 0.22f), p.canopy, p.canopyFrame);
        if (!twinBoom)
        {
            // Samples the hull at the marking's own station so that it sits on the skin. The pod
            // has no flank to mark here, as its hull ends at this station.
            var flank = Fuselage.At(m, Cigar, -0.45f * m.L);
            Insignia.OnSide(b, m, new Vector3(flank.Y, flank.W, -0.45f * m.L), 0.075f);
        }

        // Nose guns beside the intake, then wing-root guns.
        float noseZ = twinBoom ? 0.78f * m.L : 0.88f * m.L;
        // Pairs are filled in list order, so the wing roots come last: four muzzles use the two
        // nose pairs, five add the centre mount, and six leave the centre out and reach the wing
        // roots.
        Span<Vector3> pairs = stackalloc Vector3[] { new(0.08f * m.G, 0.06f * m.G, noseZ - 0.05f), new(0.1f * m.G, -0.06f * m.G, noseZ - 0.1f), MonoplaneModel.Muzzle(wing, 0.15f) };
        Mounts.Main(d, m.muzzles, new Vector3(0, 0.07f * m.G, noseZ), pairs, 0.12f, 0.014f);
        Span<Vector3> subs = stackalloc Vector3[] { MonoplaneModel.Muzzle(wing, 0.6f) };
        Mounts.Sub(d, m.subMuzzles, subs, 0.12f, 0.012f);
        // Missiles take precedence: a plane with both missiles and rockets shows only the
        // missiles.
        if (m.missiles)
            JetKit.WingMissiles(b, wing, 1, false);
        else if (m.rockets)
            JetKit.WingPods(b, wing, p.secondary);
        d.AddTrail(wing.Tip(1));
        d.AddTrail(wing.Tip(-1));
    }
}
