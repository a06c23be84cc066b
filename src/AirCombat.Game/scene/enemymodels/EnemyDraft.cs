using System.Numerics;
using AirCombat.Engine.Rendering;

namespace AirCombat.Game.Scene.EnemyModels;

/// <summary>Collects an enemy model while its builder draws it, in model units; <see cref="Build"/> scales it.</summary>
internal sealed class EnemyDraft
{
    private readonly string _name;
    private readonly List<(string name, MeshBuilder mesh, Vector3 at, Vector3 axis, float rate)> _spinners = new();
    private readonly List<Vector3> _fire = new();
    private readonly List<Vector3> _missiles = new();
    private readonly List<Vector3> _trails = new();

    public EnemyDraft(string name) => _name = name;

    public MeshBuilder body { get; } = new();

    /// <summary>Triangles painted with one of <see cref="Camo"/>'s marker colours get the camouflage of that marker.</summary>
    public Camo? camo { get; set; }

    public void Spinner(string name, MeshBuilder mesh, Vector3 at, Vector3 axis, float rate) => _spinners.Add((name, mesh, at, axis, rate));

    public void Muzzle(Vector3 at) => _fire.Add(at);

    public void Rail(Vector3 at) => _missiles.Add(at);

    public void Trail(Vector3 at) => _trails.Add(at);

    /// <summary>The model at <paramref name="scale"/> times its drawn size.</summary>
    public EnemyModel Build(float scale, float hpBarHeight, float sightRadius)
    {
        var mesh = Scaled(body.Build($"{_name}/Body"), scale, $"{_name}/Body");
        if (camo != null)
            mesh = camo.Apply(mesh, 1f / scale);
        var spinners = new List<EnemySpinner>(_spinners.Count);
        foreach (var (n, m, at, axis, rate) in _spinners)
            spinners.Add(new EnemySpinner(n, Scaled(m.Build($"{_name}/{n}"), scale, $"{_name}/{n}"), at * scale, axis, rate));
        return new EnemyModel(mesh, spinners, Times(_fire, scale), Times(_missiles, scale), Times(_trails, scale), hpBarHeight * scale, sightRadius * scale);
    }

    private static Vector3[] Times(List<Vector3> points, float k)
    {
        var a = new Vector3[points.Count];
        for (int i = 0; i < a.Length; i++)
            a[i] = points[i] * k;
        return a;
    }

    private static Mesh Scaled(Mesh m, float k, string name)
    {
        if (k == 1f)
            return m;
        var v = new Vector3[m.Vertices.Length];
        for (int i = 0; i < v.Length; i++)
            v[i] = m.Vertices[i] * k;
        return new Mesh(name, v, m.TriangleColors);
    }
}
