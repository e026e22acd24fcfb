using System.Diagnostics;
using System.Globalization;
using Pasture.Engine.Core;

namespace Pasture.KillHarness;

/// <summary>
/// Starts a child that saves the save file, the engine and framework preferences and the kit's store in
/// a loop, kills it at a random moment, then loads everything in a fresh process: each store must read
/// whole and hold the last generation the child finished or the one it was writing.
/// </summary>
internal static class Harness
{
    private static readonly string[] Stores = ["SaveData/data.dat", "playerprefs.json", "files/xplayerprefs.sav", "zev.dat"];

    public static int Run(int rounds, int seed, string? dataDir)
    {
        var dir = dataDir ?? Path.Combine(Path.GetTempPath(), "pasture-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        GameRandom.InitState(seed);
        var verified = 0;
        var failures = 0;
        Console.WriteLine($"kill harness: {rounds} rounds, seed {seed}, data in {dir}");
        for (var round = 1; round <= rounds; round++)
        {
            var acknowledged = KillWhileSaving(dir, GameRandom.Shared.Next(20, 400));
            var floor = Math.Max(acknowledged, verified);
            var (generations, errors) = Check(dir);
            var problems = new List<string>(errors);
            for (var s = 0; s < Stores.Length; s++)
            {
                // The kill may fall before a store took the number being written, or after.
                if (generations[s] < floor || generations[s] > floor + 1) problems.Add($"{Stores[s]} holds {generations[s]}, expected {floor} or {floor + 1}");
            }
            if (problems.Count > 0)
            {
                failures++;
                Console.WriteLine($"round {round}: FAILED after generation {acknowledged}: {string.Join("; ", problems)}");
            }
            verified = generations.Min();
        }
        Console.WriteLine(failures == 0 ? $"kill harness: {rounds} rounds, every store reloaded whole" : $"kill harness: {failures} of {rounds} rounds failed");
        if (dataDir is null && failures == 0) Directory.Delete(dir, recursive: true);
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Runs the child until <paramref name="afterMs"/> after its first finished generation, kills it, returns the last one it finished.</summary>
    private static int KillWhileSaving(string dir, int afterMs)
    {
        using var child = Start("child", dir, redirect: true);
        var last = 0;
        using var first = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (int.TryParse(e.Data, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) Volatile.Write(ref last, n);
            first.Set();
        };
        child.BeginOutputReadLine();
        first.Wait(TimeSpan.FromSeconds(60));
        Thread.Sleep(afterMs);
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        return Volatile.Read(ref last);
    }

    private static (int[] Generations, List<string> Errors) Check(string dir)
    {
        using var verify = Start("verify", dir, redirect: true);
        var lines = verify.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        verify.WaitForExit();
        var generations = lines.Length > 0 ? lines[0].Split(' ').Select(t => int.Parse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)).ToArray() : [-1, -1, -1, -1];
        var errors = lines.Skip(1).Where(l => l.StartsWith("error ", StringComparison.Ordinal)).ToList();
        if (verify.ExitCode != 0) errors.Add($"the check exited with {verify.ExitCode}");
        return (generations, errors);
    }

    private static Process Start(string mode, string dir, bool redirect)
    {
        var self = Environment.ProcessPath!;
        var info = self.EndsWith("dotnet", StringComparison.Ordinal) || self.EndsWith("dotnet.exe", StringComparison.Ordinal)
            ? new ProcessStartInfo(self, [typeof(Harness).Assembly.Location, mode, dir])
            : new ProcessStartInfo(self, [mode, dir]);
        info.RedirectStandardOutput = redirect;
        info.UseShellExecute = false;
        return Process.Start(info) ?? throw new InvalidOperationException("could not start " + mode);
    }
}
