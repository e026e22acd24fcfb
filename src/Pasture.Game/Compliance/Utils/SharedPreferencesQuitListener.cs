namespace Pasture.Compliance.Utils;

/// <summary>Writes the kit's store on every focus change; one instance lives for the whole run.</summary>
public sealed class SharedPreferencesQuitListener : Behaviour
{
    public static SharedPreferencesQuitListener? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnApplicationFocus(bool hasFocus) => SharedPreferences.SaveSaveFile();

    [StaticReset]
    internal static void Reset() => Instance = null;
}
