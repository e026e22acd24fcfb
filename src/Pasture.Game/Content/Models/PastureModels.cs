/*
 * Supplies the sheep and the sheepdog, whose names ModelRecipes exposes as constants.
 */
using static Pasture.Content.Models.Palette;

namespace Pasture.Content.Models;

/// <summary>The tap pasture's running sheep and the sheepdog that barks at it.</summary>
internal static class PastureModels
{
    public const string Sheep = "animals/Low_Sheep_v01";
    public const string Sheepdog = "animals/Sheepdog";

    public static IEnumerable<ModelRecipe> All()
    {
        yield return Species.Sheep(Sheep, Wool, Face);
        var dog = Species.Dog(Sheepdog, Black, White, scale: 1.05f);
        // The dog is already built, so its parts are copied into a new recipe with the blaze added
        // and the rig carried over. This skips ModelBuilder's checks: "head" must exist and
        // "blaze" be unused.
        yield return new ModelRecipe(dog.name, [.. dog.parts, new ModelPart("blaze", PrimitiveShape.Box, new Vector3(0, 0.12f, 0.2f), new Vector3(0.08f, 0.2f, 0.1f), White, default, "head")]) { rig = dog.rig };
    }
}
