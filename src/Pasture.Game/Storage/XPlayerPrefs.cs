/*
 * Keeps typed values in one in-memory model with a separate pool per type. Getters, setters and
 * deletes reach it through Model, which loads the file on first use, so calling Init beforehand is
 * optional. Changes stay in memory until Save runs; XPlayerPrefsAppListener calls it on quit and
 * when focus is lost while paused. Loading also creates that listener if the scene has none.
 */
namespace Pasture.Storage;

/// <summary>The framework's own typed preferences, one file in the activity's files folder plus a backup copy.</summary>
public static class XPlayerPrefs
{
    public const string SaveFileName = "xplayerprefs.sav";
    public const string ListenerObjectName = "XPlayerPrefsAppListener";

    public static bool isLoaded { get; private set; }
    public static XPlayerPrefsSaveModel? saveModel { get; private set; }

    public static void Init() => PreCheckSaveData();

    /// <summary>
    /// The Set methods drop the result, so a failed set shows only in the log; callers that must
    /// know use the TrySet ones.
    /// </summary>
    public static void SetInt(string key, int value) => TrySetInt(key, value);
    public static void SetFloat(string key, float value) => TrySetFloat(key, value);
    public static void SetBool(string key, bool value) => TrySetBool(key, value);
    public static void SetString(string key, string value) => TrySetString(key, value);
    public static void SetVector2(string key, Vector2 value) => TrySetVector2(key, value);
    public static void SetVector3(string key, Vector3 value) => TrySetVector3(key, value);

    /// <summary>
    /// Pools do not share keys: after TrySetInt("a", 1) and TrySetString("a", "x") both values
    /// exist, and GetInt and GetString each find their own.
    /// </summary>
    public static bool TrySetInt(string key, int value) => TrySet(key, m => m.intPool[key] = new UInteger { Key = key, Value = value });
    public static bool TrySetFloat(string key, float value) => TrySet(key, m => m.floatPool[key] = new UFloat { Key = key, Value = value });
    public static bool TrySetBool(string key, bool value) => TrySet(key, m => m.boolPool[key] = new UBoolean { Key = key, Value = value });
    /// <summary>
    /// Null is stored as an empty string; the model discards string entries that hold null when it
    /// loads.
    /// </summary>
    public static bool TrySetString(string key, string value) => TrySet(key, m => m.strPool[key] = new UString { Key = key, Value = value ?? "" });
    public static bool TrySetVector2(string key, Vector2 value) => TrySet(key, m => m.vector2Pool[key] = new UVector2 { Key = key, ValueX = value.X, ValueY = value.Y });
    public static bool TrySetVector3(string key, Vector3 value) =>
        TrySet(key, m => m.vector3Pool[key] = new UVector3 { Key = key, ValueX = value.X, ValueY = value.Y, ValueZ = value.Z });

    /// <summary>
    /// A key that only another type's pool holds gives the default. A null key throws here, while
    /// the setters log it and return false.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Model.intPool.TryGetValue(key, out var v) ? v.Value : defaultValue;
    public static float GetFloat(string key, float defaultValue = 0f) => Model.floatPool.TryGetValue(key, out var v) ? v.Value : defaultValue;
    public static bool GetBool(string key, bool defaultValue = false) => Model.boolPool.TryGetValue(key, out var v) ? v.Value : defaultValue;
    public static string GetString(string key, string defaultValue = "") => Model.strPool.TryGetValue(key, out var v) ? v.Value : defaultValue;

    public static Vector2 GetVector2(string key, Vector2 defaultValue = default) =>
        Model.vector2Pool.TryGetValue(key, out var v) ? new Vector2(v.ValueX, v.ValueY) : defaultValue;

    public static Vector3 GetVector3(string key, Vector3 defaultValue = default) =>
        Model.vector3Pool.TryGetValue(key, out var v) ? new Vector3(v.ValueX, v.ValueY, v.ValueZ) : defaultValue;

