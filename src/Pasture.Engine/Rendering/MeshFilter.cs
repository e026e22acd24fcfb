/*
 * Names the recipe to draw and works out a box around its parts. LocalBounds goes through the
 * recipe, which caches the box and calls ComputeLocalBounds again only when its list of parts has
 * changed.
 */
using Pasture.Engine.Physics;

namespace Pasture.Engine.Rendering;

/// <summary>Which model recipe the object's renderer draws.</summary>
public sealed class MeshFilter : Component
{
    public ModelRecipe? recipe { get; set; }

    /// <summary>A box around the recipe's parts in the object's own space (part rotations ignored, sizes taken whole).</summary>
    internal static Bounds LocalBounds(ModelRecipe recipe) => recipe.LocalBounds();

    internal static Bounds ComputeLocalBounds(ModelRecipe recipe)
    {
        // With no parts the loop below would leave min and max infinite.
        if (recipe.parts.Count == 0) return new Bounds(default, new Vector3(0.5f));
        var byName = new Dictionary<string, ModelPart>(StringComparer.Ordinal);
        // When parts share a name, the first one serves as the parent.
        foreach (var p in recipe.parts) byName.TryAdd(p.Name, p);
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var p in recipe.parts)
        {
            var at = p.Position;
            var parent = p.Parent;
            // Adds up the offsets of the parents; an unknown name ends the walk, and the limit of
            // 32 stops parents that form a loop.
            for (var depth = 0; parent is not null && depth < 32 && byName.TryGetValue(parent, out var up); depth++)
            {
                at += up.Position;
                parent = up.Parent;
            }
            var half = Vector3.Abs(p.Size) * 0.5f;
            // Half the diagonal reaches every corner however the part itself is turned: size (1,
            // 2, 2) gives 1.5.
            var r = new Vector3(half.Length());
            min = Vector3.Min(min, at - r);
            max = Vector3.Max(max, at + r);
        }
        return Bounds.MinMax(min, max);
    }
}
