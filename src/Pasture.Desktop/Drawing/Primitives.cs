using Pasture.Engine.Rendering;

namespace Pasture.Desktop.Drawing;

/// <summary>
/// Unit primitives as triangle lists with normals, fitting the box from -0.5 to 0.5 on every axis (a recipe's size
/// scales them). Curved shapes are low-poly on purpose: the look is faceted but soft.
/// </summary>
internal static class Primitives
{
    /// <summary>
    /// Segments around and rings from pole to pole at each level of detail, finest first. The last ones, a
    /// double pyramid and a three-sided prism, are for parts a few pixels across.
    /// </summary>
    private static readonly (int Segments, int Rings)[] Levels = [(14, 8), (11, 6), (9, 6), (7, 4), (6, 4), (5, 3), (4, 3), (4, 2), (3, 2)];

    /// <summary>
    /// The coarsest level whose outline strays at most <paramref name="error"/> pixels from the true curve of a part
    /// <paramref name="radius"/> pixels in radius: a chord over an arc of 2π/n falls short of it by r(1 - cos(π/n)),
    /// and a sphere's outline has the fewer of its segments and twice its rings as sides.
    /// </summary>
    public static int CoarsestWithin(float radius, float error)
    {
        for (var level = Levels.Length - 1; level > 0; level--)
        {
            var (segments, rings) = Levels[level];
            if (radius * (1 - MathF.Cos(MathF.PI / Math.Min(segments, rings * 2))) <= error) return level;
        }
        return 0;
    }

    /// <summary>The shape as shared vertices and a triangle list of indices into them.</summary>
    public static IndexedShape Of(PrimitiveShape shape, int level = 0)
    {
        level = Math.Clamp(level, 0, Levels.Length - 1);
        return shape switch
        {
            PrimitiveShape.Sphere => Sphere[level],
            PrimitiveShape.Cylinder => Cylinder[level],
            PrimitiveShape.Cone => Cone[level],
            PrimitiveShape.Capsule => Capsule[level],
            _ => Box,
        };
    }

    private static readonly IndexedShape Box = Indexed(BuildBox());
    private static readonly IndexedShape[] Sphere = [.. Levels.Select(l => Indexed(BuildLathe(SphereProfile(l.Rings), l.Segments, l.Rings, smooth: true)))];
    private static readonly IndexedShape[] Cylinder = [.. Levels.Select(l => Indexed(BuildLathe([(0f, -0.5f), (0.5f, -0.5f), (0.5f, -0.5f), (0.5f, 0.5f), (0.5f, 0.5f), (0f, 0.5f)], l.Segments, l.Rings, smooth: false)))];
    private static readonly IndexedShape[] Cone = [.. Levels.Select(l => Indexed(BuildLathe([(0f, -0.5f), (0.5f, -0.5f), (0.5f, -0.5f), (0f, 0.5f)], l.Segments, l.Rings, smooth: false)))];
    private static readonly IndexedShape[] Capsule = [.. Levels.Select(l => Indexed(BuildLathe(CapsuleProfile(l.Rings), l.Segments, l.Rings, smooth: true)))];

    /// <summary>
    /// Triangle corners with the same position and normal become one vertex: smooth shapes share each corner
    /// between up to six triangles, so the vertex work per frame drops to a fraction.
    /// </summary>
    private static IndexedShape Indexed((Vector3, Vector3)[] corners)
    {
        var vertices = new List<(Vector3, Vector3)>();
        var indices = new int[corners.Length];
        var seen = new Dictionary<(Vector3, Vector3), int>();
        for (var i = 0; i < corners.Length; i++)
        {
            // The seam where a lathe closes lands a hair off the start; snap so both ends share vertices.
            var key = (Snap(corners[i].Item1), Snap(corners[i].Item2));
            if (!seen.TryGetValue(key, out var at))
            {
                seen[key] = at = vertices.Count;
                vertices.Add(corners[i]);
            }
            indices[i] = at;
        }
        return new IndexedShape([.. vertices], indices);
    }

    private static Vector3 Snap(Vector3 v) => new(MathF.Round(v.X * 1e5f) / 1e5f, MathF.Round(v.Y * 1e5f) / 1e5f, MathF.Round(v.Z * 1e5f) / 1e5f);

