using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Rendering.Art;
using Pasture.Engine.Device;
using Pasture.Engine.UI;
using Pasture.UI.Framework;
using Pasture.World;

namespace Pasture.UI.Boost;

/// <summary>The movie bonus the HUD offers now and then: a gift letter for a video (or a skip ticket).</summary>
public sealed class AdModal : GiftLetterModal
{
    public Text? _adText;
    public Text? _noText;
    public AdTicketOffer _offer = new();

    private bool _textsSet;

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

    /// <summary>Income of every open farm for 50 seconds, raised by the movie-bonus invention.</summary>
    public override BigInteger GetCoin()
    {
        var data = DataManager.Instance;
        return WithBonus(data.GetCoinPerSec() * data.GetTotalOpenFarmNum() * 50);
    }

    /// <summary>Thirty collections' worth of energy, raised by the movie-bonus invention.</summary>
    public override BigInteger GetEnergy() => WithBonus(DataManager.Instance.GetFreeAnimalEnergyPrice() * 3 * 10);

    private static BigInteger WithBonus(BigInteger b) =>
        b + b * DataManager.Instance.GetInventionLv(2, 2) * Config.INVVENTION_UP_NUM[6] / 100;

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
        if (!_textsSet)
        {
            _textsSet = true;
            if (_titleText != null) _titleText.text = GameManager.Text("ad_title");
            if (_detailText != null) _detailText.text = GameManager.Text("ad_detail");
            if (_noText != null) _noText.text = GameManager.Text("ad_no");
            if (_adText != null) _adText.text = GameManager.Text("ad_yes");
        }
        _offer.Refresh();
    }
}
