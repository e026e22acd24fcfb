/*
 * Runs the simulate command in a process of its own through PastureProcess and judges it by what
 * it leaves behind: exit code, output, error text, run.csv and run.png. Simulate builds the
 * command line, ReadCsv turns the table into rows keyed by column name, and Big reads amounts that
 * may outgrow ordinary integers. Each test works in its own TempDir, and a test that needs a start
 * save puts it there before the run.
 */
using System.Globalization;
using System.Numerics;

namespace Pasture.Desktop.Tests.Simulation;

/// <summary><c>pasture simulate</c> as a whole process, the way CI and a designer run it.</summary>
public class SimulateCommandTests
{
    /// <summary>
    /// The line is cut at each space, so a path put into it must contain none.
    /// </summary>
    private static PastureProcess.Result Simulate(string line, IReadOnlyDictionary<string, string?>? environment = null) =>
        PastureProcess.Run(["simulate", .. line.Split(' ')], window: false, timeoutSeconds: 120, environment: environment);

    private static List<Dictionary<string, string>> ReadCsv(string path)
    {
        // Cells are split at plain commas, without quoting, and paired with the header by
        // position; a repeated column name would throw in ToDictionary.
        var lines = File.ReadAllLines(path);
        var header = lines[0].Split(',');
        return lines.Skip(1).Select(l => header.Zip(l.Split(',')).ToDictionary(p => p.First, p => p.Second)).ToList();
    }

    private static BigInteger Big(Dictionary<string, string> row, string column) => BigInteger.Parse(row[column], CultureInfo.InvariantCulture);

    // The milestones the README promises for the first hour of the efficient player.
    [Fact]
    public void One_hour_of_the_efficient_player_grows_the_income_and_reaches_the_first_hour_milestones()
    {
        using var dir = new TempDir();
        var run = Simulate($"--hours 1 --player efficient --out {dir.Path}");
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);

        var rows = ReadCsv(dir.File("run.csv"));
        // One row for the start and one for each of the 60 minutes.
        Assert.Equal(61, rows.Count);
        Assert.Equal("3600", rows[^1]["seconds"]);
        var start = Big(rows[0], "coins_per_sec");
        var end = Big(rows[^1], "coins_per_sec");
        Assert.True(end > start * 100, $"income went from {start}/s to only {end}/s");
        Assert.True(int.Parse(rows[^1]["farm2_level"], CultureInfo.InvariantCulture) > 0, "the pig farm did not open within the hour");
        foreach (var milestone in new[] { "hens farm open", "cows farm open", "pigs farm open" })
            Assert.Matches(milestone + @" +\d+:\d\d:\d\d", run.Output);

        for (var i = 1; i < rows.Count; i++)
        {
            // With 100 coins in the row before and 30 spent since, at least 70 must be left,
            // because income can only add to that.
            var coins = Big(rows[i], "coins");
            Assert.True(coins >= 0, $"coins went negative at {rows[i]["seconds"]} s");
            // Coins only ever go down by what the player paid for purchases in that minute.
            Assert.True(coins + Big(rows[i], "coins_spent") >= Big(rows[i - 1], "coins"),
                $"coins shrank without a purchase at {rows[i]["seconds"]} s");
        }

        var chart = new Png(dir.File("run.png"));
        Assert.Equal((1400, 800), (chart.Width, chart.Height));
        // More than 0.1 percent of the 1400x800 picture, that is over 1120 pixels, must be close
        // to the line's colour.
        Assert.True(chart.ShareNear(0, 0, chart.Width, chart.Height, (254, 185, 0), 10) > 0.001, "the coin line is not drawn");
    }

    [Fact]
    public void The_same_seed_gives_the_same_csv_in_any_time_zone_and_language_and_another_seed_another_run()
    {
        using var dir = new TempDir();
        // Every invention at its highest level: golden sheep and double energy make chance matter.
        var save = SimulationSaves.Make(dir, "--tutorial-done --farms 2 --inventions max");
        // Each run writes to a folder of its own, and the file is compared as raw text, so a
        // changed number format or row order counts as a difference too.
        string Csv(string name, int seed, IReadOnlyDictionary<string, string?>? environment = null)
        {
            var run = Simulate($"--hours 0.2 --player tapper --taps-per-second 6 --seed {seed} --save {save} --out {dir.File(name)}", environment);
            Assert.True(run.ExitCode == 0, run.Output + run.Errors);
            return File.ReadAllText(Path.Combine(dir.File(name), "run.csv"));
        }

        var first = Csv("a", 5);
        Assert.Equal(first, Csv("b", 5));
        // Chatham time is 45 minutes off the full hour and German writes a decimal comma, so local
        // time or culture leaking into the table would show.
        Assert.Equal(first, Csv("c", 5, new Dictionary<string, string?> { ["TZ"] = "Pacific/Chatham", ["LANG"] = "de_DE.UTF-8", ["LC_ALL"] = "de_DE.UTF-8" }));
        // Gives the equal files their meaning: if the seed had no effect, they would say nothing
        // about it.
        Assert.NotEqual(first, Csv("d", 6));
    }

    [Theory]
    [InlineData("garbage", "cannot be read")]
    [InlineData("unfinished", "has not finished the tutorial")]
    public void A_save_it_cannot_play_from_is_refused_with_the_reason(string kind, string expected)
    {
        using var dir = new TempDir();
        // The garbage is plain text in place of a save; the unfinished one comes from the save
        // maker without --tutorial-done.
        var save = kind == "garbage" ? dir.Write("data.dat", "not a save") : SimulationSaves.Make(dir, "--farms 2");
        var run = Simulate($"--hours 0.1 --player idle --save {save} --out {dir.File("out")}");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(expected, run.Errors, StringComparison.Ordinal);
        // The refusal must leave no table behind that could pass for a result.
        Assert.False(File.Exists(Path.Combine(dir.File("out"), "run.csv")));
    }

    [Fact]
    public void A_given_save_is_where_the_run_starts()
    {
        using var dir = new TempDir();
        var save = SimulationSaves.Make(dir, "--tutorial-done --farms 3 --grade 5 --coins 5 --diamonds 0");
        var run = Simulate($"--hours 0.05 --player idle --save {save} --out {dir.Path}");
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        // Row 0 is the state before play, so no income has joined the 5 coins yet.
        var first = ReadCsv(dir.File("run.csv"))[0];
        Assert.Equal(("1", "5", "5"), (first["farm2_level"], first["farm2_grade"], first["coins"]));
    }
}
