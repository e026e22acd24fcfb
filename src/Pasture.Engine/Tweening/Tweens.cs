/*
 * Creates tweens, hands them to TweenRunner, and searches the runner's list to stop or count them.
 * The To overloads differ only in value type and matching interpolation, and all go through Start.
 * Ended tweens stay listed until the runner's next sweep, and a parented one can be listed too, so
 * the searches test both isActive and Parent.
 */
namespace Pasture.Engine.Tweening;

/// <summary>Creating and stopping tweens.</summary>
public static class Tweens
{
    /// <summary>
    /// Progress is left unclamped so back curves can overshoot: from 10 to 20, t = 1.1 gives 21.
    /// </summary>
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) => Color.LerpUnclamped(a, b, t);
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> LerpRotation = static (a, b, t) => Quaternion.Slerp(a, b, t);

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) => Start(new Tweener<float>(getter, setter, end, duration, LerpFloat));
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Start(new Tweener<Vector2>(getter, setter, end, duration, LerpVector2));
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Start(new Tweener<Vector3>(getter, setter, end, duration, LerpVector3));
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) => Start(new Tweener<Color>(getter, setter, end, duration, LerpColor));
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) => Start(new Tweener<Quaternion>(getter, setter, end, duration, LerpRotation));

    /// <summary>An empty sequence to fill with Append, Join, intervals and callbacks.</summary>
    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/>.</summary>
    public static Tween DelayedCall(float seconds, Action action, bool ignoreTimeScale = false) =>
        Sequence().AppendInterval(seconds).AppendCallback(action).SetIgnoreTimeScale(ignoreTimeScale);

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var n = 0;
        // Iterates over a copy, because callbacks run by Kill may create tweens and so change the
        // list. Those new tweens are not in the copy and survive this call.
        foreach (var t in TweenRunner.Active.ToArray())
        {
            // Activity is tested when each tween is reached, since an earlier callback may have
            // ended it; such a tween is not counted. Equals compares by value where the type
            // defines it, so an equal string used as target matches.
            if (!t.isActive || t.Parent is not null || !Equals(t.target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public static void KillAll(bool complete = false)
    {
        // Copied for the same reason as in Kill.
        foreach (var t in TweenRunner.Active.ToArray())
            if (t.isActive && t.Parent is null) t.Kill(complete);
    }

    public static bool IsTweening(object target)
    {
        foreach (var t in TweenRunner.Active)
            if (t.isActive && t.Parent is null && Equals(t.target, target)) return true;
        return false;
    }

    /// <summary>Top-level tweens still running.</summary>
    public static int activeCount
    {
        get
        {
            var n = 0;
            // Paused tweens count as well, because pausing leaves isActive true.
            foreach (var t in TweenRunner.Active)
                if (t.isActive && t.Parent is null) n++;
            return n;
        }
    }

    /// <summary>
    /// Registers without advancing, so setters chained straight after creation apply before the
    /// first step. The type parameter keeps the concrete type for the caller, such as Sequence for
    /// its Append methods.
    /// </summary>
    private static T Start<T>(T tween) where T : Tween
    {
        TweenRunner.Add(tween);
        return tween;
    }
}
