using System.Diagnostics;
using System.Globalization;

namespace Pasture.Game.Tests.Tools;

/// <summary>A short round of the kill harness: saving children killed at random moments, every store reloaded whole.</summary>
public class KillHarnessTests
{
    // A handful of kills in CI; PASTURE_KILL_ROUNDS=1000 for a long run.
    private static int Rounds =>
        int.TryParse(Environment.GetEnvironmentVariable("PASTURE_KILL_ROUNDS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 8;

    [Fact]
    public void Every_store_reloads_whole_after_kills_while_saving()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Pasture.KillHarness.dll");
        using var harness = Process.Start(new ProcessStartInfo("dotnet", [dll, "--rounds", Rounds.ToString(CultureInfo.InvariantCulture), "--seed", "18"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = harness.StandardOutput.ReadToEnd() + harness.StandardError.ReadToEnd();
        harness.WaitForExit();

        Assert.True(harness.ExitCode == 0, output);
        Assert.Contains($"{Rounds} rounds, every store reloaded whole", output, StringComparison.Ordinal);
    }
}
