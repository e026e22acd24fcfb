/*
 * Checks how the command line is read and how the finished program answers when it cannot start or
 * finish its work. The parser tests call OptionParser.Parse in process and look at the OptionError
 * text or the resulting options. The others start the program through PastureProcess.Run and read
 * its exit code and output streams: 0 for help, 2 for a bad option or setting, 1 when the run
 * itself fails. Each test that needs files works in its own TempDir, so no test depends on what
 * another left behind.
 */
using Pasture.Desktop.Cli;

namespace Pasture.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each line is cut at single spaces, so no argument here can hold a space. The cases sit at
    /// the edges of a rule: 50 is under the smallest width of 100, C1 has two characters but one is
    /// a digit, and in "--lang --gallery" the next option must not be swallowed as the language.
    /// </summary>
    [Theory]
    [InlineData("--window 540", "WIDTHxHEIGHT")]
    [InlineData("--window 50x960", "from 100 to 8192")]
    [InlineData("--lang fr", "--lang must be ja, en or zh-TW")]
    [InlineData("--ads sometimes", "--ads must be simulated, instant or none")]
    [InlineData("--frames 0", "--frames must be a whole number above 0")]
    [InlineData("--frames 2.5", "--frames must be a whole number above 0")]
    [InlineData("--region C1", "--region must be a two- or three-letter code")]
    [InlineData("--font /no/such/font.ttf", "--font: no such file")]
    [InlineData("--script /no/such/script.txt", "--script: no such file")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames")]
    [InlineData("--real-time", "--real-time needs --frames N or --script FILE")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--lang --gallery", "--lang needs a value")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("stray", "unexpected argument 'stray'")]
    public void Bad_command_lines_say_what_is_wrong(string line, string expected)
    {
        var error = Assert.Throws<OptionError>(() => OptionParser.Parse(line.Split(' ')));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_option_reaches_the_options()
    {
        // The script and font have to exist on disk, because parsing refuses a path with no file
        // behind it; the font may be empty, so its content is not read at this point.
        using var dir = new TempDir();
        var script = dir.Write("s.txt", "quit\n");
        var font = dir.Write("f.ttf", "");
        // Odd letter case is deliberate: ZH-tw must come out as zh-TW and cn as CN. The screenshot
        // and real-time options are accepted only because --frames and --script are given with
        // them.
        var o = OptionParser.Parse(["--data-dir", dir.Path, "--lang", "ZH-tw", "--region", "cn", "--window", "720x1280", "--ads", "instant",
            "--font", font, "--frames", "12", "--screenshot", "a.png", "--script", script, "--gallery", "--real-time"]);
        // Compares whole objects by value, so an option that sets a wrong or additional property
        // fails here too.
        Assert.Equal(new DesktopOptions
        {
            DataDir = dir.Path, Language = "zh-TW", Region = "CN", WindowWidth = 720, WindowHeight = 1280, Ads = AdsMode.Instant,
            FontFile = font, Frames = 12, Screenshot = "a.png", Script = script, Gallery = true, RealTime = true,
        }, o);
        // Real time wins: FastForward stays false even though frames and a script are set.
        Assert.False(o.FastForward);
        Assert.Equal(new DesktopOptions(), OptionParser.Parse([]));
    }

    [Fact]
    public void The_executable_exits_with_2_and_the_reason_on_a_bad_option_and_0_on_help()
    {
        var bad = PastureProcess.Run(["--lang", "fr"], window: false);
        Assert.Equal(2, bad.ExitCode);
        Assert.Contains("pasture: --lang must be ja, en or zh-TW, not 'fr'", bad.Errors, StringComparison.Ordinal);
        Assert.Contains("Try 'pasture --help'", bad.Errors, StringComparison.Ordinal);

        // Help is expected on the output stream, while the reasons for a refusal are read from the
        // error stream.
        var help = PastureProcess.Run(["--help"], window: false);
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--gallery", help.Output, StringComparison.Ordinal);
        Assert.Contains("--script FILE", help.Output, StringComparison.Ordinal);
        Assert.Contains("PASTURE_ACCOUNTHOST", help.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_non_zero()
    {
        using var dir = new TempDir();
        // One variable names the X11 display and the other the Wayland one; both are nulled, since
        // either left in place could let a window open.
        var run = PastureProcess.Run(["--data-dir", dir.Path, "--frames", "5"], window: false,
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("no display was found", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first value is plainly too short. The second has 16 characters but takes 17 bytes in
    /// UTF-8, because its last letter needs two, and it must be refused as well.
    /// </summary>
    [Theory]
    [InlineData("SaveKey", "short")]
    [InlineData("SaveIV", "PastureIVBarn16é")]
    public void A_bad_key_setting_stops_the_game_before_the_save_is_touched(string setting, string value)
    {
        using var dir = new TempDir();
        var save = dir.File("SaveData/data.dat");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        // These three bytes are no real save; they only have to be recognisable, so that any write
        // to the file shows up in the last check.
        File.WriteAllBytes(save, [1, 2, 3]);
        var run = PastureProcess.Run(["--data-dir", dir.Path, "--frames", "5"], window: false,
            environment: new Dictionary<string, string?> { ["PASTURE_" + setting.ToUpperInvariant()] = value });

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"the setting {setting} must be exactly", run.Errors, StringComparison.Ordinal);
        // The message names the setting but must not repeat its value, which would put a key into
        // the error output.
        Assert.DoesNotContain(value, run.Errors, StringComparison.Ordinal);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(save));
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_is_said_clearly_and_the_quit_save_still_happens()
    {
        using var dir = new TempDir();
        var settings = new GameSettings();
        var save = dir.File("SaveData/data.dat");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        // The save is built in the order the game undoes it: JSON, then compressed, then encrypted
        // with the default key and IV, which the started program also uses as no setting is
        // overridden. The tutorial state of 100 lies beyond TutorialStep.Finish, 97.
        var json = System.Text.Encoding.UTF8.GetBytes("{\"_tutorialState\":100,\"_showOpening\":true,\"_coinString\":\"77\"}");
        File.WriteAllBytes(save, Pasture.Data.Cryptor.Encrypt(Pasture.Data.Compressor.Compress(json), settings.SaveKey, settings.SaveIV));

        // Past the boot scene's three-second notice, into the main scene, whose director saves on quit.
        var run = PastureProcess.Run(["--data-dir", dir.Path, "--frames", "260", "--screenshot", "/proc/no-such-folder/shot.png"], window: true, timeoutSeconds: 120);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Screenshot: cannot write to /proc/no-such-folder/shot.png", run.Errors, StringComparison.Ordinal);
        // Stack trace lines start with "   at ", so this demands a plain message instead of an
        // exception dump.
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
        // No backup exists before the run, so finding one proves that a save took place over the
        // file written above.
        Assert.True(File.Exists(save + ".bak1"), "the quit save did not run");
    }
}
