namespace Pasture.Services.Promo;

/// <summary>The developer's list as its endpoint sends it.</summary>
public sealed class JsonData
{
    public List<TenraAd>? tenraad;
    public TenraImageAd? imagead;
}
