namespace Pasture.Engine.Rendering.Art;

/// <summary>A band of the given width along the shape's edge, inside it: outlines that never spill out.</summary>
public sealed class RingShape(IShape shape, float width) : IShape
{
    public float Distance(Vector2 p) => MathF.Abs(shape.Distance(p) + width / 2) - width / 2;

    public Rect Bounds => shape.Bounds;
}
