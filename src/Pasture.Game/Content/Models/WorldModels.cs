/*
 * Builds the static scenery models, from barns to a pond. All is the way in: it yields the barns
 * for every farm and level first, then one recipe for each other piece. Barn works out its size
 * from farm and level and expresses most parts as fractions of it, while the other pieces use
 * fixed measurements. Pieces stand on y = 0, so a part's centre is usually half its height above
 * its base.
 */
using static Pasture.Content.Models.Palette;

namespace Pasture.Content.Models;

/// <summary>
/// Scenery: fence, barns (one per farm and upgrade step, named like the farm backgrounds' children: "World/Barn_01_level00"),
/// trees, bushes, rocks, path, meadow, hay, windmill ("blades" turns) and pond.
/// </summary>
internal static class WorldModels
{
    public const string Folder = "World/";
    private static readonly Color Wood = Color.FromRgb(176, 122, 80);
    private static readonly Color Roof = Color.FromRgb(214, 72, 60);
    private static readonly Color Trim = Color.FromRgb(250, 248, 240);
    private static readonly Color Stone = Color.FromRgb(176, 176, 170);

    public static IEnumerable<ModelRecipe> All()
    {
        // Six farms with three levels each give 18 barns, and all of them are made whatever the
        // player has reached. Raising either limit adds models without further changes.
        for (var farm = 1; farm <= 6; farm++)
            for (var level = 0; level <= 2; level++) yield return Barn(farm, level);
        yield return Fence();
        yield return Tree();
        yield return Bush();
        yield return Rock();
        yield return Flat("PathTile", new Vector3(2, 0.04f, 2), Color.FromRgb(222, 196, 150), PrimitiveShape.Box);
        yield return Flat("Meadow", new Vector3(10, 0.2f, 10), Color.FromRgb(139, 195, 74), PrimitiveShape.Box);
        yield return HayBale();
        yield return Windmill();
        yield return Pond();
    }

    /// <summary>
    /// The numbers are padded to two digits, so farm 3 at level 2 gives "World/Barn_03_level02".
    /// Look barns up through this method so the name always matches the recipe.
    /// </summary>
    public static string BarnName(int farm, int level) => $"{Folder}Barn_{farm:00}_level{level:00}";

    private static ModelRecipe Barn(int farm, int level)
    {
        // The farm widens the barn only, while the level makes it wider, taller and deeper. Farm 1
        // at level 0 is 2.4 wide, and farm 6 at level 2 is 2.2 + 1.2 + 0.8 = 4.2.
        var w = 2.2f + farm * 0.2f + level * 0.4f;
        var h = 1.6f + level * 0.3f;
        var d = 2.0f + level * 0.3f;
        var b = new ModelBuilder(BarnName(farm, level), "static");
        // Even farms get red walls and odd ones cream, so neighbouring farms differ.
        var walls = farm % 2 == 0 ? Color.FromRgb(190, 70, 60) : Color.FromRgb(236, 214, 170);
        b.Add("body", PrimitiveShape.Box, new Vector3(0, h / 2, 0), new Vector3(w, h, d), walls);
        // The two slabs lean together at 32 degrees. Half a slab covers 0.31w * cos 32 = 0.263w
        // sideways and 0.31w * sin 32 = 0.164w upwards. From a centre at 0.27w and 0.17w it
        // therefore runs from the middle out to 0.53w, just past the wall, and from the wall top
        // up to about 0.33w. The three factors and the angle must change together, or the ridge
        // opens.
        b.Add("roof_l", PrimitiveShape.Box, new Vector3(-w * 0.27f, h + w * 0.17f, 0), new Vector3(w * 0.62f, 0.16f, d + 0.3f), Roof, null, new Vector3(0, 0, 32));
        b.Add("roof_r", PrimitiveShape.Box, new Vector3(w * 0.27f, h + w * 0.17f, 0), new Vector3(w * 0.62f, 0.16f, d + 0.3f), Roof, null, new Vector3(0, 0, -32));
        b.Add("gable", PrimitiveShape.Box, new Vector3(0, h + w * 0.1f, 0), new Vector3(w * 0.7f, w * 0.26f, d * 0.98f), walls, null, new Vector3(0, 0, 0));
        // The back is sunk 0.01 into the wall, so no gap shows, and the front stands 0.05 out.
        b.Add("door", PrimitiveShape.Box, new Vector3(0, h * 0.32f, d / 2 + 0.02f), new Vector3(w * 0.34f, h * 0.64f, 0.06f), Wood);
        // Set further out than the door, so the crossed bars stand 0.03 proud of its face.
        b.Add("door_cross_a", PrimitiveShape.Box, new Vector3(0, h * 0.32f, d / 2 + 0.06f), new Vector3(0.08f, h * 0.7f, 0.04f), Trim, null, new Vector3(0, 0, 28));
        b.Add("door_cross_b", PrimitiveShape.Box, new Vector3(0, h * 0.32f, d / 2 + 0.06f), new Vector3(0.08f, h * 0.7f, 0.04f), Trim, null, new Vector3(0, 0, -28));
        b.Add("window", PrimitiveShape.Box, new Vector3(0, h + w * 0.12f, d / 2 + 0.02f), new Vector3(0.4f, 0.4f, 0.05f), Color.FromRgb(255, 236, 170));
        // Wider and deeper than the walls by 0.06, so it shows 0.03 on each side.
        b.Add("trim_base", PrimitiveShape.Box, new Vector3(0, 0.06f, 0), new Vector3(w + 0.06f, 0.12f, d + 0.06f), Trim);
        // Upgrades add up: level 2 passes this test too and keeps the silo.
        if (level >= 1)
        {
            b.Add("silo", PrimitiveShape.Cylinder, new Vector3(w / 2 + 0.5f, h * 0.7f, -d * 0.2f), new Vector3(0.8f, h * 1.4f, 0.8f), Stone);
            // Centred on the silo's top at 1.4h, so the upper half shows as a dome. It is slightly
            // wider than the silo to cover the rim.
            b.Add("silo_cap", PrimitiveShape.Sphere, new Vector3(w / 2 + 0.5f, h * 1.4f, -d * 0.2f), new Vector3(0.82f, 0.6f, 0.82f), Roof);
        }
        if (level >= 2)
        {
            // Placed on the side away from the silo. Half of its 1.2 width is 0.6, so its inner
            // face touches the barn wall.
            b.Add("wing", PrimitiveShape.Box, new Vector3(-w / 2 - 0.6f, h * 0.35f, 0), new Vector3(1.2f, h * 0.7f, d * 0.8f), walls);
            b.Add("wing_roof", PrimitiveShape.Box, new Vector3(-w / 2 - 0.6f, h * 0.74f, 0), new Vector3(1.4f, 0.14f, d * 0.9f), Roof, null, new Vector3(0, 0, 12));
            b.Add("vane", PrimitiveShape.Cone, new Vector3(0, h + w * 0.4f, 0), new Vector3(0.16f, 0.4f, 0.16f), CoinGold());
        }
        return b.Build();
    }

