namespace Pasture.UI.Review;

/// <summary>After a "no" to the review: the way to tell the team what to improve.</summary>
public sealed class ReviewNoModal : Modal
{
    public Text? _titleText;
    public Text? _detailText;
    public Text? _buttonText;
    public ReviewModal? _modal;

    private readonly DialogTexts _texts = new();

    public void Open() => gameObject.SetActive(true);

    public void OnClick()
    {
        AudioManager.PlaySe("click", -1);
        BKCoreUtils.JoinQQGroup();
        Close(true);
    }

    public override void CloseCallBack()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _texts.SetOnce((_titleText, "review_title"), (_detailText, "feedback"), (_buttonText, "inquiry"));
    }
}
