/*
 * Steps a tween value to 1 over its duration through a coroutine on the container passed to Init,
 * which must be called before StartTween; m_Tween remembers the routine so that a new start
 * replaces it.
 */
using System.Collections;

namespace Pasture.Compliance.View;

/// <summary>Runs one tween at a time as a per-frame routine on a host component.</summary>
public sealed class TweenRunner<T> where T : struct, ITweenValue
{
    private Behaviour? m_CoroutineContainer;
    private IEnumerator? m_Tween;

    public void Init(Behaviour coroutineContainer) => m_CoroutineContainer = coroutineContainer;

    public void StartTween(T info, Action? onComplete = null)
    {
        if (m_CoroutineContainer == null)
        {
            Log.Warning("Coroutine container not configured... did you forget to call Init?");
            return;
        }
        StopTween();
        if (!m_CoroutineContainer!.gameObject.activeInHierarchy)
        {
            // Nothing can run frames on an inactive object, so the tween jumps to its end and
            // completes within this call.
            info.TweenValue(1f);
            onComplete?.Invoke();
            return;
        }
        m_Tween = Start(info, onComplete);
        m_CoroutineContainer.StartCoroutine(m_Tween);
    }

    public void StopTween()
    {
        if (m_Tween is null) return;
        if (m_CoroutineContainer != null) m_CoroutineContainer.StopCoroutine(m_Tween);
        m_Tween = null;
    }

    private static IEnumerator Start(T info, Action? onComplete)
    {
        if (!info.ValidTarget()) yield break;
        var elapsed = 0f;
        // A duration of 0 skips the loop, and so the division, and lands on the final value.
        while (elapsed < info.duration)
        {
            elapsed += info.ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
            info.TweenValue(Math.Min(1f, elapsed / info.duration));
            yield return null;
        }
        info.TweenValue(1f);
        onComplete?.Invoke();
    }
}
