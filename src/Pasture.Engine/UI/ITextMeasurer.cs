namespace Pasture.Engine.UI;

/// <summary>Glyph metrics in canvas units. The desktop provides one from its real fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after <paramref name="c"/> at <paramref name="fontSize"/>.</summary>
    float GetAdvance(char c, float fontSize, FontStyle style);

    /// <summary>Distance between the baselines of two lines at <paramref name="fontSize"/>.</summary>
    float GetLineHeight(float fontSize);
}
