/*
 * Builds a saucer from three meshes: the still lower hull goes into the body, the glowing pieces
 * into the lights, and the upper hull into its own mesh, which is added as a spinning Dome part.
 * Build then calls Emitters for the weapons and puts a trail on each side of the rim. Emitters
 * takes its radius and height as arguments because the ring ship calls it too, with the size of
 * its core. A placement set on a builder stays in force until it is replaced or reset, so each
 * group of placed shapes ends with ResetPlacement.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Flying saucers: a lens-shaped hull whose upper half, dome and rim lights turn as one part.
/// Variant 0: classic disc; 1: tall lantern with a window band; 2: spiked disc with rim fins.
/// </summary>
internal static class SaucerModel
{
    public static void Build(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        float R = 1.1f * m.S;
        // Widths scale with R and heights with H, so m.S and m.G change the disc's breadth and its
        // thickness independently.
        float H = m.G;
        bool lantern = m.variant == 1;
        bool spiked = m.variant == 2;
        const int sides = 16;

        // Lower hull (still), with the glowing emitter ring beneath.
        ModelKit.RevolvedBand(b, -0.22f * H, 0f, -0.16f * H, 0.3f * R, sides, p.secondary, p.secondary);
        ModelKit.RevolvedBand(b, -0.16f * H, 0.3f * R, -0.06f * H, 0.85f * R, sides, p.secondary, Paint.Shade(p.secondary, 0.85f));
        ModelKit.RevolvedBand(b, -0.06f * H, 0.85f * R, 0f, R, sides, p.primary, p.primary);
        d.lights.Place(new Vector3(0, -0.17f * H, 0), ModelKit.Axis(Vector3.UnitX, 180f), Vector3.One);
        d.lights.Annulus(Vector3.Zero, 0.12f * R, 0.26f * R, sides, p.marking);
        d.lights.Disc(Vector3.Zero, 0.12f * R, 10, p.trim);
        d.lights.ResetPlacement();

        // Upper hull, dome and rim lights spin together.
        var top = new MeshBuilder();
        // The radius is R at both heights, which makes an upright wall. It starts at y = 0, where
        // the still lower hull also ends with radius R, so the two halves meet at the rim.
        ModelKit.RevolvedBand(top, 0f, R, 0.04f * H, R, sides, p.accent, p.trim);
        if (lantern)
        {
            // Each band starts at the height and radius where the one before it ended, and the
            // last closes to radius 0 at 0.46 * H. Change a shared edge in both bands or the hull
            // opens up.
            ModelKit.RevolvedBand(top, 0.04f * H, R, 0.12f * H, 0.62f * R, sides, p.primary, p.primaryDark);
            ModelKit.RevolvedBand(top, 0.12f * H, 0.62f * R, 0.3f * H, 0.55f * R, sides, p.canopy, Paint.Shade(p.canopy, 0.7f));
            ModelKit.RevolvedBand(top, 0.3f * H, 0.55f * R, 0.38f * H, 0.35f * R, sides, p.primary, p.primaryDark);
            ModelKit.RevolvedBand(top, 0.38f * H, 0.35f * R, 0.46f * H, 0f, sides, p.accent, p.accent);
        }
        else
        {
            ModelKit.RevolvedBand(top, 0.04f * H, R, 0.12f * H, 0.6f * R, sides, p.primary, p.primaryDark);
            ModelKit.RevolvedBand(top, 0.12f * H, 0.6f * R, 0.16f * H, 0.36f * R, sides, p.primary, p.primary);
            top.Place(new Vector3(0, 0.15f * H, 0), Quaternion.Identity, Vector3.One);
            top.Ellipsoid(new Vector3(0.34f * R, 0.24f * H, 0.34f * R), 4, 10, p.canopy);
            top.ResetPlacement();
        }
        // Rim lights: little blocks round the edge, two colours so the turning shows.
        for (int k = 0; k < 12; k++)
        {
            float a = MathF.Tau * k / 12;
            var at = new Vector3(MathF.Cos(a) * R * 1.0f, 0.02f * H, MathF.Sin(a) * R * 1.0f);
            // The angle is converted to degrees and negated so that local +X points outward from
            // the rim. At k = 3 the angle is 90 degrees and the block sits at +Z.
            top.Place(at, ModelKit.Axis(Vector3.UnitY, -a / ModelKit.Deg), Vector3.One);
            top.Box(Vector3.Zero, new Vector3(0.06f, 0.035f, 0.1f), k % 2 == 0 ? p.marking : p.trim);
            // This holds for k = 0, 3, 6 and 9, giving four fins a quarter turn apart. They reuse
            // the light's placement, so their local X from 0.02 to 0.32 reaches outward.
            if (spiked && k % 3 == 0)
            {
                // Swept fins on the rim.
                top.Panel(new Vector3(0.02f, 0, 0.06f), new Vector3(0.32f, -0.02f, -0.08f), new Vector3(0.32f, -0.02f, -0.16f), new Vector3(0.02f, 0, -0.1f), 0.02f, p.accent, p.accent);
            }
        }
        top.ResetPlacement();
        d.AddPart("Dome", top, Vector3.Zero, PartKind.Dome, Vector3.UnitY, 120f);

        Emitters(d, m, R, H);
        d.AddTrail(new Vector3(R, 0, 0));
        d.AddTrail(new Vector3(-R, 0, 0));
    }

    /// <summary>Laser emitters on the front of the lower rim, glowing at their tips.</summary>
    public static void Emitters(ModelDraft d, ModelInput m, float R, float H)
    {
        var b = d.body;
        // At least one emitter is built, even when the input asks for none.
        int n = System.Math.Max(1, m.muzzles);
        for (int i = 0; i < n; i++)
        {
            // Spread across the front, centre out, alternating right and left.
            float a = n % 2 == 1
                ? (i + 1) / 2 * 14f * (i % 2 == 1 ? 1 : -1)
                : (i / 2 + 0.5f) * 14f * (i % 2 == 0 ? 1 : -1);
            // Integer division moves the angle on once per pair: three muzzles stand at 0, 14 and
            // -14 degrees, four at 7, -7, 21 and -21. Zero is straight ahead on +Z and positive
            // angles lean towards +X.
            var dir = new Vector3(MathF.Sin(a * ModelKit.Deg), 0, MathF.Cos(a * ModelKit.Deg));
            var at = dir * (R * 0.82f) + new Vector3(0, -0.08f * H, 0);
            // Only the mounting point follows the fan. The rod itself runs along +Z, so the
            // barrels stay parallel.
            var muzzle = at + new Vector3(0, 0, 0.16f);
            ModelKit.Rod(b, at, muzzle, 0.025f, 6, Paint.DarkMetal);
            d.lights.Place(muzzle, Quaternion.Identity, Vector3.One);
            d.lights.Ellipsoid(new Vector3(0.03f), 2, 6, m.paint.marking);
            d.lights.ResetPlacement();
            d.AddFirePoint(muzzle + new Vector3(0, 0, 0.03f));
        }
        for (int i = 0; i < m.subMuzzles; i++)
        {
            int side = i % 2 == 0 ? 1 : -1;
            var at = new Vector3(side * R * 0.7f, -0.1f * H, R * 0.3f);
            ModelKit.Rod(b, at, at + new Vector3(0, 0, 0.12f), 0.02f, 5, Paint.DarkMetal);
            // The sign that mirrors the position also mirrors the turn: 12 on the right, -12 on
            // the left.
            d.AddSubFirePoint(at + new Vector3(0, 0, 0.14f), side * 12f);
        }
        if (m.missiles)
        {
            // These missiles are only drawn; no fire point is added for them.
            for (int side = -1; side <= 1; side += 2)
                ModelKit.Missile(b, new Vector3(side * R * 0.45f, -0.16f * H, 0.1f), 0.3f, 0.025f, m.paint.trim);
        }
    }
}
