/*
 * Checks saving the farm to the cloud and loading it back, including conflicts between two cloud
 * versions, failed writes and damaged records. Open and Save drive the CloudSaveModal in a
 * headless scene, and Save relies on Open having been called. Most tests use the host's fake
 * store, where versions can be planted and failures ordered; the transfer test puts two hosts on a
 * shared folder instead. The cloud record pairs a save time with the bytes of the local save file,
 * so results are checked in the dialog's texts, in the stored record and on disk.
 */
using System.Text;
using System.Text.Json;
using Pasture.Data;
using Pasture.Engine.Device;
using Pasture.Engine.Timing;
using Pasture.Game.Tests.World;
using Pasture.UI.CloudSave;
using Pasture.UI.Framework;
using Pasture.World;

namespace Pasture.Game.Tests.Screens;

public sealed class CloudSaveTests : IDisposable
{
    private const string Path0 = "Canvas/SafeArea/Modal/CloudSaveModal/Frame/";
    /// <summary>
    /// A new name for each test instance keeps runs apart. The folder exists only if a test wrote
    /// to it, hence the check in Dispose.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pasture-cloudsave-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The clock is static, so a frozen time would otherwise carry over into later tests.
        SystemClock.Unfreeze();
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    private static CloudSaveModal Open(MainSceneHost scene)
    {
        scene.Host.Run(3.5f);
        var modal = scene.Host.Find("Canvas/SafeArea/Modal/CloudSaveModal").GetComponent<CloudSaveModal>()!;
        modal.Open();
        // The store's answer arrives over the next frames, so the steps must pass before a caller
        // reads the texts or the load button.
        scene.Host.Step(4);
        Assert.True(modal.gameObject.activeSelf);
        return modal;
    }

    /// <summary>
    /// The save button only opens the confirmation. The write starts with the Yes button and needs
    /// the following frames to finish.
    /// </summary>
    private static void Save(MainSceneHost scene)
    {
        scene.Host.Click(Path0 + "Window/SaveButton");
        Assert.True(scene.Host.Find(Path0 + "ConfirmWindow").activeSelf);
        scene.Host.Click(Path0 + "ConfirmWindow/YesButton");
        scene.Host.Step(6);
    }

    private static string Shown(int unix) => AppUtil.UnixTimeToDateTime(unix, 22);

    /// <summary>
    /// demoInt holds the save time in Unix seconds, which the dialog shows and the conflict rule
    /// compares; largeData holds the save file.
    /// </summary>
    private static byte[] Payload(int time, byte[] save) => new DemoSavedGameData { demoInt = time, largeData = save }.ToBytes();

    private static byte[] LocalSave() => File.ReadAllBytes(DataBank.SaveFilePath(DataManager.SaveKey));

    /// <summary>
    /// Blank settings fall back to a cloud folder inside the data folder. A relative one starts
    /// from /data/phone, so "../shared-cloud" climbs to /data/shared-cloud, and an absolute path is
    /// used as it stands.
    /// </summary>
    [Theory]
    [InlineData("", "/data/phone/cloud")]
    [InlineData("  ", "/data/phone/cloud")]
    [InlineData("../shared-cloud", "/data/shared-cloud")]
    [InlineData("/mnt/cloud", "/mnt/cloud")]
    public void The_cloud_folder_setting_defaults_inside_the_data_folder_and_is_taken_relative_to_it(string setting, string folder) =>
        Assert.Equal(folder, new GameSettings { CloudFolder = setting }.CloudFolderFor("/data/phone"));

    [Fact]
    public void A_first_visit_without_cloud_data_shows_no_data_and_keeps_load_disabled()
    {
        using var scene = new MainSceneHost();
        var modal = Open(scene);
        var noData = scene.Director.GetString("no_data");
        Assert.Equal([noData, noData, noData], new[] { modal._dateTimeText!.text, modal._dateTimeConfirmText!.text, modal._dateTimeLoadConfirmText!.text });
        Assert.False(modal._loadButton!.interactable);
        Assert.False(modal._loading!.activeSelf);
        Assert.Equal(scene.Director.GetString("migrate_data"), modal._titleText!.text);
    }

