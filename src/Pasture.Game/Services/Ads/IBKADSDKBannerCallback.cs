namespace Pasture.Services.Ads;

/// <summary>Banner replies of the ad bridge.</summary>
public interface IBKADSDKBannerCallback
{
    void onBannerLoaded(string msg);
    void onBannerShow(string msg);
    void onBannerClose(string msg);
    void onBannerError(string msg);
}
