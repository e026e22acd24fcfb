/*
 * Gives each instance its own folder under the system temp path, created by the constructor and
 * deleted with its contents by Dispose, so a using must span all work on the files inside.
 */
namespace Pasture.Desktop.Tests;

/// <summary>A scratch folder removed after the test.</summary>
internal sealed class TempDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pasture-desktop-" + Guid.NewGuid().ToString("N"));

    public TempDir() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Write(string name, string text)
    {
        var path = File(name);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        // An IOException, such as from a file still held open, leaves the folder behind instead of
        // failing a test that has passed.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
