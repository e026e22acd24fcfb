/*
 * Writes each music loop as a list of chord names, one per four-beat bar, plus a tune in note
 * text. Each method creates a Song, adds the tune, then walks the bars, looks up Chords and places
 * the accompaniment at beat i * 4. Main and Fever finish with drum hits laid over the whole
 * length. The tune must fill exactly bars.Length * 4 beats, or it drifts from the chords or leaves
 * the loop uneven.
 */
using Pasture.Engine.Audio.Synth;

namespace Pasture.Content.Sounds;

/// <summary>The three music loops, written as chord progressions with a tune on top.</summary>
internal static class MusicLoops
{
    /// <summary>
    /// Notes joined by "+" sound together. The triads are inverted to stay between A3 and G4, so
    /// chord changes move by small steps, and Root and Fifth serve the bass. A bar naming a chord
    /// that is not listed throws when it is looked up.
    /// </summary>
    private static readonly Dictionary<string, (string Triad, string Root, string Fifth)> Chords = new()
    {
        ["C"] = ("C4+E4+G4", "C3", "G2"),
        ["G"] = ("B3+D4+G4", "G2", "D3"),
        ["Am"] = ("A3+C4+E4", "A2", "E3"),
        ["F"] = ("A3+C4+F4", "F2", "C3"),
        ["Em"] = ("B3+E4+G4", "E2", "B2"),
        ["D"] = ("A3+D4+F#4", "D3", "A2"),
        ["A"] = ("A3+C#4+E4", "A2", "E3"),
        ["Bm"] = ("B3+D4+F#4", "B2", "F#2"),
        ["Dm"] = ("A3+D4+F4", "D3", "A2"),
        ["Bb"] = ("Bb3+D4+F4", "Bb2", "F2"),
    };

    /// <summary>Cheerful pastoral loop: a whistled tune over an oom-pah of bass and plucked chords, 120 bpm, 24 s.</summary>
    public static Song Main()
    {
        string[] bars = ["C", "G", "Am", "F", "C", "F", "G", "C", "F", "C", "G", "G"];
        // 12 bars give 48 beats, which last 24 s at 120 bpm.
        var song = new Song("main", 120, bars.Length * 4);
        // A note without a length keeps the one before it: "E5:1 G5:0.5 A5 G5:1 E5" is 1 + 0.5 +
        // 0.5 + 1 + 1 = 4 beats. Check this sum when editing a bar.
        song.Add(new Instrument(Waveform.Triangle, new Envelope(0.02f, 0.2f, 0.6f, 0.12f), 0.55f, 4000, 0.15f) { OctaveLayer = 0.15f, Gate = 0.85f }, NoteText.Parse(
            "E5:1 G5:0.5 A5 G5:1 E5 | D5:1 G5:0.5 F5 E5:1 D5 | C5:1 E5:0.5 A5 G5:1 E5 | F5:1.5 E5:0.5 D5:2 |" +
            "E5:1 G5:0.5 A5 G5:1 C6 | A5:1 C6:0.5 A5 G5:1 F5 | D5:1 E5:0.5 F5 G5:1 B4 | C5:2 r:1 G4:1 |" +
            "A4:1 C5 F5 A5 | G5:1.5 E5:0.5 C5:2 | B4:1 D5 G5 F5 | E5:1 D5 B4 G4"));
        var bass = new List<Note>();
        var comp = new List<Note>();
        for (var i = 0; i < bars.Length; i++)
        {
            var (triad, root, fifth) = Chords[bars[i]];
            // Bass and chords take turns. In bar 1, a G chord, G2 falls on beat 4 and D3 on beat
            // 6, with the triad on beats 5 and 7.
            bass.AddRange(NoteText.Parse($"{root}:1 r:1 {fifth}:1 r:1", i * 4));
            comp.AddRange(NoteText.Parse($"r:1 {triad}:1 r:1 {triad}:1", i * 4, 0.8f));
        }
        song.Add(new Instrument(Waveform.Triangle, new Envelope(0.005f, 0.3f, 0.4f, 0.1f), 0.7f) { Gate = 0.8f }, bass);
        song.Add(new Instrument(Waveform.Square, Envelope.Pluck, 0.16f, 1800) { Duty = 0.3f, Gate = 0.5f }, comp);
        // A soft tick halfway between beats; the low thump below falls on every second beat,
        // together with the bass notes.
        for (var b = 0f; b < song.Beats; b += 1f)
            song.Hit(b + 0.5f, new Tone(Waveform.Noise, 0, 0.02f, 1, Envelope.Blip, 0.12f) { HighPass = 6000 });
        for (var b = 0f; b < song.Beats; b += 2f)
            song.Hit(b, new Tone(Waveform.Sine, 0, 0.06f, 110, new Envelope(0.002f, 0.12f, 0, 0.05f), 0.45f) { EndFrequency = 50 });
        return song;
    }

