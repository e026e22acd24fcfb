namespace Pasture.Engine.Rendering;

/// <summary>Puts a model recipe on an object: a mesh filter with the recipe and a renderer with a material of its own.</summary>
public static class Model
{
    public static Renderer Attach(GameObject target, string recipeName, bool skinned = false, Material? material = null)
    {
        var recipe = ModelLibrary.Get(recipeName);
        if (recipe is null) Log.Warning($"Model: no recipe named '{recipeName}'");
        return Attach(target, recipe, skinned, material);
    }

    public static Renderer Attach(GameObject target, ModelRecipe? recipe, bool skinned = false, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var filter = target.GetComponent<MeshFilter>() ?? target.AddComponent<MeshFilter>();
        filter.recipe = recipe;
        Renderer renderer = skinned
            ? target.GetComponent<SkinnedMeshRenderer>() ?? target.AddComponent<SkinnedMeshRenderer>()
            : target.GetComponent<MeshRenderer>() ?? target.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material ?? new Material();
        return renderer;
    }
}
