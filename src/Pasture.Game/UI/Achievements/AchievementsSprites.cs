/*
 * Describes the cups and stars as drawing recipes, each a name, a size and a drawing callback. One
 * shape serves all four cups and another both stars; only the base colour differs, and the shades
 * are derived from it. The achievement rows pick these sprites by name, so a rename must be made
 * there too.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.UI.Achievements;

/// <summary>The cups of the achievement rows (plain, bronze, silver, gold) and their empty and earned stars.</summary>
internal static class AchievementsSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return Trophy("mission_trophy_icon_0", Color.FromRgb(190, 180, 172));
        yield return Trophy("mission_trophy_icon_1", Color.FromRgb(205, 127, 50));
        yield return Trophy("mission_trophy_icon_2", Color.FromRgb(176, 190, 197));
        yield return Trophy("mission_trophy_icon_3", CoinGold);
        yield return StarSprite("mission_trophy_star_0", Color.FromRgb(200, 188, 178));
        yield return StarSprite("mission_trophy_star_1", CoinGold);
    }

    /// <summary>
    /// Later fills cover earlier ones, so the order matters: shadow, dark outline, handles and
    /// stem, the cup over their joins, then highlight and star.
    /// </summary>
    private static SpriteRecipe Trophy(string name, Color metal) => new(name, 96, 96, c =>
    {
        var cup = Union(RoundRect(24, 10, 48, 40, 20), Polygon(24, 26, 72, 26, 56, 56, 40, 56));
        var handles = Union(Circle(22, 28, 12).Edge(5), Circle(74, 28, 12).Edge(5));
        var stem = Union(RoundRect(42, 54, 12, 16, 3), RoundRect(28, 68, 40, 16, 5));
        // Joined into one shape so that shadow and outline follow the whole silhouette, not each
        // piece.
        var whole = Union(cup, handles, stem);
        c.Shadow(whole, Shadow, 0, 3, 3);
        c.Fill(whole.Grow(3), Darker(metal, 0.45f));
        c.Fill(handles, Darker(metal, 0.1f));
        c.Fill(stem, Paint.Vertical(54, 84, metal, Darker(metal, 0.2f)));
        c.Fill(cup, Paint.Vertical(10, 56, Lighter(metal, 0.45f), Darker(metal, 0.08f)));
        c.Fill(Ellipse(38, 22, 7, 10), Color.white, 0.45f);
        c.Fill(Star(48, 34, 11, 5), Lighter(metal, 0.6f));
    });

    private static SpriteRecipe StarSprite(string name, Color color) => new(name, 48, 48, c =>
    {
        var star = Star(24, 26, 21, 10);
        // The enlarged dark star lies beneath, so only its rim shows as an outline.
        c.Fill(star.Grow(2), Darker(color, 0.4f));
        c.Fill(star, Paint.Vertical(4, 46, Lighter(color, 0.4f), color));
    });
}
