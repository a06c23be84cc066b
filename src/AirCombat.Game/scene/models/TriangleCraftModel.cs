/*
 * Builds a flat three-cornered craft from hand-placed vertices instead of fuselage stations and
 * wing plans. Build first fixes the corners, tail, hump and underside point, then derives the
 * facets, trim, canopy slit, lamps and trails from them. The lamps go into d.lights, while the
 * ring beneath gets its own MeshBuilder and is added as a part, so that it can turn apart from the
 * hull.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Flat triangular craft with glowing corner lights and a turning light ring beneath.
/// Variant 0: plain arrowhead; 1: notched tail with two raised fins.
/// </summary>
internal static class TriangleCraftModel
{
    public static void Build(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        float S = m.S, L = m.L, H = m.G;
        bool notched = m.variant == 1;
        var nose = new Vector3(0, 0, 1.15f * L);
        var lt = new Vector3(-1.05f * S, 0, -0.75f * L);
        var rt = new Vector3(1.05f * S, 0, -0.75f * L);
        // At -0.75 L the tail point lies on the line between the rear corners, so the back edge is
        // straight; at -0.35 L it moves forward and cuts the notch.
        var tail = notched ? new Vector3(0, 0, -0.35f * L) : new Vector3(0, 0, -0.75f * L);
        var hump = new Vector3(0, 0.22f * H, -0.05f * L);
        var under = new Vector3(0, -0.1f * H, -0.05f * L);

        // Faceted upper hull: light and dark facets alternate so the shape reads.
        b.Triangle(nose, rt, hump, p.primary);
        b.Triangle(nose, hump, lt, p.primaryDark);
        b.Triangle(hump, rt, tail, p.primaryDark);
        b.Triangle(hump, tail, lt, p.primary);
        b.Triangle(nose, under, rt, p.secondary);
        b.Triangle(nose, lt, under, p.secondary);
        b.Triangle(under, tail, rt, p.secondary);
        b.Triangle(under, lt, tail, p.secondary);
        // A trim stripe along the leading edges.
        var lift = new Vector3(0, 0.004f, 0);
        for (int side = -1; side <= 1; side += 2)
        {
            var corner = side > 0 ? rt : lt;
            var a0 = Vector3.Lerp(nose, corner, 0.1f);
            var a1 = Vector3.Lerp(nose, corner, 0.9f);
            var b0 = Vector3.Lerp(hump, a0, 0.9f);
            var b1 = Vector3.Lerp(hump, a1, 0.92f);
            // Both sides use the same vertex order, but mirroring reverses its sense, so the quad
            // is added in both windings and one of them faces up on either side. The lift keeps it
            // clear of the facet it lies in.
            b.Quad(a0 + lift, a1 + lift, b1 + lift, b0 + lift, p.accent);
            b.Quad(b0 + lift, b1 + lift, a1 + lift, a0 + lift, p.accent);
        }
        // A narrow canopy slit on the forward facets.
        var slitA = Vector3.Lerp(nose, hump, 0.42f);
        var slitB = Vector3.Lerp(nose, hump, 0.62f);
        var up = new Vector3(0, 0.006f, 0);
        b.Triangle(slitA + up, slitB + up + new Vector3(0.14f * S, -0.02f, 0), slitB + up, p.canopy);
        b.Triangle(slitA + up, slitB + up, slitB + up + new Vector3(-0.14f * S, -0.02f, 0), p.canopy);
        if (notched)
        {
            for (int side = -1; side <= 1; side += 2)
                ModelKit.Fin(b, side * 0.45f * S, 0.06f * H, -0.3f * L, 0.35f, 0.12f, 0.28f * m.T, 45f, 20f, 0.03f, p.accent);
        }

        // Corner lights, glowing.
        foreach (var c in new[] { nose, lt, rt })
        {
            d.lights.Place(c + new Vector3(0, -0.03f, 0) - Vector3.Normalize(c) * 0.08f, Quaternion.Identity, Vector3.One);
            d.lights.Ellipsoid(new Vector3(0.07f, 0.05f, 0.07f), 3, 6, p.marking);
            d.lights.ResetPlacement();
        }

        // A turning ring of light segments under the hull.
        var ring = new MeshBuilder();
        ring.Place(Vector3.Zero, ModelKit.Axis(Vector3.UnitX, 180f), Vector3.One);
        for (int k = 0; k < 8; k++)
        {
            float a0 = 360f * k / 8;
            ring.Place(Vector3.Zero, Quaternion.Concatenate(ModelKit.Axis(Vector3.UnitX, 180f), ModelKit.Axis(Vector3.UnitY, a0)), Vector3.One);
            // Eight boxes stand 45 degrees apart, and the even count lets the two colours
            // alternate all the way round. They reach from 0.29 to 0.43 along the radius, so they
            // overlap the 0.3 edge of the annulus and leave no gap.
            ring.Box(new Vector3(0.36f, 0, 0), new Vector3(0.14f, 0.03f, 0.1f), k % 2 == 0 ? p.trim : p.marking);
        }
        ring.ResetPlacement();
        ring.Annulus(new Vector3(0, -0.01f, 0), 0.2f, 0.3f, 12, p.accent);
        d.AddPart("Dome", ring, new Vector3(0, -0.1f * H, -0.05f * L), PartKind.Dome, Vector3.UnitY, 200f);

        SaucerModel.Emitters(d, m, 0.95f * L, H);
        d.AddTrail(rt);
        d.AddTrail(lt);
    }
}
