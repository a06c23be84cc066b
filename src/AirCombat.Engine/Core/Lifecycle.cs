/*
 * Decides when components wake, go live, go quiet and end. Outside construction, a component added
 * to an active object wakes and enables at once; between BeginConstruction and EndConstruction it
 * waits in a shared list. Activity changes reported by GameObject and Transform walk down the
 * subtree through ApplyActive. Destroy requests queue until World.Step flushes them, while a scene
 * switch calls DestroyNow directly; both disable live parts before the destroy calls.
 */
namespace AirCombat.Engine.Core;

/// <summary>
/// Runs the awake, enable, disable and destroy calls of a world's components. While a template
/// is being built the calls wait, so a component sees its fields set before it wakes.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _pending = new();
    /// <summary>
    /// Constructions nest: a prefab built inside a scene build raises this to 2, its own end lowers
    /// it to 1 and wakes nothing, and the outer end wakes the whole batch.
    /// </summary>
    private int _constructionDepth;

    public Lifecycle(World world) => _world = world;

    public bool IsConstructing => _constructionDepth > 0;

    public void BeginConstruction() => _constructionDepth++;

    public void EndConstruction()
    {
        if (--_constructionDepth > 0)
            return;
        // Awake everything first, then enable, as a freshly loaded template does.
        var list = _pending.ToArray();
        // Emptied before any call runs, because an awake may instantiate a prefab, which refills
        // and drains this list itself.
        _pending.Clear();
        foreach (var c in list)
        {
            // Components on inactive objects leave the waiting list unwoken; ApplyActive wakes
            // them on activation.
            if (c.gameObject.activeInHierarchy && !c.IsDestroyed)
                c.HandleAwake();
        }
        foreach (var c in list)
        {
            // Checked afresh, since an awake in the first pass may have disabled, destroyed or
            // already enabled this one.
            if (c.IsAwake && c.isActiveAndEnabled && !c.IsLive)
                c.HandleEnable();
        }
    }

    public void ComponentAdded(Component c)
    {
        if (IsConstructing)
        {
            _pending.Add(c);
            return;
        }
        if (!c.gameObject.activeInHierarchy)
            return;
        c.HandleAwake();
        if (c.isActiveAndEnabled)
            c.HandleEnable();
    }

    public void HierarchyActiveChanged(GameObject go, bool active)
    {
        if (IsConstructing)
        {
            // Waiting components are woken at the end of construction; others follow the change now.
            ApplyActive(go, active, skipPending: true);
            return;
        }
        ApplyActive(go, active, skipPending: false);
    }

    private void ApplyActive(GameObject go, bool active, bool skipPending)
    {
        var comps = go.ComponentList;
        if (active)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (skipPending && !c.IsAwake)
                    continue;
                c.HandleAwake();
                if (c.isActiveAndEnabled)
                    c.HandleEnable();
            }
        }
        else
        {
            _world.Routines.StopAllOn(go);
            for (int i = 0; i < comps.Count; i++)
                comps[i].HandleDisable();
        }
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            // A child switched off itself was inactive before and stays so, along with its
            // subtree.
            if (child.activeSelf)
                ApplyActive(child, active, skipPending);
        }
    }

    public void QueueDestroy(GameObject go)
    {
        if (!go.IsDestroyed && !_destroyQueue.Contains(go))
            _destroyQueue.Add(go);
    }

    public void FlushDestroyed()
    {
        // Count is read each turn, so objects queued by destroy calls go in the same flush.
        for (int i = 0; i < _destroyQueue.Count; i++)
            DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        if (go.activeInHierarchy)
            ApplyActive(go, false, skipPending: false);
        DestroyTree(go);
        go.transform.DetachForDestroy();
    }

    private void DestroyTree(GameObject go)
    {
        var children = go.transform.ChildList;
        // Children end before their parent's own components get their destroy calls.
        for (int i = 0; i < children.Count; i++)
            DestroyTree(children[i].gameObject);
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i].IsAwake)
                comps[i].OnDestroyInternal();
        }
        _world.ForgetSingletonsOn(go);
        go.MarkDestroyed();
    }
}
