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
    private readonly List<TextLine> _lines = [];
    private string? _laidText;
    private Rect _laidBox;
    private int _laidKey;
    private int _resolvedSize;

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

    /// <summary>Width of the widest line at <see cref="fontSize"/> without wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            var lines = new List<TextLine>();
            TextLayout.BreakLines(_text, fontSize, fontStyle, float.PositiveInfinity, false, lines);
            return TextLayout.WidestLine(lines);
        }
    }

    /// <summary>Height of the text wrapped to the current width at <see cref="fontSize"/>.</summary>
    public float preferredHeight => PreferredHeightFor(rectTransform.rect.width);

    internal float PreferredHeightFor(float width)
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines(_text, fontSize, fontStyle, wrap ? width : float.PositiveInfinity, wrap, lines);
        return TextLayout.BlockHeight(lines.Count, fontSize, lineSpacing);
    }

    /// <summary>The size actually drawn (smaller than <see cref="fontSize"/> when best fit shrank it).</summary>
    public int resolvedFontSize
    {
        get
        {
            EnsureLayout(rectTransform.rect);
            return _resolvedSize;
        }
    }

    /// <summary>The lines as drawn in the current rectangle.</summary>
    public IReadOnlyList<TextLine> lines
    {
        get
        {
            EnsureLayout(rectTransform.rect);
            return _lines;
        }
    }

    internal List<TextLine> LinesFor(Rect box)
    {
        EnsureLayout(box);
        return _lines;
    }

    internal int ResolvedSizeFor(Rect box)
    {
        EnsureLayout(box);
        return _resolvedSize;
    }

    /// <summary>Lays the text out again only when something that changes the lines changed.</summary>
    private void EnsureLayout(Rect box)
    {
        var key = HashCode.Combine(fontSize, fontStyle, wrap, bestFit, minFontSize, lineSpacing, TextLayout.measurer);
        if (ReferenceEquals(_laidText, _text) && key == _laidKey && box.size == _laidBox.size) return;
        _laidText = _text;
        _laidKey = key;
        _laidBox = box;
        if (bestFit)
        {
            _resolvedSize = TextLayout.FitSize(_text, fontSize, minFontSize, fontStyle, lineSpacing, wrap, box, _lines);
        }
        else
        {
            _resolvedSize = fontSize;
            TextLayout.BreakLines(_text, fontSize, fontStyle, wrap ? box.width : float.PositiveInfinity, wrap, _lines);
        }
    }

    /// <summary>
    /// Where line <paramref name="index"/> starts, in the text's local units: x of its left end and y of its top,
    /// following the alignment. The desktop draws each line there.
    /// </summary>
    public System.Numerics.Vector2 GetLineOrigin(int index)
    {
        var box = rectTransform.rect;
        EnsureLayout(box);
        return LineOrigin(index, box);
    }

    internal System.Numerics.Vector2 LineOrigin(int index, Rect box)
    {
        var size = _resolvedSize;
        var lineHeight = TextLayout.LineHeight(size);
        var block = TextLayout.BlockHeight(_lines.Count, size, lineSpacing);
        var a = (int)alignment;
        var col = a % 3;
        var row = a / 3;
        var top = row switch
        {
            0 => box.yMax,
            1 => box.center.Y + block / 2,
            _ => box.yMin + block,
        };
        var w = index >= 0 && index < _lines.Count ? _lines[index].width : 0f;
        var x = col switch
        {
            0 => box.xMin,
            1 => box.center.X - w / 2,
            _ => box.xMax - w,
        };
        return new System.Numerics.Vector2(x, top - index * lineHeight * lineSpacing);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _laidText = null;
    }
}
