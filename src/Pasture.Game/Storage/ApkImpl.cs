/*
 * Answers file and directory queries from an in-memory index of the package and opens the package
 * itself only to read content. Initialize fills the index; until then, and after Reset, it is
 * empty and lookups find nothing. Paths are normalised and then located by binary search, ignoring
 * case, and the entry's offset and size say which bytes to read. Text reads build on OpenRead,
 * while ReadAllBytes copies the range directly.
 */
using System.Text;

namespace Pasture.Storage;

/// <summary>Serves the stored files under "assets/" of the installed package straight from their bytes in it.</summary>
public static class ApkImpl
{
    private static string s_root = "";
    /// <summary>
    /// Must be sorted by StringComparer.OrdinalIgnoreCase for the binary searches, and entry i must
    /// describe the same file as s_streamingAssets[i].
    /// </summary>
    private static string[] s_paths = [];
    private static PartInfo[] s_streamingAssets = [];

    public static string Root => s_root;

    /// <summary>Indexes the package at <paramref name="packagePath"/> (the app's data path by default); replaces any earlier index.</summary>
    public static void Initialize(string? packagePath = null)
    {
        var root = packagePath ?? Application.dataPath;
        // The index is read before a field changes, so if reading throws, the earlier index stays
        // whole.
        var index = GetStreamingAssetsInfoFromJar(root);
        s_root = root;
        s_paths = index.Paths;
        s_streamingAssets = index.Parts;
    }

    public static PackageIndex GetStreamingAssetsInfoFromJar(string packagePath) => PackageDirectoryReader.Read(packagePath);

    /// <summary>
    /// A missing file gives false and a default info, but a null or empty path throws.
    /// </summary>
    public static bool TryGetInfo(string path, out ReadInfo info)
    {
        var at = Find(PathUtil.NormalizeRelativePath(CheckPath(path), forceTrailingSlash: false));
        info = at < 0 ? default : new ReadInfo(s_root, s_streamingAssets[at].offset, s_streamingAssets[at].size, s_streamingAssets[at].crc32);
        return at >= 0;
    }

    public static bool FileExists(string path) => TryGetInfo(path, out _);

    public static bool DirectoryExists(string path)
    {
        // The trailing slash keeps a search for "foo" from matching "foobar/a.txt". Directories
        // exist only as prefixes of stored file paths.
        var dir = PathUtil.NormalizeRelativePath(CheckPath(path), forceTrailingSlash: true);
        var at = FirstAtOrAfter(dir);
        return at < s_paths.Length && s_paths[at].StartsWith(dir, StringComparison.OrdinalIgnoreCase);
    }

    public static byte[] ReadAllBytes(string path)
    {
        var info = Info(path);
        // Stops sizes that a single array cannot hold; OpenRead does not have this limit.
        if (info.size > int.MaxValue) throw new IOException($"{path} is too large to read at once ({info.size} bytes)");
        using var package = OpenPackage();
        if (package.Seek(info.offset, SeekOrigin.Begin) != info.offset) throw new IOException($"Cannot seek to {info.offset} in {s_root}");
        var bytes = new byte[info.size];
        package.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Each call opens its own handle on the package, so the caller must dispose the stream.
    /// </summary>
    public static Stream OpenRead(string path)
    {
        var info = Info(path);
        return new ReadOnlyStream(OpenPackage(), info.offset, info.size);
    }

    public static StreamReader OpenText(string path) => new(OpenRead(path), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);

    public static string ReadAllText(string path)
    {
        using var reader = OpenText(path);
        return reader.ReadToEnd();
    }

    public static string[] ReadAllLines(string path)
    {
        using var reader = OpenText(path);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);
        return [.. lines];
    }

    /// <summary>
    /// Throws when no stored path lies under the directory, but returns an empty array when files
    /// exist and none match. Unlike the lookups above, it does not reject an empty path itself.
    /// </summary>
    public static string[] GetFiles(string path, string? searchPattern, SearchOption searchOption)
    {
        ArgumentNullException.ThrowIfNull(path);
        var dir = PathUtil.NormalizeRelativePath(path, forceTrailingSlash: true);
        var first = FirstAtOrAfter(dir);
        if (first >= s_paths.Length || !s_paths[first].StartsWith(dir, StringComparison.OrdinalIgnoreCase))
            throw new DirectoryNotFoundException($"Directory not found: {path}");
        var matches = Matcher(searchPattern);
        var files = new List<string>();
        // Sorting keeps paths with the same prefix together, so the scan can stop at the first one
        // that lacks it.
        for (var i = first; i < s_paths.Length && s_paths[i].StartsWith(dir, StringComparison.OrdinalIgnoreCase); i++)
        {
            // For directory "a/" and entry "a/b/c.txt" the rest is "b/c.txt": a top-level search
            // skips it because of the slash, and otherwise the pattern is tested against "c.txt"
            // alone. Results start with the path as the caller wrote it.
            var rest = s_paths[i][dir.Length..];
            if (searchOption == SearchOption.TopDirectoryOnly && rest.Contains('/', StringComparison.Ordinal)) continue;
            if (!matches(rest[(rest.LastIndexOf('/') + 1)..])) continue;
            files.Add(PathUtil.CombineSlash(path, rest));
        }
        return [.. files];
    }

    [StaticReset]
    internal static void Reset()
    {
        s_root = "";
        s_paths = [];
        s_streamingAssets = [];
    }

    private static Func<string, bool> Matcher(string? pattern)
    {
        if (string.IsNullOrEmpty(pattern) || pattern == "*") return static _ => true;
        // A pattern without wildcards must equal the whole file name, ignoring case.
        if (pattern.IndexOfAny(['*', '?']) < 0) return name => string.Equals(name, pattern, StringComparison.OrdinalIgnoreCase);
        var regex = PathUtil.WildcardToRegex(pattern);
        return regex.IsMatch;
    }

    private static ReadInfo Info(string path) =>
        TryGetInfo(path, out var info) ? info : throw new FileNotFoundException("File not found", path);

    private static string CheckPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0) throw new ArgumentException("Empty path", nameof(path));
        return path;
    }

    private static FileStream OpenPackage() => new(s_root, FileMode.Open, FileAccess.Read, FileShare.Read);

    private static int Find(string path)
    {
        var at = Array.BinarySearch(s_paths, path, StringComparer.OrdinalIgnoreCase);
        // BinarySearch returns varying negative numbers for a miss; they are reduced to -1.
        return at >= 0 ? at : -1;
    }

    private static int FirstAtOrAfter(string prefix)
    {
        var at = Array.BinarySearch(s_paths, prefix, StringComparer.OrdinalIgnoreCase);
        // A miss returns the complement of the insertion point. With "a/x" and "b/y" stored,
        // searching "b/" gives -2, and ~(-2) is 1, the first entry under "b/". The result can
        // equal the array length, so callers check it before indexing.
        return at >= 0 ? at : ~at;
    }
}
