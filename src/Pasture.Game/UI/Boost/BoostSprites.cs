/*
 * Supplies the recipe for the double-coin badge, painted back to front, so the order of the calls
 * decides what covers what.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.UI.Boost;

/// <summary>The double-coin offer's picture: a stack of coins under a clock.</summary>
internal static class BoostSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("coin2x_badge", 220, 220, c =>
        {
            c.Shadow(Ellipse(110, 196, 86, 14), Shadow, 0, 0, 6);
            VectorIcons.Paint(c, VectorIcon.Coin, 22, 70, 120);
            VectorIcons.Paint(c, VectorIcon.Coin, 78, 82, 124);
            var disc = Circle(160, 58, 44);
            c.Shadow(disc, Shadow, 0, 3, 4);
            c.Fill(disc.Grow(4), Darker(RibbonRed, 0.35f));
            // The gradient spans the disc exactly: centre 58 minus and plus radius 44 gives 14 and
            // 102.
            c.Fill(disc, Paint.Vertical(14, 102, Lighter(RibbonRed, 0.3f), RibbonRed));
            // A 68-wide icon placed at 126, 24 has its middle at 160, 58, the disc's centre.
            VectorIcons.Paint(c, VectorIcon.Clock, 126, 24, 68);
        });
    }
}
