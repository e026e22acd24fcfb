namespace Pasture.Engine.Audio.Synth;

/// <summary>A looping piece: tracks of notes on a beat grid at a tempo, plus free tones (drums) in beats.</summary>
public sealed record Song(string Name, float Bpm, float Beats)
{
    public List<(Instrument Instrument, IReadOnlyList<Note> Notes)> Tracks { get; } = [];

    /// <summary>Tones placed in beats (start and held length are converted to seconds).</summary>
    public List<Tone> Hits { get; } = [];

    public float SecondsPerBeat => 60f / Bpm;

    public Song Add(Instrument instrument, IReadOnlyList<Note> notes)
    {
        Tracks.Add((instrument, notes));
        return this;
    }

    public Song Hit(float beat, Tone tone)
    {
        Hits.Add(tone with { Start = beat * SecondsPerBeat });
        return this;
    }

    public SoundRecipe ToRecipe()
    {
        var spb = SecondsPerBeat;
        var tones = new List<Tone>();
        foreach (var (ins, notes) in Tracks)
        {
            foreach (var n in notes)
            {
                var tone = new Tone(ins.Wave, n.Beat * spb, n.Beats * spb * ins.Gate, n.Frequency, ins.Envelope, ins.Volume * n.Velocity)
                {
                    LowPass = ins.LowPass,
                    Vibrato = ins.Vibrato,
                    Duty = ins.Duty,
                };
                tones.Add(tone);
                if (ins.OctaveLayer > 0) tones.Add(tone with { Frequency = n.Frequency * 2, Volume = tone.Volume * ins.OctaveLayer });
            }
        }
        tones.AddRange(Hits);
        return new SoundRecipe(Name, tones) { LoopSeconds = Beats * spb, Peak = 0.7f };
    }
}
