namespace Pasture.Engine.Core;

/// <summary>
/// The objects of one kind that are live now (on active objects, say), in the order they joined, so a pass over them
/// need not walk every object of the scene. Each member keeps its own slot; a slot copied along with an object's
/// fields never counts, as membership is checked by identity.
/// </summary>
internal sealed class Roster<T>(Func<T, int> slotOf, Action<T, int> setSlot) where T : class
{
    private readonly List<T?> _items = [];
    private int _holes;

    public bool Contains(T item)
    {
        var slot = slotOf(item);
        return slot >= 0 && slot < _items.Count && ReferenceEquals(_items[slot], item);
    }

    public void Join(T item)
    {
        if (Contains(item)) return;
        setSlot(item, _items.Count);
        _items.Add(item);
    }

    public void Leave(T item)
    {
        if (!Contains(item)) return;
        _items[slotOf(item)] = null;
        setSlot(item, -1);
        _holes++;
    }

    /// <summary>The members in the order they joined; not to be changed while it is read.</summary>
    public IReadOnlyList<T> Items
    {
        get
        {
            if (_holes > 0) Compact();
            return _items!;
        }
    }

    public void Clear()
    {
        _items.Clear();
        _holes = 0;
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _items.Count; r++)
        {
            if (_items[r] is not { } item) continue;
            setSlot(item, w);
            _items[w++] = item;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = 0;
    }
}
