namespace Pasture.Engine.Rendering.Art;

/// <summary>The shape grown (positive amount) or shrunk (negative), keeping rounded corners concentric.</summary>
public sealed class OffsetShape(IShape shape, float amount) : IShape
{
    public float Distance(Vector2 p) => shape.Distance(p) - amount;

    public Rect Bounds
    {
        get
        {
            var b = shape.Bounds;
            var g = MathF.Max(amount, 0);
            return new Rect(b.x - g, b.y - g, b.width + 2 * g, b.height + 2 * g);
        }
    }
}
