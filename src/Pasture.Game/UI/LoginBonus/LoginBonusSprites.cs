/*
 * Describes the stamp card's art as recipes: two day tiles that differ only in band colour, and
 * the red stamp. LoginBonusScreenBuilder asks for them by name and gives the last day the orange
 * tile.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.UI.LoginBonus;

/// <summary>The stamp card's slots and the red stamp pressed on a collected day.</summary>
internal static class LoginBonusSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return Slot("login_slot", Color.FromRgb(161, 136, 127));
        yield return Slot("login_slot_last", ActionOrange);
        yield return new SpriteRecipe("login_stamp", 96, 96, c =>
        {
            var red = Color.FromRgb(229, 57, 53);
            // The stamp is built from partly transparent reds, so the slot's number and icon show
            // through it.
            c.Fill(Circle(48, 48, 44).Edge(6), red, 0.9f);
            c.Fill(Circle(48, 48, 34).Edge(2.5f), red, 0.8f);
            c.Fill(Circle(48, 48, 31), red, 0.18f);
            VectorIcons.Paint(c, VectorIcon.SheepFace, 22, 20, 52);
            c.Fill(Line(8, 26, 50, 42, 66, 72, 32), red, 0.95f);
        });
    }

    /// <summary>A cream tile under a coloured band that carries the day's number.</summary>
    private static SpriteRecipe Slot(string name, Color band) => new(name, 100, 132, c =>
    {
        var tile = RoundRect(3, 3, 94, 124, 16);
        c.Shadow(tile, Shadow, 0, 3, 3);
        c.Fill(tile, Darker(PanelOutline, 0.1f));
        c.Fill(tile.Grow(-3), Paint.Vertical(6, 126, Color.white, PanelCream));
        // Within clips the band to the inner tile, so its upper corners can't stick out past the
        // tile's rounding.
        c.Fill(RoundRect(6, 6, 88, 34, 13).Within(tile.Grow(-3)), Paint.Vertical(6, 40, Lighter(band, 0.2f), band));
    });
}
