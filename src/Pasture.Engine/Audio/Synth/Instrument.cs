namespace Pasture.Engine.Audio.Synth;

/// <summary>How a track's notes sound: a waveform, envelope and filter, with an optional octave-up layer for shine.</summary>
public sealed record Instrument(Waveform Wave, Envelope Envelope, float Volume = 1f, float LowPass = 0, float Vibrato = 0)
{
    /// <summary>Share of the held note (0..1) that sounds before release, to play staccato.</summary>
    public float Gate { get; init; } = 0.9f;
    public float Duty { get; init; } = 0.5f;
    public float OctaveLayer { get; init; }
}
