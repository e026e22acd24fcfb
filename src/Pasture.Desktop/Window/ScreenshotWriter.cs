using Pasture.Engine.Core;
using Pasture.Engine.Platform;
using Pasture.Engine.Timing;
using Raylib_cs;

namespace Pasture.Desktop.Window;

/// <summary>Writes what has been drawn this frame to a PNG, whole (temporary file, then rename).</summary>
internal static class ScreenshotWriter
{
    /// <summary>Call after the frame is drawn and before it is shown.</summary>
    public static bool Write(string path)
    {
        string full, temp;
        try
        {
            full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            temp = Path.Combine(dir ?? ".", $".{Path.GetFileNameWithoutExtension(full)}.{Environment.ProcessId}.tmp.png");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot: cannot write to {path}: {e.Message}");
            return false;
        }
        return Write(full, temp);
    }

    private static bool Write(string full, string temp)
    {
        // Quads still waiting in the batch are not in the frame buffer yet.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, temp))
            {
                Log.Error($"Screenshot: could not write {full}");
                return false;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        try
        {
            SafeFile.Move(temp, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot: cannot write {full}: {e.Message}");
            return false;
        }
        Log.Info($"Screenshot: {full}");
        return true;
    }

    /// <summary>A fresh name in the data folder for a screenshot taken with F12.</summary>
    public static string NextInDataFolder(string dataDir) =>
        Path.Combine(dataDir, $"screenshot-{SystemClock.LocalNow:yyyyMMdd-HHmmss-fff}.png");
}