    [Fact]
    public void A_farm_saved_from_one_data_folder_loads_on_another_sharing_the_cloud_folder_and_the_replaced_farm_is_kept()
    {
        var cloud = Path.Combine(_root, "cloud");
        int savedAt;
        // The block disposes the first host before the second is built. Both use the same static
        // game state, so they must not be alive together.
        using (var phoneA = new MainSceneHost(d => d.Diamond = 777, dataDir: Path.Combine(_root, "a")))
        {
            // The folder store is installed once the host exists and before the dialog opens, so
            // the dialog's first request already goes to the shared folder.
            Devices.SavedGames = new CloudFolderSavedGames(cloud);
            var modal = Open(phoneA);
            savedAt = SystemClock.UnixSeconds;
            Save(phoneA);
            Assert.Equal(Shown(savedAt), modal._dateTimeText!.text);
            Assert.True(modal._loadButton!.interactable);
            Assert.False(modal._loading!.activeSelf);
            Assert.True(File.Exists(Path.Combine(cloud, CloudSaveModal.SavedGameName + ".bin")));
        }

        using var phoneB = new MainSceneHost(d => d.Diamond = 5, now: MainSceneHost.Noon.AddHours(2), dataDir: Path.Combine(_root, "b"));
        Devices.SavedGames = new CloudFolderSavedGames(cloud);
        // Writes the second farm to disk, so there is a local file with 5 diamonds to keep as a
        // backup when the load replaces it.
        DataManager.Instance.Save();
        var director = phoneB.Director;
        var screen = Open(phoneB);
        Assert.Equal(Shown(savedAt), screen._dateTimeText!.text);
        Assert.True(screen._loadButton!.interactable);

        phoneB.Host.Click(Path0 + "Window/LoadButton");
        Assert.True(phoneB.Host.Find(Path0 + "LoadConfirmWindow").activeSelf);
        Assert.Equal(Shown(savedAt), screen._dateTimeLoadConfirmText!.text);
        phoneB.Host.Click(Path0 + "LoadConfirmWindow/YesButton");
        phoneB.Host.Step(4);

        // A load starts the game afresh with a new GameManager. The running state and the local
        // file then hold the cloud farm, and the backup holds the replaced one.
        Assert.NotSame(director, GameManager.Instance);
        Assert.Equal(777, DataManager.Instance.Diamond);
        Assert.Equal(777, DataBank.Decode<DataManager>(LocalSave()).Diamond);
        Assert.Equal(5, DataBank.Decode<DataManager>(File.ReadAllBytes(CloudSaveModal.BackupPath)).Diamond);
    }

    [Theory]
    [InlineData(1_000, 2_000, 2_000)]
    [InlineData(2_000, 1_000, 2_000)]
    [InlineData(1_500, 1_500, 1_500)]
    public void Two_saves_in_the_cloud_resolve_to_the_later_one_and_on_a_tie_to_the_one_already_there(int baseTime, int remoteTime, int shown)
    {
        using var scene = new MainSceneHost();
        var fake = scene.Host.Fakes.SavedGames;
        var t0 = SystemClock.UnixSeconds;
        // The payload bytes 1 and 2 mark which version is which. The second is stored as a
        // conflict, so both are present when the dialog opens.
        fake.PutVersion(CloudSaveModal.SavedGameName, new SavedGameRecord("base", TimeSpan.Zero, SystemClock.UtcNow, Payload(t0 + baseTime, [1])), asConflict: false);
        fake.PutVersion(CloudSaveModal.SavedGameName, new SavedGameRecord("remote", TimeSpan.Zero, SystemClock.UtcNow, Payload(t0 + remoteTime, [2])), asConflict: true);

        var modal = Open(scene);

        Assert.Equal(Shown(t0 + shown), modal._dateTimeText!.text);
        var kept = DemoSavedGameData.Parse(fake.Stored(CloudSaveModal.SavedGameName)!.Data)!;
        // On a tie the shown time is the same for both versions, so only the marker byte tells
        // that the base was kept. The remote one wins only when it is strictly later.
        Assert.Equal(remoteTime > baseTime ? 2 : 1, kept.largeData[0]);
    }

