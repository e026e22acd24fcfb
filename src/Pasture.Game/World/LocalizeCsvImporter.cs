/*
 * Load takes the table from a resource embedded in the running assembly and passes its whole text
 * to Parse, whose rows Localize then indexes by key.
 */
using System.Reflection;

namespace Pasture.World;

/// <summary>Reads the text table shipped inside the game (tab-separated: key, ja, en, zhtw).</summary>
public static class LocalizeCsvImporter
{
    public const string csvFile = "Pasture.Content.localize.tsv";

    public static List<Param> Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(csvFile)
            ?? throw new InvalidOperationException($"the text table {csvFile} is missing from the build");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Parses the table; a malformed row names its line.</summary>
    public static List<Param> Parse(string text)
    {
        var rows = new List<Param>();
        var lines = text.Split('\n');
        // Starts at 1 because the first line is skipped as a header.
        for (var i = 1; i < lines.Length; i++)
        {
            // Without this, Windows line endings would leave a carriage return on the zhtw text.
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            var cells = line.Split('\t');
            // The index counts from 0, so i + 1 is the line number an editor shows.
            if (cells.Length != 4) throw new FormatException($"text table line {i + 1}: expected 4 columns, found {cells.Length}");
            rows.Add(new Param { key = cells[0], ja = cells[1], en = cells[2], zhtw = cells[3] });
        }
        return rows;
    }
}
