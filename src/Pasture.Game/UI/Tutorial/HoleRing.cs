namespace Pasture.UI.Tutorial;

/// <summary>
/// Draws the rim of the overlay's hole on the overlay itself, wherever the hole sits: the hole lives among its
/// target's siblings (a list row may clip it), the rim must not.
/// </summary>
public sealed class HoleRing : Behaviour
{
    public RectTransform? _hole;

    protected override void LateUpdate()
    {
        if (_hole == null || transform is not RectTransform ring || ring.parent is not { } overlay) return;
        ring.position = _hole.position;
        var own = overlay.lossyScale;
        var hole = _hole.lossyScale;
        ring.localScale = new Vector3(Ratio(hole.X, own.X), Ratio(hole.Y, own.Y), 1f);
        ring.sizeDelta = _hole.rect.size;
    }

    private static float Ratio(float a, float b) => b == 0 ? 0 : a / b;
}
