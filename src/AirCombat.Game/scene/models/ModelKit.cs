using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Shared pieces every archetype builds from: wings, fins, struts, wheels, propellers, rotors,
/// flames, stores and insignia. Helpers leave the builder's placement at identity.
/// </summary>
internal static class ModelKit
{
    public const float Deg = MathF.PI / 180f;

    public static Quaternion Axis(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * Deg);

    /// <summary>Both halves of a wing; the outer tenth narrows toward the leading edge for a rounded tip.</summary>
    public static void Wing(MeshBuilder b, in WingPlan w, Color top, Color bottom, Color? tip = null, bool roundTip = true)
    {
        b.ResetPlacement();
        var plan = w;
        float split = roundTip ? plan.rootX + (plan.tipX - plan.rootX) * 0.86f : plan.tipX;
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 P(float x, float z) => new(side * x, plan.Y(x), z);
            b.Panel(P(plan.rootX, plan.LeadZ(plan.rootX)), P(split, plan.LeadZ(split)), P(split, plan.TrailZ(split)), P(plan.rootX, plan.TrailZ(plan.rootX)),
                plan.thickness, top, bottom);
            if (roundTip)
            {
                float c = plan.Chord(plan.tipX);
                float lead = plan.LeadZ(plan.tipX) - c * 0.2f;
                float trail = plan.LeadZ(plan.tipX) - c * 0.7f;
                b.Panel(P(split, plan.LeadZ(split)), P(plan.tipX, lead), P(plan.tipX, trail), P(split, plan.TrailZ(split)),
                    plan.thickness * 0.8f, tip ?? top, bottom);
            }
        }
    }

    /// <summary>
    /// A vertical fin rising from (x, baseY): root chord from <paramref name="rootLeadZ"/> back,
    /// leading edge swept by <paramref name="sweep"/>, leaning outward by <paramref name="cant"/> degrees.
    /// </summary>
    public static void Fin(MeshBuilder b, float x, float baseY, float rootLeadZ, float rootChord, float tipChord, float height, float sweep, float cant, float thickness, Color color, Color? tipColor = null)
    {
        float lean = x >= 0 ? -cant : cant;
        b.Place(new Vector3(x, baseY, 0), Axis(Vector3.UnitZ, 90f + lean), Vector3.One);
        float tipLead = rootLeadZ - height * MathF.Tan(sweep * Deg);
        if (tipColor is { } tc)
        {
            float h1 = height * 0.72f;
            float midLead = rootLeadZ - h1 * MathF.Tan(sweep * Deg);
            float midChord = rootChord + (tipChord - rootChord) * 0.72f;
            b.Panel(new(0, 0, rootLeadZ), new(h1, 0, midLead), new(h1, 0, midLead - midChord), new(0, 0, rootLeadZ - rootChord), thickness, color, color);
            b.Panel(new(h1, 0, midLead), new(height, 0, tipLead), new(height, 0, tipLead - tipChord), new(h1, 0, midLead - midChord), thickness, tc, tc);
        }
        else
        {
            b.Panel(new(0, 0, rootLeadZ), new(height, 0, tipLead), new(height, 0, tipLead - tipChord), new(0, 0, rootLeadZ - rootChord), thickness, color, color);
        }
        b.ResetPlacement();
    }

    /// <summary>A square beam from one point to another (struts, skids, spokes).</summary>
    public static void Beam(MeshBuilder b, Vector3 from, Vector3 to, float width, Color color) =>
        Beam(b, from, to, width, width, color);

    public static void Beam(MeshBuilder b, Vector3 from, Vector3 to, float width, float height, Color color)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-5f)
            return;
        b.Place((from + to) * 0.5f, FacingRotation(d / len), new Vector3(width, height, len));
        b.Box(Vector3.Zero, Vector3.One, color);
        b.ResetPlacement();
    }

    /// <summary>A round rod from one point to another.</summary>
    public static void Rod(MeshBuilder b, Vector3 from, Vector3 to, float radius, int sides, Color color)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-5f)
            return;
        b.Place(from, FacingRotation(d / len), Vector3.One);
        b.Cylinder(0, len, radius, sides, color);
        b.ResetPlacement();
    }

    /// <summary>The rotation that turns +Z onto <paramref name="forward"/>, keeping +Y as near up as it can.</summary>
    public static Quaternion FacingRotation(Vector3 forward)
    {
        var f = Vector3.Normalize(forward);
        var up = MathF.Abs(f.Y) > 0.98f ? Vector3.UnitX : Vector3.UnitY;
        var r = Vector3.Normalize(Vector3.Cross(up, f));
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>A wheel turning about X with a tyre and a lighter hub.</summary>
    public static void Wheel(MeshBuilder b, Vector3 center, float radius, float width, Color hub)
    {
        b.Place(center, Axis(Vector3.UnitY, 90f), Vector3.One);
        b.Cylinder(-width * 0.5f, width * 0.5f, radius, 8, Paint.Tyre);
        b.Cylinder(-width * 0.6f, width * 0.6f, radius * 0.45f, 6, hub);
        b.ResetPlacement();
    }

    /// <summary>A gun barrel ending at the muzzle, pointing along +Z.</summary>
    public static void Barrel(MeshBuilder b, Vector3 muzzle, float length, float radius)
    {
        b.Place(muzzle, Quaternion.Identity, Vector3.One);
        b.Cylinder(-length, 0, radius, 5, Paint.Gunmetal);
        b.ResetPlacement();
    }

    /// <summary>A small homing missile on a rail, nose at +Z, with crossed tail fins.</summary>
    public static void Missile(MeshBuilder b, Vector3 center, float length, float radius, Color body)
    {
        b.Place(center, Quaternion.Identity, Vector3.One);
        float h = length * 0.5f;
        b.Frustum(-h, new Vector2(radius), h * 0.6f, new Vector2(radius), 6, body);
        b.Frustum(h * 0.6f, new Vector2(radius), h, Vector2.Zero, 6, MissileTip(body));
        b.Panel(new(-radius * 3f, 0, -h * 0.6f), new(radius * 3f, 0, -h * 0.6f), new(radius * 3f, 0, -h), new(-radius * 3f, 0, -h), radius * 0.2f, body, body);
        b.Place(center, Axis(Vector3.UnitZ, 90f), Vector3.One);
        b.Panel(new(-radius * 3f, 0, -h * 0.6f), new(radius * 3f, 0, -h * 0.6f), new(radius * 3f, 0, -h), new(-radius * 3f, 0, -h), radius * 0.2f, body, body);
        b.Place(center + new Vector3(0, radius * 1.3f, 0), Quaternion.Identity, Vector3.One);
        b.Box(Vector3.Zero, new Vector3(radius * 0.5f, radius * 0.6f, length * 0.5f), Paint.DarkMetal);
        b.ResetPlacement();
    }

    private static Color MissileTip(Color body) => body == Paint.MissileBody ? Paint.MissileTip : Paint.Shade(body, 0.6f);

    /// <summary>A rocket pod: a short tube with a dark face of launch tubes.</summary>
    public static void RocketPod(MeshBuilder b, Vector3 center, float length, float radius, Color body)
    {
        b.Place(center, Quaternion.Identity, Vector3.One);
        b.Frustum(-length * 0.5f, new Vector2(radius * 0.7f), -length * 0.3f, new Vector2(radius), 8, body);
        b.Frustum(-length * 0.3f, new Vector2(radius), length * 0.5f, new Vector2(radius), 8, body, Paint.Exhaust);
        b.ResetPlacement();
    }

    /// <summary>A propeller part built at its hub, spinning about +Z: spinner and pitched blades.</summary>
    public static MeshBuilder Propeller(float radius, int blades, float chord, Color blade, Color tip, Color spinner, float spinnerRadius, float spinnerLength)
    {
        var b = new MeshBuilder();
        if (spinnerLength > 0)
            b.Frustum(-0.02f, new Vector2(spinnerRadius), spinnerLength, Vector2.Zero, 8, spinner);
        else
            b.Cylinder(-0.03f, 0.03f, spinnerRadius, 6, spinner);
        for (int k = 0; k < blades; k++)
        {
            float around = 90f + 360f * k / blades;
            // Length along X, chord along Z, then stood up into the disc with some pitch.
            var rot = Quaternion.Concatenate(Axis(Vector3.UnitX, -90f + 22f), Axis(Vector3.UnitZ, around));
            b.Place(Vector3.Zero, rot, Vector3.One);
            float split = radius * 0.82f;
            b.Panel(new(spinnerRadius * 0.5f, 0, chord * 0.35f), new(split, 0, chord * 0.5f), new(split, 0, -chord * 0.5f), new(spinnerRadius * 0.5f, 0, -chord * 0.35f), 0.012f, blade, blade);
            b.Panel(new(split, 0, chord * 0.5f), new(radius, 0, chord * 0.25f), new(radius, 0, -chord * 0.3f), new(split, 0, -chord * 0.5f), 0.012f, tip, tip);
        }
        b.ResetPlacement();
        return b;
    }

    /// <summary>A rotor part built at its hub, spinning about +Y: hub and drooping blades with tip stripes.</summary>
    public static MeshBuilder Rotor(float radius, int blades, float chord, Color blade, Color tip, Color hub)
    {
        var b = new MeshBuilder();
        b.Place(Vector3.Zero, Axis(Vector3.UnitX, -90f), Vector3.One);
        b.Cylinder(-0.02f, 0.05f, radius * 0.06f + 0.02f, 6, hub);
        b.ResetPlacement();
        for (int k = 0; k < blades; k++)
        {
            b.Place(Vector3.Zero, Axis(Vector3.UnitY, 360f * k / blades), Vector3.One);
            float r0 = radius * 0.06f, r1 = radius * 0.9f;
            float droop = -radius * 0.02f;
            b.Panel(new(r0, 0, chord * 0.5f), new(r1, droop * 0.9f, chord * 0.5f), new(r1, droop * 0.9f, -chord * 0.5f), new(r0, 0, -chord * 0.5f), 0.015f, blade, blade);
            b.Panel(new(r1, droop * 0.9f, chord * 0.5f), new(radius, droop, chord * 0.45f), new(radius, droop, -chord * 0.5f), new(r1, droop * 0.9f, -chord * 0.5f), 0.015f, tip, tip);
        }
        b.ResetPlacement();
        return b;
    }

    /// <summary>A jet flame part built at the nozzle, streaming back along -Z: a bright core in an orange sheath.</summary>
    public static MeshBuilder Flame(float radius, float length)
    {
        var b = new MeshBuilder();
        b.Frustum(-length * 0.6f, Vector2.Zero, 0, new Vector2(radius), 8, Paint.FlameOuter);
        b.Frustum(-length, Vector2.Zero, 0.01f, new Vector2(radius * 0.6f), 6, Paint.FlameInner);
        return b;
    }

    /// <summary>A round insignia on a skin: outer ring, middle ring and centre.</summary>
    public static void Roundel(MeshBuilder b, Vector3 center, Quaternion skin, float radius, Color outer, Color mid, Color inner)
    {
        b.Place(center, skin, Vector3.One);
        b.Annulus(Vector3.Zero, radius * 0.66f, radius, 12, outer);
        b.Annulus(Vector3.Zero, radius * 0.33f, radius * 0.66f, 12, mid);
        b.Disc(Vector3.Zero, radius * 0.33f, 10, inner);
        b.ResetPlacement();
    }

    /// <summary>A star on a disc.</summary>
    public static void StarMark(MeshBuilder b, Vector3 center, Quaternion skin, float radius, Color star, Color disc)
    {
        b.Place(center, skin, Vector3.One);
        b.Annulus(Vector3.Zero, radius * 0.92f, radius, 12, disc);
        b.Star(new Vector3(0, 0.0015f, 0), radius * 0.9f, radius * 0.38f, 5, star);
        b.Disc(Vector3.Zero, radius * 0.92f, 12, disc);
        b.ResetPlacement();
    }

    /// <summary>A flat stripe across a skin between two points (chevrons, wing bands).</summary>
    public static void Stripe(MeshBuilder b, Vector3 from, Vector3 to, float width, Quaternion skin, Color color)
    {
        var along = to - from;
        var side = Vector3.Normalize(Vector3.Cross(Vector3.Transform(Vector3.UnitY, skin), along)) * (width * 0.5f);
        b.Quad(from - side, to - side, to + side, from + side, color);
        b.Quad(from + side, to + side, to - side, from - side, color);
    }

    /// <summary>A ring of a solid of revolution about Y, from (y0, r0) to (y1, r1), faces painted in two alternating colours.</summary>
    public static void RevolvedBand(MeshBuilder b, float y0, float r0, float y1, float r1, int sides, Color a, Color c)
    {
        for (int k = 0; k < sides; k++)
        {
            float t0 = MathF.Tau * k / sides, t1 = MathF.Tau * (k + 1) / sides;
            var d0 = new Vector3(MathF.Cos(t0), 0, MathF.Sin(t0));
            var d1 = new Vector3(MathF.Cos(t1), 0, MathF.Sin(t1));
            var p00 = d0 * r0 + new Vector3(0, y0, 0);
            var p01 = d1 * r0 + new Vector3(0, y0, 0);
            var p10 = d0 * r1 + new Vector3(0, y1, 0);
            var p11 = d1 * r1 + new Vector3(0, y1, 0);
            var col = k % 2 == 0 ? a : c;
            // Wound to face away from the axis when going up (y1 > y0).
            if (r1 <= 1e-5f)
                b.Triangle(p00, p10, p01, col);
            else if (r0 <= 1e-5f)
                b.Triangle(p00, p10, p11, col);
            else
                b.Quad(p00, p10, p11, p01, col);
        }
    }
}
