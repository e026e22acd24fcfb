/*
 * Turns a position into a colour by blending the two sorted stops around it; positions beyond the
 * ends take the end stop's colour.
 */
namespace Pasture.Engine.Rendering.Art;

/// <summary>Colour stops along 0..1, sorted once so a lookup is a short scan.</summary>
internal sealed class GradientStops
{
    private readonly (float t, Color c)[] _stops;

    public GradientStops(IReadOnlyList<(float t, Color c)> stops)
    {
        if (stops.Count == 0) throw new ArgumentException("a gradient needs a stop", nameof(stops));
        _stops = [.. stops.OrderBy(s => s.t)];
    }

    public Color At(float t)
    {
        if (t <= _stops[0].t) return _stops[0].c;
        for (var i = 1; i < _stops.Length; i++)
        {
            if (t > _stops[i].t) continue;
            var (t0, c0) = _stops[i - 1];
            var (t1, c1) = _stops[i];
            // Stops under 1e-6 apart take the later colour instead of dividing by near zero;
            // between 0.2 and 0.6, t = 0.3 blends 0.25.
            return Color.Lerp(c0, c1, t1 - t0 < 1e-6f ? 1f : (t - t0) / (t1 - t0));
        }
        return _stops[^1].c;
    }
}
