/*
 * Builds a single-engine propeller aircraft into a ModelDraft, in model space with the nose
 * towards +Z. Build lofts the body from one of three station tables, then adds cowling, propeller,
 * wing, tail, canopy or cabin, markings, and finally muzzles and trail points. Later pieces hang
 * on earlier results: the nose position set by body and cowling places the propeller and nose
 * guns, and the one WingPlan places struts, insignia, rockets, wing guns and trails. The static
 * helpers take the wing or input as arguments and keep no state.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Single-engine propeller monoplanes. Variant 0: inline engine, pointed spinner; 1: radial
/// engine in a round cowling; 2: late inline fighter with a bubble canopy; 3: high-wing trainer
/// with struts and fixed wheels.
/// </summary>
internal static class MonoplaneModel
{
    /// <summary>
    /// Stations must run from tail to nose, as Fuselage.At searches upward in z and Build takes the
    /// last one as the nose. The three tables each hold eight, with entries 2 and 3 at -0.52 and
    /// -0.44, where the marking band goes.
    /// </summary>
    private static readonly Vector4[] Inline =
    {
        new(-1.00f, 0.02f, 0.04f, 0.10f), new(-0.75f, 0.06f, 0.09f, 0.07f), new(-0.52f, 0.095f, 0.125f, 0.05f),
        new(-0.44f, 0.105f, 0.135f, 0.045f), new(-0.25f, 0.125f, 0.155f, 0.03f), new(0.10f, 0.145f, 0.165f, 0.0f),
        new(0.45f, 0.135f, 0.145f, -0.01f), new(0.80f, 0.095f, 0.10f, -0.02f),
    };

    /// <summary>
    /// Ends blunt at 0.56 with a half width of 0.2, because the cowling carries the nose on from
    /// there.
    /// </summary>
    private static readonly Vector4[] Radial =
    {
        new(-1.00f, 0.02f, 0.04f, 0.10f), new(-0.75f, 0.07f, 0.09f, 0.07f), new(-0.52f, 0.11f, 0.13f, 0.05f),
        new(-0.44f, 0.12f, 0.14f, 0.045f), new(-0.25f, 0.145f, 0.16f, 0.03f), new(0.10f, 0.18f, 0.185f, 0.0f),
        new(0.40f, 0.195f, 0.195f, 0.0f), new(0.56f, 0.2f, 0.2f, 0.0f),
    };

    /// <summary>
    /// Taller than it is wide; at z 0.20 the top lies at 0.04 + 0.18 = 0.22, the height Build gives
    /// the trainer's wing.
    /// </summary>
    private static readonly Vector4[] Trainer =
    {
        new(-1.00f, 0.02f, 0.04f, 0.08f), new(-0.70f, 0.06f, 0.08f, 0.06f), new(-0.52f, 0.085f, 0.11f, 0.05f),
        new(-0.44f, 0.09f, 0.12f, 0.045f), new(-0.20f, 0.12f, 0.16f, 0.04f), new(0.20f, 0.13f, 0.18f, 0.04f),
        new(0.45f, 0.12f, 0.14f, 0.0f), new(0.68f, 0.10f, 0.10f, -0.02f),
    };

    /// <summary>
    /// Only variants 1 and 3 leave the inline path, so any other number gets the Inline body;
    /// variant 2 differs from it just in canopy shape and position and in having no razorback
    /// spine.
    /// </summary>
    public static void Build(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        bool radial = m.variant == 1;
        bool trainer = m.variant == 3;
        var stations = radial ? Radial : trainer ? Trainer : Inline;
        var band = m.look.marking == MarkingStyle.Band ? p.marking : Color.clear;
        var nose = radial ? Color.clear : p.accent;
        // Eight stations make seven segments, so 2 is the band behind the wing and 6 the nose.
        // Adding a station means changing these numbers too.
        Fuselage.Build(b, m, stations, 8, p.primary, p.secondary, Fuselage.Bands(7, (2, band), (6, nose)));
        float noseZ = stations[^1].X * m.L;
        float noseY = stations[^1].W * m.G;

        if (radial)
        {
            // Slightly wider than the last Radial station (0.2), so the cowling closes over the
            // end of the body.
            float r = 0.205f * m.G;
            float front = noseZ + 0.2f * m.L;
            if (m.look.marking == MarkingStyle.Checker)
            {
                Checker(b, noseZ - 0.02f, front, r, p.accent, p.trim);
                // Checker draws only the side wall, so a disc closes the front; the turn about X
                // points its +Y face forward.
                b.Place(new Vector3(0, 0, front), ModelKit.Axis(Vector3.UnitX, 90f), Vector3.One);
                b.Disc(Vector3.Zero, r, 12, Paint.DarkMetal);
                // The cylinder below is given in model z, so the disc's placement must be cleared
                // first.
                b.ResetPlacement();
            }
            else
            {
                b.Frustum(noseZ - 0.02f, new Vector2(r), front, new Vector2(r * 0.93f), 12, p.accent, Paint.DarkMetal);
            }
            b.Cylinder(front - 0.05f * m.L, front + 0.005f, r * 0.45f, 8, Paint.DarkMetal);
            // Moves the nose to the cowling's front for the propeller and guns below: with a
            // length of 1, from 0.56 to 0.76. The cowling must be drawn before this, as it starts
            // from the old value.
            noseZ += 0.2f * m.L;
        }

        // Spinner and blades are one spinning part at the nose.
        float spin = radial ? 0.08f : 0.085f * m.G;
        var prop = ModelKit.Propeller(trainer ? 0.36f : 0.42f, m.look.blades, 0.07f, Paint.Gunmetal, Color.yellow, p.accent, spin, radial ? 0.1f : 0.2f);
        d.AddPart("Propeller", prop, new Vector3(0, noseY, noseZ + 0.01f), PartKind.Propeller, Vector3.UnitZ, 1800f);

        float wingY = trainer ? 0.22f * m.G : -0.085f * m.G;
        // The root lies inside the body's half width, so a low wing leaves no gap at the joint.
        // Chords are fixed sizes: a longer span stretches the wing without deepening it.
        var wing = new WingPlan(
            rootX: 0.08f * m.G, tipX: 1.2f * m.S, y: wingY,
            rootLeadZ: (trainer ? 0.22f : 0.30f) * m.L, rootChord: 0.56f, tipChord: trainer ? 0.5f : 0.28f,
            sweep: m.Sweep(trainer ? 0f : 4f), dihedral: trainer ? 1.5f : 6f, thickness: 0.05f);
        // Shows only on rounded tips; the trainer passes roundTip false, and Wing then draws no
        // tip panel.
        var wingTip = m.look.marking == MarkingStyle.Checker ? p.trim : p.primary;
        ModelKit.Wing(b, wing, p.primary, p.secondary, wingTip, roundTip: !trainer);
        Insignia.OnWing(b, m, wing, 0.7f, 0.13f);

        // Tail: stabilisers and a fin with a rudder stripe.
        float tailZ = -0.66f * m.L;
        var stab = new WingPlan(0.02f, 0.42f * m.T, 0.06f * m.G, tailZ, 0.26f * m.T, 0.13f * m.T, 12f, 0f, 0.03f);
        ModelKit.Wing(b, stab, p.primary, p.secondary);
        // Null keeps the fin in one colour; a colour makes Fin split it at 72% of its height.
        var finTip = m.look.marking == MarkingStyle.Band ? p.marking : (Color?)null;
        ModelKit.Fin(b, 0, 0.07f * m.G, tailZ + 0.06f, 0.4f * m.T, 0.16f * m.T, 0.36f * m.T, 38f, 0, 0.03f, p.primary, finTip);

        var canopyZ = trainer ? 0.12f * m.L : (m.variant == 2 ? -0.02f : 0.0f) * m.L;
        if (trainer)
        {
            // Cabin glazing under the wing, and wing struts to the lower body.
            b.Place(new Vector3(0, 0.1f * m.G, canopyZ), Quaternion.Identity, Vector3.One);
            b.Box(Vector3.Zero, new Vector3(0.25f * m.G, 0.13f * m.G, 0.32f), p.canopy);
            b.ResetPlacement();
            for (int side = -1; side <= 1; side += 2)
            {
                // The struts end at points asked of the wing plan, so they still meet its
                // underside when span, sweep or dihedral change.
                ModelKit.Beam(b, new Vector3(side * 0.11f * m.G, -0.1f * m.G, 0.05f), wing.BottomPoint(side, 0.55f, 0.3f), 0.025f, p.secondary);
                ModelKit.Beam(b, new Vector3(side * 0.11f * m.G, -0.1f * m.G, -0.05f), wing.BottomPoint(side, 0.55f, 0.75f), 0.025f, p.secondary);
            }
            Gear(b, m, 0.25f * m.L, 0.2f * m.G, -0.34f * m.G, 0.08f);
        }
        else
        {
            var r = m.variant == 2 ? new Vector3(0.085f, 0.1f, 0.22f) : new Vector3(0.08f, 0.085f, 0.26f);
            b.Place(new Vector3(0, 0.135f * m.G, canopyZ), Quaternion.Identity, Vector3.One);
            // Girth widens and raises the canopy, but its length stays fixed.
            b.Ellipsoid(r * new Vector3(m.G, m.G, 1), 4, 8, p.canopy);
            b.ResetPlacement();
            if (m.variant != 2)
            {
                // Razorback spine behind the canopy.
                ModelKit.Beam(b, new Vector3(0, 0.15f * m.G, canopyZ - 0.2f), new Vector3(0, 0.1f * m.G, -0.62f * m.L), 0.05f, 0.07f, p.primary);
            }
            // Exhaust stubs along the nose, or a belly radiator on the inline engines.
            if (!radial)
            {
                // Variants 0 and 2 get both the stubs, at 0.40, 0.49 and 0.58 of the length, and
                // the belly box.
                for (int side = -1; side <= 1; side += 2)
                {
                    for (int k = 0; k < 3; k++)
                    {
                        b.Place(new Vector3(side * 0.125f * m.G, 0.05f * m.G, (0.4f + 0.09f * k) * m.L), Quaternion.Identity, Vector3.One);
                        b.Box(Vector3.Zero, new Vector3(0.04f, 0.03f, 0.05f), Paint.Exhaust);
                    }
                }
                b.Place(new Vector3(0, -0.16f * m.G, -0.1f * m.L), Quaternion.Identity, Vector3.One);
                b.Box(Vector3.Zero, new Vector3(0.13f, 0.06f, 0.3f), p.secondary, p.secondary, Paint.DarkMetal);
                b.ResetPlacement();
            }
        }

        // At expects z already scaled and returns half width in Y and centre height in W. With
        // length and girth 1, the Inline body at -0.3 lies 0.14 / 0.19 = 0.74 of the way between
        // two stations, giving a half width of about 0.12.
        var flank = Fuselage.At(m, stations, -0.3f * m.L);
        Insignia.OnSide(b, m, new Vector3(flank.Y, flank.W, -0.3f * m.L), 0.075f);

        // Guns: nose pair over the cowling, then wing guns outward; rocket kinds fire from their rails.
        if (m.rockets)
        {
            UnderWing(b, wing);
            // Uses the same centres as the rockets just drawn, so shots leave from the visible
            // noses.
            Span<Vector3> rails = stackalloc Vector3[] { RocketNose(wing, 0), RocketNose(wing, 1) };
            Mounts.Main(d, m.muzzles, null, rails, 0f, 0f);
        }
        else
        {
            var nosePos = new Vector3(0, noseY + 0.11f * m.G, noseZ - 0.1f);
            // Points are on the right side, wing guns first from inboard to outboard, then one
            // beside the nose.
            Span<Vector3> pairs = stackalloc Vector3[]
            {
                Muzzle(wing, 0.36f), Muzzle(wing, 0.46f), Muzzle(wing, 0.56f), new Vector3(0.06f, noseY + 0.12f * m.G, noseZ - 0.12f),
            };
            Mounts.Main(d, m.muzzles, nosePos, pairs, 0.18f, 0.014f);
        }
        Span<Vector3> subs = stackalloc Vector3[] { Muzzle(wing, 0.7f) };
        Mounts.Sub(d, m.subMuzzles, subs, 0.14f, 0.012f);
        // AddTrail does not mirror; it names the point by the sign of X, so each tip needs its own
        // call.
        d.AddTrail(wing.Tip(1));
        d.AddTrail(wing.Tip(-1));
    }

    /// <summary>A muzzle on the wing's leading edge at a span fraction (right side).</summary>
    public static Vector3 Muzzle(in WingPlan w, float spanFraction)
    {
        var top = w.TopPoint(1, spanFraction, 0f);
        // Half the thickness down from the top skin is the middle of the leading edge; 0.03 more
        // brings the muzzle clear of it.
        return new Vector3(top.X, top.Y - w.thickness * 0.5f, top.Z + 0.03f);
    }

    /// <summary>Two rockets on rails under each wing.</summary>
    public static void UnderWing(MeshBuilder b, in WingPlan w)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < 2; k++)
                ModelKit.Missile(b, RocketCenter(w, side, k), RocketLength, 0.02f, Paint.Metal);
        }
    }

    /// <summary>The nose of rocket <paramref name="k"/> under the right wing, where it leaves from.</summary>
    public static Vector3 RocketNose(in WingPlan w, int k) => RocketCenter(w, 1, k) + new Vector3(0, 0, RocketLength * 0.5f + 0.02f);

    /// <summary>
    /// Sets both the drawn length and the launch point, which lies 0.13 + 0.02 = 0.15 ahead of the
    /// rocket's centre.
    /// </summary>
    private const float RocketLength = 0.26f;

    /// <summary>
    /// Rockets hang at 42% and 58% of the span, 0.04 below the skin.
    /// </summary>
    private static Vector3 RocketCenter(in WingPlan w, int side, int k) => w.BottomPoint(side, 0.42f + 0.16f * k, 0.35f) - new Vector3(0, 0.04f, 0);

    /// <summary>Fixed main wheels on legs and a tail wheel.</summary>
    public static void Gear(MeshBuilder b, ModelInput m, float z, float track, float groundY, float wheelRadius)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // Here groundY is the axle height, so the tyre reaches wheelRadius lower, and track is
            // the distance from the centreline to one leg.
            var wheel = new Vector3(side * track, groundY, z);
            ModelKit.Beam(b, new Vector3(side * 0.05f, -0.1f * m.G, z + 0.05f), wheel, 0.025f, m.paint.secondary);
            ModelKit.Beam(b, new Vector3(side * 0.05f, -0.1f * m.G, z - 0.12f), wheel, 0.02f, m.paint.secondary);
            ModelKit.Wheel(b, wheel + new Vector3(side * 0.03f, 0, 0), wheelRadius, 0.045f, Paint.Metal);
        }
        // The tail wheel follows only the body length, not the height or track passed in.
        ModelKit.Wheel(b, new Vector3(0, 0.02f, -0.92f * m.L), 0.035f, 0.02f, Paint.Metal);
    }

    private static void Checker(MeshBuilder b, float z0, float z1, float r, Color a, Color c)
    {
        // Must stay even, or the last and first columns would meet in the same colour.
        const int sides = 12;
        for (int k = 0; k < sides; k++)
        {
            float t0 = MathF.Tau * k / sides, t1 = MathF.Tau * (k + 1) / sides;
            float zm = (z0 + z1) * 0.5f;
            for (int row = 0; row < 2; row++)
            {
                float za = row == 0 ? z0 : zm, zb = row == 0 ? zm : z1;
                var col = (k + row) % 2 == 0 ? a : c;
                var p00 = new Vector3(MathF.Cos(t0) * r, MathF.Sin(t0) * r, za);
                var p01 = new Vector3(MathF.Cos(t1) * r, MathF.Sin(t1) * r, za);
                var p10 = new Vector3(MathF.Cos(t0) * r, MathF.Sin(t0) * r, zb);
                var p11 = new Vector3(MathF.Cos(t1) * r, MathF.Sin(t1) * r, zb);
                // This corner order faces the quads away from the Z axis; reversing it would turn
                // them inward.
                b.Quad(p00, p01, p11, p10, col);
            }
        }
    }
}
