using AirCombat.Engine.Core;

namespace AirCombat.Engine.Rendering;

/// <summary>A directional light shining along its object's forward.</summary>
public sealed class Light : Component
{
    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    internal override void Register() => world.Render.lights.Add(this);

    internal override void Unregister() => world.Render.lights.Remove(this);
}
