namespace Pasture.Desktop.Drawing;

/// <summary>
/// A soft sun from the upper left: wrapped diffuse so shadowed sides stay pastel, plus a little sky light from
/// above. Worked out per vertex on the CPU, so the GPU only interpolates colours.
/// </summary>
internal sealed class Lighting
{
    public Vector3 ToLight { get; set; } = Vector3.Normalize(new Vector3(-0.55f, 1f, -0.45f));
    public float Ambient { get; set; } = 0.52f;
    public float Diffuse { get; set; } = 0.58f;
    public float Sky { get; set; } = 0.08f;

    public float Shade(Vector3 normal)
    {
        var wrap = (Vector3.Dot(normal, ToLight) + 0.35f) / 1.35f;
        return Ambient + Diffuse * Math.Max(0f, wrap) + Sky * normal.Y;
    }
}
