/*
 * Turns the command line into an immutable record that SaveWriter reads. Parse walks the arguments
 * once, replacing the record with a changed copy for each option, and Int and Amount check the
 * numbers. Rules that involve several options run after the loop, so option order does not matter.
 * Every rejection is a SaveMakerError whose message is meant for the user.
 */
using System.Globalization;
using System.Numerics;
using Pasture.Data;

namespace Pasture.SaveMaker;

/// <summary>What the save should hold; anything not given keeps the new player's default.</summary>
public sealed record SaveMakerOptions
{
    /// <summary>
    /// The limits in this text are typed in, while Parse takes the farm and grade limits from
    /// Config; change both together.
    /// </summary>
    public const string Usage =
        "usage: savemaker --data-dir DIR [--tutorial-done] [--farms N] [--grade G] [--coins N] [--energy N]\n" +
        "                 [--diamonds N] [--tickets N] [--animals N] [--inventions none|max] [--away SECONDS]\n" +
        "  --data-dir DIR     the game's data folder; its SaveData/data.dat is replaced\n" +
        "  --tutorial-done    the opening and the tutorial are finished (the game starts in the main scene)\n" +
        "  --farms N          farms 0 to N-1 are open (N from 0 to 6), at level 1\n" +
        "  --grade G          the grade of every open farm (1 to 50; 15 and up shows five animals)\n" +
        "  --coins N, --energy N   amounts (whole numbers, any size)\n" +
        "  --diamonds N       diamonds (0 to 2147483647)\n" +
        "  --tickets N        skip tickets (0 to 2147483647)\n" +
        "  --animals N        free animals bought and roaming, spread over the kinds the open farms unlock\n" +
        "  --inventions max   every invention at its highest level (raises the roaming limit to 100)\n" +
        "  --away SECONDS     the game was left that many seconds ago (the next start offers offline earnings)";

    public string DataDir { get; init; } = "";
    public bool TutorialDone { get; init; }
    public int Farms { get; init; }
    /// <summary>
    /// Null means not given, which lets Parse reject a grade without farms and SaveWriter fall back
    /// to grade 1.
    /// </summary>
    public int? Grade { get; init; }
    public BigInteger Coins { get; init; }
    public BigInteger Energy { get; init; }
    public int Diamonds { get; init; }
    public int Tickets { get; init; }
    public int Animals { get; init; }
    public int Away { get; init; }
    public bool MaxInventions { get; init; }
    public bool Help { get; init; }

    public static SaveMakerOptions Parse(IReadOnlyList<string> args)
    {
        var o = new SaveMakerOptions();
        for (var i = 0; i < args.Count; i++)
        {
            // Taken before Value moves i, so error messages name the option and not its value.
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new SaveMakerError($"{name} needs a value");
            // A repeated option overwrites the earlier one: --farms 2 --farms 4 opens four.
            o = name switch
            {
                "--help" or "-h" => o with { Help = true },
                "--data-dir" => o with { DataDir = Value() },
                "--tutorial-done" => o with { TutorialDone = true },
                "--farms" => o with { Farms = Int(name, Value(), 0, Config.FARM_ANIMAL_MODEL_NAME.Count) },
                "--grade" => o with { Grade = Int(name, Value(), 1, Config.MAX_FARM_GRADE) },
                "--coins" => o with { Coins = Amount(name, Value()) },
                "--energy" => o with { Energy = Amount(name, Value()) },
                "--diamonds" => o with { Diamonds = Int(name, Value(), 0, int.MaxValue) },
                "--tickets" => o with { Tickets = Int(name, Value(), 0, int.MaxValue) },
                "--animals" => o with { Animals = Int(name, Value(), 0, int.MaxValue) },
                "--away" => o with { Away = Int(name, Value(), 0, 10 * 365 * 86400) },
                "--inventions" => o with { MaxInventions = Value() switch
                {
                    "max" => true,
                    "none" => false,
                    var v => throw new SaveMakerError($"--inventions takes none or max, not '{v}'"),
                } },
                _ => throw new SaveMakerError($"unknown option '{name}'"),
            };
        }
        // Help skips the checks below, so --help works without --data-dir; an invalid option
        // beside it has already thrown in the loop.
        if (o.Help) return o;
        if (o.DataDir.Length == 0) throw new SaveMakerError("--data-dir is required");
        if (o.Grade is not null && o.Farms == 0) throw new SaveMakerError("--grade needs at least one open farm (--farms N)");
        return o;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+5" and " 5" are refused. A number too large
    /// for int, such as 2147483648, fails to parse and gets the same range message.
    /// </summary>
    private static int Int(string name, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max
            ? v
            : throw new SaveMakerError($"{name} takes a whole number from {min} to {max}, not '{text}'");

    /// <summary>
    /// Digits only, which rules out negatives; BigInteger sets no upper limit here.
    /// </summary>
    private static BigInteger Amount(string name, string text) =>
        BigInteger.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new SaveMakerError($"{name} takes a whole number of 0 or more, not '{text}'");
}
