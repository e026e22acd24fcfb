namespace Pasture.UI.Framework;

/// <summary>A button only the first finger can press, so a second finger cannot press it while the first is busy.</summary>
public sealed class SingleTouchButton : Button
{
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (Counts(eventData)) base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (Counts(eventData)) base.OnPointerUp(eventData);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (Counts(eventData)) base.OnPointerClick(eventData);
    }

    private static bool Counts(PointerEventData eventData) => Application.isEditor || eventData.pointerId == 0;
}
