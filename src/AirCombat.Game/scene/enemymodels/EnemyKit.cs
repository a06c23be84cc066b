using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Scene.Models;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>
/// The pieces enemy airframes are drawn from: hulls, wing pairs, fins, struts, engines,
/// propellers, gun turrets, missiles and flat markings. Model space: +Z nose, +Y up, +X right.
/// Helpers leave the builder's placement at identity.
/// </summary>
internal static class EnemyKit
{
    public const float Deg = MathF.PI / 180f;

    public static readonly Color Gunmetal = Color.Hex("#25272b");
    public static readonly Color DarkMetal = Color.Hex("#3a3d42");
    public static readonly Color Metal = Color.Hex("#7d838b");
    public static readonly Color Glass = Color.Hex("#3b3f44");
    public static readonly Color Exhaust = Color.Hex("#161311");
    public static readonly Color Black = Color.Hex("#141414");
    public static readonly Color Hazard = Color.Hex("#f2b705");

    public static Quaternion Axis(Vector3 axis, float degrees) => ModelKit.Axis(axis, degrees);

    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>A hull through stations (z, half width, half height, centre y) in rising z.</summary>
    public static void Hull(MeshBuilder b, ReadOnlySpan<Vector4> stations, int sides, Color top, Color bottom, ReadOnlySpan<Color> bands = default)
    {
        b.ResetPlacement();
        b.Loft(stations, sides, top, bottom, bands);
    }

    /// <summary>
    /// A pair of flying surfaces mirrored about X = 0: span from <paramref name="rootX"/> to
    /// <paramref name="tipX"/>, leading edge at <paramref name="rootLeadZ"/> swept back by
    /// <paramref name="sweep"/> degrees, tips raised by <paramref name="dihedral"/> degrees.
    /// </summary>
    public static void Wings(MeshBuilder b, float rootX, float tipX, float y, float rootLeadZ, float rootChord, float tipChord,
        float sweep, float dihedral, float thickness, Color top, Color bottom, Color? tip = null)
    {
        var w = new WingPlanform(rootX, tipX, y, rootLeadZ, rootChord, tipChord, sweep, dihedral, thickness);
        b.ResetPlacement();
        for (int side = -1; side <= 1; side += 2)
            w.Section(b, side, 0f, 1f, top, bottom, tip);
    }

    /// <summary>
    /// A wing pair as <see cref="Wings"/> whose <paramref name="pieceSide"/> wing, from
    /// <paramref name="cut"/> (a share of the span) outward, is drawn into <paramref name="piece"/>
    /// so that it can break off. Returns the middle of the cut, where the wound is left.
    /// </summary>
    public static Vector3 Wings(MeshBuilder b, MeshBuilder piece, int pieceSide, float cut, float rootX, float tipX, float y, float rootLeadZ,
        float rootChord, float tipChord, float sweep, float dihedral, float thickness, Color top, Color bottom, Color? tip = null)
    {
        var w = new WingPlanform(rootX, tipX, y, rootLeadZ, rootChord, tipChord, sweep, dihedral, thickness);
        b.ResetPlacement();
        piece.ResetPlacement();
        for (int side = -1; side <= 1; side += 2)
        {
            if (side != pieceSide)
            {
                w.Section(b, side, 0f, 1f, top, bottom, tip);
                continue;
            }
            // A cut at the root gives the whole wing to the piece.
            if (cut > 0f)
                w.Section(b, side, 0f, cut, top, bottom, tip);
            w.Section(piece, side, cut, 1f, top, bottom, tip);
        }
        return w.Middle(pieceSide, cut);
    }

