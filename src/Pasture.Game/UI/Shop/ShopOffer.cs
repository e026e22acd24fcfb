namespace Pasture.UI.Shop;

/// <summary>The shop's offers by id: what each is paid with and its cool-down, so the list and the confirmation agree.</summary>
public static class ShopOffer
{
    public const int DiamondAd = 0;
    public const int CoinAd = 10;
    public const int Coin12h = 11;
    public const int Coin6h = 12;
    public const int EnergyAd = 13;
    public const int Energy12h = 14;
    public const int Energy6h = 15;
    private const int CoolDown = 900;

    public static bool IsAd(int id) => id is DiamondAd or CoinAd or EnergyAd;

    public static bool IsDiamondPack(int id) => id is Coin12h or Coin6h or Energy12h or Energy6h;

    public static bool IsEnergy(int id) => id is EnergyAd or Energy12h or Energy6h;

    /// <summary>Diamonds a pack costs; 0 for the video offers.</summary>
    public static int Price(int id) => id switch
    {
        Coin12h => Config.SHOP_COIN_12H_PRICE,
        Coin6h => Config.SHOP_COIN_6H_PRICE,
        Energy12h => Config.SHOP_ENERGY_12H_PRICE,
        Energy6h => Config.SHOP_ENERGY_6H_PRICE,
        _ => 0,
    };

    public static bool IsReady(int id)
    {
        var data = DataManager.Instance;
        return id switch
        {
            DiamondAd => data.IsReadyDiamondAd(),
            CoinAd => data.IsReadyCoinAd(),
            EnergyAd => data.IsReadyEnergyAd(),
            _ => true,
        };
    }

    /// <summary>Seconds left of a video offer's cool-down (0 when ready).</summary>
    public static int SecondsLeft(int id)
    {
        var data = DataManager.Instance;
        var since = id switch
        {
            DiamondAd => data.GetDiamondAdTime(),
            CoinAd => data.GetCoinAdTime(),
            EnergyAd => data.GetEnergyAdTime(),
            _ => CoolDown,
        };
        return Math.Max(0, CoolDown - since);
    }

    /// <summary>Stamps the use of a video offer, which starts its cool-down.</summary>
    public static void Start(int id)
    {
        var data = DataManager.Instance;
        switch (id)
        {
            case DiamondAd: data.StartDiamondAd(); break;
            case CoinAd: data.StartCoinAd(); break;
            case EnergyAd: data.StartEnergyAd(); break;
        }
    }
}
