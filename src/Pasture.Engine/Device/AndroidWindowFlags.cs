/*
 * Supplies window flags as int masks with one bit each, so they combine with | and are tested with
 * &: FLAG_FULLSCREEN | FLAG_KEEP_SCREEN_ON is 0x480. The values follow Android's own numbering and
 * must stay as they are for code that passes Android's raw numbers.
 */
namespace Pasture.Engine.Device;

/// <summary>Android's window-layout flags (WindowManager.LayoutParams), under their Android names and values.</summary>
public static class AndroidWindowFlags
{
    public const int FLAG_ALLOW_LOCK_WHILE_SCREEN_ON = 0x00000001;
    public const int FLAG_DIM_BEHIND = 0x00000002;
    public const int FLAG_BLUR_BEHIND = 0x00000004;
    public const int FLAG_NOT_FOCUSABLE = 0x00000008;
    public const int FLAG_NOT_TOUCHABLE = 0x00000010;
    public const int FLAG_NOT_TOUCH_MODAL = 0x00000020;
    public const int FLAG_TOUCHABLE_WHEN_WAKING = 0x00000040;
    public const int FLAG_KEEP_SCREEN_ON = 0x00000080;
    public const int FLAG_LAYOUT_IN_SCREEN = 0x00000100;
    public const int FLAG_LAYOUT_NO_LIMITS = 0x00000200;
    public const int FLAG_FULLSCREEN = 0x00000400;
    public const int FLAG_FORCE_NOT_FULLSCREEN = 0x00000800;
    public const int FLAG_DITHER = 0x00001000;
    public const int FLAG_SECURE = 0x00002000;
    public const int FLAG_SCALED = 0x00004000;
    public const int FLAG_IGNORE_CHEEK_PRESSES = 0x00008000;
    public const int FLAG_LAYOUT_INSET_DECOR = 0x00010000;
    public const int FLAG_ALT_FOCUSABLE_IM = 0x00020000;
    public const int FLAG_WATCH_OUTSIDE_TOUCH = 0x00040000;
    public const int FLAG_SHOW_WHEN_LOCKED = 0x00080000;
    public const int FLAG_SHOW_WALLPAPER = 0x00100000;
    public const int FLAG_TURN_SCREEN_ON = 0x00200000;
    public const int FLAG_DISMISS_KEYGUARD = 0x00400000;
    public const int FLAG_SPLIT_TOUCH = 0x00800000;
    public const int FLAG_HARDWARE_ACCELERATED = 0x01000000;
    public const int FLAG_LAYOUT_IN_OVERSCAN = 0x02000000;
    public const int FLAG_TRANSLUCENT_STATUS = 0x04000000;
    public const int FLAG_TRANSLUCENT_NAVIGATION = 0x08000000;
    public const int FLAG_LOCAL_FOCUS_MODE = 0x10000000;
    /// <summary>
    /// The bit before this one, 0x20000000, has no constant here, so a value cannot be worked out
    /// from its place in the list.
    /// </summary>
    public const int FLAG_LAYOUT_ATTACHED_IN_DECOR = 0x40000000;
    /// <summary>
    /// The top bit does not fit a positive int, so the unchecked cast makes this int.MinValue. Test
    /// a masked result with != 0, because &gt; 0 fails for this flag.
    /// </summary>
    public const int FLAG_DRAWS_SYSTEM_BAR_BACKGROUNDS = unchecked((int)0x80000000);
}
