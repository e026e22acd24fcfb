/*
 * Turns script text into a list of steps in file order, without running any of them. The first bad
 * line throws a ScriptError, so a caller gets either the whole script or nothing.
 */
using System.Globalization;
using Pasture.Engine.Platform;

namespace Pasture.Desktop.Scripting;

/// <summary>
/// Reads a script: one step a line (wait SECONDS, click OBJECT/PATH, key NAME, type TEXT, focus lost|gained, quit,
/// screenshot FILE); blank lines and lines starting with # are skipped.
/// </summary>
internal static class ScriptParser
{
    public static List<ScriptStep> Parse(string file) => Parse(File.ReadAllLines(file), file);

    /// <summary>
    /// The source is used only to name the script in error messages.
    /// </summary>
    public static List<ScriptStep> Parse(IReadOnlyList<string> lines, string source)
    {
        var steps = new List<ScriptStep>();
        for (var i = 0; i < lines.Count; i++)
        {
            var text = lines[i].Trim();
            if (text.Length == 0 || text.StartsWith('#')) continue;
            // Skipped lines still count, so the number matches the one an editor shows.
            steps.Add(ParseLine(text, i + 1, source));
        }
        return steps;
    }

    private static ScriptStep ParseLine(string text, int line, string source)
    {
        // Only the first space or tab separates, so an argument may itself contain spaces, as in
        // "type hello there".
        var space = text.IndexOfAny([' ', '\t']);
        var verb = space < 0 ? text : text[..space];
        var rest = space < 0 ? "" : text[(space + 1)..].Trim();
        ScriptError Error(string why) => new($"{source}:{line}: {why}");
        // Throws when nothing follows the verb, so code after a call to it can rely on rest having
        // a first character.
        string Argument(string what) => rest.Length > 0 ? rest : throw Error($"'{verb}' needs {what}");
        // Verbs are case-sensitive, key names are not. Seconds use a decimal point whatever the
        // system's culture; "NaN" fails the comparison with zero and infinity fails IsFinite.
        // Enum.TryParse also accepts numbers, hence the refusal of a leading digit: "key 13" is an
        // unknown key.
        return verb switch
        {
            "wait" => float.TryParse(Argument("a number of seconds"), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && float.IsFinite(s)
                ? new WaitStep(line, s)
                : throw Error($"'{rest}' is not a number of seconds"),
            "click" => new ClickStep(line, Argument("an object path")),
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
    }
}
