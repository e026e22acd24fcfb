using Pasture.Engine.Rendering;

namespace Pasture.Engine.UI;

/// <summary>Draws a whole texture (a downloaded image, a capture) in its rectangle.</summary>
public class RawImage : Graphic
{
    public Texture2D? texture { get; set; }

    /// <summary>Normalised region of the texture to show.</summary>
    public Rect uvRect { get; set; } = new(0, 0, 1, 1);

    public void SetNativeSize()
    {
        if (texture is null) return;
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, texture.width * uvRect.width);
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, texture.height * uvRect.height);
    }
}
