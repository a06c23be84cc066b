using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;

namespace AirCombat.Engine.Rendering;

/// <summary>A perspective camera looking along its object's forward.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClip { get; set; } = 0.3f;

    public float farClip { get; set; } = 400f;

    /// <summary>Cameras draw in rising depth order.</summary>
    public float depth { get; set; }

    /// <summary>Layers drawn: bit n set draws objects of layer n.</summary>
    public int cullingMask { get; set; } = ~0;

    /// <summary>Clears to the sky (true) or draws over what is there (false).</summary>
    public bool clearToSky { get; set; } = true;

    /// <summary>Draws 3D at all; UI-only cameras of a page set this false.</summary>
    public bool draws3D { get; set; } = true;

    /// <summary>Width over height of the screen.</summary>
    public float aspect => world.Screen.height > 0 ? world.Screen.width / (float)world.Screen.height : 9f / 16f;

    /// <summary>
    /// A world point in viewport units: x and y from 0 (left, bottom) to 1 (right, top), z the
    /// distance in front of the camera. A point behind the camera has a negative z and mirrored x, y.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - transform.position, Quaternion.Inverse(transform.rotation));
        float z = local.Z;
        float tanHalf = MathF.Tan(fieldOfView * 0.5f * MathEx.Deg2Rad);
        float w = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        float nx = local.X / (w * tanHalf * aspect);
        float ny = local.Y / (w * tanHalf);
        return new Vector3(0.5f + nx * 0.5f, 0.5f + ny * 0.5f, z);
    }

    /// <summary>A world point in screen pixels (origin bottom-left), z as in <see cref="WorldToViewportPoint"/>.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var v = WorldToViewportPoint(worldPoint);
        return new Vector3(v.X * world.Screen.width, v.Y * world.Screen.height, v.Z);
    }

    /// <summary>
    /// Whether a sphere may show in this camera's view (between the clip planes and inside the
    /// four sides). Conservative: a sphere near a corner may pass; one outside never shows.
    /// </summary>
    public bool SphereVisible(Vector3 center, float radius)
    {
        var local = Vector3.Transform(center - transform.position, Quaternion.Inverse(transform.rotation));
        if (local.Z < nearClip - radius || local.Z > farClip + radius)
            return false;
        float tanV = MathF.Tan(fieldOfView * 0.5f * MathEx.Deg2Rad);
        float tanH = tanV * aspect;
        // Distance from a side plane through the eye: |x| cos(a) - z sin(a), with tan(a) the half-slope.
        float kh = MathF.Sqrt(1f + tanH * tanH);
        float kv = MathF.Sqrt(1f + tanV * tanV);
        if (MathF.Abs(local.X) - local.Z * tanH > radius * kh)
            return false;
        return MathF.Abs(local.Y) - local.Z * tanV <= radius * kv;
    }

    internal override void Register() => world.Render.cameras.Add(this);

    internal override void Unregister() => world.Render.cameras.Remove(this);
}
