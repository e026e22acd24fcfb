using Pasture.Engine.UI;

namespace Pasture.Desktop.Text;

/// <summary>The engine's line breaking measured with the fonts the window really draws with.</summary>
internal sealed class FontMetrics(TextRenderer text) : ITextMeasurer
{
    public float GetAdvance(char c, float fontSize, FontStyle style)
    {
        if (char.IsLowSurrogate(c) || c == '\r') return 0f;
        // The pair's advance is counted once, on its first half; a lone half gets an ideograph's width.
        if (char.IsHighSurrogate(c)) return fontSize;
        return text.AdvanceOf(c, fontSize);
    }

    public float GetLineHeight(float fontSize) => text.LineHeight(fontSize);
}
