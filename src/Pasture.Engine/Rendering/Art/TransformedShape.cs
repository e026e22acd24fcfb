/*
 * Places a shape elsewhere without changing it: Distance carries the query point back into the
 * shape's own space and asks there, while the constructor carries the shape's box forward to get
 * Bounds.
 */
namespace Pasture.Engine.Rendering.Art;

/// <summary>A shape rotated (degrees, clockwise on screen) and uniformly scaled about a pivot, then moved.</summary>
public sealed class TransformedShape : IShape
{
    private readonly IShape _shape;
    private readonly Vector2 _pivot;
    private readonly Vector2 _move;
    private readonly float _cos;
    private readonly float _sin;
    private readonly float _scale;

    public TransformedShape(IShape shape, Vector2 pivot, float degrees, float scale = 1f, Vector2 move = default)
    {
        _shape = shape;
        _pivot = pivot;
        _move = move;
        var rad = degrees * MathF.PI / 180f;
        _cos = MathF.Cos(rad);
        _sin = MathF.Sin(rad);
        _scale = scale;
        var b = shape.Bounds;
        // Forward reads the fields set above, so they must come first. All four corners are needed
        // because a rotation can make any of them the extreme one.
        Vector2[] corners = [Forward(b.min), Forward(new Vector2(b.xMax, b.yMin)), Forward(b.max), Forward(new Vector2(b.xMin, b.yMax))];
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        Bounds = Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    public Rect Bounds { get; }

    public float Distance(Vector2 p)
    {
        var q = (p - _move - _pivot) / _scale;
        // Undoes Forward in reverse order. At 90 degrees Forward takes the offset (1, 0) to (0,
        // 1), and this takes it back.
        var local = new Vector2(q.X * _cos + q.Y * _sin, -q.X * _sin + q.Y * _cos) + _pivot;
        // The inner distance is in unscaled units, so it is multiplied back up.
        return _shape.Distance(local) * _scale;
    }

    private Vector2 Forward(Vector2 p)
    {
        var q = p - _pivot;
        return new Vector2(q.X * _cos - q.Y * _sin, q.X * _sin + q.Y * _cos) * _scale + _pivot + _move;
    }
}