    private static ModelRecipe Fence()
    {
        var b = new ModelBuilder(Folder + "Fence", "static");
        // The rails are exactly 2 long, so panels placed 2 apart along x join into one fence.
        b.Add("body", PrimitiveShape.Box, new Vector3(0, 0.5f, 0), new Vector3(2f, 0.1f, 0.06f), Trim);
        b.Add("rail_low", PrimitiveShape.Box, new Vector3(0, 0.26f, 0), new Vector3(2f, 0.1f, 0.06f), Trim);
        b.Add("post_l", PrimitiveShape.Box, new Vector3(-0.95f, 0.35f, 0), new Vector3(0.12f, 0.7f, 0.12f), Trim);
        b.Add("post_r", PrimitiveShape.Box, new Vector3(0.95f, 0.35f, 0), new Vector3(0.12f, 0.7f, 0.12f), Trim);
        b.Add("cap_l", PrimitiveShape.Cone, new Vector3(-0.95f, 0.76f, 0), new Vector3(0.14f, 0.12f, 0.14f), Trim);
        b.Add("cap_r", PrimitiveShape.Cone, new Vector3(0.95f, 0.76f, 0), new Vector3(0.14f, 0.12f, 0.14f), Trim);
        return b.Build();
    }

    private static ModelRecipe Tree()
    {
        var b = new ModelBuilder(Folder + "Tree", "static");
        b.Add("body", PrimitiveShape.Cylinder, new Vector3(0, 0.6f, 0), new Vector3(0.3f, 1.2f, 0.3f), Color.FromRgb(140, 96, 64));
        // The crown starts at y = 1.0 and the trunk ends at 1.2, so the trunk always reaches into
        // the leaves.
        b.Add("crown", PrimitiveShape.Sphere, new Vector3(0, 1.7f, 0), new Vector3(1.6f, 1.4f, 1.6f), Color.FromRgb(110, 180, 70));
        b.Add("crown_top", PrimitiveShape.Sphere, new Vector3(0.2f, 2.25f, 0.1f), new Vector3(1f, 0.9f, 1f), Color.FromRgb(140, 200, 90));
        b.Add("crown_side", PrimitiveShape.Sphere, new Vector3(-0.55f, 1.55f, 0.2f), new Vector3(0.8f, 0.7f, 0.8f), Color.FromRgb(100, 168, 64));
        return b.Build();
    }

