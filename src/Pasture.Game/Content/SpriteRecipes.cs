using Pasture.Content.Sprites;
using Pasture.Engine.Rendering.Art;

namespace Pasture.Content;

/// <summary>Every sprite of the shared atlas, gathered from the small recipe groups.</summary>
public static class SpriteRecipes
{
    public static IReadOnlyList<SpriteRecipe> All() =>
    [
        .. PanelSprites.All(),
        .. ButtonSprites.All(),
        .. HudSprites.All(),
        .. ControlSprites.All(),
        .. IconSprites.All(),
        .. MainSceneSprites.All(),
        .. FaceSprites.All(),
        .. ScreenSprites.All(),
        .. PlaySprites.All(),
        .. Services.Promo.PromoSprites.All(),
    ];
}
