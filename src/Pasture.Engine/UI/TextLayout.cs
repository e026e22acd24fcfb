namespace Pasture.Engine.UI;

/// <summary>
/// Line breaking shared by layout, best fit and the desktop's drawing: words wrap for Latin text, ideographs
/// wrap between any two characters, "\n" always breaks, and closing punctuation never starts a line.
/// </summary>
public static class TextLayout
{
    private static ITextMeasurer _measurer = ApproximateTextMeasurer.Instance;

    /// <summary>The metrics every text uses; the desktop installs its font-backed one.</summary>
    public static ITextMeasurer measurer
    {
        get => _measurer;
        set => _measurer = value ?? ApproximateTextMeasurer.Instance;
    }

    /// <summary>Full-width scripts: CJK ideographs, kana, Hangul and full-width forms.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u11FF'
            or >= '\u2E80' and <= '\u9FFF'
            or >= '\uAC00' and <= '\uD7AF'
            or >= '\uF900' and <= '\uFAFF'
            or >= '\uFE30' and <= '\uFE4F'
            or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6';

    private static bool NoBreakBefore(char c) =>
        c is '，' or '。' or '、' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '】' or '〉' or '》'
            or '”' or '’' or '…' or 'ー' or '～' or '・' or 'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ'
            or 'ッ' or 'ャ' or 'ュ' or 'ョ' or ',' or '.' or '!' or '?' or ':' or ';' or ')' or '%';

    private static bool NoBreakAfter(char c) => c is '（' or '「' or '『' or '【' or '〈' or '《' or '“' or '‘' or '(';

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    public static float Advance(char c, float fontSize, FontStyle style) => _measurer.GetAdvance(c, fontSize, style);

    public static float LineHeight(float fontSize) => _measurer.GetLineHeight(fontSize);

    /// <summary>Width of <c>text[start..start+length]</c> on one line.</summary>
    public static float MeasureWidth(string text, int start, int length, float fontSize, FontStyle style = FontStyle.Normal)
    {
        ArgumentNullException.ThrowIfNull(text);
        var w = 0f;
        for (var i = start; i < start + length; i++) w += _measurer.GetAdvance(text[i], fontSize, style);
        return w;
    }

    /// <summary>
    /// Breaks <paramref name="text"/> into <paramref name="lines"/> (cleared first). A <paramref name="maxWidth"/>
    /// of infinity (or <paramref name="wrap"/> false) breaks only at "\n". Trailing spaces do not count in a line's width.
    /// </summary>
    public static void BreakLines(string text, float fontSize, FontStyle style, float maxWidth, bool wrap, List<TextLine> lines)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        wrap &= !float.IsPositiveInfinity(maxWidth);
        var lineStart = 0;
        var width = 0f;
        // The last place the line may end, and where the next line would then begin.
        var candidateEnd = -1;
        var candidateNext = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                Emit(text, lineStart, i, fontSize, style, lines);
                lineStart = i + 1;
                width = 0f;
                candidateEnd = candidateNext = -1;
                continue;
            }
            var adv = _measurer.GetAdvance(c, fontSize, style);
            if (IsSpace(c))
            {
                if (candidateNext != i) candidateEnd = i;
                candidateNext = i + 1;
                width += adv;
                continue;
            }
            if (i > lineStart && candidateNext != i && IsWide(c) && !NoBreakBefore(c) && !NoBreakAfter(text[i - 1]))
            {
                candidateEnd = candidateNext = i;
            }
            else if (i > lineStart && candidateNext != i && IsWide(text[i - 1]) && !NoBreakBefore(c) && !NoBreakAfter(text[i - 1]))
            {
                candidateEnd = candidateNext = i;
            }
            if (wrap && i > lineStart && width + adv > maxWidth + 1e-3f)
            {
                if (candidateNext > lineStart)
                {
                    Emit(text, lineStart, candidateEnd, fontSize, style, lines);
                    lineStart = candidateNext;
                    width = MeasureWidth(text, lineStart, i - lineStart, fontSize, style);
                }
                else
                {
                    Emit(text, lineStart, i, fontSize, style, lines);
                    lineStart = i;
                    width = 0f;
                }
                candidateEnd = candidateNext = -1;
            }
            width += adv;
        }
        Emit(text, lineStart, text.Length, fontSize, style, lines);
    }

    private static void Emit(string text, int start, int end, float fontSize, FontStyle style, List<TextLine> lines)
    {
        var trimmed = end;
        while (trimmed > start && (IsSpace(text[trimmed - 1]) || text[trimmed - 1] == '\r')) trimmed--;
        lines.Add(new TextLine(start, end - start, MeasureWidth(text, start, trimmed - start, fontSize, style)));
    }

    /// <summary>Height of <paramref name="lineCount"/> lines.</summary>
    public static float BlockHeight(int lineCount, float fontSize, float lineSpacing) =>
        lineCount <= 0 ? 0f : LineHeight(fontSize) * (1 + (lineCount - 1) * lineSpacing);

    /// <summary>
    /// The largest size from <paramref name="maxSize"/> down to <paramref name="minSize"/> at which the text fits
    /// <paramref name="box"/>; <paramref name="lines"/> holds the lines at that size.
    /// </summary>
    public static int FitSize(string text, int maxSize, int minSize, FontStyle style, float lineSpacing, bool wrap, Rect box, List<TextLine> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        minSize = Math.Max(1, Math.Min(minSize, maxSize));
        for (var size = maxSize; size >= minSize; size--)
        {
            BreakLines(text, size, style, box.width, wrap, lines);
            if (BlockHeight(lines.Count, size, lineSpacing) <= box.height + 1e-3f && WidestLine(lines) <= box.width + 1e-3f) return size;
        }
        BreakLines(text, minSize, style, box.width, wrap, lines);
        return minSize;
    }

    public static float WidestLine(List<TextLine> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var w = 0f;
        foreach (var l in lines) w = MathF.Max(w, l.width);
        return w;
    }

    [StaticReset]
    internal static void Reset() => _measurer = ApproximateTextMeasurer.Instance;
}
