/*
 * Builds the main scene's bottom buttons, tap gauge and logo as recipes that are painted later.
 * The three buttons differ only in colour and icon and share BottomButton, while the gauge is two
 * recipes, a track and a fill, meant to be laid over each other.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.Content.Sprites;

/// <summary>The main scene's own pieces: the animal and invention buttons under the tap button, the tap gauge and the title logo.</summary>
internal static class MainSceneSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return BottomButton("main_animal_button", GradeUpBlue, VectorIcon.Heart);
        yield return BottomButton("main_invention_button", LevelUpGreen, VectorIcon.Star);
        yield return BottomButton("main_farm_button", ActionOrange, VectorIcon.Coin);
        yield return new SpriteRecipe("main_tap_gauge", 256, 40, c =>
        {
            var track = Pill(4, 6, 248, 28);
            c.Shadow(track, Shadow, 0, 2, 3);
            c.Fill(track, Color.FromRgb(62, 39, 35, 170));
            c.Fill(track.Edge(3), Color.FromRgb(255, 255, 255, 90));
        }, new Vector4Border(18, 18, 18, 18));
        yield return new SpriteRecipe("main_tap_gauge_fill", 256, 40, c =>
        {
            // Inset by 4 units on each side from the track (x 4 to 252, y 6 to 34), so the fill
            // stays inside the track's 3-unit edge.
            var bar = Pill(8, 10, 240, 20);
            c.Fill(bar, Paint.Vertical(10, 30, Lighter(CoinGold, 0.35f), Darker(CoinGold, 0.08f)));
            c.Fill(Pill(16, 13, 224, 6), Color.white, 0.45f);
        }, new Vector4Border(16, 16, 16, 16));
        yield return new SpriteRecipe("main_title_logo", 480, 200, c =>
        {
            UiPainter.Ribbon(c, new Rect(8, 40, 464, 110), RibbonRed);
            // Painted after the ribbon to overlap its lower part; 190 + 50 = 240 centres the face
            // on the canvas.
            VectorIcons.Paint(c, VectorIcon.SheepFace, 190, 110, 100);
        });
    }

    private static SpriteRecipe BottomButton(string name, Color face, VectorIcon icon) => new(name, 176, 120, c =>
    {
        UiPainter.Button(c, new Rect(6, 4, 164, 108), face, false, 34);
        // The icon's centre, 54 + 34 = 88, is also the middle of the 176-unit canvas.
        VectorIcons.Paint(c, icon, 54, 28, 68);
    });
}
