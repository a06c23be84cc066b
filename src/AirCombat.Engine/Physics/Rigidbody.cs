using AirCombat.Engine.Core;

namespace AirCombat.Engine.Physics;

/// <summary>
/// Marks an object as a moving body: its colliders (and its children's) are tested against every
/// other collider each frame, and trigger contacts are reported. Nothing is simulated.
/// </summary>
public sealed class Rigidbody : Component
{
}
