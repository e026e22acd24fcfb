namespace Pasture.Engine.UI;

public enum ImageType
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Draws a sprite (or a plain colour) in its rectangle, optionally sliced or partly filled.</summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }

    /// <summary>Alias kept for code that swaps sprites through the override slot.</summary>
    public Sprite? overrideSprite
    {
        get => sprite;
        set => sprite = value;
    }

    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 = start from the left/bottom/top, 1 = from the right/top/... as the fill method defines.</summary>
    public int fillOrigin { get; set; }

    public bool fillClockwise { get; set; } = true;
    public bool fillCenter { get; set; } = true;
    public bool preserveAspect { get; set; }

    /// <summary>
    /// A round hole cut out of this image, the ellipse inside the given rectangle: nothing is drawn there and
    /// the pointer goes through it.
    /// </summary>
    public RectTransform? hole { get; set; }

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The sprite's size in canvas units (its pixels at 100 pixels per unit count one unit each).</summary>
    public Vector2 nativeSize => sprite is null ? Vector2.Zero : sprite.rect.size * (100f / sprite.pixelsPerUnit);

    public void SetNativeSize()
    {
        if (sprite is null) return;
        var rt = rectTransform;
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, nativeSize.X);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, nativeSize.Y);
    }
}
