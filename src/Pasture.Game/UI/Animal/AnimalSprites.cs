using Pasture.Content.Sprites;
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.UI.Animal;

/// <summary>The animal screen's pieces: the count plate under each animal and the undeploy sign.</summary>
internal static class AnimalSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return PanelSprites.Plate("animal_num_plate", Color.FromRgb(121, 85, 72, 230), Color.FromRgb(78, 52, 46));
        yield return new SpriteRecipe("icon_minus", 96, 96, c =>
        {
            var bar = RoundRect(14, 36, 68, 24, 12);
            c.Fill(bar.Grow(4), Darker(PanelOutline, 0.2f));
            c.Fill(bar, Color.white);
        });
    }
}
