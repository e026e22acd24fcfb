/*
 * Lists eighteen farm animals, three each of hens, cows, pigs, goats, rabbits and horses. Hens are
 * made here from the Bird skeleton plus comb, wattle and plume, while Species makes the
 * four-legged kinds. The names become resource paths when ContentLibrary registers the recipes, so
 * their uneven spelling is part of the key.
 */
using static Pasture.Content.Models.Palette;

namespace Pasture.Content.Models;

/// <summary>The five animals of each of the six farms, loaded from "FarmAnimals/" + model name.</summary>
internal static class FarmAnimalModels
{
    public const string Folder = "FarmAnimals/";

    public static IEnumerable<ModelRecipe> All()
    {
        // Hen puts Folder before the name itself; the Species calls below need the full path.
        yield return Hen("Low_Hen_vAI", White, 0.5f, comb: 1f);
        yield return Hen("Low_Chick_vAI", Color.FromRgb(255, 226, 90), 0.3f, comb: 0f);
        yield return Hen("Low_Rooster_vAI", Color.FromRgb(196, 92, 48), 0.56f, comb: 1.5f, tail: Color.FromRgb(40, 70, 60));
        yield return Species.Cow(Folder + "Cow Black-White", White, Black);
        yield return Species.Cow(Folder + "Cow Black", Black, null);
        yield return Species.Cow(Folder + "Cow Brown", Brown, White);
        yield return Species.Pig(Folder + "Low_Pig_vAI", PigPink);
        yield return Species.Pig(Folder + "Low_Pig_vAI_1", PigPink, Black);
        yield return Species.Pig(Folder + "Low_Pig_vAI_2", Color.FromRgb(170, 110, 90));
        yield return Species.Goat(Folder + "Low_Goat_vAI", White);
        yield return Species.Goat(Folder + "Low_Goat_vAI_1", Tan, White);
        yield return Species.Goat(Folder + "Low_Goat_vAI_2", DarkGrey, Black);
        yield return Species.Rabbit(Folder + "Rabbit PA White", White);
        yield return Species.Rabbit(Folder + "Rabbit PA Brown White", White, Brown);
        yield return Species.Rabbit(Folder + "Rabbit PA Baby", Cream, scale: 0.6f);
        yield return Species.Horse(Folder + "Horse Brown", Brown, DarkBrown);
        yield return Species.Horse(Folder + "Horse Black", Black, Color.FromRgb(30, 28, 30));
        yield return Species.Horse(Folder + "Horse White", White, Color.FromRgb(220, 214, 204));
    }

    /// <summary>
    /// A comb of 0 leaves out both comb and wattle, as for the chick. Above 0 it scales only the
    /// comb's height: the rooster gets 0.56 * 0.2 * 1.5 = 0.168 against the hen's 0.1. Giving a
    /// tail colour adds the plume and also darkens the wings.
    /// </summary>
    private static ModelRecipe Hen(string name, Color feathers, float size, float comb, Color? tail = null)
    {
        var b = Bird.Build(Folder + name, feathers, size, wing: tail is null ? null : Species.Darker(feathers));
        if (comb > 0)
        {
            b.Add("comb", PrimitiveShape.Sphere, new Vector3(0, size * 0.3f, size * 0.04f), new Vector3(size * 0.08f, size * 0.2f * comb, size * 0.26f), Comb, "head");
            b.Add("wattle", PrimitiveShape.Sphere, new Vector3(0, -size * 0.18f, size * 0.22f), new Vector3(size * 0.07f, size * 0.14f, size * 0.08f), Comb, "head");
        }
        // The plume hangs on the "tail" cone that Bird.Build has already added; ModelBuilder
        // throws if the parent is missing.
        if (tail is { } t)
            b.Add("tail_plume", PrimitiveShape.Capsule, new Vector3(0, size * 0.2f, -size * 0.05f), new Vector3(size * 0.12f, size * 0.5f, size * 0.12f), t, "tail", new Vector3(-20, 0, 0));
        return b.Build();
    }
}
