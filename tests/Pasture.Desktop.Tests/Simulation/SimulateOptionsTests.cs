/*
 * Checks how SimulateOptions.Parse turns command-line words into options, and which message an
 * OptionError carries when it refuses them. The tests pass the words in directly, so no process or
 * game is started.
 */
using Pasture.Desktop.Cli;
using Pasture.Desktop.Simulation;

namespace Pasture.Desktop.Tests.Simulation;

public class SimulateOptionsTests
{
    /// <summary>
    /// The expected text is matched as a part of the message, so a case may give just its
    /// beginning. A bare --out at the end has no word after it, and 1,5 is refused rather than read
    /// as 15.
    /// </summary>
    [Theory]
    [InlineData("--player efficient", "simulate needs --hours H")]
    [InlineData("--hours 1", "simulate needs --player")]
    [InlineData("--hours 0 --player idle", "--hours must be a number above 0 and at most 1000, not '0'")]
    [InlineData("--hours -1 --player idle", "--hours must be a number above 0")]
    [InlineData("--hours 1,5 --player idle", "--hours must be a number above 0")]
    [InlineData("--hours 1 --player lazy", "--player must be efficient, tapper or idle, not 'lazy'")]
    [InlineData("--hours 1 --player tapper --taps-per-second 25", "--taps-per-second must be a number above 0 and at most 20")]
    [InlineData("--hours 1 --player efficient --taps-per-second 3", "--taps-per-second is for --player tapper")]
    [InlineData("--hours 1 --player idle --seed x", "--seed must be a whole number, not 'x'")]
    [InlineData("--hours 1 --player idle --save /no/such/data.dat", "--save: no such file '/no/such/data.dat'")]
    [InlineData("--hours 1 --player idle --out", "--out needs a value")]
    [InlineData("--hours 1 --player idle --fast", "unknown option '--fast'")]
    public void Bad_command_lines_say_what_is_wrong(string line, string expected)
    {
        var error = Assert.Throws<OptionError>(() => SimulateOptions.Parse(line.Split(' ')));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_option_reaches_the_options()
    {
        using var dir = new TempDir();
        // Parse refuses a --save path with no file behind it, so one must exist; its content may
        // be anything here.
        var save = dir.Write("data.dat", "x");
        // The -7 must be taken as the seed's value although it starts like an option.
        var o = SimulateOptions.Parse(["--hours", "2.5", "--player", "tapper", "--seed", "-7", "--taps-per-second", "8", "--out", dir.Path, "--save", save]);
        Assert.Equal(new SimulateOptions { Hours = 2.5, Player = PlayerKind.Tapper, Seed = -7, TapsPerSecond = 8, OutDir = dir.Path, SaveFile = save }, o);
    }
}