    [Fact]
    public void Saving_twice_in_one_second_keeps_one_saved_game_of_that_second()
    {
        using var scene = new MainSceneHost();
        var modal = Open(scene);
        Save(scene);
        Save(scene);
        var record = DemoSavedGameData.Parse(scene.Host.Fakes.SavedGames.Stored(CloudSaveModal.SavedGameName)!.Data)!;
        // Both saves carry the same second, and the one record that remains must hold that time
        // and the current local file.
        Assert.Equal(SystemClock.UnixSeconds, record.demoInt);
        Assert.Equal(LocalSave(), record.largeData);
        Assert.Equal(Shown(record.demoInt), modal._dateTimeText!.text);
        // The payload is the compact record with the save also as Base64 text.
        using var json = JsonDocument.Parse(scene.Host.Fakes.SavedGames.Stored(CloudSaveModal.SavedGameName)!.Data);
        Assert.Equal(["demoInt", "largeData", "largeDataString"], json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(Convert.ToBase64String(record.largeData), json.RootElement.GetProperty("largeDataString").GetString());
    }

    [Fact]
    public void A_failed_write_keeps_the_shown_time_and_says_the_save_did_not_happen()
    {
        using var scene = new MainSceneHost();
        var modal = Open(scene);
        var first = SystemClock.UnixSeconds;
        Save(scene);
        // Moving on an hour gives the failing save a different time, so a dialog that showed it by
        // mistake would be noticed.
        SystemClock.Advance(TimeSpan.FromHours(1));
        scene.Host.Fakes.SavedGames.FailNext("quota exceeded");
        Save(scene);

        Assert.Equal(Shown(first), modal._dateTimeText!.text);
        Assert.Equal(first, DemoSavedGameData.Parse(scene.Host.Fakes.SavedGames.Stored(CloudSaveModal.SavedGameName)!.Data)!.demoInt);
        // After the failure the message is up, the loading sign is gone and the close button is
        // back, so the dialog can still be left.
        Assert.True(modal._modal!.activeSelf);
        Assert.Equal(scene.Director.GetString("cloud_save_failed"), modal._text!.text);
        Assert.False(modal._loading!.activeSelf);
        Assert.True(modal._innerValue._closeButton!.gameObject.activeSelf);
    }

    public static TheoryData<string> Damaged => ["not a record", "noise", "cut short", "bad amount"];

    /// <summary>
    /// Each kind breaks at a later stage: JSON that stops in the middle, a sound record around
    /// bytes that are no save, the first half of the real save, and a properly packed save whose
    /// coin amount is not a number. The "cut short" kind reads the local save, so that file must
    /// exist first.
    /// </summary>
    private static byte[] DamagedPayload(string kind, int time) => kind switch
    {
        "not a record" => Encoding.UTF8.GetBytes("{\"demoInt\":" + time + ",\"largeData\":"),
        "noise" => Payload(time, [.. Enumerable.Range(0, 64).Select(i => (byte)(i * 37))]),
        "cut short" => Payload(time, LocalSave()[..(LocalSave().Length / 2)]),
        _ => Payload(time, Cryptor.Encrypt(Compressor.Compress(Encoding.UTF8.GetBytes("{\"_tutorialState\":100,\"_coinString\":\"lots\"}")))),
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_cloud_save_is_refused_and_the_running_farm_and_its_file_stay(string kind)
    {
        using var scene = new MainSceneHost(d => d.Diamond = 42);
        // Puts the farm on disk before the damage is built, since both the comparison below and
        // the "cut short" payload read this file.
        DataManager.Instance.Save();
        var before = LocalSave();
        scene.Host.Fakes.SavedGames.PutVersion(CloudSaveModal.SavedGameName,
            new SavedGameRecord("", TimeSpan.Zero, SystemClock.UtcNow, DamagedPayload(kind, SystemClock.UnixSeconds - 60)), asConflict: false);
        var director = scene.Director;
        var modal = Open(scene);

        // The load button stays off for a record without a time, so the confirmation is opened directly.
        modal.OnClickLoadConfirm();
        modal.OnClickLoad();
        scene.Host.Step(4);

        // The same GameManager shows that no restart happened. The unchanged file and the missing
        // backup show that the record was refused before anything was replaced.
        Assert.Same(director, GameManager.Instance);
        Assert.Equal(42, DataManager.Instance.Diamond);
        Assert.Equal(before, LocalSave());
        Assert.False(File.Exists(CloudSaveModal.BackupPath));
        Assert.True(modal._modal!.activeSelf);
        Assert.Equal(scene.Director.GetString("cloud_load_failed"), modal._text!.text);
        Assert.False(modal._loading!.activeSelf);
        Assert.False(modal._loadConfirmWindow!.activeSelf);
        Assert.True(modal._innerValue._closeButton!.gameObject.activeSelf);
    }
}
