namespace Pasture.Services.Promo;

/// <summary>
/// Where a downloaded picture is kept: the last segment of its address, reduced to a plain file name directly
/// inside the data folder. Separators, "..", absolute paths, device names and odd characters never leave it.
/// </summary>
public static class PromoFiles
{
    public const int MaxNameLength = 96;

    private static readonly HashSet<string> DeviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>The file name for an image address, or null when nothing usable is left of it.</summary>
    public static string? FileNameOf(string? imageUrl)
    {
        if (string.IsNullOrWhiteSpace(imageUrl)) return null;
        var path = Uri.TryCreate(imageUrl, UriKind.Absolute, out var uri) && !uri.IsFile ? Uri.UnescapeDataString(uri.AbsolutePath) : imageUrl;
        var cut = path.Split('?', '#')[0];
        var last = cut.Split('/', '\\').LastOrDefault(s => s.Length > 0) ?? "";
        var kept = new string([.. last.Where(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.')]).Trim('.');
        if (kept.Length == 0 || kept.Contains("..", StringComparison.Ordinal)) return null;
        if (kept.Length > MaxNameLength) kept = kept[^MaxNameLength..].TrimStart('.');
        var stem = kept.Split('.')[0];
        return kept.Length == 0 || DeviceNames.Contains(stem) ? null : kept;
    }

    /// <summary>The full path inside <paramref name="folder"/> for an image address, or null.</summary>
    public static string? PathOf(string folder, string? imageUrl)
    {
        var name = FileNameOf(imageUrl);
        if (name is null) return null;
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name));
        return string.Equals(Path.GetDirectoryName(full), root.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal) ? full : null;
    }
}
