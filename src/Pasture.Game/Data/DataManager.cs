using System.Globalization;

namespace Pasture.Data;

/// <summary>
/// Everything the player owns and has done, saved whole under the key "data". The field order is the
/// order of the save document; fields marked [NonSerialized] live only in memory.
/// </summary>
public sealed partial class DataManager
{
    public const string SaveKey = "data";
    private const int LangUndetermined = 42;
    private const int AchievementGoalAfterLast = 1000000000;

    private static DataManager? _instance;

    /// <summary>
    /// One row per achievement, one column per level. The row count sets how long the saved level
    /// list is, and a new row also needs a case in GetAchievementValue, whose default of 0 would
    /// leave its goals out of reach.
    /// </summary>
    [NonSerialized]
    private readonly int[,] ACHIEVEMENT_GOALS =
    {
        { 250, 1000, 6000, 20000, 40000 },
        { 2, 3, 4, 5, 6 },
        { 50, 150, 400, 800, 2000 },
        { 3, 10, 40, 100, 300 },
        { 5, 10, 15, 20, 25 },
        { 3, 10, 30, 80, 250 },
        { 30, 100, 300, 800, 2000 },
        { 5, 15, 50, 100, 200 },
        { 5, 15, 50, 100, 200 },
        { 2, 5, 10, 20, 30 },
        { 5, 25, 100, 200, 500 },
        { 2, 5, 10, 20, 30 },
        { 2, 5, 10, 25, 50 },
        { 2, 5, 10, 20, 30 },
    };

    private int _tutorialState;
    private List<int> _inventionLv = [];
    private List<int> _freeAnimalNum = [];
    private List<int> _farmLv = [];
    /// <summary>
    /// 0 while the farm is closed; opening it sets 1, the first grade the grade-up price formula
    /// expects.
    /// </summary>
    private List<int> _farmGrade = [];
    private List<int> _deployFreeAnimalNum = [];
    /// <summary>
    /// Saved form of _coin, refreshed only by Write; between saves it lags behind, so read Coin for
    /// the amount.
    /// </summary>
    private string _coinString = "0";
    private List<int> _dailyMissionValue = [];
    private List<int> _receivedDailyMission = [];
    /// <summary>
    /// Day number in the form of Today. The initial 0 matches no real day, so on a fresh state the
    /// first mission query fills the two mission lists, which Init does not pad.
    /// </summary>
    private int _dailyMissionDate;
    private List<int> _achivementLvs = [];
    private bool _showOpening;
    [NonSerialized] private BigInteger _coin;
    private string _energyString = "0";
    [NonSerialized] private BigInteger _energy;
    private bool _reviewFlg;
    private int _imageAdNo = -1;
    private int _totalDailyMissionCompNum;
    private int _cachedLeaveTime;
    private int _totalAdNum;
    private int _totalShareNum;
    private int _totalFeverNum;
    private int _totalLoginBonusNum;
    private int _totalPresentNum;
    private int _totalEnergyGainNum;
    private int _totalTapNum;
    private int _qualityLevel;
    private int _diamond;
    private int _skipTicket;
    private bool _useSkipTicket;
    private int _lang = LangUndetermined;
    /// <summary>
    /// Not in the save document, so this and the tap bonus start from 0 after a launch and after
    /// CloudLoad has swapped the object.
    /// </summary>
    [NonSerialized] private int _sheepNum;
    [NonSerialized] private double _tapBonus;
    private int _appQuitTime;
    private int _appStartTime;
    private int _bgmVol = 3;
    private int _seVol = 3;
    internal int _se2Vol = 3;
    private int _loginBonusDate;
    private int _loginBonusDay;
    private int _feverTime;
    private int _coin2xTime;
    private int _diamondAdTime;
    private int _coinAdTime;
    private int _energyAdTime;
    [NonSerialized] internal bool _initFlg;

    private DataManager()
    {
    }

    /// <summary>The player state, loaded from the save file on first use or started fresh.</summary>
    public static DataManager Instance => _instance ??= LoadOrCreate();

    public BigInteger Coin { get => _coin; set => _coin = value; }
    public BigInteger Energy { get => _energy; set => _energy = value; }
    public int Diamond { get => _diamond; set => _diamond = value; }

