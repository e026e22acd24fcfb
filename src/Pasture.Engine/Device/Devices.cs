namespace Pasture.Engine.Device;

/// <summary>
/// The phone's services as the game reaches them. The desktop installs the real desktop ones;
/// the headless host installs fakes, which is also the state after a reset, so nothing leaves the
/// process unless a host asks for it.
/// </summary>
public static class Devices
{
    public static DeviceOverlay Overlay { get; private set; } = new();
    public static IMessageDisplay Messages { get; set; } = new FakeMessageDisplay();
    public static INotificationService Notifications { get; set; } = new FakeNotifications();
    public static IStatusBar StatusBar { get; set; } = new FakeStatusBar();
    public static ILeaderboard Leaderboard { get; set; } = new FakeLeaderboard();
    public static ISavedGames SavedGames { get; set; } = new FakeSavedGames();
    public static IShareSheet ShareSheet { get; set; } = new FakeShareSheet();

    /// <summary>The game's Android activity, as <c>UnityPlayer.currentActivity</c> hands it out.</summary>
    public static ActivityStandIn Activity { get; private set; } = new();

    /// <summary>Two-letter region code of the device ("CN" for mainland China).</summary>
    public static string RegionCode { get; set; } = "";

    public static IUrlOpener UrlOpener { get; set; } = new FakeUrlOpener();

    /// <summary>The activity's internal files folder.</summary>
    public static string FilesDir => Path.Combine(Application.persistentDataPath, "files");

    /// <summary>The files folder, created when missing, as Android hands it out.</summary>
    public static string GetFilesDir()
    {
        Directory.CreateDirectory(FilesDir);
        return FilesDir;
    }

    public static void InstallDesktop(string? regionOption = null)
    {
        Fresh(regionOption);
        Messages = new OverlayMessageDisplay(Overlay);
        Notifications = new DesktopNotifications();
        StatusBar = new DesktopStatusBar();
        Leaderboard = new DesktopLeaderboard();
        SavedGames = new CloudFolderSavedGames();
        ShareSheet = new DesktopShareSheet(Overlay);
        UrlOpener = new DesktopUrlOpener();
    }

    public static DeviceFakes InstallFakes(string? regionOption = null)
    {
        Fresh(regionOption);
        var fakes = new DeviceFakes();
        Messages = fakes.Messages;
        Notifications = fakes.Notifications;
        StatusBar = fakes.StatusBar;
        Leaderboard = fakes.Leaderboard;
        SavedGames = fakes.SavedGames;
        ShareSheet = fakes.ShareSheet;
        UrlOpener = fakes.UrlOpener;
        return fakes;
    }

    private static void Fresh(string? regionOption)
    {
        Overlay = new DeviceOverlay();
        Activity = new ActivityStandIn();
        RegionCode = Device.RegionCode.Resolve(regionOption);
    }

    [StaticReset]
    internal static void Reset() => InstallFakes();
}
