/*
 * Keeps a box as centre and half size and derives the corners from them on each use. Operations
 * that grow it return a new value and leave this one unchanged.
 */
namespace Pasture.Engine.Physics;

/// <summary>Axis-aligned box given by its centre and half size.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 extents)
{
    public Vector3 size => extents * 2f;
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    public static Bounds MinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public bool Contains(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    /// <summary>
    /// Boxes overlap only if their ranges meet on all three axes; touching faces count, so x ranges
    /// 0 to 1 and 1 to 2 meet.
    /// </summary>
    public bool Intersects(Bounds other)
    {
        var a0 = min; var a1 = max; var b0 = other.min; var b1 = other.max;
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
    }

    public Bounds Expanded(float amount) => this with { extents = extents + new Vector3(amount) };

    public Bounds Encapsulate(Vector3 p) => MinMax(Vector3.Min(min, p), Vector3.Max(max, p));
}
