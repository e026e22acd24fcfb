namespace Pasture.Content.Models;

/// <summary>Collects the parts of one model and refuses a second part with a name already used.</summary>
internal sealed class ModelBuilder(string name, string rig)
{
    private readonly List<ModelPart> _parts = [];
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public ModelBuilder Add(string part, PrimitiveShape shape, Vector3 position, Vector3 size, Color color, string? parent = null, Vector3 rotation = default)
    {
        if (!_names.Add(part)) throw new InvalidOperationException($"model '{name}' already has a part '{part}'");
        if (parent is not null && !_names.Contains(parent)) throw new InvalidOperationException($"model '{name}': part '{part}' names a missing parent '{parent}'");
        _parts.Add(new ModelPart(part, shape, position, size, color, rotation, parent));
        return this;
    }

    /// <summary>The same part mirrored to both sides: names end in "_l" (at -x) and "_r" (at +x).</summary>
    public ModelBuilder Pair(string part, PrimitiveShape shape, Vector3 position, Vector3 size, Color color, string? parent = null, Vector3 rotation = default)
    {
        Add(part + "_l", shape, position with { X = -MathF.Abs(position.X) }, size, color, parent, rotation with { Y = -rotation.Y, Z = -rotation.Z });
        return Add(part + "_r", shape, position with { X = MathF.Abs(position.X) }, size, color, parent, rotation);
    }

    public bool Has(string part) => _names.Contains(part);

    public ModelRecipe Build() => new(name, [.. _parts]) { rig = rig };
}
