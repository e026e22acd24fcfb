/*
 * Supplies the invention icons, phase banners, plates, star, glow and small tags for the farm,
 * animal and invention screens. All turns a table into the invention icons through InventionIcon,
 * then yields the remaining sprites, some inline and some through Banner, Plate and Tag. Those
 * three return finished recipes, whereas InventionIcon only paints on the canvas given to it. The
 * banners and plates contain no text.
 */
using Pasture.Engine.Core;
using Pasture.Engine.Rendering.Art;
using Pasture.Engine.UI;
using static Pasture.Engine.Rendering.Art.Shapes;
using static Pasture.Engine.Rendering.Art.StyleSheet;

namespace Pasture.Content.Sprites;

/// <summary>The pieces of the farm, animal and invention screens: effect icons, phase banners, plates and badges.</summary>
internal static class ScreenSprites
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
        // The loop variables are new on each pass, so each delegate keeps its own row even if it
        // runs after the loop has ended.
        foreach (var (letter, disc, symbol, mark) in inventions)
            yield return new SpriteRecipe("invention_Item_icon_" + letter, IconSize, IconSize, c => InventionIcon(c, disc, symbol, mark));

        yield return Banner("invention_phase_0", Color.FromRgb(66, 165, 245));
        yield return Banner("invention_phase_1", Color.FromRgb(158, 158, 158));
        yield return new SpriteRecipe("farm_full_badge", 176, 76, c =>
            UiPainter.Button(c, new Rect(4, 2, 168, 68), Color.FromRgb(255, 179, 0), false), new Vector4Border(36, 30, 36, 30));
        yield return new SpriteRecipe("farm_grade_star", 72, 72, c =>
        {
            var star = Shapes.Star(36, 38, 33, 17);
            c.Shadow(star, Shadow, 0, 2, 3);
            c.Fill(star.Grow(2), Darker(CoinGold, 0.4f));
            c.Fill(star, Paint.Vertical(6, 70, Lighter(CoinGold, 0.4f), Darker(CoinGold, 0.1f)));
        });
        yield return Plate("animal_num_plate", Color.FromRgb(121, 85, 72, 230), Color.FromRgb(78, 52, 46));
        yield return Plate("animal_count_plate", Color.FromRgb(255, 236, 200), Darker(PanelCream, 0.3f));
        yield return new SpriteRecipe("notice_glow", 256, 256, c =>
        {
            // Twelve rays 30 degrees apart fill the full 360. Each is about 16.5 degrees wide (18
            // to either side at a distance of 124), so gaps remain between them. Their corners lie
            // about 125.3 px from the centre, inside the 128 px half size at any angle.
            for (var i = 0; i < 12; i++)
                c.Fill(Polygon(128, 128, 128 - 18, 4, 128 + 18, 4).Rotate(128, 128, i * 30), Color.FromRgb(255, 224, 130), 0.45f);
            // The glow comes after the rays and fades to zero alpha at radius 92, so it softens
            // their inner part and leaves the tips as they are.
            c.Fill(Circle(128, 128, 92), new RadialGradientPaint(new System.Numerics.Vector2(128, 128), 92,
                [(0f, Color.FromRgb(255, 250, 220)), (1f, Color.FromRgb(255, 236, 170, 0))]));
        });
        // The name has the same "icon_" prefix that IconSprites.NameOf builds, so a VectorIcon
        // member called Minus would produce this very name.
        yield return new SpriteRecipe("icon_minus", 96, 96, c =>
        {
            var bar = RoundRect(14, 36, 68, 24, 12);
            c.Fill(bar.Grow(4), Darker(PanelOutline, 0.2f));
            c.Fill(bar, Color.white);
        });
        yield return Tag("farm_new_lv", LevelUpGreen, VectorIcon.Plus);
        yield return Tag("farm_new_grade", GradeUpBlue, VectorIcon.Arrow);
    }

    /// <summary>
    /// Paints from back to front: the shadow, a dark disc of radius 48, the coloured disc of radius
    /// 44 that leaves a 4 px outline, the highlight, the symbol, and last the badge with its mark,
    /// which may overlap the symbol.
    /// </summary>
    private static void InventionIcon(PixelCanvas c, Color disc, VectorIcon symbol, string mark)
    {
        var body = Circle(56, 54, 48);
        c.Shadow(body, Shadow, 0, 4, 5);
        c.Fill(body, Darker(disc, 0.35f));
        c.Fill(Circle(56, 54, 44), Paint.Vertical(10, 98, Lighter(disc, 0.45f), disc));
        c.Fill(Ellipse(56, 30, 30, 13), Color.white, 0.3f);
        VectorIcons.Paint(c, symbol, 24, 20, 64);
        // Even with the white ring the badge has a radius of 19 + 3 = 22, so it ends at x 110 and
        // y 108 and stays within the 112 px icon.
        var badge = Circle(88, 86, 19);
        c.Fill(badge.Grow(3), Color.white);
        // Only "down" gets a green badge; "up", "plus" and "x2" are red.
        c.Fill(badge, mark == "down" ? LevelUpGreen : RibbonRed);
        var ink = Color.white;
        switch (mark)
        {
            case "down":
                // The head starts at y 80 and the shaft ends at 72 + 10 = 82, so they overlap by 2
                // px and no seam shows; "up" does the same with 90 and 92.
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
            // "x2" has no case of its own, so any other text, a misspelt mark included, is drawn
            // as this sign without an error.
            default:
                c.Fill(Line(3.5f, 79, 79, 89, 93), ink);
                c.Fill(Line(3.5f, 89, 79, 79, 93), ink);
                c.Fill(Arc(94, 84, 4, 180, 360, 2.6f), ink);
                c.Fill(Line(2.6f, 90, 92, 98, 92), ink);
                break;
        }
    }

    private static SpriteRecipe Banner(string name, Color color) => new(name, 240, 72, c =>
    {
        var band = RoundRect(4, 4, 232, 60, 18);
        c.Shadow(band, Shadow, 0, 4, 4);
        c.Fill(band, Darker(color, 0.35f));
        c.Fill(band.Grow(-4), Paint.Vertical(8, 60, Lighter(color, 0.3f), Darker(color, 0.05f)));
        c.Fill(RoundRect(22, 12, 196, 8, 4), Color.white, 0.25f);
        // The diamond ends at x 14 + 44 = 58, inside the left border of 70, so it keeps its shape
        // when the banner is stretched.
        VectorIcons.Paint(c, VectorIcon.Diamond, 14, 12, 44);
    }, new Vector4Border(70, 24, 30, 24));

    private static SpriteRecipe Plate(string name, Color fill, Color outline) => new(name, 120, 48, c =>
    {
        var plate = Pill(3, 3, 114, 40);
        // The outline is the whole plate in the outline colour; the fill, shrunk by 3, covers all
        // but the edge and spans y 6 to 40, the range of the gradient.
        c.Fill(plate, outline);
        c.Fill(plate.Grow(-3), Paint.Vertical(6, 40, Lighter(fill, 0.15f), fill));
    }, new Vector4Border(22, 20, 22, 20));

    private static SpriteRecipe Tag(string name, Color face, VectorIcon icon) => new(name, 64, 64, c =>
    {
        UiPainter.RoundButton(c, 32, 31, 26, face, Color.white);
        VectorIcons.Paint(c, icon, 16, 14, 32);
    });
}
