/*
 * Compares GlyphEffects with a slow reference, Plain, that composes the shifted copies one pixel
 * at a time. Speckled makes a repeatable glyph, both sides style it, and the coverage must agree
 * byte for byte. Plain borrows Directions and ToByte from GlyphEffects, so the test covers how
 * copies are sampled and combined, not those two.
 */
using Pasture.Desktop.Text;

namespace Pasture.Desktop.Tests;

/// <summary>The styled glyphs against the plain per-pixel way of composing them, sample by sample.</summary>
public class GlyphEffectsTests
{
    /// <summary>
    /// Sizes run from a single pixel to glyphs narrower than the effect: at 6.5 the margin is 8 on
    /// each side of a 5-pixel glyph. Whole amounts land on pixels, fractional ones need blending.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1f)]
    [InlineData(7, 3, 0.375f)]
    [InlineData(23, 31, 3f)]
    [InlineData(40, 52, 2.625f)]
    [InlineData(5, 60, 6.5f)]
    public void Outline_and_bold_match_copies_composed_one_by_one(int width, int height, float amount)
    {
        var glyph = Speckled(width, height, seed: width * 31 + height);

        var outline = GlyphEffects.Outline(glyph, amount);
        var expected = Plain.Outline(glyph, amount);
        Assert.Equal((expected.Width, expected.Height, expected.OffsetX, expected.OffsetY), (outline.Width, outline.Height, outline.OffsetX, outline.OffsetY));
        Assert.Equal(expected.Coverage, outline.Coverage);

        var bold = GlyphEffects.Embolden(glyph, amount);
        Assert.Equal(Plain.Embolden(glyph, amount).Coverage, bold.Coverage);
    }

    /// <summary>Solid runs, soft edges and holes, as a rasterized glyph has.</summary>
    private static GlyphBitmap Speckled(int width, int height, int seed)
    {
        var coverage = new byte[width * height];
        var state = (uint)seed * 2654435761u + 1;
        for (var i = 0; i < coverage.Length; i++)
        {
            state = state * 1664525u + 1013904223u;
            // Takes the top byte of the state, as the low bits of such a generator repeat quickly.
            // Below 90 gives a hole, 90 to 169 solid, and from 170 the value itself as a soft
            // edge.
            coverage[i] = (state >> 24) switch { < 90 => 0, < 170 => 255, var v => (byte)v };
        }
        return new GlyphBitmap(coverage, width, height, 2, -height);
    }

    /// <summary>Per pixel, with a bounds check on every read; the copies' directions and rounding are the effects' own.</summary>
    private static class Plain
    {
        public static GlyphBitmap Embolden(GlyphBitmap glyph, float shift)
        {
            var width = glyph.Width + (int)MathF.Ceiling(shift);
            var coverage = new byte[width * glyph.Height];
            for (var y = 0; y < glyph.Height; y++)
                for (var x = 0; x < width; x++)
                {
                    // Multiplies what each copy lets through, so overlaps never exceed full: two
                    // copies at half coverage leave 0.5 * 0.5 = 0.25 clear, which is 0.75 covered.
                    var clear = (1f - At(glyph, x, y) / 255f) * (1f - Sample(glyph, x - shift, y) / 255f);
                    coverage[y * width + x] = GlyphEffects.ToByte(1f - clear);
                }
            return new GlyphBitmap(coverage, width, glyph.Height, glyph.OffsetX, glyph.OffsetY);
        }

        public static GlyphBitmap Outline(GlyphBitmap glyph, float radius)
        {
            // A radius of 2.625 gives a margin of 4, so a 40 by 52 glyph becomes 48 by 60. The
            // offsets drop by the same margin to keep the glyph in place.
            var margin = (int)MathF.Ceiling(radius) + 1;
            var width = glyph.Width + margin * 2;
            var height = glyph.Height + margin * 2;
            var coverage = new byte[width * height];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    var clear = 1f;
                    foreach (var (dx, dy) in GlyphEffects.Directions)
                        clear *= 1f - Sample(glyph, x - margin - dx * radius, y - margin - dy * radius) / 255f;
                    coverage[y * width + x] = GlyphEffects.ToByte(1f - clear);
                }
            return new GlyphBitmap(coverage, width, height, glyph.OffsetX - margin, glyph.OffsetY - margin);
        }

        /// <summary>
        /// Outside the glyph counts as empty; without the test, x = -1 would read the end of the
        /// row above.
        /// </summary>
        private static float At(GlyphBitmap g, int x, int y) =>
            x < 0 || y < 0 || x >= g.Width || y >= g.Height ? 0f : g.Coverage[y * g.Width + x];

        private static float Sample(GlyphBitmap g, float x, float y)
        {
            // Floor, not a cast, keeps the fractions between 0 and 1 left of the glyph: x = -0.375
            // gives x0 = -1 and fx = 0.625, so pixel 0 contributes 0.625 of its coverage.
            var x0 = (int)MathF.Floor(x);
            var y0 = (int)MathF.Floor(y);
            var fx = x - x0;
            var fy = y - y0;
            var top = At(g, x0, y0) * (1 - fx) + At(g, x0 + 1, y0) * fx;
            var bottom = At(g, x0, y0 + 1) * (1 - fx) + At(g, x0 + 1, y0 + 1) * fx;
            return top * (1 - fy) + bottom * fy;
        }

    }
}
