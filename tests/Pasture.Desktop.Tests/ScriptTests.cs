/*
 * Tests the scripts that drive the game, one step a line, at three levels. ScriptParser is checked
 * alone for the steps it yields and the errors it words. ScriptRunner then plays parsed steps on a
 * HeadlessHost, with BeforeFrame called ahead of the host's Step so that the frame sees the step's
 * input. Last, the built game runs through PastureProcess and is judged by its exit code and error
 * output. Errors name the script and line, which is why the line under test often stands second.
 */
using System.Numerics;
using Pasture.Desktop.Scripting;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;
using Pasture.UI.Framework;

namespace Pasture.Desktop.Tests;

public class ScriptTests
{
    [Theory]
    [InlineData("jump 3", "s.txt:2: unknown step 'jump'")]
    [InlineData("wait soon", "s.txt:2: 'soon' is not a number of seconds")]
    [InlineData("wait -1", "s.txt:2: '-1' is not a number of seconds")]
    [InlineData("key Banana", "s.txt:2: unknown key 'Banana'")]
    [InlineData("key 27", "s.txt:2: unknown key '27'")]
    [InlineData("focus maybe", "s.txt:2: focus must be lost or gained")]
    [InlineData("click", "s.txt:2: 'click' needs an object path")]
    [InlineData("quit now", "s.txt:2: quit takes nothing after it")]
    [InlineData("type   ", "s.txt:2: 'type' needs the text to type")]
    [InlineData("hold Canvas/Lvup", "s.txt:2: 'hold' needs an object path and a number of seconds")]
    [InlineData("hold Canvas/Lvup -2", "s.txt:2: '-2' is not a number of seconds")]
    [InlineData("drag Canvas/List 0", "s.txt:2: 'drag' needs an object path and a move in pixels")]
    [InlineData("drag Canvas/List up 40", "s.txt:2: 'up' is not a number")]
    [InlineData("scroll Canvas/List lots", "s.txt:2: 'lots' is not a number")]
    [InlineData("tap 120", "s.txt:2: 'tap' needs a window point X Y")]
    [InlineData("tap -4 30", "s.txt:2: 'tap' needs a window point X Y")]
    [InlineData("expect Canvas/Coin", "s.txt:2: 'expect' needs an object path and text VALUE")]
    [InlineData("expect Canvas/Coin text", "s.txt:2: 'expect' needs an object path and text VALUE")]
    [InlineData("expect Canvas/Coin shown", "s.txt:2: 'expect' needs an object path and text VALUE")]
    [InlineData("expect Canvas/Coin active now", "s.txt:2: 'expect' needs an object path and text VALUE")]
    public void A_bad_line_is_named_with_its_number(string line, string expected)
    {
        // The comment ahead of the bad line is counted too, which makes the expected number 2.
        var error = Assert.Throws<ScriptError>(() => ScriptParser.Parse(["# first line is a comment", line], "s.txt"));
        // Only the start of the message is compared, so the parser may add a hint after it.
        // Math.Min keeps the slice in range when the message is shorter than expected, and the
        // comparison then fails with both texts shown.
        Assert.Equal(expected, error.Message[..Math.Min(error.Message.Length, expected.Length)]);
    }

    [Fact]
    public void Steps_are_read_in_order_skipping_comments_and_blank_lines()
    {
        var steps = ScriptParser.Parse(["# tap twice", "", "wait 0.5", "click Canvas/TapButton", "key escape", "focus lost", "  focus gained  ", "screenshot out/a.png", "type 王 小明 ", "quit",
            "hold Canvas/Lvup 2.5", "drag Canvas/List  0 -400", "scroll Canvas/List -3", "tap 270 480.5", "expect Canvas/Tap/Text text x 1.0 ", "expect Canvas/Badge active", "expect Canvas/Badge inactive"], "s.txt");
        Assert.Equal<ScriptStep>(
        [
            new WaitStep(3, 0.5f), new ClickStep(4, "Canvas/TapButton"), new KeyStep(5, KeyCode.Escape), new FocusStep(6, false),
            new FocusStep(7, true), new ScreenshotStep(8, "out/a.png"), new TypeStep(9, "王 小明"), new QuitStep(10),
            new HoldStep(11, "Canvas/Lvup", 2.5f), new DragStep(12, "Canvas/List", 0, -400), new ScrollStep(13, "Canvas/List", -3), new TapStep(14, 270, 480.5f),
            new ExpectStep(15, "Canvas/Tap/Text", ExpectKind.Text, "x 1.0"), new ExpectStep(16, "Canvas/Badge", ExpectKind.Active, null),
            new ExpectStep(17, "Canvas/Badge", ExpectKind.Inactive, null),
        ], steps);
    }