    /// <summary>Spending a ticket counts as a watched ad.</summary>
    public int SkipTicket
    {
        get => _skipTicket;
        set
        {
            // Counts once per assignment that lowers the number, whatever the drop: 5 to 3 adds
            // one ad, 3 to 5 adds none.
            if (value < _skipTicket) _totalAdNum++;
            _skipTicket = value;
        }
    }

    public bool UseSkipTicket { get => _useSkipTicket; set => _useSkipTicket = value; }
    public bool ShowOpening { get => _showOpening; set => _showOpening = value; }
    public bool ReviewFlg { get => _reviewFlg; set => _reviewFlg = value; }
    public int ImageAdNo { get => _imageAdNo; set => _imageAdNo = value; }
    public int TotalDailyMissionCompNum { get => _totalDailyMissionCompNum; set => _totalDailyMissionCompNum = value; }
    public int CachedLeaveTime { get => _cachedLeaveTime; set => _cachedLeaveTime = value; }
    public int TotalAdNum { get => _totalAdNum; set => _totalAdNum = value; }
    public int TotalShareNum { get => _totalShareNum; set => _totalShareNum = value; }
    public int TotalFeverNum { get => _totalFeverNum; set => _totalFeverNum = value; }
    public int TotalLoginBonusNum { get => _totalLoginBonusNum; set => _totalLoginBonusNum = value; }
    public int TotalPresentNum { get => _totalPresentNum; set => _totalPresentNum = value; }
    public int TotalEnergyGainNum { get => _totalEnergyGainNum; set => _totalEnergyGainNum = value; }
    public int TotalTapNum { get => _totalTapNum; set => _totalTapNum = value; }
    public int QualityLevel { get => _qualityLevel; set => _qualityLevel = value; }
    public int SheepNum { get => _sheepNum; set => _sheepNum = value; }
    public double TapBonus { get => _tapBonus; set => _tapBonus = value; }
    public int AppQuitTime => _appQuitTime;
    public int AppStartTime => _appStartTime;

    private static int Now => SystemClock.UnixSeconds;

    private static int Today
    {
        get
        {
            // The UTC date as one number: month 3, day 7 adds 307 to the year times 10000. Later
            // days compare greater, but the difference of two values is not a count of days.
            var d = SystemClock.UtcNow.UtcDateTime;
            return d.Year * 10000 + d.Month * 100 + d.Day;
        }
    }

    // ---- Load and save ----

    /// <summary>
    /// Turns the saved texts back into amounts, pads lists written with fewer kinds and brings every
    /// value into its table's range.
    /// </summary>
    public void Init()
    {
        _freeAnimalNum ??= [];
        _deployFreeAnimalNum ??= [];
        _farmLv ??= [];
        _farmGrade ??= [];
        _inventionLv ??= [];
        _achivementLvs ??= [];
        _dailyMissionValue ??= [];
        _receivedDailyMission ??= [];
        ClampToTables();
        _coin = ParseAmount(_coinString);
        _energy = ParseAmount(_energyString);
    }

    /// <summary>
    /// Raised once when a save cannot be written (a full disk, a vanished folder), so the player can be
    /// told; raised again only after a save has succeeded in between.
    /// </summary>
    public static event Action? SaveFailed;

    private static bool _saveFailing;

    /// <summary>
    /// Writes the state to the save file; does nothing while the tutorial runs. A write that fails leaves
    /// the last good file and never reaches the caller (focus loss, quit).
    /// </summary>
    public void Save()
    {
        if (!IsTutorialEnd()) return;
        try
        {
            Write();
            if (_saveFailing) Log.Info("[DataManager] the save is written again");
            _saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The previous file is still whole; the next save tries again.
            if (_saveFailing) return;
            _saveFailing = true;
            Log.Error($"[DataManager] save failed ({e.GetType().Name}: {e.Message}); the last good save is kept");
            SaveFailed?.Invoke();
        }
    }

    /// <summary>Writes the state whatever the tutorial's progress; write errors reach the caller.</summary>
    internal void Write()
    {
        // The BigInteger fields are not serialized, so their text must be refreshed before the log
        // line and the store build the document; otherwise the old amounts are written.
        _coinString = _coin.ToString(CultureInfo.InvariantCulture);
        _energyString = _energy.ToString(CultureInfo.InvariantCulture);
        Log.Info("***save**" + ToString());
        DataBank.Store(SaveKey, this);
        DataBank.SaveAll();
    }

