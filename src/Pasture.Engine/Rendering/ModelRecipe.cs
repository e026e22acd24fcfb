namespace Pasture.Engine.Rendering;

/// <summary>A low-poly model composed of primitives, keyed by the resource name the game uses.</summary>
public sealed class ModelRecipe(string name, IReadOnlyList<ModelPart> parts)
{
    public string name { get; } = name;
    public IReadOnlyList<ModelPart> parts { get; } = parts;

    /// <summary>What kind of motion the animator applies ("quadruped", "bird", "static").</summary>
    public string rig { get; init; } = "static";
}
