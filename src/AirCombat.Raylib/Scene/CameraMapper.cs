using AirCombat.Engine.Rendering;
using AirCombat.Raylib.Rendering;
using Raylib_cs;

namespace AirCombat.Raylib.Scene;

/// <summary>An engine camera as Raylib's, through the z mirror.</summary>
public static class CameraMapper
{
    public static Camera3D ToRaylib(Camera camera)
    {
        var t = camera.transform;
        return RaylibSpace.Camera(t.position, t.rotation, System.Math.Clamp(camera.fieldOfView, 1f, 179f));
    }

    /// <summary>Near and far clip with the near plane kept positive and below the far one.</summary>
    public static (double near, double far) ClipPlanes(Camera camera)
    {
        double near = System.Math.Max(0.01, camera.nearClip);
        double far = System.Math.Max(near + 0.01, camera.farClip);
        return (near, far);
    }
}
