using Pasture.Engine.Rendering;

namespace Pasture.Desktop.Drawing;

/// <summary>Each recipe is merged into its mesh once, on first use.</summary>
internal sealed class ModelCache
{
    private readonly Dictionary<ModelRecipe, ModelMesh> _meshes = new(ReferenceEqualityComparer.Instance);

    public ModelMesh Get(ModelRecipe recipe)
    {
        if (!_meshes.TryGetValue(recipe, out var mesh)) _meshes[recipe] = mesh = ModelMesh.Build(recipe);
        return mesh;
    }
}
