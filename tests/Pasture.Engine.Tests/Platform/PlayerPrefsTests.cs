/*
 * Checks that preferences persist between hosts that share a data folder, and that the file on
 * disk withstands failed writes and bad content. PlayerPrefs is static, so a test starts a
 * HeadlessHost on the folder, works through the static calls, and disposes the host to end that
 * session. A second host on the same folder then shows what really reached the disk. Faults are
 * staged by placing files or folders where the store reads and writes, and are observed through
 * host.Errors.
 */
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;

namespace Pasture.Engine.Tests.Platform;

public sealed class PlayerPrefsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder. Only the
    /// path is made here; the folder may not exist yet.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pasture-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Values_survive_a_new_host_on_the_same_data_folder_with_their_types()
    {
        using (new HeadlessHost(_dir))
        {
            PlayerPrefs.SetInt("coins", 42);
            PlayerPrefs.SetFloat("volume", 0.25f);
            // JSON has no number for NaN, so this value needs its own form in the file. NaN also
            // differs from itself, hence the IsNaN check after reading.
            PlayerPrefs.SetFloat("odd", float.NaN);
            PlayerPrefs.SetString("player-uuid", "android\"ü\n");
            PlayerPrefs.SetString("gone", "x");
            PlayerPrefs.DeleteKey("gone");
            PlayerPrefs.Save();
        }
        using (new HeadlessHost(_dir))
        {
            Assert.Equal(42, PlayerPrefs.GetInt("coins"));
            Assert.Equal(0.25f, PlayerPrefs.GetFloat("volume"));
            Assert.True(float.IsNaN(PlayerPrefs.GetFloat("odd")));
            Assert.Equal("android\"ü\n", PlayerPrefs.GetString("player-uuid"));
            Assert.False(PlayerPrefs.HasKey("gone"));
            // A key keeps one type: asking for another gives the default.
            Assert.Equal(7, PlayerPrefs.GetInt("volume", 7));
            Assert.Equal("d", PlayerPrefs.GetString("coins", "d"));
            Assert.Equal(-1f, PlayerPrefs.GetFloat("missing", -1f));
        }
    }

    [Fact]
    public void Quitting_saves_what_was_set_and_delete_all_empties_the_store()
    {
        using (var host = new HeadlessHost(_dir))
        {
            PlayerPrefs.SetInt("a", 1);
            // There is no Save call here, so the value can reach the next host only through Quit.
            host.Quit();
        }
        using (var host = new HeadlessHost(_dir))
        {
            Assert.Equal(1, PlayerPrefs.GetInt("a"));
            // The deletion must itself count as a change to be written, or the third host would
            // still find the key.
            PlayerPrefs.DeleteAll();
            host.Quit();
        }
        using (new HeadlessHost(_dir))
            Assert.False(PlayerPrefs.HasKey("a"));
    }

    [Fact]
    public void Save_replaces_the_file_whole_and_a_failed_write_keeps_the_old_file()
    {
        using var host = new HeadlessHost(_dir);
        PlayerPrefs.SetString("k", "first");
        PlayerPrefs.Save();
        var path = Path.Combine(_dir, PlayerPrefs.FileName);
        var before = File.ReadAllText(path);
        // A single entry shows that the temporary file was moved or removed, not left beside the
        // real one.
        Assert.Equal([path], Directory.GetFileSystemEntries(_dir));

        // A folder where the temporary file must go makes the write fail.
        Directory.CreateDirectory(SafeFile.TempPathFor(path));
        PlayerPrefs.SetString("k", "second");
        PlayerPrefs.Save();
        Assert.Equal(before, File.ReadAllText(path));
        Assert.Contains(host.Errors, e => e.Contains("[PlayerPrefs] could not write"));
        // The failed write costs nothing in memory: the new value stays readable while the disk
        // still holds the old one.
        Assert.Equal("second", PlayerPrefs.GetString("k"));

        // The change is still pending, so the next save after the fault goes through.
        Directory.Delete(SafeFile.TempPathFor(path));
        PlayerPrefs.Save();
        Assert.Contains("second", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFileSystemEntries(_dir));
    }

    [Fact]
    public void A_damaged_file_is_reported_and_the_store_starts_empty()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, PlayerPrefs.FileName), "{\"ints\": {\"a\": ");
        using var host = new HeadlessHost(_dir);
        Assert.Equal(5, PlayerPrefs.GetInt("a", 5));
        Assert.Contains(host.Errors, e => e.Contains("[PlayerPrefs] could not read"));
    }

    /// <summary>
    /// The cases are a duplicate key, a number where a string belongs, float text that doesn't
    /// parse, and an array as the root. Each must give an empty store, not a partly filled one.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"a\": 1, \"a\": 2}}")]
    [InlineData("{\"strings\": {\"a\": 5}}")]
    [InlineData("{\"floats\": {\"a\": \"1e999x\"}}")]
    [InlineData("[1, 2]")]
    public void A_hostile_file_reads_as_an_empty_store_and_the_next_save_replaces_it(string content)
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, PlayerPrefs.FileName);
        File.WriteAllText(path, content);
        // Stands for a write that was cut short; starting the host must clear it away, as checked
        // below before any save runs.
        File.WriteAllText(SafeFile.TempPathFor(path), "left by a kill");
        using var host = new HeadlessHost(_dir);

        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.Equal("d", PlayerPrefs.GetString("a", "d"));
        Assert.False(File.Exists(SafeFile.TempPathFor(path)));
        PlayerPrefs.SetInt("b", 3);
        PlayerPrefs.Save();
        Assert.Contains("\"b\": 3", File.ReadAllText(path), StringComparison.Ordinal);
    }
}
