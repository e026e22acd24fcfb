/*
 * Describes the farm screen's sprites as recipes, each pairing a name and a size with a paint
 * callback; the farm screens request them by these names, so both sides must match.
 */
namespace Pasture.UI.Farm;

/// <summary>The farm screen's pieces: the full badge, the grade star and the new-level and new-grade tags.</summary>
internal static class FarmSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("farm_full_badge", 176, 76, c =>
            UiPainter.Button(c, new Rect(4, 2, 168, 68), Color.FromRgb(255, 179, 0), false), new Vector4Border(36, 30, 36, 30));
        yield return new SpriteRecipe("farm_grade_star", 72, 72, c =>
        {
            var star = Shapes.Star(36, 38, 33, 17);
            c.Shadow(star, Shadow, 0, 2, 3);
            // Painted before the star itself, so only a dark rim 2 wide stays visible around it.
            c.Fill(star.Grow(2), Darker(CoinGold, 0.4f));
            c.Fill(star, Paint.Vertical(6, 70, Lighter(CoinGold, 0.4f), Darker(CoinGold, 0.1f)));
        });
        yield return Tag("farm_new_lv", LevelUpGreen, VectorIcon.Plus);
        yield return Tag("farm_new_grade", GradeUpBlue, VectorIcon.Arrow);
    }

    /// <summary>
    /// The 32-wide icon starts at x 16, which centres it on the button's 32.
    /// </summary>
    private static SpriteRecipe Tag(string name, Color face, VectorIcon icon) => new(name, 64, 64, c =>
    {
        UiPainter.RoundButton(c, 32, 31, 26, face, Color.white);
        VectorIcons.Paint(c, icon, 16, 14, 32);
    });
}
