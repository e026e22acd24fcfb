namespace Pasture.Engine.Rendering.Art;

/// <summary>Axis-aligned ellipse; the distance is a first-order estimate, exact enough for a one-pixel edge.</summary>
public sealed class EllipseShape(Vector2 center, Vector2 radii) : IShape
{
    public float Distance(Vector2 p)
    {
        var q = p - center;
        var k0 = (q / radii).Length();
        if (k0 < 1e-6f) return -MathF.Min(radii.X, radii.Y);
        var k1 = (q / (radii * radii)).Length();
        return k0 * (k0 - 1f) / k1;
    }

    public Rect Bounds => new(center.X - radii.X, center.Y - radii.Y, radii.X * 2, radii.Y * 2);
}
