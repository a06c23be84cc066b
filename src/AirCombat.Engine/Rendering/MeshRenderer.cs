using AirCombat.Engine.Core;

namespace AirCombat.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh { get; set; }

    /// <summary>Multiplies every triangle's colour (alpha fades the whole mesh).</summary>
    public Color tint { get; set; } = Color.white;

    /// <summary>Draws in grey, for locked or unowned looks.</summary>
    public bool greyscale { get; set; }

    /// <summary>Unlit meshes ignore the light (glows, muzzle flashes).</summary>
    public bool unlit { get; set; }

    /// <summary>0..1: how far the mesh is washed toward white (a hit's flash).</summary>
    public float flash { get; set; }

    internal override void Register() => world.Render.meshes.Add(this);

    internal override void Unregister() => world.Render.meshes.Remove(this);
}
