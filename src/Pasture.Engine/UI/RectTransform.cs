using System.Numerics;
using Pasture.Engine.Core;

namespace Pasture.Engine.UI;

/// <summary>
/// A transform placed inside its parent rectangle by anchors (fractions of the parent), a pivot and an
/// anchored position. Units are canvas units; y grows upward.
/// </summary>
public class RectTransform : Transform
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }

    /// <summary>Size relative to the anchor rectangle (equals the size when both anchors meet).</summary>
    public Vector2 sizeDelta { get; set; } = new(100, 100);

    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = this.offsetMax;
            sizeDelta = offsetMax - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = this.offsetMin;
            sizeDelta = value - offsetMin;
            anchoredPosition = offsetMin + sizeDelta * pivot;
        }
    }

    /// <summary>Puts the anchors at the parent's corners and the edges at the given insets: the "stretch" preset.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
    }

    internal void CopyRectFrom(RectTransform other)
    {
        CopyLocalFrom(other);
        anchorMin = other.anchorMin;
        anchorMax = other.anchorMax;
        pivot = other.pivot;
        anchoredPosition = other.anchoredPosition;
        sizeDelta = other.sizeDelta;
    }
}
