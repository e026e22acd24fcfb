/*
 * Describes two sprites by name, pixel size, drawing callback and stretch border. The panel
 * layouts and the picture-ad dialog ask for them by these names, so a rename must be made there
 * too.
 */
namespace Pasture.Services.Promo;

/// <summary>The cross-promotion panel's sheet, and the card behind each of its pictures.</summary>
internal static class PromoSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("webview_backdrop", 176, 176, c =>
        {
            var r = new Rect(8, 4, 160, 160);
            UiPainter.Panel(c, r, Color.FromRgb(232, 246, 252), Darker(DiamondBlue, 0.25f));
            c.Fill(Shapes.RoundRect(20, 16, 136, 40, 18), Color.white, 0.55f);
        }, new Vector4Border(56, 60, 56, 56));
        // The 40-pixel borders leave 48 of the 128 pixels between opposite edges.
        yield return new SpriteRecipe("webview_item_frame", 128, 128, c =>
        {
            var r = new Rect(6, 4, 116, 116);
            c.Shadow(Shapes.RoundRect(r.x, r.y, r.width, r.height, 18), Shadow, 0, 3, 5);
            UiPainter.Panel(c, r, Color.white, Darker(DiamondBlue, 0.1f), 18);
        }, new Vector4Border(40, 40, 40, 40));
    }
}
