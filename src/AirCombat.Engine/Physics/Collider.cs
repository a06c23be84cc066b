using System.Numerics;
using AirCombat.Engine.Core;

namespace AirCombat.Engine.Physics;

/// <summary>A shape that touches other shapes. Only spheres exist in this game.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool isTrigger { get; set; } = true;

    /// <summary>The body this collider moves with (its own object's or a parent's), if any.</summary>
    public Rigidbody? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();

    internal abstract Vector3 WorldCenter { get; }

    internal abstract float WorldRadius { get; }

    internal int PhysicsSlot { get; set; } = -1;

    internal override void Register() => world.Physics.Add(this);

    internal override void Unregister() => world.Physics.Remove(this);
}