    /// <summary>One straight tapered wing, cut into sections by shares of its span.</summary>
    private readonly record struct WingPlanform(float rootX, float tipX, float y, float rootLeadZ, float rootChord, float tipChord,
        float sweep, float dihedral, float thickness)
    {
        // The outer part of a wing with a tip colour wears it.
        private const float TipShare = 0.82f;

        private float span => tipX - rootX;

        public void Section(MeshBuilder b, int side, float from, float to, Color top, Color bottom, Color? tip)
        {
            if (tip is { } tc && from < TipShare && to > TipShare)
            {
                Panel(b, side, from, TipShare, top, bottom);
                Panel(b, side, TipShare, to, tc, bottom);
                return;
            }
            Panel(b, side, from, to, tip is { } t && from >= TipShare ? t : top, bottom);
        }

        /// <summary>The middle of the chord at a share of the span.</summary>
        public Vector3 Middle(int side, float at)
        {
            var (x, py, lead, chord) = At(at);
            return new Vector3(side * x, py, lead - chord * 0.5f);
        }

        private void Panel(MeshBuilder b, int side, float from, float to, Color top, Color bottom)
        {
            var (x0, y0, lead0, chord0) = At(from);
            var (x1, y1, lead1, chord1) = At(to);
            b.Panel(new(side * x0, y0, lead0), new(side * x1, y1, lead1), new(side * x1, y1, lead1 - chord1), new(side * x0, y0, lead0 - chord0),
                thickness, top, bottom);
        }

        private (float x, float y, float lead, float chord) At(float k)
        {
            float tipLead = rootLeadZ - span * MathF.Tan(sweep * Deg);
            float tipY = y + span * MathF.Tan(dihedral * Deg);
            return (rootX + span * k, y + (tipY - y) * k, rootLeadZ + (tipLead - rootLeadZ) * k, rootChord + (tipChord - rootChord) * k);
        }
    }

    /// <summary>The point at the middle of a wing pair's tip chord, for contrails.</summary>
    public static Vector3 WingTip(int side, float rootX, float tipX, float y, float rootLeadZ, float tipChord, float sweep, float dihedral)
    {
        float span = tipX - rootX;
        return new Vector3(side * tipX, y + span * MathF.Tan(dihedral * Deg), rootLeadZ - span * MathF.Tan(sweep * Deg) - tipChord * 0.5f);
    }

    /// <summary>A vertical fin rising from (x, baseY), leaning outward by <paramref name="cant"/> degrees.</summary>
    public static void Fin(MeshBuilder b, float x, float baseY, float rootLeadZ, float rootChord, float tipChord, float height, float sweep, float thickness, Color color, float cant = 0f, Color? tipColor = null) =>
        ModelKit.Fin(b, x, baseY, rootLeadZ, rootChord, tipChord, height, sweep, cant, thickness, color, tipColor);

    /// <summary>A square beam from one point to another (struts, spars, booms).</summary>
    public static void Beam(MeshBuilder b, Vector3 from, Vector3 to, float width, Color color) =>
        ModelKit.Beam(b, from, to, width, color);

    /// <summary>The rotation that turns +Z onto <paramref name="forward"/>, keeping +Y as near up as it can.</summary>
    public static Quaternion Facing(Vector3 forward) => ModelKit.FacingRotation(forward);

    /// <summary>An engine nacelle along Z from <paramref name="back"/> to <paramref name="front"/>, with a dark intake or cowling face.</summary>
    public static void Nacelle(MeshBuilder b, Vector3 center, float front, float back, float radius, Color skin)
    {
        b.Place(center, Quaternion.Identity, Vector3.One);
        b.Frustum(back, new Vector2(radius * 0.35f), back * 0.4f, new Vector2(radius * 0.9f), 8, skin);
        b.Frustum(back * 0.4f, new Vector2(radius * 0.9f), front, new Vector2(radius), 8, skin, Exhaust);
        b.ResetPlacement();
    }

    /// <summary>A propeller built at its hub, spinning about +Z.</summary>
    public static MeshBuilder Propeller(float radius, int blades, float chord, Color blade, Color spinner, float spinnerRadius)
    {
        var b = new MeshBuilder();
        b.Frustum(-0.02f, new Vector2(spinnerRadius), spinnerRadius * 2.2f, Vector2.Zero, 8, spinner);
        for (int k = 0; k < blades; k++)
        {
            float around = 90f + 360f * k / blades;
            var rot = Quaternion.Concatenate(Axis(Vector3.UnitX, -68f), Axis(Vector3.UnitZ, around));
            b.Place(Vector3.Zero, rot, Vector3.One);
            b.Panel(new(spinnerRadius * 0.5f, 0, chord * 0.4f), new(radius, 0, chord * 0.25f), new(radius, 0, -chord * 0.35f), new(spinnerRadius * 0.5f, 0, -chord * 0.4f), 0.014f, blade, blade);
        }
        b.ResetPlacement();
        return b;
    }

