namespace Pasture.Engine.Rendering;

/// <summary>Draws the recipe of the object's <see cref="MeshFilter"/> as a rigid model.</summary>
public sealed class MeshRenderer : Renderer
{
}
