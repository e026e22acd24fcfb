namespace Pasture.Engine.Rendering;

/// <summary>The desktop's last drawn frame, for screenshots.</summary>
public interface IScreenCaptureSource
{
    /// <summary>The whole screen (Screen.width x Screen.height), rows from the top.</summary>
    Texture2D CaptureScreen();
}
