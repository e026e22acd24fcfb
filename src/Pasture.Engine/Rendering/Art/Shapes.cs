/*
 * Builds shapes from plain numbers and wraps existing ones in others that cut, clip, grow, outline
 * or move them. The wrappers are extension methods, so calls chain and each acts on the result so
 * far: turning and then moving differs from moving and then turning about the same pivot.
 */
namespace Pasture.Engine.Rendering.Art;

/// <summary>Short constructors for the shapes recipes use most.</summary>
public static class Shapes
{
    public static IShape Circle(float x, float y, float r) => new CircleShape(new Vector2(x, y), r);

    public static IShape Ellipse(float x, float y, float rx, float ry) => new EllipseShape(new Vector2(x, y), new Vector2(rx, ry));

    public static IShape RoundRect(float x, float y, float w, float h, float r) => new RoundedRectShape(new Rect(x, y, w, h), r);

    /// <summary>
    /// Half the shorter side as radius rounds the ends fully whether the pill lies flat or stands
    /// upright.
    /// </summary>
    public static IShape Pill(float x, float y, float w, float h) => new RoundedRectShape(new Rect(x, y, w, h), MathF.Min(w, h) / 2);

    public static IShape Polygon(params float[] xy)
    {
        if (xy.Length % 2 != 0) throw new ArgumentException("points come in x, y pairs", nameof(xy));
        var pts = new Vector2[xy.Length / 2];
        for (var i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new PolygonShape(pts);
    }

    /// <summary>
    /// Joins the x, y pairs in order without closing the path; a single pair gives a round dot of
    /// the given width.
    /// </summary>
    public static IShape Line(float width, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (var i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new StrokeShape(pts, width);
    }

    /// <summary>An arc from one angle to another (degrees, 0 = right, clockwise on screen) as a round-capped stroke.</summary>
    public static IShape Arc(float cx, float cy, float r, float fromDeg, float toDeg, float width)
    {
        // One straight piece per 8 degrees or so, and at least four so that short arcs still bend.
        // A 90 degree arc gets 11 pieces and 12 points; a full turn gets 45, its last point
        // landing on the first.
        var steps = Math.Max(4, (int)(MathF.Abs(toDeg - fromDeg) / 8));
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return new StrokeShape(pts, width);
    }

    /// <summary>A regular star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static IShape Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        // Tips and notches alternate around the centre, so five points give ten vertices 36
        // degrees apart.
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Y grows downwards, so starting at minus a quarter turn puts the first tip at the
            // top.
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return new PolygonShape(pts);
    }

    public static IShape Union(params IShape[] parts) => new UnionShape(parts);

    public static IShape Minus(this IShape shape, IShape cut) => new SubtractShape(shape, cut);

    public static IShape Within(this IShape shape, IShape clip) => new IntersectShape(shape, clip);

    public static IShape Grow(this IShape shape, float amount) => new OffsetShape(shape, amount);

    public static IShape Edge(this IShape shape, float width) => new RingShape(shape, width);

    public static IShape Rotate(this IShape shape, float cx, float cy, float degrees) => new TransformedShape(shape, new Vector2(cx, cy), degrees);

    /// <summary>
    /// With no rotation and a scale of 1 the pivot has no effect, leaving only the shift.
    /// </summary>
    public static IShape Move(this IShape shape, float dx, float dy) => new TransformedShape(shape, Vector2.Zero, 0, 1, new Vector2(dx, dy));
}
