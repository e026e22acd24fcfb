/*
 * Joins the recipes of the five model groups into one list, which ContentLibrary registers under
 * each recipe's name. A new group is loaded only once its All is added here. Each call builds the
 * recipes anew.
 */
using Pasture.Content.Models;

namespace Pasture.Content;

/// <summary>Every model recipe, named by the resource path the game loads it from.</summary>
public static class ModelRecipes
{
    public const string SheepModel = PastureModels.Sheep;
    public const string SheepdogModel = PastureModels.Sheepdog;
    public const string FarmAnimalFolder = FarmAnimalModels.Folder;
    public const string FreeAnimalFolder = FreeAnimalModels.Folder;

    public static IReadOnlyList<ModelRecipe> All() =>
        [.. PastureModels.All(), .. FarmAnimalModels.All(), .. FreeAnimalModels.All(), .. WorldModels.All(), .. SceneryModels.All()];

    public static string BarnName(int farm, int level) => WorldModels.BarnName(farm, level);
}
