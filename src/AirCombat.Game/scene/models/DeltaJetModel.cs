/*
 * Fills a draft with a tailless delta jet, with canards added for variant 1. The fuselage table
 * fixes where the nozzle and flank insignia go, and the single wing plan supplies the positions
 * for insignia, stripes, stores, secondary guns and trails. Main muzzles come either from rocket
 * pods under the wing or from guns around the body, never both. Missiles are decided separately
 * and can hang beside either choice.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Tailless delta-wing jets with a pointed radome and side intakes. Variant 0: pure delta;
/// 1: with canard foreplanes near the cockpit.
/// </summary>
internal static class DeltaJetModel
{
    /// <summary>
    /// The last station has no width or height, which closes the nose to a point. The first one
    /// must agree with the nozzle placed in Build.
    /// </summary>
    private static readonly Vector4[] Body =
    {
        new(-1.0f, 0.085f, 0.09f, 0.02f), new(-0.6f, 0.12f, 0.13f, 0.02f), new(-0.1f, 0.13f, 0.15f, 0.0f),
        new(0.4f, 0.11f, 0.13f, 0.0f), new(0.75f, 0.075f, 0.085f, -0.01f), new(1.1f, 0.0f, 0.0f, -0.02f),
    };

    public static void Build(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        bool canards = m.variant == 1;
        var band = m.look.marking == MarkingStyle.Band ? p.marking : Color.clear;
        // Six stations leave five segments, hence the 5. Segment 4 takes the accent colour on
        // every look, while segment 1 is coloured only for band markings.
        Fuselage.Build(b, m, Body, 10, p.primary, p.secondary, Fuselage.Bands(5, (1, band), (4, p.accent)));
        // Repeats the tail station's values (z -1.0, width 0.085, height 0.02), so the nozzle
        // meets the end of the body.
        JetKit.Nozzle(d, new Vector3(0, 0.02f * m.G, -1.0f * m.L), 0.085f * m.G, 0.6f, 0);

        // Side intakes: boxes along the body, open at the front.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 0.15f * m.G;
            b.Place(new Vector3(x, -0.02f, 0.0f), Quaternion.Identity, Vector3.One);
            b.Box(new Vector3(0, 0, -0.05f * m.L), new Vector3(0.09f, 0.14f, 0.7f * m.L), p.primary, p.primary, p.secondary);
            b.ResetPlacement();
            // The intake box ends at -0.05 + 0.7 / 2 = 0.3 times m.L. The dark plate stands 0.002
            // in front so the two faces do not coincide, and the quarter turn about X makes the
            // flat plate face forward.
            b.Place(new Vector3(x, -0.02f, 0.3f * m.L + 0.002f), ModelKit.Axis(Vector3.UnitX, 90f), Vector3.One);
            b.Box(Vector3.Zero, new Vector3(0.07f, 0.001f, 0.11f), Paint.Exhaust);
            b.ResetPlacement();
        }

        float sweep = m.Sweep(58f);
        // The root runs from 0.5 back to 0.5 - 1.4 = -0.9 times m.L, ending just short of the tail
        // at -1.0.
        var wing = new WingPlan(0.12f * m.G, 1.05f * m.S, -0.03f * m.G, 0.5f * m.L, 1.4f * m.L, 0.12f, sweep, -1f, 0.045f);
        ModelKit.Wing(b, wing, p.primary, p.secondary, null, roundTip: false);
        Insignia.OnWing(b, m, wing, 0.45f, 0.13f);
        if (m.look.marking is MarkingStyle.Chevron or MarkingStyle.Band)
        {
            // Coloured leading edges help the delta read from the side.
            for (int side = -1; side <= 1; side += 2)
                ModelKit.Stripe(b, wing.TopPoint(side, 0.05f, 0.04f) + new Vector3(0, 0.004f, 0), wing.TopPoint(side, 1f, 0.2f) + new Vector3(0, 0.004f, 0), 0.05f, wing.SkinRotation(side), p.marking);
        }
        if (canards)
        {
            // Set 0.07 times m.G above the main wing, because its root reaches back over the
            // delta's leading edge.
            var can = new WingPlan(0.1f * m.G, 0.4f * m.S, 0.04f * m.G, 0.55f * m.L, 0.28f, 0.08f, 50f, 4f, 0.03f);
            ModelKit.Wing(b, can, p.primary, p.secondary, null, roundTip: false);
        }

        ModelKit.Fin(b, 0, 0.12f * m.G, -0.3f * m.L, 0.75f * m.T, 0.14f * m.T, 0.5f * m.T, 52f, 0, 0.03f, p.primary,
            m.look.marking == MarkingStyle.Band ? p.marking : null);
        JetKit.Canopy(b, new Vector3(0, 0.12f * m.G, 0.42f * m.L), new Vector3(0.07f * m.G, 0.085f * m.G, 0.22f), p.canopy, p.canopyFrame);
        var flank = Fuselage.At(m, Body, -0.6f * m.L);
        Insignia.OnSide(b, m, new Vector3(flank.Y, flank.W, -0.6f * m.L), 0.07f);

        if (m.rockets)
        {
            JetKit.WingPods(b, wing, p.secondary);
            // The mouths come from the same wing plan as the pods just drawn, so rockets leave
            // from the pods.
            Span<Vector3> mouths = stackalloc Vector3[] { JetKit.PodMouth(wing) };
            Mounts.Main(d, m.muzzles, null, mouths, 0f, 0f);
        }
        else
        {
            // Right-hand gun positions, one above the other beside the intake; the next call also
            // offers a centre gun under the belly.
            Span<Vector3> pairs = stackalloc Vector3[] { new(0.2f * m.G, -0.06f, 0.22f * m.L), new(0.2f * m.G, 0.02f, 0.2f * m.L) };
            Mounts.Main(d, m.muzzles, new Vector3(0, -0.12f * m.G, 0.35f * m.L), pairs, 0.1f, 0.015f);
        }
        if (m.missiles)
            JetKit.WingMissiles(b, wing, 2, false);
        Span<Vector3> subs = stackalloc Vector3[] { MonoplaneModel.Muzzle(wing, 0.5f) };
        Mounts.Sub(d, m.subMuzzles, subs, 0.1f, 0.012f);
        d.AddTrail(wing.Tip(1));
        d.AddTrail(wing.Tip(-1));
    }
}
