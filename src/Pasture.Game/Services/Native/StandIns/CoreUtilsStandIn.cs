/*
 * Answers the core utility calls with desktop means: sharing and alerts go to Devices, text assets
 * come from StreamingAssetStream, and the app's name, version and quit come from Application. The
 * activity argument is accepted for the call's shape and not used.
 */
using System.IO.Hashing;
using System.Text;
using Pasture.Storage;

namespace Pasture.Services.Native.StandIns;

/// <summary>The maker's core utilities as a phone would answer them: share sheet, alerts, the package's assets.</summary>
public sealed class CoreUtilsStandIn() : JavaStandIn(NativeClassNames.CoreUtils)
{
    public void openShareDialog(AndroidJavaObject? activity, string text, string imagePath) => Devices.ShareSheet.Share(text, imagePath);

    public string readTextFileFromAssets(AndroidJavaObject? activity, string name)
    {
        StreamingAssetStream.Initialize();
        return StreamingAssetStream.ReadAllText(name);
    }

    /// <summary>
    /// Null is encoded as an empty string.
    /// </summary>
    public string encodeBase64(string s) => Convert.ToBase64String(Encoding.UTF8.GetBytes(s ?? ""));

    /// <summary>
    /// Null gives an empty string, but text that isn't valid Base64 throws a FormatException to the
    /// caller.
    /// </summary>
    public string decodeBase64(string s) => Encoding.UTF8.GetString(Convert.FromBase64String(s ?? ""));

    /// <summary>
    /// CRC-32 of machine name and application identifier as eight lower-case hex digits, leading
    /// zeros kept, so the same machine and app give the same value on every run.
    /// </summary>
    public string getDeviceCRC(AndroidJavaObject? activity) =>
        Crc32.HashToUInt32(Encoding.UTF8.GetBytes(Environment.MachineName + "/" + Application.identifier)).ToString("x8", System.Globalization.CultureInfo.InvariantCulture);

    public string getAppName(AndroidJavaObject? activity) => Application.productName;

    public string getAppVersion(AndroidJavaObject? activity) => Application.version;

    public bool isDebugVersion(AndroidJavaObject? activity) => false;

    public void showAlertDialog(AndroidJavaObject? activity, string title, string message) => Devices.Messages.ShowAlert(title, message);

    public void broadcastCommand(AndroidJavaObject? activity, int code, string command) => Log.Info($"[BKCoreUtils] broadcast {code} {command}");

    public bool isAppOnDevice(AndroidJavaObject? activity, string packageName) => false;

    public void execApplicationQuit() => Application.Quit();
}
