/*
 * Open marks the request as made, takes the review button off the HUD and shows the dialog. Yes
 * opens the store page and closes. No closes too, then opens the linked ReviewNoModal after a
 * short delay.
 */
namespace Pasture.UI.Review;

/// <summary>Asks once for a store review; a "no" is followed by the offer to send feedback instead.</summary>
public sealed class ReviewModal : Modal
{
    private const float NoModalDelaySeconds = 0.5f;

    public Text? _titleText;
    public Text? _detailText;
    public Text? _yesText;
    public Text? _noText;
    public GameObject? _reviewButton;
    public ReviewNoModal? _noModal;

    private readonly DialogTexts _texts = new();

    public void Open()
    {
        AudioManager.PlaySe("present_letter", -1);
        // Set on opening and not on an answer, so leaving the dialog without choosing counts as
        // asked too.
        DataManager.Instance.ReviewFlg = true;
        var button = _reviewButton ?? UIManager.Instance?._reviewButton;
        if (button != null) UIManager.Instance?.DeleteInfoButton(button);
        gameObject.SetActive(true);
    }

    public void OnClickYes()
    {
        Application.OpenURL(Config.ANDROID_REVIEW);
        AudioManager.PlaySe("click", -1);
        Close(true);
    }

    public void OnClickNo()
    {
        AudioManager.PlaySe("click", -1);
        Close(true);
        // Invoke finds its target by name, so OpenNoModal has to stay a method without parameters.
        Invoke(nameof(OpenNoModal), NoModalDelaySeconds);
    }

    public void OpenNoModal() => _noModal?.Open();

    public override void CloseCallBack()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _texts.SetOnce((_titleText, "review_title"), (_detailText, "review_detail"), (_yesText, "yes"), (_noText, "no"));
    }
}
