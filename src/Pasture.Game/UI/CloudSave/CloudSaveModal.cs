/*
 * Drives the cloud save dialog around one remembered handle, selectedSavedGame. Enabling the
 * object opens the saved game and reads its time, and the load button stays off until such a read
 * finds a record. Saving and loading go from a confirmation through a device clock check to the
 * cloud service, whose callbacks finish the work or raise the notice panel. A write can leave the
 * handle closed, so later steps test IsOpen and reopen it by name. A successful load ends by
 * reloading the scene.
 */
using Pasture.UI.DeviceTime;

namespace Pasture.UI.CloudSave;

/// <summary>
/// Data migration: copies the local save file to the cloud saved game "saved_game" with the time of saving, and
/// back. A load replaces the running farm only once the download has been read whole and decoded; the farm it
/// replaces is kept beside the save file.
/// </summary>
public sealed class CloudSaveModal : Modal
{
    public const string SavedGameName = "saved_game";
    public const string BackupSuffix = ".before-cloud";
    /// <summary>
    /// Upper limit on how long one ShowBusy keeps the spinner up, so a service that does not call
    /// back cannot leave the dialog covered.
    /// </summary>
    private const float BusyLimitSeconds = 5f;
    private const int DateLocale = 22;

    /// <summary>
    /// Replaced by the handle from a successful write or reopen. It is null when the opening in
    /// OnEnable gave none, and then saving and loading stop early.
    /// </summary>
    public SavedGame? selectedSavedGame;

    /// <summary>The cloud save's time as last read; refreshing the texts keeps it, so a failed save leaves it shown.</summary>
    private string? _shownTime;

    public Text? _titleText;
    public Text? _saveText;
    public Text? _loadText;
    public Text? _noticeText;
    public Text? _timeLastSave;
    public Text? _dateTimeText;
    public Text? _saveYesText;
    public Text? _saveNoText;
    public Text? _loadYesText;
    public Text? _loadNoText;
    public Text? _titleConfirmText;
    public Text? _saveConfirmText;
    public Text? _timeLastSaveConfirm;
    public Text? _dateTimeConfirmText;
    public Text? _titleLoadConfirmText;
    public Text? _loadConfirmText;
    public Text? _timeLoadLastSaveConfirm;
    public Text? _dateTimeLoadConfirmText;

    public GameObject? _window;
    public GameObject? _confirmWindow;
    public GameObject? _loadConfirmWindow;
    public GameObject? _loading;
    public Button? _loadButton;
    /// <summary>
    /// The notice panel inside this dialog, raised by Warn. It is separate from _warningModal,
    /// which CheckOpen uses while this dialog is not yet showing.
    /// </summary>
    public GameObject? _modal;
    public Text? _text;
    public Text? _okText;
    public DeviceTimeWarningModal? _warningModal;

    /// <summary>The save file the last load replaced, so a player can get that farm back.</summary>
    public static string BackupPath => DataBank.SaveFilePath(DataManager.SaveKey) + BackupSuffix;

    public void Open() => DeviceTimeChecker.Check(CheckOpen);

    public void CheckOpen(DeviceTimeChecker.Result result)
    {
        // Activating the object is what starts the cloud work, through OnEnable; after a failed
        // check no saved game is opened from here.
        if (result == DeviceTimeChecker.Result.OK)
        {
            AudioManager.PlaySe("click", -1);
            gameObject.SetActive(true);
        }
        else
        {
            _warningModal?.Open(result);
        }
    }

    public override void CloseCallBack()
    {
    }

    /// <summary>Kept for the layout's old binding: saving runs through the confirmation and <see cref="WriteSavedGame"/>.</summary>
    public void CloudDataSave()
    {
    }

    protected override void OnEnable()
    {
        ShowBusy();
        base.OnEnable();
        _confirmWindow?.SetActive(false);
        _loadConfirmWindow?.SetActive(false);
        _modal?.SetActive(false);
        _window?.SetActive(true);
        _shownTime = null;
        ShowText();
        // Turned on again by ReadSavedGameTime once a record has been parsed, so an empty or
        // unreadable cloud save is not offered for loading.
        if (_loadButton != null) _loadButton.interactable = false;
        GameServices.SavedGames.OpenWithManualConflictResolution(SavedGameName, true, ResolveConflict, (game, error) =>
        {
            selectedSavedGame = game;
            // Comes before the error test, so a failed open uncovers the dialog as well.
            HideBusy();
            if (!string.IsNullOrEmpty(error) || game is null)
            {
                Log.Warning("[CloudSaveModal] open failed: " + error);
                return;
            }
            ReadSavedGameTime();
        });
    }

