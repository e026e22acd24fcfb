/*
 * Answers java.io.File calls for one path; callers reach these methods by their Java names through
 * reflection, so renaming one breaks them.
 */
namespace Pasture.Engine.Device;

/// <summary>A java.io.File for a folder on this machine.</summary>
internal sealed class JavaFileStandIn(string path) : JavaStandIn("java.io.File")
{
    public string getPath() => path;

    public string getAbsolutePath() => Path.GetFullPath(path);

    public string getCanonicalPath() => Path.GetFullPath(path).TrimEnd(Path.DirectorySeparatorChar);

    public bool exists() => Directory.Exists(path) || File.Exists(path);
}
