/*
 * Feeds generated byte arrays and JSON-like texts to the readers of saves, packages and preference
 * files, and checks that each input ends in a usable result or in the reader's own exception type.
 * Every test builds a generator with PropertyRuns and hands a callback to Check, which runs it on
 * one thread because the readers keep static state. A callback therefore has to drop or rebuild
 * that state for each input, or it would test what the previous input left behind. The
 * HeadlessHost belongs to one test instance and supplies the data folder.
 */
using System.Numerics;
using System.Text;
using Pasture.Compliance.Json;
using Pasture.Compliance.Utils;
using Pasture.Data;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Game.Tests.Data;
using Pasture.Storage;

namespace Pasture.Game.Tests.Properties;

/// <summary>Generated hostile inputs for every reader of outside files: each ends in a defined outcome, never a stray exception.</summary>
public sealed class LoaderProperties : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static readonly string[] SaveFields =
    [
        "_tutorialState", "_inventionLv", "_freeAnimalNum", "_farmLv", "_farmGrade", "_deployFreeAnimalNum", "_coinString",
        "_dailyMissionValue", "_receivedDailyMission", "_achivementLvs", "_energyString", "_lang", "_bgmVol", "_loginBonusDay", "_diamond",
    ];

    /// <summary>Loads <paramref name="file"/> as a new process would and checks the two allowed outcomes.</summary>
    private static void LoadsWholeOrStartsClear(byte[] file)
    {
        // Both resets come before the file is written, so that DataManager.Instance below has to
        // read this input and cannot answer from the previous one.
        DataManager.Reset();
        DataBank.Reset();
        // Clearing the folder also removes a copy set aside for an earlier input, which would
        // spoil the count of exactly one below.
        if (Directory.Exists(DataBank.fullPath)) Directory.Delete(DataBank.fullPath, recursive: true);
        PlayerSetup.WriteSaveFile(file);

        var state = DataManager.Instance;

        var setAside = Directory.GetFiles(DataBank.fullPath, "data.dat.corrupt-*").Length == 1;
        // The two flags must differ: either data.dat is still in place, or it is gone and one
        // corrupt copy exists. Both together, or neither, fails.
        Assert.True(setAside != File.Exists(DataBank.SaveFilePath("data")), "the file must either load or be kept aside");
        if (setAside) Assert.Equal((0, BigInteger.Zero), (state.GetTutorialState(), state.Coin));
        for (var farm = 0; farm < 6; farm++)
        {
            Assert.InRange(state.GetFarmLv(farm), 0, Config.MAX_FARM_LV);
            Assert.InRange(state.GetFarmGrade(farm), 0, Config.MAX_FARM_GRADE);
        }
        // A flat slot becomes a row counted from 1 and a column counted from 0: slot 6 gives 6 / 4
        // + 1 = 2 and 6 % 4 = 2.
        for (var slot = 0; slot < Config.INVENTION_SIZE; slot++) Assert.InRange(state.GetInventionLv(slot / 4 + 1, slot % 4), 0, Config.INVVENTION_MAX_LV[slot]);
        for (var a = 0; a < state.GetAchivementSize(); a++) Assert.True(state.GetAchievementGoal(a) > 0);
        for (var m = 0; m < Config.DAILY_MISSION_SIZE; m++) Assert.True(state.GetDailyMissionValue(m) >= 0);
        Assert.True(state.GetCoinPerSec() >= 0);
    }

    [Fact]
    public void Damaged_save_files_load_whole_or_start_clear()
    {
        // A cut may have the full length, so the intact save is a possible input too; its farm
        // arrays hold two entries, yet all six farms must answer.
        var good = PlayerSetup.EncodeSave("{\"_tutorialState\":100,\"_farmLv\":[3,1],\"_farmGrade\":[2,1],\"_coinString\":\"12345\"}");
        PropertyRuns.Damaged(good).Check(LoadsWholeOrStartsClear);
    }

    [Fact]
    public void Decryptable_saves_of_any_document_load_within_the_tables_or_start_clear()
    {
        // Encoding the text properly gets it past decryption, so the parsing and the range limits
        // are what is tested here.
        PropertyRuns.JsonLike(SaveFields).Check(json => LoadsWholeOrStartsClear(PlayerSetup.EncodeSave(json)), json => json);
    }

    [Fact]
    public void The_kits_json_parser_parses_or_refuses_with_its_own_error()
    {
        PropertyRuns.JsonLike("isok", "accountType", "Message").Check(text =>
        {
            try
            {
                var parsed = new JSONObject(text);
                // Compares two printed forms and not the input, since duplicate members or number
                // spellings need not survive the first parse. An exception other than
                // JSONException fails the run.
                Assert.Equal(parsed.ToString(), new JSONObject(parsed.ToString()).ToString());
            }
            catch (JSONException)
            {
            }
        }, t => t);
    }

    [Fact]
    public void Damaged_packages_index_inside_the_file_or_fail_with_a_named_error()
    {
        var good = new Storage.ZipFixture().Add("assets/a.json", "{\"a\":1}").Add("assets/b.txt", "hello", deflate: true).Add("assets/c", new byte[300]).Build();
        PropertyRuns.Damaged(good).Check(bytes =>
        {
            try
            {
                var index = PackageDirectoryReader.Read(new MemoryStream(bytes));
                // A size running past the end is refused when the file is read (an end-of-stream error), not here.
                Assert.All(index.Parts, p => Assert.True(p.offset >= 0 && p.size >= 0 && p.offset <= bytes.Length));
                Assert.Equal(index.Paths.Length, index.Parts.Length);
            }
            catch (PackageIndexException)
            {
            }
        });
    }

    [Fact]
    public void Any_engine_preference_file_reads_as_a_usable_store()
    {
        var dir = _host.DataDir;
        var path = Path.Combine(dir, PlayerPrefs.FileName);
        PropertyRuns.JsonLike("ints", "floats", "strings").Check(text =>
        {
            File.WriteAllText(path, text);
            // A new host is a new process: the store reads its file again.
            using var process = new HeadlessHost(dir);
            // These reads only have to finish without throwing. The write and read of "after" then
            // show that the store still works after a bad file.
            _ = PlayerPrefs.GetString("strings", "d") ?? throw new InvalidOperationException("a string read as null");
            _ = PlayerPrefs.GetInt("a") + PlayerPrefs.GetFloat("b");
            PlayerPrefs.SetInt("after", 1);
            Assert.Equal(1, PlayerPrefs.GetInt("after"));
        }, t => t);
    }

    [Fact]
    public void Any_framework_preference_payload_parses_or_is_refused()
    {
        PropertyRuns.JsonLike("strPool", "intPool", "floatPool", "Key", "Value").Check(json =>
        {
            var payload = Encoding.UTF8.GetBytes(json);
            // The frame carries the CRC-32 of this very payload, so the input is not turned away
            // for a wrong checksum and the JSON itself is tested.
            File.WriteAllBytes(Path.Combine(_host.DataDir, "x.sav"), XPlayerPrefsSaveModel.Frame(payload, (int)System.IO.Hashing.Crc32.HashToUInt32(payload)));
            var model = new XPlayerPrefsSaveModel();
            model.Load(_host.DataDir, "x.sav");
            Assert.All(model.strPool, p => Assert.NotNull(p.Value?.Value));
            Assert.All(model.intPool, p => Assert.NotNull(p.Value));
        }, t => t);
    }

    [Fact]
    public void Any_kit_preference_file_reads_as_a_usable_store()
    {
        var path = SharedPreferences.GetSaveFilePath();
        PropertyRuns.JsonLike("StringData", "IntData", "Key", "Value").Check(json =>
        {
            // The reset makes the next GetString read the file again, and scrambling with the
            // current codeword lets the text get as far as the parser.
            SharedPreferences.Reset();
            File.WriteAllText(path, SharedPreferences.Scramble(json, GameSettings.Current.ComplianceCodeword));
            _ = SharedPreferences.GetString("zev.userToken", "");
            SharedPreferences.SetString("after", "v");
            Assert.Equal("v", SharedPreferences.GetString("after", ""));
        }, t => t);
    }
}
