using AirCombat.Engine.Core;

namespace AirCombat.Game.Core;

/// <summary>One pool: its template, the folder its copies live under, and the free copies, oldest first.</summary>
public sealed class ObjectPool
{
    public ObjectPool(Prefab source, GameObject folder)
    {
        this.source = source;
        this.folder = folder;
    }

    public Prefab source { get; }

    /// <summary>Copies made at start-up (informational).</summary>
    public int maxAmount { get; set; }

    public GameObject folder { get; }

    public LinkedList<GameObject> unusedList { get; } = new();

    // List nodes of copies handed out, reused when they come back so steady play makes no garbage.
    internal Stack<LinkedListNode<GameObject>> spareNodes { get; } = new();

    /// <summary>Every copy ever made for this pool, free or in use.</summary>
    public int totalCount { get; set; }
}
