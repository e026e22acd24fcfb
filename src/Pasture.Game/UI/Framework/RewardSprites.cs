/*
 * Describes sprites as recipes: a name, a size and a callback that paints on a canvas of that
 * size. All yields them one at a time, and the three gift letters share one painter that varies
 * only the reward icon and paper colour. Within a callback later fills cover earlier ones, so the
 * order of calls is the stacking order. RewardDialogKit asks for some of these by name, so names
 * must match there.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.UI.Framework;

/// <summary>What the reward dialogs share: the gift letters, the video and diamond marks, the ticket strip.</summary>
internal static class RewardSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return Letter("letter_gift_c", VectorIcon.Coin, Color.FromRgb(255, 236, 179));
        yield return Letter("letter_gift_e", VectorIcon.Energy, Color.FromRgb(255, 224, 214));
        yield return Letter("letter_gift_d", VectorIcon.Diamond, Color.FromRgb(214, 240, 250));
        yield return new SpriteRecipe("window_button_ad", 42, 57, c =>
        {
            var body = RoundRect(3, 3, 36, 50, 8);
            c.Shadow(body, Shadow, 0, 2, 2);
            c.Fill(body, Darker(ActionOrange, 0.45f));
            c.Fill(body.Grow(-3), Paint.Vertical(6, 50, Color.white, PanelCream));
            // A triangle pointing right, its tip at height 28, halfway down the body.
            c.Fill(Polygon(15, 17, 15, 39, 31, 28), RibbonRed);
        });
        yield return new SpriteRecipe("window_button_diamond", 57, 49, c => VectorIcons.Paint(c, VectorIcon.Diamond, 5, 1, 47));
        yield return new SpriteRecipe("ticket_strip", 96, 64, c =>
        {
            var strip = Pill(2, 2, 92, 58);
            c.Fill(strip, Color.FromRgb(230, 205, 170));
            // The border of 30 on each side leaves a middle of 36 x 4 to stretch when the strip is
            // drawn wider, as in the 540-wide ticket area.
            c.Fill(strip.Grow(-3), Paint.Vertical(4, 60, Color.FromRgb(255, 246, 226), Color.FromRgb(255, 234, 200)));
        }, new Vector4Border(30, 30, 30, 30));
    }

    /// <summary>An envelope with its reward peeking out of the top and a heart seal on the flap.</summary>
    private static SpriteRecipe Letter(string name, VectorIcon reward, Color paper) => new(name, 200, 200, c =>
    {
        var back = RoundRect(18, 70, 164, 112, 14);
        c.Shadow(back, Shadow, 0, 6, 6);
        c.Fill(back, Darker(paper, 0.45f));
        c.Fill(back.Grow(-4), Darker(paper, 0.12f));
        VectorIcons.Paint(c, reward, 46, 14, 108);
        // The top edge dips to 150 in the middle, leaving the reward in view; clipping keeps the
        // pocket inside the envelope's 4-pixel rim.
        var pocket = Polygon(22, 104, 100, 150, 178, 104, 178, 168, 22, 168).Within(back.Grow(-4));
        // The same shape grown by 4 and painted first, so a dark outline remains around the
        // pocket.
        c.Fill(pocket.Grow(4).Within(back), Darker(paper, 0.45f));
        c.Fill(pocket, Paint.Vertical(104, 178, Lighter(paper, 0.4f), paper));
        c.Fill(Line(3, 22, 176, 92, 130), Darker(paper, 0.2f), 0.7f);
        c.Fill(Line(3, 178, 176, 108, 130), Darker(paper, 0.2f), 0.7f);
        var seal = Circle(100, 148, 20);
        c.Fill(seal.Grow(3), Darker(RibbonRed, 0.35f));
        c.Fill(seal, Paint.Vertical(128, 168, Lighter(RibbonRed, 0.3f), RibbonRed));
        VectorIcons.Paint(c, VectorIcon.Heart, 88, 136, 24);
    });
}
