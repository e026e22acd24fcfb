namespace Pasture.Engine.UI;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum FontStyle
{
    Normal,
    Bold,
}

/// <summary>A text drawn in its rectangle with wrapping and alignment.</summary>
public class Text : Graphic
{
    private string _text = "";

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public int fontSize { get; set; } = 26;
    public FontStyle fontStyle { get; set; } = FontStyle.Normal;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool wrap { get; set; } = true;

    /// <summary>Shrinks the size (down to <see cref="minFontSize"/>) until the text fits.</summary>
    public bool bestFit { get; set; }

    public int minFontSize { get; set; } = 10;
    public float lineSpacing { get; set; } = 1f;

    /// <summary>A dark outline around the glyphs so the text reads over the world.</summary>
    public Core.Color? outlineColor { get; set; }

    public float outlineWidth { get; set; } = 2f;
}
