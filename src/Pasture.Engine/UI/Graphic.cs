using Pasture.Engine.Core;

namespace Pasture.Engine.UI;

/// <summary>Something the user-interface pass draws: an image, a raw image or a text.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => (RectTransform)transform;
}
