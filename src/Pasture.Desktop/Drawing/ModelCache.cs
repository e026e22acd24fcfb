using Pasture.Engine.Rendering;

namespace Pasture.Desktop.Drawing;

/// <summary>Each recipe is merged into its mesh once per level of detail, on first use.</summary>
internal sealed class ModelCache
{
    private readonly Dictionary<ModelRecipe, ModelMesh?[]> _meshes = new(ReferenceEqualityComparer.Instance);

    public ModelMesh Get(ModelRecipe recipe, int level = 0)
    {
        if (!_meshes.TryGetValue(recipe, out var levels)) _meshes[recipe] = levels = new ModelMesh?[Primitives.LevelCount];
        level = Math.Clamp(level, 0, levels.Length - 1);
        return levels[level] ??= ModelMesh.Build(recipe, level);
    }
}
