using System.Numerics;
using AirCombat.Engine.Core;
using AirCombat.Engine.Math;

namespace AirCombat.Game.Core;

/// <summary>Follows a target smoothly; while height-locked it keeps its height (the wreck falls out of view).</summary>
public sealed class CameraFollow : Behaviour
{
    public Transform? target;
    public bool isHeightLock;

    /// <summary>Rate of the exponential approach, per second.</summary>
    public float followRate = 6f;

    protected override void LateUpdate()
    {
        if (target == null || !target.gameObject.activeInHierarchy)
            return;
        var p = transform.position;
        var goal = target.position;
        if (isHeightLock)
            goal.Y = p.Y;
        transform.position = MathEx.Lerp(p, goal, followRate * world.Time.deltaTime);
    }

    /// <summary>Jumps onto the target at once (a new aircraft, a new room).</summary>
    public void Snap()
    {
        if (target != null)
            transform.position = target.position;
    }
}
