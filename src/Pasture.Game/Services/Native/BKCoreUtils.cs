/*
 * Wraps the maker's Java utility class in static methods with plain return values. Each native
 * call runs inside Try, which gives a fixed fallback when Java throws or returns null. The Java
 * classes are created on first use and kept until Reset, while the current activity is fetched for
 * each call that needs it. GetGameConf builds on the asset reader, and GetMD5Hash runs wholly in
 * the game process.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pasture.Services.Native;

/// <summary>The game side of the maker's core utilities; a failing native call never reaches the caller.</summary>
public static partial class BKCoreUtils
{
    public const string GameConfAsset = "GameConf.json";
    private const string Unknown = "unknown";

    private static AndroidJavaClass? _coreUtils;
    private static AndroidJavaClass? _player;

    public static void SocialShare(string title, string desc, string url, string imagePath)
    {
        // With title "A", desc "b" and url "c" the text is "【A】", a line break and "b c"; without
        // a title it is just "b c".
        var text = string.IsNullOrEmpty(title) ? $"{desc} {url}" : $"【{title}】\n{desc} {url}";
        Try(() => CallStatic("openShareDialog", Activity(), text, imagePath));
    }

    /// <summary>
    /// Activity() is evaluated inside the lambda, so a failure to find the activity also ends in
    /// the fallback. The same holds for the methods below.
    /// </summary>
    public static string ReadTextFileFromAssets(string name) => Try(() => CallStatic<string>("readTextFileFromAssets", Activity(), name), "");

    public static string EncodeBase64(string s) => Try(() => CallStatic<string>("encodeBase64", s), "");

    public static string DecodeBase64(string s) => Try(() => CallStatic<string>("decodeBase64", s), "");

    public static string GetDeviceCRC() => Try(() => CallStatic<string>("getDeviceCRC", Activity()), Unknown);

    public static string GetAppName() => Try(() => CallStatic<string>("getAppName", Activity()), Unknown);

    public static string GetAppVersion() => Try(() => CallStatic<string>("getAppVersion", Activity()), Unknown);

    public static bool IsDebugVersion() => Try(() => CallStatic<bool>("isDebugVersion", Activity()), false);

    /// <summary>
    /// Called on the activity itself, not on the utility class; no activity counts as false.
    /// </summary>
    public static bool JoinQQGroup() => Try(() => Activity()?.Call<bool>("joinQQGroup") ?? false, false);

    public static void ShowAlertDialog(string title, string desc)
    {
        // The editor has no Java side, so the dialog becomes a log line there.
        if (Application.isEditor)
        {
            Log.Warning($"[{title}]{desc}");
            return;
        }
        Try(() => CallStatic("showAlertDialog", Activity(), title, desc));
    }

    public static void BroadcastCommand(int code, string command) => Try(() => CallStatic("broadcastCommand", Activity(), code, command));

    public static bool IsAppOnDevice(string packageName) => Try(() => CallStatic<bool>("isAppOnDevice", Activity(), packageName), false);

    public static void ExecApplicationQuit() => Try(() => CallStatic("execApplicationQuit"));

    /// <summary>Read anew each time; anything unreadable gives the defaults.</summary>
    public static GameConf GetGameConf()
    {
        var text = ReadTextFileFromAssets(GameConfAsset);
        // A missing asset gives the defaults without a warning; only text that fails to parse is
        // logged.
        if (string.IsNullOrEmpty(text)) return new GameConf();
        try
        {
            // The JSON text "null" decodes to null without an exception, hence the second
            // fallback.
            return FrameworkUtils.JsonDeserialize<GameConf>(text) ?? new GameConf();
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"[BKCoreUtils] {GameConfAsset} unreadable, using defaults: {e.Message}");
            return new GameConf();
        }
    }

    /// <summary>
    /// Gives 32 lower-case hex digits; null hashes like an empty text.
    /// </summary>
    public static string GetMD5Hash(string text)
    {
        var hash = MD5.HashData(Encoding.UTF8.GetBytes(text ?? ""));
        var sb = new StringBuilder(32);
        // "x2" keeps the leading zero of small bytes, so 10 becomes "0a" and the 16 bytes fill 32
        // digits.
        foreach (var b in hash) sb.Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
        return sb.ToString().PadLeft(32, '0');
    }

    private static AndroidJavaObject? Activity()
    {
        // Assigned only once the constructor succeeds, so after a failure the next call tries
        // again.
        _player ??= new AndroidJavaClass(JavaBridge.PlayerClass);
        return _player.GetStatic<AndroidJavaObject>("currentActivity");
    }

    private static AndroidJavaClass CoreUtils => _coreUtils ??= new AndroidJavaClass(NativeClassNames.CoreUtils);

    private static void CallStatic(string method, params object?[] args) => CoreUtils.CallStatic(method, args);

    private static T CallStatic<T>(string method, params object?[] args) => CoreUtils.CallStatic<T>(method, args);

    /// <summary>
    /// Gives a call without a result a dummy one, so both kinds share the same error handling.
    /// </summary>
    private static void Try(Action call) => Try(() =>
    {
        call();
        return true;
    }, false);

    private static T Try<T>(Func<T> call, T fallback)
    {
        try
        {
            // Replaces a null result too, so the string methods do not return null; a bool passes
            // through as it is.
            return call() ?? fallback;
        }
        catch (AndroidJavaException e)
        {
            Log.Warning($"[BKCoreUtils] native call failed: {e.Message}");
            return fallback;
        }
    }

    [StaticReset]
    internal static void Reset()
    {
        _coreUtils = null;
        _player = null;
    }
}
