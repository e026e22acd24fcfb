/*
 * Joins shapes by taking the smallest of their distances, so a point is inside when any part
 * contains it. Bounds is worked out once, in the constructor, as the box around the parts' boxes.
 */
namespace Pasture.Engine.Rendering.Art;

public sealed class UnionShape : IShape
{
    private readonly IShape[] _parts;

    public UnionShape(params IShape[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException("a union needs a part", nameof(parts));
        _parts = parts;
        var b = parts[0].Bounds;
        // Grows from the first part's box, not from an empty one at the origin, which would
        // wrongly pull in (0, 0).
        foreach (var s in parts.Skip(1))
            b = Rect.MinMax(MathF.Min(b.xMin, s.Bounds.xMin), MathF.Min(b.yMin, s.Bounds.yMin), MathF.Max(b.xMax, s.Bounds.xMax), MathF.Max(b.yMax, s.Bounds.yMax));
        Bounds = b;
    }

    public Rect Bounds { get; }

    public float Distance(Vector2 p)
    {
        var d = float.MaxValue;
        foreach (var s in _parts) d = MathF.Min(d, s.Distance(p));
        return d;
    }
}
