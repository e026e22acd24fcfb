namespace Pasture.Engine.Rendering.Art;

/// <summary>The first shape with the second cut out (holes, notches).</summary>
public sealed class SubtractShape(IShape shape, IShape cut) : IShape
{
    public float Distance(Vector2 p) => MathF.Max(shape.Distance(p), -cut.Distance(p));

    public Rect Bounds => shape.Bounds;
}
