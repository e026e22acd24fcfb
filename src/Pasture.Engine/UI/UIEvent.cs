namespace Pasture.Engine.UI;

/// <summary>A list of listeners called in the order they were added. A failing listener is logged and the rest still run.</summary>
public class UIEvent
{
    private readonly List<Action> _listeners = [];
    private Action[] _snapshot = [];
    private bool _dirty;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
        _dirty = true;
    }

    public void RemoveListener(Action call)
    {
        if (_listeners.Remove(call)) _dirty = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    public void Invoke()
    {
        if (_dirty)
        {
            _snapshot = [.. _listeners];
            _dirty = false;
        }
        foreach (var call in _snapshot)
        {
            try { call(); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }
}
