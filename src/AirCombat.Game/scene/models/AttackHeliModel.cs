/*
 * Fills a draft with a slim attack helicopter. Fixed geometry goes into the shared body mesh,
 * while the rotors are handed to HeliKit together with the draft. Station tables shape the cabin
 * and boom, and the factors in ModelInput stretch them, so most positions are written as a
 * fraction times a factor. The stub wing plan made midway is reused for insignia, muzzles and
 * trails, and the chin gun must be added before the other main muzzles.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Slim attack helicopters with stub wings and a chin gun. Variant 0: stepped tandem canopies;
/// 1: one wide bug-eyed canopy and a rounder nose.
/// </summary>
internal static class AttackHeliModel
{
    /// <summary>
    /// Stations run from tail to nose, with X as the position along the body before scaling by
    /// length. Build reads Y as the side offset and W as the height when it places the flank
    /// insignia.
    /// </summary>
    private static readonly Vector4[] Cabin =
    {
        new(-0.50f, 0.09f, 0.12f, 0.04f), new(-0.15f, 0.135f, 0.19f, 0.01f), new(0.25f, 0.13f, 0.17f, -0.02f),
        new(0.60f, 0.09f, 0.11f, -0.06f), new(0.82f, 0.035f, 0.05f, -0.08f),
    };

    /// <summary>
    /// The front station at -0.45 lies ahead of the cabin's rear one at -0.50 and is narrower (0.07
    /// against 0.09), so the boom starts inside the cabin and leaves no gap.
    /// </summary>
    private static readonly Vector4[] Boom =
    {
        new(-1.55f, 0.025f, 0.04f, 0.16f), new(-1.0f, 0.035f, 0.05f, 0.11f), new(-0.45f, 0.07f, 0.085f, 0.06f),
    };

    public static void Build(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        bool bug = m.variant == 1;
        Fuselage.Build(b, m, Cabin, 8, p.primary, p.secondary);
        // Three boom stations leave two segments, hence the 2; change it along with the table.
        Fuselage.Build(b, m, Boom, 6, p.primary, p.secondary,
            Fuselage.Bands(2, (0, m.look.marking == MarkingStyle.Band ? p.marking : Color.clear)));

        // Engine housing on the back with exhausts, and the rotor on its mast.
        b.Place(new Vector3(0, 0.2f * m.G, -0.12f * m.L), Quaternion.Identity, Vector3.One);
        // Centred at 0.2 and 0.12 high, the housing tops out at 0.2 + 0.06 = 0.26 times m.G, the
        // height at which the main rotor is mounted.
        b.Box(Vector3.Zero, new Vector3(0.22f * m.G, 0.12f * m.G, 0.5f * m.L), p.primary, p.primary, p.secondary);
        b.ResetPlacement();
        for (int side = -1; side <= 1; side += 2)
        {
            b.Place(new Vector3(side * 0.12f * m.G, 0.22f * m.G, -0.36f * m.L), Quaternion.Identity, Vector3.One);
            b.Cylinder(-0.08f, 0.06f, 0.045f, 6, Paint.Exhaust);
            b.ResetPlacement();
        }
        HeliKit.MainRotor(d, m, new Vector3(0, 0.26f * m.G, -0.08f * m.L), 0.1f, 1.35f * m.S);

        // Canopy.
        if (bug)
        {
            b.Place(new Vector3(0, 0.06f * m.G, 0.38f * m.L), Quaternion.Identity, Vector3.One);
            b.Ellipsoid(new Vector3(0.13f * m.G, 0.12f * m.G, 0.26f * m.L), 4, 8, p.canopy);
            b.ResetPlacement();
        }
        else
        {
            // The front canopy sits at 0.08 and the rear one at 0.15, which gives the tandem step
            // of 0.07 times m.G.
            b.Place(new Vector3(0, 0.08f * m.G, 0.45f * m.L), Quaternion.Identity, Vector3.One);
            b.Ellipsoid(new Vector3(0.075f * m.G, 0.08f * m.G, 0.16f * m.L), 4, 8, p.canopy);
            b.Place(new Vector3(0, 0.15f * m.G, 0.16f * m.L), Quaternion.Identity, Vector3.One);
            b.Ellipsoid(new Vector3(0.085f * m.G, 0.085f * m.G, 0.17f * m.L), 4, 8, p.canopy);
            b.ResetPlacement();
        }

        // Tail: swept fin with the tail rotor on its right, a small tailplane.
        float tz = -1.45f * m.L;
        // Equals the height in the boom's rearmost station (0.16), so fin, tailplane and tail
        // rotor stay attached to the boom; change both together.
        float ty = 0.16f * m.G;
        ModelKit.Fin(b, 0, ty, tz + 0.12f, 0.24f * m.T, 0.14f * m.T, 0.3f * m.T, 35f, 0, 0.03f, p.primary,
            m.look.marking == MarkingStyle.Band ? p.marking : null);
        var stab = new WingPlan(0.02f, 0.24f * m.T, ty - 0.02f, -1.1f * m.L, 0.14f, 0.1f, 6f, 0f, 0.025f);
        ModelKit.Wing(b, stab, p.primary, p.secondary, null, roundTip: false);
        HeliKit.TailRotor(d, m, new Vector3(0.05f, ty + 0.16f * m.T, tz - 0.02f), 0.22f * m.T);

        var stub = HeliKit.StubWings(b, m, -0.02f * m.G, -0.02f * m.L, 0.12f * m.G, 0.58f * m.S);
        // Reads the hull at the insignia's own z, so the emblem follows the cabin side when
        // proportions change. The z must lie within the Cabin stations.
        var flank = Fuselage.At(m, Cabin, -0.3f * m.L);
        Insignia.OnSide(b, m, new Vector3(flank.Y, flank.W, -0.3f * m.L), 0.065f);
        if (m.look.marking is MarkingStyle.Roundel or MarkingStyle.Star)
            Insignia.OnWing(b, m, stub, 0.6f, 0.07f);

        // Small wheels: two under the cabin, one under the boom.
        for (int side = -1; side <= 1; side += 2)
        {
            var hub = new Vector3(side * 0.14f, -0.26f * m.G, 0.3f * m.L);
            ModelKit.Beam(b, new Vector3(side * 0.06f, -0.12f * m.G, 0.3f * m.L), hub, 0.02f, Paint.DarkMetal);
            ModelKit.Wheel(b, hub, 0.055f, 0.035f, Paint.Metal);
        }
        ModelKit.Wheel(b, new Vector3(0, 0.03f, -1.35f * m.L), 0.04f, 0.025f, Paint.Metal);

        // The chin gun fires first; extra muzzles sit on the stub wing tips.
        var chin = HeliKit.ChinTurret(b, new Vector3(0, -0.12f * m.G, 0.62f * m.L), m.grenades);
        // Fire points are kept in firing order, so this has to precede Mounts.Main.
        d.AddFirePoint(chin + new Vector3(0, 0, 0.02f));
        Span<Vector3> pods = stackalloc Vector3[] { stub.BottomPoint(1, 0.45f, 0f) + new Vector3(0, -0.07f, 0.05f), stub.BottomPoint(1, 0.92f, 0f) + new Vector3(0, -0.05f, 0.05f) };
        // The chin gun has used one muzzle: a plane with three asks for two more here. No centre
        // position is offered, hence the null.
        Mounts.Main(d, m.muzzles - 1, null, pods, 0f, 0f);
        Span<Vector3> subs = stackalloc Vector3[] { stub.TopPoint(1, 1f, 0.2f) + new Vector3(0.02f, 0, 0.05f) };
        Mounts.Sub(d, m.subMuzzles, subs, 0.12f, 0.012f);
        d.AddTrail(stub.Tip(1));
        d.AddTrail(stub.Tip(-1));
    }
}
