using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.Ground;

/// <summary>The air over one ground design: sky, haze (fog start and end in units from the camera), ambient and sun.</summary>
public sealed record GroundMood(
    Color skyTop,
    Color skyHorizon,
    float fogStart,
    float fogEnd,
    Color ambient,
    Color sun,
    float sunIntensity)
{
    public void ApplyTo(RenderSettings settings, Light? light)
    {
        settings.skyTop = skyTop;
        settings.skyHorizon = skyHorizon;
        settings.fog = true;
        settings.fogColor = skyHorizon;
        settings.fogStart = fogStart;
        settings.fogEnd = fogEnd;
        settings.ambient = ambient;
        if (light != null)
        {
            light.color = sun;
            light.intensity = sunIntensity;
        }
    }
}
