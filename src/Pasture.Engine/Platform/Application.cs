/*
 * Holds process-wide facts about the running app, such as its identity, platform, paths and
 * network state, as static properties that other engine code reads. PlayerPrefs builds its file
 * path from persistentDataPath and saves through quitting, while WebRequest.Send checks
 * internetReachability before it starts a transfer. Quitting takes two steps: Quit only records
 * the wish and returns, and RaiseQuitting runs the handlers.
 */
using Pasture.Engine.Device;

namespace Pasture.Engine.Platform;

/// <summary>The app as the game sees it: it believes it runs on an Android phone.</summary>
public static class Application
{
    private static string? _persistentDataPath;

    public static RuntimePlatform platform { get; set; } = RuntimePlatform.Android;
    public static bool isEditor { get; set; }
    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;
    public static string identifier { get; set; } = "com.pasture.idlefarm";
    public static string version { get; set; } = "1.0.0";
    public static string productName { get; set; } = "Pasture";
    public static SystemLanguage systemLanguage { get; set; } = SystemLanguage.English;
    public static int targetFrameRate { get; set; } = 60;
    public static bool isFocused { get; internal set; } = true;
    public static bool isPlaying { get; internal set; }
    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Where the game's files live: the data folder chosen by the host.</summary>
    public static string persistentDataPath
    {
        // The default is worked out on the first read and then kept. PlayerPrefs loads once but
        // asks for its path again at each save, so choose the folder before the store is first
        // used.
        get => _persistentDataPath ??= DefaultDataFolder();
        set => _persistentDataPath = value;
    }

    /// <summary>The installed package file (a ZIP archive), read by the packaged-asset reader.</summary>
    public static string dataPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "pasture.apk");

    /// <summary>Read-only files shipped beside the game.</summary>
    public static string streamingAssetsPath { get; set; } = "jar:file://" + Path.Combine(AppContext.BaseDirectory, "pasture.apk") + "!/assets";

    public static event Action? quitting;

    /// <summary>Replaces the device's opener when set; otherwise addresses go to <see cref="Devices.UrlOpener"/>.</summary>
    public static Action<string>? UrlOpener { get; set; }

    public static bool QuitRequested { get; private set; }

    public static void OpenURL(string url)
    {
        Log.Info($"OpenURL {url}");
        if (UrlOpener is not null) UrlOpener(url);
        else Devices.UrlOpener.Open(url);
    }

    public static void Quit()
    {
        QuitRequested = true;
    }

    /// <summary>
    /// Handlers run in subscription order, and an exception from one keeps the later ones from
    /// running.
    /// </summary>
    internal static void RaiseQuitting() => quitting?.Invoke();

    public static string DefaultDataFolder()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        // With no local data folder the result becomes pasture-data/Pasture under the temp path.
        // The Pasture folder itself is not created here; SafeFile makes it when it first writes
        // there.
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), "pasture-data");
        return Path.Combine(root, "Pasture");
    }

    [StaticReset]
    internal static void Reset()
    {
        _persistentDataPath = null;
        platform = RuntimePlatform.Android;
        isEditor = false;
        identifier = "com.pasture.idlefarm";
        version = "1.0.0";
        productName = "Pasture";
        systemLanguage = SystemLanguage.English;
        targetFrameRate = 60;
        isFocused = true;
        isPlaying = false;
        internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        dataPath = Path.Combine(AppContext.BaseDirectory, "pasture.apk");
        streamingAssetsPath = "jar:file://" + dataPath + "!/assets";
        // This also drops PlayerPrefs.Save, which is subscribed again only when the store reloads,
        // so PlayerPrefs has to be reset along with this class.
        quitting = null;
        UrlOpener = null;
        QuitRequested = false;
    }
}
