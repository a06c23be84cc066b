using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Raylib.Rendering;

/// <summary>
/// One frame's light, in engine space: the direction the sunlight travels, its colour (already
/// times its intensity), the ambient colour, and linear fog between two camera distances.
/// </summary>
public readonly record struct SceneLighting(
    Vector3 lightDirection,
    Color lightColor,
    Color ambient,
    bool fog,
    Color fogColor,
    float fogStart,
    float fogEnd)
{
    /// <summary>A bright afternoon: sun from above, ahead and to the left.</summary>
    public static SceneLighting Default => From(new RenderSettings(), Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f)), new Color(1f, 0.96f, 0.88f));

    public static SceneLighting From(RenderSettings settings, Vector3 lightDirection, Color lightColor) =>
        new(lightDirection, lightColor, settings.ambient, settings.fog, settings.fogColor, settings.fogStart, settings.fogEnd);

    /// <summary>The scene's settings lit by a directional light shining along its object's forward.</summary>
    public static SceneLighting From(RenderSettings settings, Light light) =>
        From(settings, light.transform.forward, light.color * light.intensity);
}
