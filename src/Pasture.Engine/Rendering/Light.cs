namespace Pasture.Engine.Rendering;

/// <summary>A light; a directional one shines along its object's forward (+z).</summary>
public sealed class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    public float range { get; set; } = 10f;
    public float spotAngle { get; set; } = 30f;
    public bool shadows { get; set; }
}
