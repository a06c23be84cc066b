using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Models;

/// <summary>Pieces the helicopters share: rotors with their mast, tail rotors, skids, stub wings with stores.</summary>
internal static class HeliKit
{
    /// <summary>The main rotor part on a mast rising from <paramref name="mastBase"/>.</summary>
    public static void MainRotor(ModelDraft d, ModelInput m, Vector3 mastBase, float mastHeight, float radius, string name = "Rotor_Main", float rate = 900f)
    {
        var p = m.paint;
        ModelKit.Rod(d.body, mastBase, mastBase + new Vector3(0, mastHeight, 0), 0.035f, 6, Paint.DarkMetal);
        var rotor = ModelKit.Rotor(radius, m.look.blades, 0.1f * System.Math.Max(1f, radius / 1.3f), Paint.Gunmetal, p.trim, Paint.DarkMetal);
        d.AddPart(name, rotor, mastBase + new Vector3(0, mastHeight, 0), PartKind.Rotor, Vector3.UnitY, rate);
    }

    /// <summary>A tail rotor on the right of the fin, spinning about the X axis.</summary>
    public static void TailRotor(ModelDraft d, ModelInput m, Vector3 hub, float radius)
    {
        var rotor = ModelKit.Rotor(radius, 2, 0.05f, Paint.Gunmetal, m.paint.trim, Paint.DarkMetal);
        // Stood on its side: the part's own +Y points along the model's +X.
        d.AddPart("Rotor_Tail", rotor, hub, ModelKit.Axis(Vector3.UnitZ, -90f), PartKind.Rotor, Vector3.UnitY, 2400f);
    }

    /// <summary>Two landing skids on cross tubes.</summary>
    public static void Skids(MeshBuilder b, float y, float track, float z0, float z1, float bodyBottom)
    {
        var c = Paint.DarkMetal;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * track;
            ModelKit.Rod(b, new Vector3(x, y, z0), new Vector3(x, y, z1), 0.018f, 5, c);
            ModelKit.Rod(b, new Vector3(x, y, z1), new Vector3(x, y + 0.06f, z1 + 0.07f), 0.018f, 5, c);
        }
        for (int k = 0; k < 2; k++)
        {
            float z = z0 + (z1 - z0) * (0.25f + 0.5f * k);
            ModelKit.Rod(b, new Vector3(-track, y, z), new Vector3(-track * 0.4f, bodyBottom, z), 0.016f, 5, c);
            ModelKit.Rod(b, new Vector3(track, y, z), new Vector3(track * 0.4f, bodyBottom, z), 0.016f, 5, c);
            ModelKit.Rod(b, new Vector3(-track * 0.4f, bodyBottom, z), new Vector3(track * 0.4f, bodyBottom, z), 0.016f, 5, c);
        }
    }

    /// <summary>Stub wings with what the weapon kind carries: rocket pods, missiles, or both.</summary>
    public static WingPlan StubWings(MeshBuilder b, ModelInput m, float y, float z, float rootX, float tipX)
    {
        var p = m.paint;
        var stub = new WingPlan(rootX, tipX, y, z, 0.24f, 0.18f, 8f, -4f, 0.035f);
        ModelKit.Wing(b, stub, p.primary, p.secondary, null, roundTip: false);
        for (int side = -1; side <= 1; side += 2)
        {
            var inner = stub.BottomPoint(side, 0.45f, 0.45f) - new Vector3(0, 0.07f, 0);
            var outer = stub.BottomPoint(side, 0.92f, 0.45f) - new Vector3(0, 0.05f, 0);
            if (m.rockets || m.grenades)
                ModelKit.RocketPod(b, inner, 0.32f, 0.055f, p.secondary);
            else
                ModelKit.Missile(b, inner, 0.3f, 0.025f, Paint.MissileBody);
            if (m.missiles)
            {
                ModelKit.Missile(b, outer, 0.32f, 0.028f, Paint.MissileBody);
                ModelKit.Missile(b, outer - new Vector3(0, 0.065f, 0), 0.32f, 0.028f, Paint.MissileBody);
            }
            else if (m.rockets)
            {
                ModelKit.RocketPod(b, outer, 0.3f, 0.05f, p.secondary);
            }
        }
        return stub;
    }

    /// <summary>A chin turret with its barrel; returns the muzzle.</summary>
    public static Vector3 ChinTurret(MeshBuilder b, Vector3 at, bool grenade)
    {
        b.Place(at, Quaternion.Identity, Vector3.One);
        b.Ellipsoid(new Vector3(0.06f, 0.05f, 0.06f), 3, 6, Paint.DarkMetal);
        b.ResetPlacement();
        var muzzle = at + new Vector3(0, -0.01f, grenade ? 0.2f : 0.26f);
        ModelKit.Rod(b, at + new Vector3(0, -0.01f, 0.02f), muzzle, grenade ? 0.028f : 0.012f, 5, Paint.Gunmetal);
        return muzzle;
    }
}
