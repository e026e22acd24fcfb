/*
 * Turns script text into a list of typed steps, each with its line number for later messages.
 * Parse passes each line that holds a step to ParseLine, which takes the first word as the verb
 * and picks the step by it, with local helpers checking the arguments. The first bad line throws a
 * ScriptError, so a caller gets the complete list or none. Object paths are not looked up here;
 * that happens when a step runs.
 */
using System.Globalization;
using Pasture.Engine.Platform;

namespace Pasture.Desktop.Scripting;

/// <summary>
/// Reads a script: one step a line (wait SECONDS, click PATH, hold PATH SECONDS, drag PATH DX DY, scroll PATH AMOUNT,
/// tap X Y, expect PATH text|active|inactive [VALUE], key NAME, type TEXT, focus lost|gained, quit, screenshot FILE);
/// blank lines and lines starting with # are skipped.
/// </summary>
internal static class ScriptParser
{
    /// <summary>
    /// Errors from reading the file pass to the caller; the path also serves as the source name in
    /// messages.
    /// </summary>
    public static List<ScriptStep> Parse(string file) => Parse(File.ReadAllLines(file), file);

    public static List<ScriptStep> Parse(IReadOnlyList<string> lines, string source)
    {
        var steps = new List<ScriptStep>();
        for (var i = 0; i < lines.Count; i++)
        {
            var text = lines[i].Trim();
            if (text.Length == 0 || text.StartsWith('#')) continue;
            steps.Add(ParseLine(text, i + 1, source));
        }
        return steps;
    }

    private static ScriptStep ParseLine(string text, int line, string source)
    {
        // Only the first blank splits, so the rest keeps its inner spaces: "type good  day" types
        // both blanks.
        var space = text.IndexOfAny([' ', '\t']);
        var verb = space < 0 ? text : text[..space];
        var rest = space < 0 ? "" : text[(space + 1)..].Trim();
        ScriptError Error(string why) => new($"{source}:{line}: {why}");
        string Argument(string what) => rest.Length > 0 ? rest : throw Error($"'{verb}' needs {what}");
        // A path followed by numbers: "hold Canvas/Button 2", "drag Canvas/List 0 -400".
        (string Path, float[] Numbers) PathAnd(int count, string what)
        {
            // Splitting at every blank means a path with a space in it yields too many words and
            // is refused here, whereas click takes the whole rest as its path.
            var words = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length != count + 1) throw Error($"'{verb}' needs an object path and {what}");
            var numbers = new float[count];
            for (var k = 0; k < count; k++)
                if (!TryNumber(words[k + 1], out numbers[k])) throw Error($"'{words[k + 1]}' is not a number");
            return (words[0], numbers);
        }
        // Verbs are case-sensitive, key names are not. Enum.TryParse also accepts numbers, so a
        // key with a leading digit, an undefined value or None is refused. A wait may be 0 but not
        // negative or infinite.
        return verb switch
        {
            "wait" => float.TryParse(Argument("a number of seconds"), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && float.IsFinite(s)
                ? new WaitStep(line, s)
                : throw Error($"'{rest}' is not a number of seconds"),
            "click" => new ClickStep(line, Argument("an object path")),
            "hold" => Hold(PathAnd(1, "a number of seconds")),
            "drag" => Drag(PathAnd(2, "a move in pixels (DX DY)")),
            "scroll" => Scroll(PathAnd(1, "an amount of wheel notches")),
            "tap" => Point(rest) ?? throw Error("'tap' needs a window point X Y in pixels"),
            "expect" => Expect(rest, line) ?? throw Error("'expect' needs an object path and text VALUE, active or inactive"),
            "key" => Enum.TryParse<KeyCode>(Argument("a key name"), ignoreCase: true, out var key) && Enum.IsDefined(key) && key != KeyCode.None && !char.IsAsciiDigit(rest[0])
                ? new KeyStep(line, key)
                : throw Error($"unknown key '{rest}'"),
            "type" => new TypeStep(line, Argument("the text to type")),
            "focus" => Argument("lost or gained") switch
            {
                "lost" => new FocusStep(line, false),
                "gained" => new FocusStep(line, true),
                _ => throw Error($"focus must be lost or gained, not '{rest}'"),
            },
            "quit" => rest.Length == 0 ? new QuitStep(line) : throw Error("quit takes nothing after it"),
            "screenshot" => new ScreenshotStep(line, Argument("a file name")),
            _ => throw Error($"unknown step '{verb}'"),
        };

        HoldStep Hold((string Path, float[] Numbers) parsed) =>
            parsed.Numbers[0] >= 0 ? new HoldStep(line, parsed.Path, parsed.Numbers[0]) : throw Error($"'{parsed.Numbers[0]}' is not a number of seconds");

        // Both offsets may be negative; "0 -400" drags up the window.
        DragStep Drag((string Path, float[] Numbers) parsed) => new(line, parsed.Path, parsed.Numbers[0], parsed.Numbers[1]);

        ScrollStep Scroll((string Path, float[] Numbers) parsed) => new(line, parsed.Path, parsed.Numbers[0]);

        // Null lets the caller raise the error. Only negative points are refused here, since the
        // window's size is checked when the tap runs.
        TapStep? Point(string text)
        {
            var words = text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            return words.Length == 2 && TryNumber(words[0], out var x) && TryNumber(words[1], out var y) && x >= 0 && y >= 0 ? new TapStep(line, x, y) : null;
        }
    }

    private static ExpectStep? Expect(string rest, int line)
    {
        // The limit of three keeps the blanks inside the value: "Canvas/Title text Well done"
        // expects "Well done".
        var words = rest.Split([' ', '\t'], 3, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2) return null;
        // Extra words after active or inactive give null, and so does text without a value, which
        // the caller reports as an error.
        return words[1] switch
        {
            "text" when words.Length == 3 => new ExpectStep(line, words[0], ExpectKind.Text, words[2].Trim()),
            "active" when words.Length == 2 => new ExpectStep(line, words[0], ExpectKind.Active, null),
            "inactive" when words.Length == 2 => new ExpectStep(line, words[0], ExpectKind.Inactive, null),
            _ => null,
        };
    }

    /// <summary>
    /// The invariant culture makes "1.5" read the same on every machine; NaN and infinity are
    /// refused.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
