/*
 * Builds a twin-propeller aircraft into a ModelDraft, with the variant choosing between one fin
 * and two and between a painted and a glazed nose. Build lofts the hull and lays out the wing,
 * then derives the nacelle height, wing guns, rockets and trails from that WingPlan. Propellers
 * are added as separate parts so that they can spin. Main guns are mounted in order: a turret, if
 * there is one, takes its muzzles first, and NoseGuns receives the number that is left.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Twin-engine propeller aircraft. Variant 0: heavy fighter with a gun nose and one fin;
/// 1: twin fins on the tailplane tips; 2: bomber with a glazed nose and twin fins.
/// Auto-gun kinds carry a dorsal turret that fires the first volley.
/// </summary>
internal static class TwinPropModel
{
    private static readonly Vector4[] Body =
    {
        new(-1.10f, 0.025f, 0.05f, 0.10f), new(-0.80f, 0.07f, 0.095f, 0.07f), new(-0.50f, 0.10f, 0.13f, 0.05f),
        new(-0.42f, 0.11f, 0.14f, 0.045f), new(-0.10f, 0.14f, 0.165f, 0.02f), new(0.40f, 0.15f, 0.17f, 0.0f),
        new(0.78f, 0.12f, 0.13f, -0.02f), new(1.00f, 0.06f, 0.065f, -0.03f),
    };

    public static void Build(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        bool twinFins = m.variant >= 1;
        bool glassNose = m.variant == 2;
        var band = m.look.marking == MarkingStyle.Band ? p.marking : Color.clear;
        var nose = glassNose ? p.canopy : p.accent;
        Fuselage.Build(b, m, Body, 8, p.primary, p.secondary, Fuselage.Bands(7, (1, band), (6, nose)));
        float noseZ = Body[^1].X * m.L;

        var wing = new WingPlan(0.1f * m.G, 1.35f * m.S, -0.03f * m.G, 0.38f * m.L, 0.62f, 0.3f, m.Sweep(3f), 4f, 0.06f);
        ModelKit.Wing(b, wing, p.primary, p.secondary);
        Insignia.OnWing(b, m, wing, 0.8f, 0.12f);

        // Engine nacelles, each with its own propeller spinning the other way.
        float nx = 0.5f * m.S;
        // Loft is called directly here, without the ModelInput that Fuselage.Build takes, so the
        // lengths are multiplied by m.L in place. The second station is a fixed -0.1, and the
        // tail-to-nose order holds while m.L is above about 0.22.
        Span<Vector4> nacelle = stackalloc Vector4[]
        {
            new(-0.45f * m.L, 0.03f, 0.04f, 0.01f), new(-0.1f, 0.095f, 0.105f, 0f), new(0.35f * m.L, 0.11f, 0.115f, 0f), new(0.5f * m.L, 0.105f, 0.105f, 0f),
        };
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * nx;
            // WingPlan describes the right half, so the positive nx is used for both sides. With S
            // = G = 1 the height is -0.03 + 0.4 * tan(4°) - 0.01, about -0.012; passing a negative
            // x would put the left engine lower than the right.
            float y = wing.Y(nx) - 0.01f;
            b.Place(new Vector3(x, y, 0), Quaternion.Identity, Vector3.One);
            b.Loft(nacelle, 8, p.primary, p.secondary, Fuselage.Bands(3, (2, p.accent)));
            b.ResetPlacement();
            var prop = ModelKit.Propeller(0.36f, m.look.blades, 0.065f, Paint.Gunmetal, Color.yellow, p.accent, 0.06f, 0.12f);
            d.AddPart(side < 0 ? "Propeller_L" : "Propeller_R", prop, new Vector3(x, y, 0.5f * m.L + 0.01f), PartKind.Propeller, Vector3.UnitZ, side * 1700f);
        }

        // Tailplane with one central fin or two end plates.
        float tailZ = -0.8f * m.L;
        // Shared by the tailplane's tip and the end-plate fins below, so the fins stay on the tips
        // when the span changes. The twin-fin tailplane is also kept flat and square-ended to meet
        // them.
        float stabSpan = (twinFins ? 0.62f : 0.5f) * m.T;
        var stab = new WingPlan(0.02f, stabSpan, 0.07f * m.G, tailZ, 0.3f * m.T, 0.2f * m.T, 6f, twinFins ? 0f : 4f, 0.035f);
        ModelKit.Wing(b, stab, p.primary, p.secondary, null, roundTip: !twinFins);
        var finTip = m.look.marking == MarkingStyle.Band ? p.marking : (Color?)null;
        if (twinFins)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                ModelKit.Fin(b, side * stabSpan, 0.02f, tailZ + 0.03f, 0.3f * m.T, 0.2f * m.T, 0.3f * m.T, 12f, 0, 0.03f, p.primary, finTip);
                // The negative height makes this plate reach downward. It starts at 0.1, above the
                // foot of the upper fin at 0.02, so the two overlap; with T = 1 together they span
                // -0.02 to 0.32.
                ModelKit.Fin(b, side * stabSpan, 0.1f, tailZ + 0.03f, 0.3f * m.T, 0.2f * m.T, -0.12f * m.T, 0f, 0, 0.03f, p.primary);
            }
        }
        else
        {
            ModelKit.Fin(b, 0, 0.08f * m.G, tailZ + 0.08f, 0.42f * m.T, 0.18f * m.T, 0.4f * m.T, 35f, 0, 0.03f, p.primary, finTip);
        }

        // Long glazed cockpit.
        b.Place(new Vector3(0, 0.14f * m.G, 0.3f * m.L), Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3(0.09f * m.G, 0.09f * m.G, 0.28f), 4, 8, p.canopy);
        b.ResetPlacement();

        var flank = Fuselage.At(m, Body, -0.35f * m.L);
        Insignia.OnSide(b, m, new Vector3(flank.Y, flank.W, -0.35f * m.L), 0.08f);

        if (m.turret)
        {
            // Dorsal turret: its guns are the first muzzles, the rest sit in the nose.
            var t = new Vector3(0, 0.17f * m.G, -0.25f * m.L);
            b.Place(t, Quaternion.Identity, Vector3.One);
            b.Ellipsoid(new Vector3(0.08f, 0.07f, 0.08f), 3, 8, p.canopy);
            b.Cylinder(-0.06f, 0.02f, 0.07f, 8, Paint.DarkMetal);
            b.ResetPlacement();
            Span<Vector3> turretGuns = stackalloc Vector3[] { new(0.03f, t.Y + 0.03f, t.Z + 0.2f) };
            Mounts.Main(d, System.Math.Min(2, m.muzzles), null, turretGuns, 0.2f, 0.012f);
            // The turret has to be mounted before this line, because the remainder is worked out
            // from the fire points already in the draft. With 6 muzzles and 2 placed by the
            // turret, 4 go to the nose. Fire points added earlier in Build would be subtracted as
            // well.
            NoseGuns(d, m, wing, noseZ, m.muzzles - d.firePointCount);
        }
        else
        {
            NoseGuns(d, m, wing, noseZ, m.muzzles);
        }
        Span<Vector3> subs = stackalloc Vector3[] { MonoplaneModel.Muzzle(wing, 0.62f), new(0.05f, 0.2f * m.G, -0.3f * m.L) };
        Mounts.Sub(d, m.subMuzzles, subs, 0.16f, 0.014f);
        if (m.rockets)
            MonoplaneModel.UnderWing(b, wing);
        if (m.grenades)
        {
            // A stubby launcher under the nose.
            ModelKit.Rod(b, new Vector3(0, -0.14f * m.G, 0.5f * m.L), new Vector3(0, -0.14f * m.G, 0.85f * m.L), 0.035f, 6, Paint.Gunmetal);
        }
        d.AddTrail(wing.Tip(1));
        d.AddTrail(wing.Tip(-1));
    }

    /// <summary>
    /// Mounts count main muzzles ahead of the turret's, if any. Rockets take precedence over
    /// grenades and guns and use the under-wing positions; a count of zero or less, as when the
    /// turret used them up, adds nothing.
    /// </summary>
    private static void NoseGuns(ModelDraft d, ModelInput m, in WingPlan wing, float noseZ, int count)
    {
        if (count <= 0)
            return;
        if (m.rockets)
        {
            Span<Vector3> rails = stackalloc Vector3[] { MonoplaneModel.RocketNose(wing, 0), MonoplaneModel.RocketNose(wing, 1) };
            Mounts.Main(d, count, null, rails, 0f, 0f);
            return;
        }
        // With grenades the muzzle lies 0.02 L ahead of the end of the launcher rod that Build
        // draws at 0.85 L, so the two must move together.
        var center = m.grenades ? new Vector3(0, -0.14f * m.G, 0.87f * m.L) : new Vector3(0, -0.01f, noseZ + 0.02f);
        Span<Vector3> pairs = stackalloc Vector3[] { new(0.05f, 0.0f, noseZ - 0.04f), new(0.08f, -0.06f, noseZ - 0.12f), new(0.1f, 0.04f, noseZ - 0.18f) };
        Mounts.Main(d, count, center, pairs, 0.2f, 0.015f);
    }
}
