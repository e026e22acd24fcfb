/*
 * Supplies the start capture and value writing that the base class calls, using the delegates it
 * was given.
 */
namespace Pasture.Engine.Tweening;

/// <summary>A tween of one value from where it is when the tween starts to an end value.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _end;
    private T _start = default!;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
    }

    public T endValue => _end;

    protected override void CaptureStart() => _start = _getter();

    protected override void ApplyProgress(float t, bool atEnd)
    {
        try
        {
            // Writes the exact end value, free of rounding. A yoyo with an even loop count ends at
            // t = 0 and takes the other branch, back to the start value.
            if (atEnd && t >= 1f) _setter(_end);
            else _setter(_lerp(_start, _end, Eased(t)));
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Tween on {target}");
            // Ends the tween so a failing setter is not called again each frame.
            Kill();
        }
    }
}
