namespace Pasture.Engine.Device;

/// <summary>
/// Sharing on the desktop: the text and a copy of the picture land in the data folder's "shared" folder, and a
/// toast tells the player which folder that is.
/// </summary>
public sealed class DesktopShareSheet(DeviceOverlay overlay) : IShareSheet
{
    public const string TextFileName = "share.txt";
    public const string SharedText = "Shared: the picture and text are in ";

    public static string Folder => Path.Combine(Application.persistentDataPath, "shared");

    public void Share(string text, string? imagePath = null)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            SafeFile.WriteAllText(Path.Combine(Folder, TextFileName), text ?? "");
            if (!string.IsNullOrEmpty(imagePath))
            {
                var copy = Path.Combine(Folder, Path.GetFileName(imagePath));
                if (!File.Exists(imagePath))
                    Log.Warning($"[Share] no picture at {imagePath}; sharing the text only");
                else if (Path.GetFullPath(imagePath) != Path.GetFullPath(copy))
                    SafeFile.Copy(imagePath, copy);
            }
            Log.Info($"[Share] {text}");
            overlay.ShowToast(SharedText + Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Share] could not share: {e.Message}");
        }
    }
}
