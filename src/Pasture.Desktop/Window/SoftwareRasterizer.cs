using System.Globalization;
using System.Runtime.InteropServices;

namespace Pasture.Desktop.Window;

/// <summary>
/// Mesa's software rasterizer starts a thread for every processor, and the last frame's rasterizing runs on into
/// the start of the next, beside the game's own thread. On the 15-processor build machine eight threads left the
/// game's thread about a quarter of its frame time (see the README's performance table) without making the whole
/// frame longer; fewer made the whole frame longer. A value the player sets is kept; hardware drivers ignore it.
/// </summary>
internal static class SoftwareRasterizer
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int MaxThreads = 8;

    /// <summary>Call before the window opens and before the game starts threads of its own.</summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() || Environment.ProcessorCount <= MaxThreads) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ThreadsVariable))) return;
        // The runtime's own copy of the environment is not what the native driver reads.
        if (setenv(ThreadsVariable, MaxThreads.ToString(CultureInfo.InvariantCulture), 0) != 0)
            Engine.Core.Log.Warning($"Window: could not set {ThreadsVariable}");
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
