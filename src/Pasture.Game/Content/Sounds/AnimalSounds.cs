/*
 * Describes the animal sounds as layered tones, each with its own start time, length, pitch and
 * filters. All yields the finished recipes lazily; Bleat returns a whole recipe, while Bark
 * returns bare tones so that several barks can be joined into one sound. The voices in a bleat or
 * bark derive from one pitch argument, except the noise, which stays the same.
 */
using Pasture.Engine.Audio.Synth;

namespace Pasture.Content.Sounds;

/// <summary>Three sheep bleats, two dog barks and the happy chirp of a free animal.</summary>
internal static class AnimalSounds
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return Bleat("sheep_0", 360, 0.5f);
        yield return Bleat("sheep_1", 430, 0.42f);
        yield return Bleat("sheep_2", 300, 0.62f);
        yield return new SoundRecipe("tap_dog_0", [.. Bark(0, 1f)]) { Peak = 0.8f };
        // A double bark: the second starts at 0.2 s, after the first one's 0.11 s tones, and is
        // slightly lower.
        yield return new SoundRecipe("tap_dog_1", [.. Bark(0, 1.1f), .. Bark(0.2f, 0.95f)]) { Peak = 0.8f };
        yield return new SoundRecipe("free_animal",
        [
            new Tone(Waveform.Sine, 0, 0.06f, 700, Envelope.Blip) { EndFrequency = 1300 },
            new Tone(Waveform.Sine, 0.08f, 0.08f, 900, Envelope.Pluck) { EndFrequency = 1700 },
            new Tone(Waveform.Triangle, 0.08f, 0.08f, 1800, Envelope.Pluck, 0.3f),
        ]) { Peak = 0.65f, EchoDelay = 0.09f, EchoFeedback = 0.25f };
    }

    // A bleat is a nasal buzz that trembles fast and sags in pitch: saws through a low-pass with tremolo.
    private static SoundRecipe Bleat(string name, float pitch, float length)
    {
        // One envelope for the three main voices, so they swell and fade as a single throat.
        var env = new Envelope(0.04f, 0.1f, 0.75f, 0.12f);
        return new SoundRecipe(name,
        [
            new Tone(Waveform.Saw, 0, 0.06f, pitch * 0.7f, Envelope.Blip, 0.6f) { EndFrequency = pitch, LowPass = 1200 },
            new Tone(Waveform.Saw, 0.03f, length, pitch, env) { EndFrequency = pitch * 0.85f, LowPass = 2400, LowPassEnd = 1400, Tremolo = 0.6f, TremoloRate = 26, Vibrato = 0.4f, VibratoRate = 7 },
            new Tone(Waveform.Square, 0.03f, length, pitch * 1.005f, env, 0.35f) { EndFrequency = pitch * 0.86f, LowPass = 1800, Tremolo = 0.6f, TremoloRate = 26, Duty = 0.25f },
            new Tone(Waveform.Noise, 0.03f, length * 0.8f, 1, env, 0.06f) { LowPass = 3000, HighPass = 800 },
        ]) { Peak = 0.75f };
    }

    private static IEnumerable<Tone> Bark(float at, float pitch)
    {
        var env = new Envelope(0.005f, 0.09f, 0.2f, 0.05f);
        // The fast fall makes the bark: at pitch 1.1 it drops from 682 to 286 Hz.
        yield return new Tone(Waveform.Saw, at, 0.11f, 620 * pitch, env) { EndFrequency = 260 * pitch, LowPass = 1700, LowPassEnd = 700 };
        yield return new Tone(Waveform.Square, at, 0.1f, 330 * pitch, env, 0.5f) { EndFrequency = 160 * pitch, LowPass = 1200 };
        yield return new Tone(Waveform.Noise, at, 0.07f, 1, env, 0.5f) { LowPass = 1800, HighPass = 300 };
    }
}
