/*
 * Fits the panel's anchors to the safe area in Awake and again in Update, but touches them just
 * when the reported area differs from the last one applied.
 */
namespace Pasture.UI.Framework;

/// <summary>Keeps its panel inside the device's safe area (notches, rounded corners).</summary>
public sealed class SafeAreaPanel : Behaviour
{
    private RectTransform? _panel;
    private Rect _lastSafeArea;

    protected override void Awake()
    {
        _panel = transform as RectTransform;
        UpdateSafeArea();
    }

    protected override void Update() => UpdateSafeArea();

    public void UpdateSafeArea()
    {
        var area = Screen.safeArea;
        if (_panel is null || area.Equals(_lastSafeArea)) return;
        _lastSafeArea = area;
        var size = new Vector2(Screen.width, Screen.height);
        // Anchors are fractions of the screen: an area from y 100 to 2300 on a 2400-high screen
        // gives 0.042 and 0.958.
        _panel.anchorMin = new Vector2(area.x, area.y) / size;
        _panel.anchorMax = new Vector2(area.x + area.width, area.y + area.height) / size;
        Log.Info("Screen.safeArea " + area);
    }
}
