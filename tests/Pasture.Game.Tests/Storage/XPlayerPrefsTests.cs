/*
 * Runs the XPlayerPrefs store end to end on a headless host whose data lives in a temporary
 * folder. The tests set values through the static store, save, sometimes damage what was written,
 * then replace the host on the same folder so that the values have to come back from storage. Two
 * copies matter: the framed save file and a Base64 backup held in PlayerPrefs. Since the store is
 * reached through static members, each test needs the live host in _host before it touches a
 * value.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Numerics;
using System.Text;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Storage;

namespace Pasture.Game.Tests.Storage;

public sealed class XPlayerPrefsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh GUID keeps one case's save file
    /// and backup out of the next.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "pasture-xprefs-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host;

    public XPlayerPrefsTests() => _host = new HeadlessHost(_dataDir);

    public void Dispose()
    {
        // The host is shut down before its data folder is removed from under it.
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    private static string SaveFile => Path.Combine(FilesDir, XPlayerPrefs.SaveFileName);

    private static string FilesDir => Pasture.Engine.Device.Devices.FilesDir;

    // A new process on the same data folder.
    private void Restart()
    {
        // The old host has to be down before another starts on the same folder. Storing the new
        // one in the field means Dispose ends the host that is live.
        _host.Dispose();
        _host = new HeadlessHost(_dataDir);
    }

    /// <summary>
    /// Stores one value of each type, with non-ASCII text in the string. 0.25 is exact in binary,
    /// so AssertSample can compare it without a tolerance.
    /// </summary>
    private static void StoreSample()
    {
        XPlayerPrefs.SetInt("APPSTART_TIMES", 7);
        XPlayerPrefs.SetFloat("volume", 0.25f);
        XPlayerPrefs.SetBool("sound", true);
        XPlayerPrefs.SetString("name", "牧場 farm");
        XPlayerPrefs.SetVector2("v2", new Vector2(1, 2));
        XPlayerPrefs.SetVector3("v3", new Vector3(1, 2, 3));
        XPlayerPrefs.Save();
    }

    private static void AssertSample()
    {
        Assert.Equal(7, XPlayerPrefs.GetInt("APPSTART_TIMES"));
        Assert.Equal(0.25f, XPlayerPrefs.GetFloat("volume"));
        Assert.True(XPlayerPrefs.GetBool("sound"));
        Assert.Equal("牧場 farm", XPlayerPrefs.GetString("name"));
        Assert.Equal(new Vector2(1, 2), XPlayerPrefs.GetVector2("v2"));
        Assert.Equal(new Vector3(1, 2, 3), XPlayerPrefs.GetVector3("v3"));
    }

    [Fact]
    public void Values_survive_a_restart_in_the_framed_file_and_its_backup()
    {
        StoreSample();
        var bytes = File.ReadAllBytes(SaveFile);
        // The frame is a 16-byte header and then the payload: signature in bytes 0 to 7, checksum
        // in 8 to 11, payload length in 12 to 15, both numbers little-endian.
        Assert.Equal("SAVEDATA", Encoding.ASCII.GetString(bytes, 0, 8));
        var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        // The length counts the payload alone, so a 116-byte file must say 100.
        Assert.Equal(bytes.Length - 16, length);
        // The checksum covers the payload, not the header. The cast keeps the 32 bits of the
        // unsigned hash, so it compares equal to the signed number read from the file.
        Assert.Equal((int)Crc32.HashToUInt32(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8)));
        Assert.StartsWith("{\"strPool\":{\"name\":{\"Key\":\"name\",\"Value\":", Encoding.UTF8.GetString(bytes, 16, length));
        // The backup is the whole file, header included, so it can be checked the same way as the
        // file itself.
        Assert.Equal(Convert.ToBase64String(bytes), PlayerPrefs.GetString("xplayerprefs.sav_bkdata"));
        Assert.False(File.Exists(SafeFile.TempPathFor(SaveFile)));

        Restart();
        AssertSample();
    }

    /// <summary>
    /// Each row spoils the file in one way and leaves the backup whole. The flipped bit breaks the
    /// checksum, the false length is 16 too large because it counts the header, and 12 bytes are
    /// fewer than the header needs.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "flipped payload byte", f => { var b = File.ReadAllBytes(f); b[^3] ^= 0x20; File.WriteAllBytes(f, b); } },
        { "wrong length", f => { var b = File.ReadAllBytes(f); BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(12), b.Length); File.WriteAllBytes(f, b); } },
        { "bad signature", f => { var b = File.ReadAllBytes(f); b[0] = (byte)'X'; File.WriteAllBytes(f, b); } },
        { "short file", f => File.WriteAllBytes(f, [.. File.ReadAllBytes(f).Take(12)]) },
        { "missing file", File.Delete },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_recovered_from_the_backup(string why, Action<string> damage)
    {
        StoreSample();
        damage(SaveFile);
        Restart();
        // Checked first because this assertion carries the name of the damage; a failure inside
        // AssertSample would not say which row it came from.
        Assert.True(XPlayerPrefs.HasKey("APPSTART_TIMES"), why);
        AssertSample();
    }

    [Fact]
    public void With_file_and_backup_both_damaged_the_store_starts_empty()
    {
        StoreSample();
        // At 27 characters the text is longer than the 16-byte header, so its size alone does not
        // give it away.
        File.WriteAllText(SaveFile, "garbage that is long enough");
        // The backup must be spoiled and flushed as well, or the restart would recover the sample
        // from it.
        PlayerPrefs.SetString("xplayerprefs.sav_bkdata", "not base64!");
        PlayerPrefs.Save();
        Restart();
        Assert.False(XPlayerPrefs.HasKey("APPSTART_TIMES"));
        Assert.Equal(60, XPlayerPrefs.GetInt("inst_interval", 60));
    }

    [Fact]
    public void A_string_stored_as_null_reads_as_the_default()
    {
        // The payload is written by hand to put a null into the string pool. Its checksum is
        // correct, so the frame is accepted and the null reaches the loading code; the second key
        // shows that its neighbours still load.
        var payload = Encoding.UTF8.GetBytes("{\"strPool\":{\"name\":{\"Key\":\"name\",\"Value\":null},\"kept\":{\"Key\":\"kept\",\"Value\":\"v\"}}}");
        Directory.CreateDirectory(FilesDir);
        File.WriteAllBytes(SaveFile, XPlayerPrefsSaveModel.Frame(payload, (int)Crc32.HashToUInt32(payload)));
        // Stands for a save that was cut off midway; the restart must clear this temporary file
        // away and still read the real one.
        File.WriteAllText(SafeFile.TempPathFor(SaveFile), "left by a kill");
        Restart();

        Assert.Equal("fallback", XPlayerPrefs.GetString("name", "fallback"));
        Assert.False(XPlayerPrefs.HasKey("name"));
        Assert.Equal("v", XPlayerPrefs.GetString("kept"));
        Assert.False(File.Exists(SafeFile.TempPathFor(SaveFile)));
    }

    [Fact]
    public void Saving_without_a_reachable_activity_logs_and_returns()
    {
        XPlayerPrefs.SetInt("k", 1);
        // Without the player class the store cannot find its files folder, so Save has to report
        // that and return without throwing.
        Pasture.Engine.Device.JavaBridge.Unregister(Pasture.Engine.Device.JavaBridge.PlayerClass);

        XPlayerPrefs.Save();

        Assert.Contains(_host.Errors, e => e.StartsWith("[XPlayerPrefs] no files folder", StringComparison.Ordinal));
    }

    [Fact]
    public void Saving_without_changes_writes_nothing()
    {
        XPlayerPrefs.SetInt("bk_ad_remove", 1);
        XPlayerPrefs.Save();
        // Deleting the file makes a write visible: the next Save has nothing new and must not
        // bring it back, while the one after a changed value must.
        File.Delete(SaveFile);
        XPlayerPrefs.Save();
        Assert.False(File.Exists(SaveFile));
        XPlayerPrefs.SetInt("bk_ad_remove", 0);
        XPlayerPrefs.Save();
        Assert.True(File.Exists(SaveFile));
        // Three calls to Save give three messages, so the one that wrote nothing logs as well.
        Assert.Equal(3, _host.Logs.Count(l => l.Message == "XPlayerPref Data saved."));
    }

    [Fact]
    public void Pools_are_separate_and_delete_clears_every_pool()
    {
        // The same key goes into the int and string pools. Neither overwrites the other, the float
        // pool still gives its default, and one DeleteKey removes the key from both.
        XPlayerPrefs.SetInt("k", 5);
        XPlayerPrefs.SetString("k", "five");
        Assert.Equal(5, XPlayerPrefs.GetInt("k"));
        Assert.Equal("five", XPlayerPrefs.GetString("k"));
        Assert.Equal(0f, XPlayerPrefs.GetFloat("k"));
        XPlayerPrefs.DeleteKey("k");
        Assert.False(XPlayerPrefs.HasKey("k"));
        XPlayerPrefs.SetInt("a", 1);
        XPlayerPrefs.DeleteAll();
        Assert.False(XPlayerPrefs.HasKey("a"));
        // A null key is refused with false and a logged error, not an exception.
        Assert.False(XPlayerPrefs.TrySetInt(null!, 1));
        Assert.Contains(_host.Errors, e => e.StartsWith("[XPlayerPrefs] cannot set", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_listener_saves_on_focus_loss_only_while_paused(bool paused, bool saved)
    {
        XPlayerPrefs.SetInt("APPSTART_TIMES", 1);
        _host.Step();
        if (paused) _host.SetPause(true);
        _host.SetFocus(false);
        _host.Step();
        Assert.Equal(saved, File.Exists(SaveFile));
        // Quitting saves in both cases. This tells most in the unpaused row, where the value was
        // still unsaved until here.
        _host.Quit();
        Assert.True(File.Exists(SaveFile));
    }
}
