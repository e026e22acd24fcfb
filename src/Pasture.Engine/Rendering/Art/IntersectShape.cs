namespace Pasture.Engine.Rendering.Art;

/// <summary>Where both shapes overlap: clips a highlight to its body.</summary>
public sealed class IntersectShape(IShape a, IShape b) : IShape
{
    public float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));

    public Rect Bounds => a.Bounds.Intersect(b.Bounds);
}
