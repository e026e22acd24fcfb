using System.Runtime.InteropServices;

namespace Pasture.Engine.Platform;

/// <summary>
/// The one way the game writes, moves and appends to files. A whole write goes to a temporary file beside the
/// target, is flushed to disk and then replaces the old one, and the folder is flushed after the rename, so
/// neither a crash, a full disk nor a power loss leaves half a file.
/// </summary>
public static class SafeFile
{
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>The n-th newest earlier copy kept by <see cref="WriteAllBytes(string, byte[], int)"/>, from 1.</summary>
    public static string BackupPathFor(string path, int n) => path + ".bak" + n;

    public static void WriteAllBytes(string path, byte[] bytes) => WriteAllBytes(path, bytes, TempPathFor(path));

    /// <summary>A whole write through a temporary file of the caller's name, for stores whose recovery looks for it.</summary>
    public static void WriteAllBytes(string path, byte[] bytes, string tempPath) => Write(path, stream => stream.Write(bytes), tempPath, keepBackups: 0);

    /// <summary>
    /// A whole write that keeps the file it replaces as backup 1, the older backups moving down, up to
    /// <paramref name="keepBackups"/>. At every moment the newest whole copy is either the file or, after a
    /// kill between two renames, backup 1.
    /// </summary>
    public static void WriteAllBytes(string path, byte[] bytes, int keepBackups) =>
        Write(path, stream => stream.Write(bytes), TempPathFor(path), keepBackups);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>A whole write of what <paramref name="write"/> streams out, for encoders that write to a stream.</summary>
    public static void Write(string path, Action<Stream> write) => Write(path, write, TempPathFor(path), keepBackups: 0);

    private static void Write(string path, Action<Stream> write, string temp, int keepBackups)
    {
        var dir = CreateFolderFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            if (keepBackups > 0 && File.Exists(path))
            {
                for (var n = keepBackups - 1; n >= 1; n--)
                {
                    if (File.Exists(BackupPathFor(path, n))) File.Move(BackupPathFor(path, n), BackupPathFor(path, n + 1), overwrite: true);
                }
                File.Move(path, BackupPathFor(path, 1), overwrite: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        if (dir is not null) FlushFolder(dir);
    }

    /// <summary>
    /// Adds text at the end of a journal and hands it to the system at once, so what was appended survives a crash of
    /// the process. It does not wait for the disk: a journal line is not worth milliseconds of the caller's frame.
    /// </summary>
    public static void AppendAllText(string path, string text)
    {
        CreateFolderFor(path);
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
        stream.Flush();
    }

    /// <summary>Renames a file in one step; without <paramref name="overwrite"/> an existing target is an error.</summary>
    public static void Move(string from, string to, bool overwrite = false) => File.Move(from, to, overwrite);

    /// <summary>A whole copy that replaces the target only once it is complete.</summary>
    public static void Copy(string from, string to) => WriteAllBytes(to, File.ReadAllBytes(from));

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

    private static string? CreateFolderFor(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (string.IsNullOrEmpty(dir)) return null;
        Directory.CreateDirectory(dir);
        return dir;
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
