/*
 * Keeps recipes in one static table with case-sensitive names. Registering a name again replaces
 * the earlier recipe, and looking up an unknown name gives null.
 */
namespace Pasture.Engine.Rendering;

/// <summary>Every model recipe by name.</summary>
public static class ModelLibrary
{
    private static readonly Dictionary<string, ModelRecipe> Recipes = new(StringComparer.Ordinal);

    public static void Register(ModelRecipe recipe) => Recipes[recipe.name] = recipe;

    public static ModelRecipe? Get(string name) => Recipes.GetValueOrDefault(name);

    public static IEnumerable<ModelRecipe> All => Recipes.Values.OrderBy(r => r.name, StringComparer.Ordinal);

    [StaticReset]
    internal static void Reset() => Recipes.Clear();
}
