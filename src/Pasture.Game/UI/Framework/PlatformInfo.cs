namespace Pasture.UI.Framework;

/// <summary>Which phone platform the game runs on.</summary>
public static class PlatformInfo
{
    public static bool isAndroid => Application.platform == RuntimePlatform.Android;

    public static bool isIOS => Application.platform == RuntimePlatform.IPhonePlayer;

    public static bool IsMobile() => isAndroid || isIOS;
}
