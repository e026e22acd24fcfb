/*
 * Holds the ad settings that BrackwellAdMgr.GetConfig loads from the packaged resources. GetConfig
 * then calls LoadConfigureJson, which brings in the ad ids from a second, JSON resource. The
 * Android platform fields steer the choice of ad source, and GetAdConfigureID looks up single ids.
 */
using System.Text.Json;

namespace Pasture.Services.Ads;

/// <summary>Which ad source serves each kind of ad, and the ad ids of the packaged configuration.</summary>
public sealed class ScriptableBKADConfig
{
    public const string ResourcePath = "BKAdConfigData";
    public const string LocalDataResource = "AndroidConfig/BKADLocalData";

    public const string BANNER_SUFFIX = ".banner";
    public const string APPID_SUFFIX = ".appid";
    public const string APPKEY_SUFFIX = ".appkey";
    public const string INST_SUFFIX = ".inst";
    public const string VIDEO_SUFFIX = ".video";
    public const string VERSION_SUFFIX = ".version";
    public const string CHANNEL_SUFFIX = ".channel";
    public const string TAG_TradePlus = "tradplus";
    public const string TAG_TAPDB = "tapdb";
    public const string TAG_TALKINGDATA = "td";
    public const string TAG_BKAD = "bkad";

    public E_AndroidAdPlatform AndroidBannerPlatform = E_AndroidAdPlatform.BKADSDK;
    public E_AndroidAdPlatform AndroidInstPlatform = E_AndroidAdPlatform.BKADSDK;
    public E_AndroidAdPlatform AndroidVideoPlatform = E_AndroidAdPlatform.BKADSDK;
    public E_IOSAdPlatform IOSBannerPlatform = E_IOSAdPlatform.TradPlus;
    public E_IOSAdPlatform IOSInstPlatform = E_IOSAdPlatform.TradPlus;
    public E_IOSAdPlatform IOSVideoAdPlatform = E_IOSAdPlatform.TradPlus;
    public Dictionary<string, string> AdConfigureIDs = new(StringComparer.Ordinal);

    public sealed class GameADIDItem
    {
        public string Key = "";
        public string Value = "";
    }

    /// <summary>Fills the ad ids from the packaged text resource; a broken file leaves them as they were.</summary>
    public void LoadConfigureJson()
    {
        if (!Resources.Exists(LocalDataResource) || Resources.Load<string>(LocalDataResource) is not { } text) return;
        try
        {
            // The file's ids replace the whole dictionary and are not merged into it. A JSON null
            // keeps the present ids, and a value that is not a string, such as a number, raises
            // the JsonException caught below.
            var ids = JsonSerializer.Deserialize<Dictionary<string, string>>(text);
            if (ids is not null) AdConfigureIDs = ids;
        }
        catch (JsonException e)
        {
            Log.Error(e.Message);
        }
    }

    public string? GetAdConfigureID(string key)
    {
        // The dictionary itself tells upper from lower case, so the entries are compared one by
        // one: "game.BANNER" finds "game.banner". Where keys differ only in case, the first one
        // reached wins; an unknown key gives null.
        foreach (var pair in AdConfigureIDs)
            if (string.Equals(pair.Key, key, StringComparison.OrdinalIgnoreCase)) return pair.Value;
        return null;
    }
}
