/*
 * Pins down how the player state is written, read back and refused when unreadable, along with the
 * store and the cipher helpers beneath it. A save passes from DataManager to compact JSON, then
 * gzip, then AES, and a load undoes these steps. PlayerSetup encodes and decodes files with the
 * platform's own classes, so a mistake shared by the game's writer and reader would still show.
 * Tests that use files or the state open a HeadlessHost first, as its data folder decides where
 * saves go. The clock is frozen wherever a date or time reaches the result.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;

namespace Pasture.Game.Tests.Data;

/// <summary>
/// The cases at the end on key padding need no host, because they call Cryptor with their own texts
/// and touch no file.
/// </summary>
public class SaveStoreTests
{
    /// <summary>
    /// Worked out on each read, because the folder belongs to the host that is open at that moment.
    /// </summary>
    private static string SaveFile => DataBank.SaveFilePath("data");

    /// <summary>
    /// Gives a state with a distinct value in many members, so that a swapped or lost one shows. It
    /// is not saved here; the caller does that. The clock is frozen before the first use of
    /// Instance, which also loads.
    /// </summary>
    private static DataManager FinishedTutorialState()
    {
        SystemClock.Freeze(PlayerSetup.Noon);
        // Slots count through rows of four: slot 1 is read back as invention (1, 1) and slot 27 as
        // (7, 3).
        var state = DataManager.Instance.WithFarm(0, 12, 3).WithFarm(5, 1, 1).WithFreeAnimals(30).WithInventions("1:4,27:2");
        // Save writes nothing below 100, so callers that expect a file depend on this line.
        state.SetTutorialState(100);
        // Far beyond 64 bits, so the amount survives only if it is stored as text and not as a
        // number.
        state.Coin = BigInteger.Parse("123456789012345678901234567890");
        state.Energy = -42;
        (state.Diamond, state.ShowOpening, state.TotalTapNum, state.ImageAdNo) = (77, true, 999, 3);
        state.SetLang(22);
        state.StartFeverTime();
        state.AddDailyMissionValue(1, 7);
        return state;
    }

    [Fact]
    public void Saved_state_loads_back_the_same()
    {
        // The two hosts share this folder and nothing else is meant to pass between them, so the
        // second must get its state from the file. The test deletes the folder itself, even when
        // an assertion fails.
        var dir = Path.Combine(Path.GetTempPath(), "pasture-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            string saved;
            using (new HeadlessHost(dir))
            {
                var state = FinishedTutorialState();
                state.Save();
                saved = PlayerSetup.DecodeSave(File.ReadAllBytes(SaveFile));
            }
            using (new HeadlessHost(dir))
            {
                // The same noon as at saving, so the daily mission value still belongs to today
                // and the fever time just started is not ready again.
                SystemClock.Freeze(PlayerSetup.Noon);
                var loaded = DataManager.Instance;
                Assert.Equal(BigInteger.Parse("123456789012345678901234567890"), loaded.Coin);
                Assert.Equal(new BigInteger(-42), loaded.Energy);
                Assert.Equal((12, 3, 22, 77, 7, 4), (loaded.GetFarmLv(0), loaded.GetFarmGrade(0), loaded.GetLang(), loaded.Diamond, loaded.GetDailyMissionValue(1), loaded.GetInventionLv(1, 1)));
                Assert.False(loaded.IsReadyFeverTime());
                // Comparing the whole JSON also covers members that have no getter checked above.
                Assert.Equal(saved, DataBank.ToJson(loaded));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Save_file_is_aes_of_gzip_of_compact_json_in_field_order()
    {
        using var host = new HeadlessHost();
        FinishedTutorialState().Save();
        var bytes = File.ReadAllBytes(SaveFile);
        // AES with PKCS7 padding fills the last block, so the length is a multiple of 16.
        Assert.Equal(0, bytes.Length % 16);
        var json = PlayerSetup.DecodeSave(bytes);

        // These pieces include the neighbouring members, so a changed field order, a renamed
        // member or added spacing breaks them. Such a change would also affect saves already on
        // players' disks.
        Assert.StartsWith("{\"_tutorialState\":100,\"_inventionLv\":[0,4,0,", json, StringComparison.Ordinal);
        Assert.Contains(",\"_coinString\":\"123456789012345678901234567890\",\"_dailyMissionValue\":[0,7,0,0,0,0,0,0],", json, StringComparison.Ordinal);
        Assert.Contains(",\"_showOpening\":true,\"_energyString\":\"-42\",\"_reviewFlg\":false,\"_imageAdNo\":3,", json, StringComparison.Ordinal);
        Assert.Contains(",\"_lang\":22,\"_appQuitTime\":0,", json, StringComparison.Ordinal);
        Assert.EndsWith(",\"_energyAdTime\":0}", json, StringComparison.Ordinal);
        Assert.DoesNotContain(' ', json);
        // These live in memory only. The quotes matter: "_coin" in quotes does not match
        // _coinString, which must be there, while Coin" would catch the property being written
        // beside its text form.
        foreach (var memoryOnly in new[] { "ACHIEVEMENT_GOALS", "\"_coin\"", "\"_energy\"", "_sheepNum", "_tapBonus", "_initFlg", "Coin\"" })
            Assert.DoesNotContain(memoryOnly, json, StringComparison.Ordinal);
        Assert.False(File.Exists(SaveFile + ".tmp"));
    }

    /// <summary>
    /// Pins the limit: 99 still counts as running and 100 as finished. The helper sets 100 without
    /// saving, so the value set afterwards decides.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void Nothing_is_written_while_the_tutorial_runs(int tutorialState, bool written)
    {
        using var host = new HeadlessHost();
        var state = FinishedTutorialState();
        state.SetTutorialState(tutorialState);
        state.Save();
        Assert.Equal(written, File.Exists(SaveFile));
    }

    /// <summary>
    /// Each name spoils a different layer: the file size, the cipher, the gzip data and its
    /// trailer, the inflated size, the JSON, or the amount inside it. The outcome must be the same
    /// for them all: a fresh state, the file kept under another name, and one logged error.
    /// </summary>
    [Theory]
    [InlineData("truncated")]
    [InlineData("random bytes")]
    [InlineData("another key")]
    [InlineData("not gzip")]
    [InlineData("not json")]
    [InlineData("bad coin text")]
    [InlineData("json null")]
    [InlineData("cut before the gzip trailer")]
    [InlineData("gzip trailer of other content")]
    [InlineData("inflates past the cap")]
    [InlineData("file past the cap")]
    [InlineData("amount of a thousand and one digits")]
    public void Unreadable_save_is_kept_aside_and_the_game_starts_fresh(string damage)
    {
        using var host = new HeadlessHost();
        SystemClock.Freeze(PlayerSetup.Noon);
        var good = PlayerSetup.EncodeSave("{\"_tutorialState\":100,\"_coinString\":\"500\"}");
        // The cases for the inner layers are encrypted properly, so they get past the cipher and
        // fail where intended. The last eight bytes of gzip data are its checksum and length;
        // without them the content is still complete, so only a check of the trailer can notice.
        // The default arm serves "bad coin text", and a misspelt name would land there too.
        var bytes = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "random bytes" => RandomBytes(256),
            "another key" => PlayerSetup.EncodeSave("{\"_tutorialState\":100}", key: "AnotherKeyOf32CharactersForTest!"),
            "not gzip" => Cryptor.Encrypt(RandomBytes(64)),
            "not json" => Cryptor.Encrypt(Compressor.Compress(Encoding.UTF8.GetBytes("{\"_tutorialState\":"))),
            "json null" => PlayerSetup.EncodeSave("null"),
            "cut before the gzip trailer" => Cryptor.Encrypt(GzipOf("{\"_tutorialState\":100,\"_coinString\":\"500\"}")[..^8]),
            "gzip trailer of other content" => Cryptor.Encrypt(WithFlippedCrcByte(GzipOf("{\"_tutorialState\":100,\"_coinString\":\"500\"}"))),
            "inflates past the cap" => Cryptor.Encrypt(Compressor.Compress(new byte[DataBank.MaxDocumentBytes + 1])),
            "file past the cap" => RandomBytes(DataBank.MaxFileBytes + 16),
            "amount of a thousand and one digits" => PlayerSetup.EncodeSave("{\"_tutorialState\":100,\"_coinString\":\"" + new string('9', 1001) + "\"}"),
            _ => PlayerSetup.EncodeSave("{\"_tutorialState\":100,\"_coinString\":\"12x\"}"),
        };
        PlayerSetup.WriteSaveFile(bytes);

        var state = DataManager.Instance;

        Assert.Equal((0, BigInteger.Zero), (state.GetTutorialState(), state.Coin));
        // Counts the farms still at level 0; all six must be, so nothing of the spoiled save
        // leaked into the new state.
        Assert.Equal(6, Enumerable.Range(0, 6).Count(f => state.GetFarmLv(f) == 0));
        Assert.False(File.Exists(SaveFile));
        var aside = Assert.Single(Directory.GetFiles(DataBank.fullPath, "data.dat.corrupt-*"));
        // The suffix is the frozen noon in UTC, which is why the clock is set before the load.
        Assert.EndsWith("data.dat.corrupt-20260314T120000Z", aside, StringComparison.Ordinal);
        // The file is set aside byte for byte, so the player's data is still there to be examined.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        var error = Assert.Single(host.Errors);
        Assert.Contains("data.dat", error, StringComparison.Ordinal);
        // Neither the key nor the IV may appear in a log message, even when decryption fails.
        Assert.DoesNotContain(host.Logs, l => l.Message.Contains(GameSettings.Current.SaveKey, StringComparison.Ordinal) || l.Message.Contains(GameSettings.Current.SaveIV, StringComparison.Ordinal));
        // A failed load leaves no entry in the bank under this key.
        Assert.False(DataBank.ExistsKey("data"));
    }

    [Fact]
    public void Save_written_with_fewer_kinds_loads_padded_and_ignores_unknown_members()
    {
        using var host = new HeadlessHost();
        SystemClock.Freeze(PlayerSetup.Noon);
        // The lists are shorter than today's tables, some members are missing, and one unknown
        // member holds nested values that must be skipped.
        PlayerSetup.WriteSaveFile(PlayerSetup.EncodeSave(
            "{\"_tutorialState\":120,\"_inventionLv\":[0,2],\"_freeAnimalNum\":[1,2,3],\"_farmLv\":[4,5],\"_farmGrade\":[2,1],"
            + "\"_deployFreeAnimalNum\":[1],\"_coinString\":\"900\",\"_achivementLvs\":[5],\"_removedLongAgo\":{\"a\":[1]},\"_bgmVol\":1}"));

        var state = DataManager.Instance;

        // Tutorial state 120 is kept and not lowered to 100. The effect volume is missing and
        // becomes 3, while the stored music volume of 1 stays.
        Assert.Equal((120, new BigInteger(900), 1f, 3f), (state.GetTutorialState(), state.Coin, state.GetBgmVol(), state.GetSeVol()));
        // Farms 0 and 1 come from the file; farm 5 lies past the end of the list and reads 0 for
        // level and grade.
        Assert.Equal((4, 5, 0, 2, 0), (state.GetFarmLv(0), state.GetFarmLv(1), state.GetFarmLv(5), state.GetFarmGrade(0), state.GetFarmGrade(5)));
        Assert.Equal((3, 0, 1, 0), (state.GetFreeAnimalNum(2), state.GetFreeAnimalNum(25), state.GetDeployFreeAnimalNum(0), state.GetDeployFreeAnimalNum(25)));
        Assert.Equal((2, 0, 0), (state.GetInventionLv(1, 1), state.GetInventionLv(7, 3), state.GetAchivementLv(13)));
        // The stored level 5 is the highest an achievement can have, so it counts as complete.
        Assert.True(state.IsCompleteAchievement(0));
        Assert.Contains("\"_lang\":42,", DataBank.ToJson(state), StringComparison.Ordinal);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Cloud_load_takes_a_readable_file_and_keeps_the_current_state_for_an_unreadable_one()
    {
        using var host = new HeadlessHost();
        var state = FinishedTutorialState();
        state.Save();

        // Overwriting the save stands for a file fetched from the cloud. CloudLoad reads it and
        // puts a new object in Instance, so a reference taken earlier goes stale.
        PlayerSetup.WriteSaveFile(PlayerSetup.EncodeSave("{\"_tutorialState\":100,\"_coinString\":\"31\"}"));
        Assert.True(state.CloudLoad());
        var fromCloud = DataManager.Instance;
        Assert.NotSame(state, fromCloud);
        Assert.Equal(new BigInteger(31), fromCloud.Coin);

        // Differs from the 31 in the file, so the 32 found on disk at the end can only come from
        // memory.
        fromCloud.Coin = 32;
        // A hundred bytes are not a whole number of AES blocks, so this cannot be decrypted.
        PlayerSetup.WriteSaveFile(RandomBytes(100));
        Assert.False(fromCloud.CloudLoad());
        Assert.Same(fromCloud, DataManager.Instance);
        Assert.Equal(new BigInteger(32), fromCloud.Coin);
        Assert.Single(Directory.GetFiles(DataBank.fullPath, "data.dat.corrupt-*"));
        // The test does not call Save after the change to 32. The refused load itself moved the
        // bad file aside and wrote the current state in its place.
        Assert.Contains("\"_coinString\":\"32\"", PlayerSetup.DecodeSave(File.ReadAllBytes(SaveFile)), StringComparison.Ordinal);
    }

    [Fact]
    public void Failed_write_leaves_the_last_good_save_whole()
    {
        using var host = new HeadlessHost();
        var state = FinishedTutorialState();
        state.Save();
        var good = File.ReadAllBytes(SaveFile);
        // A folder where the temporary file should go makes the write fail. The new coin amount
        // ensures that a save which did get through would change the file.
        Directory.CreateDirectory(SaveFile + ".tmp");

        state.Coin = 1;
        state.Save();

        Assert.Equal(good, File.ReadAllBytes(SaveFile));
        Assert.Contains(host.Errors, e => e.Contains("save failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Store_keys_and_files()
    {
        using var host = new HeadlessHost();
        // Saving a key that was not stored and loading one without a file both return false, and
        // neither leaves an entry or a file behind.
        Assert.False(DataBank.Save("missing"));
        Assert.False(File.Exists(DataBank.SaveFilePath("missing")));
        Assert.False(DataBank.Load<DataManager>("missing"));
        Assert.True(DataBank.IsEmpty());

        DataBank.Store("list", new List<int> { 1, 2 });
        // The entry is a list, so asking for another type throws and does not return null.
        Assert.Throws<InvalidCastException>(() => DataBank.Get<DataManager>("list"));
        Assert.True(DataBank.Save("list"));
        // Clear empties the memory but leaves the file, so the load after it really reads from
        // disk.
        DataBank.Clear();
        Assert.True(DataBank.Load<List<int>>("list"));
        Assert.Equal([1, 2], DataBank.Get<List<int>>("list"));
        Assert.Equal(Path.Combine(host.DataDir, "SaveData", "list.dat"), DataBank.SaveFilePath("list"));
    }

    /// <summary>
    /// Short text is filled up with dots, long text is cut, and text of the exact length stays as
    /// it is. An empty text becomes dots only.
    /// </summary>
    [Theory]
    [InlineData("abc", 5, "abc..")]
    [InlineData("abcdef", 5, "abcde")]
    [InlineData("abcde", 5, "abcde")]
    [InlineData("", 3, "...")]
    public void Key_texts_are_padded_with_dots_or_cut(string text, int length, string expected) =>
        Assert.Equal(expected, Cryptor.PaddingString(text, length));

    [Fact]
    public void A_short_key_is_used_with_its_dots_and_a_long_one_cut()
    {
        // One character short of the 32 and 16 that the cipher uses, so one dot is added to each;
        // with "xz" and "yz" the last character is cut off.
        var key31 = new string('k', 31);
        var iv15 = new string('v', 15);
        var plain = Encoding.UTF8.GetBytes("meadow");
        Assert.Equal(Cryptor.Encrypt(plain, key31 + ".", iv15 + "."), Cryptor.Encrypt(plain, key31, iv15));
        Assert.Equal(Cryptor.Encrypt(plain, key31 + "x", iv15 + "y"), Cryptor.Encrypt(plain, key31 + "xz", iv15 + "yz"));
        // Here the keys differ in their last character, a dot against an exclamation mark. A wrong
        // key shows only through bad padding, which can pass by chance about once in 256 tries;
        // the fixed inputs keep the result the same on each run.
        Assert.Throws<CryptographicException>(() => Cryptor.Decrypt(Cryptor.Encrypt(plain, key31, iv15), key31 + "!", iv15));
    }

    private static byte[] GzipOf(string json) => Compressor.Compress(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Gzip ends with four checksum bytes and four length bytes, so the fifth from the end is the
    /// last of the checksum. Flipping one bit always changes it. The array passed in is changed and
    /// returned, not copied.
    /// </summary>
    private static byte[] WithFlippedCrcByte(byte[] bytes)
    {
        bytes[^5] ^= 0x01;
        return bytes;
    }

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failing case can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        GameRandom.Seeded(7).NextBytes(bytes);
        return bytes;
    }
}
