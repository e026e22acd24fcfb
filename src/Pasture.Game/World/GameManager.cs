/*
 * Runs the main scene and holds the state shared by the animal and background code of the class.
 * Awake sets up the texts and may hand over to the opening scene; Start then loads the sounds,
 * places animals and farms, and keeps input off until StartUiOn runs. From there Update pays
 * income and energy by elapsed time and asks for a clock check at the start and after focus
 * returns. Losing focus or quitting leads to Save, which reschedules the notifications before it
 * writes the data. Other code reads texts through the static Text, which also works without a
 * director.
 */
using Pasture.UI.AppClose;
using Pasture.UI.DeviceTime;
using Pasture.UI.Screenshot;

namespace Pasture.World;

/// <summary>
/// Director of the main scene: start sequence, the per-frame loop (back key, clock check, farm income, energy
/// tick), focus and quit handling with the notifications and the save, backgrounds, cameras and texts.
/// </summary>
public sealed partial class GameManager : SceneSingleton<GameManager>
{
    private const float EnergyTickSeconds = 10f;

    private static Localize? _fallbackLocalize;

    // The director that answers Text: texts are read many times a second, a scene search each time costs too much.
    private static GameManager? _textDirector;

    public Localize _localize = null!;
    public string m_channelId = "1";

    private int _feverTapNum;
    private int _tutorialTapNum;

    public GameObject? _adManager;
    public GameObject? _gradeUpModal;
    public GameObject? _unlockModal;

    public float _energyTime;
    public float _perSecCoinPool;

    /// <summary>
    /// Keyed by FreeAnimalKey as "type_n"; _freeAnimalsUI uses the same keys for the markers, and
    /// _freeAnimalSize goes up and down with the entries here.
    /// </summary>
    public Dictionary<string, GameObject> _freeAnimals = new(StringComparer.Ordinal);
    public Dictionary<string, GameObject> _freeAnimalsUI = new(StringComparer.Ordinal);
    public int _freeAnimalSize;
    /// <summary>
    /// Index 0 is reserved for a new animal's entrance; the other points serve ordinary placement.
    /// </summary>
    public List<GameObject> _startPositions = [];
    public List<GameObject> _backGrounds = [];
    public List<List<GameObject>> _farmAnimals = [];
    /// <summary>
    /// Keys are farm number and position number, such as "2_7", with positions from 0 to 9.
    /// </summary>
    public Dictionary<string, Vector3> _farmPos = new(StringComparer.Ordinal);
    public Transform? _freeAnimalBox;
    public Transform? _freeAnimalUIBox;

    public GameObject? _tapCamera;
    public VirtualCamera? _playerVCamera;
    public VirtualCamera? _startVCamera;
    public List<VirtualCamera> _farmVCamera = [];

    /// <summary>
    /// False makes the next Update ask for a clock check; gaining focus sets it back to false.
    /// </summary>
    public bool _deviceTimeCheck;
    public GameObject? _deviceTimeWarningButton;
    public DeviceTimeWarningModal? _deviceTimeWarningModal;
    public UiDisable? _uiDisable;
    public AppCloseModal? _appCloseModal;
    public GameObject? _screenInput;
    public GameObject? _modalContainer;

    public GameObject? _tutorialMaskTarget;
    public GameObject? _tutorialSpawnPoint;
    public GameObject? _tutorialAnimal;

    public int FeverTapNum { get => _feverTapNum; set => _feverTapNum = value; }
    public int TutorialTapNum { get => _tutorialTapNum; set => _tutorialTapNum = value; }

    /// <summary>The localized text of a key, also where no director is loaded (boot and opening scenes).</summary>
    public static string Text(string key)
    {
        if (_textDirector is { } director) return director.GetString(key);
        _fallbackLocalize ??= Localize.LoadBuiltIn();
        return Lookup(_fallbackLocalize, key);
    }

