/*
 * Types the iOS choices in ScriptableBKADConfig, which start as TradPlus.
 */
namespace Pasture.Services.Ads;

public enum E_IOSAdPlatform
{
    NONE = 0,
    TradPlus = 2,
}