    [Fact]
    public void A_wait_lets_its_time_pass_before_the_next_step_and_a_key_is_held_for_one_frame()
    {
        using var host = new HeadlessHost();
        var runner = new ScriptRunner(ScriptParser.Parse(["wait 0.5", "key Escape", "focus lost", "quit"], "s.txt"), host, "s.txt");
        var downFrames = new List<int>();
        var upFrames = new List<int>();
        // The 40 frames are a ceiling that keeps a runner that never quits from looping forever;
        // the asserts on QuitRequested and Finished below tell the two endings apart.
        for (var frame = 1; frame <= 40 && !runner.QuitRequested; frame++)
        {
            // BeforeFrame has to run first: it hands the key to the host, and Step makes the frame
            // in which GetKeyDown reports it.
            runner.BeforeFrame(host.FrameDelta);
            host.Step();
            if (Input.GetKeyDown(KeyCode.Escape)) downFrames.Add(frame);
            if (Input.GetKeyUp(KeyCode.Escape)) upFrames.Add(frame);
        }
        // 0.5 s at 60 frames a second is 30 frames of waiting.
        Assert.Equal([31], downFrames);
        // Released one frame after the press, so the key is down for frame 31 alone.
        Assert.Equal([32], upFrames);
        Assert.False(Application.isFocused);
        Assert.True(runner.QuitRequested);
        Assert.True(runner.Finished);
    }

    [Fact]
    public void Typed_text_reaches_the_focused_field_in_one_frame_and_the_next_step_waits_for_the_frame_after()
    {
        using var host = new HeadlessHost();
        var field = GameObject.CreateUI("Field").AddComponent<InputField>();
        // Text already in the field shows that typing appends and does not replace.
        field.text = "李";
        field.ActivateInputField();
        host.Step();
        var runner = new ScriptRunner(ScriptParser.Parse(["type 小明", "type ·王", "quit"], "s.txt"), host, "s.txt");
        runner.BeforeFrame(host.FrameDelta);
        host.Step();
        Assert.Equal("李小明", field.text);
        // The first type step has used up this frame, so neither the second one nor the quit has
        // run yet.
        Assert.False(runner.QuitRequested);
        runner.BeforeFrame(host.FrameDelta);
        host.Step();
        // The third call needs no Step after it: the two type steps took a frame each, and quit is
        // taken up as soon as its turn comes.
        runner.BeforeFrame(host.FrameDelta);
        Assert.Equal("李小明·王", field.text);
        Assert.True(runner.QuitRequested);
    }

    [Fact]
    public void A_star_in_a_click_path_matches_a_numbered_name_and_the_topmost_shown_match_wins()
    {
        using var host = new HeadlessHost();
        var layer = GameObject.CreateUI("Layer");
        // Siblings are created in call order and a later one lies on top, so the order of the
        // calls below decides which match wins.
        GameObject Dialog(string name, bool shown)
        {
            var dialog = GameObject.CreateUI(name, layer.transform);
            GameObject.CreateUI("Ok", dialog.transform);
            dialog.SetActive(shown);
            return dialog;
        }
        Dialog("Notice_3", true);
        var top = Dialog("Notice_12", true);
        // Created after Notice_12 but hidden, so it must be passed over; Other_1 is shown and
        // later still, but its name does not match.
        Dialog("Notice_40", false);
        Dialog("Other_1", true);
        Assert.Same(top.transform.GetChild(0).gameObject, ObjectPath.Find("Layer/Notice_*/Ok"));
        // The star may also open a name, here matching "Notice".
        Assert.Same(top, ObjectPath.Find("Layer/*_12"));
        // A path that fails at its last part or at its root gives null and does not throw.
        Assert.Null(ObjectPath.Find("Layer/Notice_*/Cancel"));
        Assert.Null(ObjectPath.Find("Nowhere/Notice_*"));
    }

