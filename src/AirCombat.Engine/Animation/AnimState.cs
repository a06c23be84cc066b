namespace AirCombat.Engine.Animation;

/// <summary>A state of a controller: its clip and, for a clip that ends, the state that follows.</summary>
public sealed class AnimState
{
    public AnimState(string name, AnimClip? clip) { this.name = name; this.clip = clip; }

    public string name { get; }

    public AnimClip? clip { get; }

    /// <summary>Entered when a non-looping clip reaches its end.</summary>
    public string? next { get; set; }
}
