namespace Pasture.Engine.Rendering;

/// <summary>
/// One primitive of a model recipe, placed relative to its parent part (or the model root). Parts are named so
/// the animator can move legs, heads and tails.
/// </summary>
public sealed record ModelPart(
    string Name,
    PrimitiveShape Shape,
    Vector3 Position,
    Vector3 Size,
    Color Color,
    Vector3 RotationEuler = default,
    string? Parent = null);