    /// <summary>A 720x1280 canvas with a repeating button, a plain button and a 400-unit list of 20 rows of 100.</summary>
    private static (ButtonExtention Hold, List<string> Clicks, ScrollRect List, RectTransform Content) Screen()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        // Positions are canvas units from the centre with y upwards. The 540-wide window shows 720
        // units, a scale of 0.75, and its y runs downwards: (200, 400) becomes x = 270 + 150 = 420
        // and y = 480 - 300 = 180.
        RectTransform Rect(string name, Transform parent, Vector2 at, Vector2 size)
        {
            var rt = (RectTransform)GameObject.CreateUI(name, parent).transform;
            rt.anchoredPosition = at;
            rt.sizeDelta = size;
            rt.gameObject.AddComponent<Image>();
            return rt;
        }
        var hold = Rect("Lvup", canvas.transform, new Vector2(-200, 400), new Vector2(160, 80)).gameObject.AddComponent<ButtonExtention>();
        var clicks = new List<string>();
        // Its centre is at window pixel (420, 180) of the 540x960 window.
        Rect("Ok", canvas.transform, new Vector2(200, 400), new Vector2(160, 80)).gameObject.AddComponent<Button>().onClick.AddListener(() => clicks.Add("Ok"));
        var view = Rect("List", canvas.transform, new Vector2(0, -200), new Vector2(400, 400));
        view.gameObject.AddComponent<RectMask2D>();
        var content = (RectTransform)GameObject.CreateUI("Content", view).transform;
        // Anchored along the top edge of the view with its pivot at the top, so a larger
        // anchoredPosition.Y moves the content up and uncovers lower rows. The zero width in
        // sizeDelta means as wide as the view.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1);
        // 2000 units in a view of 400 leave 1600 to scroll, well beyond what the drag and wheel
        // test uses.
        content.sizeDelta = new Vector2(0, 2000);
        var list = view.gameObject.AddComponent<ScrollRect>();
        list.content = content;
        list.horizontal = false;
        // Without inertia the list stays where the drag leaves it, which lets a test expect an
        // exact position.
        list.inertia = false;
        return (hold, clicks, list, content);
    }

    private static ScriptRunner Runner(HeadlessHost host, params string[] lines) => new(ScriptParser.Parse(lines, "s.txt"), host, "s.txt");

    /// <summary>
    /// Plays frames until the script quits or maxFrames is reached, and does not fail on the
    /// latter, so a caller that cares must assert on the outcome. At 60 frames a second the default
    /// allows about 6.7 s of script. A ScriptError from a step passes through to the caller.
    /// </summary>
    private static void Play(HeadlessHost host, ScriptRunner runner, int maxFrames = 400)
    {
        for (var frame = 0; frame < maxFrames && !runner.QuitRequested; frame++)
        {
            runner.BeforeFrame(host.FrameDelta);
            host.Step();
        }
    }

    [Fact]
    public void A_hold_repeats_the_button_for_its_time_and_a_tap_lands_on_its_window_point()
    {
        using var host = new HeadlessHost();
        var (hold, clicks, _, _) = Screen();
        var repeats = 0;
        hold.onLongPress.AddListener(() => repeats++);
        host.Step();
        // Lvup covers window x from 60 to 180 and Ok from 360 to 480. The first tap hits Ok, and
        // the second falls in the gap between them and must click nothing.
        var runner = Runner(host, "hold Canvas/Lvup 1.2", "tap 420 180", "tap 270 180", "quit");
        Play(host, runner);
        // Once on the press and every half second of the hold: at 0, 0.5 and 1.0 s.
        Assert.Equal(3, repeats);
        // The hold has to end in a release, or the button would go on repeating under the later
        // steps.
        Assert.False(hold.isPressing);
        Assert.Equal(["Ok"], clicks);
    }

    [Fact]
    public void A_drag_up_and_a_wheel_turn_down_bring_up_the_lower_rows_of_a_list()
    {
        using var host = new HeadlessHost();
        var (_, _, _, content) = Screen();
        host.Step();
        // Later positions are measured from here, so the test does not depend on where the list
        // starts.
        var top = content.anchoredPosition.Y;
        // Window y grows downwards, so -150 drags up.
        Play(host, Runner(host, "drag Canvas/List 0 -150", "wait 0.1", "quit"));
        // 150 window pixels are 200 canvas units at the window's 0.75 scale.
        Assert.Equal(top + 200, content.anchoredPosition.Y, 1);
        // A new runner on the same host: the list keeps the 200 units from the drag, and the wheel
        // adds to them.
        Play(host, Runner(host, "scroll Canvas/List -2", "wait 0.1", "quit"));
        // Two notches of 40 units each; the last argument compares to one decimal place.
        Assert.Equal(top + 200 + 2 * 40, content.anchoredPosition.Y, 1);
    }

    /// <summary>
    /// A null error marks a line that must pass. Two rules are easy to miss: text is compared
    /// whole, so "Fine!" does not match "Fine", and an object that does not exist fails "inactive"
    /// just as a shown one does.
    /// </summary>
    [Theory]
    [InlineData("expect Canvas/Ok/Text text Fine", null)]
    [InlineData("expect Canvas/Ok active", null)]
    [InlineData("expect Canvas/Hidden inactive", null)]
    [InlineData("expect Canvas/Ok/Text text Fine!", "s.txt:2: expected 'Canvas/Ok/Text' to read 'Fine!', but it reads 'Fine'")]
    [InlineData("expect Canvas/Hidden active", "s.txt:2: expected 'Canvas/Hidden' to be shown, but it is hidden")]
    [InlineData("expect Canvas/Ok inactive", "s.txt:2: expected 'Canvas/Ok' to be hidden, but it is shown")]
    [InlineData("expect Canvas/Nothing inactive", "s.txt:2: expected 'Canvas/Nothing' to be hidden, but there is no such object")]
    [InlineData("expect Canvas/Ok text Fine", "s.txt:2: 'Canvas/Ok' shows no text")]
    [InlineData("expect Canvas/Hidden text Fine", "s.txt:2: no shown object 'Canvas/Hidden' to read")]
    public void An_expect_passes_on_what_the_screen_shows_and_otherwise_stops_the_script_at_its_line(string line, string? error)
    {
        using var host = new HeadlessHost();
        Screen();
        var label = GameObject.CreateUI("Text", GameObject.Find("Canvas/Ok")!.transform).AddComponent<Pasture.Engine.UI.Text>();
        label.text = "Fine";
        GameObject.CreateUI("Hidden", GameObject.Find("Canvas")!.transform).SetActive(false);
        host.Step();
        // The wait puts the tested line second, as the messages expect, and lets about three
        // frames pass first. The runner is built outside Assert.Throws, so the error must come
        // from playing the line and not from parsing it.
        var runner = Runner(host, "wait 0.05", line, "quit");
        if (error is null)
        {
            Play(host, runner);
            // The quit after the expect is reached only if the expect let the script go on.
            Assert.True(runner.QuitRequested);
            return;
        }
        var thrown = Assert.Throws<ScriptError>(() => Play(host, runner));
        Assert.Equal(error, thrown.Message);
    }

    [Fact]
    public void The_executable_rejects_a_script_with_an_unknown_step_before_opening_a_window()
    {
        using var dir = new TempDir();
        var script = dir.Write("script.txt", "# warm up\nwait 1\njump over the fence\nquit\n");
        // No window is asked for, so this runs without a display too; the script has to be refused
        // before the game needs one.
        var result = PastureProcess.Run(["--script", script, "--data-dir", dir.Path], window: false);
        // Exit code 2 is a script that cannot be parsed; one that fails while playing ends with 1,
        // as in the tests below.
        Assert.Equal(2, result.ExitCode);
        Assert.Contains($"{script}:3: unknown step 'jump'", result.Errors, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_click_on_a_missing_object_stops_the_run_and_names_the_line()
    {
        using var dir = new TempDir();
        var script = dir.Write("script.txt", "wait 0.1\nclick Canvas/NoSuchButton\nquit\n");
        var result = PastureProcess.Run(["--script", script, "--data-dir", dir.Path], window: true);
        Assert.Equal(1, result.ExitCode);
        Assert.Contains($"{script}:2: no active object 'Canvas/NoSuchButton'", result.Errors, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_failed_expect_in_the_main_scene_still_saves_as_a_quit_does_before_exiting_non_zero()
    {
        using var dir = new TempDir();
        var made = PastureProcess.Run(["--data-dir", dir.Path, "--tutorial-done", "--coins", "77"], window: false, program: PastureProcess.SaveMaker);
        // Assert.True carries the tool's error output into the failure message, where comparing
        // the exit codes would show just two numbers.
        Assert.True(made.ExitCode == 0, made.Errors);
        var save = dir.File("SaveData/data.dat");
        Assert.True(File.Exists(save), "SaveMaker wrote no save");
        // Past the boot notice into the main scene, whose director saves on quit.
        var script = dir.Write("script.txt", "wait 5\nexpect Canvas/SafeArea/Header/Coin/Text text never\nquit\n");

        var result = PastureProcess.Run(["--script", script, "--data-dir", dir.Path], window: true, timeoutSeconds: 120);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains($"{script}:2: expected 'Canvas/SafeArea/Header/Coin/Text' to read 'never'", result.Errors, StringComparison.Ordinal);
        // The data file was there before the run and so proves nothing about saving; the backup
        // beside it is looked for instead.
        Assert.True(File.Exists(save + ".bak1"), "the quit save did not run");
    }
}
