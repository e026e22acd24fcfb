/*
 * Checks the procedurally defined models: animals need a complete rig, scenery and barns need
 * valid parts, and breeds must differ in body colour. Names go through Model, which fetches the
 * recipe from the library and confirms that the resource system returns the same object.
 * AssertWellFormed then walks the parts in order. The shared fixture has loaded the content before
 * any test runs.
 */
using Pasture.Content;
using Pasture.Engine.Rendering;

namespace Pasture.Game.Tests.Content;

public class ModelContentTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    private static readonly string[] Farm =
    [
        "Low_Hen_vAI", "Low_Chick_vAI", "Low_Rooster_vAI", "Cow Black-White", "Cow Black", "Cow Brown",
        "Low_Pig_vAI", "Low_Pig_vAI_1", "Low_Pig_vAI_2", "Low_Goat_vAI", "Low_Goat_vAI_1", "Low_Goat_vAI_2",
        "Rabbit PA White", "Rabbit PA Brown White", "Rabbit PA Baby", "Horse Brown", "Horse Black", "Horse White",
    ];

    private static readonly string[] Free =
    [
        "Low_Cat_vAI", "Dog-Chihuahua", "Character_Finch", "Cat", "Dog-Chihuahua Black", "Cat Orange", "Fox Corgi",
        "Raccoon PA", "Dog-GreatDane Black", "Cat Black", "Raccoon Cub PA", "Dog-GreatDane", "Fox Default",
        "Character_Bird", "Red Panda PA", "Dog-GoldenRetriever_1", "Low_Rabbit_vAI", "Wolf Grey", "Character_Turtle",
        "Penguin", "Wolf Black", "Rabbit White", "Rabbit Brown", "Giraffe", "Elephant", "Rabbit PA Brown pumpkin",
    ];

    /// <summary>
    /// Names listed here are expected to have the bird rig; animals not listed must be quadrupeds,
    /// so a new bird has to be added here as well as to its group.
    /// </summary>
    private static readonly string[] Birds = ["Low_Hen_vAI", "Low_Chick_vAI", "Low_Rooster_vAI", "Character_Finch", "Character_Bird", "Penguin"];

    public static TheoryData<string> Animals
    {
        get
        {
            // These two lie outside the Farm and Free folders, so they are given with their full
            // paths.
            var data = new TheoryData<string> { "animals/Low_Sheep_v01", ModelRecipes.SheepdogModel };
            foreach (var n in Farm) data.Add("FarmAnimals/" + n);
            foreach (var n in Free) data.Add("FreeAnimals/" + n);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void Every_animal_has_a_movable_rig_of_unique_named_parts(string path)
    {
        var recipe = Model(path);
        // The leading slash makes the match cover the whole last path segment, so a name that
        // merely ends in "Cat" or "Bird" cannot match by accident.
        var bird = Birds.Any(b => path.EndsWith("/" + b, StringComparison.Ordinal));
        Assert.Equal(bird ? "bird" : "quadruped", recipe.rig);
        // Birds need two legs and two wings, quadrupeds four legs and two ears. Further parts are
        // allowed, as only the presence of these is checked.
        string[] movable = bird ? ["body", "head", "tail", "leg_l", "leg_r", "wing_l", "wing_r"] : ["body", "head", "tail", "leg_fl", "leg_fr", "leg_bl", "leg_br", "ear_l", "ear_r"];
        var names = recipe.parts.Select(p => p.Name).ToList();
        Assert.All(movable, m => Assert.Contains(m, names));
        AssertWellFormed(recipe);
    }

    [Fact]
    public void Every_scenery_piece_and_barn_step_is_registered()
    {
        string[] world = ["Fence", "Tree", "Bush", "Rock", "PathTile", "Meadow", "HayBale", "Windmill", "Pond"];
        foreach (var name in world) AssertWellFormed(Model("World/" + name));
        // Farms count from 1 but levels from 0, giving 6 x 3 = 18 barns. Part counts must rise
        // strictly, so sizes such as 10, 10, 12 would fail.
        for (var farm = 1; farm <= 6; farm++)
        {
            var sizes = Enumerable.Range(0, 3).Select(level => Model(ModelRecipes.BarnName(farm, level))).Select(r => r.parts.Count).ToArray();
            Assert.True(sizes[0] < sizes[1] && sizes[1] < sizes[2], $"farm {farm}: an upgrade adds no parts ({string.Join(", ", sizes)})");
        }
        // The farm and the level are both padded to two digits in the resource name.
        Assert.Equal("World/Barn_03_level02", ModelRecipes.BarnName(3, 2));
    }

    [Fact]
    public void Breeds_of_one_kind_differ_in_colour()
    {
        string[][] breeds = [["FarmAnimals/Cow Black-White", "FarmAnimals/Cow Black", "FarmAnimals/Cow Brown"], ["FarmAnimals/Horse Brown", "FarmAnimals/Horse Black", "FarmAnimals/Horse White"], ["FreeAnimals/Wolf Grey", "FreeAnimals/Wolf Black"]];
        // Single also requires exactly one part named "body" in each model. Three breeds with two
        // sharing a colour would give 2 distinct colours against an expected 3.
        foreach (var group in breeds)
            Assert.Equal(group.Length, group.Select(p => Model(p).parts.Single(x => x.Name == "body").Color).Distinct().Count());
    }

    private static void AssertWellFormed(ModelRecipe recipe)
    {
        var seen = new HashSet<string>();
        foreach (var p in recipe.parts)
        {
            // The set holds just the parts already passed, so a parent must be listed before its
            // children. A part naming itself as parent fails too, because its own name is added on
            // the next line.
            Assert.True(p.Parent is null || seen.Contains(p.Parent), $"{recipe.name}: {p.Name} comes before its parent {p.Parent}");
            Assert.True(seen.Add(p.Name), $"{recipe.name}: two parts named {p.Name}");
            Assert.True(p.Size.X > 0 && p.Size.Y > 0 && p.Size.Z > 0, $"{recipe.name}: {p.Name} has size {p.Size}");
            // Any alpha above zero passes, so translucent parts are allowed.
            Assert.True(p.Color.a > 0, $"{recipe.name}: {p.Name} is invisible");
        }
    }

    private ModelRecipe Model(string path)
    {
        Assert.NotNull(content.Host);
        var recipe = ModelLibrary.Get(path);
        Assert.True(recipe is not null, $"no model recipe '{path}'");
        // Both lookups must give the same instance, not merely equal recipes.
        Assert.Same(recipe, Pasture.Engine.Core.Resources.Load<ModelRecipe>(path));
        return recipe;
    }
}
