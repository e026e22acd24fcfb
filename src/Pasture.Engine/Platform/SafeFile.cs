namespace Pasture.Engine.Platform;

/// <summary>
/// The one way the game writes, moves and appends to files. A whole write goes to a temporary file beside the
/// target, is flushed to disk and then replaces the old one, so a crash or a full disk never leaves half a file.
/// </summary>
public static class SafeFile
{
    public static string TempPathFor(string path) => path + ".tmp";

    public static void WriteAllBytes(string path, byte[] bytes) => WriteAllBytes(path, bytes, TempPathFor(path));

    /// <summary>A whole write through a temporary file of the caller's name, for stores whose recovery looks for it.</summary>
    public static void WriteAllBytes(string path, byte[] bytes, string tempPath) => Write(path, stream => stream.Write(bytes), tempPath);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>A whole write of what <paramref name="write"/> streams out, for encoders that write to a stream.</summary>
    public static void Write(string path, Action<Stream> write) => Write(path, write, TempPathFor(path));

    private static void Write(string path, Action<Stream> write, string temp)
    {
        CreateFolderFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Adds text at the end of a journal and flushes it, so what was appended survives a crash.</summary>
    public static void AppendAllText(string path, string text)
    {
        CreateFolderFor(path);
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renames a file in one step; without <paramref name="overwrite"/> an existing target is an error.</summary>
    public static void Move(string from, string to, bool overwrite = false) => File.Move(from, to, overwrite);

    /// <summary>A whole copy that replaces the target only once it is complete.</summary>
    public static void Copy(string from, string to) => WriteAllBytes(to, File.ReadAllBytes(from));

    private static void CreateFolderFor(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
    }

    private static void TryDelete(string temp)
    {
        try
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