    private static (Vector3, Vector3)[] BuildBox()
    {
        var list = new List<(Vector3, Vector3)>();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            var p = new[] { c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f };
            AddTriangle(list, p[0], p[1], p[2], n, n, n);
            AddTriangle(list, p[0], p[2], p[3], n, n, n);
        }
        return [.. list];
    }

    private static (float R, float Y)[] SphereProfile(int rings)
    {
        var profile = new (float, float)[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var a = MathF.PI * i / rings - MathF.PI / 2;
            profile[i] = (0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a));
        }
        profile[0].Item1 = profile[rings].Item1 = 0;
        return profile;
    }

    private static (float R, float Y)[] CapsuleProfile(int rings)
    {
        // Two hemispheres of radius 0.5 (of the width) joined by a straight part, scaled to the unit height.
        var half = rings / 2;
        var profile = new List<(float, float)>();
        for (var i = 0; i <= half; i++)
        {
            var a = MathF.PI / 2 * i / half - MathF.PI / 2;
            profile.Add((0.5f * MathF.Cos(a), -0.25f + 0.25f * MathF.Sin(a)));
        }
        for (var i = 0; i <= half; i++)
        {
            var a = MathF.PI / 2 * i / half;
            profile.Add((0.5f * MathF.Cos(a), 0.25f + 0.25f * MathF.Sin(a)));
        }
        profile[0] = (0, -0.5f);
        profile[^1] = (0, 0.5f);
        return [.. profile];
    }

    /// <summary>Turns a profile (radius, height from bottom to top) around the y axis.</summary>
    private static (Vector3, Vector3)[] BuildLathe((float R, float Y)[] profile, int segments, int rings, bool smooth)
    {
        var list = new List<(Vector3, Vector3)>();
        for (var s = 0; s < segments; s++)
        {
            var a0 = MathF.Tau * s / segments;
            var a1 = MathF.Tau * (s + 1) / segments;
            for (var i = 0; i + 1 < profile.Length; i++)
            {
                var (r0, y0) = profile[i];
                var (r1, y1) = profile[i + 1];
                if (r0 == r1 && y0 == y1) continue;
                if (IsFlatDisc(profile[i], profile[i + 1], smooth)) continue;
                var p00 = Ring(r0, y0, a0);
                var p01 = Ring(r0, y0, a1);
                var p10 = Ring(r1, y1, a0);
                var p11 = Ring(r1, y1, a1);
                Vector3 n00, n01, n10, n11;
                if (smooth)
                {
                    n00 = SmoothNormal(r0, y0, a0, profile, rings);
                    n01 = SmoothNormal(r0, y0, a1, profile, rings);
                    n10 = SmoothNormal(r1, y1, a0, profile, rings);
                    n11 = SmoothNormal(r1, y1, a1, profile, rings);
                }
                else
                {
                    var mid = (a0 + a1) / 2;
                    var dr = r1 - r0;
                    var dy = y1 - y0;
                    var flat = Vector3.Normalize(new Vector3(MathF.Cos(mid) * dy, -dr, MathF.Sin(mid) * dy));
                    n00 = n01 = n10 = n11 = flat;
                }
                if (r0 > 1e-5f) AddTriangle(list, p00, p01, p11, n00, n01, n11);
                if (r1 > 1e-5f || r0 <= 1e-5f) AddTriangle(list, p00, p11, p10, n00, n11, n10);
            }
        }
        // A flat end is a polygon: fanned from a corner it takes two triangles fewer than from its centre.
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            if (!IsFlatDisc(profile[i], profile[i + 1], smooth)) continue;
            var radius = MathF.Max(profile[i].R, profile[i + 1].R);
            var y = profile[i].Y;
            var normal = new Vector3(0, profile[i + 1].R > profile[i].R ? -1 : 1, 0);
            var first = Ring(radius, y, 0);
            for (var k = 1; k + 1 < segments; k++)
                AddTriangle(list, first, Ring(radius, y, MathF.Tau * k / segments), Ring(radius, y, MathF.Tau * (k + 1) / segments), normal, normal, normal);
        }
        return [.. list];
    }

    /// <summary>A faceted step of the profile that runs flat from the axis to the rim (or back): an end cap.</summary>
    private static bool IsFlatDisc((float R, float Y) from, (float R, float Y) to, bool smooth) =>
        !smooth && from.Y == to.Y && (from.R <= 1e-5f) != (to.R <= 1e-5f);

    private static Vector3 SmoothNormal(float r, float y, float angle, (float R, float Y)[] profile, int rings)
    {
        // Sphere: straight out from the centre. Capsule: out from the axis, and from each cap's own centre on
        // the (squashed) caps.
        var capsule = profile.Length > rings + 1;
        var ny = !capsule ? y : y > 0.25f ? (y - 0.25f) * 4 : y < -0.25f ? (y + 0.25f) * 4 : 0;
        var n = new Vector3(MathF.Cos(angle) * r, ny, MathF.Sin(angle) * r);
        return n.LengthSquared() < 1e-10f ? new Vector3(0, y >= 0 ? 1 : -1, 0) : Vector3.Normalize(n);
    }

    private static Vector3 Ring(float r, float y, float a) => new(MathF.Cos(a) * r, y, MathF.Sin(a) * r);

    /// <summary>Adds a triangle wound clockwise seen from outside, the front face of a left-handed world.</summary>
    private static void AddTriangle(List<(Vector3, Vector3)> list, Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        var facing = Vector3.Dot(Vector3.Cross(b - a, c - a), na + nb + nc);
        if (facing > 0)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
        }
        list.Add((a, na));
        list.Add((b, nb));
        list.Add((c, nc));
    }
}

/// <summary>A unit primitive's vertices (position, normal) and its triangles as indices, three a triangle.</summary>
internal sealed record IndexedShape((Vector3 Position, Vector3 Normal)[] Vertices, int[] Indices);
