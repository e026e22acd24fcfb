/*
 * Sets the camera's orthographic size once, in Awake: 5 by default, or a value computed from the
 * screen's height over width when the screen is narrower than 9:16.
 */
namespace Pasture.UI.Framework;

/// <summary>Fits an orthographic camera's size to screens narrower than 9:16.</summary>
public sealed class CameraAspectComponents2 : Behaviour
{
    public const float DefaultOrthographicSize = 5f;
    public const float MaxDesignWidth = 640f;
    public const float MaxDesignHeight = 1136f;
    public const float DesignRatioW = 9f;
    public const float DesignRatioH = 16f;

    protected override void Awake()
    {
        var cam = GetComponent<Camera>();
        if (cam is null) return;
        cam.orthographicSize = DefaultOrthographicSize;
        // A 1080 x 1920 screen gives exactly 0.5625 on both sides and keeps size 5.
        if (Screen.width / (float)Screen.height >= DesignRatioW / DesignRatioH) return;
        cam.backgroundColor = new Color(0f, 0f, 0f, 0.1f);
        cam.orthographicSize = Screen.height / (float)Screen.width * MaxDesignWidth * 0.5f;
    }
}
