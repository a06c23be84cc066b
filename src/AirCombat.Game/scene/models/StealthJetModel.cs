/*
 * Builds two flat-panelled jets: Build picks FlyingWing for variant 1 and Arrowhead for any other
 * value. Both write their triangles straight into the body mesh, add the exhaust flames as
 * separate JetFlame parts, and pass a gun position and a WingPlan to WeaponsBay, which places the
 * fire points and missiles. Arrowhead also generates its wing mesh from that plan, whereas
 * FlyingWing lays its skin by hand and uses the plan only to position markings and weapons. Corner
 * order matters throughout, because mirroring a triangle reverses its winding.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Faceted stealth aircraft built from flat panels. Variant 0: arrowhead with a V tail;
/// 1: flying wing with a saw-tooth trailing edge and a cockpit hump.
/// </summary>
internal static class StealthJetModel
{
    public static void Build(ModelDraft d, ModelInput m)
    {
        if (m.variant == 1)
            FlyingWing(d, m);
        else
            Arrowhead(d, m);
    }

    private static void Arrowhead(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        float L = m.L, G = m.G;
        // A faceted pyramid body: nose point, a ridge over the cockpit, flat belly.
        var nose = new Vector3(0, 0.0f, 1.0f * L);
        // The nose points along +Z. The ridge is the highest point of the body, and the facets
        // fall from it to the nose, the back and the two side edges.
        var ridge = new Vector3(0, 0.2f * G, 0.2f * L);
        var back = new Vector3(0, 0.12f * G, -0.8f * L);
        var lf = new Vector3(-0.22f * G, -0.04f, 0.3f * L);
        var rf = new Vector3(0.22f * G, -0.04f, 0.3f * L);
        var lb = new Vector3(-0.3f * G, -0.02f, -0.85f * L);
        var rb = new Vector3(0.3f * G, -0.02f, -0.85f * L);
        var belly = new Vector3(0, -0.08f * G, -0.2f * L);
        // Facets come in left and right pairs with two corners swapped: nose, ridge, rf here and
        // nose, lf, ridge on the next line. Without the swap the mirrored facet would face the
        // opposite way relative to the hull.
        b.Triangle(nose, ridge, rf, p.primary);
        b.Triangle(nose, lf, ridge, p.primary);
        b.Triangle(ridge, back, rb, p.primary);
        b.Triangle(ridge, rb, rf, p.primaryDark);
        b.Triangle(ridge, lb, back, p.primary);
        b.Triangle(ridge, lf, lb, p.primaryDark);
        b.Triangle(back, lb, rb, p.primaryDark);
        b.Triangle(nose, rf, belly, p.secondary);
        b.Triangle(nose, belly, lf, p.secondary);
        b.Triangle(belly, rf, rb, p.secondary);
        b.Triangle(belly, lb, lf, p.secondary);
        b.Triangle(belly, rb, lb, p.secondary);

        // Cockpit panes on the forward facets.
        var c0 = Vector3.Lerp(nose, ridge, 0.45f);
        // The panes' corners are points along the facets' own edges, so the glass lies exactly in
        // the plane of the hull. With L = 1 the two on the ridge line fall at z = 0.64 and z =
        // 0.28.
        var c1 = Vector3.Lerp(nose, ridge, 0.9f);
        var cl = Vector3.Lerp(lf, ridge, 0.7f);
        var cr = Vector3.Lerp(rf, ridge, 0.7f);
        // Raises the panes slightly off the facets they share a plane with; at equal depth the two
        // surfaces would flicker.
        var lift = new Vector3(0, 0.006f, 0.002f);
        b.Triangle(c0 + lift, c1 + lift, cr + lift, p.canopy);
        b.Triangle(c0 + lift, cl + lift, c1 + lift, p.canopy);

        float sweep = m.Sweep(62f);
        // The wing starts at 0.2 * G, inside the body's side edges at 0.22 to 0.3 * G, so the
        // joint is buried in the hull.
        var wing = new WingPlan(0.2f * G, 1.1f * m.S, -0.02f, 0.25f * L, 1.0f * L, 0.12f, sweep, 0f, 0.035f);
        ModelKit.Wing(b, wing, p.primary, p.secondary, null, roundTip: false);
        Insignia.OnWing(b, m, wing, 0.55f, 0.09f);
        for (int side = -1; side <= 1; side += 2)
        {
            ModelKit.Fin(b, side * 0.2f * G, 0.08f * G, -0.55f * L, 0.38f * m.T, 0.18f * m.T, 0.42f * m.T, 50f, 40f, 0.03f, p.primaryDark);
            // Slot exhausts glowing faintly behind the body.
            var slot = new Vector3(side * 0.13f * G, 0.04f, -0.86f * L);
            b.Place(slot, Quaternion.Identity, Vector3.One);
            b.Box(Vector3.Zero, new Vector3(0.16f, 0.04f, 0.06f), Paint.Exhaust);
            b.ResetPlacement();
            // The flame is a part of its own, not body mesh, so that it can be shown only in
            // flight. Index 0 is the left slot and 1 the right.
            d.AddPart($"JetFlame_{(side < 0 ? 0 : 1)}", ModelKit.Flame(0.04f, 0.35f), slot - new Vector3(0, 0, 0.03f), PartKind.JetFlame);
        }

        WeaponsBay(d, m, new Vector3(0, -0.06f * G, 0.5f * L), wing);
        d.AddTrail(wing.Tip(1));
        d.AddTrail(wing.Tip(-1));
    }

    private static void FlyingWing(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        float L = m.L, S = m.S, G = m.G;
        // One big wing: leading edge swept to the tips, a zig-zag trailing edge.
        float sweep = m.Sweep(35f);
        // Tangent of the sweep is how far the leading edge falls back per unit of span. At 35
        // degrees and a tip of 1.35 that is about 0.95, which with L = 1 puts the leading tip near
        // z = -0.2.
        float tan = MathF.Tan(sweep * ModelKit.Deg);
        float tip = 1.35f * S;
        var nose = new Vector3(0, 0, 0.75f * L);
        float thick = 0.09f * G;
        // Right-hand trailing edge, listed from the centre line out to the tip. The last point
        // lies 0.1 behind the leading tip, which leaves a short blunt wingtip.
        Span<Vector3> edge = stackalloc Vector3[]
        {
            new(0.0f, 0, -0.45f * L), new(0.35f * S, 0, -0.15f * L), new(0.7f * S, 0, -0.5f * L), new(1.05f * S, 0, -0.25f * L), new(tip, 0, 0.75f * L - tip * tan - 0.1f),
        };
        var tipLead = new Vector3(tip, 0, 0.75f * L - tip * tan);
        for (int side = -1; side <= 1; side += 2)
        {
            // Multiplying by this flips X for the left half, so one list of edge points serves
            // both sides.
            var s = new Vector3(side, 1, 1);
            var t = new Vector3(0, thick, 0);
            var tl = tipLead * s;
            // Upper skin: fan from the nose to the trailing edge, the tip closing it.
            for (int i = 0; i + 1 < edge.Length; i++)
            {
                // The edge thins towards the tip: the five points are raised by 1, 0.8, 0.6, 0.4
                // and 0.2 of the thickness. The cast to float matters, since integer division
                // would give 0 for each of them.
                var a = edge[i] * s + t * (1f - (float)i / edge.Length);
                var c = edge[i + 1] * s + t * (1f - (float)(i + 1) / edge.Length);
                var n = nose + t;
                // Mirroring reverses the winding, so the left half swaps a and c to match the
                // right. The second triangle of each pair has the same three corners in reverse,
                // making one sheet with a different colour on each face.
                if (side > 0)
                {
                    b.Triangle(n, c, a, i % 2 == 0 ? p.primary : p.primaryDark);
                    b.Triangle(n, a, c, p.secondary);
                }
                else
                {
                    b.Triangle(n, a, c, i % 2 == 0 ? p.primary : p.primaryDark);
                    b.Triangle(n, c, a, p.secondary);
                }
            }
            var last = edge[^1] * s;
            if (side > 0)
                b.Triangle(nose + t * 0.9f, tl, last, p.primary);
            else
                b.Triangle(nose + t * 0.9f, last, tl, p.primary);
            b.Triangle(nose, last, tl, p.secondary);
        }
        // Cockpit hump and intakes on the back.
        b.Place(new Vector3(0, thick * 0.9f, 0.3f * L), Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3(0.16f * G, 0.09f * G, 0.4f * L), 3, 8, p.primary);
        b.ResetPlacement();
        var lift = new Vector3(0, 0.004f, 0);
        b.Place(new Vector3(0, thick * 0.9f + 0.075f * G, 0.46f * L) + lift, ModelKit.Axis(Vector3.UnitX, -12f), Vector3.One);
        b.Box(Vector3.Zero, new Vector3(0.16f * G, 0.02f, 0.14f), p.canopy);
        b.ResetPlacement();
        for (int side = -1; side <= 1; side += 2)
        {
            b.Place(new Vector3(side * 0.32f * S, thick * 0.75f, 0.05f * L), Quaternion.Identity, Vector3.One);
            b.Box(Vector3.Zero, new Vector3(0.14f, 0.05f, 0.18f), p.primaryDark, p.primaryDark, Paint.Exhaust);
            b.ResetPlacement();
            // At x = 0.3 * S the trailing edge runs at about z = -0.19 * L, so the flame starts
            // just behind the skin.
            var slot = new Vector3(side * 0.3f * S, thick * 0.5f, -0.26f * L);
            d.AddPart($"JetFlame_{(side < 0 ? 0 : 1)}", ModelKit.Flame(0.035f, 0.3f), slot, PartKind.JetFlame);
        }
        // No mesh is made from this plan. It stands in for the hand-built skin where markings,
        // secondary guns and missiles need a point on the wing, so keep it in step with the edge
        // points above.
        var wingPlan = new WingPlan(0.2f, tip, 0f, 0.6f * L, 0.9f * L, 0.2f, sweep, 0f, thick);
        if (m.look.marking != MarkingStyle.None)
            Insignia.OnWing(b, m, wingPlan, 0.7f, 0.09f);
        WeaponsBay(d, m, new Vector3(0, -0.02f, 0.72f * L), wingPlan);
        // The trail starts midway along the 0.1 long wingtip edge.
        d.AddTrail(new Vector3(tip, 0, tipLead.Z - 0.05f));
        d.AddTrail(new Vector3(-tip, 0, tipLead.Z - 0.05f));
    }

    /// <summary>Guns and launch rails flush under the body: no barrels stick out of a stealth shape.</summary>
    private static void WeaponsBay(ModelDraft d, ModelInput m, Vector3 gun, in WingPlan wing)
    {
        Span<Vector3> pairs = stackalloc Vector3[] { gun + new Vector3(0.08f, 0, -0.05f), gun + new Vector3(0.15f, 0.01f, -0.12f) };
        // A barrel length of 0 makes Mounts skip the barrel mesh and add only the fire points.
        // Three muzzles use the centre and the first pair; four skip the centre and use both
        // pairs.
        Mounts.Main(d, m.muzzles, gun, pairs, 0f, 0f);
        Span<Vector3> subs = stackalloc Vector3[] { MonoplaneModel.Muzzle(wing, 0.4f) };
        Mounts.Sub(d, m.subMuzzles, subs, 0f, 0f);
        if (m.missiles)
        {
            var b = d.body;
            // Each missile hangs 0.04 below the point the plan gives for the wing's underside.
            for (int side = -1; side <= 1; side += 2)
                ModelKit.Missile(b, wing.BottomPoint(side, 0.3f, 0.35f) - new Vector3(0, 0.04f, 0), 0.3f, 0.024f, Paint.Shade(m.paint.secondary, 0.9f));
        }
    }
}
