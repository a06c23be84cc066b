using AirCombat.Engine.Core;
using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies.View;

/// <summary>
/// Keeps a flat view part (an enemy's hit-point bar, its lock-on sight) square to the play camera
/// whatever the aircraft does, a little above it on the screen and drawn in front of it.
/// </summary>
public sealed class FaceCamera : Behaviour
{
    /// <summary>Offset up the screen from the owner's centre, in world units.</summary>
    public float height;

    /// <summary>Offset toward the camera, in world units, so the aircraft's wings never cover the part.</summary>
    public float lift;

    protected override void LateUpdate()
    {
        var cam = GameManager.Instance?.camMainPlay;
        var owner = transform.parent;
        if (cam == null || owner == null)
            return;
        var c = cam.transform;
        transform.SetPositionAndRotation(owner.position + c.up * height - c.forward * lift, c.rotation);
    }
}