    public string GetString(string name) => Lookup(_localize, name);

    /// <summary>
    /// Turns the table's failures into one ArgumentException that names the key and carries the
    /// cause. A missing text thus stops the caller instead of showing up as a blank.
    /// </summary>
    private static string Lookup(Localize table, string name)
    {
        try
        {
            return table.GetString(name);
        }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentException or NullReferenceException)
        {
            throw new ArgumentException("not found key " + name, nameof(name), e);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _textDirector ??= this;
        _localize ??= Localize.LoadBuiltIn();
        if (DataManager.Instance.ShowOpening) return;
        if (SceneManager.IsRegistered(Scenes.GameScenes.OpeningScene)) SceneManager.LoadSceneAsync(Scenes.GameScenes.OpeningScene);
        else Log.Warning("[GameManager] the opening scene is not in this build; staying in the main scene");
    }

    protected override void Start()
    {
        var data = DataManager.Instance;
        AudioManager.ChangeBgmVolume();
        AudioManager.ChangeSeVolume();
        StatusBarController.Show();

        AudioManager.LoadBgm("main", "main");
        AudioManager.LoadBgm("fever", "fever");
        foreach (var se in SoundEffects) AudioManager.LoadSe(se, se);
        AudioManager.PlayBgm("main", true);

        DeployAllFreeAnimal();
        ShowFarm();

        Devices.Notifications.RegisterChannel(new NotificationChannel(m_channelId, "Default", "Default", 3, true, false, false, 0));

        if (data.QualityLevel != 0)
        {
            QualitySettings.SetQualityLevel(1);
            Application.targetFrameRate = 60;
        }
        else
        {
            QualitySettings.SetQualityLevel(0);
            Application.targetFrameRate = 30;
        }

        // StartUiOn undoes this line and the next. Without its Invoke below, a scene with no
        // placed animals would stay locked.
        if (_screenInput != null) _screenInput.SetActive(false);
        if (_uiDisable != null) _uiDisable.On();

        if (data.GetInventionLv(InventionSlot.MeadowExpansion1) > 0) ShowInventionBackGround(1, false);
        if (data.GetInventionLv(InventionSlot.MeadowExpansion2) > 0) ShowInventionBackGround(2, false);
        if (data.GetInventionLv(InventionSlot.MeadowExpansion3) > 0) ShowInventionBackGround(3, false);

        Log.Info("start startcameraoff");
        Invoke(nameof(StartCameraOff), 2f);
        Invoke(nameof(StartUiOn), 3f);
        if (_adManager != null) _adManager.SetActive(true);
    }

    /// <summary>Every effect the main scene plays, loaded under its own name.</summary>
    public static readonly IReadOnlyList<string> SoundEffects =
    [
        "error", "click", "camera", "sheep_0", "sheep_1", "sheep_2", "tap_dog_0", "tap_dog_1", "coin", "diamond", "energy",
        "farm_gradeup_1", "free_animal", "new_farm", "present_letter", "researchup", "ticket_check", "daily_stamp", "cancel",
        "new_animal", "fever_click", "present_letter_move",
    ];

    private void StartCameraOff()
    {
        Log.Info("startcameraoff");
        if (_startVCamera != null) _startVCamera.gameObject.SetActive(false);
    }

