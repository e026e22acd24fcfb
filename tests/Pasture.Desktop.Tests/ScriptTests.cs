/*
 * Covers scripted runs of the program at three levels. ScriptParser turns lines into numbered
 * steps or throws a ScriptError, ScriptRunner plays those steps against a headless host, and the
 * real executable is started to check its exit code and error text. In the runner tests
 * BeforeFrame must come before each host.Step, because the input a step produces has to be seen by
 * the frame that follows. ObjectPath, which resolves paths with a star in them, is tested directly
 * on a small object tree.
 */
using Pasture.Desktop.Scripting;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;
using Pasture.Engine.UI;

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
    public void A_bad_line_is_named_with_its_number(string line, string expected)
    {
        // The leading comment puts the bad line second, so the expected ":2:" also proves that
        // skipped lines are counted.
        var error = Assert.Throws<ScriptError>(() => ScriptParser.Parse(["# first line is a comment", line], "s.txt"));
        // The message is compared up to the length of the expected text, so it may go on with more
        // detail. Math.Min keeps the slice from throwing when the message is shorter, which leaves
        // a readable mismatch instead.
        Assert.Equal(expected, error.Message[..Math.Min(error.Message.Length, expected.Length)]);
    }

    [Fact]
    public void Steps_are_read_in_order_skipping_comments_and_blank_lines()
    {
        var steps = ScriptParser.Parse(["# tap twice", "", "wait 0.5", "click Canvas/TapButton", "key escape", "focus lost", "  focus gained  ", "screenshot out/a.png", "type 王 小明 ", "quit"], "s.txt");
        // The first step is numbered 3 because the comment and the blank line keep their places in
        // the count. Typed text loses its trailing space but keeps the one inside.
        Assert.Equal<ScriptStep>(
        [
            new WaitStep(3, 0.5f), new ClickStep(4, "Canvas/TapButton"), new KeyStep(5, KeyCode.Escape), new FocusStep(6, false),
            new FocusStep(7, true), new ScreenshotStep(8, "out/a.png"), new TypeStep(9, "王 小明"), new QuitStep(10),
        ], steps);
    }

    [Fact]
    public void A_wait_lets_its_time_pass_before_the_next_step_and_a_key_is_held_for_one_frame()
    {
        using var host = new HeadlessHost();
        var runner = new ScriptRunner(ScriptParser.Parse(["wait 0.5", "key Escape", "focus lost", "quit"], "s.txt"), host, "s.txt");
        var downFrames = new List<int>();
        var upFrames = new List<int>();
        // The cap of 40 frames makes a runner that gets stuck fail the assertions below instead of
        // hanging the test.
        for (var frame = 1; frame <= 40 && !runner.QuitRequested; frame++)
        {
            runner.BeforeFrame(host.FrameDelta);
            host.Step();
            if (Input.GetKeyDown(KeyCode.Escape)) downFrames.Add(frame);
            if (Input.GetKeyUp(KeyCode.Escape)) upFrames.Add(frame);
        }
        // 0.5 s at 60 frames a second is 30 frames of waiting.
        Assert.Equal([31], downFrames);
        // The key goes down in frame 31 and comes up in frame 32, so it is held for a single
        // frame.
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
        field.text = "李";
        field.ActivateInputField();
        host.Step();
        var runner = new ScriptRunner(ScriptParser.Parse(["type 小明", "type ·王", "quit"], "s.txt"), host, "s.txt");
        runner.BeforeFrame(host.FrameDelta);
        host.Step();
        Assert.Equal("李小明", field.text);
        // Each type step uses up a frame: the first BeforeFrame types 小明, the second ·王, and the
        // third reaches quit.
        Assert.False(runner.QuitRequested);
        runner.BeforeFrame(host.FrameDelta);
        host.Step();
        runner.BeforeFrame(host.FrameDelta);
        Assert.Equal("李小明·王", field.text);
        Assert.True(runner.QuitRequested);
    }

    [Fact]
    public void A_star_in_a_click_path_matches_a_numbered_name_and_the_topmost_shown_match_wins()
    {
        using var host = new HeadlessHost();
        var layer = GameObject.CreateUI("Layer");
        // Adds a dialog with an Ok child under the layer. Later calls give later siblings, which
        // lie on top, so the order of the calls below decides which match wins.
        GameObject Dialog(string name, bool shown)
        {
            var dialog = GameObject.CreateUI(name, layer.transform);
            GameObject.CreateUI("Ok", dialog.transform);
            dialog.SetActive(shown);
            return dialog;
        }
        Dialog("Notice_3", true);
        var top = Dialog("Notice_12", true);
        Dialog("Notice_40", false);
        Dialog("Other_1", true);
        // Notice_40 is the last Notice but is hidden, and Other_1 does not fit the pattern, so
        // Notice_12 wins over the earlier Notice_3.
        Assert.Same(top.transform.GetChild(0).gameObject, ObjectPath.Find("Layer/Notice_*/Ok"));
        Assert.Same(top, ObjectPath.Find("Layer/*_12"));
        // A matching parent is not enough: no Notice has a Cancel child, so the whole path finds
        // nothing.
        Assert.Null(ObjectPath.Find("Layer/Notice_*/Cancel"));
        Assert.Null(ObjectPath.Find("Nowhere/Notice_*"));
    }

    [Fact]
    public void The_executable_rejects_a_script_with_an_unknown_step_before_opening_a_window()
    {
        using var dir = new TempDir();
        var script = dir.Write("script.txt", "# warm up\nwait 1\njump over the fence\nquit\n");
        // The scratch folder also serves as the data folder, so what the process stores there goes
        // away with the test.
        var result = PastureProcess.Run(["--script", script, "--data-dir", dir.Path], window: false);
        // Exit code 2 marks a script refused while it is read; a step that fails during the run
        // gives 1, as the next test shows.
        Assert.Equal(2, result.ExitCode);
        Assert.Contains($"{script}:3: unknown step 'jump'", result.Errors, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_click_on_a_missing_object_stops_the_run_and_names_the_line()
    {
        using var dir = new TempDir();
        var script = dir.Write("script.txt", "wait 0.1\nclick Canvas/NoSuchButton\nquit\n");
        // This script parses without error, so the failure can come up only once the run reaches
        // the click, which is why a window is needed.
        var result = PastureProcess.Run(["--script", script, "--data-dir", dir.Path], window: true);
        Assert.Equal(1, result.ExitCode);
        Assert.Contains($"{script}:2: no active object 'Canvas/NoSuchButton'", result.Errors, StringComparison.Ordinal);
    }
}
