using Pasture.Engine.Physics;

namespace Pasture.Engine.Rendering;

/// <summary>A low-poly model composed of primitives, keyed by the resource name the game uses.</summary>
public sealed class ModelRecipe(string name, IReadOnlyList<ModelPart> parts)
{
    public string name { get; } = name;
    public IReadOnlyList<ModelPart> parts { get; } = parts;

    /// <summary>What kind of motion the animator applies ("quadruped", "bird", "static").</summary>
    public string rig { get; init; } = "static";

    // The parts the cached bounds were taken from: the list handed in may be changed later, parts themselves cannot.
    private ModelPart[]? _boundsParts;
    private Bounds _bounds;

    internal Bounds LocalBounds()
    {
        if (!SameParts(_boundsParts))
        {
            _bounds = MeshFilter.ComputeLocalBounds(this);
            _boundsParts = [.. parts];
        }
        return _bounds;
    }

    private bool SameParts(ModelPart[]? seen)
    {
        if (seen is null || seen.Length != parts.Count) return false;
        for (var i = 0; i < seen.Length; i++)
            if (!ReferenceEquals(seen[i], parts[i])) return false;
        return true;
    }
}
