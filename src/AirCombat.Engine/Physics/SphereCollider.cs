using System.Numerics;

namespace AirCombat.Engine.Physics;

public sealed class SphereCollider : Collider
{
    /// <summary>Radius in local units (scaled by the largest axis of the object's scale).</summary>
    public float radius { get; set; } = 0.5f;

    public Vector3 center { get; set; }

    internal override Vector3 WorldCenter => transform.TransformPoint(center);

    internal override float WorldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }
}
