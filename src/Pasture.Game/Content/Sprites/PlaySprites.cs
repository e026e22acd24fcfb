/*
 * Supplies three sprite recipes, each a name, a pixel size and a lambda that paints the shapes
 * onto a canvas. The iterator yields them one by one, and later fills cover earlier ones, so each
 * drawing runs from shadow and base to highlight.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.Content.Sprites;

/// <summary>The energy bubble over a roaming animal and the fluff that drifts over the fever.</summary>
internal static class PlaySprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("energy_marker", 112, 124, c =>
        {
            var tail = Union(Circle(56, 62, 50), RoundRect(46, 4, 20, 40, 6));
            c.Shadow(tail, Shadow, 0, 3, 5);
            c.Fill(tail, Color.white);
            c.Fill(Circle(56, 62, 44), Paint.Vertical(18, 106, Lighter(EnergyCoral, 0.2f), Darker(EnergyCoral, 0.1f)));
            c.Fill(Ellipse(56, 40, 26, 9), Color.white, 0.35f);
            // The 60-unit icon placed at (26, 32) has its middle at (56, 62), the centre of both
            // circles; moving the bubble means moving this corner too.
            VectorIcons.Paint(c, VectorIcon.Energy, 26, 32, 60);
        });
        yield return new SpriteRecipe("tap_watage", 64, 64, c =>
        {
            var puff = Union(Circle(32, 32, 14), Union(Circle(20, 28, 10), Circle(44, 28, 10)));
            c.Fill(Union(puff, Circle(32, 42, 10)), Color.FromRgb(255, 255, 255, 230));
            c.Fill(Circle(28, 24, 5), Color.white);
        });
        yield return new SpriteRecipe("fever_panel", 64, 64, c =>
            c.Fill(RoundRect(0, 0, 64, 64, 8), Paint.Vertical(0, 64, Color.FromRgb(255, 214, 102, 90), Color.FromRgb(255, 120, 150, 60))),
            new Vector4Border(16, 16, 16, 16));
    }
}
