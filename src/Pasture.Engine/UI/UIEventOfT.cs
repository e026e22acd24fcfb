/*
 * Invoke runs over a snapshot array, rebuilt only after the list has changed, so listeners may add
 * or remove listeners during a call and the change counts from the next Invoke.
 */
namespace Pasture.Engine.UI;

/// <summary>A list of listeners taking one argument (a toggle's state, a field's text, a scroll position).</summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = [];
    private Action<T>[] _snapshot = [];
    private bool _dirty;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
        _dirty = true;
    }

    public void RemoveListener(Action<T> call)
    {
        // Takes out one matching entry, so a listener added twice still runs once after a single
        // removal.
        if (_listeners.Remove(call)) _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    public void Invoke(T value)
    {
        if (_dirty)
        {
            _snapshot = [.. _listeners];
            _dirty = false;
        }
        foreach (var call in _snapshot)
        {
            try { call(value); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }
}
