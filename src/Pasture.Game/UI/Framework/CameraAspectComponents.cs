namespace Pasture.UI.Framework;

/// <summary>Letterboxes a camera to the 640 x 1136 design so the framing is the same on every screen.</summary>
public sealed class CameraAspectComponents : Behaviour
{
    public float sizeW = 640f;
    public float sizeH = 1136f;

    protected override void Awake()
    {
        var cam = GetComponent<Camera>();
        if (cam is not null) cam.rect = Viewport(sizeH / sizeW, Screen.height / (float)Screen.width, cam.rect);
        Destroy(this);
    }

    /// <summary>The viewport for a design aspect and a screen aspect (both height over width).</summary>
    public static Rect Viewport(float design, float screen, Rect current)
    {
        if (design > screen)
        {
            var w = Round2(screen / design);
            return new Rect(Round2((1f - screen / design) * 0.5f), 0f, w, 1f);
        }
        if (design < screen)
        {
            var h = Round2(design / screen);
            return new Rect(0f, Round2((1f - design / screen) * 0.5f), 1f, h);
        }
        return current;
    }

    private static float Round2(float v) => MathF.Round(v * 100f) / 100f;
}