    /// <summary>Fever: driving 160 bpm square lead, pumping bass and a full beat, 16 bars (24 s).</summary>
    public static Song Fever()
    {
        string[] bars = ["D", "A", "Bm", "G", "D", "A", "Bm", "G", "D", "A", "Bm", "G", "D", "A", "Bm", "G"];
        var song = new Song("fever", 160, bars.Length * 4);
        // Four bars each; three riffs and one answer fill the 16 bars. Both begin with an explicit
        // length, so the last length of the phrase before does not carry over.
        const string riff = "F#5:0.5 A5 D6 A5 F#5 A5 D6 E6 | E6:0.5 C#6 A5 C#6 E6:1 C#6 | D6:0.5 B5 F#5 B5 D6 F#6 E6 D6 | B5:1 G5:0.5 B5 D6:1 A5 |";
        const string answer = "A5:0.5 A5 B5 A5 F#5:1 D5 | E5:0.5 F#5 G5 A5 C#6:1 E6 | D6:0.5 C#6 B5 A5 B5:1 F#5 | G5:0.5 A5 B5 C#6 D6:1 r:1";
        song.Add(new Instrument(Waveform.Square, new Envelope(0.005f, 0.1f, 0.6f, 0.06f), 0.4f, 4500) { Duty = 0.25f, Gate = 0.8f, OctaveLayer = 0.12f },
            NoteText.Parse(riff + riff + riff + answer));
        var bass = new List<Note>();
        var comp = new List<Note>();
        for (var i = 0; i < bars.Length; i++)
        {
            var (triad, root, _) = Chords[bars[i]];
            var low = root;
            // Eight half-beat roots fill the bar.
            bass.AddRange(NoteText.Parse(string.Join(' ', Enumerable.Repeat($"{low}:0.5", 8)), i * 4));
            // The chord lands 0.5 and 2.5 beats into the bar, between the kicks.
            comp.AddRange(NoteText.Parse($"r:0.5 {triad}:0.5 r:1 r:0.5 {triad}:0.5 r:1", i * 4, 0.9f));
        }
        song.Add(new Instrument(Waveform.Saw, new Envelope(0.003f, 0.12f, 0.5f, 0.04f), 0.5f, 900) { Gate = 0.7f }, bass);
        song.Add(new Instrument(Waveform.Saw, Envelope.Pluck, 0.18f, 2500) { Gate = 0.5f }, comp);
        for (var b = 0f; b < song.Beats; b += 1f)
        {
            song.Hit(b, new Tone(Waveform.Sine, 0, 0.07f, 140, new Envelope(0.002f, 0.14f, 0, 0.05f), 0.8f) { EndFrequency = 45 });
            song.Hit(b, new Tone(Waveform.Noise, 0, 0.015f, 1, Envelope.Blip, 0.12f) { HighPass = 7000 });
            song.Hit(b + 0.5f, new Tone(Waveform.Noise, 0, 0.02f, 1, Envelope.Blip, 0.2f) { HighPass = 6000 });
            // Beats count from 0, so odd numbers are the second and fourth of each bar, where the
            // snare belongs.
            if ((int)b % 2 == 1)
                song.Hit(b, new Tone(Waveform.Noise, 0, 0.08f, 1, new Envelope(0.002f, 0.12f, 0, 0.06f), 0.45f) { HighPass = 1200, LowPass = 8000 });
        }
        return song;
    }

    /// <summary>Opening: a gentle music box over harp arpeggios and a soft pad, 84 bpm, 8 bars (about 23 s).</summary>
    public static Song Opening()
    {
        string[] bars = ["F", "C", "Dm", "Bb", "F", "C", "Bb", "C"];
        var song = new Song("op", 84, bars.Length * 4);
        song.Add(new Instrument(Waveform.Sine, Envelope.Bell, 0.55f) { OctaveLayer = 0.25f, Gate = 0.7f }, NoteText.Parse(
            "A5:2 C6:1 A5:1 | G5:3 E5:1 | F5:2 A5:1 D6:1 | C6:2 Bb5:1 A5:1 | A5:1.5 G5:0.5 F5:1 A5:1 | G5:2 E5:1 C5:1 | D5:1 F5 Bb5 A5 | G5:4"));
        var arp = new List<Note>();
        var pad = new List<Note>();
        for (var i = 0; i < bars.Length; i++)
        {
            var (triad, root, _) = Chords[bars[i]];
            var t = triad.Split('+');
            // Eight half-beat notes climb and fall. F gives F2 A3 C4 F4 A4 F4 C4 A3; the triads
            // are listed from low to high, so the raised first note is the peak.
            arp.AddRange(NoteText.Parse($"{root}:0.5 {t[0]} {t[1]} {t[2]} {Up(t[0])} {t[2]} {t[1]} {t[0]}", i * 4, 0.7f));
            pad.AddRange(NoteText.Parse($"{triad}:4", i * 4));
        }
        song.Add(new Instrument(Waveform.Triangle, new Envelope(0.004f, 0.5f, 0.0f, 0.3f), 0.35f) { Gate = 1f }, arp);
        song.Add(new Instrument(Waveform.Saw, Envelope.Pad, 0.07f, 800) { Gate = 0.95f }, pad);
        return song;
    }

    /// <summary>
    /// Raises a note by one octave by bumping its last character, "Bb3" to "Bb4". It needs a single
    /// octave digit below 9 at the end, and an empty string throws.
    /// </summary>
    private static string Up(string pitch) => pitch[..^1] + (char)(pitch[^1] + 1);
}
