/*
 * Colours a point by projecting it onto the from-to axis and looking that position up in the
 * stops.
 */
namespace Pasture.Engine.Rendering.Art;

public sealed class LinearGradientPaint : Paint
{
    private readonly Vector2 _from;
    private readonly Vector2 _axis;
    private readonly GradientStops _stops;

    public LinearGradientPaint(Vector2 from, Vector2 to, IReadOnlyList<(float t, Color c)> stops)
    {
        _from = from;
        var d = to - from;
        // Dividing by the squared length makes the dot product 0 at from and 1 at to; the floor
        // avoids 0/0 when they coincide.
        _axis = d / MathF.Max(d.LengthSquared(), 1e-6f);
        _stops = new GradientStops(stops);
    }

    public override Color At(Vector2 p) => _stops.At(Vector2.Dot(p - _from, _axis));
}
