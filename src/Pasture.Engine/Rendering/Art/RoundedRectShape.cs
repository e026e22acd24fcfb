/*
 * Measures signed distance to a rounded rectangle, using its symmetry to treat four corners as
 * one.
 */
namespace Pasture.Engine.Rendering.Art;

/// <summary>Rectangle with circular corners; a radius of half the height makes a pill.</summary>
public sealed class RoundedRectShape : IShape
{
    private readonly Vector2 _center;
    private readonly Vector2 _half;
    private readonly float _radius;

    public RoundedRectShape(Rect rect, float radius)
    {
        _center = rect.center;
        _half = rect.size / 2;
        _radius = Math.Clamp(radius, 0, MathF.Min(_half.X, _half.Y));
        Bounds = rect;
    }

    public Rect Bounds { get; }

    public float Distance(Vector2 p)
    {
        // Positive parts of q reach past the corner circle's centre. For a 10 x 6 rectangle with
        // radius 2, the sharp corner gives q = (2, 2) and a distance of about 0.83.
        var q = Vector2.Abs(p - _center) - _half + new Vector2(_radius);
        var outside = Vector2.Max(q, Vector2.Zero).Length();
        return outside + MathF.Min(MathF.Max(q.X, q.Y), 0f) - _radius;
    }
}
