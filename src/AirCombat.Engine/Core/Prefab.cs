namespace AirCombat.Engine.Core;

/// <summary>
/// A named template: a factory that builds a fresh object tree. The tree's components wake only
/// after the factory returns, so the factory can set their fields first.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> _build;

    public Prefab(string name, Func<GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    public string name { get; }

    /// <summary>Builds a copy in the current world, optionally under a parent, optionally inactive.</summary>
    public GameObject Instantiate(Transform? parent = null, bool active = true)
    {
        var world = World.Current ?? throw new InvalidOperationException("no current world");
        world.Lifecycle.BeginConstruction();
        GameObject root;
        try
        {
            root = _build();
            root.name = name;
            if (parent != null)
                root.transform.SetParent(parent, false);
            if (!active)
                root.SetActive(false);
        }
        finally
        {
            world.Lifecycle.EndConstruction();
        }
        return root;
    }

    public override string ToString() => name;
}
