namespace Pasture.Compliance.View;

/// <summary>A value the kit's tween runner can drive.</summary>
public interface ITweenValue
{
    void TweenValue(float percentage);
    bool ignoreTimeScale { get; }
    float duration { get; }
    bool ValidTarget();
}
