namespace AirCombat.Engine.Core;

/// <summary>A named scene object with a tag, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    /// <summary>Creates an object at the root of the current world.</summary>
    public GameObject(string name)
        : this(name, World.Current ?? throw new InvalidOperationException("no current world"))
    {
    }

    public GameObject(string name, World world)
    {
        this.name = name;
        this.world = world;
        transform = new Transform(this);
        world.AddRoot(this);
    }

    public string name { get; set; }

    public string tag { get; set; } = "Untagged";

    /// <summary>Bit index used by camera culling masks.</summary>
    public int layer { get; set; }

    public World world { get; }

    public Transform transform { get; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => _activeSelf && (transform.parent == null || transform.parent.gameObject.activeInHierarchy) && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    /// <summary>Kept across scene loads.</summary>
    public bool dontDestroyOnLoad { get; set; }

    public IReadOnlyList<Component> components => _components;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T { gameObject = this };
        _components.Add(c);
        world.Lifecycle.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t)
                return t;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t)
                results.Add(t);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        GetComponents(results);
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>Activates or deactivates; the enable calls run only on a real change.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
            return;
        bool before = activeInHierarchy;
        _activeSelf = value;
        bool after = activeInHierarchy;
        if (before != after)
            world.Lifecycle.HierarchyActiveChanged(this, after);
    }

    /// <summary>
    /// Runs the awake calls of this object and its children now, active or not; the enable calls
    /// still wait for activation. Pools wake their copies while loading, so that a copy's first
    /// use in play builds nothing.
    /// </summary>
    public void Wake()
    {
        if (IsDestroyed)
            return;
        for (int i = 0; i < _components.Count; i++)
        {
            if (!_components[i].IsDestroyed)
                _components[i].HandleAwake();
        }
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.Wake();
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => world.Lifecycle.QueueDestroy(this);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        for (int i = 0; i < _components.Count; i++)
            _components[i].IsDestroyed = true;
    }

    internal List<Component> ComponentList => _components;

    public override string ToString() => name;
}
