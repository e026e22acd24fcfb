/*
 * Draws icons for objects onto an IconFrame, one method per icon. Coordinates run over a square of
 * about 100 by 100 with y pointing down, and most icons are centred near (50, 50). Later fills
 * cover earlier ones, so the order of calls is the order of layers, from back to front. Parts that
 * should share one outline are joined with Union before they are drawn.
 */
using static Pasture.Content.CurrencyIcons;
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.Content;

/// <summary>Trophy, camera, gear, clock, speaker, tapping hand and the sheep's face.</summary>
internal static class ObjectIcons
{
    public static void Trophy(IconFrame f)
    {
        // The left and right half circles are drawn before the cup, which then covers their inner
        // ends.
        var handles = Union(Arc(24, 34, 13, 90, 270, 7), Arc(76, 34, 13, -90, 90, 7));
        // The same shape grown by 4 and drawn first leaves a dark outline around the handles.
        f.Fill(handles.Grow(4), Darker(CoinGold, 0.4f));
        f.Fill(handles, CoinGold);
        f.Glossy(RoundRect(28, 78, 44, 14, 4), Rgb(141, 110, 99), rim: 4, gloss: false);
        f.Glossy(Union(Polygon(24, 12, 76, 12, 70, 46, 58, 58, 42, 58, 30, 46), RoundRect(43, 54, 14, 26, 3)), CoinGold, rim: 5);
        f.Fill(Shapes.Star(50, 34, 12, 5), Lighter(CoinGold, 0.6f));
    }

    public static void Camera(IconFrame f)
    {
        var dark = Rgb(84, 110, 122);
        f.Glossy(Union(RoundRect(8, 28, 84, 58, 12), RoundRect(32, 16, 36, 20, 6)), dark, rim: 4, gloss: false);
        f.Fill(Circle(50, 57, 22), Lighter(dark, 0.8f));
        f.Fill(Circle(50, 57, 16), f.Radial(44, 51, 18, Rgb(129, 212, 250), Rgb(21, 101, 192)));
        f.Fill(Circle(44, 51, 5), Color.white, 0.85f);
        f.Fill(RoundRect(72, 36, 12, 7, 3), ActionOrange);
    }

    public static void Gear(IconFrame f)
    {
        // Slot 0 holds the disc and the other eight hold the teeth, made by turning one tooth
        // about the centre in steps of 45 degrees.
        var teeth = new IShape[9];
        teeth[0] = Circle(50, 50, 32);
        for (var i = 0; i < 8; i++) teeth[i + 1] = RoundRect(41, 6, 18, 22, 4).Rotate(50, 50, i * 45);
        var gear = Union(teeth).Minus(Circle(50, 50, 13));
        f.Glossy(gear, Rgb(144, 164, 174), rim: 4, gloss: false);
        f.Fill(Circle(50, 50, 13).Grow(3).Edge(3), Darker(Rgb(144, 164, 174), 0.3f));
    }

    public static void Clock(IconFrame f)
    {
        f.Glossy(Circle(50, 50, 42), Rgb(66, 165, 245), rim: 4, gloss: false);
        f.Fill(Circle(50, 50, 33), f.Vertical(17, 83, Color.white, PanelCream));
        f.Fill(Line(7, 50, 50, 50, 26), DarkText);
        // The shorter hand, about 18 long against 24, points close to four o'clock while the other
        // points to twelve.
        f.Fill(Line(7, 50, 50, 66, 58), DarkText);
        f.Fill(Circle(50, 50, 5), BadgeRed);
    }

    public static void Speaker(IconFrame f)
    {
        var body = Polygon(10, 36, 30, 36, 56, 14, 56, 86, 30, 64, 10, 64);
        f.Glossy(body, DiamondBlue, rim: 4, gloss: false);
        f.Fill(Arc(58, 50, 16, -45, 45, 7), Darker(DiamondBlue, 0.25f));
        f.Fill(Arc(58, 50, 30, -45, 45, 7), Darker(DiamondBlue, 0.25f));
    }

    public static void Hand(IconFrame f)
    {
        var skin = Rgb(255, 213, 170);
        // Joined into one shape so the rim runs around the whole hand and not around each finger.
        // The thumb turns about its own centre, (29, 61).
        var hand = Union(
            RoundRect(36, 22, 18, 46, 9),
            RoundRect(52, 38, 16, 34, 8), RoundRect(66, 42, 15, 30, 7.5f),
            RoundRect(20, 46, 18, 30, 9).Rotate(29, 61, -25),
            RoundRect(32, 48, 50, 44, 16));
        f.Glossy(hand, skin, rim: 4, gloss: false);
        f.Fill(Ellipse(45, 30, 5, 4), Color.white, 0.5f);
        f.Fill(Arc(45, 20, 12, 200, 340, 4), Darker(ActionOrange, 0.1f), 0.9f);
    }

    public static void SheepFace(IconFrame f)
    {
        var wool = Color.FromRgb(250, 250, 246);
        var puffs = new IShape[9];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            puffs[i] = Circle(50 + 30 * MathF.Cos(a), 46 + 28 * MathF.Sin(a), 16);
        }
        // Fills the middle. The ring of puffs reaches inwards only to about 14 from the centre and
        // would leave a hole.
        puffs[8] = Circle(50, 46, 30);
        f.Glossy(Union(puffs), wool, rim: 4, gloss: false);
        var face = Rgb(93, 64, 55);
        // The ears come before the face, which covers their inner ends. Their angles are opposite,
        // so they mirror each other.
        f.Fill(Ellipse(20, 52, 12, 6).Rotate(20, 52, 25), face);
        f.Fill(Ellipse(80, 52, 12, 6).Rotate(80, 52, -25), face);
        f.Fill(Ellipse(50, 60, 20, 24), f.Vertical(36, 84, Lighter(face, 0.2f), face));
        f.Fill(Circle(42, 56, 5), Color.white);
        f.Fill(Circle(58, 56, 5), Color.white);
        // Both pupils are shifted by one unit right and down from the eye centres, so the eyes
        // look the same way.
        f.Fill(Circle(43, 57, 3), Rgb(33, 33, 33));
        f.Fill(Circle(59, 57, 3), Rgb(33, 33, 33));
        f.Fill(Ellipse(36, 68, 5, 3), Rgb(255, 138, 128), 0.7f);
        f.Fill(Ellipse(64, 68, 5, 3), Rgb(255, 138, 128), 0.7f);
        f.Fill(Circle(50, 26, 10), wool);
    }
}
