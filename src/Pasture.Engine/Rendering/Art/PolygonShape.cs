/*
 * Copies the points once, then measures the signed distance from any position to the outline,
 * negative inside. A single pass over the edges finds the nearest one and decides inside or
 * outside; StrokeShape borrows the segment helper.
 */
namespace Pasture.Engine.Rendering.Art;

/// <summary>A closed polygon (any winding, even-odd inside test) with exact edge distance.</summary>
public sealed class PolygonShape : IShape
{
    private readonly Vector2[] _points;

    public PolygonShape(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 3) throw new ArgumentException("a polygon needs at least three points", nameof(points));
        _points = [.. points];
        var min = _points.Aggregate(Vector2.Min);
        var max = _points.Aggregate(Vector2.Max);
        Bounds = Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    public Rect Bounds { get; }

    public float Distance(Vector2 p)
    {
        var best = float.MaxValue;
        var inside = false;
        // j trails i by one and starts at the last point, so the first edge closes the outline.
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
        {
            var a = _points[j];
            var b = _points[i];
            best = MathF.Min(best, SegmentDistanceSquared(p, a, b));
            // Counts edges crossed by a ray towards +x. Comparing both ends with the same strict
            // test counts a shared vertex once and skips horizontal edges, which would otherwise
            // divide by zero.
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }
        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    internal static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // A segment of almost no length counts as the point a, which avoids dividing by zero.
        var t = len < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
