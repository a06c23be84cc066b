namespace AirCombat.Engine.Rendering;

/// <summary>Sky, fog and ambient light of the scene.</summary>
public sealed class RenderSettings
{
    public Color skyTop { get; set; } = Color.Hex("#3a7bd5");

    public Color skyHorizon { get; set; } = Color.Hex("#cfe8ff");

    public Color ambient { get; set; } = new(0.45f, 0.48f, 0.55f);

    public bool fog { get; set; } = true;

    public Color fogColor { get; set; } = Color.Hex("#cfe8ff");

    /// <summary>Distance from the camera where fog begins and where it is full.</summary>
    public float fogStart { get; set; } = 40f;

    public float fogEnd { get; set; } = 140f;
}
