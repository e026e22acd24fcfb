/*
 * Registers builder functions under resource paths, so that animals, the probe and the sparkle are
 * put together in code. Register has to run before one of these paths is loaded. Animal builds a
 * wandering animal and Sheep a running one steered by a navigation agent; both hang the model on a
 * child object and take their animator rules from the cache behind Controller.
 */
using Pasture.Engine.Navigation;
using Pasture.Engine.Physics;
using Pasture.World.Tap;

namespace Pasture.World.Animals;

/// <summary>
/// The templates the world creates at run time: the running sheep, the free and farm animals, the farm-position
/// probe and the sparkle of a new animal.
/// </summary>
public static class AnimalPrefabs
{
    public const string CheckSpherePath = "Prefab/CheckSphere";
    public const string SpawnEffectPath = "Pivot_01";
    public const string SheepPath = "animals/Low_Sheep_v01";

    public static readonly Color Gold = Color.FromRgb(255, 200, 40);

    public static void Register()
    {
        Resources.RegisterPrefab(SheepPath, Sheep);
        foreach (var name in Config.FREE_ANIMAL_MODEL_NAME) Animal(ModelRecipes.FreeAnimalFolder + name);
        var farm = Config.FARM_ANIMAL_MODEL_NAME.Concat(Config.SUB_1_FARM_ANIMAL_MODEL_NAME).Concat(Config.SUB_2_FARM_ANIMAL_MODEL_NAME);
        // The three farm lists may name the same model, and Distinct keeps each path to one
        // registration.
        foreach (var name in farm.Distinct(StringComparer.Ordinal)) Animal(ModelRecipes.FarmAnimalFolder + name);
        Resources.RegisterPrefab(CheckSpherePath, () =>
        {
            var probe = new GameObject("CheckSphere");
            var sphere = probe.AddComponent<SphereCollider>();
            // A trigger reports overlaps without pushing anything away.
            sphere.isTrigger = true;
            sphere.radius = 1f;
            probe.AddComponent<CheckSphere>();
            return probe;
        });
        Resources.RegisterPrefab(SpawnEffectPath, () =>
        {
            var fx = new GameObject(SpawnEffectPath);
            var particles = fx.AddComponent<ParticleEffect>();
            particles.kind = "sparkle";
            particles.duration = 1.5f;
            particles.size = 2.5f;
            particles.color = Gold;
            return fx;
        });
    }

    private static void Animal(string path) => Resources.RegisterPrefab(path, () =>
    {
        var recipe = ModelLibrary.Get(path);
        // Keeps what follows the first slash: "animals/Low_Sheep_v01" would give "Low_Sheep_v01".
        // With no slash IndexOf returns -1, so the slice starts at 0 and the whole path is the
        // name.
        var root = new GameObject(path[(path.IndexOf('/') + 1)..]);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller(path);
        var height = HeightOf(recipe);
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(0.8f, height, 1.2f);
        // Raised by half the height so that the box stands on the ground: a height of 2 puts the
        // centre at 1 and the box from 0 to 2.
        box.center = new Vector3(0, height / 2, 0);
        // Kinematic, because scripts move the animal and physics forces must not.
        root.AddComponent<Rigidbody>().isKinematic = true;
        // Starts disabled, so a newly built animal does not wander until the component is enabled;
        // its own _updateFlg must be set as well.
        root.AddComponent<AnimalAI_lite>().enabled = false;
        var body = new GameObject("Body", root.transform);
        Model.Attach(body, recipe, skinned: true);
        var sphere = new GameObject("Sphere", root.transform);
        // The marker point, 0.6 above the top of the model.
        sphere.transform.localPosition = new Vector3(0, height + 0.6f, 0);
        return root;
    });

    private static GameObject Sheep()
    {
        var root = new GameObject("Low_Sheep_v01");
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller(SheepPath);
        animator.SetBool("IsRun", true);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = 6f;
        agent.angularSpeed = 360f;
        var sheep = root.AddComponent<TapSheep>();
        sheep._goldMat = GoldFleece;
        var body = new GameObject("Sheep", root.transform);
        Model.Attach(body, SheepPath, skinned: true);
        // The collider sits on the body child, not on the root that carries TapSheep, so a hit on
        // it reports the child.
        var box = body.AddComponent<BoxCollider>();
        box.size = new Vector3(0.8f, 1f, 1.2f);
        box.center = new Vector3(0, 0.5f, 0);
        return root;
    }

    // Shared by every golden sheep, as a material asset would be; nothing changes it.
    private static readonly Material GoldFleece = new("Standard", Gold) { name = "Gold" };

    /// <summary>
    /// Each name must start with "Is", since Controller cuts off the first two characters:
    /// "IsHappy" is paired with "happy".
    /// </summary>
    private static readonly string[] Flags = ["IsHappy", "IsRun", "IsSleep", "IsEat", "IsSit", "IsWalk", "IsIdle"];

    // A controller only describes the rules, so every animal of a kind shares one: a sheep is built for every tap.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, AnimatorController> Controllers = new(StringComparer.Ordinal);

    /// <summary>
    /// Looks the controller up by its full path and builds it on first use. Under a race the
    /// factory may run twice, but all callers receive the one that was stored.
    /// </summary>
    private static AnimatorController Controller(string name) => Controllers.GetOrAdd(name, static name =>
    {
        var c = new AnimatorController(name);
        foreach (var flag in Flags) c.Bool(flag, flag[2..].ToLowerInvariant());
        return c;
    });

    /// <summary>Top of the model's root-level parts, so the marker floats just above the head.</summary>
    private static float HeightOf(ModelRecipe? recipe)
    {
        if (recipe is null) return 1f;
        // A root part centred at 0.5 with a height of 1 reaches 1. The highest such part wins, and
        // a model without root parts counts as 1.
        var top = recipe.parts.Where(p => p.Parent is null).Select(p => p.Position.Y + p.Size.Y / 2).DefaultIfEmpty(1f).Max();
        // Keeps the collider and marker usable for very flat or very tall models: a top of 0.2
        // becomes 0.4, and 6 becomes 4.
        return Math.Clamp(top, 0.4f, 4f);
    }
}
