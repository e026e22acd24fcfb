/*
 * Defines the reward sounds in two ways: short effects are lists of tones timed in seconds, while
 * jingles are note text that Tune plays through a Song and turns into a recipe. Sparkle and Stab
 * return bare tones, which All splices into larger effects at a chosen start time. The three
 * instruments are shared between jingles, so a change to one can alter several sounds.
 */
using Pasture.Engine.Audio.Synth;

namespace Pasture.Content.Sounds;

/// <summary>Coin chime, diamond sparkle, energy zap, stamps, fanfares and jingles.</summary>
internal static class RewardSounds
{
    private static readonly Instrument Brass = new(Waveform.Saw, new Envelope(0.02f, 0.15f, 0.7f, 0.25f), 1f, 2600) { Gate = 0.95f };
    private static readonly Instrument Chime = new(Waveform.Triangle, Envelope.Bell, 1f) { OctaveLayer = 0.3f, Gate = 0.6f };
    private static readonly Instrument Square = new(Waveform.Square, Envelope.Pluck, 0.7f, 3500) { Duty = 0.25f };

    public static IEnumerable<SoundRecipe> All()
    {
        // The second note begins just as the first ends, a fourth higher, with a bell an octave
        // above it for the ring.
        yield return new SoundRecipe("coin",
        [
            new Tone(Waveform.Square, 0, 0.06f, 988, Envelope.Organ, 0.6f) { Duty = 0.3f, LowPass = 5000 },
            new Tone(Waveform.Square, 0.06f, 0.1f, 1319, new Envelope(0.002f, 0.3f, 0.0f, 0.15f), 0.6f) { Duty = 0.3f, LowPass = 5000 },
            new Tone(Waveform.Sine, 0.06f, 0.2f, 2637, Envelope.Bell, 0.25f),
        ]) { Peak = 0.6f };
        yield return Tune("diamond", 0.12f, Chime, "C6:0.5 E6 G6 C7 E7:2", 0.7f, echo: 0.3f);
        yield return new SoundRecipe("energy",
        [
            new Tone(Waveform.Saw, 0, 0.22f, 180, new Envelope(0.005f, 0.1f, 0.6f, 0.1f)) { EndFrequency = 1600, LowPass = 3000 },
            new Tone(Waveform.Square, 0, 0.22f, 362, new Envelope(0.005f, 0.1f, 0.5f, 0.1f), 0.4f) { EndFrequency = 3200, LowPass = 4000, Duty = 0.2f },
            new Tone(Waveform.Sine, 0.18f, 0.2f, 1760, Envelope.Bell, 0.35f) { Vibrato = 0.5f, VibratoRate = 18 },
        ]) { Peak = 0.65f };
        yield return Tune("farm_gradeup_1", 0.2f, Brass, "C5:0.5 E5 G5 C6+E5+G5:2.5", 0.75f);
        // The four pickup notes take 2 beats and the rest 0.25, so the E5 enters at beat 2.25,
        // exactly where Tune places its crash.
        yield return Tune("new_farm", 0.22f, Brass, "G4:0.5 C5 E5 G5 r:0.25 E5:0.5 G5+C5+E5:3", 0.8f, drums: true);
        yield return Tune("new_animal", 0.18f, Chime, "C5:0.5 E5 G5 E5 C6:2", 0.7f, echo: 0.2f);
        yield return Tune("researchup", 0.14f, Square, "C5:0.5 G5 C6 E6 G6:2", 0.65f, echo: 0.35f);
        yield return new SoundRecipe("present_letter", [.. Sparkle(0, 10), new Tone(Waveform.Noise, 0, 0.2f, 1, new Envelope(0.05f, 0.1f, 0.3f, 0.15f), 0.3f) { LowPass = 1500, LowPassEnd = 6000 }]) { Peak = 0.65f, EchoDelay = 0.12f, EchoFeedback = 0.3f };
        yield return new SoundRecipe("ticket_check",
        [
            new Tone(Waveform.Noise, 0, 0.015f, 1, Envelope.Blip, 0.6f) { HighPass = 2000 },
            new Tone(Waveform.Sine, 0.02f, 0.1f, 1568, Envelope.Bell, 0.8f),
            new Tone(Waveform.Sine, 0.02f, 0.1f, 2093, Envelope.Bell, 0.5f),
            new Tone(Waveform.Triangle, 0.1f, 0.15f, 2637, Envelope.Bell, 0.4f),
        ]) { Peak = 0.6f };
        yield return new SoundRecipe("daily_stamp",
        [
            new Tone(Waveform.Sine, 0, 0.08f, 150, new Envelope(0.002f, 0.12f, 0, 0.06f)) { EndFrequency = 55 },
            new Tone(Waveform.Noise, 0, 0.05f, 1, new Envelope(0.001f, 0.08f, 0, 0.04f), 0.7f) { LowPass = 900 },
            new Tone(Waveform.Noise, 0.01f, 0.05f, 1, Envelope.Blip, 0.2f) { HighPass = 3000 },
        ]) { Peak = 0.85f };
        // The saw climbs to 880 Hz by 0.25 s, and after a tiny gap the chord and noise burst land
        // together at 0.28 s. Move both when changing the rise.
        yield return new SoundRecipe("fever_click",
        [
            new Tone(Waveform.Saw, 0, 0.25f, 220, new Envelope(0.01f, 0.1f, 0.8f, 0.05f), 0.6f) { EndFrequency = 880, LowPass = 1500, LowPassEnd = 5000 },
            .. Stab(0.28f, [440, 554, 659, 880]),
            new Tone(Waveform.Noise, 0.28f, 0.3f, 1, new Envelope(0.002f, 0.5f, 0, 0.3f), 0.45f) { HighPass = 4000 },
        ]) { Peak = 0.8f };
        yield return new SoundRecipe("op_title",
        [
            new Tone(Waveform.Sine, 0, 0.3f, 90, new Envelope(0.005f, 0.6f, 0, 0.4f)) { EndFrequency = 45 },
            .. Stab(0.02f, [349, 440, 523, 698]),
            .. Sparkle(0.1f, 8),
        ]) { Peak = 0.8f, EchoDelay = 0.18f, EchoFeedback = 0.3f };
    }

