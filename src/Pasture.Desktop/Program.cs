/*
 * Starts the program and turns the outcome into an exit code: 0 for help, 2 for a bad option,
 * script, data folder or save setting, 1 for an exception out of the app, and otherwise what
 * DesktopApp.Run returns. A first argument of "simulate" hands the rest to SimulateCommand and
 * skips all of this. The order matters: the script is parsed before the data folder is touched,
 * the log opens inside that folder, and the settings are checked before the app starts.
 */
using Pasture.Content;
using Pasture.Desktop.Cli;
using Pasture.Desktop.Scripting;
using Pasture.Desktop.Simulation;
using Pasture.Desktop.Window;
using Pasture.Engine.Core;
using Pasture.Engine.Platform;

namespace Pasture.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["simulate", .. var rest]) return SimulateCommand.Run(rest, Console.Out, Console.Error);
        // Started before parsing, so the time handed to the app includes reading the options and
        // the script.
        var sinceMain = System.Diagnostics.Stopwatch.StartNew();
        DesktopOptions options;
        List<ScriptStep>? script = null;
        try
        {
            options = OptionParser.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(OptionParser.Usage);
                return 0;
            }
            // The whole script is parsed here, so a mistake in its last line ends the run before a
            // window opens.
            if (options.Script is not null) script = ScriptParser.Parse(options.Script);
        }
        catch (Exception e) when (e is OptionError or ScriptError)
        {
            Console.Error.WriteLine($"pasture: {e.Message}");
            Console.Error.WriteLine("Try 'pasture --help'.");
            return 2;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"pasture: cannot read the script: {e.Message}");
            return 2;
        }

        var dataDir = Path.GetFullPath(options.DataDir ?? Application.DefaultDataFolder());
        try
        {
            Directory.CreateDirectory(dataDir);
            if (options.DebugLog) Log.MinimumLevel = LogLevel.Debug;
            Log.OpenFile(Path.Combine(dataDir, "pasture.log"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"pasture: cannot use the data folder {dataDir}: {e.Message}");
            return 2;
        }
        DeviceSetup.Apply(options, dataDir);
        try
        {
            GameSettings.Current.CheckSaveSettings();
        }
        catch (InvalidSettingException e)
        {
            Console.Error.WriteLine($"pasture: {e.Message} (in {Path.Combine(dataDir, "settings.json")} or PASTURE_{e.Setting.ToUpperInvariant()}); the save was not touched");
            // This return comes before the try block whose finally closes the log, so the log has
            // to be closed here.
            Log.CloseFile();
            return 2;
        }
        try
        {
            // Painting or reading the art and sounds overlaps opening the window and reading the fonts.
            ContentLibrary.CacheFolder = Path.Combine(dataDir, "Cache");
            StartJitProfile(ContentLibrary.CacheFolder);
            // Runs alongside the app and is not awaited here, so CacheFolder must be set before
            // this line.
            _ = Task.Run(ContentLibrary.Prepare);
            return new DesktopApp(options, dataDir, script, sinceMain).Run();
        }
        catch (Exception e)
        {
            Log.Exception(e, "pasture");
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    /// <summary>
    /// The methods the last start compiled are compiled again from the outset on other cores, ahead of their first
    /// call, so the first animals, screens and drawing paths do not wait for the compiler; this run's list replaces
    /// the last one when the process ends.
    /// </summary>
    private static void StartJitProfile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // The root has to be set first, because StartProfile looks for its file name in that
            // folder. On a first start there is no such file yet, and the run only records.
            System.Runtime.ProfileOptimization.SetProfileRoot(folder);
            System.Runtime.ProfileOptimization.StartProfile("startup.jitprofile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the profile only start-up speed is lost, so the run goes on.
            Log.Warning($"Start-up: no compiled-method profile in {folder}: {e.Message}");
        }
    }
}
