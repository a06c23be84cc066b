using AirCombat.Engine.Rendering;

namespace AirCombat.Raylib.Scene;

/// <summary>
/// The renderers of one pass with their sort keys, reused every frame. Sorted by rising key with
/// an insertion sort: a pass holds some tens of meshes, equal keys keep their order and nothing
/// is allocated (the framework's sort makes a delegate per call).
/// </summary>
internal sealed class DrawList
{
    private Entry[] _items = new Entry[64];

    public int Count { get; private set; }

    public ref readonly Entry this[int i] => ref _items[i];

    public void Clear() => Count = 0;

    public void Add(MeshRenderer renderer, float key)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = new Entry(renderer, key);
    }

    public void Sort()
    {
        var items = _items;
        for (int i = 1; i < Count; i++)
        {
            var x = items[i];
            int j = i - 1;
            while (j >= 0 && items[j].key > x.key)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = x;
        }
    }

    public readonly record struct Entry(MeshRenderer renderer, float key);
}
