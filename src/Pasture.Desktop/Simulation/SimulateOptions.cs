/*
 * Turns the arguments of the simulate command into an immutable record, or throws OptionError with
 * a message for the user. Parse walks the arguments once, replacing the record with an updated
 * copy for each option, so a repeated option takes its last value. Rules that span several options
 * are checked after the loop, once all of them are known.
 */
using System.Globalization;
using Pasture.Desktop.Cli;

namespace Pasture.Desktop.Simulation;

/// <summary>The command line of <c>pasture simulate</c>, already checked.</summary>
internal sealed record SimulateOptions
{
    /// <summary>
    /// The limits 1000 and 20 and the defaults are typed out here as well as in the code, so a
    /// change to either needs the other.
    /// </summary>
    public const string Usage = """
        usage: pasture simulate --hours H --player efficient|tapper|idle [options]

          --hours H               simulated play time in hours (a number above 0, at most 1000; 0.5 is half an hour)
          --player KIND           efficient: buys whatever pays back soonest and takes every free reward
                                  tapper: taps N times a second and buys like efficient
                                  idle: buys nothing; comes back for one minute every half hour (the game is in
                                  the background in between) and takes the offline earnings and rewards offered
          --seed S                the seed of every chance in the game (default 1); the same seed gives the same run
          --taps-per-second N     the tapper's taps a second (default 5, at most 20)
          --out DIR               where run.csv and run.png go (default: sim-out in the current folder)
          --save FILE             start from this save file (SaveData/data.dat of a data folder) instead of a player
                                  who has just finished the tutorial
          --help                  show this text
        """;

    public const double DefaultTapsPerSecond = 5;

    public double Hours { get; init; }
    public PlayerKind Player { get; init; }
    public int Seed { get; init; } = 1;
    public double TapsPerSecond { get; init; } = DefaultTapsPerSecond;
    public string OutDir { get; init; } = "sim-out";
    public string? SaveFile { get; init; }
    public bool Help { get; init; }

    public static SimulateOptions Parse(IReadOnlyList<string> args)
    {
        var o = new SimulateOptions();
        // These record that an option was given, which the values cannot show: --taps-per-second 5
        // equals the default, yet must still be refused for an idle player.
        bool hours = false, player = false, taps = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // The index goes by reference so that reading a value also moves past it: in "--hours
            // 2 --seed 7", i goes from 0 to 1, and the loop then continues at --seed.
            string Value() => OptionParser.NextValue(args, ref i);
            switch (arg)
            {
                case "--hours":
                    o = o with { Hours = Number(arg, Value(), 1000) };
                    hours = true;
                    break;
                case "--player":
                    o = o with { Player = ParsePlayer(Value()) };
                    player = true;
                    break;
                case "--seed":
                    var seed = Value();
                    // Only digits with an optional leading sign pass, so -3 is a valid seed, while
                    // "1,000" and numbers beyond the int range raise the error.
                    o = o with
                    {
                        Seed = int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s)
                            ? s
                            : throw new OptionError($"--seed must be a whole number, not '{seed}'"),
                    };
                    break;
                case "--taps-per-second":
                    o = o with { TapsPerSecond = Number(arg, Value(), 20) };
                    taps = true;
                    break;
                case "--out":
                    o = o with { OutDir = OptionParser.NonEmpty(arg, Value()) };
                    break;
                case "--save":
                    var save = OptionParser.NonEmpty(arg, Value());
                    // Only existence is tested here; whether the save loads and has finished the
                    // tutorial comes out when the simulation starts.
                    o = o with { SaveFile = File.Exists(save) ? save : throw new OptionError($"--save: no such file '{save}'") };
                    break;
                case "--help" or "-h":
                    o = o with { Help = true };
                    break;
                default:
                    throw new OptionError(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            }
        }
        // Help returns before the required-option checks, so it works alone, but a bad option
        // anywhere on the line has already thrown in the loop.
        if (o.Help) return o;
        if (!hours) throw new OptionError("simulate needs --hours H");
        if (!player) throw new OptionError("simulate needs --player efficient|tapper|idle");
        if (taps && o.Player != PlayerKind.Tapper) throw new OptionError("--taps-per-second is for --player tapper");
        return o;
    }

    /// <summary>
    /// Allowing just a decimal point rejects signs, spaces, exponents and commas, whatever the
    /// system's culture: "0.5" passes, "0,5" and "1e3" do not. The range test excludes 0 and
    /// includes max.
    /// </summary>
    private static double Number(string option, string value, double max) =>
        double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var n) && n > 0 && n <= max
            ? n
            : throw new OptionError($"{option} must be a number above 0 and at most {max.ToString(CultureInfo.InvariantCulture)}, not '{value}'");

    /// <summary>
    /// Matching is exact and case-sensitive, so "Idle" is refused. A new kind needs an arm here and
    /// its name in the usage text and both error messages.
    /// </summary>
    private static PlayerKind ParsePlayer(string value) => value switch
    {
        "efficient" => PlayerKind.Efficient,
        "tapper" => PlayerKind.Tapper,
        "idle" => PlayerKind.Idle,
        _ => throw new OptionError($"--player must be efficient, tapper or idle, not '{value}'"),
    };
}
