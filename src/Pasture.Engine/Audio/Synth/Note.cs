namespace Pasture.Engine.Audio.Synth;

/// <summary>A note on the beat grid: MIDI pitch (60 = middle C), start and length in beats.</summary>
public readonly record struct Note(float Beat, float Beats, int Midi, float Velocity = 1f)
{
    public float Frequency => 440f * MathF.Pow(2f, (Midi - 69) / 12f);
}
