/*
 * Blends two colours for a tween runner, passing the colour for each progress value to a callback.
 */
namespace Pasture.Compliance.View;

public struct ColorTween : ITweenValue
{
    public enum ColorTweenMode
    {
        All,
        RGB,
        Alpha,
    }

    public Action<Color>? m_Callback;
    public Color m_StartColor;
    public Color m_TargetColor;
    public ColorTweenMode m_TweenMode;
    public float m_Duration;
    public bool m_IgnoreTimeScale;

    public readonly bool ignoreTimeScale => m_IgnoreTimeScale;
    public readonly float duration => m_Duration;

    public readonly bool ValidTarget() => m_Callback is not null;

    public readonly void TweenValue(float percentage)
    {
        if (!ValidTarget()) return;
        var c = Color.Lerp(m_StartColor, m_TargetColor, percentage);
        // Lerp blends all four channels and the mode then restores some from the start colour: at
        // 0.5, alpha going from 1 to 0 gives 0.5 in Alpha mode but stays 1 in RGB mode.
        if (m_TweenMode == ColorTweenMode.Alpha) c = new Color(m_StartColor.r, m_StartColor.g, m_StartColor.b, c.a);
        else if (m_TweenMode == ColorTweenMode.RGB) c = new Color(c.r, c.g, c.b, m_StartColor.a);
        m_Callback!(c);
    }
}