    private static ModelRecipe Bush()
    {
        var b = new ModelBuilder(Folder + "Bush", "static");
        b.Add("body", PrimitiveShape.Sphere, new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.8f), Color.FromRgb(104, 172, 66));
        b.Add("lobe_l", PrimitiveShape.Sphere, new Vector3(-0.36f, 0.22f, 0.1f), new Vector3(0.5f, 0.42f, 0.5f), Color.FromRgb(120, 186, 76));
        b.Add("lobe_r", PrimitiveShape.Sphere, new Vector3(0.36f, 0.24f, -0.05f), new Vector3(0.54f, 0.46f, 0.5f), Color.FromRgb(96, 160, 60));
        b.Add("berry", PrimitiveShape.Sphere, new Vector3(0.1f, 0.5f, 0.3f), new Vector3(0.1f), Color.FromRgb(236, 90, 110));
        return b.Build();
    }

    private static ModelRecipe Rock()
    {
        var b = new ModelBuilder(Folder + "Rock", "static");
        b.Add("body", PrimitiveShape.Sphere, new Vector3(0, 0.2f, 0), new Vector3(0.8f, 0.46f, 0.6f), Stone);
        b.Add("chip", PrimitiveShape.Sphere, new Vector3(0.36f, 0.12f, 0.1f), new Vector3(0.36f, 0.26f, 0.3f), Color.FromRgb(156, 156, 150));
        return b.Build();
    }

    private static ModelRecipe HayBale()
    {
        var b = new ModelBuilder(Folder + "HayBale", "static");
        var hay = Color.FromRgb(236, 204, 110);
        // Turned by 90 degrees so the bale lies on its side. The 0.9 becomes its length along x,
        // and the radius of 0.4 matches the centre height, so it rests on the ground.
        b.Add("body", PrimitiveShape.Cylinder, new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.9f, 0.8f), hay, null, new Vector3(0, 0, 90));
        b.Add("band", PrimitiveShape.Cylinder, new Vector3(0, 0.4f, 0), new Vector3(0.82f, 0.06f, 0.82f), Color.FromRgb(200, 160, 80), null, new Vector3(0, 0, 90));
        return b.Build();
    }

    private static ModelRecipe Windmill()
    {
        var b = new ModelBuilder(Folder + "Windmill", "static");
        // The cone is wider than the tower only below y = 0.8, where it forms a flared foot.
        // Higher up it is hidden inside.
        b.Add("body", PrimitiveShape.Cone, new Vector3(0, 1.6f, 0), new Vector3(1.6f, 3.2f, 1.6f), Trim);
        b.Add("tower", PrimitiveShape.Cylinder, new Vector3(0, 1.2f, 0), new Vector3(1.2f, 2.4f, 1.2f), Trim);
        b.Add("cap", PrimitiveShape.Cone, new Vector3(0, 2.9f, 0), new Vector3(1.1f, 0.8f, 1.1f), Roof);
        b.Add("door", PrimitiveShape.Box, new Vector3(0, 0.4f, 0.6f), new Vector3(0.4f, 0.8f, 0.06f), Wood);
        // The hub that the blades hang from: turning this one part turns them all. It sits at z =
        // 0.7, clear of the tower's radius of 0.6.
        b.Add("blades", PrimitiveShape.Sphere, new Vector3(0, 2.5f, 0.7f), new Vector3(0.24f), Wood);
        for (var i = 0; i < 4; i++)
            b.Add($"blade_{i}", PrimitiveShape.Box, new Vector3(0, 0, 0.05f), new Vector3(0.3f, 2.4f, 0.04f), Color.FromRgb(236, 224, 200), "blades", new Vector3(0, 0, i * 90 + 45));
        return b.Build();
    }

    private static ModelRecipe Pond()
    {
        var b = new ModelBuilder(Folder + "Pond", "static");
        b.Add("body", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(3f, 0.04f, 2f), Color.FromRgb(120, 196, 230));
        // Wider than the water but lower, with its top at 0.02 against 0.04, so only a ring 0.2
        // wide shows around the pond.
        b.Add("shore", PrimitiveShape.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(3.4f, 0.02f, 2.4f), Color.FromRgb(214, 200, 160));
        b.Add("lily", PrimitiveShape.Cylinder, new Vector3(0.6f, 0.05f, 0.3f), new Vector3(0.4f, 0.02f, 0.4f), Leaf);
        b.Add("lily_flower", PrimitiveShape.Sphere, new Vector3(0.6f, 0.1f, 0.3f), new Vector3(0.14f), Pink);
        b.Add("stone_a", PrimitiveShape.Sphere, new Vector3(-1.5f, 0.08f, 0.4f), new Vector3(0.4f, 0.22f, 0.34f), Stone);
        return b.Build();
    }

    /// <summary>
    /// Makes a one-part model whose base is on y = 0, so its top is at the full thickness: 0.04 for
    /// the path tile and 0.2 for the meadow.
    /// </summary>
    private static ModelRecipe Flat(string name, Vector3 size, Color color, PrimitiveShape shape)
    {
        var b = new ModelBuilder(Folder + name, "static");
        b.Add("body", shape, new Vector3(0, size.Y / 2, 0), size, color);
        return b.Build();
    }

    private static Color CoinGold() => Color.FromRgb(254, 185, 0);
}
