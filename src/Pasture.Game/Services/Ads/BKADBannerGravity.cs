namespace Pasture.Services.Ads;

/// <summary>The ad bridge's banner gravity values.</summary>
public enum BKADBannerGravity
{
    TOP = 48,
    BOTTOM = 87,
}
