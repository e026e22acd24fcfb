/*
 * Saves a picture as a JPEG and hands its path to the share sheet. Both entry points start
 * ShareRoutine, which makes the folder, waits for the frame to finish, writes the file, waits
 * again and calls Share. The file name is fixed, so each share overwrites the picture of the one
 * before.
 */
using System.Collections;

namespace Pasture.Services.Native;

/// <summary>Shares a picture of the screen (or a given one) with a text through the phone's share sheet.</summary>
public sealed class BrackwellNativeShare : SingletonMono<BrackwellNativeShare>
{
    public const string CaptureFileName = "screencapture.jpg";
    private const int JpegQuality = 90;

    public static string Folder => Application.persistentDataPath + "/datas";

    public void ShareScreenShot(string title, string desc, string url) => StartCoroutine(ShareRoutine(title, desc, url, null));

    public void ShareTexture(string title, string desc, string url, Texture2D? texture) => StartCoroutine(ShareRoutine(title, desc, url, texture));

    public void Share(string title, string desc, string url, string imagePath)
    {
        // The editor only logs the share, though a picture started through ShareRoutine has
        // already been written.
        if (Application.isEditor)
        {
            Log.Info($"[BrackwellNativeShare] share {title} {desc} {url} {imagePath}");
            return;
        }
        BKCoreUtils.SocialShare(title, desc, url, imagePath);
    }

    private IEnumerator ShareRoutine(string title, string desc, string url, Texture2D? texture)
    {
        if (!Directory.Exists(Folder))
        {
            Log.Info("create temp screenshot directory");
            Directory.CreateDirectory(Folder);
        }
        // The screen can be captured only after the frame is rendered; earlier, the picture could
        // be incomplete.
        yield return new WaitForEndOfFrame();
        // A null texture means a screenshot, which is how ShareScreenShot asks for one.
        var picture = texture ?? ScreenCapture.CaptureScreenshotAsTexture();
        var path = Folder + "/" + CaptureFileName;
        // Covers only the write, because C# forbids "yield return" inside a try block with a
        // catch. A failed write ends the routine, so no path without a fresh picture is shared.
        try
        {
            SafeFile.WriteAllBytes(path, picture.EncodeToJPG(JpegQuality));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[BrackwellNativeShare] cannot write {path}: {e.Message}");
            yield break;
        }
        yield return new WaitForEndOfFrame();
        // Runs on real time, so the share still goes out while the game is paused with a time
        // scale of 0.
        yield return new WaitForSecondsRealtime(0.2f);
        Share(title, desc, url, path);
    }
}
