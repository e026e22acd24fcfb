/*
 * Supplies fixed app ids and picks store links for the running platform, with the package
 * identifier cached in one static field until Reset clears it.
 */
namespace Pasture.Data;

/// <summary>The app's identity and store pages.</summary>
public static class GameConsts
{
    public const string APP_NAME = "Pasture";
    public const string IOS_APPSTORE_APP_ID = "1598263471";
    public const string ADMOB_APP_ID = "ca-app-pub-3940256099942544~3347511713";

    private const string PublisherHomePage = "https://pasture.example/";

    /// <summary>
    /// Null means not read yet; the first Android link or direct BUNDLE_ID read fills it.
    /// </summary>
    private static string? _bundleId;

    /// <summary>The running app's package identifier, read from the platform on first use.</summary>
    public static string BUNDLE_ID => _bundleId ??= Application.identifier;

    /// <summary>
    /// Chosen anew on each read; platforms other than Android and iPhone get the home page, as they
    /// have no store entry here.
    /// </summary>
    public static string GAME_INFO_URL => Application.platform switch
    {
        RuntimePlatform.Android => "market://details?id=" + BUNDLE_ID,
        RuntimePlatform.IPhonePlayer => "https://apps.apple.com/app/id" + IOS_APPSTORE_APP_ID,
        _ => PublisherHomePage,
    };

    public static string GAME_REVIEW_URL => Application.platform switch
    {
        RuntimePlatform.Android => "market://details?id=" + BUNDLE_ID,
        RuntimePlatform.IPhonePlayer => "https://apps.apple.com/app/id" + IOS_APPSTORE_APP_ID + "?see-all=reviews",
        _ => PublisherHomePage,
    };

    /// <summary>
    /// Makes the next BUNDLE_ID read ask the platform again.
    /// </summary>
    [StaticReset]
    internal static void Reset() => _bundleId = null;
}
