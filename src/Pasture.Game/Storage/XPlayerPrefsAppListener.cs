/*
 * Survives scene changes and turns app lifecycle events into calls of XPlayerPrefs.Save. Pause and
 * focus arrive as separate events, so each is remembered in a field.
 */
namespace Pasture.Storage;

/// <summary>Keeps the framework preferences on disk when the app goes away.</summary>
public sealed class XPlayerPrefsAppListener : Behaviour
{
    public bool isPaused;
    public bool isFocused = true;

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        XPlayerPrefs.Init();
    }

    protected override void OnApplicationPause(bool paused)
    {
        isPaused = paused;
        Log.Info($"[XPlayerPrefsAppListener] pause {isPaused}, focus {isFocused}");
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        isFocused = hasFocus;
        Log.Info($"[XPlayerPrefsAppListener] pause {isPaused}, focus {isFocused}");
        // Losing focus alone does not save; a pause must have been reported before it.
        if (!hasFocus && isPaused) XPlayerPrefs.Save();
    }

    protected override void OnApplicationQuit() => XPlayerPrefs.Save();
}
