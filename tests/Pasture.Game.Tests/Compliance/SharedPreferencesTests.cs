/*
 * Pins down the key-value store behind SharedPreferences: its scrambled file, how it recovers from
 * damaged or leftover files, and how keys are matched. Each test gets its own host, whose data
 * folder holds the file. The store loads on first use and then answers from a static cache, so a
 * test that plants a file must do so before the first read, or go through OverwriteLocalSaveFile,
 * which also replaces the cached values. Reset drops the cache and forces a reload.
 */
using System.Text;
using Pasture.Compliance.Utils;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;

namespace Pasture.Game.Tests.Compliance;

public sealed class SharedPreferencesTests : IDisposable
{
    /// <summary>
    /// Compared character by character, so the order of the four lists and the lack of spaces are
    /// part of the format.
    /// </summary>
    private const string EmptyModel = """{"StringData":[],"IntData":[],"FloatData":[],"BoolData":[]}""";
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static string Codeword => GameSettings.Current.ComplianceCodeword;

    private static string ReadPlain(string path) =>
        SharedPreferences.Scramble(Encoding.UTF8.GetString(File.ReadAllBytes(path)), Codeword);

    /// <summary>
    /// Goes round the store and its cache, so it has an effect only while nothing has been loaded
    /// yet.
    /// </summary>
    private static void WriteScrambled(string path, string json) =>
        File.WriteAllBytes(path, new UTF8Encoding(false).GetBytes(SharedPreferences.Scramble(json, Codeword)));

    [Fact]
    public void First_use_writes_a_scrambled_empty_model()
    {
        Assert.False(SharedPreferences.HasKey("anything"));

        var path = SharedPreferences.GetSaveFilePath();
        Assert.Equal(Path.Combine(_host.DataDir, "zev.dat"), path);
        var raw = Encoding.UTF8.GetString(File.ReadAllBytes(path));
        Assert.NotEqual(EmptyModel, raw);
        Assert.Equal(EmptyModel, SharedPreferences.Scramble(raw, Codeword));
        Assert.False(File.Exists(path + "~"));
    }

    [Fact]
    public void A_lone_temporary_file_is_renamed_into_place_and_read()
    {
        // Asking for the path does not load the store, so the file planted next is still found by
        // the first getter.
        var path = SharedPreferences.GetSaveFilePath();
        WriteScrambled(path + "~", """{"StringData":[{"Key":"zev.userToken","Value":"abc"}]}""");

        Assert.Equal("abc", SharedPreferences.GetString("zev.userToken", ""));
        Assert.True(File.Exists(path));
        Assert.False(File.Exists(path + "~"));
    }

    [Fact]
    public void A_temporary_file_beside_a_whole_store_is_stale_and_removed()
    {
        var path = SharedPreferences.GetSaveFilePath();
        WriteScrambled(path, """{"StringData":[{"Key":"zev.userToken","Value":"whole"}]}""");
        // Cut off in mid-value, like a write that was interrupted. With a main file present this
        // one is deleted and its content ignored.
        WriteScrambled(path + "~", """{"StringData":[{"Key":"zev.userToken","Value":"torn""");

        Assert.Equal("whole", SharedPreferences.GetString("zev.userToken", ""));
        Assert.False(File.Exists(path + "~"));
    }

    [Fact]
    public void Getters_ignore_case_but_updates_and_has_key_do_not()
    {
        SharedPreferences.SetString("a", "1");
        Assert.Equal("1", SharedPreferences.GetString("A", null));
        Assert.False(SharedPreferences.HasKeyForString("A"));

        // The write matches case exactly, so "A" becomes a second entry and the next line updates
        // the first. The getter ignores case and takes the first match, so asking for "A" gives
        // "3" from "a" and not "2".
        SharedPreferences.SetString("A", "2");
        SharedPreferences.SetString("a", "3");
        Assert.Equal(["a", "A"], SharedPreferences.Keys());
        Assert.Equal("3", SharedPreferences.GetString("A", null));
        Assert.Equal("2", SharedPreferences.GetString("nope", "2"));
    }

