namespace Pasture.UI.Boost;

/// <summary>The movie bonus the HUD offers now and then: a gift letter for a video (or a skip ticket).</summary>
public sealed class AdModal : GiftLetterModal
{
    public Text? _adText;
    public Text? _noText;
    public AdTicketOffer _offer = new();

    private readonly DialogTexts _texts = new();

    public void Open()
    {
        _atlas = Resources.Load<SpriteAtlas>("SpriteAtlas");
        if (!RewardedVideo.IsLoaded())
        {
            Devices.Messages.ShowToast(GameManager.Text("movie_wait"));
            return;
        }
        AdTicketOffer.OpenChecked(gameObject, _warningModal);
        _offer.SetUp();
        AudioManager.PlaySe("present_letter", -1);
        ShowGift();
    }

    // Fifty seconds of income or thirty collections of energy, raised by the movie-bonus invention.
    protected override int CoinSeconds => 50;

    protected override int EnergyCollections => 30;

    protected override (int Phase, int No, int Up) Raise => (2, 2, 6);

    public void OnClickAdMovie() => _offer.OnClickAd(this, _ => AdResult(), closeAfterGrant: false);

    public void AdResult()
    {
        GrantGift();
        UIManager.Instance?.ResetRandomMovieBonus();
        Draw();
        Close(true);
    }

    /// <summary>Declining re-arms the offer but keeps the drawn gift for its next appearance.</summary>
    public void CloseOnClick()
    {
        UIManager.Instance?.ResetRandomMovieBonus();
        AudioManager.PlaySe("click", -1);
        Close(true);
    }

    public override void CloseCallBack()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _texts.SetOnce((_titleText, "ad_title"), (_detailText, "ad_detail"), (_noText, "ad_no"), (_adText, "ad_yes"));
        _offer.Refresh();
    }
}
