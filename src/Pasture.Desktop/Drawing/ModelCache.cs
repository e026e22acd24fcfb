using Pasture.Engine.Rendering;

namespace Pasture.Desktop.Drawing;

/// <summary>
/// Each recipe is merged into its mesh once per level of detail, on first use: a whole one for see-through
/// drawing, and an opaque one without the buried triangles.
/// </summary>
internal sealed class ModelCache
{
    private readonly Dictionary<ModelRecipe, ModelMesh?[]> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ModelRecipe, (Vector3, Vector3)> _bounds = new(ReferenceEqualityComparer.Instance);

    /// <summary>The model's bounds at its finest, without merging any level.</summary>
    public (Vector3 Min, Vector3 Max) Bounds(ModelRecipe recipe)
    {
        if (!_bounds.TryGetValue(recipe, out var bounds)) _bounds[recipe] = bounds = ModelMesh.Bounds(recipe);
        return bounds;
    }

    public ModelMesh Get(ModelRecipe recipe, int level = 0, bool opaque = false)
    {
        if (!_meshes.TryGetValue(recipe, out var levels)) _meshes[recipe] = levels = new ModelMesh?[ModelMesh.Levels * 2];
        level = Math.Clamp(level, 0, ModelMesh.Levels - 1);
        var slot = level * 2 + (opaque ? 1 : 0);
        return levels[slot] ??= ModelMesh.Build(recipe, level, opaque);
    }
}