    /// <summary>A gun barrel ending at the muzzle, pointing along +Z.</summary>
    public static void Barrel(MeshBuilder b, Vector3 muzzle, float length, float radius) =>
        ModelKit.Barrel(b, muzzle, length, radius);

    /// <summary>A gun turret: a dome with twin barrels pointing along +Z.</summary>
    public static void Turret(MeshBuilder b, Vector3 at, float radius, Color dome, bool below = false)
    {
        b.Place(at, Quaternion.Identity, new Vector3(1f, below ? -0.7f : 0.7f, 1f));
        b.Ellipsoid(new Vector3(radius), 3, 8, dome);
        b.ResetPlacement();
        float y = at.Y + (below ? -radius * 0.3f : radius * 0.3f);
        Barrel(b, new Vector3(at.X - radius * 0.3f, y, at.Z + radius * 2.1f), radius * 1.6f, radius * 0.14f);
        Barrel(b, new Vector3(at.X + radius * 0.3f, y, at.Z + radius * 2.1f), radius * 1.6f, radius * 0.14f);
    }

    /// <summary>A missile, nose at +Z, with crossed tail fins.</summary>
    public static void Missile(MeshBuilder b, Vector3 center, float length, float radius, Color body, Color tip)
    {
        float h = length * 0.5f;
        b.Place(center, Quaternion.Identity, Vector3.One);
        b.Frustum(-h, new Vector2(radius), h * 0.55f, new Vector2(radius), 6, body);
        b.Frustum(h * 0.55f, new Vector2(radius), h, Vector2.Zero, 6, tip);
        b.Panel(new(-radius * 3f, 0, -h * 0.55f), new(radius * 3f, 0, -h * 0.55f), new(radius * 3f, 0, -h), new(-radius * 3f, 0, -h), radius * 0.25f, body, body);
        b.Place(center, Axis(Vector3.UnitZ, 90f), Vector3.One);
        b.Panel(new(-radius * 3f, 0, -h * 0.55f), new(radius * 3f, 0, -h * 0.55f), new(radius * 3f, 0, -h), new(-radius * 3f, 0, -h), radius * 0.25f, body, body);
        b.ResetPlacement();
    }

    /// <summary>A flat, slightly raised marking on a horizontal skin: a box of the given footprint.</summary>
    public static void Patch(MeshBuilder b, Vector3 center, float width, float length, Color color, float yawDegrees = 0f)
    {
        b.Place(center, Axis(Vector3.UnitY, yawDegrees), Vector3.One);
        b.Box(Vector3.Zero, new Vector3(width, 0.012f, length), color);
        b.ResetPlacement();
    }

    /// <summary>A hostile mark: a black bar cross on a lighter square, flat on a horizontal skin.</summary>
    public static void CrossMark(MeshBuilder b, Vector3 center, float size, Color ground, Color bar)
    {
        Patch(b, center, size, size, ground);
        Patch(b, center + new Vector3(0, 0.008f, 0), size * 0.8f, size * 0.22f, bar);
        Patch(b, center + new Vector3(0, 0.008f, 0), size * 0.22f, size * 0.8f, bar);
    }

    /// <summary>A ring mark (target roundel) flat on a horizontal skin.</summary>
    public static void RingMark(MeshBuilder b, Vector3 center, float radius, Color outer, Color inner)
    {
        b.Place(center, Quaternion.Identity, Vector3.One);
        b.Annulus(Vector3.Zero, radius * 0.55f, radius, 12, outer);
        b.Disc(Vector3.Zero, radius * 0.55f, 10, inner);
        b.ResetPlacement();
    }
}
