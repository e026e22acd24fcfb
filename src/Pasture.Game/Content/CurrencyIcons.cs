/*
 * Draws six reward icons in the 100-unit square of the IconFrame passed in, with y running down,
 * so the frame alone decides place and size on the canvas. Each method builds a silhouette, hands
 * it to Glossy for shadow, rim and body, then fills details over it. Fills stack in call order, so
 * moving a line changes what covers what.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.Content;

/// <summary>Coin, energy, diamond, ticket, gift and letter: the rewards the player collects.</summary>
internal static class CurrencyIcons
{
    public static void Coin(IconFrame f)
    {
        var rim = Circle(50, 50, 42);
        // Glossy grows the rim outward, so radius 42 plus 5 reaches 47 and stays within the
        // half-width of 50.
        f.Glossy(rim, CoinGold, rim: 5, gloss: false);
        f.Fill(Circle(50, 50, 31), f.Vertical(20, 80, Darker(CoinGold, 0.12f), Lighter(CoinGold, 0.25f)));
        f.Fill(Circle(50, 50, 31).Edge(3), Darker(CoinGold, 0.25f));
        var star = Star(50, 52, 19, 8.5f);
        // The same star goes down first, two units lower, so only its bottom edges show as a
        // shadow.
        f.Fill(star.Move(0, 2), Darker(CoinGold, 0.3f));
        f.Fill(star, f.Vertical(33, 70, Lighter(CoinGold, 0.75f), Lighter(CoinGold, 0.3f)));
        f.Fill(Ellipse(35, 26, 12, 6).Rotate(35, 26, -30).Within(rim), Color.white, 0.6f);
    }

    public static void Energy(IconFrame f)
    {
        var bolt = Polygon(60, 4, 14, 58, 42, 58, 32, 96, 88, 38, 58, 38, 72, 4);
        f.Glossy(bolt, Rgb(255, 120, 80), rim: 5);
        f.Fill(bolt.Grow(-7), f.Vertical(10, 90, Lighter(EnergyCoral, 0.5f), EnergyCoral), 0.6f);
        f.Fill(Polygon(58, 12, 28, 50, 40, 50), Color.white, 0.4f);
    }

    public static void Diamond(IconFrame f)
    {
        var gem = Polygon(28, 16, 72, 16, 92, 38, 50, 90, 8, 38);
        f.Glossy(gem, DiamondBlue, rim: 5, gloss: false);
        // The five facets leave the triangle (38,38), (62,38), (50,90) open, where the Glossy
        // gradient shows. They share corners, so move a corner in each polygon that uses it or a
        // gap opens.
        f.Fill(Polygon(28, 16, 72, 16, 62, 38, 38, 38), Lighter(DiamondBlue, 0.55f));
        f.Fill(Polygon(8, 38, 38, 38, 50, 90), Lighter(DiamondBlue, 0.2f));
        f.Fill(Polygon(92, 38, 62, 38, 50, 90), Darker(DiamondBlue, 0.18f));
        f.Fill(Polygon(28, 16, 38, 38, 8, 38), Lighter(DiamondBlue, 0.35f));
        f.Fill(Polygon(72, 16, 92, 38, 62, 38), DiamondBlue);
        f.Fill(Star(30, 26, 7, 2, 4), Color.white, 0.9f);
    }

    public static void Ticket(IconFrame f)
    {
        // The notches are cut before Glossy so that the body keeps them. Their centres lie on the
        // side edges, x 8 and 8 + 84 = 92, at mid-height 24 + 26 = 50.
        var shape = RoundRect(8, 24, 84, 52, 10).Minus(Circle(8, 50, 10)).Minus(Circle(92, 50, 10));
        f.Glossy(shape, Rgb(255, 112, 150), rim: 4);
        f.Fill(Line(3, 66, 30, 66, 70), Lighter(Rgb(255, 112, 150), 0.7f), 0.8f);
        f.Fill(Star(38, 50, 14, 6), Lighter(CoinGold, 0.3f));
    }

    public static void Gift(IconFrame f)
    {
        var red = Rgb(239, 83, 80);
        var box = RoundRect(14, 44, 72, 48, 6);
        f.Glossy(box, red, rim: 4, gloss: false);
        // The lid ends at y 48 and the box starts at 44, so drawing the lid second hides the box's
        // top edge.
        var lid = RoundRect(8, 30, 84, 18, 6);
        f.Glossy(lid, Lighter(red, 0.12f), rim: 4, gloss: false);
        f.Fill(RoundRect(43, 30, 14, 62, 2), f.Vertical(30, 92, Lighter(CoinGold, 0.35f), CoinGold));
        f.Fill(Ellipse(36, 22, 14, 9).Rotate(36, 22, 20).Edge(6), CoinGold);
        f.Fill(Ellipse(64, 22, 14, 9).Rotate(64, 22, -20).Edge(6), CoinGold);
        f.Fill(Circle(50, 28, 7), Lighter(CoinGold, 0.2f));
    }

    public static void Letter(IconFrame f)
    {
        var env = RoundRect(8, 22, 84, 58, 8);
        f.Glossy(env, PanelCream, rim: 4, gloss: false);
        f.Fill(Line(5, 12, 28, 50, 56, 88, 28), Darker(PanelCream, 0.25f));
        f.Fill(Line(4, 12, 76, 38, 52), Darker(PanelCream, 0.15f));
        f.Fill(Line(4, 88, 76, 62, 52), Darker(PanelCream, 0.15f));
        // Drawn last, the heart covers the point at (50,56) where the flap lines meet.
        var heart = Union(Circle(44, 56, 7), Circle(56, 56, 7), Polygon(38, 59, 62, 59, 50, 72));
        f.Fill(heart, Rgb(239, 83, 80));
    }

    internal static Color Rgb(int r, int g, int b) => Color.FromRgb(r, g, b);
}
