namespace Pasture.Engine.Rendering.Art;

/// <summary>What a fill puts at a point: a flat colour or a gradient.</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 p);

    public static implicit operator Paint(Color c) => new SolidPaint(c);

    public static Paint Vertical(float top, float bottom, Color topColor, Color bottomColor) =>
        new LinearGradientPaint(new Vector2(0, top), new Vector2(0, bottom), [(0f, topColor), (1f, bottomColor)]);
}
