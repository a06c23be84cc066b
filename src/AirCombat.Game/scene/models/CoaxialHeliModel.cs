using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Helicopters with two stacked rotors turning against each other and no tail rotor; a short
/// boom ends in twin fins. Variant 0: sleek single-seat attack machine; 1: heavy armoured cabin.
/// </summary>
internal static class CoaxialHeliModel
{
    private static readonly Vector4[] Sleek =
    {
        new(-1.25f, 0.03f, 0.05f, 0.12f), new(-0.7f, 0.06f, 0.08f, 0.08f), new(-0.3f, 0.13f, 0.16f, 0.03f),
        new(0.2f, 0.15f, 0.18f, 0.0f), new(0.55f, 0.11f, 0.12f, -0.04f), new(0.78f, 0.04f, 0.05f, -0.06f),
    };

    private static readonly Vector4[] Heavy =
    {
        new(-1.25f, 0.04f, 0.06f, 0.14f), new(-0.7f, 0.08f, 0.1f, 0.1f), new(-0.35f, 0.2f, 0.2f, 0.04f),
        new(0.25f, 0.22f, 0.22f, 0.0f), new(0.55f, 0.18f, 0.16f, -0.04f), new(0.78f, 0.1f, 0.08f, -0.07f),
    };

    public static void Build(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        bool heavy = m.variant == 1;
        var stations = heavy ? Heavy : Sleek;
        var band = m.look.marking == MarkingStyle.Band ? p.marking : Color.clear;
        Fuselage.Build(b, m, stations, 8, p.primary, p.secondary, Fuselage.Bands(5, (1, band), (4, p.accent)));
        float top = (heavy ? 0.24f : 0.19f) * m.G;

        // Canopy, engine cowl, and the two rotors on one mast.
        b.Place(new Vector3(0, (heavy ? 0.1f : 0.09f) * m.G, 0.35f * m.L), Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3((heavy ? 0.15f : 0.09f) * m.G, 0.1f * m.G, 0.22f * m.L), 4, 8, p.canopy);
        b.ResetPlacement();
        b.Place(new Vector3(0, top, -0.1f * m.L), Quaternion.Identity, Vector3.One);
        b.Box(Vector3.Zero, new Vector3(0.24f * m.G, 0.1f, 0.45f * m.L), p.primary, p.primary, p.secondary);
        b.ResetPlacement();
        var mast = new Vector3(0, top + 0.05f, -0.05f * m.L);
        HeliKit.MainRotor(d, m, mast, 0.09f, 1.3f * m.S, "Rotor_Main", 900f);
        var upper = ModelKit.Rotor(1.25f * m.S, m.look.blades, 0.1f, Paint.Gunmetal, p.trim, Paint.DarkMetal);
        // The upper rotor's shaft turns with it, down through the lower hub.
        ModelKit.Rod(upper, new Vector3(0, -0.15f, 0), Vector3.Zero, 0.03f, 6, Paint.DarkMetal);
        // Rest the upper blades between the lower ones, so the pair reads as two rotors when still.
        var between = ModelKit.Axis(Vector3.UnitY, 180f / m.look.blades);
        d.AddPart("Rotor_Upper", upper, mast + new Vector3(0, 0.24f, 0), between, PartKind.Rotor, Vector3.UnitY, -900f);

        // Twin fins on a tailplane at the end of the boom.
        float tz = -1.12f * m.L;
        float ty = 0.12f * m.G;
        var stab = new WingPlan(0.02f, 0.32f * m.T, ty, tz + 0.12f, 0.16f * m.T, 0.13f * m.T, 5f, 0f, 0.03f);
        ModelKit.Wing(b, stab, p.primary, p.secondary, null, roundTip: false);
        for (int side = -1; side <= 1; side += 2)
        {
            ModelKit.Fin(b, side * 0.32f * m.T, ty, tz + 0.12f, 0.18f * m.T, 0.12f * m.T, 0.22f * m.T, 25f, 0, 0.025f, p.primary,
                m.look.marking == MarkingStyle.Band ? p.marking : null);
        }
        ModelKit.Fin(b, 0, ty, tz + 0.1f, 0.2f * m.T, 0.12f * m.T, 0.18f * m.T, 35f, 0, 0.025f, p.primary);

        var stub = HeliKit.StubWings(b, m, 0.0f, -0.05f * m.L, (heavy ? 0.2f : 0.14f) * m.G, (heavy ? 0.7f : 0.6f) * m.S);
        var flank = Fuselage.At(m, stations, -0.2f * m.L);
        Insignia.OnSide(b, m, new Vector3(flank.Y, flank.W, -0.2f * m.L), 0.07f);
        if (m.look.marking is MarkingStyle.Roundel or MarkingStyle.Star)
            Insignia.OnWing(b, m, stub, 0.6f, 0.07f);

        // Retracted-look wheels in fairings.
        for (int side = -1; side <= 1; side += 2)
            ModelKit.Wheel(b, new Vector3(side * 0.12f * m.G, -0.2f * m.G, 0.35f * m.L), 0.05f, 0.035f, Paint.Metal);

        // A side cannon fires first (offset right, as on real single-seaters), then the pods.
        Vector3 gun;
        if (heavy)
        {
            gun = HeliKit.ChinTurret(b, new Vector3(0, -0.17f * m.G, 0.55f * m.L), m.grenades);
        }
        else
        {
            var mount = new Vector3(0.14f * m.G, -0.04f, 0.15f * m.L);
            b.Place(mount, Quaternion.Identity, Vector3.One);
            b.Box(Vector3.Zero, new Vector3(0.06f, 0.07f, 0.28f), Paint.DarkMetal);
            b.ResetPlacement();
            gun = mount + new Vector3(0, 0, 0.36f);
            ModelKit.Rod(b, mount, gun, m.grenades ? 0.03f : 0.016f, 5, Paint.Gunmetal);
        }
        d.AddFirePoint(gun + new Vector3(0, 0, 0.02f));
        Span<Vector3> pods = stackalloc Vector3[] { stub.BottomPoint(1, 0.45f, 0f) + new Vector3(0, -0.07f, 0.05f), stub.BottomPoint(1, 0.92f, 0f) + new Vector3(0, -0.05f, 0.05f) };
        Mounts.Main(d, m.muzzles - 1, null, pods, 0f, 0f);
        Span<Vector3> subs = stackalloc Vector3[] { stub.TopPoint(1, 1f, 0.2f) + new Vector3(0.02f, 0, 0.05f) };
        Mounts.Sub(d, m.subMuzzles, subs, 0.12f, 0.012f);
        d.AddTrail(stub.Tip(1));
        d.AddTrail(stub.Tip(-1));
    }
}