    public static bool HasKey(string key)
    {
        var m = Model;
        return m.strPool.ContainsKey(key) || m.floatPool.ContainsKey(key) || m.intPool.ContainsKey(key)
            || m.boolPool.ContainsKey(key) || m.vector2Pool.ContainsKey(key) || m.vector3Pool.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        var m = Model;
        // The single | runs every Remove. With || the first hit would end the chain and leave the
        // key in the later pools.
        var removed = m.strPool.Remove(key) | m.floatPool.Remove(key) | m.intPool.Remove(key)
            | m.boolPool.Remove(key) | m.vector2Pool.Remove(key) | m.vector3Pool.Remove(key);
        if (removed) m.isChanged = true;
    }

    /// <summary>
    /// Empties memory only; the file keeps its old content until the next Save.
    /// </summary>
    public static void DeleteAll()
    {
        var m = Model;
        m.strPool.Clear();
        m.floatPool.Clear();
        m.intPool.Clear();
        m.boolPool.Clear();
        m.vector2Pool.Clear();
        m.vector3Pool.Clear();
        m.isChanged = true;
    }

    /// <summary>Writes the store when its content changed since this process last wrote it.</summary>
    public static void Save()
    {
        var m = Model;
        try
        {
            // The model notes the new checksum only after the file is written, so after a failure
            // logged below the next Save tries again.
            m.Save(GetSaveDirectory(), SaveFileName, static () => Log.Info("XPlayerPref Data saved."));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[XPlayerPrefs] could not write {SaveFileName}: {e.Message}");
        }
        catch (AndroidJavaException e)
        {
            // Quit and focus loss save here; an activity that is gone must not stop them.
            Log.Error($"[XPlayerPrefs] no files folder from the activity, not saved: {e.Message}");
        }
    }

    /// <summary>The activity's internal files folder, as the phone reports it.</summary>
    public static string GetSaveDirectory()
    {
        // Each Java object is released when the method ends, after the path has been read as a
        // string. An AndroidJavaException goes to the caller: Save and PreCheckSaveData log it,
        // GetSavePath lets it through.
        using var player = new AndroidJavaClass(JavaBridge.PlayerClass);
        using var activity = player.GetStatic<AndroidJavaObject>("currentActivity");
        using var files = activity.Call<AndroidJavaObject>("getFilesDir");
        return files.Call<string>("getCanonicalPath");
    }

    public static string GetSavePath() => Path.Combine(GetSaveDirectory(), SaveFileName);

    private static XPlayerPrefsSaveModel Model
    {
        get
        {
            PreCheckSaveData();
            return saveModel!;
        }
    }

    private static void PreCheckSaveData()
    {
        if (isLoaded) return;
        // Set before the listener is added, because its Start calls Init and so comes back into
        // this method; the flag makes that call return at once.
        isLoaded = true;
        // Inactive objects count too, so a listener that outlives Reset is found again and no
        // second one is added.
        if (EngineObject.FindObjectOfType<XPlayerPrefsAppListener>(includeInactive: true) is null)
            new GameObject(ListenerObjectName).AddComponent<XPlayerPrefsAppListener>();
        var model = new XPlayerPrefsSaveModel();
        // Assigned before Load, so Model has empty pools to hand out even when the files folder
        // cannot be reached.
        saveModel = model;
        try
        {
            // The result is not needed: when neither the file nor the backup is sound, the pools
            // stay empty and getters return their defaults.
            model.Load(GetSaveDirectory(), SaveFileName);
        }
        catch (AndroidJavaException e)
        {
            Log.Error($"[XPlayerPrefs] no files folder from the activity, starting empty: {e.Message}");
        }
    }

    /// <summary>
    /// Common path of the setters. Any exception, a null key included, becomes a log line and
    /// false, and isChanged is set only after the pool took the value.
    /// </summary>
    private static bool TrySet(string key, Action<XPlayerPrefsSaveModel> put)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(key);
            var m = Model;
            put(m);
            m.isChanged = true;
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"[XPlayerPrefs] cannot set '{key}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Drops the values in memory without saving them; the next access loads from disk again.
    /// </summary>
    [StaticReset]
    internal static void Reset()
    {
        isLoaded = false;
        saveModel = null;
    }
}
