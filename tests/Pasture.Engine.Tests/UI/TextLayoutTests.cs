/*
 * Checks line breaking, automatic font sizing and line placement of UI text. The breaking tests
 * call TextLayout directly, while the others build a Text element in a headless engine. Widths
 * come from a measurer held in static state, which one test replaces to show that sizing follows
 * it.
 */
using System.Numerics;
using Pasture.Engine.Hosting;
using Pasture.Engine.UI;

namespace Pasture.Engine.Tests.UI;

public class TextLayoutTests
{
    /// <summary>
    /// Lines are ranges into the source and may include trailing spaces, which are trimmed here for
    /// comparison. A word too long for the width is cut by character: five Latin letters take 27.5
    /// of 30, hence "super". A comma may not start a line, so in "你好，世界" at width 20 the "好" moves
    /// down with it although "你好" would fit.
    /// </summary>
    private static string[] Break(string text, float width, bool wrap = true)
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines(text, 10, FontStyle.Normal, width, wrap, lines);
        return lines.Select(l => text.Substring(l.start, l.length).TrimEnd(' ')).ToArray();
    }

    // At size 10 the headless metrics give 5.5 per Latin character and 10 per ideograph.
    [Theory]
    [InlineData("hello world", 40f, new[] { "hello", "world" })]
    [InlineData("hello world", 100f, new[] { "hello world" })]
    [InlineData("a\nb\n\nc", 100f, new[] { "a", "b", "", "c" })]
    [InlineData("中文字符测试", 35f, new[] { "中文字", "符测试" })]
    [InlineData("你好，世界", 20f, new[] { "你", "好，", "世界" })]
    [InlineData("supercalifragilistic", 30f, new[] { "super", "calif", "ragil", "istic" })]
    [InlineData("abc 中文", 30f, new[] { "abc", "中文" })]
    [InlineData("金币x2中", 40f, new[] { "金币x2", "中" })]
    public void Lines_break_at_words_between_ideographs_and_at_newlines(string text, float width, string[] expected) =>
        Assert.Equal(expected, Break(text, width));

    [Fact]
    public void Without_wrapping_only_newlines_break_and_trailing_spaces_do_not_count()
    {
        Assert.Equal(["hello world", "x"], Break("hello world\nx", 10f, wrap: false));
        var lines = new List<TextLine>();
        // Two letters give 2 * 5.5 = 11, so the two trailing spaces add nothing to the width.
        TextLayout.BreakLines("ab  ", 10, FontStyle.Normal, float.PositiveInfinity, true, lines);
        Assert.Equal(11f, Assert.Single(lines).width, 3);
    }

    /// <summary>
    /// Makes characters as wide as the font size and lines twice as high, so text takes far more
    /// room than with the headless metrics.
    /// </summary>
    private sealed class MonoMeasurer : ITextMeasurer
    {
        public float GetAdvance(char c, float fontSize, FontStyle style) => fontSize;
        public float GetLineHeight(float fontSize) => fontSize * 2;
    }

    [Fact]
    public void Best_fit_shrinks_to_the_largest_size_that_fits_using_the_installed_measurer()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var text = UiKit.Rect("Label", canvas.transform, Vector2.Zero, new Vector2(100, 40)).gameObject.AddComponent<Text>();
        text.text = "hello world hello";
        text.fontSize = 30;
        text.bestFit = true;
        host.Step();

        var size = text.resolvedFontSize;
        Assert.InRange(size, text.minFontSize, 29);
        Assert.True(TextLayout.BlockHeight(text.lines.Count, size, 1) <= 40);
        var lines = new List<TextLine>();
        // Proves that the chosen size is the largest: one step more must overflow either the
        // 40-unit height or the 100-unit width.
        TextLayout.BreakLines(text.text, size + 1, FontStyle.Normal, 100, true, lines);
        Assert.True(TextLayout.BlockHeight(lines.Count, size + 1, 1) > 40 || TextLayout.WidestLine(lines) > 100);

        // No property of the text changes here, so the next frame has to notice the new measurer
        // by itself and fit the text again.
        TextLayout.measurer = new MonoMeasurer();
        host.Step();
        // 10 per character and 20 per line at size 10: "hello" is 50 wide, three lines are 60 tall.
        Assert.True(text.resolvedFontSize < size);
        Assert.All(text.lines, l => Assert.True(l.width <= 100));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, -13.75f, 6f)]
    [InlineData(TextAnchor.LowerRight, 72.5f, -38f)]
    public void Line_origin_follows_the_alignment(TextAnchor alignment, float x, float top)
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var text = UiKit.Rect("Label", canvas.transform, Vector2.Zero, new Vector2(200, 100)).gameObject.AddComponent<Text>();
        text.fontSize = 10;
        text.text = "hello";
        text.alignment = alignment;
        // The rectangle spans -100 to 100 and -50 to 50, and the line is 27.5 wide and 12 high.
        // Centred, it starts at -13.75 with its top at 6; at the lower right it starts at 100 -
        // 27.5 = 72.5 with its top at -50 + 12 = -38.
        var origin = text.GetLineOrigin(0);
        Assert.Equal(x, origin.X, 3);
        Assert.Equal(top, origin.Y, 3);
    }
}
