/*
 * Builds a repeatable 3D scene for timing the drawing. Register ties the name to Build, which runs
 * when the scene is loaded: it loads the content, sets up camera and light, lays out the scenery,
 * adds the animals and effects, and ends with the canvas. One seeded random source is handed
 * through BuildWorld and Animal, so the order of those calls decides where everything lands. The
 * animals then move by their Wanderer.
 */
using Pasture.Content;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering;

namespace Pasture.Desktop.Bench;

/// <summary>
/// The heaviest frame the game asks for, built from the real art: a meadow with fences, barns and trees, 100
/// animals and 50 sheep wandering about, and a canvas full of panels, counters, buttons and a scrolling list.
/// Whole-process runs time the desktop's drawing with it.
/// </summary>
internal static class BenchScene
{
    public const string Name = "BenchScene";
    public const int Animals = 100;
    public const int Sheep = 50;

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        ContentLibrary.LoadAll();
        // The fixed seed gives the same layout on every run, which keeps timings comparable. An
        // extra draw anywhere shifts all positions after it.
        var random = GameRandom.Seeded(7);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.gameObject.tag = "MainCamera";
        camera.fieldOfView = 45;
        camera.transform.position = new Vector3(0, 15, -17);
        camera.transform.LookAt(new Vector3(0, 0, 1));
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.9f, 0);

        BuildWorld(random);
        // Leaves out models with a static rig, and the sheep, which get a count of their own
        // below.
        var kinds = ModelLibrary.All.Where(r => r.rig != "static" && r.name != ModelRecipes.SheepModel).ToArray();
        // Cycles through the kinds, so they appear in nearly equal numbers. At least one kind must
        // remain after the filter, or the remainder divides by zero.
        for (var i = 0; i < Animals; i++) Animal(kinds[i % kinds.Length], random, i);
        var sheep = ModelLibrary.Get(ModelRecipes.SheepModel)!;
        // Indices go on from 100 to 149, so no sheep shares a name or a seed with another animal.
        for (var i = 0; i < Sheep; i++) Animal(sheep, random, Animals + i);
        Effect("sparkle", new Vector3(-3, 0, 0), Color.FromRgb(254, 185, 0));
        Effect("hearts", new Vector3(3, 0.5f, 3), Color.FromRgb(255, 120, 150));
        Effect("confetti", new Vector3(0, 0, 6), Color.white);
        Effect("smoke", new Vector3(7, 4, 11), Color.FromRgb(240, 240, 240));
        BenchCanvas.Build();
    }

    private static void Effect(string kind, Vector3 at, Color color)
    {
        var go = new GameObject("Effect " + kind);
        go.transform.position = at;
        var effect = go.AddComponent<ParticleEffect>();
        effect.kind = kind;
        // Looping keeps the particles in the picture however long the run lasts.
        effect.loop = true;
        effect.duration = 2f;
        effect.color = color;
    }

    private static void BuildWorld(Random random)
    {
        // Lays 7 by 8 tiles, 56 in all, 4 apart, from -12 to 12 in X and -12 to 16 in Z.
        for (var x = -3; x <= 3; x++)
            for (var z = -3; z <= 4; z++)
                Prop("World/Meadow", new Vector3(x * 4, 0, z * 4), 0, 0.4f);
        // Raised by 0.01 so that the path does not share a height with the meadow under it.
        for (var z = -3; z <= 4; z++) Prop("World/PathTile", new Vector3(0, 0.01f, z * 4), 0, 1.2f);
        // Two rows of 13 fences stand at Z -9 and 13, one unit beyond the range in which Wanderer
        // lets the animals walk.
        for (var x = -6; x <= 6; x++)
        {
            Prop("World/Fence", new Vector3(x * 2, 0, -9), 0, 1.2f);
            Prop("World/Fence", new Vector3(x * 2, 0, 13), 0, 1.2f);
        }
        Prop(ModelRecipes.BarnName(1, 0), new Vector3(-7, 0, 11), 160, 2.2f);
        Prop(ModelRecipes.BarnName(2, 1), new Vector3(7, 0, 11), 200, 2.2f);
        Prop("World/Windmill", new Vector3(10, 0, 6), 210, 2.5f);
        Prop("World/Pond", new Vector3(-8, 0.02f, 2), 0, 2.5f);
        // Indices 0, 3, 6 and 9 are bushes and the other six trees, in a line behind the back
        // fence with a random depth and turn.
        for (var i = 0; i < 10; i++)
            Prop(i % 3 == 0 ? "World/Bush" : "World/Tree", new Vector3(-12 + i * 2.6f, 0, 15 + random.NextSingle() * 2), random.NextSingle() * 360, 1.6f);
        for (var i = 0; i < 4; i++) Prop(i % 2 == 0 ? "World/HayBale" : "World/Rock", new Vector3(-10 + i * 6.5f, 0, -7.5f), i * 40, 1.1f);
    }

    private static void Prop(string recipe, Vector3 at, float yaw, float scale)
    {
        // An unknown recipe name is skipped without an error, so a misspelt one only makes the
        // scene lighter.
        if (ModelLibrary.Get(recipe) is not { } r) return;
        var go = new GameObject(recipe);
        go.transform.position = at;
        // Callers give yaw in degrees, while the quaternion takes radians: 160 becomes about 2.79.
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
        go.transform.localScale = new Vector3(scale);
        go.AddComponent<MeshFilter>().recipe = r;
        go.AddComponent<MeshRenderer>();
    }

    private static void Animal(ModelRecipe recipe, Random random, int index)
    {
        var go = new GameObject($"Animal {index}");
        // X falls between -10 and 10 and Z between -7 and 11, inside the limits of Wanderer, so no
        // animal starts out of bounds.
        go.transform.position = new Vector3(random.NextSingle() * 20 - 10, 0, random.NextSingle() * 18 - 7);
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
        go.AddComponent<MeshFilter>().recipe = recipe;
        go.AddComponent<MeshRenderer>();
        go.AddComponent<Animator>();
        // The index seeds the animal's own random source, so its course does not depend on the
        // others.
        go.AddComponent<Wanderer>().Seed = index;
    }
}