    private static SoundRecipe Tune(string name, float secondsPerBeat, Instrument ins, string notes, float peak, float echo = 0, bool drums = false)
    {
        // Turns seconds per beat into bpm, so 0.12 becomes 500. The value must be above zero.
        var song = new Song(name, 60f / secondsPerBeat, 0).Add(ins, NoteText.Parse(notes));
        if (drums)
        {
            // A roll of six hits a quarter beat apart, from beat 0 to 1.25, growing from 0.25 to
            // 0.5. These beats are fixed and fitted to new_farm; another tune with drums needs
            // matching note times.
            for (var i = 0; i < 6; i++)
                song.Hit(i * 0.25f, new Tone(Waveform.Noise, 0, 0.04f, 1, Envelope.Blip, 0.25f + i * 0.05f) { HighPass = 1500, LowPass = 7000 });
            song.Hit(2.25f, new Tone(Waveform.Noise, 0, 0.3f, 1, new Envelope(0.002f, 0.8f, 0, 0.4f), 0.35f) { HighPass = 5000 });
        }
        var recipe = song.ToRecipe();
        // Clears the loop length so the jingle is no loop, and sets a delay only when echo is
        // above zero.
        return recipe with { LoopSeconds = null, Peak = peak, EchoDelay = echo > 0 ? 0.11f : 0, EchoFeedback = echo };
    }

    private static IEnumerable<Tone> Sparkle(float at, int count)
    {
        float[] scale = [1568, 2093, 2349, 2637, 3136, 3520, 4186];
        // Stepping by 3 through 7 notes visits all of them before repeating: 0, 3, 6, 2, 5, 1, 4.
        // The leaps sound like glitter rather than a scale; a scale length divisible by 3 would
        // skip notes.
        for (var i = 0; i < count; i++)
            yield return new Tone(Waveform.Sine, at + i * 0.035f, 0.03f, scale[(i * 3) % scale.Length], Envelope.Bell, 0.35f);
    }

    /// <summary>
    /// One saw per frequency, all starting together at the given time.
    /// </summary>
    private static IEnumerable<Tone> Stab(float at, float[] chord) =>
        chord.Select(f => new Tone(Waveform.Saw, at, 0.35f, f, new Envelope(0.01f, 0.25f, 0.5f, 0.3f), 0.4f) { LowPass = 3500, Vibrato = 0.1f });
}
