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
    private readonly List<PieceDraft> _pieces = new();

    public EnemyDraft(string name) => _name = name;

    public MeshBuilder body { get; } = new();

    /// <summary>Triangles painted with one of <see cref="Camo"/>'s marker colours get the camouflage of that marker.</summary>
    public Camo? camo { get; set; }

    public string Spinner(string name, MeshBuilder mesh, Vector3 at, Vector3 axis, float rate)
    {
        _spinners.Add((name, mesh, at, axis, rate));
        return name;
    }

    public void Muzzle(Vector3 at) => _fire.Add(at);

    public void Rail(Vector3 at) => _missiles.Add(at);

    /// <summary>A contrail point; returns its index, for a piece that carries the wing tip away.</summary>
    public int Trail(Vector3 at)
    {
        _trails.Add(at);
        return _trails.Count - 1;
    }

    /// <summary>A piece that breaks off at <paramref name="stage"/>, torn from <paramref name="stump"/>; draw it into the returned draft.</summary>
    public PieceDraft Piece(string name, int stage, float stumpRadius, Vector3 stump = default)
    {
        var p = new PieceDraft(name, stage, stumpRadius) { stump = stump };
        _pieces.Add(p);
        return p;
    }

    /// <summary>The model at <paramref name="scale"/> times its drawn size.</summary>
    public EnemyModel Build(float scale, float hpBarHeight, float sightRadius)
    {
        var mesh = Scaled(body.Build($"{_name}/Body"), scale, Vector3.Zero, $"{_name}/Body");
        if (camo != null)
            mesh = camo.Apply(mesh, 1f / scale);
        var spinners = new List<EnemySpinner>(_spinners.Count);
        foreach (var (n, m, at, axis, rate) in _spinners)
            spinners.Add(new EnemySpinner(n, Scaled(m.Build($"{_name}/{n}"), scale, Vector3.Zero, $"{_name}/{n}"), at * scale, axis, rate));
        var parts = new List<EnemyPart>(_pieces.Count);
        foreach (var p in _pieces)
        {
            var raw = p.mesh.Build($"{_name}/{p.name}");
            // Each piece turns about its own middle as it tumbles away.
            var centre = (raw.BoundsMin + raw.BoundsMax) * 0.5f * scale;
            parts.Add(new EnemyPart(p.name, p.stage, Scaled(raw, scale, centre, $"{_name}/{p.name}"), centre, p.stump * scale,
                p.stumpRadius * scale, p.spinners.ToArray(), p.trails.ToArray()));
        }
        return new EnemyModel(mesh, spinners, Times(_fire, scale), Times(_missiles, scale), Times(_trails, scale), hpBarHeight * scale,
            sightRadius * scale, parts);
    }

    private static Vector3[] Times(List<Vector3> points, float k)
    {
        var a = new Vector3[points.Count];
        for (int i = 0; i < a.Length; i++)
            a[i] = points[i] * k;
        return a;
    }

    private static Mesh Scaled(Mesh m, float k, Vector3 origin, string name)
    {
        if (k == 1f && origin == Vector3.Zero)
            return m;
        var v = new Vector3[m.Vertices.Length];
        for (int i = 0; i < v.Length; i++)
            v[i] = m.Vertices[i] * k - origin;
        return new Mesh(name, v, m.TriangleColors);
    }
}

/// <summary>A breakable piece while it is drawn: its mesh, and the spinners and contrails it takes along.</summary>
internal sealed class PieceDraft
{
    public PieceDraft(string name, int stage, float stumpRadius)
    {
        this.name = name;
        this.stage = stage;
        this.stumpRadius = stumpRadius;
    }

    public string name { get; }
    public int stage { get; }
    /// <summary>Where the piece tears from, in model units (set once the cut is known).</summary>
    public Vector3 stump { get; set; }
    public float stumpRadius { get; }
    public MeshBuilder mesh { get; } = new();
    public List<string> spinners { get; } = new();
    public List<int> trails { get; } = new();
}
