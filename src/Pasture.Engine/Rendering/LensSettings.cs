namespace Pasture.Engine.Rendering;

/// <summary>The lens a virtual camera asks the real camera to use.</summary>
public sealed class LensSettings
{
    public float FieldOfView { get; set; } = 60f;
    public float OrthographicSize { get; set; } = 5f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
}
