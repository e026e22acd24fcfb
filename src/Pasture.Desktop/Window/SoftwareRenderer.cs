using System.Globalization;
using System.Runtime.InteropServices;

namespace Pasture.Desktop.Window;

/// <summary>
/// Mesa's software rasterizer starts one drawing thread per processor. Those threads compete with the game's own
/// (the frame, the model preparation) for the machine; on the build VM half as many took a fifth to a quarter off
/// the main thread's work per frame and a little off the whole frame. A count the player set is left alone, and a
/// graphics card's driver never reads it.
/// </summary>
internal static partial class SoftwareRenderer
{
    public const string ThreadsVariable = "LP_NUM_THREADS";

    /// <summary>The drawing threads to ask for, or null to leave the setting as it is.</summary>
    public static int? ThreadsFor(int processors, string? alreadySet) =>
        string.IsNullOrWhiteSpace(alreadySet) ? Math.Clamp(processors / 2, 1, 8) : null;

    /// <summary>Sets the thread count for the rasterizer about to load (before the window opens); returns what it set.</summary>
    public static int? LimitThreads()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (ThreadsFor(Environment.ProcessorCount, Environment.GetEnvironmentVariable(ThreadsVariable)) is not { } threads) return null;
        // The library reads the process's own environment, which Environment.SetEnvironmentVariable does not touch.
        return SetEnv(ThreadsVariable, threads.ToString(CultureInfo.InvariantCulture), 0) == 0 ? threads : null;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