    [Fact]
    public void Typed_lists_are_separate_key_spaces_and_keys_come_string_bool_float_int()
    {
        SharedPreferences.SetInt("x", 5);
        SharedPreferences.SetString("x", "y");
        Assert.Equal(5, SharedPreferences.GetInt("x", 0));
        Assert.Equal("y", SharedPreferences.GetString("x", null));
        Assert.Equal(0f, SharedPreferences.GetFloat("x", 0f));

        SharedPreferences.SetInt("i", 1);
        SharedPreferences.SetFloat("f", 1f);
        SharedPreferences.SetBool("b", true);
        // Grouped by type and not by time of writing: string x, bool b, float f, then ints x and
        // i. The name x appears twice because two lists hold it.
        Assert.Equal(["x", "b", "f", "x", "i"], SharedPreferences.Keys());

        SharedPreferences.DeleteString("x");
        Assert.Equal(5, SharedPreferences.GetInt("x", 0));
        Assert.False(SharedPreferences.HasKeyForString("x"));
        SharedPreferences.DeleteKey("i");
        Assert.False(SharedPreferences.HasKey("i"));
    }

    [Fact]
    public void Null_strings_append_and_a_later_value_replaces_them_all()
    {
        // A null value is appended even when the key exists, hence two entries. A stored null also
        // counts as found, so the getter returns null and not the default.
        SharedPreferences.SetString("n", null);
        SharedPreferences.SetString("n", null);
        Assert.Equal(["n", "n"], SharedPreferences.Keys());
        Assert.Null(SharedPreferences.GetString("n", "default"));

        SharedPreferences.SetString("n", "v");
        Assert.Equal("v", SharedPreferences.GetString("n", null));
    }

    [Fact]
    public void Values_survive_a_restart_and_the_file_is_not_plain_text()
    {
        const string token = "0123456789abcdef0123456789abcdef";
        SharedPreferences.SetString("zev.userToken", token);
        // Quote, backslash and tab need escaping in JSON, and the numbers below sit at the edge of
        // their range or have no exact binary form.
        SharedPreferences.SetString("text", "引号\"反斜杠\\\t");
        SharedPreferences.SetFloat("f", 0.1f);
        SharedPreferences.SetFloat("g", float.MaxValue);
        SharedPreferences.SetInt("i", int.MinValue);
        SharedPreferences.SetBool("b", true);

        var raw = Encoding.UTF8.GetString(File.ReadAllBytes(SharedPreferences.GetSaveFilePath()));
        Assert.DoesNotContain(token, raw, StringComparison.Ordinal);
        Assert.StartsWith("""{"StringData":[{"Key":"zev.userToken","Value":"0123""", ReadPlain(SharedPreferences.GetSaveFilePath()), StringComparison.Ordinal);

        // Without this the getters would answer from the cache and the file would go untested.
        SharedPreferences.Reset();
        Assert.Equal(token, SharedPreferences.GetString("zev.userToken", ""));
        Assert.Equal("引号\"反斜杠\\\t", SharedPreferences.GetString("text", ""));
        Assert.Equal(0.1f, SharedPreferences.GetFloat("f", 0));
        Assert.Equal(float.MaxValue, SharedPreferences.GetFloat("g", 0));
        Assert.Equal(int.MinValue, SharedPreferences.GetInt("i", 0));
        Assert.True(SharedPreferences.GetBool("b", false));
    }

    [Theory]
    [InlineData("""{"BoolData":[{"Value":true,"Key":"b"}],"Other":1}""", "b")]
    [InlineData("""{"StringData":null,"IntData":[{"Key":"i","Value":3}]}""", "i")]
    public void Reading_accepts_any_field_order_unknown_fields_and_missing_arrays(string json, string key)
    {
        SharedPreferences.OverwriteLocalSaveFile(json);
        Assert.Equal([key], SharedPreferences.Keys());
    }

