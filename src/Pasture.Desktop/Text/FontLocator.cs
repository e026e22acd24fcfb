/*
 * Picks one font file for a script by asking the platform in its own way. Windows and macOS try a
 * fixed list of files and take the first that exists, while any other system asks fontconfig's
 * fc-match. The result is only a path with a face name or index; opening the file and choosing the
 * face in it happen later. Null means nothing was found, and FontSet then goes on without that
 * face.
 */
using System.Diagnostics;
using Pasture.Engine.Core;

namespace Pasture.Desktop.Text;

/// <summary>
/// Finds the system's fonts: fontconfig on Linux, the usual font folders on Windows and macOS. A Latin face
/// and a CJK face for each of Japanese, traditional and simplified Chinese.
/// </summary>
internal static class FontLocator
{
    /// <summary>
    /// The empty hint becomes a null face name on Windows and macOS, so the face at index 0 is
    /// used.
    /// </summary>
    public static FontSource? Latin() => Find("sans-serif", "", WindowsLatin, MacLatin);

    /// <summary><paramref name="lang"/> is a fontconfig language: "ja", "zh-tw" or "zh-cn".</summary>
    public static FontSource? Cjk(string lang) => lang switch
    {
        "ja" => Find("sans-serif:lang=ja", "JP", WindowsJapanese, MacJapanese),
        "zh-tw" => Find("sans-serif:lang=zh-tw", "TC", WindowsTraditional, MacTraditional),
        _ => Find("sans-serif:lang=zh-cn", "SC", WindowsSimplified, MacSimplified),
    };

    /// <summary>
    /// Order is preference in each of these lists: a later file counts only when the earlier ones
    /// are missing.
    /// </summary>
    private static readonly string[] WindowsLatin = ["segoeui.ttf", "arial.ttf", "tahoma.ttf"];
    private static readonly string[] WindowsJapanese = ["YuGothM.ttc", "meiryo.ttc", "msgothic.ttc"];
    private static readonly string[] WindowsTraditional = ["msjh.ttc", "mingliu.ttc"];
    private static readonly string[] WindowsSimplified = ["msyh.ttc", "simsun.ttc"];
    private static readonly string[] MacLatin = ["/System/Library/Fonts/Helvetica.ttc", "/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf"];
    private static readonly string[] MacJapanese = ["/System/Library/Fonts/ヒラギノ角ゴシック W4.ttc", "/System/Library/Fonts/Hiragino Sans GB.ttc", "/System/Library/Fonts/Supplemental/Arial Unicode.ttf"];
    private static readonly string[] MacTraditional = ["/System/Library/Fonts/PingFang.ttc", "/System/Library/Fonts/STHeiti Light.ttc", "/System/Library/Fonts/Supplemental/Arial Unicode.ttf"];
    private static readonly string[] MacSimplified = ["/System/Library/Fonts/PingFang.ttc", "/System/Library/Fonts/STHeiti Light.ttc", "/System/Library/Fonts/Supplemental/Arial Unicode.ttf"];

    /// <summary>
    /// The hint matters for collections: with "SC", FontFace.Open takes a face whose family name is
    /// or contains "SC", and falls back to the index if there is none.
    /// </summary>
    private static FontSource? Find(string pattern, string faceHint, string[] windows, string[] mac)
    {
        if (OperatingSystem.IsWindows())
        {
            var dir = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return First(windows.Select(f => Path.Combine(dir, f)), faceHint);
        }
        if (OperatingSystem.IsMacOS()) return First(mac, faceHint);
        return FontConfig(pattern, faceHint);
    }

    /// <summary>
    /// The query is lazy, so checking stops at the first file that exists.
    /// </summary>
    private static FontSource? First(IEnumerable<string> paths, string faceHint) =>
        paths.Where(File.Exists).Select(p => new FontSource(p, faceHint.Length > 0 ? faceHint : null)).FirstOrDefault();

    private static FontSource? FontConfig(string pattern, string faceHint)
    {
        try
        {
            // Redirecting output requires UseShellExecute to be off.
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            // Asks for path, face index and first family name, parted by tabs, to match the Split
            // below.
            info.ArgumentList.Add("%{file}\t%{index}\t%{family[0]}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process is null) return null;
            // Read before waiting: a child blocked on a full pipe would never exit.
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            var parts = output.Split('\t');
            // Empty output splits into a single part and ends here as not found.
            if (parts.Length < 3 || !File.Exists(parts[0])) return null;
            // An index that does not parse leaves 0, the first face.
            _ = int.TryParse(parts[1], out var index);
            var family = parts[2].Trim();
            // The reported family is preferred to the hint because it names the very face that was
            // matched; the index serves if that name is not in the file.
            return new FontSource(parts[0], family.Length > 0 ? family : faceHint, index);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // Process.Start throws this when fc-match can't be started, for example when it is not
            // installed. It is treated as no font found.
            Log.Warning($"Fonts: fontconfig is not available ({e.Message})");
            return null;
        }
    }
}