    public void ShowText()
    {
        SetText(_titleText, "migrate_data");
        SetText(_saveText, "save");
        SetText(_loadText, "load");
        SetText(_noticeText, "good_internet_connection");
        SetText(_timeLastSave, "time_last_saved");
        // The three time labels share one value, so both confirmations show the same time as the
        // main window.
        var time = _shownTime ?? GameManager.Text("no_data");
        SetRaw(_dateTimeText, time);
        SetRaw(_dateTimeConfirmText, time);
        SetRaw(_dateTimeLoadConfirmText, time);
        SetText(_saveYesText, "yes");
        SetText(_saveNoText, "no");
        SetText(_loadYesText, "yes");
        SetText(_loadNoText, "no");
        SetText(_okText, "confirm");
    }

    // ---- Saving ----

    public void OnClickSaveConfirm()
    {
        AudioManager.PlaySe("click", -1);
        SetText(_titleConfirmText, "save_game");
        SetText(_saveConfirmText, "save_game_description");
        SetText(_timeLastSaveConfirm, "time_last_saved");
        _confirmWindow?.SetActive(true);
        // With the close button hidden, the way out of the confirmation is its yes or no; both
        // paths bring the button back.
        ShowCloseButton(false);
    }

    public void OnClickSave() => WithSoundClock(() =>
    {
        AudioManager.PlaySe("click", -1);
        ShowBusy();
        ShowText();
        ShowCloseButton(true);
        WriteSavedGame();
        _confirmWindow?.SetActive(false);
    }, OnClickCancel);

    public void OnClickCancel()
    {
        AudioManager.PlaySe("click", -1);
        ShowCloseButton(true);
        _confirmWindow?.SetActive(false);
        _window?.SetActive(true);
    }

    /// <summary>
    /// Makes the payload before looking at the handle, so a reopen uploads the bytes read here and
    /// not a later state of the farm.
    /// </summary>
    public void WriteSavedGame()
    {
        if (selectedSavedGame is null)
        {
            Log.Info("[CloudSaveModal] no saved game is open");
            return;
        }
        var now = SystemClock.UnixSeconds;
        // The upload is read from disk, so the running farm has to be written there first or the
        // cloud would get an older state.
        DataManager.Instance.Save();
        byte[] local;
        try
        {
            // File and access errors become the notice, and nothing is uploaded; another kind of
            // exception goes on to the caller.
            local = File.ReadAllBytes(DataBank.SaveFilePath(DataManager.SaveKey));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[CloudSaveModal] the local save could not be read: " + e.Message);
            HideBusy();
            Warn("cloud_save_failed");
            return;
        }
        // Both data fields end up as base64, four characters for three bytes, so the file is
        // stored twice: a 3 MiB save makes a payload of over 8 MiB. DemoSavedGameData.Parse
        // refuses one above 16 MiB.
        var payload = new DemoSavedGameData { demoInt = now, largeData = local, largeDataString = Convert.ToBase64String(local) }.ToBytes();
        if (selectedSavedGame.IsOpen)
        {
            Write(selectedSavedGame, payload);
            return;
        }
        GameServices.SavedGames.OpenWithManualConflictResolution(selectedSavedGame.Name, true, ResolveConflict, (game, error) =>
        {
            if (!string.IsNullOrEmpty(error) || game is null)
            {
                Log.Warning("[CloudSaveModal] open failed: " + error);
                Failed("cloud_save_failed");
                return;
            }
            selectedSavedGame = game;
            Write(game, payload);
        });
    }

    private void Write(SavedGame game, byte[] payload) =>
        GameServices.SavedGames.WriteSavedGameData(game, payload, (written, error) =>
        {
            if (!string.IsNullOrEmpty(error))
            {
                Log.Warning("[CloudSaveModal] write failed: " + error);
                Failed("cloud_save_failed");
                return;
            }
            Log.Info("[CloudSaveModal] saved to the cloud");
            selectedSavedGame = written;
            // Reads the time back from the cloud instead of showing the local one, so the labels
            // tell what was really stored. The same read ends the spinner and, after a first save,
            // enables the load button.
            ReadSavedGameTime();
        }, "Pasture");

