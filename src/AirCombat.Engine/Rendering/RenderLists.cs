namespace AirCombat.Engine.Rendering;

/// <summary>What a backend draws: every live renderer, camera, light, particle system and trail.</summary>
public sealed class RenderLists
{
    public List<MeshRenderer> meshes { get; } = new();

    public List<Camera> cameras { get; } = new();

    public List<Light> lights { get; } = new();

    public List<ParticleSystem> particles { get; } = new();

    public List<TrailRenderer> trails { get; } = new();

    public RenderSettings settings { get; } = new();
}
