/*
 * Fills a draft with a biplane, two-seater or triplane, chosen by the variant number. The wing
 * plans are made early because struts, rigging, insignia, guns and trails all take their positions
 * from them, so a changed wing carries its fittings along. The propeller is a separate part so
 * that it can spin; the rest of the airframe goes into the draft's body mesh. Cockpit is called
 * once, or twice for the two-seater, and draws into that same mesh.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Wood-and-fabric fighters of the first air war. Variant 0: single-seat biplane; 1: two-seater
/// with a rear gun ring; 2: triplane. Fixed wheels, struts, an open cockpit and a round cowling.
/// </summary>
internal static class BiplaneModel
{
    /// <summary>
    /// Stations run from tail to nose. The last X sets noseZ in Build, from which the cowling,
    /// propeller and cowl guns are placed, so moving it moves them all.
    /// </summary>
    private static readonly Vector4[] Body =
    {
        new(-1.00f, 0.02f, 0.05f, 0.08f), new(-0.62f, 0.075f, 0.10f, 0.055f), new(-0.50f, 0.085f, 0.11f, 0.05f),
        new(-0.42f, 0.095f, 0.12f, 0.045f), new(-0.10f, 0.135f, 0.155f, 0.02f), new(0.30f, 0.15f, 0.16f, 0.0f), new(0.50f, 0.155f, 0.16f, 0.0f),
    };

    public static void Build(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        bool twoSeat = m.variant == 1;
        bool triplane = m.variant == 2;
        var band = m.look.marking == MarkingStyle.Band ? p.marking : Color.clear;
        // Seven stations leave six segments, hence the 6; keep it in step with the table.
        Fuselage.Build(b, m, Body, 6, p.primary, p.secondary, Fuselage.Bands(6, (1, band)));
        float noseZ = Body[^1].X * m.L;

        // Round cowling with a dark engine face, then the wooden propeller.
        float cr = 0.165f * m.G;
        float front = noseZ + 0.2f * m.L;
        // Starts 0.03 behind the nose so that cowling and fuselage overlap instead of showing a
        // gap.
        b.Frustum(noseZ - 0.03f, new Vector2(cr), front, new Vector2(cr * 0.9f), 10, p.accent, Paint.DarkMetal);
        b.Cylinder(front - 0.04f, front + 0.01f, cr * 0.35f, 6, Paint.Metal);
        // Blades are capped at four: a look with six gets four, one with two keeps two. The part
        // sits 0.03 ahead of the cowling face, clear of it as it turns.
        d.AddPart("Propeller", ModelKit.Propeller(0.4f, System.Math.Min(m.look.blades, 4), 0.08f, Paint.Wood, Paint.Wood, Paint.Metal, 0.04f, 0f),
            new Vector3(0, 0, front + 0.03f), PartKind.Propeller, Vector3.UnitZ, 1500f);

        // Wings: staggered, square-tipped; the upper one runs through the centre.
        float span = m.S * (triplane ? 0.88f : 1f);
        // The triplane trades chord and span for a third wing: three chords of 0.28 add up to
        // 0.84, against 0.76 for two of 0.38.
        float chord = (triplane ? 0.28f : 0.38f) * m.L;
        // The root at 0 lets this wing cross the centre line unbroken. Its leading edge at 0.34
        // against 0.22 for the lower wing gives a stagger of 0.12 times m.L.
        var upper = new WingPlan(0f, 1.15f * span, (triplane ? 0.44f : 0.36f) * m.G, 0.34f * m.L, chord, chord * 0.92f, m.Sweep(0f), 0f, 0.045f);
        var lower = new WingPlan(0.12f * m.G, 1.02f * span, -0.13f * m.G, 0.22f * m.L, chord * 0.92f, chord * 0.85f, m.Sweep(0f), 3f, 0.04f);
        ModelKit.Wing(b, upper, p.primary, p.secondary, p.primary, roundTip: true);
        ModelKit.Wing(b, lower, p.primary, p.secondary, p.primary, roundTip: true);
        WingPlan? middle = null;
        if (triplane)
        {
            // Lies about midway between the outer wings: height 0.15 between -0.13 and 0.44,
            // leading edge 0.28 between 0.22 and 0.34.
            middle = new WingPlan(0.13f * m.G, 1.08f * span, 0.15f * m.G, 0.28f * m.L, chord, chord * 0.9f, m.Sweep(0f), 0f, 0.04f);
            ModelKit.Wing(b, middle.Value, p.primary, p.secondary, p.primary, roundTip: true);
        }
        Insignia.OnWing(b, m, upper, 0.72f, 0.14f);

        // Interplane struts, a pair per side, and the cabane struts over the body.
        var strutColor = p.secondary;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < 2; k++)
            {
                // Fractions of the chord, giving a front and a rear strut on each side.
                float cf = k == 0 ? 0.15f : 0.8f;
                // Both ends come from the wing plans, so the strut still meets the two skins when
                // span, gap or sweep changes. On a triplane it runs past the middle wing.
                ModelKit.Beam(b, lower.TopPoint(side, 0.66f, cf), upper.BottomPoint(side, 0.6f, cf), 0.022f, strutColor);
                // The body end repeats the upper wing's chord position, which keeps the strut
                // nearly upright seen from the side: for a biplane, 0.34 - 0.38 * 0.15 = 0.283
                // times m.L at the front.
                ModelKit.Beam(b, new Vector3(side * 0.08f, 0.13f * m.G, upper.LeadZ(0) - chord * cf),
                    upper.BottomPoint(side, 0.06f, cf), 0.018f, strutColor);
            }
            // Rigging wire from the lower root to the upper strut head.
            ModelKit.Beam(b, lower.TopPoint(side, 0.05f, 0.5f), upper.BottomPoint(side, 0.6f, 0.5f), 0.006f, Paint.DarkMetal);
        }

        // Tail.
        float tailZ = -0.66f * m.L;
        var stab = new WingPlan(0.02f, 0.38f * m.T, 0.07f * m.G, tailZ, 0.26f * m.T, 0.2f * m.T, 4f, 0f, 0.03f);
        ModelKit.Wing(b, stab, p.primary, p.secondary);
        // Roundel and band looks get a rudder in the marking colour; other looks keep it in the
        // primary colour.
        var rudder = m.look.marking is MarkingStyle.Roundel or MarkingStyle.Band ? p.marking : p.primary;
        ModelKit.Fin(b, 0, 0.08f * m.G, tailZ + 0.02f, 0.34f * m.T, 0.26f * m.T, 0.3f * m.T, 18f, 0, 0.03f, p.primary, rudder);

        // Open cockpit: dark opening, pilot's head, a small windscreen; the two-seater adds a gunner.
        Cockpit(b, m, -0.06f * m.L);
        if (twoSeat)
        {
            Cockpit(b, m, -0.36f * m.L);
            // The gun ring shares the rear cockpit's z and sits at 0.2, just above its opening at
            // 0.165.
            b.Place(new Vector3(0, 0.2f * m.G, -0.36f * m.L), Quaternion.Identity, Vector3.One);
            b.Torus(0.085f, 0.012f, 10, 3, Paint.DarkMetal, Paint.DarkMetal);
            b.ResetPlacement();
        }

        // Wheels on a V of struts, an axle, and a tail skid.
        float gz = 0.3f * m.L;
        float gy = -0.43f * m.G;
        for (int side = -1; side <= 1; side += 2)
        {
            var hub = new Vector3(side * 0.2f, gy, gz);
            // This strut and the next start 0.12 ahead of and 0.14 behind the hub and meet at it,
            // forming the V.
            ModelKit.Beam(b, new Vector3(side * 0.09f, -0.14f * m.G, gz + 0.12f), hub, 0.022f, strutColor);
            ModelKit.Beam(b, new Vector3(side * 0.09f, -0.14f * m.G, gz - 0.14f), hub, 0.022f, strutColor);
            ModelKit.Wheel(b, hub + new Vector3(side * 0.05f, 0, 0), 0.1f, 0.05f, p.accent);
        }
        // Joins the two hubs, so its ends must match the 0.2, gy and gz used in the loop.
        ModelKit.Beam(b, new Vector3(-0.2f, gy, gz), new Vector3(0.2f, gy, gz), 0.018f, Paint.DarkMetal);
        ModelKit.Beam(b, new Vector3(0, 0.03f, -0.85f * m.L), new Vector3(0, -0.08f, -0.98f * m.L), 0.02f, Paint.DarkMetal);

        var flank = Fuselage.At(m, Body, -0.3f * m.L);
        Insignia.OnSide(b, m, new Vector3(flank.Y, flank.W, -0.3f * m.L), 0.07f);

        // Guns on top of the cowling, more on the upper wing.
        var top = new Vector3(0, 0.17f * m.G, noseZ + 0.02f);
        // Only right-hand positions are listed: one beside the centre gun, one out on the upper
        // wing.
        Span<Vector3> pairs = stackalloc Vector3[] { new(0.05f, 0.165f * m.G, noseZ + 0.02f), MonoplaneModel.Muzzle(upper, 0.3f) + new Vector3(0, 0.05f, 0) };
        Mounts.Main(d, m.muzzles, top, pairs, 0.3f, 0.014f);
        if (twoSeat)
        {
            // The rear gunner's twin guns fire the secondary volley.
            Span<Vector3> rear = stackalloc Vector3[] { new(0.04f, 0.27f * m.G, -0.3f * m.L) };
            Mounts.Sub(d, m.subMuzzles, rear, 0.2f, 0.012f, 6f);
        }
        else
        {
            // Without a gunner the secondary guns move to the lower wing, clear of the main ones
            // above.
            Span<Vector3> wingGuns = stackalloc Vector3[] { MonoplaneModel.Muzzle(lower, 0.5f) };
            Mounts.Sub(d, m.subMuzzles, wingGuns, 0.15f, 0.012f);
        }
        // Trails leave the upper wing because it reaches furthest out: 1.15 against 1.02 and 1.08
        // for the others.
        d.AddTrail(upper.Tip(1));
        d.AddTrail(upper.Tip(-1));
    }

    /// <summary>
    /// Draws the opening, head and windscreen around z, which the caller has already scaled by
    /// length. The height is fixed at 0.165 times m.G, so it suits only spots where the fuselage
    /// top is near that level.
    /// </summary>
    private static void Cockpit(MeshBuilder b, ModelInput m, float z)
    {
        float topY = 0.165f * m.G;
        b.Place(new Vector3(0, topY, z), Quaternion.Identity, Vector3.One);
        b.Disc(Vector3.Zero, 0.085f * m.G, 10, Paint.Exhaust);
        b.ResetPlacement();
        b.Place(new Vector3(0, topY + 0.04f, z - 0.01f), Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3(0.05f, 0.055f, 0.05f), 3, 6, Paint.Leather);
        b.ResetPlacement();
        var glass = m.paint.canopy;
        b.Quad(new Vector3(-0.06f, topY, z + 0.11f), new Vector3(-0.05f, topY + 0.07f, z + 0.08f), new Vector3(0.05f, topY + 0.07f, z + 0.08f), new Vector3(0.06f, topY, z + 0.11f), glass);
        // The same four corners in reverse order, so the glass also has a face towards the pilot.
        b.Quad(new Vector3(0.06f, topY, z + 0.11f), new Vector3(0.05f, topY + 0.07f, z + 0.08f), new Vector3(-0.05f, topY + 0.07f, z + 0.08f), new Vector3(-0.06f, topY, z + 0.11f), glass);
    }
}
