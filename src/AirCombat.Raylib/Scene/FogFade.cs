using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Raylib.Scene;

/// <summary>How much fog lies between the camera and a point: 0 clear, 1 fully fogged.</summary>
public static class FogFade
{
    public static float Amount(RenderSettings s, Vector3 camera, Vector3 point)
    {
        if (!s.fog)
            return 0f;
        float d = Vector3.Distance(camera, point);
        float span = s.fogEnd - s.fogStart;
        if (span <= 0.001f)
            return d >= s.fogEnd ? 1f : 0f;
        return System.Math.Clamp((d - s.fogStart) / span, 0f, 1f);
    }
}
