/*
 * Builds the static ground pieces of the main scene from boxes, cylinders and spheres. All is the
 * single way in: it runs one private method per piece, and each of those fills its own builder and
 * returns the finished recipe. Heights are chosen around y = 0, so the pieces can be laid on the
 * plateau without sinking into it.
 */
namespace Pasture.Content.Models;

/// <summary>Ground pieces of the main scene: the grass plateau, pen floors, troughs, flower beds and the tap pasture's lane.</summary>
internal static class SceneryModels
{
    public const string Folder = "World/";
    private static readonly Color Soil = Color.FromRgb(170, 128, 92);
    private static readonly Color Wood = Color.FromRgb(176, 122, 80);

    /// <summary>
    /// Recipes are made lazily as the caller enumerates, and made anew on a second pass. A new
    /// piece must be yielded here to be included.
    /// </summary>
    public static IEnumerable<ModelRecipe> All()
    {
        yield return Plateau();
        yield return PenFloor();
        yield return Trough();
        yield return FlowerBed();
        yield return Lane();
    }

    // A 10 x 10 block of grass with a soil skirt, scaled up for the ground.
    private static ModelRecipe Plateau()
    {
        var b = new ModelBuilder(Folder + "Plateau", "static");
        // The centre is half the thickness below zero, so the grass surface lies exactly at y = 0.
        b.Add("body", PrimitiveShape.Box, new Vector3(0, -0.1f, 0), new Vector3(10, 0.2f, 10), Grass);
        // Spans y = -1.2 to -0.2, directly under the grass, and is slightly narrower so the grass
        // overhangs it.
        b.Add("skirt", PrimitiveShape.Box, new Vector3(0, -0.7f, 0), new Vector3(9.96f, 1f, 9.96f), Soil);
        return b.Build();
    }

    private static ModelRecipe PenFloor()
    {
        var b = new ModelBuilder(Folder + "PenFloor", "static");
        // The top is at -0.36 + 0.4 = 0.04, just above the plateau, so the two surfaces do not
        // coincide.
        b.Add("body", PrimitiveShape.Box, new Vector3(0, -0.36f, 0), new Vector3(10, 0.8f, 10), GrassDark);
        b.Add("straw", PrimitiveShape.Box, new Vector3(2.6f, 0.05f, 2.6f), new Vector3(3.2f, 0.03f, 2.4f), Color.FromRgb(236, 208, 120));
        return b.Build();
    }

    private static ModelRecipe Trough()
    {
        var b = new ModelBuilder(Folder + "Trough", "static");
        b.Add("body", PrimitiveShape.Box, new Vector3(0, 0.25f, 0), new Vector3(1.6f, 0.4f, 0.6f), Wood);
        b.Add("water", PrimitiveShape.Box, new Vector3(0, 0.43f, 0), new Vector3(1.4f, 0.04f, 0.44f), Color.FromRgb(120, 196, 230));
        b.Pair("leg", PrimitiveShape.Box, new Vector3(0.65f, 0.05f, 0), new Vector3(0.12f, 0.1f, 0.64f), Color.FromRgb(140, 96, 64));
        return b.Build();
    }

    private static ModelRecipe FlowerBed()
    {
        var b = new ModelBuilder(Folder + "FlowerBed", "static");
        b.Add("body", PrimitiveShape.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(1.4f, 0.08f, 1.4f), GrassDark);
        Color[] petals = [Color.FromRgb(255, 183, 178), Color.FromRgb(255, 236, 140), Color.FromRgb(255, 255, 255), Color.FromRgb(200, 170, 255)];
        for (var i = 0; i < 6; i++)
        {
            // Six flowers stand 60 degrees apart on a circle of radius 0.45. With four petal
            // colours, flowers 4 and 5 repeat the first two.
            var a = i * MathF.PI / 3;
            b.Add($"flower_{i}", PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * 0.45f, 0.16f, MathF.Sin(a) * 0.45f), new Vector3(0.2f), petals[i % petals.Length]);
        }
        return b.Build();
    }

    private static ModelRecipe Lane()
    {
        var b = new ModelBuilder(Folder + "Lane", "static");
        b.Add("body", PrimitiveShape.Box, new Vector3(0, 0.02f, 0), new Vector3(3, 0.04f, 10), Color.FromRgb(222, 196, 150));
        // The lane ends at x = 1.5, and each edge strip covers 1.5 to 1.6, so they meet without
        // overlapping. The full width is therefore 3.2.
        b.Add("edge_l", PrimitiveShape.Box, new Vector3(-1.55f, 0.04f, 0), new Vector3(0.1f, 0.06f, 10), Color.FromRgb(200, 172, 128));
        b.Add("edge_r", PrimitiveShape.Box, new Vector3(1.55f, 0.04f, 0), new Vector3(0.1f, 0.06f, 10), Color.FromRgb(200, 172, 128));
        return b.Build();
    }
}
