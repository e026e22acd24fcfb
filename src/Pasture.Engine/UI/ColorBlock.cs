namespace Pasture.Engine.UI;

/// <summary>Tints of a selectable's target graphic per state; pressed is one shade darker than normal.</summary>
public readonly record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color selectedColor, Color disabledColor, float colorMultiplier = 1f, float fadeDuration = 0.1f)
{
    public static readonly ColorBlock defaultColorBlock = new(
        Color.white,
        Color.FromRgb(245, 245, 245),
        Color.FromRgb(200, 200, 200),
        Color.FromRgb(245, 245, 245),
        Color.FromRgb(200, 200, 200, 128));
}
