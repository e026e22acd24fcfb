/*
 * Drives loading and saving through backups, damaged files, wrong settings and blocked writes,
 * using real files in a headless host's data folder. A load test first puts files in place with
 * PlayerSetup and SafeFile's path helpers, then touches DataManager.Instance, whose first use
 * reads the save. What happened is then read from the state, from DataManager.LastRecovery and
 * from the files left behind. The order matters: the host must be open before a path is asked for,
 * and the files must be there before the first use of Instance.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.Timing;
using Pasture.World.Scenes;

namespace Pasture.Game.Tests.Data;

/// <summary>Backups, damaged and hostile saves, wrong settings and failed writes.</summary>
public class SaveRecoveryTests
{
    private static string SaveFile => DataBank.SaveFilePath("data");

    /// <summary>
    /// Only three members are given, so the loader fills in the others. The tutorial state is 100
    /// because the game writes no save below that. The file is encrypted with the settings in force
    /// at the time of the call.
    /// </summary>
    private static byte[] SaveWithCoins(int coins) =>
        PlayerSetup.EncodeSave($"{{\"_tutorialState\":100,\"_showOpening\":true,\"_coinString\":\"{coins}\"}}");

    /// <summary>
    /// Cuts the amount out of the decoded JSON without the game's own loader: the text after the
    /// member name, up to the next quote. A file without that member fails with an index error.
    /// </summary>
    private static string CoinsIn(string file) =>
        PlayerSetup.DecodeSave(File.ReadAllBytes(file)).Split("\"_coinString\":\"")[1].Split('"')[0];

    /// <summary>
    /// Five saves push the oldest out of the chain: the file holds 5, backups 1 to 3 hold 4, 3 and
    /// 2, and the save with 1 coin is gone.
    /// </summary>
    [Fact]
    public void Each_save_keeps_the_three_before_it_newest_first()
    {
        using var host = new HeadlessHost();
        var state = DataManager.Instance;
        state.SetTutorialState(100);
        foreach (var coins in new[] { 1, 2, 3, 4, 5 })
        {
            // A different amount per save lets the files be told apart later.
            state.Coin = coins;
            state.Save();
        }

        Assert.Equal("5", CoinsIn(SaveFile));
        Assert.Equal(["4", "3", "2"], DataBank.BackupFiles("data").Select(CoinsIn));
        Assert.False(File.Exists(SafeFile.BackupPathFor(SaveFile, 4)));
        Assert.Empty(Directory.GetFiles(DataBank.fullPath, "*.tmp"));
    }

    /// <summary>
    /// With a sound first backup the game goes on with 3 coins from .bak1. With that one cut short
    /// it tries the next and goes on with 2 coins from .bak2.
    /// </summary>
    [Theory]
    [InlineData(false, "3")]
    [InlineData(true, "2")]
    public void Damaged_save_goes_on_from_the_newest_backup_that_reads(bool newestBackupDamaged, string expectedCoins)
    {
        using var host = new HeadlessHost();
        SystemClock.Freeze(PlayerSetup.Noon);
        // Sixteen bytes are one whole AES block, so the length is valid and the content is what
        // fails.
        PlayerSetup.WriteSaveFile([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16]);
        // The cut at 32 bytes also falls on a block boundary, but leaves the encrypted gzip data
        // incomplete.
        File.WriteAllBytes(SafeFile.BackupPathFor(SaveFile, 1), newestBackupDamaged ? SaveWithCoins(3)[..32] : SaveWithCoins(3));
        File.WriteAllBytes(SafeFile.BackupPathFor(SaveFile, 2), SaveWithCoins(2));

        var state = DataManager.Instance;

        Assert.Equal(BigInteger.Parse(expectedCoins), state.Coin);
        var recovery = Assert.IsType<SaveRecovery>(DataManager.LastRecovery);
        Assert.Equal(Assert.Single(Directory.GetFiles(DataBank.fullPath, "data.dat.corrupt-*")), recovery.DamagedFile);
        Assert.EndsWith(".bak" + (newestBackupDamaged ? 2 : 1), recovery.Backup, StringComparison.Ordinal);
        // The damaged file has been renamed and the backup is only read, so there is no main save
        // until the next Save.
        Assert.False(File.Exists(SaveFile));
    }

    [Fact]
    public void Kill_between_the_renames_of_a_save_continues_from_backup_one_without_a_notice()
    {
        // Sets up the disk as a kill leaves it: the old save already renamed to backup 1, the new
        // one still under its temporary name, and no main file. A missing main file with a backup
        // counts as an interrupted save and not as damage, so LastRecovery stays null. The
        // temporary file is removed and not read as a save.
        using var host = new HeadlessHost();
        Directory.CreateDirectory(DataBank.fullPath);
        File.WriteAllBytes(SafeFile.BackupPathFor(SaveFile, 1), SaveWithCoins(77));
        File.WriteAllBytes(SafeFile.TempPathFor(SaveFile), SaveWithCoins(78)[..48]);

        Assert.Equal(new BigInteger(77), DataManager.Instance.Coin);
        Assert.Null(DataManager.LastRecovery);
        Assert.False(File.Exists(SafeFile.TempPathFor(SaveFile)));
    }

    [Fact]
    public void Values_outside_the_tables_are_brought_into_range()
    {
        using var host = new HeadlessHost();
        SystemClock.Freeze(PlayerSetup.Noon);
        var tooLong = string.Join(',', Enumerable.Repeat("99", 40));
        // Breaks the limits both ways: values below zero, values above the highest, and lists of
        // 40 entries. The mission date is the frozen day, so the received mission belongs to
        // today.
        PlayerSetup.WriteSaveFile(PlayerSetup.EncodeSave(
            "{\"_tutorialState\":-5,\"_farmLv\":[5000,-1],\"_farmGrade\":[100000,3],\"_inventionLv\":[" + tooLong + "],"
            + "\"_achivementLvs\":[-3,9],\"_freeAnimalNum\":[" + tooLong + "],\"_deployFreeAnimalNum\":[50],"
            + "\"_receivedDailyMission\":[4],\"_dailyMissionDate\":20260314,\"_diamond\":-9,\"_lang\":999,\"_bgmVol\":40,\"_loginBonusDay\":-2}"));

        var state = DataManager.Instance;

        // Farm level 5000 becomes 1000 and -1 becomes 0; grade 100000 becomes 50, while 3 is in
        // range and stays.
        Assert.Equal((1000, 0, 50, 3), (state.GetFarmLv(0), state.GetFarmLv(1), state.GetFarmGrade(0), state.GetFarmGrade(1)));
        Assert.Equal((0, 5), (state.GetAchivementLv(0), state.GetAchivementLv(1)));
        Assert.Equal(Config.INVVENTION_MAX_LV[0], state.GetInventionLv(1, 0));
        Assert.Equal((Config.FREE_ANIMAL_MAX_NUM, Config.FREE_ANIMAL_MAX_NUM), (state.GetFreeAnimalNum(0), state.GetDeployFreeAnimalNum(0)));
        // A stored 4 counts as received, and the mission values missing from the save read as 0.
        Assert.True(state.ReceivedDailyMission(0));
        Assert.Equal(0, state.GetDailyMissionValue(7));
        Assert.Equal((0, 0, 3f, 0), (state.GetTutorialState(), state.Diamond, state.GetBgmVol(), state.GetLoginBonusDay()));
        // An unknown language number becomes 42, the same value a save without that member gets.
        Assert.Contains("\"_lang\":42,", DataBank.ToJson(state), StringComparison.Ordinal);
        var json = DataBank.ToJson(state);
        // The 40 entries are cut to 28, and each 99 is lowered to its own slot's highest level.
        Assert.Contains("\"_inventionLv\":[" + string.Join(',', Enumerable.Range(0, 28).Select(i => Config.INVVENTION_MAX_LV[i])) + "]", json, StringComparison.Ordinal);
        Assert.Null(DataManager.LastRecovery);
    }

    /// <summary>
    /// The lengths count in UTF-8 bytes, 32 for the key and 16 for the IV. The rows give no key, 31
    /// bytes, 32 characters that make 33 bytes, an IV of 15 bytes, and one of 16 characters that
    /// make 17 bytes.
    /// </summary>
    [Theory]
    [InlineData(null, "PastureIVBarn16c", "SaveKey")]
    [InlineData("PastureMeadowSaveKey2026Sheep!!", "PastureIVBarn16c", "SaveKey")]
    [InlineData("PastureMeadowSaveKey2026Sheep!!é", "PastureIVBarn16c", "SaveKey")]
    [InlineData("PastureMeadowSaveKey2026Sheep!!x", "PastureIVBarn16", "SaveIV")]
    [InlineData("PastureMeadowSaveKey2026Sheep!!x", "PastureIVBarn16\u00e7", "SaveIV")]
    public void A_wrong_key_setting_stops_the_load_before_any_save_is_touched(string? key, string iv, string setting)
    {
        using var host = new HeadlessHost();
        // Encoded before the settings change, since the encoder reads the current key. If the load
        // went ahead with a wrong key, this good file would look damaged and be moved aside.
        var good = SaveWithCoins(12);
        PlayerSetup.WriteSaveFile(good);
        GameSettings.Use(new GameSettings { SaveKey = key!, SaveIV = iv });

        var e = Assert.Throws<InvalidSettingException>(() => DataManager.Instance);

        Assert.Equal(setting, e.Setting);
        Assert.Contains(setting, e.Message, StringComparison.Ordinal);
        // The message may name the setting but must not show the key; a null key has no text to
        // look for.
        if (key is not null) Assert.DoesNotContain(key, e.Message, StringComparison.Ordinal);
        Assert.Equal(good, File.ReadAllBytes(SaveFile));
        Assert.Empty(Directory.GetFiles(DataBank.fullPath, "data.dat.corrupt-*"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_keeps_the_last_good_file_and_says_so_once_per_failing_spell()
    {
        using var host = new HeadlessHost();
        var state = DataManager.Instance;
        state.SetTutorialState(100);
        state.Save();
        var good = File.ReadAllBytes(SaveFile);
        var told = 0;
        DataManager.SaveFailed += () => told++;
        // A folder at the temporary path makes the write fail there, before the main file is
        // replaced.
        var blocker = SafeFile.TempPathFor(SaveFile);

        Directory.CreateDirectory(blocker);
        state.Coin = 5;
        state.Save();
        // The second failure in a row raises no event and logs no error. Only a save that succeeds
        // ends the spell, so the failure after it raises the count to 2.
        state.Save();
        Assert.Equal(1, told);
        Assert.Equal(good, File.ReadAllBytes(SaveFile));
        Assert.Single(host.Errors, e => e.Contains("save failed", StringComparison.Ordinal));

        Directory.Delete(blocker);
        state.Save();
        Assert.Equal("5", CoinsIn(SaveFile));
        Directory.CreateDirectory(blocker);
        state.Save();
        Assert.Equal(2, told);
    }

    [Fact]
    public void A_save_that_fails_at_focus_loss_tells_the_player_once_on_screen()
    {
        using var scene = new Pasture.Game.Tests.World.MainSceneHost();
        Directory.CreateDirectory(SafeFile.TempPathFor(SaveFile));

        // Losing focus saves the game. Both losses fail on the blocked path, but they belong to
        // one spell and give one toast.
        scene.Host.SetFocus(false);
        scene.Host.SetFocus(true);
        scene.Host.SetFocus(false);

        Assert.Equal([Pasture.World.GameManager.Text("save_failed")], scene.Host.Fakes.Messages.Toasts);
    }

    [Fact]
    public void Logging_to_a_full_disk_never_throws()
    {
        using var host = new HeadlessHost();
        // On Linux this device can be opened, but writes to it fail as on a full disk. The lines
        // must still reach the host's log.
        Log.OpenFile("/dev/full");
        Log.Info("a line that cannot be written");
        Log.Error("and another");
        Assert.Contains(host.Logs, l => l.Message == "and another");
    }

    [Fact]
    public void The_player_is_told_where_the_damaged_save_is_once_the_screen_is_released()
    {
        using var host = new HeadlessHost();
        SystemClock.Freeze(PlayerSetup.Noon);
        PlayerSetup.WriteSaveFile(new byte[64]);
        File.WriteAllBytes(SafeFile.BackupPathFor(SaveFile, 1), SaveWithCoins(40));
        // Loads the state before the scene starts, so that LastRecovery is already set when the
        // scene looks for it. The path is kept in a variable because closing the notice clears
        // LastRecovery.
        Assert.Equal(new BigInteger(40), DataManager.Instance.Coin);
        var damaged = DataManager.LastRecovery!.DamagedFile!;
        GameScenes.RegisterAll();
        host.LoadScene(GameScenes.MainScene);
        var modal = host.Find("Canvas/SafeArea/Modal/SaveNoticeModal");

        // The notice is still hidden after two seconds and is up after four. The OK button closes
        // it and clears the recovery, so it is not shown again.
        host.Run(2f);
        Assert.False(modal.activeSelf);
        host.Run(2f);

        Assert.True(modal.activeSelf);
        var text = host.Find("Canvas/SafeArea/Modal/SaveNoticeModal/Frame/Text").GetComponent<Pasture.Engine.UI.Text>()!.text;
        Assert.Contains(damaged, text, StringComparison.Ordinal);
        Assert.Contains("backup", text, StringComparison.Ordinal);
        host.Click("Canvas/SafeArea/Modal/SaveNoticeModal/Frame/OkButton");
        host.Run(1f);
        Assert.False(modal.activeSelf);
        Assert.Null(DataManager.LastRecovery);
    }
}
