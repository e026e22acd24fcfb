/*
 * Paints small shapes on a PixelCanvas and reads pixels back, covering fills, outlines, gradients,
 * shadows, cut-outs and turned shapes. Row 0 is the top, and pixel 50 spans 50 to 51 with its
 * middle at 50.5, so the shapes are placed to put a pixel inside, outside or halfway across an
 * edge. The table of cases goes through PaintCase, which chooses the picture from the case's name;
 * the other tests paint their own.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering.Art;

namespace Pasture.Engine.Tests.Art;

public class PainterTests
{
    private static readonly Color Red = Color.FromRgb(255, 0, 0);
    private static readonly Color Blue = Color.FromRgb(0, 0, 255);

    // Each case paints a 100x100 canvas and reads one pixel: (r, g, b, a) in bytes, a tolerance of 2.
    public static TheoryData<string, int, int, int, int, int, int> Cases => new()
    {
        { "rounded rect centre", 50, 40, 255, 0, 0, 255 },
        { "outside the rounded corner", 11, 11, 0, 0, 0, 0 },
        { "outline along the top edge", 50, 11, 0, 0, 255, 255 },
        { "fill just past the corner arc", 31, 16, 255, 0, 0, 255 },
        { "outside the rect", 5, 40, 0, 0, 0, 0 },
        { "outline over the fill", 50, 70, 0, 0, 255, 255 },
        { "fill inside the outline", 50, 64, 255, 0, 0, 255 },
        { "gradient top end", 95, 0, 255, 255, 255, 255 },
        { "gradient bottom end", 95, 99, 0, 0, 0, 255 },
        { "circle edge is half covered", 70, 50, 0, 255, 0, 128 },
        { "just inside the circle", 68, 50, 0, 255, 0, 255 },
        { "radial centre", 85, 85, 255, 255, 0, 255 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Paints_the_expected_colour_at_known_pixels(string what, int x, int y, int r, int g, int b, int a)
    {
        var c = PaintCase(what);
        var p = c.GetPixel(x, y);
        var got = (R: p.R8, G: p.G8, B: p.B8, A: p.A8);
        Assert.True(Math.Abs(got.A - a) <= 2, $"{what}: alpha {got.A}, expected {a}");
        // A clear pixel has no visible colour, so r, g and b are not compared.
        if (a == 0) return;
        Assert.True(Math.Abs(got.R - r) <= 2 && Math.Abs(got.G - g) <= 2 && Math.Abs(got.B - b) <= 2, $"{what}: got {got}, expected ({r},{g},{b})");
    }

    [Fact]
    public void A_reused_canvas_starts_clear_and_paints_as_a_fresh_one()
    {
        float[]? buffer = null;
        var big = PixelCanvas.Reusing(ref buffer, 100, 100);
        big.Fill(Shapes.RoundRect(0, 0, 100, 100, 0), Red);
        var kept = buffer;

        // The big canvas has left its red in the buffer; the smaller one must take the same array
        // and still begin clear.
        var reused = PixelCanvas.Reusing(ref buffer, 30, 20);
        Assert.Same(kept, buffer);
        reused.Fill(new CircleShape(new Vector2(15, 10), 6), Blue);
        var fresh = new PixelCanvas(30, 20);
        fresh.Fill(new CircleShape(new Vector2(15, 10), 6), Blue);

        var (a, b) = (new byte[30 * 20 * 4], new byte[30 * 20 * 4]);
        reused.CopyTo(a, 30, 0, 0);
        fresh.CopyTo(b, 30, 0, 0);
        Assert.Equal(b, a);
        // The corner is outside the circle, so leftover red would show here.
        Assert.Equal(0, reused.GetPixel(0, 0).A8);
    }

    /// <summary>
    /// Renaming a case can change its picture: gradient, circle and radial in the name select one,
    /// and other names get the outlined rectangle, which covers x 10 to 90 and y 10 to 72. The
    /// circle of radius 20 around 50.5 ends at 70.5, halfway through pixel 70, hence the expected
    /// alpha of 128.
    /// </summary>
    private static PixelCanvas PaintCase(string what)
    {
        var c = new PixelCanvas(100, 100);
        if (what.StartsWith("gradient", StringComparison.Ordinal))
            c.Fill(Shapes.RoundRect(90, 0, 10, 100, 0), Paint.Vertical(0, 100, Color.white, Color.black));
        else if (what.Contains("circle", StringComparison.Ordinal))
            c.Fill(new CircleShape(new Vector2(50.5f, 50.5f), 20), Color.FromRgb(0, 255, 0));
        else if (what.StartsWith("radial", StringComparison.Ordinal))
            c.Fill(Shapes.Circle(85.5f, 85.5f, 10), new RadialGradientPaint(new Vector2(85.5f, 85.5f), 10, [(0f, Color.FromRgb(255, 255, 0)), (1f, Blue)]));
        else
        {
            var rect = Shapes.RoundRect(10, 10, 80, 62, 20);
            c.Fill(rect, Red);
            c.Stroke(rect, 4, Blue);
        }
        return c;
    }

    [Fact]
    public void A_soft_shadow_fades_out_away_from_its_shape()
    {
        var c = new PixelCanvas(100, 40);
        c.Shadow(Shapes.RoundRect(10, 10, 40, 20, 6), Color.black, 0, 0, 8);
        // Row 20 runs through the middle of the shape, which ends at x = 50: 30 is deep inside, 50
        // is at the edge with about half the alpha, and the others lie outside.
        var alphas = new[] { 30, 50, 52, 54, 56 }.Select(x => c.GetPixel(x, 20).a).ToArray();
        Assert.Equal(1f, alphas[0], 2);
        Assert.InRange(alphas[1], 0.45f, 0.55f);
        for (var i = 1; i < alphas.Length; i++) Assert.True(alphas[i] < alphas[i - 1], $"alpha rises at step {i}: {string.Join(", ", alphas)}");
        Assert.Equal(0f, c.GetPixel(70, 20).a);
    }

    [Fact]
    public void A_cut_out_shape_leaves_its_hole_empty_and_a_bar_turned_clockwise_covers_the_rising_diagonal()
    {
        var c = new PixelCanvas(100, 100);
        c.Fill(Shapes.Circle(50, 50, 40).Minus(Shapes.Circle(50, 50, 15)), Red);
        c.Fill(Shapes.RoundRect(45, 0, 10, 100, 0).Rotate(50, 50, 45), Blue);
        // About 12 below the centre: inside the hole of radius 15, and more than 8 from the axis
        // of the bar, which is 5 wide to each side.
        Assert.Equal(0f, c.GetPixel(50, 62).a);
        Assert.Equal(Red.R8, c.GetPixel(50, 75).R8);
        Assert.Equal(Blue.B8, c.GetPixel(72, 27).B8);
        // On the falling diagonal, where the pixel would be blue had the bar turned the other way.
        Assert.Equal(Red.R8, c.GetPixel(24, 24).R8);
        Assert.Equal(0f, c.GetPixel(8, 8).a);
    }
}
