/*
 * Holds items on a time axis and plays them from a single progress value. The placing methods only
 * record start times and grow _end, which is copied to duration so that the base class can time
 * the whole sequence. As the sequence advances, ApplyProgress turns progress into seconds and
 * moves each child there with GoTo or Complete.
 */
namespace Pasture.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks. Appended items run one after another, joined items
/// start with the item appended last. Tweens placed in a sequence are driven by it alone.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Item
    {
        public float At;
        public Tween? Child;
        public Action? Callback;
        public bool Fired;
    }

    private readonly List<Item> _items = [];
    private float _lastAppendAt;
    private float _end;

    /// <summary>
    /// Linear replaces the default OutQuad, which would bend the clock of the whole timeline.
    /// </summary>
    internal Sequence() : base(0f) => SetEase(Ease.Linear);

    public Sequence Append(Tween tween) => Place(_end, tween, setLastAppend: true);

    public Sequence Join(Tween tween) => Place(_lastAppendAt, tween, setLastAppend: false);

    public Sequence Insert(float atSeconds, Tween tween) => Place(atSeconds, tween, setLastAppend: false);

    public Sequence AppendInterval(float seconds)
    {
        // Taken before _end grows: with _end at 2, a 1 second interval puts a following Join at 2
        // and a following Append at 3.
        _lastAppendAt = _end;
        _end += Math.Max(0f, seconds);
        duration = _end;
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        var shift = Math.Max(0f, seconds);
        foreach (var item in _items) item.At += shift;
        _lastAppendAt += shift;
        _end += shift;
        duration = _end;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _items.Add(new Item { At = _end, Callback = callback });
        return this;
    }

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        _items.Add(new Item { At = Math.Max(0f, atSeconds), Callback = callback });
        return this;
    }

    private Sequence Place(float at, Tween tween, bool setLastAppend)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Parent is not null || tween.Started)
            throw new InvalidOperationException("a tween can join one sequence, before it has started");
        tween.Parent = this;
        // fullDuration counts endless loops once, so an endless child is cut to the one loop its
        // slot holds.
        if (tween.loops < 0) tween.SetLoops(1);
        at = Math.Max(0f, at);
        _items.Add(new Item { At = at, Child = tween });
        if (setLastAppend) _lastAppendAt = at;
        // Read once, so set the child's delay and loops before placing it. With _end at 3, a 3
        // second child at 2 moves it to 5.
        _end = Math.Max(_end, at + tween.fullDuration);
        duration = _end;
        return this;
    }

    protected override void CaptureStart() { }

    protected override void ApplyProgress(float t, bool atEnd)
    {
        var position = atEnd && t >= 1f ? _end : Eased(t) * _end;
        foreach (var item in _items)
        {
            if (position < item.At && !(atEnd && t >= 1f)) continue;
            if (item.Callback is not null)
            {
                if (item.Fired) continue;
                item.Fired = true;
                Invoke(item.Callback, "callback");
            }
            else if (item.Child is { isActive: true } child)
            {
                if (atEnd && t >= 1f) child.Complete();
                else child.GoTo(position - item.At);
            }
            // A callback may have killed the sequence; the items after it are then left alone.
            if (!isActive) return;
        }
    }
}
