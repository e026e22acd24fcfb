/*
 * Gives one colour at every point, so the position is ignored.
 */
namespace Pasture.Engine.Rendering.Art;

public sealed class SolidPaint(Color color) : Paint
{
    public Color color { get; } = color;

    public override Color At(Vector2 p) => color;
}
