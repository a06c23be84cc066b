namespace AirCombat.Engine.Core;

/// <summary>A piece of an object: a behaviour, a collider, a renderer, a widget.</summary>
public abstract class Component
{
    private bool _enabled = true;

    // Set by GameObject.AddComponent before anything else runs.
    public GameObject gameObject { get; internal set; } = null!;

    public Transform transform => gameObject.transform;

    public World world => gameObject.world;

    public string name => gameObject.name;

    public string tag => gameObject.tag;

    /// <summary>Enabling or disabling fires the enable calls only on a real change.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            bool wasLive = isActiveAndEnabled && IsAwake;
            _enabled = value;
            bool live = isActiveAndEnabled && IsAwake;
            if (wasLive && !live)
                HandleDisable();
            else if (!wasLive && live)
                HandleEnable();
        }
    }

    public bool isActiveAndEnabled => _enabled && gameObject.activeInHierarchy && !IsDestroyed;

    internal bool IsAwake { get; set; }

    internal bool IsLive { get; set; }

    public bool IsDestroyed { get; internal set; }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    internal void HandleAwake()
    {
        if (IsAwake)
            return;
        IsAwake = true;
        OnAwakeInternal();
    }

    internal void HandleEnable()
    {
        if (IsLive)
            return;
        IsLive = true;
        Register();
        OnEnableInternal();
    }

    internal void HandleDisable()
    {
        if (!IsLive)
            return;
        IsLive = false;
        OnDisableInternal();
        Unregister();
    }

    /// <summary>Joins the world's lists (renderers, colliders, updates) while live.</summary>
    internal virtual void Register() { }

    internal virtual void Unregister() { }

    internal virtual void OnAwakeInternal() { }

    internal virtual void OnEnableInternal() { }

    internal virtual void OnDisableInternal() { }

    internal virtual void OnDestroyInternal() { }
}
