/*
 * Checks easing curves by comparing Easing.Evaluate with numbers worked out beforehand. One theory
 * runs once per data row, and a row holds an ease and its expected values at five times. The
 * method pairs those values with the times by index, then tests the two ends of the curve
 * separately. No host or clock is involved, because Evaluate is called directly with an ease and a
 * time.
 */
using Pasture.Engine.Tweening;

namespace Pasture.Engine.Tests.Tweening;

public class EasingTests
{
    // Reference values from the textbook closed forms, evaluated at t = 0.1, 0.25, 0.5, 0.75, 0.9.
    [Theory]
    [InlineData(Ease.Linear, 0.100000f, 0.250000f, 0.500000f, 0.750000f, 0.900000f)]
    [InlineData(Ease.InSine, 0.012312f, 0.076120f, 0.292893f, 0.617317f, 0.843566f)]
    [InlineData(Ease.OutSine, 0.156434f, 0.382683f, 0.707107f, 0.923880f, 0.987688f)]
    [InlineData(Ease.InOutSine, 0.024472f, 0.146447f, 0.500000f, 0.853553f, 0.975528f)]
    [InlineData(Ease.InQuad, 0.010000f, 0.062500f, 0.250000f, 0.562500f, 0.810000f)]
    [InlineData(Ease.OutQuad, 0.190000f, 0.437500f, 0.750000f, 0.937500f, 0.990000f)]
    [InlineData(Ease.InOutQuad, 0.020000f, 0.125000f, 0.500000f, 0.875000f, 0.980000f)]
    [InlineData(Ease.InCubic, 0.001000f, 0.015625f, 0.125000f, 0.421875f, 0.729000f)]
    [InlineData(Ease.OutCubic, 0.271000f, 0.578125f, 0.875000f, 0.984375f, 0.999000f)]
    [InlineData(Ease.InOutCubic, 0.004000f, 0.062500f, 0.500000f, 0.937500f, 0.996000f)]
    [InlineData(Ease.InQuart, 0.000100f, 0.003906f, 0.062500f, 0.316406f, 0.656100f)]
    [InlineData(Ease.OutQuart, 0.343900f, 0.683594f, 0.937500f, 0.996094f, 0.999900f)]
    [InlineData(Ease.InOutQuart, 0.000800f, 0.031250f, 0.500000f, 0.968750f, 0.999200f)]
    [InlineData(Ease.InExpo, 0.001953f, 0.005524f, 0.031250f, 0.176777f, 0.500000f)]
    [InlineData(Ease.OutExpo, 0.500000f, 0.823223f, 0.968750f, 0.994476f, 0.998047f)]
    [InlineData(Ease.InOutExpo, 0.001953f, 0.015625f, 0.500000f, 0.984375f, 0.998047f)]
    [InlineData(Ease.InCirc, 0.005013f, 0.031754f, 0.133975f, 0.338562f, 0.564110f)]
    [InlineData(Ease.OutCirc, 0.435890f, 0.661438f, 0.866025f, 0.968246f, 0.994987f)]
    [InlineData(Ease.InOutCirc, 0.010102f, 0.066987f, 0.500000f, 0.933013f, 0.989898f)]
    [InlineData(Ease.InBack, -0.014314f, -0.064137f, -0.087698f, 0.182590f, 0.591172f)]
    [InlineData(Ease.OutBack, 0.408828f, 0.817410f, 1.087697f, 1.064137f, 1.014314f)]
    [InlineData(Ease.InOutBack, -0.037519f, -0.099682f, 0.500000f, 1.099682f, 1.037519f)]
    [InlineData(Ease.InBounce, 0.011875f, 0.027344f, 0.234375f, 0.527344f, 0.924375f)]
    [InlineData(Ease.OutBounce, 0.075625f, 0.472656f, 0.765625f, 0.972656f, 0.988125f)]
    [InlineData(Ease.InOutBounce, 0.030000f, 0.117188f, 0.500000f, 0.882812f, 0.970000f)]
    public void Curve_matches_its_closed_form(Ease ease, float at10, float at25, float at50, float at75, float at90)
    {
        // The order here must match the order of the at10 to at90 parameters, since the loop pairs
        // the two arrays by index alone.
        float[] ts = [0.1f, 0.25f, 0.5f, 0.75f, 0.9f];
        float[] expected = [at10, at25, at50, at75, at90];
        // Four decimals absorb the rounding of the six-digit reference values. Results are not
        // confined to 0..1: InBack is -0.0641 at 0.25 and OutBack is 1.0877 at 0.5, so clamping
        // the output would fail those rows.
        for (var i = 0; i < ts.Length; i++)
            Assert.Equal(expected[i], Easing.Evaluate(ease, ts[i]), 4);
        // The ends are compared without tolerance. A bare exponential misses them: 2^(10t-10)
        // gives about 0.001 at t = 0, so InExpo has to return a true 0 there and OutExpo a true 1
        // at t = 1.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }
}
