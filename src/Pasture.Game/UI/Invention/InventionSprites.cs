/*
 * Describes the invention screen's sprites as recipes, each a name, a size and a drawing routine
 * that works on a pixel canvas. All goes through a table of fourteen letters, each with a disc
 * colour, a symbol and a mark, and yields one icon per entry, then the two phase banners.
 * InventionModal asks for these sprites by name, so the prefixes and letters must match what it
 * builds from Config.INVVENTION_TYPE.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.UI.Invention;

/// <summary>The invention screen's pieces: an effect icon per invention and the diamond phase banners.</summary>
internal static class InventionSprites
{
    private const int IconSize = 112;

    public static IEnumerable<SpriteRecipe> All()
    {
        (string Letter, Color Disc, VectorIcon Symbol, string Mark)[] inventions =
        [
            ("a", LevelUpGreen, VectorIcon.Coin, "down"),
            ("b", GradeUpBlue, VectorIcon.Energy, "down"),
            ("c", CoinGold, VectorIcon.Coin, "up"),
            ("d", ActionOrange, VectorIcon.Heart, "down"),
            ("e", Grass, VectorIcon.SheepFace, "plus"),
            ("f", EnergyCoral, VectorIcon.Energy, "up"),
            ("g", Color.FromRgb(171, 71, 188), VectorIcon.Energy, "x2"),
            ("h", Color.FromRgb(38, 166, 154), VectorIcon.Clock, "down"),
            ("i", Color.FromRgb(236, 64, 122), VectorIcon.Gift, "up"),
            ("j", Color.FromRgb(92, 107, 192), VectorIcon.Clock, "up"),
            ("k", Color.FromRgb(255, 112, 67), VectorIcon.Ticket, "up"),
            ("l", Color.FromRgb(255, 193, 7), VectorIcon.Trophy, "up"),
            ("m", RibbonRed, VectorIcon.Star, "up"),
            ("n", Color.FromRgb(255, 213, 79), VectorIcon.SheepFace, "up"),
        ];
        foreach (var (letter, disc, symbol, mark) in inventions)
            yield return new SpriteRecipe("invention_Item_icon_" + letter, IconSize, IconSize, c => InventionIcon(c, disc, symbol, mark));

        // Phase 0 is the blue banner of an open phase and phase 1 the grey one Refresh sets on a
        // locked phase.
        yield return Banner("invention_phase_0", GradeUpBlue);
        yield return Banner("invention_phase_1", Color.FromRgb(158, 158, 158));
    }

    private static void InventionIcon(PixelCanvas c, Color disc, VectorIcon symbol, string mark)
    {
        var body = Circle(56, 54, 48);
        c.Shadow(body, Shadow, 0, 4, 5);
        // The darker disc of radius 48 lies under the gradient disc of radius 44, which leaves a
        // dark rim 4 pixels wide.
        c.Fill(body, Darker(disc, 0.35f));
        c.Fill(Circle(56, 54, 44), Paint.Vertical(10, 98, Lighter(disc, 0.45f), disc));
        c.Fill(Ellipse(56, 30, 30, 13), Color.white, 0.3f);
        VectorIcons.Paint(c, symbol, 24, 20, 64);
        // Sits at the lower right over the disc. With the white ring grown by 3 its radius is 22,
        // so it ends at x 110, just inside the 112-pixel canvas.
        var badge = Circle(88, 86, 19);
        c.Fill(badge.Grow(3), Color.white);
        // Only "down" gives a green badge; the other marks share the red one.
        c.Fill(badge, mark == "down" ? LevelUpGreen : RibbonRed);
        var ink = Color.white;
        switch (mark)
        {
            case "down":
                // Canvas y grows downwards, so the tip at 96 lies below the base at 80 and the
                // arrow points down. The shaft reaches 82 and overlaps the head by 2 pixels, which
                // leaves no gap.
                c.Fill(Polygon(78, 80, 98, 80, 88, 96), ink);
                c.Fill(RoundRect(84, 72, 8, 10, 2), ink);
                break;
            case "up":
                c.Fill(Polygon(78, 92, 98, 92, 88, 76), ink);
                c.Fill(RoundRect(84, 90, 8, 8, 2), ink);
                break;
            case "plus":
                c.Fill(RoundRect(78, 83, 20, 6, 3), ink);
                c.Fill(RoundRect(85, 76, 6, 20, 3), ink);
                break;
            // Draws a cross and a 2 from strokes. Any mark other than the three above ends here,
            // so a mistyped one would also show as x2.
            default:
                c.Fill(Line(3.5f, 79, 79, 89, 93), ink);
                c.Fill(Line(3.5f, 89, 79, 79, 93), ink);
                c.Fill(Arc(94, 84, 4, 180, 360, 2.6f), ink);
                c.Fill(Line(2.6f, 90, 92, 98, 92), ink);
                break;
        }
    }

    /// <summary>
    /// The banner is stretched to the row's width by slicing. The diamond covers x 14 to 58 and so
    /// lies inside the 70-pixel left border, which keeps its shape; moving or enlarging it past 70
    /// would distort it.
    /// </summary>
    private static SpriteRecipe Banner(string name, Color color) => new(name, 240, 72, c =>
    {
        var band = RoundRect(4, 4, 232, 60, 18);
        c.Shadow(band, Shadow, 0, 4, 4);
        c.Fill(band, Darker(color, 0.35f));
        c.Fill(band.Grow(-4), Paint.Vertical(8, 60, Lighter(color, 0.3f), Darker(color, 0.05f)));
        c.Fill(RoundRect(22, 12, 196, 8, 4), Color.white, 0.25f);
        VectorIcons.Paint(c, VectorIcon.Diamond, 14, 12, 44);
    }, new Vector4Border(70, 24, 30, 24));
}
