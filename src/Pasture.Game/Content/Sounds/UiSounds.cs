/*
 * Lists the interface sounds as recipes built from one to four short tones, yielded lazily by All.
 * Most pair a pitched part with noise or a second voice, and the start times inside a recipe
 * decide whether its tones blend or follow each other.
 */
using Pasture.Engine.Audio.Synth;

namespace Pasture.Content.Sounds;

/// <summary>Clicks, cancel, error buzz, camera shutter and the swoosh of a flying letter.</summary>
internal static class UiSounds
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return new SoundRecipe("click",
        [
            new Tone(Waveform.Sine, 0, 0.03f, 1400, Envelope.Blip) { EndFrequency = 900 },
            new Tone(Waveform.Noise, 0, 0.008f, 1, Envelope.Blip, 0.25f) { HighPass = 3000 },
        ]) { Peak = 0.6f };
        // Two notes falling from 660 to 440 Hz, 0.01 s apart, so it reads as a step back.
        yield return new SoundRecipe("cancel",
        [
            new Tone(Waveform.Square, 0, 0.06f, 660, Envelope.Blip, 0.6f) { LowPass = 2500, Duty = 0.3f },
            new Tone(Waveform.Square, 0.07f, 0.09f, 440, Envelope.Pluck, 0.6f) { LowPass = 2000, Duty = 0.3f, EndFrequency = 400 },
        ]) { Peak = 0.55f };
        // Each square has a saw 3 Hz above it; the close pitches beat against each other and give
        // the buzz. The second pair is lower.
        yield return new SoundRecipe("error",
        [
            new Tone(Waveform.Square, 0, 0.12f, 196, Envelope.Organ) { LowPass = 1400, EndFrequency = 185 },
            new Tone(Waveform.Saw, 0, 0.12f, 199, Envelope.Organ, 0.5f) { LowPass = 1400 },
            new Tone(Waveform.Square, 0.16f, 0.2f, 174, Envelope.Organ) { LowPass = 1200, EndFrequency = 160 },
            new Tone(Waveform.Saw, 0.16f, 0.2f, 177, Envelope.Organ, 0.5f) { LowPass = 1200 },
        ]) { Peak = 0.6f };
        // Two clicks 0.09 s apart, each noise over a low thud, like a shutter opening and closing.
        yield return new SoundRecipe("camera",
        [
            new Tone(Waveform.Noise, 0, 0.02f, 1, new Envelope(0.001f, 0.03f, 0, 0.02f)) { HighPass = 1500, LowPass = 9000 },
            new Tone(Waveform.Sine, 0, 0.03f, 180, Envelope.Blip, 0.7f) { EndFrequency = 90 },
            new Tone(Waveform.Noise, 0.09f, 0.04f, 1, new Envelope(0.001f, 0.06f, 0, 0.03f), 0.9f) { HighPass = 900, LowPass = 6000 },
            new Tone(Waveform.Sine, 0.09f, 0.04f, 140, Envelope.Blip, 0.6f) { EndFrequency = 70 },
        ]) { Peak = 0.75f };
        // The low-pass opens from 400 to 5000 Hz, so the noise seems to rush nearer.
        yield return new SoundRecipe("present_letter_move",
        [
            new Tone(Waveform.Noise, 0, 0.25f, 1, new Envelope(0.12f, 0.1f, 0.6f, 0.2f)) { LowPass = 400, LowPassEnd = 5000 },
            new Tone(Waveform.Sine, 0.05f, 0.3f, 500, new Envelope(0.1f, 0.1f, 0.4f, 0.15f), 0.15f) { EndFrequency = 1500 },
        ]) { Peak = 0.6f };
    }
}
