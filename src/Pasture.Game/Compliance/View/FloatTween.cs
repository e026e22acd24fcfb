/*
 * A number transition for TweenRunner: each step passes the linear blend to the callback, so from
 * 1 to 0 at progress 0.25 it reports 0.75.
 */
namespace Pasture.Compliance.View;

public struct FloatTween : ITweenValue
{
    public Action<float>? m_Callback;
    public float m_StartValue;
    public float m_TargetValue;
    public float m_Duration;
    public bool m_IgnoreTimeScale;

    public readonly bool ignoreTimeScale => m_IgnoreTimeScale;
    public readonly float duration => m_Duration;

    public readonly bool ValidTarget() => m_Callback is not null;

    public readonly void TweenValue(float percentage)
    {
        if (!ValidTarget()) return;
        m_Callback!(m_StartValue + (m_TargetValue - m_StartValue) * percentage);
    }
}
