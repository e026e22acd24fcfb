namespace Pasture.Engine.Rendering;

/// <summary>Draws the recipe of the object's <see cref="MeshFilter"/> with its parts posed by the object's animator or animation.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
}
