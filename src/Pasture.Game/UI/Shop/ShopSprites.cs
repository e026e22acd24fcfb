/*
 * Supplies the recipes for the shop's artwork as a lazy sequence. All picks names, colours and
 * icons, and the helpers Card, Tab, Banner and Pile turn them into a canvas size plus a callback
 * that draws on it. Inside a callback later calls cover earlier ones, so each starts with its
 * shadow or dark base and ends with highlights, icons or the badge. The frames also carry a border
 * of four widths, which the pictures go without.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.UI.Shop;

/// <summary>The shop's tabs, section banners, offer cards and offer pictures.</summary>
internal static class ShopSprites
{
    /// <summary>
    /// Side of the square canvas of a pile. The coordinates in Pile are literals laid out for 144,
    /// so they have to be reworked together with this number.
    /// </summary>
    private const int Picture = 144;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return Card("shop_icon_base", PanelCream, Darker(PanelOutline, 0.05f));
        yield return Card("shop_icon_base_ad", Color.FromRgb(255, 236, 204), ActionOrange);
        yield return Tab("shop_header_diamond_on", ActionOrange);
        yield return Tab("shop_header_diamond_off", Color.FromRgb(215, 196, 182));
        yield return Tab("shop_header_shop_on", ActionOrange);
        yield return Tab("shop_header_shop_off", Color.FromRgb(215, 196, 182));
        yield return Banner("shop_title_coin", Color.FromRgb(240, 170, 0), VectorIcon.Coin);
        yield return Banner("shop_title_energy", Color.FromRgb(255, 128, 90), VectorIcon.Energy);
        yield return Banner("shop_title_diamond", Color.FromRgb(41, 160, 214), VectorIcon.Diamond);
        // The count only sets how many icons are heaped up, not the amount an offer pays.
        yield return Pile("shop_icon_coin_ad", VectorIcon.Coin, 1, Badge.Video);
        yield return Pile("shop_icon_coin_6h", VectorIcon.Coin, 2, Badge.Clock);
        yield return Pile("shop_icon_coin_12h", VectorIcon.Coin, 3, Badge.Clock);
        yield return Pile("shop_icon_energy_ad", VectorIcon.Energy, 1, Badge.Video);
        yield return Pile("shop_icon_energy_6h", VectorIcon.Energy, 2, Badge.Clock);
        yield return Pile("shop_icon_energy_12h", VectorIcon.Energy, 3, Badge.Clock);
        yield return Pile("shop_icon_diamond_ad", VectorIcon.Diamond, 2, Badge.Video);
        yield return Pile("shop_icon_diamond_ad_window", VectorIcon.Diamond, 3, Badge.Video);
        // An icon of 44 placed at 2 ends at 46, which leaves a margin of 2 on each side of the 48
        // canvas.
        yield return new SpriteRecipe("shop_icon_coin_s", 48, 48, c => VectorIcons.Paint(c, VectorIcon.Coin, 2, 2, 44));
        yield return new SpriteRecipe("shop_icon_energy_s", 48, 48, c => VectorIcons.Paint(c, VectorIcon.Energy, 2, 2, 44));
    }

    /// <summary>
    /// Pile tests for Video alone, so a value added here would be drawn as a clock on blue until
    /// Pile handles it.
    /// </summary>
    private enum Badge
    {
        Video,
        Clock,
    }

    private static SpriteRecipe Card(string name, Color fill, Color outline) => new(name, 96, 96, c =>
    {
        var card = RoundRect(3, 3, 90, 88, 20);
        c.Shadow(card, Shadow, 0, 3, 3);
        c.Fill(card, outline);
        // Shrinking the same shape by 4 leaves a rim of the outline colour showing all round.
        c.Fill(card.Grow(-4), Paint.Vertical(6, 90, Color.white, fill));
    }, new Vector4Border(30, 30, 30, 30));

    private static SpriteRecipe Tab(string name, Color color) => new(name, 120, 88, c =>
    {
        // The shape reaches down to y 104 on a canvas 88 high, so its lower edge is cut off and
        // the tab ends flat at the bottom.
        var tab = RoundRect(4, 4, 112, 100, 22);
        c.Fill(tab, Darker(color, 0.35f));
        c.Fill(tab.Grow(-4), Paint.Vertical(8, 88, Lighter(color, 0.3f), color));
        c.Fill(RoundRect(20, 12, 80, 8, 4), Color.white, 0.3f);
    }, new Vector4Border(30, 30, 30, 10));

    private static SpriteRecipe Banner(string name, Color color, VectorIcon icon) => new(name, 240, 72, c =>
    {
        var band = RoundRect(4, 4, 232, 60, 18);
        c.Shadow(band, Shadow, 0, 4, 4);
        c.Fill(band, Darker(color, 0.35f));
        c.Fill(band.Grow(-4), Paint.Vertical(8, 60, Lighter(color, 0.3f), Darker(color, 0.05f)));
        c.Fill(RoundRect(22, 12, 196, 8, 4), Color.white, 0.25f);
        // The icon spans x 14 to 58 and so stays within the 70 of the border below; a wider icon
        // needs a wider border.
        VectorIcons.Paint(c, icon, 14, 12, 44);
    }, new Vector4Border(70, 24, 30, 24));

    /// <summary>One, two or three of the reward in a heap, with a video mark or a clock in the corner.</summary>
    private static SpriteRecipe Pile(string name, VectorIcon reward, int count, Badge badge) => new(name, Picture, Picture, c =>
    {
        c.Shadow(Ellipse(72, 128, 56, 10), Shadow, 0, 0, 5);
        switch (count)
        {
            case 1:
                VectorIcons.Paint(c, reward, 22, 22, 100);
                break;
            case 2:
                VectorIcons.Paint(c, reward, 8, 34, 84);
                VectorIcons.Paint(c, reward, 52, 38, 84);
                break;
            // Three, and any count other than 1 or 2. The top icon comes last because it starts at
            // y 12 and ends at 92, overlapping the lower two, which start at 52.
            default:
                VectorIcons.Paint(c, reward, 4, 52, 74);
                VectorIcons.Paint(c, reward, 66, 52, 74);
                VectorIcons.Paint(c, reward, 35, 12, 80);
                break;
        }
        var disc = Circle(116, 30, 24);
        c.Shadow(disc, Shadow, 0, 2, 3);
        // The white rim reaches x 143 and y 3, just inside the canvas, so the badge cannot move
        // further right or grow.
        c.Fill(disc.Grow(3), Color.white);
        c.Fill(disc, badge == Badge.Video ? RibbonRed : GradeUpBlue);
        if (badge == Badge.Video) c.Fill(Polygon(108, 18, 108, 42, 128, 30), Color.white);
        else VectorIcons.Paint(c, VectorIcon.Clock, 96, 10, 40);
    });
}