    /// <summary>
    /// Reloads the state from the save file after the cloud copy has replaced it. When that file cannot
    /// be read it is moved aside, the current state stays and is written back; returns whether it loaded.
    /// </summary>
    public bool CloudLoad()
    {
        try
        {
            if (!DataBank.Load<DataManager>(SaveKey))
            {
                Log.Warning("[DataManager] no save file to load; keeping the current state");
                return false;
            }
            var loaded = DataBank.Get<DataManager>(SaveKey)!;
            loaded.Init();
            _instance = loaded;
            return true;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            DataBank.Store(SaveKey, this);
            TrySetAside(e);
            Log.Error("[DataManager] the loaded save could not be read; keeping the current state");
            Save();
            return false;
        }
    }

    /// <summary>
    /// Whether <paramref name="saveFile"/> holds a whole save this game can start from (decrypted, unpacked, parsed and
    /// its amounts read); nothing is changed. <paramref name="reason"/> says what failed.
    /// </summary>
    public static bool IsReadableSave(byte[] saveFile, out string reason)
    {
        try
        {
            DataBank.Decode<DataManager>(saveFile).Init();
            reason = "";
            return true;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            reason = e.GetType().Name + ": " + e.Message;
            return false;
        }
    }

    /// <summary>The default text, a space, then the save document; for log lines.</summary>
    public override string ToString() => base.ToString() + " " + DataBank.ToJson(this);

    private static DataManager LoadOrCreate()
    {
        // _instance is not set until this returns, so nothing called from here may read Instance,
        // or loading would start over.
        var state = LoadSaved() ?? CreateNew();
        Log.Info("***load**" + state.ToString());
        return state;
    }

    /// <summary>A new player's state, apart from the one in use.</summary>
    internal static DataManager CreateNew()
    {
        var state = new DataManager { _initFlg = false };
        state.Init();
        return state;
    }

    /// <summary>
    /// What happened to an unreadable save at the last load, for the dialog that tells the player; null
    /// when the save loaded or there was none.
    /// </summary>
    public static SaveRecovery? LastRecovery { get; private set; }

    /// <summary>The recovery to tell the player about, once.</summary>
    public static SaveRecovery? TakeRecovery()
    {
        var recovery = LastRecovery;
        LastRecovery = null;
        return recovery;
    }

    /// <summary>
    /// The saved state, or null for a clear start. An unreadable file is kept aside and the newest backup
    /// that reads is taken instead; no failure of the file gets past here.
    /// </summary>
    private static DataManager? LoadSaved()
    {
        GameSettings.Current.CheckSaveSettings();
        DataBank.RemoveLeftovers();
        try
        {
            if (DataBank.Load<DataManager>(SaveKey)) return TakeLoaded();
            // A kill between the two renames of a save leaves the newest copy only as backup 1.
            var (afterKill, _) = LoadNewestBackup();
            if (afterKill is not null) Log.Warning("[DataManager] no save file; continuing from its newest backup");
            return afterKill;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            DataBank.Remove(SaveKey);
            var aside = TrySetAside(e);
            var (state, backup) = LoadNewestBackup();
            LastRecovery = new SaveRecovery(aside, backup);
            if (state is null) Log.Warning("[DataManager] no readable backup; starting a new game");
            return state;
        }
    }

    private static DataManager TakeLoaded()
    {
        var loaded = DataBank.Get<DataManager>(SaveKey)!;
        loaded.Init();
        return loaded;
    }

    private static (DataManager? State, string? File) LoadNewestBackup()
    {
        foreach (var backup in DataBank.BackupFiles(SaveKey))
        {
            try
            {
                DataBank.LoadFile<DataManager>(SaveKey, backup);
                var state = TakeLoaded();
                Log.Warning($"[DataManager] loaded the backup {Path.GetFileName(backup)}");
                return (state, backup);
            }
            catch (Exception e) when (IsUnreadable(e))
            {
                DataBank.Remove(SaveKey);
                Log.Warning($"[DataManager] the backup {Path.GetFileName(backup)} could not be read either ({(e.InnerException ?? e).GetType().Name})");
            }
        }
        return (null, null);
    }

