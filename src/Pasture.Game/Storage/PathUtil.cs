using System.Text;
using System.Text.RegularExpressions;

namespace Pasture.Storage;

/// <summary>Turns the paths callers give into the "/a/b.txt" form the package index uses.</summary>
public static class PathUtil
{
    /// <summary>"/"-rooted, "/" separated, without "." and ".." segments; fails on characters a path cannot hold.</summary>
    public static string NormalizeRelativePath(string relative, bool forceTrailingSlash)
    {
        ArgumentNullException.ThrowIfNull(relative);
        if (relative.Length >= 3 && relative[0] == '"' && relative[^1] == '"') relative = relative[1..^1];
        var sb = new StringBuilder(relative.Length + 2).Append('/');
        var state = NormalizeState.PrevSlash;
        foreach (var c in relative)
        {
            if (IsInvalid(c)) throw new ArgumentException($"Invalid character U+{(int)c:X4} in path", nameof(relative));
            if (c is '/' or '\\')
            {
                state = EndSegment(sb, state);
                continue;
            }
            sb.Append(c);
            state = c != '.' ? NormalizeState.NothingSpecial : state switch
            {
                NormalizeState.PrevSlash => NormalizeState.PrevDot,
                NormalizeState.PrevDot => NormalizeState.PrevDoubleDot,
                _ => NormalizeState.NothingSpecial,
            };
        }
        EndSegment(sb, state);
        if (forceTrailingSlash) return sb.ToString();
        if (sb.Length > 1) sb.Length--;
        return sb.ToString();
    }

    /// <summary>The path with its trailing separators collapsed into one "/".</summary>
    public static string FixTrailingDirectorySeparators(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path.TrimEnd('/', '\\') + "/";
    }

    /// <summary>Joins two parts with exactly one "/".</summary>
    public static string CombineSlash(string a, string b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a.Length == 0) return b;
        if (b.Length == 0) return a;
        return a.TrimEnd('/', '\\') + "/" + b.TrimStart('/', '\\');
    }

    /// <summary>A file-name pattern ("*" any run, "?" one character) as a case-insensitive whole-name expression.</summary>
    public static Regex WildcardToRegex(string pattern) =>
        new("^" + Regex.Escape(pattern).Replace("\\*", ".*", StringComparison.Ordinal).Replace("\\?", ".", StringComparison.Ordinal) + "$",
            RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Singleline);

    private static bool IsInvalid(char c) => c < '\u0020' || c is '"' or '<' or '>' or '|' or ':' or '*' or '?';

    // Closes the segment just written: "." vanishes, ".." takes the segment before it along.
    private static NormalizeState EndSegment(StringBuilder sb, NormalizeState state)
    {
        switch (state)
        {
            case NormalizeState.PrevDot:
                sb.Length -= 1;
                break;
            case NormalizeState.PrevDoubleDot:
                sb.Length -= 2;
                if (sb.Length == 1) throw new ArgumentException("Path leads above the package root");
                sb.Length--;
                while (sb[^1] != '/') sb.Length--;
                break;
            case NormalizeState.NothingSpecial:
                sb.Append('/');
                break;
        }
        return NormalizeState.PrevSlash;
    }
}
