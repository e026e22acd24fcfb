using Pasture.Engine.UI;

namespace Pasture.Engine.Rendering.Art;

/// <summary>How to paint one atlas entry: its pixel size, nine-slice border and the painting itself.</summary>
public sealed record SpriteRecipe(string Name, int Width, int Height, Action<PixelCanvas> Paint, Vector4Border Border = default);
