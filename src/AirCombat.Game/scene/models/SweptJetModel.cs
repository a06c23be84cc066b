/*
 * Builds one swept-wing jet into a ModelDraft from the sizes, paint, variant and weapon flags of a
 * ModelInput. Build draws the hull from the Body stations first, then hangs wing, tail, canopy,
 * decals, weapons and trails on it. Two values tie these together: noseZ, taken from the last
 * station, places the intake and the nose guns, while the WingPlan places wing decals, fences,
 * pods, missiles, wing guns and trails.
 */
using System.Numerics;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Aircraft.Roster;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// Second-generation swept-wing fighters with a nose intake. Variant 0: tailplane set high on
/// a tall fin; 1: tailplane low on the body with a longer nose and a dorsal spine.
/// </summary>
internal static class SweptJetModel
{
    /// <summary>
    /// Stations run from tail to nose. X times m.L is the position along Z; Build reads a sampled
    /// station's Y as the side of the hull and its W as the height there. The order matters, since
    /// Build takes the last entry as the nose.
    /// </summary>
    private static readonly Vector4[] Body =
    {
        new(-1.0f, 0.075f, 0.08f, 0.03f), new(-0.7f, 0.11f, 0.12f, 0.02f), new(-0.2f, 0.145f, 0.16f, 0.0f),
        new(0.35f, 0.14f, 0.155f, -0.01f), new(0.75f, 0.11f, 0.115f, -0.02f), new(0.92f, 0.1f, 0.1f, -0.02f),
    };

    public static void Build(ModelDraft d, ModelInput m)
    {
        var p = m.paint;
        var b = d.body;
        bool lowTail = m.variant == 1;
        var band = m.look.marking == MarkingStyle.Band ? p.marking : Color.clear;
        Fuselage.Build(b, m, Body, 10, p.primary, p.secondary, Fuselage.Bands(5, (1, band), (4, p.accent)));
        float noseZ = Body[^1].X * m.L;
        // Intake and nozzle repeat the end stations of Body by hand: height -0.02 and half-width
        // 0.1 at the nose, height 0.03 and half-width 0.075 at the tail. noseZ follows an edit to
        // Body, these numbers do not.
        JetKit.NoseIntake(b, new Vector3(0, -0.02f * m.G, noseZ), 0.1f * m.G, p.accent);
        JetKit.Nozzle(d, new Vector3(0, 0.03f * m.G, -1.0f * m.L), 0.075f * m.G, 0.55f, 0);

        float sweep = m.Sweep(38f);
        var wing = new WingPlan(0.1f * m.G, 1.08f * m.S, (lowTail ? -0.06f : 0.0f) * m.G, 0.32f * m.L, 0.7f, 0.26f, sweep, lowTail ? 2f : -2f, 0.05f);
        ModelKit.Wing(b, wing, p.primary, p.secondary, p.primary, roundTip: false);
        Insignia.OnWing(b, m, wing, 0.62f, 0.11f);
        // Wing fences, a detail of the type.
        for (int side = -1; side <= 1; side += 2)
            ModelKit.Beam(b, wing.TopPoint(side, 0.45f, 0.05f) + new Vector3(0, 0.02f, 0), wing.TopPoint(side, 0.45f, 0.95f) + new Vector3(0, 0.02f, 0), 0.008f, 0.04f, p.primary);

        float tailZ = -0.62f * m.L;
        float finH = 0.42f * m.T;
        ModelKit.Fin(b, 0, 0.1f * m.G, tailZ + 0.05f, 0.46f * m.T, 0.16f * m.T, finH, 50f, 0, 0.03f, p.primary,
            m.look.marking == MarkingStyle.Band ? p.marking : null);
        float stabY = lowTail ? 0.0f : 0.1f * m.G + finH * 0.6f;
        // The high tailplane sits 60% up the fin, so it must also move back along the fin's 50
        // degree sweep. With T = L = 1 the rise is 0.252 and the setback about 0.30, giving -0.62
        // - 0.30 + 0.02 = -0.90.
        float stabZ = lowTail ? -0.78f * m.L : tailZ - finH * 0.6f * MathF.Tan(50f * ModelKit.Deg) + 0.02f;
        var stab = new WingPlan(lowTail ? 0.06f : 0.0f, 0.42f * m.T, stabY, stabZ, 0.24f * m.T, 0.1f * m.T, 40f, 0f, 0.03f);
        ModelKit.Wing(b, stab, p.primary, p.secondary, null, roundTip: false);
        if (lowTail)
            ModelKit.Beam(b, new Vector3(0, 0.15f * m.G, 0.2f * m.L), new Vector3(0, 0.11f * m.G, -0.55f * m.L), 0.06f, 0.06f, p.primary);

        JetKit.Canopy(b, new Vector3(0, 0.135f * m.G, 0.45f * m.L), new Vector3(0.075f * m.G, 0.085f * m.G, 0.2f), p.canopy, p.canopyFrame);
        var flank = Fuselage.At(m, Body, -0.45f * m.L);
        Insignia.OnSide(b, m, new Vector3(flank.Y, flank.W, -0.45f * m.L), 0.075f);

        // Cannons under the nose, or the pods and missiles the kind carries.
        if (m.rockets)
        {
            JetKit.WingPods(b, wing, p.secondary);
            Span<Vector3> mouths = stackalloc Vector3[] { JetKit.PodMouth(wing) };
            Mounts.Main(d, m.muzzles, null, mouths, 0f, 0f);
        }
        else
        {
            Span<Vector3> pairs = stackalloc Vector3[] { new(0.07f * m.G, -0.09f * m.G, noseZ - 0.25f), new(0.1f * m.G, -0.05f * m.G, noseZ - 0.35f), MonoplaneModel.Muzzle(wing, 0.12f) };
            Mounts.Main(d, m.muzzles, new Vector3(0, -0.1f * m.G, noseZ - 0.2f), pairs, 0.1f, 0.016f);
        }
        if (m.missiles)
            JetKit.WingMissiles(b, wing, 1, false);
        Span<Vector3> subs = stackalloc Vector3[] { MonoplaneModel.Muzzle(wing, 0.55f) };
        Mounts.Sub(d, m.subMuzzles, subs, 0.1f, 0.012f);
        d.AddTrail(wing.Tip(1));
        d.AddTrail(wing.Tip(-1));
    }
}
