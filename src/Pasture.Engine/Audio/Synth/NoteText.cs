using System.Globalization;

namespace Pasture.Engine.Audio.Synth;

/// <summary>
/// Reads tunes written as "E5:1 G5:0.5 A5:0.5 r:1 C4+E4+G4:2": pitch (or r for a rest), a plus for chord notes,
/// a colon and the length in beats; a token without a length keeps the previous one.
/// </summary>
public static class NoteText
{
    private static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public static List<Note> Parse(string text, float startBeat = 0, float velocity = 1f)
    {
        var notes = new List<Note>();
        var beat = startBeat;
        var length = 1f;
        foreach (var token in text.Split((char[])[' ', '\n', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            if (parts.Length > 1) length = float.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "r")
                foreach (var pitch in parts[0].Split('+')) notes.Add(new Note(beat, length, Midi(pitch), velocity));
            beat += length;
        }
        return notes;
    }

    /// <summary>"C4" = 60, "F#3" = 54, "Bb5" = 82.</summary>
    public static int Midi(string pitch)
    {
        if (pitch.Length < 2 || !Steps.TryGetValue(char.ToUpperInvariant(pitch[0]), out var step))
            throw new FormatException($"not a pitch: '{pitch}'");
        var i = 1;
        if (pitch[i] == '#') { step++; i++; }
        else if (pitch[i] == 'b') { step--; i++; }
        if (!int.TryParse(pitch.AsSpan(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"not a pitch: '{pitch}'");
        return (octave + 1) * 12 + step;
    }
}
