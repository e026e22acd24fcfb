namespace Pasture.Engine.Audio.Synth;

/// <summary>
/// One voice of a sound: a waveform starting at <see cref="Start"/> seconds, held for <see cref="Duration"/>,
/// its pitch and low-pass cutoff gliding exponentially from their start to their end values.
/// </summary>
public sealed record Tone(Waveform Wave, float Start, float Duration, float Frequency, Envelope Envelope, float Volume = 1f)
{
    public float EndFrequency { get; init; } = -1;
    /// <summary>Cutoff in Hz; 0 leaves the tone unfiltered.</summary>
    public float LowPass { get; init; }
    public float LowPassEnd { get; init; } = -1;
    public float HighPass { get; init; }
    /// <summary>Pitch wobble depth in semitones and its rate in Hz.</summary>
    public float Vibrato { get; init; }
    public float VibratoRate { get; init; } = 6;
    /// <summary>Loudness wobble depth 0..1 and its rate in Hz (the tremble of a bleat).</summary>
    public float Tremolo { get; init; }
    public float TremoloRate { get; init; } = 20;
    /// <summary>Share of the period the square wave is high.</summary>
    public float Duty { get; init; } = 0.5f;

    public float End => Start + Duration + Envelope.Release;
}
