namespace Pasture.Engine.UI;

public enum ScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}

public enum ScreenMatchMode
{
    MatchWidthOrHeight,

    /// <summary>The canvas is never smaller than the reference: it grows along the longer side.</summary>
    Expand,

    /// <summary>The canvas is never larger than the reference.</summary>
    Shrink,
}

/// <summary>Picks the canvas scale from the screen size so layouts made for one size fit every window.</summary>
public class CanvasScaler : Behaviour
{
    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution { get; set; } = new(720, 1280);
    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>0 = match the width, 1 = match the height (only for <see cref="ScreenMatchMode.MatchWidthOrHeight"/>).</summary>
    public float matchWidthOrHeight { get; set; }

    /// <summary>Scale of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get; set; } = 1f;

    internal float ScaleFor(Vector2 screen)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor;
        var rx = screen.X / referenceResolution.X;
        var ry = screen.Y / referenceResolution.Y;
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(rx, ry),
            ScreenMatchMode.Shrink => MathF.Max(rx, ry),
            // Interpolated in log space so halfway between a 2x and a 0.5x fit gives 1.
            _ => MathF.Pow(2, Mathf.LerpUnclamped(MathF.Log2(rx), MathF.Log2(ry), Mathf.Clamp01(matchWidthOrHeight))),
        };
    }
}
