/*
 * Answers the geometric questions the casts, overlap queries and trigger sweep ask of a collider:
 * how far a point is from it, which surface point is nearest and whether two shapes meet. The
 * three factories fill the fields for one kind and work out the enclosing bounds once; after that
 * the value is read-only. SignedDistance is the core: the sphere march in Physics steps by it, and
 * Overlaps builds on it for pairs with a sphere and for a capsule against a box. Capsule pairs use
 * a segment distance instead, and box pairs a separating-axis test.
 */
namespace Pasture.Engine.Physics;

internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}

/// <summary>
/// A collider in world space: a sphere (centre, radius), a capsule (segment A-B, radius) or an oriented box
/// (centre, unit axes, half extents).
/// </summary>
internal readonly struct ColliderShape
{
    public readonly ShapeKind Kind;
    /// <summary>
    /// The centre of a sphere or box, with B set equal to it; only a capsule has two different
    /// ends. Code that needs a centre reads A.
    /// </summary>
    public readonly Vector3 A;
    public readonly Vector3 B;
    public readonly float Radius;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 Half;
    public readonly Bounds Bounds;

    private ColliderShape(ShapeKind kind, Vector3 a, Vector3 b, float radius, Vector3 ax, Vector3 ay, Vector3 az, Vector3 half, Bounds bounds)
    {
        Kind = kind;
        A = a;
        B = b;
        Radius = radius;
        AxisX = ax;
        AxisY = ay;
        AxisZ = az;
        Half = half;
        Bounds = bounds;
    }

    public static ColliderShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, center, radius, default, default, default, default, new Bounds(center, new Vector3(radius)));

    public static ColliderShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new(ShapeKind.Capsule, a, b, radius, default, default, default, default,
            Bounds.MinMax(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius)));

    /// <summary>
    /// The axes must be unit length and at right angles, since the distance code projects onto them
    /// without dividing.
    /// </summary>
    public static ColliderShape Box(Vector3 center, Vector3 ax, Vector3 ay, Vector3 az, Vector3 half)
    {
        // Half size of the world box around the turned one: each axis adds its absolute reach.
        // With half (1, 1, 1) turned 45 degrees about Y this gives about (1.41, 1, 1.41).
        var ext = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
        return new(ShapeKind.Box, center, center, 0f, ax, ay, az, half, new Bounds(center, ext));
    }

    /// <summary>Distance from <paramref name="p"/> to the surface: positive outside, negative inside.</summary>
    public float SignedDistance(Vector3 p)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return Vector3.Distance(p, A) - Radius;
            case ShapeKind.Capsule:
                return Vector3.Distance(p, ClosestOnSegment(A, B, p)) - Radius;
            default:
                var d = p - A;
                // By symmetry one corner stands for all eight. With half (1, 1, 1), local point
                // (3, 0, 0) gives q = (2, -1, -1) and distance 2; local (0.5, 0, 0) gives q =
                // (-0.5, -1, -1) and distance -0.5, the way out through the nearest face.
                var q = new Vector3(MathF.Abs(Vector3.Dot(d, AxisX)), MathF.Abs(Vector3.Dot(d, AxisY)), MathF.Abs(Vector3.Dot(d, AxisZ))) - Half;
                var outside = Vector3.Max(q, Vector3.Zero).Length();
                var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
                return outside + inside;
        }
    }

    /// <summary>The point on the surface nearest to <paramref name="p"/>, for a point outside the shape.</summary>
    public Vector3 ClosestSurfacePoint(Vector3 p)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return TowardSurface(A, p, Radius);
            case ShapeKind.Capsule:
                return TowardSurface(ClosestOnSegment(A, B, p), p, Radius);
            default:
                var d = p - A;
                return A
                    + AxisX * Math.Clamp(Vector3.Dot(d, AxisX), -Half.X, Half.X)
                    + AxisY * Math.Clamp(Vector3.Dot(d, AxisY), -Half.Y, Half.Y)
                    + AxisZ * Math.Clamp(Vector3.Dot(d, AxisZ), -Half.Z, Half.Z);
        }
    }

    /// <summary>
    /// Shapes that just touch count as overlapping. The order matters: each test rules out a kind
    /// for those below it, so the last line only ever sees two boxes.
    /// </summary>
    public bool Overlaps(in ColliderShape other)
    {
        if (!Bounds.Intersects(other.Bounds)) return false;
        if (Kind == ShapeKind.Sphere) return other.SignedDistance(A) <= Radius;
        if (other.Kind == ShapeKind.Sphere) return SignedDistance(other.A) <= other.Radius;
        if (Kind == ShapeKind.Capsule && other.Kind == ShapeKind.Capsule)
            return SegmentSegmentDistance(A, B, other.A, other.B) <= Radius + other.Radius;
        if (Kind == ShapeKind.Capsule) return other.MinDistanceAlong(A, B) <= Radius;
        if (other.Kind == ShapeKind.Capsule) return MinDistanceAlong(other.A, other.B) <= other.Radius;
        return BoxesOverlap(this, other);
    }

    /// <summary>Smallest signed distance from the points of segment P-Q; the distance to a convex shape is convex along a line.</summary>
    private float MinDistanceAlong(Vector3 p, Vector3 q)
    {
        // Ternary search, which relies on the distance having a single valley along the segment.
        // Each round keeps two thirds of the range, so 40 rounds leave about 1e-7 of it.
        float lo = 0f, hi = 1f;
        for (var i = 0; i < 40; i++)
        {
            var m1 = lo + (hi - lo) / 3f;
            var m2 = hi - (hi - lo) / 3f;
            if (SignedDistance(Vector3.Lerp(p, q, m1)) <= SignedDistance(Vector3.Lerp(p, q, m2))) hi = m2;
            else lo = m1;
        }
        // The search only closes in on an end without reaching it, so both ends are measured as
        // well.
        return MathF.Min(SignedDistance(Vector3.Lerp(p, q, (lo + hi) * 0.5f)), MathF.Min(SignedDistance(p), SignedDistance(q)));
    }

    /// <summary>
    /// Moves from the core point toward p by radius. When p sits on the core there is no direction
    /// to follow, so straight up is used rather than dividing by zero.
    /// </summary>
    private static Vector3 TowardSurface(Vector3 core, Vector3 p, float radius)
    {
        var d = p - core;
        var len = d.Length();
        return len < 1e-9f ? core + Vector3.UnitY * radius : core + d * (radius / len);
    }

    internal static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
    }

    /// <summary>
    /// Finds the closest parameters s and t, each in 0..1, on the two segments. A segment of almost
    /// no length is treated as a point, which keeps a and e from being divided by when near zero.
    /// </summary>
    internal static float SegmentSegmentDistance(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) return r.Length();
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments make denom vanish; any s will do as a start then, because t is
                // worked out from it next.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped to an end, the old s no longer fits, so it is solved again for
                // that end.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.Distance(p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>Separating-axis test of two oriented boxes (face axes and edge cross products).</summary>
    private static bool BoxesOverlap(in ColliderShape a, in ColliderShape b)
    {
        Span<Vector3> axes = [a.AxisX, a.AxisY, a.AxisZ, b.AxisX, b.AxisY, b.AxisZ, default, default, default, default, default, default, default, default, default];
        var n = 6;
        for (var i = 0; i < 3; i++)
            for (var j = 3; j < 6; j++)
            {
                var c = Vector3.Cross(axes[i], axes[j]);
                // Nearly parallel edges give a cross product close to zero, whose direction is
                // mostly rounding; it is left out. The others need no normalizing, as both sides
                // of the test below scale with the axis length.
                if (c.LengthSquared() > 1e-10f) axes[n++] = c;
            }
        var t = b.A - a.A;
        for (var k = 0; k < n; k++)
        {
            var axis = axes[k];
            var ra = a.Half.X * MathF.Abs(Vector3.Dot(a.AxisX, axis)) + a.Half.Y * MathF.Abs(Vector3.Dot(a.AxisY, axis)) + a.Half.Z * MathF.Abs(Vector3.Dot(a.AxisZ, axis));
            var rb = b.Half.X * MathF.Abs(Vector3.Dot(b.AxisX, axis)) + b.Half.Y * MathF.Abs(Vector3.Dot(b.AxisY, axis)) + b.Half.Z * MathF.Abs(Vector3.Dot(b.AxisZ, axis));
            // One axis with a gap between the projections proves the boxes apart.
            if (MathF.Abs(Vector3.Dot(t, axis)) > ra + rb) return false;
        }
        return true;
    }
}
