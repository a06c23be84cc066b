using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Models;

/// <summary>Pieces the jets share: intakes, nozzles with their flames, canopies, missile rails.</summary>
internal static class JetKit
{
    /// <summary>A dark intake face looking forward at <paramref name="at"/>, with a lip.</summary>
    public static void NoseIntake(MeshBuilder b, Vector3 at, float radius, Color lip)
    {
        b.Place(at, ModelKit.Axis(Vector3.UnitX, 90f), Vector3.One);
        b.Disc(new Vector3(0, 0.004f, 0), radius * 0.8f, 10, Paint.Exhaust);
        b.Annulus(new Vector3(0, 0.004f, 0), radius * 0.8f, radius * 1.02f, 10, lip);
        b.ResetPlacement();
    }

    /// <summary>A nozzle ending at <paramref name="at"/> (facing back) and its flame part.</summary>
    public static void Nozzle(ModelDraft d, Vector3 at, float radius, float flameLength, int index)
    {
        var b = d.body;
        b.Place(at, Quaternion.Identity, Vector3.One);
        b.Frustum(-0.06f, new Vector2(radius * 0.9f), 0.06f, new Vector2(radius), 10, Paint.DarkMetal, Paint.Exhaust);
        b.ResetPlacement();
        d.AddPart($"JetFlame_{index}", ModelKit.Flame(radius * 0.8f, flameLength), at - new Vector3(0, 0, 0.06f), PartKind.JetFlame);
    }

    /// <summary>A bubble canopy with a dark frame line along its spine.</summary>
    public static void Canopy(MeshBuilder b, Vector3 center, Vector3 radii, Color glass, Color frame)
    {
        b.Place(center, Quaternion.Identity, Vector3.One);
        b.Ellipsoid(radii, 4, 8, glass);
        b.ResetPlacement();
        ModelKit.Beam(b, center + new Vector3(0, radii.Y * 0.98f, radii.Z * 0.3f), center + new Vector3(0, radii.Y * 0.55f, -radii.Z * 0.9f), 0.018f, 0.01f, frame);
    }

    /// <summary>Missiles under both wings (and on the tips when asked), as missile kinds carry them.</summary>
    public static void WingMissiles(MeshBuilder b, in WingPlan w, int perSide, bool onTips)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < perSide; k++)
            {
                float f = perSide == 1 ? 0.55f : 0.35f + 0.35f * k;
                var at = w.BottomPoint(side, f, 0.4f) - new Vector3(0, 0.05f, 0);
                ModelKit.Missile(b, at, 0.34f, 0.026f, Paint.MissileBody);
            }
            if (onTips)
            {
                var tip = w.TopPoint(side, 1f, 0.5f) - new Vector3(0, w.thickness * 0.5f, 0);
                ModelKit.Missile(b, tip + new Vector3(side * 0.03f, 0, 0), 0.3f, 0.022f, Paint.MissileBody);
            }
        }
    }

    /// <summary>Rocket pods under both wings.</summary>
    public static void WingPods(MeshBuilder b, in WingPlan w, Color body)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var at = w.BottomPoint(side, 0.45f, 0.4f) - new Vector3(0, 0.06f, 0);
            ModelKit.RocketPod(b, at, 0.34f, 0.05f, body);
        }
    }

    /// <summary>Muzzles at the pod mouths.</summary>
    public static Vector3 PodMouth(in WingPlan w) => w.BottomPoint(1, 0.45f, 0.4f) - new Vector3(0, 0.06f, -0.19f);
}
