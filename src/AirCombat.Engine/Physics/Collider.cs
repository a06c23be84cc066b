using System.Numerics;
using AirCombat.Engine.Core;

namespace AirCombat.Engine.Physics;

/// <summary>A shape that touches other shapes. Only spheres exist in this game.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool isTrigger { get; set; } = true;

    private Rigidbody? _body;
    private bool _bodyKnown;

    /// <summary>The body this collider moves with (its own object's or a parent's), if any; looked up once each time it goes live.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (!_bodyKnown || _body is { IsDestroyed: true })
            {
                _body = gameObject.GetComponentInParent<Rigidbody>();
                _bodyKnown = IsLive;
            }
            return _body;
        }
    }

    internal abstract Vector3 WorldCenter { get; }

    internal abstract float WorldRadius { get; }

    internal int PhysicsSlot { get; set; } = -1;

    internal int PhysicsId { get; set; } = -1;

    internal override void Register()
    {
        _bodyKnown = false;
        world.Physics.Add(this);
    }

    internal override void Unregister() => world.Physics.Remove(this);
}
