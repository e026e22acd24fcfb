/*
 * Joins the sprite groups' recipes into the one list that describes the atlas. A group reaches the
 * atlas only by being spread into this list, so a new group must be added here as well as written.
 */
using Pasture.Content.Sprites;
using Pasture.UI.Animal;
using Pasture.UI.Farm;
using Pasture.UI.Invention;
using Pasture.UI.Screenshot;
using Pasture.UI.Setting;

namespace Pasture.Content;

/// <summary>Every sprite of the shared atlas, gathered from the small recipe groups.</summary>
public static class SpriteRecipes
{
    /// <summary>
    /// Spreading runs each group's sequence to its end, so the caller gets a finished list, built
    /// anew on every call.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> All() =>
    [
        .. PanelSprites.All(),
        .. ButtonSprites.All(),
        .. HudSprites.All(),
        .. ControlSprites.All(),
        .. IconSprites.All(),
        .. MainSceneSprites.All(),
        .. FaceSprites.All(),
        .. FarmSprites.All(),
        .. AnimalSprites.All(),
        .. InventionSprites.All(),
        .. PlaySprites.All(),
        .. Services.Promo.PromoSprites.All(),
        .. UI.Framework.RewardSprites.All(),
        .. UI.Boost.BoostSprites.All(),
        .. UI.LoginBonus.LoginBonusSprites.All(),
        .. UI.Achievements.AchievementsSprites.All(),
        .. UI.Shop.ShopSprites.All(),
        .. SettingSprites.All(),
        .. ScreenshotSprites.All(),
        .. UI.Tutorial.TutorialSprites.All(),
    ];
}
