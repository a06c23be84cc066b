/*
 * Holds one particle's state by value, so a changed copy must be stored back.
 */
using System.Numerics;

namespace AirCombat.Engine.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public float rotation;

    /// <summary>
    /// Not clamped: age 3 over lifetime 2 gives 1.5; a lifetime of 0 gives 1.
    /// </summary>
    public readonly float Progress => lifetime > 0f ? age / lifetime : 1f;
}
