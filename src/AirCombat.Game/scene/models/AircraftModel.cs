using System.Numerics;

namespace AirCombat.Game.Scene.Models;

/// <summary>
/// A built aircraft model: its parts, the gun muzzles (main and secondary), the contrail sources
/// at the wing tips, its bounds and a forgiving hit-sphere radius. It faces +Z with Y up, in
/// model units; the meshes are shared by every copy of the aircraft.
/// </summary>
public sealed class AircraftModel
{
    internal AircraftModel(
        string name,
        IReadOnlyList<ModelPart> parts,
        IReadOnlyList<ModelAnchor> firePoints,
        IReadOnlyList<ModelAnchor> subFirePoints,
        IReadOnlyList<ModelAnchor> trailPoints)
    {
        this.name = name;
        this.parts = parts;
        this.firePoints = firePoints;
        this.subFirePoints = subFirePoints;
        this.trailPoints = trailPoints;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        int tris = 0;
        foreach (var p in parts)
        {
            tris += p.mesh.TriangleCount;
            if (p.mesh.TriangleCount == 0)
                continue;
            var (lo, hi) = p.spinAxis == Vector3.Zero ? BoxBounds(p) : SweptBounds(p);
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }
        boundsMin = tris > 0 ? min : Vector3.Zero;
        boundsMax = tris > 0 ? max : Vector3.Zero;
        triangleCount = tris;
        var size = boundsMax - boundsMin;
        bodyRadius = 0.3f * (size.X + size.Z) * 0.5f;
    }

    /// <summary>The aircraft's model and pool name.</summary>
    public string name { get; }

    public IReadOnlyList<ModelPart> parts { get; }

    /// <summary>Main muzzles, in firing order; each looks along +Z.</summary>
    public IReadOnlyList<ModelAnchor> firePoints { get; }

    /// <summary>Secondary muzzles (may be empty).</summary>
    public IReadOnlyList<ModelAnchor> subFirePoints { get; }

    /// <summary>Contrail sources, usually the two wing tips.</summary>
    public IReadOnlyList<ModelAnchor> trailPoints { get; }

    public Vector3 boundsMin { get; }

    public Vector3 boundsMax { get; }

    public int triangleCount { get; }

    /// <summary>Radius of the hit sphere, a little inside the wing tips.</summary>
    public float bodyRadius { get; }

    public ModelPart? FindPart(string partName)
    {
        foreach (var p in parts)
        {
            if (p.name == partName)
                return p;
        }
        return null;
    }

    /// <summary>The part's mesh bounds turned and moved into model space.</summary>
    private static (Vector3 lo, Vector3 hi) BoxBounds(ModelPart p)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var a = p.mesh.BoundsMin;
        var b = p.mesh.BoundsMax;
        for (int c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? a.X : b.X, (c & 2) == 0 ? a.Y : b.Y, (c & 4) == 0 ? a.Z : b.Z);
            var q = Vector3.Transform(corner, p.localRotation) + p.localPosition;
            min = Vector3.Min(min, q);
            max = Vector3.Max(max, q);
        }
        return (min, max);
    }

    /// <summary>A spinning part is bounded by the cylinder it sweeps about its axis.</summary>
    private static (Vector3 lo, Vector3 hi) SweptBounds(ModelPart p)
    {
        var axis = Vector3.Normalize(p.spinAxis);
        float reach = 0f, along0 = float.MaxValue, along1 = float.MinValue;
        foreach (var v in p.mesh.Vertices)
        {
            float t = Vector3.Dot(v, axis);
            along0 = MathF.Min(along0, t);
            along1 = MathF.Max(along1, t);
            reach = MathF.Max(reach, (v - axis * t).Length());
        }
        var a = Vector3.Normalize(Vector3.Transform(axis, p.localRotation));
        // A disc of radius r across unit axis a spans r * sqrt(1 - a_i^2) along each model axis i.
        var disc = reach * new Vector3(MathF.Sqrt(MathF.Max(0f, 1f - a.X * a.X)), MathF.Sqrt(MathF.Max(0f, 1f - a.Y * a.Y)), MathF.Sqrt(MathF.Max(0f, 1f - a.Z * a.Z)));
        var e0 = p.localPosition + a * along0;
        var e1 = p.localPosition + a * along1;
        return (Vector3.Min(e0, e1) - disc, Vector3.Max(e0, e1) + disc);
    }
}
