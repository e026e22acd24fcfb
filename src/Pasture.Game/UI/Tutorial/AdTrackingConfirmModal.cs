namespace Pasture.UI.Tutorial;

/// <summary>Explains ad tracking; there is nothing to ask on this platform.</summary>
public sealed class AdTrackingConfirmModal : ConsentModal
{
    protected override string TitleKey => "ad_tracking";
    protected override string DetailKey => "ad_tracking_detail";

    public override void OnClick()
    {
        ShowCloseButton();
        AudioManager.PlaySe("click", -1);
    }
}