    /// <summary>
    /// Three ways to fail: text that is not JSON, a string where an int belongs, and valid JSON
    /// that yields no model. Each logs an error and leaves a fresh empty file behind.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"IntData":[{"Key":"i","Value":"text"}]}""")]
    [InlineData("null")]
    public void An_unreadable_file_is_replaced_by_an_empty_store(string content)
    {
        SharedPreferences.OverwriteLocalSaveFile(content);

        Assert.Empty(SharedPreferences.Keys());
        Assert.Contains(_host.Errors, e => e.StartsWith("SAVE FILE IN WRONG FORMAT, CREATING NEW SAVE FILE : ", StringComparison.Ordinal));
        Assert.Equal(EmptyModel, ReadPlain(SharedPreferences.GetSaveFilePath()));
    }

    [Fact]
    public void An_empty_file_reads_as_an_empty_store_without_an_error()
    {
        // Zero bytes count as a new store and not as damage, so the empty model is written without
        // an error.
        File.WriteAllBytes(SharedPreferences.GetSaveFilePath(), []);
        Assert.Empty(SharedPreferences.Keys());
        Assert.Empty(_host.Errors);
        Assert.Equal(EmptyModel, ReadPlain(SharedPreferences.GetSaveFilePath()));
    }

    [Fact]
    public void DeleteAll_and_overwrite_replace_what_is_cached()
    {
        SharedPreferences.SetString("a", "1");
        SharedPreferences.DeleteAll();
        Assert.Empty(SharedPreferences.Keys());
        Assert.Equal(EmptyModel, ReadPlain(SharedPreferences.GetSaveFilePath()));

        SharedPreferences.OverwriteLocalSaveFile("""{"StringData":[{"Key":"k","Value":"v"}]}""");
        Assert.Equal("v", SharedPreferences.GetString("k", null));
    }

    [Fact]
    public void Scrambling_is_its_own_inverse_and_the_codeword_repeats_every_32_units()
    {
        var codeword = "0123456789ABCDEF0123456789ABCDEF";
        var text = new string('{', 40) + "汉字";
        var once = SharedPreferences.Scramble(text, codeword);

        Assert.Equal(text.Length, once.Length);
        Assert.Equal(text, SharedPreferences.Scramble(once, codeword));
        // Each character is XORed with the codeword character at its index modulo 32, so index 32
        // uses '0' again: 0x7B ^ 0x30 = 0x4B, the same as at index 0. Applying the XOR twice
        // restores the text.
        Assert.Equal((char)('{' ^ '0'), once[32]);
        Assert.Equal(once[0], once[32]);
        // A character equal to its codeword character gives 0, so scrambled text can hold NUL and
        // must not be treated as ending there.
        Assert.Contains('\0', SharedPreferences.Scramble("0", codeword));
    }

    [Fact]
    public void The_quit_listener_keeps_one_instance_and_writes_on_focus_changes()
    {
        var first = new GameObject("Prefs1").AddComponent<SharedPreferencesQuitListener>();
        var second = new GameObject("Prefs2").AddComponent<SharedPreferencesQuitListener>();
        _host.Step();
        Assert.Same(first, SharedPreferencesQuitListener.Instance);
        // The duplicate is gone after one step. The == operator is used, and not Assert.Null, so
        // that the component type's own equality decides.
        Assert.True(second == null);

        SharedPreferences.SetString("a", "1");
        // With the file deleted, only the write on losing focus can bring it back.
        File.Delete(SharedPreferences.GetSaveFilePath());
        _host.SetFocus(false);
        Assert.Contains("\"Key\":\"a\"", ReadPlain(SharedPreferences.GetSaveFilePath()), StringComparison.Ordinal);
    }
}
