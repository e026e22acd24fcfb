/*
 * Float rectangle arithmetic in which edges, centre and size are worked out from the stored corner
 * and size on each read, on the assumption that width and height are not negative.
 */
namespace Pasture.Engine.Core;

/// <summary>Axis-aligned rectangle: x and y are the minimum corner.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public Vector2 size => new(width, height);
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);

    /// <summary>
    /// The max edges are exclusive, so a point on an edge shared by two adjoining rectangles
    /// belongs only to the one that begins there.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;

    public bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public Rect Intersect(Rect other)
    {
        var x0 = Math.Max(xMin, other.xMin);
        var y0 = Math.Max(yMin, other.yMin);
        var x1 = Math.Min(xMax, other.xMax);
        var y1 = Math.Min(yMax, other.yMax);
        // Disjoint or merely touching inputs give zero size: x spans 0 to 10 and 20 to 30 give x0
        // 20 and x1 10.
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0, 0) : MinMax(x0, y0, x1, y1);
    }
}
