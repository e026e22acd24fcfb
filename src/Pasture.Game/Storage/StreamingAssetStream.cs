/*
 * Puts one static entry point in front of ApkImpl, which does the lookups and reads; the members
 * here hold no file data of their own. The only state is isInitialized, which makes Initialize run
 * the indexing once. The lookup and read methods forward straight away and do not check that flag.
 */
namespace Pasture.Storage;

/// <summary>Files inside the installed package, which ordinary file functions cannot reach on the phone.</summary>
public static class StreamingAssetStream
{
    public static bool isInitialized { get; private set; }

    public static string Root => ApkImpl.Root;

    /// <summary>Indexes the package once; a failure leaves it unindexed and reaches the caller.</summary>
    public static void Initialize()
    {
        // Repeat calls return here. The flag is set only after ApkImpl.Initialize returns, so a
        // call that threw can be repeated.
        if (isInitialized) return;
        ApkImpl.Initialize();
        isInitialized = true;
    }

    public static bool FileExists(string path) => ApkImpl.FileExists(path);
    public static bool DirectoryExists(string path) => ApkImpl.DirectoryExists(path);
    public static Stream OpenRead(string path) => ApkImpl.OpenRead(path);
    public static StreamReader OpenText(string path) => ApkImpl.OpenText(path);
    public static string ReadAllText(string path) => ApkImpl.ReadAllText(path);
    public static string[] ReadAllLines(string path) => ApkImpl.ReadAllLines(path);
    public static byte[] ReadAllBytes(string path) => ApkImpl.ReadAllBytes(path);
    public static string[] GetFiles(string path) => ApkImpl.GetFiles(path, null, SearchOption.TopDirectoryOnly);
    public static string[] GetFiles(string path, string searchPattern) => ApkImpl.GetFiles(path, searchPattern, SearchOption.TopDirectoryOnly);
    public static string[] GetFiles(string path, string searchPattern, SearchOption searchOption) => ApkImpl.GetFiles(path, searchPattern, searchOption);

    /// <summary>
    /// Clears the flag alone, so the next Initialize runs ApkImpl.Initialize again.
    /// </summary>
    [StaticReset]
    internal static void Reset() => isInitialized = false;
}
