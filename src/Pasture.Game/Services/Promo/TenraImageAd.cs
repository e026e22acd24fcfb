namespace Pasture.Services.Promo;

/// <summary>The developer's full-screen picture ad; its number lets each one be shown once.</summary>
public sealed class TenraImageAd : TenraAd
{
    public int no = -1;
}