    private void StartUiOn()
    {
        if (_screenInput != null) _screenInput.SetActive(true);
        if (_uiDisable != null) _uiDisable.Off();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) BackKey();
        if (!_deviceTimeCheck)
        {
            // Also set during the tutorial, when no check is made, so the first check waits until
            // focus returns after the tutorial has ended.
            _deviceTimeCheck = true;
            if (DataManager.Instance.IsTutorialEnd()) DeviceTimeChecker.Check(EndDeviceTimeCheck);
        }
        PayPerSecCoin(Time.deltaTime);
        _energyTime += Time.deltaTime;
        if (_energyTime > EnergyTickSeconds)
        {
            _energyTime = 0f;
            if (DataManager.Instance.IsTutorialEnd()) SetFreeAnimalEnergy();
        }
    }

    /// <summary>Adds this frame's share of the farm income to the pool and pays its whole coins.</summary>
    internal void PayPerSecCoin(float deltaTime)
    {
        // At 75 coins per second and a frame of 0.02 s an empty pool gains 1.5: one coin is paid
        // and 0.5 stays for later frames. A pool of exactly 1.0 is not paid yet.
        var rate = (float)DataManager.Instance.GetCoinPerSec();
        _perSecCoinPool += rate * deltaTime;
        if (!(_perSecCoinPool > 1.0f)) return;
        // A float pool beyond the int range pays the most an int holds and keeps the rest for later frames.
        var whole = _perSecCoinPool >= int.MaxValue ? int.MaxValue : (int)_perSecCoinPool;
        _perSecCoinPool -= whole;
        if (_perSecCoinPool > 1.0f) Log.Info("おかしい **** " + _perSecCoinPool);
        UIManager.Instance?.ShowCoin(whole, Vector3.Zero);
    }

    public void EndDeviceTimeCheck(DeviceTimeChecker.Result res)
    {
        // AppStart runs just for OK and the warning button shows just for NG, so UNKNOWN skips the
        // start and hides the button.
        if (res == DeviceTimeChecker.Result.OK) DataManager.Instance.AppStart();
        if (_deviceTimeWarningButton != null) _deviceTimeWarningButton.SetActive(res == DeviceTimeChecker.Result.NG);
    }

    /// <summary>The clock-warning button: explains the wrong device clock.</summary>
    public void OnClickDeviceTimeWarning()
    {
        AudioManager.PlaySe("click", -1);
        if (_deviceTimeWarningModal != null) _deviceTimeWarningModal.Open(DeviceTimeChecker.Result.NG);
    }

    /// <summary>
    /// One press puts away one thing, in the order dialog, viewfinder, quit prompt. During the
    /// tutorial the key does nothing.
    /// </summary>
    private void BackKey()
    {
        if (!DataManager.Instance.IsTutorialEnd()) return;
        var container = _modalContainer != null ? _modalContainer : GameObject.Find("Modal");
        if (container != null)
        {
            foreach (var child in container.transform.EnumerateChildren())
            {
                // The first active child uses up the press even when it carries no Modal, so the
                // quit prompt does not open over it.
                if (!child.gameObject.activeSelf) continue;
                child.gameObject.GetComponent<Modal>()?.Close(false);
                return;
            }
        }
        // The viewfinder is no dialog, but back puts it away as it would one.
        var finder = FindObjectOfType<Finder>();
        if (finder != null)
        {
            finder.CloseOnClick();
            return;
        }
        if (_appCloseModal != null) _appCloseModal.gameObject.SetActive(true);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            _deviceTimeCheck = false;
            Devices.Notifications.CancelAll();
            return;
        }
        // AppQuit comes first so that whatever it changes in the data is part of the save.
        DataManager.Instance.AppQuit();
        Save();
    }

    protected override void OnApplicationQuit() => Save();

    /// <summary>
    /// Old notifications are cancelled before the six are scheduled, so repeated saves do not pile
    /// up duplicates. The flying icons land before the write, so that anything this changes in the
    /// data is saved too.
    /// </summary>
    public void Save()
    {
        Devices.Notifications.CancelAll();
        for (var no = 0; no <= 5; no++) DoNotification(no);
        UIManager.Instance?.LandFlyingIcons();
        DataManager.Instance.Save();
    }

    /// <summary>Seconds from now until notification <paramref name="no"/>, given the seconds to the next local midnight.</summary>
    public static int NotificationDelay(int no, int secondsToMidnight, int offlineCapLevel)
    {
        var s = secondsToMidnight;
        // Cases 1 and 2 are the next 21:00 and the one a day later, cases 3 and 4 the same for
        // 12:30, as 10800 s is three hours and 41400 s eleven and a half hours before midnight. At
        // 20:00 s is 14400: case 1 gives 3600, case 2 gives 90000. At 22:00 s is 7200, and case 1
        // gives 82800, 21:00 tomorrow. At exactly 21:00 the test fails and case 1 takes a full
        // day. Case 0 is two hours plus ten minutes per level, case 5 four days.
        return no switch
        {
            0 => 7200 + 600 * offlineCapLevel,
            1 => s - 10800 > 0 ? s - 10800 : s + 75600,
            2 => s - 10800 > 0 ? s + 75600 : s + 162000,
            3 => s - 41400 > 0 ? s - 41400 : s + 45000,
            4 => s - 41400 > 0 ? s + 45000 : s + 131400,
            5 => 345600,
            _ => throw new ArgumentOutOfRangeException(nameof(no), no, "notifications are 0 to 5"),
        };
    }

    /// <summary>
    /// Indexed by notification number; 1 and 2 share a text, as do 3 and 4. Save schedules 0 to 5,
    /// so the array needs an entry for each.
    /// </summary>
    private static readonly string[] NotificationKeys = ["notification_0", "notification_1", "notification_1", "notification_2", "notification_2", "notification_3"];

    /// <summary>
    /// A key missing from the text table throws here, before Save has written the data, so the
    /// table must contain all the NotificationKeys.
    /// </summary>
    public void DoNotification(int no)
    {
        var delay = NotificationDelay(no, AppUtil.GetTomorrowLocalSec(), DataManager.Instance.GetInventionLv(InventionSlot.BigStorehouse));
        var notification = new LocalNotification("", GetString(NotificationKeys[no]), SystemClock.UtcNow.AddSeconds(delay))
        {
            SmallIcon = "icon_0",
            LargeIcon = "icon_1",
            Color = Color.FromRgb(231, 176, 82, 255),
            Number = 1,
        };
        Devices.Notifications.Schedule(notification, m_channelId);
    }

    public BigInteger GetShopItemNum(int id)
    {
        var data = DataManager.Instance;
        // Ids 10 to 12 are worth 900, 43200 and 21600 seconds of farm income, so at 5 coins per
        // second item 11 gives 216000. Ids 13 to 15 multiply the energy price instead, and an
        // unknown id gives zero.
        return id switch
        {
            0 => 20,
            10 => 900 * data.GetCoinPerSec(),
            11 => 43200 * data.GetCoinPerSec(),
            12 => 21600 * data.GetCoinPerSec(),
            13 => 90 * data.GetFreeAnimalEnergyPrice(),
            14 => 4320 * data.GetFreeAnimalEnergyPrice(),
            15 => 2160 * data.GetFreeAnimalEnergyPrice(),
            _ => BigInteger.Zero,
        };
    }

    /// <summary>The notification permission request; an Android phone grants it without asking.</summary>
    public void RequestAuth() => Log.Info("[GameManager] notifications need no authorization request on this platform");

    public void Tokutei() => Application.OpenURL(GameSettings.Current.TokuteiUrl);

    public void Henkin()
    {
        var settings = GameSettings.Current;
        var url = DataManager.Instance.GetLang() switch
        {
            22 => settings.RefundPolicyUrlJa,
            6 or 40 or 41 => settings.RefundPolicyUrlZhTw,
            _ => settings.RefundPolicyUrlEn,
        };
        Application.OpenURL(url);
    }

    protected override void OnDestroy()
    {
        // Just the director that answers Text gives up the role; Text then uses the built-in table
        // until another director wakes.
        if (ReferenceEquals(_textDirector, this)) _textDirector = null;
        base.OnDestroy();
    }

    [StaticReset]
    internal static void Reset()
    {
        _fallbackLocalize = null;
        _textDirector = null;
    }
}