    private static string? TrySetAside(Exception reason)
    {
        try
        {
            return DataBank.SetAside(SaveKey, reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[DataManager] the unreadable save could not be moved aside ({e.GetType().Name})");
            return null;
        }
    }

    private static bool IsUnreadable(Exception e) =>
        e is UnreadableSaveException or InvalidDataException or FormatException;

    private static BigInteger ParseAmount(string? text) =>
        BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException("an amount in the save is not a decimal integer");

    // ---- Free animals ----

    public int GetFreeAnimalNum(int type) => _freeAnimalNum[type];

    public void AddFreeAnimalNum(int type) => _freeAnimalNum[type]++;

    public int GetDeployFreeAnimalNum(int type) => _deployFreeAnimalNum[type];

    public void AddDeployFreeAnimalNum(int type) => _deployFreeAnimalNum[type]++;

    public void DecDeployFreeAnimalNum(int type) => _deployFreeAnimalNum[type]--;

    public int GetTotalFreeAnimalNum() => Sum(_freeAnimalNum);

    public int GetTotalDeployFreeAnimalNum() => Sum(_deployFreeAnimalNum);

    public int GetOpenFreeAnimalNum() => CountAboveZero(_freeAnimalNum);

    // ---- Farms ----

    public int GetFarmLv(int no) => _farmLv[no];

    /// <summary>Raises a farm one level (opening it at level 1) and reports the total to the leaderboard.</summary>
    public void AddFarmLv(int no)
    {
        _farmLv[no]++;
        // Grade 1 makes the first grade-up cost 10^0 = 1 times the base price; at grade 0 the
        // power would truncate to 0 and the price with it.
        if (_farmLv[no] == 1) _farmGrade[no] = 1;
        GameServices.ReportScore(Config.LEADERBOARD_NAME, GetTotalFarmLv());
    }

    public int GetTotalFarmLv() => Sum(_farmLv);

    public int GetTotalOpenFarmNum() => CountAboveZero(_farmLv);

    public int GetFarmGrade(int no) => _farmGrade[no];

    public void AddFarmGrade(int no) => _farmGrade[no]++;

    public int GetTotalFarmGrade() => Sum(_farmGrade);

    // ---- Inventions ----

    public int GetInventionLv(int phase, int no) => _inventionLv[phase * 4 - 4 + no];

    public int GetInventionLv(InventionSlot slot) => GetInventionLv(slot.Phase, slot.No);

    /// <summary>
    /// The slot is not checked against the phase: phase 1 with number 4 lands on slot 4, which is
    /// phase 2, number 0. Keep phase within 1 to 7 and number within 0 to 3.
    /// </summary>
    public void AddInventionLv(int phase, int no) => _inventionLv[phase * 4 - 4 + no]++;

    public int GetTotalInventionLv() => Sum(_inventionLv);

    // ---- Time away ----

    public void AppStart()
    {
        Log.Info("appfocus appstart");
        _appStartTime = Now;
    }

    public void AppQuit()
    {
        Log.Info("appfocus appquit");
        _appQuitTime = Now;
    }

    /// <summary>
    /// Seconds from quit to the next start, for example 1600 - 1000 = 600. Meaningful only once
    /// AppStart has followed AppQuit, since each records just its own time.
    /// </summary>
    public int GetLeaveTime() => _appQuitTime != 0 ? _appStartTime - _appQuitTime : 0;

    public void ResetLeaveTime()
    {
        _cachedLeaveTime = 0;
        _appQuitTime = 0;
        _appStartTime = 0;
    }

    // ---- Timed states ----

    public void StartFeverTime() => _feverTime = Now;

    /// <summary>
    /// A start at 10000 is ready again from 13615 on, and a start time of 0 is ready at once. The
    /// long cast keeps the sum from overflowing int.
    /// </summary>
    public bool IsReadyFeverTime() => Now >= (long)_feverTime + Config.FEVER_TIME + Config.FEVER_WAIT_TIME;

    public int GetFeverTime() => Now - _feverTime;

    public void StartCoin2xTime()
    {
        Log.Info("coin2x******");
        _coin2xTime = Now;
    }

    /// <summary>
    /// Inclusive: second 3600 still doubles income. With no extra wait configured,
    /// IsReadyCoin2xTime turns true at second 3601, so the two do not overlap.
    /// </summary>
    public bool IsCoin2xTime() => GetCoin2xTime() <= Config.COIN2X_TIME;

    public bool IsReadyCoin2xTime() => (long)_coin2xTime + Config.COIN2X_TIME + Config.COIN2X_WAIT_TIME < Now;

    public int GetCoin2xTime() => Now - _coin2xTime;

    public void StartDiamondAd() => _diamondAdTime = Now;

    public bool IsReadyDiamondAd() => Now >= (long)_diamondAdTime + Config.DIAMOND_AD_TIME;

    public int GetDiamondAdTime() => Now - _diamondAdTime;

    public void StartCoinAd() => _coinAdTime = Now;

    public bool IsReadyCoinAd() => Now >= (long)_coinAdTime + Config.COIN_AD_TIME;

    public int GetCoinAdTime() => Now - _coinAdTime;

    public void StartEnergyAd() => _energyAdTime = Now;

    public bool IsReadyEnergyAd() => Now >= (long)_energyAdTime + Config.ENERGY_AD_TIME;

    public int GetEnergyAdTime() => Now - _energyAdTime;

    // ---- Login bonus ----

    public bool CanReceiveLoginBonus() => _loginBonusDate < Today;

    /// <summary>
    /// Does not check that a bonus is due, so ask CanReceiveLoginBonus first; storing today's date
    /// makes that false until the next UTC day.
    /// </summary>
    public void ReceiveLoginBonus()
    {
        _totalLoginBonusNum++;
        _loginBonusDate = Today;
        _loginBonusDay++;
        AddDailyMissionValue(4, 1);
    }

    /// <summary>Day 0 to 4 of the cycle; a finished cycle starts over only once a new bonus is due.</summary>
    public int GetLoginBonusDay()
    {
        // After the fifth claim the value stays 5 for the rest of that UTC day and becomes 0 at
        // the first call on a later day. The claim itself only adds, so this call is what wraps
        // the cycle.
        if (CanReceiveLoginBonus() && _loginBonusDay >= 5) _loginBonusDay = 0;
        return _loginBonusDay;
    }

    // ---- Daily missions ----

    private static ReadOnlySpan<int> DailyMissionGoals => [7, 500, 30, 3, 1, 5, 1, 2];

    /// <summary>Mission 0 counts the other missions completed; any other query starts a new UTC day first.</summary>
    public int GetDailyMissionValue(int no)
    {
        // Counted afresh from missions 1 to 7 and not read from slot 0; starting at 1 also keeps
        // the call through GetDailyMissionPercent from recursing without end. Those inner queries
        // make the day check.
        if (no == 0)
        {
            var done = 0;
            for (var i = 1; i < Config.DAILY_MISSION_SIZE; i++)
                if (GetDailyMissionPercent(i) >= 1f) done++;
            return done;
        }
        var today = Today;
        if (today != _dailyMissionDate)
        {
            _dailyMissionDate = today;
            ResetDailyMission();
        }
        return _dailyMissionValue[no];
    }

    /// <summary>
    /// The list on the left is evaluated before the query on the right, which may reset the day.
    /// That works because ResetDailyMission refills the same list object.
    /// </summary>
    public void AddDailyMissionValue(int no, int num) => _dailyMissionValue[no] = GetDailyMissionValue(no) + num;

    public int GetDailyMissionGoal(int no) => DailyMissionGoals[no];

    public float GetDailyMissionPercent(int no) => Math.Min(1f, (float)GetDailyMissionValue(no) / GetDailyMissionGoal(no));

    /// <summary>
    /// The value query must stay first: it may start a new day and clear the flag tested after it.
    /// </summary>
    public bool CanReceiveDailyMission(int no) => GetDailyMissionValue(no) >= GetDailyMissionGoal(no) && _receivedDailyMission[no] != 1;

    public bool ReceivedDailyMission(int no) => _receivedDailyMission[no] == 1;

    public void ReceiveDeilyMissionReward(int no)
    {
        if (no == 0) _totalDailyMissionCompNum++;
        _receivedDailyMission[no] = 1;
    }

    public int GetDailyMissionRewardPrice(int no) => no == 0 ? 100 : 20;

    public void ResetDailyMission()
    {
        // Cleared in place rather than replaced, because AddDailyMissionValue may already hold the
        // list while this runs.
        _dailyMissionValue.Clear();
        _receivedDailyMission.Clear();
        for (var i = 0; i < Config.DAILY_MISSION_SIZE; i++)
        {
            _dailyMissionValue.Add(0);
            _receivedDailyMission.Add(0);
        }
    }

    // ---- Achievements ----

    public int GetAchivementSize() => ACHIEVEMENT_GOALS.GetLength(0);

    public int GetAchivementLv(int no) => _achivementLvs[no];

    public int GetAchievementValue(int no) => no switch
    {
        0 => _totalTapNum,
        1 => GetTotalOpenFarmNum(),
        2 => GetTotalFarmLv(),
        3 => GetTotalFarmGrade(),
        4 => GetOpenFreeAnimalNum(),
        5 => GetTotalFreeAnimalNum(),
        6 => _totalEnergyGainNum,
        7 => GetTotalInventionLv(),
        8 => _totalPresentNum,
        9 => _totalLoginBonusNum,
        10 => _totalFeverNum,
        11 => _totalShareNum,
        12 => _totalAdNum,
        13 => _totalDailyMissionCompNum,
        _ => 0,
    };

    public int GetAchievementGoal(int no)
    {
        var lv = GetAchivementLv(no);
        return lv > 4 ? AchievementGoalAfterLast : ACHIEVEMENT_GOALS[no, lv];
    }

    /// <summary>
    /// Gives 0 rather than 1 after the last goal, so use IsCompleteAchievement to tell finished
    /// from not begun.
    /// </summary>
    public float GetAchievementPercent(int no) =>
        GetAchivementLv(no) > 4 ? 0f : Math.Min(1f, (float)GetAchievementValue(no) / GetAchievementGoal(no));

    public bool CanReceiveAchivement(int no) => GetAchivementLv(no) <= 4 && GetAchievementValue(no) >= GetAchievementGoal(no);

    public bool IsCompleteAchievement(int no) => GetAchivementLv(no) > 4;

    /// <summary>
    /// Moves one goal at a time: 1000 taps at level 0 meet the goal of 250, then at level 1 the
    /// goal of 1000, and then wait for 6000.
    /// </summary>
    public void AchievementLvUp(int no) => _achivementLvs[no]++;

    // ---- Tutorial ----

    public int GetTutorialState() => _tutorialState;

    public void SetTutorialState(int num) => _tutorialState = num;

    public void AddTutorialState() => _tutorialState++;

    public bool IsTutorialEnd() => _tutorialState >= Config.TUTORIAL_END_NUM;

    // ---- Settings ----

    /// <summary>The chosen language, taken once from the device when none was chosen.</summary>
    public int GetLang()
    {
        if (_lang != LangUndetermined) return _lang;
        // Stored on the first query, so a later change of device language has no effect. The three
        // Chinese settings share one code.
        _lang = Application.systemLanguage switch
        {
            SystemLanguage.Japanese => (int)SystemLanguage.Japanese,
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => (int)SystemLanguage.ChineseTraditional,
            _ => (int)SystemLanguage.English,
        };
        return _lang;
    }

    public void SetLang(int lang) => _lang = lang;

    public float GetBgmVol() => _bgmVol;

    public void SetBgmVol(int vol) => _bgmVol = vol;

    public float GetSeVol() => _seVol;

    public void SetSeVol(int vol) => _seVol = vol;

    private static int Sum(List<int> list)
    {
        var total = 0;
        foreach (var v in list) total += v;
        return total;
    }

    private static int CountAboveZero(List<int> list)
    {
        var count = 0;
        foreach (var v in list)
            if (v > 0) count++;
        return count;
    }

    [StaticReset]
    internal static void Reset()
    {
        _instance = null;
        LastRecovery = null;
        SaveFailed = null;
        _saveFailing = false;
    }
}
