using System.Runtime.InteropServices;

namespace Pasture.Engine.Platform;

/// <summary>
/// Writes a file whole: the bytes go to a temporary file beside it, which is flushed to the disk and then
/// replaces the old one, and the folder is flushed after the rename, so neither a kill nor a power loss
/// leaves half a file behind.
/// </summary>
public static class SafeFile
{
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>The n-th newest earlier copy kept by <see cref="WriteAllBytes(string, byte[], int)"/>, from 1.</summary>
    public static string BackupPathFor(string path, int n) => path + ".bak" + n;

    public static void WriteAllBytes(string path, byte[] bytes) => WriteAllBytes(path, bytes, keepBackups: 0);

    /// <summary>
    /// As <see cref="WriteAllBytes(string, byte[])"/>, and the file being replaced is kept as backup 1, the
    /// older backups moving down, up to <paramref name="keepBackups"/>. At every moment the newest whole
    /// copy is either the file or, after a kill between two renames, backup 1.
    /// </summary>
    public static void WriteAllBytes(string path, byte[] bytes, int keepBackups)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = TempPathFor(full);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (keepBackups > 0 && File.Exists(full))
            {
                for (var n = keepBackups - 1; n >= 1; n--)
                {
                    if (File.Exists(BackupPathFor(full, n))) File.Move(BackupPathFor(full, n), BackupPathFor(full, n + 1), overwrite: true);
                }
                File.Move(full, BackupPathFor(full, 1), overwrite: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        if (!string.IsNullOrEmpty(dir)) FlushFolder(dir);
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Makes the renames in <paramref name="folder"/> durable. Only POSIX systems can flush a folder; on
    /// Windows the rename is journalled by the file system. A failure here is not worth losing the write.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var fd = open(folder, ReadOnly);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>
    /// Deletes temporary files that a kill during a write left in <paramref name="folder"/>: the named
    /// ones, or every "*.tmp" when none is named.
    /// </summary>
    public static int RemoveLeftovers(string folder, params string[] names)
    {
        if (!Directory.Exists(folder)) return 0;
        var removed = 0;
        var files = names.Length == 0 ? Directory.EnumerateFiles(folder, "*.tmp") : names.Select(n => Path.Combine(folder, n));
        foreach (var file in files.ToArray())
        {
            if (File.Exists(file) && TryDelete(file)) removed++;
        }
        return removed;
    }

    private static bool TryDelete(string temp)
    {
        try
        {
            if (File.Exists(temp)) File.Delete(temp);
            return true;
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }

    // O_RDONLY: a folder opened for reading can be fsync'ed on Linux and macOS.
    private const int ReadOnly = 0;

    [DllImport("libc", EntryPoint = "open")]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int close(int fd);
}
