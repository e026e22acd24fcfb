/*
 * Turns linear progress into eased progress with stateless arithmetic, so the same inputs give the
 * same result. Evaluate settles both ends first and then picks a formula by curve; the longer back
 * and bounce shapes have helpers. In-out curves switch formula at t = 0.5, where the two halves
 * meet at 0.5.
 */
namespace Pasture.Engine.Tweening;

/// <summary>The easing curves: progress 0..1 in, eased progress out (back curves overshoot).</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // The ends are returned exactly because some formulas miss them: InExpo at 0 would give
        // 2^-10, about 0.001, and OutExpo at 1 about 0.999. This also keeps the square roots of
        // the circular curves from going negative.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutQuart => t < 0.5f ? 8f * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 4f) / 2f,
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2f)) + 1f) / 2f,
            Ease.InBack => (overshoot + 1f) * t * t * t - overshoot * t * t,
            Ease.OutBack => 1f + (overshoot + 1f) * MathF.Pow(t - 1f, 3f) + overshoot * MathF.Pow(t - 1f, 2f),
            Ease.InOutBack => InOutBack(t, overshoot),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    private static float InOutBack(float t, float overshoot)
    {
        // Both halves must use the same c2: at t = 0.5 its terms cancel and each half gives 0.5,
        // so there is no jump.
        var c2 = overshoot * 1.525f;
        return t < 0.5f
            ? MathF.Pow(2f * t, 2f) * ((c2 + 1f) * 2f * t - c2) / 2f
            : (MathF.Pow(2f * t - 2f, 2f) * ((c2 + 1f) * (t * 2f - 2f) + c2) + 2f) / 2f;
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        // Four parabolas that join at height 1. As n equals d squared, the first reaches 1 at t =
        // 1/d.
        if (t < 1f / d) return n * t * t;
        // The assignment recentres t before the second factor reads it. The dip bottoms at 0.75
        // when t = 1.5/d, and half a unit of 1/d to either side adds 0.25, back to 1.
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
