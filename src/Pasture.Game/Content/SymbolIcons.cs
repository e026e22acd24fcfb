/*
 * Draws the small signs in a square of about 100 units centred on (50, 50), which the IconFrame
 * places and scales on the canvas. VectorIcons.Paint picks these methods as Action<IconFrame>
 * values, so each public one must keep that signature.
 */
using static Pasture.Content.CurrencyIcons;
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.Content;

/// <summary>Plus, close, arrow, check, lock, heart and star: the small signs on buttons and rows.</summary>
internal static class SymbolIcons
{
    public static void Plus(IconFrame f) =>
        f.Glossy(Union(RoundRect(38, 12, 24, 76, 8), RoundRect(12, 38, 76, 24, 8)), LevelUpGreen, rim: 5, gloss: false);

    public static void Close(IconFrame f)
    {
        var bar = RoundRect(40, 8, 20, 84, 9);
        f.Glossy(Union(bar.Rotate(50, 50, 45), bar.Rotate(50, 50, -45)), LightText, rim: 5, gloss: false);
    }

    public static void Arrow(IconFrame f) =>
        f.Glossy(Polygon(10, 38, 52, 38, 52, 16, 92, 50, 52, 84, 52, 62, 10, 62), ActionOrange, rim: 5);

    public static void Check(IconFrame f)
    {
        var tick = Line(18, 18, 52, 40, 74, 82, 26);
        // This goes straight to the canvas rather than through the frame, so the shape is fitted
        // and the offset and blur scaled by hand.
        f.canvas.Shadow(f.Fit(tick.Grow(4)), Shadow, 0, 3 * f.scale, 3 * f.scale);
        f.Fill(tick.Grow(5), Darker(LevelUpGreen, 0.4f));
        f.Fill(tick, f.Vertical(20, 80, Lighter(LevelUpGreen, 0.3f), LevelUpGreen));
    }

    public static void Lock(IconFrame f)
    {
        var steel = Rgb(144, 164, 174);
        // The arc's ends sit at x 30 and 70 (50 ± 20), where the straight legs begin; the legs run
        // to y 50 and the body, painted later from y 44, hides their ends.
        var shackle = Arc(50, 40, 20, 180, 360, 11).Union2(Line(11, 30, 40, 30, 50), Line(11, 70, 40, 70, 50));
        f.Fill(shackle.Grow(4), Darker(steel, 0.4f));
        f.Fill(shackle, f.Vertical(16, 50, Lighter(steel, 0.4f), steel));
        f.Glossy(RoundRect(16, 44, 68, 48, 10), CoinGold, rim: 5);
        f.Fill(Union(Circle(50, 62, 7), RoundRect(46, 62, 8, 16, 3)), Darker(CoinGold, 0.5f));
    }

    public static void Heart(IconFrame f) =>
        f.Glossy(HeartShape(), Rgb(240, 98, 146), rim: 5);

    public static void Star(IconFrame f) =>
        f.Glossy(Shapes.Star(50, 54, 44, 20), CoinGold, rim: 5);

    /// <summary>
    /// At y 44 the circles reach out to about x 10.5 and 89.5, so the triangle's top corners at 11
    /// and 89 stay just inside them.
    /// </summary>
    internal static IShape HeartShape() =>
        Union(Circle(31, 36, 22), Circle(69, 36, 22), Polygon(11, 44, 89, 44, 50, 88));

    private static IShape Union2(this IShape a, IShape b, IShape c) => Union(a, b, c);
}