    // ---- Loading ----

    public void OnClickLoadConfirm()
    {
        AudioManager.PlaySe("click", -1);
        SetText(_titleLoadConfirmText, "load_game_data");
        SetText(_loadConfirmText, "load_data");
        SetText(_timeLoadLastSaveConfirm, "time_last_saved");
        _loadConfirmWindow?.SetActive(true);
        ShowCloseButton(false);
    }

    /// <summary>The load confirmation's yes: with a sound clock, reads the cloud save and loads it.</summary>
    public void OnClickLoad() => WithSoundClock(() =>
    {
        // The load confirmation stays up during the read: success reloads the scene, and a failure
        // reaches LoadFailed, which hides it.
        ShowBusy();
        ReadSavedGame();
    }, OnClickLoadCancel);

    /// <summary>Runs <paramref name="ok"/> when the device clock checks out; otherwise backs out and says why.</summary>
    private void WithSoundClock(Action ok, Action backOut) => DeviceTimeChecker.Check(result =>
    {
        if (result == DeviceTimeChecker.Result.OK)
        {
            ok();
            return;
        }
        // Backing out comes first, so the notice appears over the restored main window. NG blames
        // the clock, and the remaining results blame the network.
        backOut();
        Warn(result == DeviceTimeChecker.Result.NG ? "device_time_warning" : "network_warning");
    });

    public void OnClickLoadCancel()
    {
        AudioManager.PlaySe("click", -1);
        ShowCloseButton(true);
        _loadConfirmWindow?.SetActive(false);
    }

    /// <summary>
    /// Each test must pass before the next: no service error, a whole record, then save data that
    /// DataManager can read. The local file is first touched in Replace, so a download refused
    /// earlier leaves this device's farm as it was.
    /// </summary>
    public void ReadSavedGame() => WithOpenGame(game => GameServices.SavedGames.ReadSavedGameData(game, (_, bytes, error) =>
    {
        if (!string.IsNullOrEmpty(error))
        {
            Log.Warning("[CloudSaveModal] read failed: " + error);
            LoadFailed();
            return;
        }
        var record = DemoSavedGameData.Parse(bytes);
        if (record is null)
        {
            Log.Warning("[CloudSaveModal] the saved game has no data");
            LoadFailed();
            return;
        }
        if (!DataManager.IsReadableSave(record.largeData, out var reason))
        {
            Log.Error("[CloudSaveModal] the cloud save cannot be read (" + reason + "); the farm on this device is kept");
            LoadFailed();
            return;
        }
        AudioManager.PlaySe("click", -1);
        if (!Replace(record.largeData))
        {
            LoadFailed();
            return;
        }
        // Reloading the active scene rebuilds its objects from the data just loaded, instead of
        // leaving them showing the replaced farm.
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }), LoadFailed);

    /// <summary>Keeps the farm being replaced beside the save file, then puts the download in its place and loads it.</summary>
    private static bool Replace(byte[] download)
    {
        var file = DataBank.SaveFilePath(DataManager.SaveKey);
        try
        {
            // Saving first puts the latest progress into the backup. The backup must be written
            // before the download, because both steps work from the same save file; if it throws,
            // that file has not been overwritten. The next load writes its backup to the same
            // path, so one earlier farm is kept.
            DataManager.Instance.Save();
            if (File.Exists(file)) SafeFile.WriteAllBytes(BackupPath, File.ReadAllBytes(file));
            SafeFile.WriteAllBytes(file, download);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[CloudSaveModal] the cloud save could not be written here: " + e.Message);
            return false;
        }
        Log.Info("[CloudSaveModal] the replaced farm is kept as " + BackupPath);
        // The new file is already in place here, so a false result means the data was refused on
        // loading, and the caller shows the load notice.
        return DataManager.Instance.CloudLoad();
    }

    // ---- Shown time ----

