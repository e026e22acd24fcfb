/*
 * Runs one headless simulation from the command line and turns its outcome into files, console
 * text and an exit code. Options are parsed first, then the output folder is made, the simulation
 * runs, and the rows become run.csv and run.png before the summary prints. Exit code 2 means the
 * run could not start, 1 that writing failed or the game logged errors, and 0 success or help.
 */
using System.Globalization;
using Pasture.Content;
using Pasture.Desktop.Cli;
using Pasture.Engine.Platform;

namespace Pasture.Desktop.Simulation;

/// <summary><c>pasture simulate</c>: runs the game headless with a scripted player and writes run.csv and run.png.</summary>
internal static class SimulateCommand
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        SimulateOptions options;
        try
        {
            options = SimulateOptions.Parse(args);
        }
        catch (OptionError e)
        {
            errors.WriteLine($"pasture simulate: {e.Message}");
            errors.WriteLine("Try 'pasture simulate --help'.");
            return 2;
        }
        if (options.Help)
        {
            output.WriteLine(SimulateOptions.Usage);
            return 0;
        }

        var outDir = Path.GetFullPath(options.OutDir);
        try
        {
            // Created before the run, so an unusable folder ends the command at once and not after
            // a long simulation.
            Directory.CreateDirectory(outDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"pasture simulate: cannot use the folder {outDir}: {e.Message}");
            return 2;
        }

        // Simulation.Run rounds the same way, so the bar's total matches the last second reported:
        // 0.5 hours gives 1800. Change both together.
        var totalSeconds = (int)Math.Round(options.Hours * 3600);
        var bar = new ProgressBar(totalSeconds, output, redraw: !Console.IsOutputRedirected && output == Console.Out);
        SimulationResult result;
        try
        {
            result = Simulation.Run(options, bar.Report);
        }
        catch (SimulationError e)
        {
            errors.WriteLine($"pasture simulate: {e.Message}");
            return 2;
        }
        bar.Done();
        // A fresh paint is written to the cache in the background; let it finish before the process ends.
        ContentLibrary.CacheWrite?.Wait(TimeSpan.FromSeconds(10));
        var wall = bar.Elapsed;

        var csv = Path.Combine(outDir, "run.csv");
        var png = Path.Combine(outDir, "run.png");
        var title = string.Create(CultureInfo.InvariantCulture, $"{Name(options.Player)} player, {options.Hours:0.##} h, seed {options.Seed}");
        try
        {
            // The CSV is on disk before the chart is drawn, so a failure to write the PNG still
            // leaves run.csv.
            SafeFile.WriteAllText(csv, RunCsv.Format(result.Rows));
            SafeFile.WriteAllBytes(png, RunChart.Png(result, title));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"pasture simulate: cannot write the results: {e.Message}");
            return 1;
        }

        output.WriteLine(MilestoneTable.Format(result.Milestones));
        // Rows holds at least the second-0 row, so both lookups succeed even when the hours round
        // to zero seconds.
        var first = result.Rows[0];
        var last = result.Rows[^1];
        // The 1e-3 floor keeps the speed from dividing by zero; 1800 simulated seconds in 2.0 s
        // prints 900x.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{title}: {totalSeconds / 3600d:0.##} simulated hours in {wall.TotalSeconds:0.0} s ({totalSeconds / Math.Max(wall.TotalSeconds, 1e-3):0}x real time)"));
        output.WriteLine($"income {first.CoinPerSec}/s at the start, {last.CoinPerSec}/s at the end; {result.Purchases} purchases, {last.Taps} taps");
        output.WriteLine($"wrote {csv} and {png}");
        // Logged game errors turn the exit code to 1 although both files have been written.
        if (result.GameErrors.Count == 0) return 0;
        errors.WriteLine($"pasture simulate: the game logged errors during the run (first {result.GameErrors.Count}):");
        foreach (var line in result.GameErrors) errors.WriteLine("  " + line);
        return 1;
    }

    private static string Name(PlayerKind kind) => kind.ToString().ToLowerInvariant();
}
