/*
 * Sets the canvas scaler when enabled, and again from Update once the orientation no longer
 * matches the one last applied.
 */
namespace Pasture.UI.Framework;

/// <summary>Scales the canvas from the 720 x 1280 design, turned when the screen is turned.</summary>
public sealed class UICanvasInitializer : Behaviour
{
    private bool _portrait;

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        if (IsPortrait() != _portrait) Apply();
    }

    private static bool IsPortrait() => Screen.orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    private void Apply()
    {
        // Stored before the early return, so a missing scaler does not make Update call Apply
        // again every frame.
        _portrait = IsPortrait();
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is null) return;
        scaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.screenMatchMode = ScreenMatchMode.Expand;
        // Swapping the sides keeps the design's long side along the screen's long side.
        scaler.referenceResolution = _portrait ? new Vector2(720, 1280) : new Vector2(1280, 720);
    }
}
