/*
 * Turns the argument list into a DesktopOptions record or stops at the first mistake. Parse walks
 * the list once, taking a value through NextValue where an option needs one and passing it to a
 * small checker that returns the clean value or throws. Rules that involve two options are tested
 * after the walk, so options may come in any order.
 */
using System.Globalization;

namespace Pasture.Desktop.Cli;

/// <summary>Reads the command line of <c>pasture</c>; every mistake raises an <see cref="OptionError"/>.</summary>
internal static class OptionParser
{
    /// <summary>
    /// Written by hand apart from the switch in Parse, so a new option or a changed default has to
    /// be entered here as well.
    /// </summary>
    public const string Usage = """
        usage: pasture [options]
               pasture simulate --hours H --player efficient|tapper|idle [...]   (see pasture simulate --help)

          --data-dir DIR          where saves, logs and screenshots go (default: the local app data folder "Pasture")
          --lang ja|en|zh-TW      the device language the game sees (default: the system's)
          --region CODE           the region the device reports, two or three letters (for example CN, JP, TW)
          --window WxH            window size in pixels (default 540x960)
          --ads simulated|instant|none
                                  how video ads play (default simulated)
          --font FILE             a TrueType/OpenType font (or collection) to draw every text with
          --frames N              run N frames, then exit
          --screenshot FILE       with --frames: write a PNG of the last frame
          --script FILE           run scripted steps (wait, click, hold, drag, scroll, tap, expect, key, type,
                                  focus, screenshot, quit); the game's clock moves by each frame's step
          --real-time             with --frames or --script: the real clock and the game's frame rate, as a
                                  player sees them (for measuring start-up); otherwise frames run flat out
          --debug-log             also log the chatty debug lines (such as an animal starting to eat)
          --gallery               show every painted sprite and every model instead of the game
          --bench-scene           a meadow with 150 animals under a full canvas, for timing the drawing
          --help                  show this text

        Six seconds after start the game logs in to the play-time compliance kit (with --region CN the
        real-name registration appears). The servers are settings: AccountHost, PublisherHost and DeveloperHost
        (settings.json in the data folder, or PASTURE_ACCOUNTHOST, PASTURE_PUBLISHERHOST, PASTURE_DEVELOPERHOST),
        for example the dev server: dotnet run --project tools/Pasture.DevServer -- --port N
        """;

    /// <summary>
    /// An empty list gives the defaults. A repeated option keeps its last value. Asking for help
    /// does not end the walk, so a mistake after it still throws.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves the loop's own index onto the value, and the loop's increment then steps past
            // it. With --frames 30 --gallery, the index goes from 0 to 1 here and the next round
            // starts at 2.
            string Value() => NextValue(args, ref i);
            // Only the chosen arm runs, so flags such as --gallery never take the next argument.
            // The two arms with messages must stay last, as the first of them matches anything
            // that begins with a dash.
            o = arg switch
            {
                "--data-dir" => o with { DataDir = NonEmpty(arg, Value()) },
                "--lang" => o with { Language = ParseLanguage(Value()) },
                "--region" => o with { Region = ParseRegion(Value()) },
                "--window" => ParseWindow(o, Value()),
                "--ads" => o with { Ads = ParseAds(Value()) },
                "--font" => o with { FontFile = ExistingFile(arg, Value()) },
                "--frames" => o with { Frames = ParseFrames(Value()) },
                "--screenshot" => o with { Screenshot = NonEmpty(arg, Value()) },
                "--script" => o with { Script = ExistingFile(arg, Value()) },
                "--real-time" => o with { RealTime = true },
                "--gallery" => o with { Gallery = true },
                "--bench-scene" => o with { BenchScene = true },
                "--debug-log" => o with { DebugLog = true },
                "--help" or "-h" => o with { Help = true },
                _ when arg.StartsWith('-') => throw new OptionError($"unknown option '{arg}'"),
                _ => throw new OptionError($"unexpected argument '{arg}'"),
            };
        }
        // A script alone does not satisfy this, since only --frames tells which frame is the last.
        if (o.Screenshot is not null && o.Frames is null)
            throw new OptionError("--screenshot needs --frames N (the frame to capture)");
        // Automated is true once --frames or --script has been given, so either one is enough.
        if (o.RealTime && !o.Automated)
            throw new OptionError("--real-time needs --frames N or --script FILE (a player's run is real time already)");
        return o;
    }

    /// <summary>The value after the option at <paramref name="i"/>, which moves onto it; an option in its place is a missing value.</summary>
    internal static string NextValue(IReadOnlyList<string> args, ref int i)
    {
        // Only a double dash counts as the next option. A value such as -5 is passed on, and
        // ParseFrames then refuses it with its own message.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new OptionError($"{args[i]} needs a value");
        return args[++i];
    }

    /// <summary>
    /// Refuses blanks as well as the empty string, but returns an accepted value untrimmed.
    /// </summary>
    internal static string NonEmpty(string option, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new OptionError($"{option} needs a non-empty value") : value;

    /// <summary>
    /// Checks for blanks first, so an empty path gets the message about the value and not the one
    /// about a missing file. A folder does not count as a file.
    /// </summary>
    private static string ExistingFile(string option, string value) =>
        File.Exists(NonEmpty(option, value)) ? value : throw new OptionError($"{option}: no such file '{value}'");

    /// <summary>
    /// Ignores case and returns one fixed spelling, so ZH-tw comes out as zh-TW and later code can
    /// compare exactly.
    /// </summary>
    private static string ParseLanguage(string value) => value.ToLowerInvariant() switch
    {
        "ja" => "ja",
        "en" => "en",
        "zh-tw" => "zh-TW",
        _ => throw new OptionError($"--lang must be ja, en or zh-TW, not '{value}'"),
    };

    /// <summary>
    /// Checks only the form: jp becomes JP, while J1 and a four-letter code are refused. A
    /// well-formed code that no region uses passes.
    /// </summary>
    private static string ParseRegion(string value) =>
        value.Length is 2 or 3 && value.All(char.IsAsciiLetter)
            ? value.ToUpperInvariant()
            : throw new OptionError($"--region must be a two- or three-letter code such as CN or JP, not '{value}'");

    /// <summary>
    /// Unlike the language, the mode must be in lower case: Instant is refused.
    /// </summary>
    private static AdsMode ParseAds(string value) => value switch
    {
        "simulated" => AdsMode.Simulated,
        "instant" => AdsMode.Instant,
        "none" => AdsMode.None,
        _ => throw new OptionError($"--ads must be simulated, instant or none, not '{value}'"),
    };

    /// <summary>
    /// NumberStyles.None allows digits only, so +5, 1,000 and a number with spaces fail. So do 0
    /// and a number too large for an int, all with the same message.
    /// </summary>
    private static int ParseFrames(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new OptionError($"--frames must be a whole number above 0, not '{value}'");

    /// <summary>
    /// Both sides are set together or not at all; any failed test falls through to the one error at
    /// the end.
    /// </summary>
    private static DesktopOptions ParseWindow(DesktopOptions o, string value)
    {
        // Either case of the letter separates the sides. 540x960 gives two parts, while 540 gives
        // one and 540x960x2 three, and both of those are refused.
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 100 and <= 8192 && h is >= 100 and <= 8192)
            return o with { WindowWidth = w, WindowHeight = h };
        throw new OptionError($"--window must be WIDTHxHEIGHT with sides from 100 to 8192, such as 540x960, not '{value}'");
    }
}
