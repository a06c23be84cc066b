/*
 * Builds a skid or wheeled helicopter into a ModelDraft. The switch in Build draws the cabin and
 * tail boom of one variant and leaves three results for the shared code after it: cabinTop for the
 * rotor, gun for the first weapon, and stub, which stays null unless the variant has stub wings.
 * The rest then adds rotors, fins, undercarriage, insignia, weapons and trails. The first fire
 * point is added directly and Mounts.Main gets the remaining muzzles, so that order decides which
 * gun comes first.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Cabin helicopters on skids. Variant 0: rounded utility cabin with a big windscreen;
/// 1: light trainer with a glass bubble and an open truss tail; 2: armoured gunship with a
/// boxy cabin, wheels and stub wings.
/// </summary>
internal static class UtilityHeliModel
{
    /// <summary>
    /// Stations run from the tail forward. The front one, at -0.35, reaches into the cabin: the
    /// gunship hull goes back to -0.55, so the overlap hides the joint.
    /// </summary>
    private static readonly Vector4[] Boom =
    {
        new(-1.45f, 0.022f, 0.035f, 0.2f), new(-0.9f, 0.035f, 0.05f, 0.15f), new(-0.35f, 0.07f, 0.08f, 0.1f),
    };

    private static readonly Vector4[] Gunship =
    {
        new(-0.55f, 0.13f, 0.15f, 0.06f), new(-0.3f, 0.2f, 0.21f, 0.03f), new(0.3f, 0.2f, 0.21f, 0.0f),
        new(0.55f, 0.16f, 0.16f, -0.04f), new(0.75f, 0.08f, 0.08f, -0.07f),
    };

    public static void Build(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        var bandColor = m.look.marking == MarkingStyle.Band ? p.marking : Color.clear;
        // Every case has to set cabinTop and gun, as they have no default value. cabinTop matches
        // the top of the engine housing that the case draws: for the gunship with G = 1, a box
        // centred at 0.24 and 0.1 high ends at 0.29. Raise one and the other must follow, or the
        // rotor floats or sinks.
        float cabinTop;
        Vector3 gun;
        WingPlan? stub = null;
        switch (m.variant)
        {
            case 1:
                // Glass bubble with the engine and a truss tail behind it.
                b.Place(new Vector3(0, 0.02f, 0.22f * m.L), Quaternion.Identity, Vector3.One);
                b.Ellipsoid(new Vector3(0.24f * m.G, 0.23f * m.G, 0.26f * m.L), 5, 10, p.canopy);
                b.ResetPlacement();
                b.Place(new Vector3(0, -0.1f * m.G, 0.2f * m.L), Quaternion.Identity, Vector3.One);
                b.Box(Vector3.Zero, new Vector3(0.4f * m.G, 0.06f, 0.3f * m.L), p.primary, p.primary, p.secondary);
                b.ResetPlacement();
                b.Place(new Vector3(0, 0.06f, -0.18f * m.L), Quaternion.Identity, Vector3.One);
                b.Box(Vector3.Zero, new Vector3(0.2f * m.G, 0.28f * m.G, 0.3f * m.L), p.primary, p.primary, p.secondary);
                b.ResetPlacement();
                for (int side = -1; side <= 1; side += 2)
                {
                    // Four beams start at the corners of the engine block and run together at the
                    // tail. Their far ends, at -1.4 L and heights 0.2 and 0.16, match the tz and
                    // ty used for the fins and tail rotor further down.
                    ModelKit.Beam(b, new Vector3(side * 0.06f, 0.12f, -0.3f * m.L), new Vector3(0, 0.2f, -1.4f * m.L), 0.025f, p.primary);
                    ModelKit.Beam(b, new Vector3(side * 0.06f, -0.04f, -0.3f * m.L), new Vector3(0, 0.16f, -1.4f * m.L), 0.025f, p.primary);
                }
                ModelKit.Beam(b, new Vector3(0, 0.12f, -0.3f * m.L), new Vector3(0, 0.2f, -1.4f * m.L), 0.02f, p.accent);
                cabinTop = 0.2f * m.G;
                gun = new Vector3(0.2f * m.G, -0.14f * m.G, 0.34f * m.L);
                break;
            case 2:
                Fuselage.Build(b, m, Gunship, 8, p.primary, p.secondary, Fuselage.Bands(4, (0, bandColor)));
                Fuselage.Build(b, m, Boom, 6, p.primary, p.secondary);
                b.Place(new Vector3(0, 0.06f * m.G, 0.52f * m.L), Quaternion.Identity, Vector3.One);
                b.Ellipsoid(new Vector3(0.15f * m.G, 0.12f * m.G, 0.18f * m.L), 4, 8, p.canopy);
                b.ResetPlacement();
                b.Place(new Vector3(0, 0.24f * m.G, -0.05f * m.L), Quaternion.Identity, Vector3.One);
                b.Box(Vector3.Zero, new Vector3(0.3f * m.G, 0.1f, 0.55f * m.L), p.primary, p.primary, p.secondary);
                b.ResetPlacement();
                cabinTop = 0.29f * m.G;
                // The returned plan is kept because the extra main weapons hang from it later.
                stub = HeliKit.StubWings(b, m, 0.0f, -0.02f * m.L, 0.18f * m.G, 0.62f * m.S);
                gun = HeliKit.ChinTurret(b, new Vector3(0, -0.16f * m.G, 0.58f * m.L), m.grenades);
                for (int side = -1; side <= 1; side += 2)
                {
                    // The hub is both the lower end of the strut and the centre of the wheel,
                    // which keeps them joined.
                    var hub = new Vector3(side * 0.2f, -0.3f * m.G, 0.25f * m.L);
                    ModelKit.Beam(b, new Vector3(side * 0.1f, -0.15f * m.G, 0.25f * m.L), hub, 0.025f, Paint.DarkMetal);
                    ModelKit.Wheel(b, hub, 0.065f, 0.04f, Paint.Metal);
                }
                break;
            default:
                // Round cabin, a windscreen that wraps the nose, engine hump.
                b.Place(new Vector3(0, 0.04f, 0.04f * m.L), Quaternion.Identity, Vector3.One);
                b.Ellipsoid(new Vector3(0.25f * m.G, 0.24f * m.G, 0.5f * m.L), 6, 10, p.primary);
                b.ResetPlacement();
                b.Place(new Vector3(0, 0.07f * m.G, 0.3f * m.L), Quaternion.Identity, Vector3.One);
                b.Ellipsoid(new Vector3(0.21f * m.G, 0.18f * m.G, 0.25f * m.L), 4, 10, p.canopy);
                b.ResetPlacement();
                b.Place(new Vector3(0, -0.06f * m.G, 0.05f * m.L), Quaternion.Identity, Vector3.One);
                b.Box(Vector3.Zero, new Vector3(0.44f * m.G, 0.2f * m.G, 0.5f * m.L), p.secondary);
                b.ResetPlacement();
                b.Place(new Vector3(0, 0.25f * m.G, -0.08f * m.L), Quaternion.Identity, Vector3.One);
                b.Box(Vector3.Zero, new Vector3(0.22f * m.G, 0.1f, 0.4f * m.L), p.primary, p.primary, p.secondary);
                b.ResetPlacement();
                Fuselage.Build(b, m, Boom, 6, p.primary, p.secondary, Fuselage.Bands(2, (0, bandColor)));
                cabinTop = 0.3f * m.G;
                gun = new Vector3(0.24f * m.G, -0.08f * m.G, 0.3f * m.L);
                break;
        }

        HeliKit.MainRotor(d, m, new Vector3(0, cabinTop, m.variant == 1 ? 0.02f * m.L : -0.05f * m.L), 0.12f, 1.3f * m.S);

        // Common mounting point for the fins, tailplane height and tail rotor in every variant. It
        // has to lie on whichever tail was drawn: the truss ends at -1.4 L, and the boom runs a
        // little past it to -1.45 L.
        float tz = -1.4f * m.L;
        float ty = 0.2f;
        ModelKit.Fin(b, 0, ty - 0.04f, tz + 0.1f, 0.2f * m.T, 0.12f * m.T, 0.26f * m.T, 30f, 0, 0.03f, p.primary,
            m.look.marking == MarkingStyle.Band ? p.marking : null);
        // A smaller fin whose negative height makes it hang below the tail.
        ModelKit.Fin(b, 0, ty - 0.02f, tz + 0.08f, 0.16f * m.T, 0.1f * m.T, -0.14f * m.T, -20f, 0, 0.025f, p.primary);
        var stab = new WingPlan(0.02f, 0.22f * m.T, ty - 0.06f, -1.05f * m.L, 0.13f, 0.1f, 4f, 0f, 0.025f);
        ModelKit.Wing(b, stab, p.primary, p.secondary, p.accent, roundTip: false);
        HeliKit.TailRotor(d, m, new Vector3(0.05f, ty + 0.1f * m.T, tz - 0.02f), 0.2f * m.T);

        // The gunship already has wheels from its own case.
        if (m.variant != 2)
            HeliKit.Skids(b, -0.32f * m.G, 0.22f * m.G, -0.3f * m.L, 0.45f * m.L, -0.16f * m.G);
        // In variant 1 this position falls on the narrow engine block, which is 0.2 G wide, so the
        // decal moves in to its side at 0.1 G. The gunship's hull is 0.2 G to the side here, and
        // 0.21 G lies just outside it.
        Insignia.OnSide(b, m, new Vector3(m.variant == 1 ? 0.1f * m.G : 0.21f * m.G, 0.05f, -0.2f * m.L), 0.07f);

        // Door gun or launcher first; pods or sponsons carry the rest.
        if (m.variant == 2)
        {
            // ChinTurret has already drawn the weapon and returned its position, so a fire point
            // slightly ahead of it is enough.
            d.AddFirePoint(gun + new Vector3(0, 0, 0.02f));
        }
        else
        {
            // The barrel runs from gun to muzzle, shorter and thicker for a grenade launcher, and
            // the fire point goes 0.02 beyond its end so that shots start clear of it.
            var muzzle = gun + new Vector3(0, 0, m.grenades ? 0.2f : 0.26f);
            ModelKit.Rod(b, gun, muzzle, m.grenades ? 0.03f : 0.013f, 5, Paint.Gunmetal);
            b.Place(gun, Quaternion.Identity, Vector3.One);
            b.Box(Vector3.Zero, new Vector3(0.05f, 0.06f, 0.1f), Paint.DarkMetal);
            b.ResetPlacement();
            d.AddFirePoint(muzzle + new Vector3(0, 0, 0.02f));
        }
        // With stub wings, the position is 45% along the span at the leading edge, 0.07 below the
        // bottom skin. Without them it falls back to a point low on the cabin side.
        Span<Vector3> more = stackalloc Vector3[]
        {
            stub is { } s ? s.BottomPoint(1, 0.45f, 0f) + new Vector3(0, -0.07f, 0.05f) : new Vector3(0.2f * m.G, -0.15f * m.G, 0.4f * m.L),
        };
        // One muzzle was placed above, so it is taken off here: 3 muzzles leave 2 for this call.
        // This relies on m.muzzles being at least 1.
        Mounts.Main(d, m.muzzles - 1, null, more, m.variant == 2 ? 0f : 0.2f, 0.013f);
        Span<Vector3> subs = stackalloc Vector3[] { new(0.24f * m.G, -0.02f, -0.05f * m.L) };
        Mounts.Sub(d, m.subMuzzles, subs, 0.2f, 0.013f, 25f);
        // There is no main wing to take tips from, so the trails start at fixed points beside the
        // cabin.
        d.AddTrail(new Vector3(0.3f * m.G, 0, -0.1f));
        d.AddTrail(new Vector3(-0.3f * m.G, 0, -0.1f));
    }
}
