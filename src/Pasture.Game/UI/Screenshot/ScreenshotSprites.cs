/*
 * Describes each sprite as a name, a size and a drawing routine, with a border where the sprite is
 * stretched as a nine-slice. The screen builder and other UI code ask for sprites by these names,
 * so a renamed recipe must be renamed there too. Within a routine, later fills cover earlier ones,
 * so shades and rims come before the bright shapes.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.UI.Screenshot;

/// <summary>The viewfinder's frame and buttons, the watermark, the share button and the busy spinner.</summary>
public static class ScreenshotSprites
{
    /// <summary>
    /// An iterator: the recipes are created one by one as the caller enumerates them.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All()
    {
        // The 48-unit borders leave a middle strip of 24 in each direction, the only part that
        // stretches when the frame grows to the viewfinder's size.
        yield return new SpriteRecipe("finder_frame", 120, 120, Frame, new Vector4Border(48, 48, 48, 48));
        yield return new SpriteRecipe("finder_logo", 220, 72, Logo);
        yield return new SpriteRecipe("finder_ui_on", 96, 96, c => Eye(c, true));
        yield return new SpriteRecipe("finder_ui_off", 96, 96, c => Eye(c, false));
        yield return new SpriteRecipe("share_button_android", 240, 104, c =>
        {
            UiPainter.Button(c, new Rect(6, 2, 228, 94), LevelUpGreen, false);
            // The three linked dots of sharing, at the pill's left end.
            c.Fill(Line(5, 44, 46, 66, 32), Color.white);
            c.Fill(Line(5, 44, 46, 66, 60), Color.white);
            c.Fill(Circle(42, 46, 9), Color.white);
            c.Fill(Circle(68, 30, 9), Color.white);
            // The right-hand dots end at x = 77, inside the 96-unit border, so a wider button does
            // not distort them.
            c.Fill(Circle(68, 62, 9), Color.white);
        }, new Vector4Border(96, 50, 50, 44));
        yield return new SpriteRecipe("loading_spinner", 128, 128, Spinner);
        yield return new SpriteRecipe("loading_back", 200, 200, c =>
            c.Fill(RoundRect(4, 4, 192, 192, 40), Color.FromRgb(62, 39, 35, 190)));
    }

    /// <summary>Clear inside, a thin white line round it and thick corner brackets that stay inside the nine-slice corners.</summary>
    private static void Frame(PixelCanvas c)
    {
        // The dark copies are offset slightly from the white ones and drawn first, so the frame
        // stays visible on a bright background.
        var shade = Color.FromRgb(62, 39, 35, 120);
        c.Fill(RoundRect(9, 9, 102, 102, 8).Edge(4), shade);
        c.Fill(RoundRect(8, 8, 102, 102, 8).Edge(3), Color.white, 0.9f);
        // Each Line is an L through three points, and d shifts the whole set. With d = 0 the
        // points lie between 10 and 42 or between 78 and 110, within the corner zones 0 to 48 and
        // 72 to 120.
        IShape Corners(float d) => Union(
            Line(12, 10 + d, 42 + d, 10 + d, 10 + d, 42 + d, 10 + d),
            Line(12, 78 + d, 10 + d, 110 + d, 10 + d, 110 + d, 42 + d),
            Line(12, 10 + d, 78 + d, 10 + d, 110 + d, 42 + d, 110 + d),
            Line(12, 78 + d, 110 + d, 110 + d, 110 + d, 110 + d, 78 + d));
        c.Fill(Corners(2f), shade);
        c.Fill(Corners(0), Color.white);
    }

    /// <summary>The watermark: a green ribbon with the sheep's face and three little stars.</summary>
    private static void Logo(PixelCanvas c)
    {
        var ribbon = RoundRect(4, 10, 212, 56, 28);
        c.Shadow(ribbon, Shadow, 0, 3, 4);
        c.Fill(ribbon, Darker(GrassDark, 0.3f));
        c.Fill(ribbon.Grow(-4), Paint.Vertical(14, 62, Lighter(Grass, 0.25f), GrassDark));
        VectorIcons.Paint(c, VectorIcon.SheepFace, 8, 2, 68);
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at x = 104, 142 and 180, to the right of the sheep's face.
            var x = 104 + 38 * i;
            // The larger, darker star goes first and shows as a rim round the gold one.
            c.Fill(Star(x, 38, 15, 6.5f), Darker(CoinGold, 0.2f));
            c.Fill(Star(x, 37, 12, 5.2f), CoinGold);
        }
    }

    private static void Eye(PixelCanvas c, bool on)
    {
        UiPainter.RoundButton(c, 48, 46, 42, on ? DiamondBlue : DisabledGrey, Color.white);
        var eye = Ellipse(48, 46, 26, 15);
        c.Fill(eye, Color.white);
        c.Fill(Circle(48, 46, 9), Darker(on ? DiamondBlue : DisabledGrey, 0.45f));
        // The red stroke crosses out the eye as the sign that the HUD is hidden, in addition to
        // the grey colour.
        if (!on) c.Fill(Line(6, 24, 70, 72, 22), BadgeRed);
    }

    private static void Spinner(PixelCanvas c)
    {
        for (var i = 0; i < 10; i++)
        {
            // Ten dots sit 36 degrees apart on a circle of radius 44, from (64, 20) for i = 0 to
            // (64, 108) for i = 5. They grow from radius 5 to 10.4 and from opacity 0.25 to 0.925,
            // which reads as a trail when the sprite turns.
            var angle = i * MathF.Tau / 10;
            var x = 64 + MathF.Sin(angle) * 44;
            var y = 64 - MathF.Cos(angle) * 44;
            c.Fill(Circle(x, y, 5 + i * 0.6f), Color.white, 0.25f + 0.075f * i);
        }
    }
}
