/*
 * Colours a point by its distance from the centre over the radius, so t = 1 falls on the circle.
 */
namespace Pasture.Engine.Rendering.Art;

public sealed class RadialGradientPaint(Vector2 center, float radius, IReadOnlyList<(float t, Color c)> stops) : Paint
{
    private readonly GradientStops _stops = new(stops);

    public override Color At(Vector2 p) => _stops.At(Vector2.Distance(p, center) / radius);
}
