using System.Numerics;

namespace AirCombat.Engine.Physics;

/// <summary>A collider met along a swept path, with the distance travelled to meet it.</summary>
public readonly record struct RaycastHit(Collider collider, float distance, Vector3 point);
