namespace TitanEscape.Engine.Core;

/// <summary>
/// Behaviours that receive one per-frame hook, in registration order. Removal leaves a hole that is
/// compacted after the frame, so the list can change while it is being walked without allocating.
/// </summary>
internal sealed class HookList
{
    private Behaviour?[] _items = new Behaviour?[64];
    private int _holes;

    public int Count { get; private set; }

    public Behaviour? this[int index] => _items[index];

    public int Add(Behaviour b)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count] = b;
        return Count++;
    }

    public void RemoveAt(int slot)
    {
        if (slot < 0 || slot >= Count || _items[slot] is null) return;
        _items[slot] = null;
        _holes++;
    }

    /// <summary>Closes the holes, keeping order, and tells each behaviour its new slot.</summary>
    public void Compact(Action<Behaviour, int> setSlot)
    {
        if (_holes == 0) return;
        int w = 0;
        for (int r = 0; r < Count; r++)
        {
            var b = _items[r];
            if (b is null) continue;
            if (w != r) { _items[w] = b; setSlot(b, w); }
            w++;
        }
        Array.Clear(_items, w, Count - w);
        Count = w;
        _holes = 0;
    }
}
