using System.Text.Json.Serialization;
using AirCombat.Engine.Rendering;
using AirCombat.Game.Core.Data;

namespace AirCombat.Game.Scene.Ground;

/// <summary>The air over one ground design: sky, haze (fog start and end in units from the camera), ambient and sun.</summary>
public sealed record GroundMood(
    [property: JsonConverter(typeof(HexColorConverter))] Color skyTop,
    [property: JsonConverter(typeof(HexColorConverter))] Color skyHorizon,
    float fogStart,
    float fogEnd,
    [property: JsonConverter(typeof(HexColorConverter))] Color ambient,
    [property: JsonConverter(typeof(HexColorConverter))] Color sun,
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
