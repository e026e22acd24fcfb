/*
 * Runs one of three modes chosen by the arguments: the endless saving child, the store check, or
 * by default the harness, which launches the other two as processes of this same program. Bad
 * arguments print the usage and exit with 2, apart from the harness's own 0 for success and 1 for
 * failed rounds.
 */
using System.Globalization;
using Pasture.Engine.Timing;
using Pasture.KillHarness;

// pasture-killharness [--rounds N] [--seed S] [--data-dir DIR]   kills saving children and checks every store
// pasture-killharness child DIR | verify DIR                     the two sides the harness starts itself
try
{
    if (args is ["child", var childDir]) return SavingChild.Run(childDir);
    if (args is ["verify", var verifyDir]) return StoreCheck.Run(verifyDir);
    var rounds = 20;
    // The remainder keeps the millisecond count within int, so the cast cannot overflow.
    var seed = (int)(SystemClock.UtcNow.ToUnixTimeMilliseconds() % int.MaxValue);
    string? dir = null;
    for (var i = 0; i < args.Length; i++)
    {
        // Moves i onto the value, so the loop's own i++ then steps past it.
        string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
        switch (args[i])
        {
            case "--rounds": rounds = int.Parse(Next(), NumberStyles.None, CultureInfo.InvariantCulture); break;
            case "--seed": seed = int.Parse(Next(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture); break;
            case "--data-dir": dir = Next(); break;
            default: throw new ArgumentException($"unknown option {args[i]}");
        }
    }
    return Harness.Run(rounds, seed, dir);
}
catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
{
    Console.Error.WriteLine("pasture-killharness: " + e.Message);
    Console.Error.WriteLine("usage: pasture-killharness [--rounds N] [--seed S] [--data-dir DIR]");
    return 2;
}
