using Pasture.UI.DeviceTime;

namespace Pasture.UI.Boost;

/// <summary>
/// A gift letter of coins or energy: two gifts in three are coins. The kind is drawn once and kept until the
/// gift is taken, so the letter shows the same gift however often it is reopened.
/// </summary>
public abstract class GiftLetterModal : Modal
{
    public Text? _titleText;
    public Text? _detailText;
    public Text? _priceText;
    public Image? _coinImage;
    public SpriteAtlas? _atlas;
    public DeviceTimeWarningModal? _warningModal;
    public int _rand = -1;
    public bool _isCoin = true;

    /// <summary>Seconds of every open farm's income the coin gift is worth.</summary>
    protected abstract int CoinSeconds { get; }

    /// <summary>Energy collections the energy gift is worth.</summary>
    protected abstract int EnergyCollections { get; }

    /// <summary>The invention that raises the gift: its phase, its number and its entry in the raise table.</summary>
    protected abstract (int Phase, int No, int Up) Raise { get; }

    public BigInteger GetCoin()
    {
        var data = DataManager.Instance;
        return Raised(data.GetCoinPerSec() * data.GetTotalOpenFarmNum() * CoinSeconds);
    }

    public BigInteger GetEnergy() => Raised(DataManager.Instance.GetFreeAnimalEnergyPrice() * EnergyCollections);

    private BigInteger Raised(BigInteger b) =>
        b + b * DataManager.Instance.GetInventionLv(Raise.Phase, Raise.No) * Config.INVVENTION_UP_NUM[Raise.Up] / 100;

    protected void ShowGift()
    {
        if (_rand == -1) Draw();
        _isCoin = _rand != 0;
        if (_coinImage != null) _coinImage.sprite = _atlas?.GetSprite(_isCoin ? "letter_gift_c" : "letter_gift_e");
        if (_priceText == null) return;
        _priceText.text = AppUtil.FormatNumberK(_isCoin ? GetCoin() : GetEnergy());
        _priceText.color = _isCoin ? RewardInk.Coin : RewardInk.Energy;
    }

    /// <summary>Credits the gift from the letter's picture.</summary>
    protected void GrantGift()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        var from = RewardDialogKit.PositionOf(_coinImage);
        if (_isCoin) ui.ShowCoin(GetCoin(), from);
        else ui.ShowEnergy(GetEnergy(), from);
    }

    protected void Draw() => _rand = GameRandom.Shared.Next(0, 3);
}
