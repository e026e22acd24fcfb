/*
 * Switches the window between full screen and not full screen. Show and Hide store which flag to
 * clear and which to add in two static fields, and Apply carries them to Android in a task posted
 * to the activity's UI thread. The change is therefore asynchronous: it may not have happened yet
 * when Show or Hide returns. Java failures are logged as warnings in either stage and do not reach
 * the caller.
 */
namespace Pasture.UI.Framework;

/// <summary>Shows or hides the Android status bar through the activity's window, on the activity's UI thread.</summary>
public static class StatusBarController
{
    /// <summary>
    /// These constants mirror AndroidWindowFlags; the code here uses just FLAG_FULLSCREEN and
    /// FLAG_FORCE_NOT_FULLSCREEN.
    /// </summary>
    public const int FLAG_ALLOW_LOCK_WHILE_SCREEN_ON = AndroidWindowFlags.FLAG_ALLOW_LOCK_WHILE_SCREEN_ON;
    public const int FLAG_DIM_BEHIND = AndroidWindowFlags.FLAG_DIM_BEHIND;
    public const int FLAG_BLUR_BEHIND = AndroidWindowFlags.FLAG_BLUR_BEHIND;
    public const int FLAG_NOT_FOCUSABLE = AndroidWindowFlags.FLAG_NOT_FOCUSABLE;
    public const int FLAG_NOT_TOUCHABLE = AndroidWindowFlags.FLAG_NOT_TOUCHABLE;
    public const int FLAG_NOT_TOUCH_MODAL = AndroidWindowFlags.FLAG_NOT_TOUCH_MODAL;
    public const int FLAG_TOUCHABLE_WHEN_WAKING = AndroidWindowFlags.FLAG_TOUCHABLE_WHEN_WAKING;
    public const int FLAG_KEEP_SCREEN_ON = AndroidWindowFlags.FLAG_KEEP_SCREEN_ON;
    public const int FLAG_LAYOUT_IN_SCREEN = AndroidWindowFlags.FLAG_LAYOUT_IN_SCREEN;
    public const int FLAG_LAYOUT_NO_LIMITS = AndroidWindowFlags.FLAG_LAYOUT_NO_LIMITS;
    public const int FLAG_FULLSCREEN = AndroidWindowFlags.FLAG_FULLSCREEN;
    public const int FLAG_FORCE_NOT_FULLSCREEN = AndroidWindowFlags.FLAG_FORCE_NOT_FULLSCREEN;
    public const int FLAG_DITHER = AndroidWindowFlags.FLAG_DITHER;
    public const int FLAG_SECURE = AndroidWindowFlags.FLAG_SECURE;
    public const int FLAG_SCALED = AndroidWindowFlags.FLAG_SCALED;
    public const int FLAG_IGNORE_CHEEK_PRESSES = AndroidWindowFlags.FLAG_IGNORE_CHEEK_PRESSES;
    public const int FLAG_LAYOUT_INSET_DECOR = AndroidWindowFlags.FLAG_LAYOUT_INSET_DECOR;
    public const int FLAG_ALT_FOCUSABLE_IM = AndroidWindowFlags.FLAG_ALT_FOCUSABLE_IM;
    public const int FLAG_WATCH_OUTSIDE_TOUCH = AndroidWindowFlags.FLAG_WATCH_OUTSIDE_TOUCH;
    public const int FLAG_SHOW_WHEN_LOCKED = AndroidWindowFlags.FLAG_SHOW_WHEN_LOCKED;
    public const int FLAG_SHOW_WALLPAPER = AndroidWindowFlags.FLAG_SHOW_WALLPAPER;
    public const int FLAG_TURN_SCREEN_ON = AndroidWindowFlags.FLAG_TURN_SCREEN_ON;
    public const int FLAG_DISMISS_KEYGUARD = AndroidWindowFlags.FLAG_DISMISS_KEYGUARD;
    public const int FLAG_SPLIT_TOUCH = AndroidWindowFlags.FLAG_SPLIT_TOUCH;
    public const int FLAG_HARDWARE_ACCELERATED = AndroidWindowFlags.FLAG_HARDWARE_ACCELERATED;
    public const int FLAG_LAYOUT_IN_OVERSCAN = AndroidWindowFlags.FLAG_LAYOUT_IN_OVERSCAN;
    public const int FLAG_TRANSLUCENT_STATUS = AndroidWindowFlags.FLAG_TRANSLUCENT_STATUS;
    public const int FLAG_TRANSLUCENT_NAVIGATION = AndroidWindowFlags.FLAG_TRANSLUCENT_NAVIGATION;
    public const int FLAG_LOCAL_FOCUS_MODE = AndroidWindowFlags.FLAG_LOCAL_FOCUS_MODE;
    public const int FLAG_LAYOUT_ATTACHED_IN_DECOR = AndroidWindowFlags.FLAG_LAYOUT_ATTACHED_IN_DECOR;
    public const int FLAG_DRAWS_SYSTEM_BAR_BACKGROUNDS = AndroidWindowFlags.FLAG_DRAWS_SYSTEM_BAR_BACKGROUNDS;

    /// <summary>Alpha 4, black: the bar sits almost clear over the game.</summary>
    public const int StatusBarColor = 67108864;

    /// <summary>
    /// The flags of the latest Show or Hide; both are 0 until one of them runs.
    /// </summary>
    public static int clearStatusBarFlag;
    public static int addStatusBarFlag;

    public static void Show()
    {
        // The two flags are opposites, so one is cleared as the other is set; Hide swaps the pair.
        clearStatusBarFlag = FLAG_FULLSCREEN;
        addStatusBarFlag = FLAG_FORCE_NOT_FULLSCREEN;
        Apply();
    }

    public static void Hide()
    {
        clearStatusBarFlag = FLAG_FORCE_NOT_FULLSCREEN;
        addStatusBarFlag = FLAG_FULLSCREEN;
        Apply();
    }

    private static void Apply()
    {
        // Local copies are captured by the task, so a later Show or Hide that rewrites the fields
        // before the UI thread gets to it cannot change what this request applies.
        var clear = clearStatusBarFlag;
        var add = addStatusBarFlag;
        try
        {
            using var player = new AndroidJavaClass("com.unity3d.player.UnityPlayer");
            // The task runs later on the UI thread and releases the activity handle itself.
            var activity = player.GetStatic<AndroidJavaObject>("currentActivity");
            // Window changes must be made on the thread that owns the views, hence the hand-over.
            activity.Call("runOnUiThread", new AndroidJavaRunnable(() =>
            {
                // The task needs its own try: the outer one guards the posting and cannot catch
                // what is thrown later on the UI thread.
                try
                {
                    using var window = activity.Call<AndroidJavaObject>("getWindow");
                    window.Call("clearFlags", clear);
                    window.Call("addFlags", add);
                    window.Call("setStatusBarColor", StatusBarColor);
                }
                catch (AndroidJavaException e)
                {
                    Log.Warning("[StatusBarController] " + e.Message);
                }
                finally
                {
                    // Runs after a failure too, and not before the last use of the activity;
                    // disposing it in the outer method could pull the handle away from a task
                    // still waiting.
                    activity.Dispose();
                }
            }));
        }
        catch (AndroidJavaException e)
        {
            Log.Warning("[StatusBarController] " + e.Message);
        }
    }

    /// <summary>
    /// Clears the remembered flags without touching the window, which keeps its state.
    /// </summary>
    [StaticReset]
    internal static void Reset()
    {
        clearStatusBarFlag = 0;
        addStatusBarFlag = 0;
    }
}
