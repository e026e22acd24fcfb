namespace Pasture.Services.Ads;

/// <summary>Where the banner sits, as the platform's gravity values.</summary>
public enum BrackwellAdBannerGravity
{
    TOP = 48,
    BOTTOM = 87,
}
