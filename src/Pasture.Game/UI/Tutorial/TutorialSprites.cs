/*
 * Supplies the artwork of the tutorial and the title as recipes, each a name, a canvas size and
 * drawing steps. All yields them in turn; short drawings are inline lambdas, while the logo and
 * the age mark have their own methods, OpLogo and Cadpa. Later steps cover earlier ones, so a
 * shadow precedes its shape and details come last.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.UI.Tutorial;

/// <summary>The tutorial's highlight rim, finger and arrow, the gift plate, the title board and the age mark.</summary>
internal static class TutorialSprites
{
    /// <summary>
    /// TutorialScreenBuilder sizes its holes by this too, so rim and hole match. The ring's circles
    /// are literals centred on 128, half of 256, and must change along with it.
    /// </summary>
    public const int HoleSize = 256;
    public const string LogoSprite = "op_logo";

    public static IEnumerable<SpriteRecipe> All()
    {
        // The rim of the overlay's round hole, drawn just inside it.
        yield return new SpriteRecipe("tutorial_ring", HoleSize, HoleSize, c =>
        {
            c.Stroke(Circle(128, 128, 122), 7, Lighter(CoinGold, 0.3f));
            c.Stroke(Circle(128, 128, 116), 3, Color.white, 0.7f);
        });
        yield return new SpriteRecipe("tutorial_finger", 112, 112, c =>
        {
            c.Shadow(Circle(56, 56, 40), Shadow, 0, 3, 6);
            VectorIcons.Paint(c, VectorIcon.Hand, 8, 8, 96);
        });
        yield return new SpriteRecipe("tutorial_arrow", 96, 120, c =>
        {
            // Seven points from the tip at (48, 6), symmetric about x 48, the middle of the
            // canvas. The canvas has the same 4:5 shape as the 72 by 90 rectangle the arrow is
            // shown in, so it is not distorted.
            var arrow = Polygon(48, 6, 92, 58, 66, 58, 66, 114, 30, 114, 30, 58, 4, 58);
            c.Shadow(arrow, Shadow, 0, 3, 5);
            c.Fill(arrow, Color.white);
            c.Fill(arrow.Grow(-5), Paint.Vertical(10, 110, Lighter(ActionOrange, 0.2f), Darker(ActionOrange, 0.1f)));
        });
        yield return new SpriteRecipe("tutorial_gift_plate", 300, 96, c =>
        {
            // Leaves 4 free above the plate and 8 below, where the shadow falls.
            var plate = Pill(4, 4, 292, 84);
            c.Shadow(plate, Shadow, 0, 3, 5);
            c.Fill(plate, Color.FromRgb(255, 236, 179));
            c.Stroke(plate, 4, Darker(CoinGold, 0.1f));
        });
        yield return new SpriteRecipe("tutorial_end_cell", 150, 150, c =>
        {
            var cell = RoundRect(6, 6, 138, 138, 26);
            c.Shadow(cell, Shadow, 0, 3, 5);
            c.Fill(cell, Color.FromRgb(255, 243, 224));
            c.Stroke(cell, 4, Darker(PanelCream, 0.25f));
        });
        yield return new SpriteRecipe(LogoSprite, 560, 300, OpLogo);
        yield return new SpriteRecipe("cadpa_badge", 180, 220, Cadpa);
    }

    /// <summary>The title's board: a sheep face over an orange sign on a green hill; the name is set on it in type.</summary>
    private static void OpLogo(PixelCanvas c)
    {
        // The hill spans y 180 to 320 on a canvas 300 high, so its foot is cut off; the gradient
        // still runs over the full height.
        var hill = Ellipse(280, 250, 250, 70);
        c.Shadow(hill, Shadow, 0, 5, 10);
        c.Fill(hill, Paint.Vertical(180, 320, Lighter(Grass, 0.15f), GrassDark));
        var board = RoundRect(40, 70, 480, 150, 48);
        c.Shadow(board, Shadow, 0, 6, 10);
        c.Fill(board, Color.white);
        c.Fill(board.Grow(-8), Paint.Vertical(78, 212, Lighter(ActionOrange, 0.25f), Darker(ActionOrange, 0.05f)));
        c.Fill(Ellipse(280, 100, 200, 18), Color.white, 0.3f);
        // Centred on x 280 like the board and painted after it, so the lower part of the face,
        // from y 70 to 120, lies over the sign.
        VectorIcons.Paint(c, VectorIcon.SheepFace, 220, 0, 120);
        c.Fill(Star(70, 60, 22, 9), CoinGold);
        c.Fill(Star(492, 58, 18, 7), CoinGold);
    }

    /// <summary>The age-rating mark: a green shield with the age in white.</summary>
    private static void Cadpa(PixelCanvas c)
    {
        // Joined into one shape so that shrinking it by 8 gives a single white rim, with no seam
        // where the box and the point overlap.
        var shield = Union(RoundRect(10, 10, 160, 140, 24), Polygon(10, 120, 170, 120, 90, 210));
        c.Shadow(shield, Shadow, 0, 4, 6);
        c.Fill(shield, Color.white);
        c.Fill(shield.Grow(-8), Paint.Vertical(18, 200, Color.FromRgb(102, 187, 106), Color.FromRgb(46, 125, 50)));
        // "8+" as block cells.
        string[] eight = ["111", "101", "111", "101", "111"];
        // Cells are 19 wide on a step of 18, so neighbours overlap by 1 and leave no gaps. Row 1,
        // "101", puts cells at x 42 and 78, both at y 58.
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 3; col++)
                if (eight[row][col] == '1') c.Fill(RoundRect(42 + col * 18, 40 + row * 18, 19, 19, 3), Color.white);
        // Both bars are centred on (128, 83), which makes the plus even.
        c.Fill(Union(RoundRect(108, 76, 40, 14, 4), RoundRect(121, 63, 14, 40, 4)), Color.white);
    }
}
