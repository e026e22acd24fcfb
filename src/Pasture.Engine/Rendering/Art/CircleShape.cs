/*
 * Measures signed distance to a circle, negative inside, and bounds it by its enclosing square.
 */
namespace Pasture.Engine.Rendering.Art;

public sealed class CircleShape(Vector2 center, float radius) : IShape
{
    public float Distance(Vector2 p) => Vector2.Distance(p, center) - radius;

    public Rect Bounds => new(center.X - radius, center.Y - radius, radius * 2, radius * 2);
}
