using System.Collections;
using System.Runtime.CompilerServices;
using AirCombat.Engine.Core;
using AirCombat.Engine.Time;
using AirCombat.Game.UI;

namespace AirCombat.Game.Core;

/// <summary>
/// Builds every pool while the game loads (one copy a frame, which the loading bar measures),
/// hands copies out by template name and takes them back. A copy belongs to the pool whose
/// folder it sits under.
/// </summary>
public sealed class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    public int defaultAmount = 10;
    public Prefab[] poolList = Array.Empty<Prefab>();
    public int[] poolAmount = Array.Empty<int>();

    /// <summary>Copies made per frame while loading (1 makes loading time one frame per copy).</summary>
    public int copiesPerFrame = 1;
    public Dictionary<string, ObjectPool> objectPoolList { get; } = new();

    // Marks copies that sit free in a pool, so a second Free of the same copy is caught.
    private readonly HashSet<GameObject> _free = new();

    protected override void Start() => StartCoroutine(InitObjectPool());

    /// <summary>The amount for template i: its own amount when set and not 0, else the default.</summary>
    public int AmountAt(int i) => i < poolAmount.Length && poolAmount[i] != 0 ? poolAmount[i] : defaultAmount;

    private IEnumerator InitObjectPool()
    {
        int total = 0;
        for (int i = 0; i < poolList.Length; i++)
            total += AmountAt(i);
        var ui = UIManager.Instance;
        if (ui != null)
            ui.maxProgress = total;
        var gm = GameManager.Instance;
        int madeThisFrame = 0;
        for (int i = 0; i < poolList.Length; i++)
        {
            var template = poolList[i];
            var folder = new GameObject(template.name, world);
            folder.transform.SetParent(transform, false);
            var pool = new ObjectPool(template, folder);
            objectPoolList[template.name] = pool;
            int amount = AmountAt(i);
            for (int k = 0; k < amount; k++)
            {
                var copy = template.Instantiate(folder.transform, active: false);
                // Its markers, icons and look-ups are made now, not on its first use in a run.
                copy.Wake();
                pool.unusedList.AddLast(copy);
                _free.Add(copy);
                pool.totalCount++;
                if (++madeThisFrame >= copiesPerFrame)
                {
                    madeThisFrame = 0;
                    yield return WaitForEndOfFrame.Instance;
                }
                if (gm != null)
                    gm.currProgVal += 1;
            }
            pool.maxAmount = amount;
            // Room for a node per copy out, so the first copies handed out make no garbage.
            pool.spareNodes.EnsureCapacity(amount);
        }
        TellPoolsReady();
        if (gm != null)
            gm.loadingDone = true;
        world.Log($"[ObjectPoolManager] {objectPoolList.Count} pools ready");
    }

    private void TellPoolsReady()
    {
        var found = new List<IPoolsReady>();
        foreach (var pool in objectPoolList.Values)
        {
            foreach (var copy in pool.unusedList)
            {
                found.Clear();
                copy.GetComponentsInChildren(found, includeInactive: true);
                for (int i = 0; i < found.Count; i++)
                    found[i].OnPoolsReady(this);
            }
        }
    }

    /// <summary>A copy from the named pool, active; null (and a link error naming the caller) when no such pool exists.</summary>
    public GameObject? Get(string name, [CallerMemberName] string caller = "", [CallerFilePath] string callerFile = "")
    {
        if (!objectPoolList.TryGetValue(name, out var pool))
        {
            world.LinkError(LinkCaller.Name(callerFile, caller), $"no pool \"{name}\"");
            return null;
        }
        if (pool.unusedList.Count == 0)
        {
            // An exhausted pool still serves: it grows by one copy.
            pool.totalCount++;
            return pool.source.Instantiate(pool.folder.transform, active: true);
        }
        var node = pool.unusedList.First!;
        var go = node.Value;
        pool.unusedList.RemoveFirst();
        pool.spareNodes.Push(node);
        _free.Remove(go);
        go.SetActive(true);
        return go;
    }

    /// <summary>Frees of a copy that was already free (refused): each is a caller's bug, so soaks count them.</summary>
    public int doubleFrees { get; private set; }

    /// <summary>Takes a copy back into the pool of its folder, inactive.</summary>
    public void Free(GameObject? obj)
    {
        if (obj == null)
            return;
        var parent = obj.transform.parent;
        if (parent == null || !objectPoolList.TryGetValue(parent.name, out var pool) || pool.folder != parent.gameObject)
        {
            world.Log("[ObjectPoolManager] Can't Find Free ObjectPool! - " + gameObject.name);
            return;
        }
        // Freeing twice would hand one copy out to two callers.
        if (!_free.Add(obj))
        {
            doubleFrees++;
            world.Log($"[ObjectPoolManager] '{obj.name}' is already free");
            return;
        }
        obj.SetActive(false);
        if (pool.spareNodes.TryPop(out var node))
        {
            node.Value = obj;
            pool.unusedList.AddLast(node);
        }
        else
        {
            pool.unusedList.AddLast(obj);
        }
    }

    // Delayed frees wait in a list rather than one routine each, so busy effects make no garbage.
    private readonly List<(GameObject obj, double due)> _delayed = new();

    /// <summary>Takes a copy back after <paramref name="delay"/> seconds of game time.</summary>
    public void EffectFree(GameObject? obj, float delay)
    {
        if (obj != null)
            _delayed.Add((obj, world.Time.timeAsDouble + delay));
    }

    protected override void Update()
    {
        double now = world.Time.timeAsDouble;
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            var (obj, due) = _delayed[i];
            if (now < due - 1e-6)
                continue;
            _delayed.RemoveAt(i);
            Free(obj);
        }
    }

    /// <summary>Copies made for each pool so far (free or in use), for soaks and benchmarks.</summary>
    public int TotalCopies(string name) => objectPoolList.TryGetValue(name, out var p) ? p.totalCount : 0;
}
