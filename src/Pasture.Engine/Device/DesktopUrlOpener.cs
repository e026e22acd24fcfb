using System.ComponentModel;
using System.Diagnostics;

namespace Pasture.Engine.Device;

/// <summary>
/// Opens web and mail addresses with the desktop's handler. The address goes to the opener as one
/// argument, never through a shell, and only http, https and mailto are let through, so a crafted
/// address cannot run a program or open a local file.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A phone hands "market://details?..." to its store app; the desktop has none, so it opens the store's web page
    /// for the same app instead. Other addresses are returned as they are.
    /// </summary>
    public static string ForDesktop(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == "market" && uri.Host == "details"
            ? "https://play.google.com/store/apps/details" + uri.Query
            : url;

    /// <summary>The program and arguments that open <paramref name="url"/> on this system.</summary>
    public static ProcessStartInfo StartInfoFor(string url)
    {
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows())
        {
            info = new ProcessStartInfo("rundll32.exe");
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open");
        }
        info.ArgumentList.Add(url);
        info.UseShellExecute = false;
        info.CreateNoWindow = true;
        return info;
    }

    public void Open(string url)
    {
        url = ForDesktop(url);
        if (!IsAllowed(url))
        {
            Log.Warning($"[OpenURL] refused an address that is not http, https or mailto: {url}");
            return;
        }
        try
        {
            using var process = Process.Start(StartInfoFor(url));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"[OpenURL] could not open {url}: {e.Message}");
        }
    }
}
