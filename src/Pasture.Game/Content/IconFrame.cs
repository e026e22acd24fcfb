namespace Pasture.Content;

/// <summary>Icons are drawn in a 100-unit square; the frame maps that square onto the canvas.</summary>
public readonly struct IconFrame(PixelCanvas canvas, float x, float y, float size)
{
    public PixelCanvas canvas { get; } = canvas;
    public float scale => size / 100f;

    public IShape Fit(IShape shape) => new TransformedShape(shape, Vector2.Zero, 0, scale, new Vector2(x, y));

    public Paint Vertical(float top, float bottom, Color a, Color b) => Paint.Vertical(y + top * scale, y + bottom * scale, a, b);

    public Paint Radial(float cx, float cy, float r, Color inner, Color outer) =>
        new RadialGradientPaint(new Vector2(x + cx * scale, y + cy * scale), r * scale, [(0f, inner), (1f, outer)]);

    public void Fill(IShape shape, Paint paint, float opacity = 1f) => canvas.Fill(Fit(shape), paint, opacity);

    /// <summary>The house style: soft shadow, dark rim, top-lit gradient body and a white gloss on the upper part.</summary>
    public void Glossy(IShape shape, Color color, float rim = 5f, bool gloss = true)
    {
        var body = Fit(shape);
        var b = shape.Bounds;
        canvas.Shadow(body.Grow(rim * scale), StyleSheet.Shadow, 0, 3 * scale, 3 * scale);
        canvas.Fill(body.Grow(rim * scale), StyleSheet.Darker(color, 0.38f));
        canvas.Fill(body, Vertical(b.yMin, b.yMax, StyleSheet.Lighter(color, 0.35f), StyleSheet.Darker(color, 0.08f)));
        if (!gloss) return;
        var shine = Shapes.Ellipse(b.center.X, b.yMin + b.height * 0.22f, b.width * 0.42f, b.height * 0.2f);
        canvas.Fill(Fit(shine.Within(shape.Grow(-2f))), Color.white, 0.35f);
    }
}
