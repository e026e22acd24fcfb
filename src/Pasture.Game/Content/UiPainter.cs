using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.Content;

/// <summary>The house widgets: soft rounded panels and chunky pills, lit from the top with a darker bottom lip.</summary>
public static class UiPainter
{
    /// <summary>A cream dialog body with the warm outline and a soft shadow under it.</summary>
    public static void Panel(PixelCanvas c, Rect r, Color fill, Color outline, float radius = Radius)
    {
        var body = RoundRect(r.x, r.y, r.width, r.height, radius);
        c.Shadow(body, Shadow, 0, ShadowOffset, ShadowBlur);
        c.Fill(body, outline);
        var inner = body.Grow(-Outline);
        c.Fill(inner, Paint.Vertical(r.y, r.yMax, Lighter(fill, 0.5f), fill));
        c.Fill(inner.Edge(3).Within(RoundRect(r.x, r.yMax - r.height * 0.5f, r.width, r.height * 0.5f, 0)), Darker(fill, 0.06f));
    }

    /// <summary>
    /// A raised pill: a darker lip shows under the face; pressed, the face sinks onto the lip and darkens one shade.
    /// </summary>
    public static void Button(PixelCanvas c, Rect r, Color face, bool pressed, float radius = -1)
    {
        var rad = radius < 0 ? r.height / 2 : radius;
        const float lip = 8f;
        var sink = pressed ? lip - 2 : 0;
        var color = pressed ? Darker(face, 0.12f) : face;
        var rim = Darker(color, 0.42f);
        var outer = RoundRect(r.x, r.y, r.width, r.height, rad);
        c.Shadow(outer, Shadow, 0, pressed ? 2 : 4, 5);
        c.Fill(outer, rim);
        var lipShape = RoundRect(r.x + 3, r.y + 3 + sink, r.width - 6, r.height - 6 - sink, rad - 3);
        c.Fill(lipShape, Darker(color, 0.22f));
        var top = r.y + 3 + sink;
        var faceShape = RoundRect(r.x + 3, top, r.width - 6, r.height - 6 - lip, rad - 3);
        var faceBottom = top + r.height - 6 - lip;
        c.Fill(faceShape, new LinearGradientPaint(new(0, top), new(0, faceBottom),
            [(0f, Lighter(color, 0.32f)), (0.48f, Lighter(color, 0.12f)), (0.52f, color), (1f, Darker(color, 0.05f))]));
        var gloss = RoundRect(r.x + rad * 0.45f, top + 4, r.width - rad * 0.9f, (faceBottom - top) * 0.34f, (faceBottom - top) * 0.17f);
        c.Fill(gloss, Color.white, 0.28f);
    }

    /// <summary>A round glossy button of the given colour (close, notification bases).</summary>
    public static void RoundButton(PixelCanvas c, float cx, float cy, float radius, Color face, Color rimColor)
    {
        var outer = Circle(cx, cy, radius);
        c.Shadow(outer, Shadow, 0, 4, 5);
        c.Fill(outer, rimColor);
        c.Fill(Circle(cx, cy + 2, radius - 4), Darker(face, 0.2f));
        c.Fill(Circle(cx, cy - 1, radius - 6), Paint.Vertical(cy - radius, cy + radius, Lighter(face, 0.35f), face));
        c.Fill(Ellipse(cx, cy - radius * 0.45f, radius * 0.55f, radius * 0.25f), Color.white, 0.3f);
    }

    /// <summary>A ribbon banner with folded tails, for dialog titles.</summary>
    public static void Ribbon(PixelCanvas c, Rect r, Color color)
    {
        var tail = r.height * 0.7f;
        var dark = Darker(color, 0.35f);
        var ty = r.y + r.height * 0.3f;
        var leftTail = Polygon(r.x, ty, r.x + tail, ty, r.x + tail, r.yMax, r.x, r.yMax, r.x + tail * 0.35f, ty + (r.yMax - ty) / 2);
        var rightTail = Polygon(r.xMax, ty, r.xMax - tail, ty, r.xMax - tail, r.yMax, r.xMax, r.yMax, r.xMax - tail * 0.35f, ty + (r.yMax - ty) / 2);
        c.Shadow(Union(leftTail, rightTail), Shadow, 0, 4, 4);
        c.Fill(leftTail, dark);
        c.Fill(rightTail, dark);
        var band = RoundRect(r.x + tail * 0.6f, r.y, r.width - tail * 1.2f, r.height * 0.78f, 10);
        c.Shadow(band, Shadow, 0, 4, 5);
        c.Fill(band, Darker(color, 0.4f));
        var face = band.Grow(-4);
        c.Fill(face, Paint.Vertical(r.y, r.y + r.height * 0.78f, Lighter(color, 0.25f), Darker(color, 0.05f)));
        c.Fill(RoundRect(r.x + tail * 0.6f + 14, r.y + 9, r.width - tail * 1.2f - 28, 3, 1.5f), Color.white, 0.35f);
        c.Fill(RoundRect(r.x + tail * 0.6f + 14, r.y + r.height * 0.78f - 12, r.width - tail * 1.2f - 28, 3, 1.5f), Darker(color, 0.3f), 0.5f);
    }
}
