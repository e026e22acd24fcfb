namespace Pasture.Engine.UI;

/// <summary>Font-free metrics for headless runs: narrow Latin, square ideographs, lines 1.2 sizes apart.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float GetAdvance(char c, float fontSize, FontStyle style)
    {
        if (char.IsLowSurrogate(c) || c == '\r') return 0f;
        if (TextLayout.IsWide(c) || char.IsHighSurrogate(c)) return fontSize;
        return fontSize * (style == FontStyle.Bold ? 0.6f : 0.55f);
    }

    public float GetLineHeight(float fontSize) => fontSize * 1.2f;
}
