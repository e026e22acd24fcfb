namespace Pasture.Engine.UI;

/// <summary>
/// One graphic to draw this frame, fully resolved: screen pixels with the origin at the bottom left, y up.
/// </summary>
public struct UIDrawItem
{
    public Graphic graphic;
    public Canvas canvas;
    public int sortingOrder;

    /// <summary>Local rectangle of the graphic (canvas units, relative to its pivot).</summary>
    public Rect localRect;

    /// <summary>Local to screen transform (includes canvas scale, rotation and scale of every parent).</summary>
    public Matrix4x4 matrix;

    /// <summary>Screen point of the rectangle's centre, its size in pixels and its rotation (degrees, counter-clockwise).</summary>
    public Vector2 center;
    public Vector2 size;
    public float rotation;

    /// <summary>Axis-aligned screen bounds of the rotated rectangle.</summary>
    public Rect screenRect;

    /// <summary>Colour with tint, fade and every canvas-group alpha above it applied.</summary>
    public Color color;

    /// <summary>Product of canvas-group alphas alone (for a text's outline colour).</summary>
    public float groupAlpha;

    /// <summary>Screen rectangle to clip to, when <see cref="clipped"/>.</summary>
    public Rect clipRect;
    public bool clipped;

    /// <summary>Screen pixels per canvas unit along x and y (font sizes and sliced borders scale by these).</summary>
    public Vector2 scale;

    /// <summary>Screen rectangle holding the round hole cut out of the graphic (drawn around, hit through), when <see cref="holed"/>.</summary>
    public Rect holeRect;
    public bool holed;

    internal bool blocksRaycasts;
    internal bool interactable;
    internal bool drawn;
}
