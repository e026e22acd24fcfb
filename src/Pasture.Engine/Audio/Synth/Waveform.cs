/*
 * Tells a Tone which wave shape to carry; Sine is the default value.
 */
namespace Pasture.Engine.Audio.Synth;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
