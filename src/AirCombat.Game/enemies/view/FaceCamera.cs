using AirCombat.Engine.Core;
using AirCombat.Game.Core;

namespace AirCombat.Game.Enemies.View;

/// <summary>Keeps a flat view part (an enemy's hit-point bar, its lock-on sight) square to the play camera, whatever the aircraft does.</summary>
public sealed class FaceCamera : Behaviour
{
    /// <summary>Height above the owner's centre, in world units.</summary>
    public float height;

    protected override void LateUpdate()
    {
        var cam = GameManager.Instance?.camMainPlay;
        var owner = transform.parent;
        if (cam == null || owner == null)
            return;
        var up = cam.transform.up;
        transform.SetPositionAndRotation(owner.position + up * height, cam.transform.rotation);
    }
}
