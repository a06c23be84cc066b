namespace AirCombat.Engine.Core;

/// <summary>The size of the window's drawing area in pixels (a fixed portrait size when headless).</summary>
public sealed class ScreenSize
{
    public int width { get; set; } = 720;

    public int height { get; set; } = 1280;

    /// <summary>Frames drawn per real second, set by a window backend (0 when headless).</summary>
    public float framesPerSecond { get; set; }
}
