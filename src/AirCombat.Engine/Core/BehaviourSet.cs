namespace AirCombat.Engine.Core;

/// <summary>
/// The live behaviours of a world in the order they went live. Safe to change while it is being
/// walked: removal leaves a hole that is compacted at the end of the frame.
/// </summary>
internal sealed class BehaviourSet
{
    // Room for the busiest scene, holes included, so a crowded frame never grows it in play.
    private Behaviour?[] _items = new Behaviour?[2048];
    private int _holes;

    public int Count { get; private set; }

    public Behaviour? this[int i] => _items[i];

    public void Add(Behaviour b)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        b.UpdateSlot = Count;
        _items[Count++] = b;
    }

    public void Remove(Behaviour b)
    {
        int slot = b.UpdateSlot;
        if (slot < 0 || slot >= Count || _items[slot] != b)
            return;
        _items[slot] = null;
        b.UpdateSlot = -1;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0)
            return;
        int w = 0;
        for (int r = 0; r < Count; r++)
        {
            var b = _items[r];
            if (b == null)
                continue;
            b.UpdateSlot = w;
            _items[w++] = b;
        }
        Array.Clear(_items, w, Count - w);
        Count = w;
        _holes = 0;
    }
}
