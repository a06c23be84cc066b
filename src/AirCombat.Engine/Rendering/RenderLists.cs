namespace AirCombat.Engine.Rendering;

/// <summary>What a backend draws: every live renderer, camera, light, particle system and trail.</summary>
public sealed class RenderLists
{
    // Room for the busiest scene, so a renderer going live in play never grows a list.
    private const int Room = 2048;

    public List<MeshRenderer> meshes { get; } = new(Room);

    public List<Camera> cameras { get; } = new();

    public List<Light> lights { get; } = new();

    public List<ParticleSystem> particles { get; } = new(Room);

    public List<TrailRenderer> trails { get; } = new(Room / 2);

    public RenderSettings settings { get; } = new();
}