    private void ReadSavedGameTime() => WithOpenGame(game => GameServices.SavedGames.ReadSavedGameData(game, (_, bytes, error) =>
    {
        // Failures here are only logged. The time already shown stays, and a spinner started by a
        // save goes when its time limit runs out.
        if (!string.IsNullOrEmpty(error))
        {
            Log.Warning("[CloudSaveModal] read failed: " + error);
            return;
        }
        var record = DemoSavedGameData.Parse(bytes);
        if (record is null)
        {
            Log.Info("[CloudSaveModal] no cloud save yet");
            return;
        }
        _shownTime = AppUtil.UnixTimeToDateTime(record.demoInt, DateLocale);
        SetRaw(_dateTimeText, _shownTime);
        SetRaw(_dateTimeConfirmText, _shownTime);
        SetRaw(_dateTimeLoadConfirmText, _shownTime);
        if (_loadButton != null) _loadButton.interactable = true;
        HideBusy();
    }), null);

    /// <summary>Runs <paramref name="then"/> with the remembered saved game, opening it again first when a write closed it.</summary>
    private void WithOpenGame(Action<SavedGame> then, Action? failed)
    {
        if (selectedSavedGame is null)
        {
            Log.Info("[CloudSaveModal] no saved game is open");
            failed?.Invoke();
            return;
        }
        if (selectedSavedGame.IsOpen)
        {
            then(selectedSavedGame);
            return;
        }
        GameServices.SavedGames.OpenWithManualConflictResolution(selectedSavedGame.Name, true, ResolveConflict, (game, error) =>
        {
            // Whoever passes a failed action gets it on a missing handle or a failed reopen; the
            // time refresh passes null and stays quiet.
            if (!string.IsNullOrEmpty(error) || game is null)
            {
                Log.Warning("[CloudSaveModal] open failed: " + error);
                failed?.Invoke();
                return;
            }
            selectedSavedGame = game;
            then(game);
        });
    }

    /// <summary>Two devices saved: the later save wins, and on equal times the version already in the cloud.</summary>
    private static void ResolveConflict(IConflictResolver resolver, SavedGame original, byte[] originalData, SavedGame unmerged, byte[] unmergedData)
    {
        // A version that cannot be parsed counts as time 0, so one with a real time beats it. With
        // original 100 and unmerged 200 the unmerged one is chosen; with 200 and 200, or neither
        // readable, the original stays.
        var baseTime = DemoSavedGameData.Parse(originalData)?.demoInt ?? 0;
        var remoteTime = DemoSavedGameData.Parse(unmergedData)?.demoInt ?? 0;
        Log.Info($"[CloudSaveModal] conflict: base {baseTime}, remote {remoteTime}");
        resolver.ChooseMetadata(remoteTime > baseTime ? unmerged : original);
    }

    // ---- Helpers ----

    private void ShowBusy()
    {
        _loading?.SetActive(true);
        // Drops the earlier timer, or it would cut the new wait short: calls at 0 and 3 seconds
        // would hide the spinner at 5 instead of 8.
        CancelInvoke(nameof(HideBusy));
        Invoke(nameof(HideBusy), BusyLimitSeconds);
    }

    /// <summary>
    /// Also run by name from the timer in ShowBusy, so it has to work when no callback has come and
    /// must stay without parameters.
    /// </summary>
    private void HideBusy()
    {
        CancelInvoke(nameof(HideBusy));
        _loading?.SetActive(false);
    }

    private void ShowCloseButton(bool shown)
    {
        if (_innerValue._closeButton != null) _innerValue._closeButton.gameObject.SetActive(shown);
    }

    private void Failed(string key)
    {
        HideBusy();
        Warn(key);
    }

    /// <summary>A refused load puts the screen back as it was before the confirmation, with the notice over it.</summary>
    private void LoadFailed()
    {
        _loadConfirmWindow?.SetActive(false);
        ShowCloseButton(true);
        Failed("cloud_load_failed");
    }

    private void Warn(string key)
    {
        SetRaw(_text, GameManager.Text(key));
        _modal?.SetActive(true);
    }

    /// <summary>The warning panel's button.</summary>
    public void CloseWarning()
    {
        AudioManager.PlaySe("click", -1);
        _modal?.SetActive(false);
    }

    private static void SetRaw(Text? label, string text)
    {
        if (label != null) label.text = text;
    }
}
