/*
 * Treats a path as all points within half the width of its segments, which rounds caps and joins
 * without extra work. Distance takes the nearest segment and subtracts that half width.
 */
namespace Pasture.Engine.Rendering.Art;

/// <summary>A polyline drawn with round caps and joins: the path tool for ticks, arcs and hands.</summary>
public sealed class StrokeShape : IShape
{
    private readonly Vector2[] _points;
    private readonly float _half;

    public StrokeShape(IReadOnlyList<Vector2> points, float width)
    {
        if (points.Count < 1) throw new ArgumentException("a stroke needs a point", nameof(points));
        _points = [.. points];
        _half = width / 2;
        // The box around the points grows by half the width, or the caps would stick out of it.
        var min = _points.Aggregate(Vector2.Min) - new Vector2(_half);
        var max = _points.Aggregate(Vector2.Max) + new Vector2(_half);
        Bounds = Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    public Rect Bounds { get; }

    public float Distance(Vector2 p)
    {
        // Starting from the first point lets a path of one point, which has no segments, still
        // measure as a disc.
        var best = Vector2.DistanceSquared(p, _points[0]);
        for (var i = 1; i < _points.Length; i++)
            best = MathF.Min(best, PolygonShape.SegmentDistanceSquared(p, _points[i - 1], _points[i]));
        return MathF.Sqrt(best) - _half;
    }
}
