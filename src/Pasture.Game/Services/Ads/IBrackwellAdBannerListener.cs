/*
 * Declares the banner events for a listener handed to BrackwellAdTemplate.SetBannerListener.
 */
namespace Pasture.Services.Ads;

public interface IBrackwellAdBannerListener
{
    void OnBannerLoaded(string msg);
    void OnBannerFailed(string msg);
    void OnBannerClosed(string msg);
    void OnBannerClicked(string msg);
}
