/*
 * Checks sound synthesis from note text to finished samples. NoteText turns pitch names and tunes
 * into MIDI numbers on a beat grid, Envelope shapes loudness over time, and Synthesizer.Render
 * turns a recipe of tones into 16-bit samples. Rendered sound is judged by measurable traits such
 * as length, peak, zero crossings and RMS level, or by comparing two renders.
 */
using Pasture.Engine.Audio.Synth;

namespace Pasture.Engine.Tests.Art;

public class SynthesizerTests
{
    /// <summary>
    /// C4 is 60 and an octave is 12 steps, so F#3 is 48 + 6 = 54 and Bb5 is 83 - 1 = 82. In "C-1"
    /// the minus belongs to the octave.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    public void Pitches_read_as_midi_numbers(string pitch, int midi) => Assert.Equal(midi, NoteText.Midi(pitch));

    /// <summary>
    /// The three cases are an unknown letter, a missing octave and an octave that is not a number.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx")]
    public void A_bad_pitch_is_refused(string pitch) => Assert.Throws<FormatException>(() => NoteText.Midi(pitch));

    [Fact]
    public void Tunes_place_notes_chords_and_rests_on_the_beat_grid()
    {
        // The tune starts at beat 4. Both chord notes begin at 5, the rest and A4 have no length
        // and take over 0.5 from the chord, and the bar line takes no time, so B4 begins at 6.5.
        var notes = NoteText.Parse("C4:1 E4+G4:0.5 r A4 | B4:2", startBeat: 4);
        Assert.Equal(
            [(4f, 1f, 60), (5f, 0.5f, 64), (5f, 0.5f, 67), (6f, 0.5f, 69), (6.5f, 2f, 71)],
            notes.Select(n => (n.Beat, n.Beats, n.Midi)));
    }

    /// <summary>
    /// With attack 0.1, decay 0.2, sustain 0.5 and release 0.2, time 0.2 is halfway down from 1 to
    /// 0.5, which is 0.75. Time 1.1 is halfway through the release after a hold of 1, which is
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.1f, 0.25f)]
    [InlineData(1.3f, 0f)]
    public void The_envelope_rises_decays_holds_and_releases(float t, float level) =>
        Assert.Equal(level, new Envelope(0.1f, 0.2f, 0.5f, 0.2f).Level(t, held: 1f), 3);

    [Fact]
    public void A_sine_tone_has_its_pitch_length_and_peak()
    {
        var pcm = Synthesizer.Render(new SoundRecipe("a", [new Tone(Waveform.Sine, 0, 1f, 441, Envelope.Organ)]) { Peak = 0.5f });
        // The note is held for 1 s and the envelope adds a tail of 0.08 s.
        Assert.Equal((int)MathF.Ceiling(1.08f * Synthesizer.SampleRate), pcm.Length);
        // Half of the 16-bit maximum is about 16384.
        Assert.InRange(pcm.Max(v => Math.Abs((int)v)), 16300, 16400);
        var crossings = 0;
        // A sine crosses zero twice in a period, so one second at 441 Hz gives about 882
        // crossings.
        for (var i = 1; i < Synthesizer.SampleRate; i++) if ((pcm[i - 1] < 0) != (pcm[i] < 0)) crossings++;
        Assert.InRange(crossings, 880, 884);
    }

    [Fact]
    public void A_loop_is_exactly_its_length_and_wraps_late_tails_to_the_start()
    {
        // The tone starts at 0.9 s and its tail ends at 1.48 s, so the part past 1 s folds back
        // onto the first 0.48 s. The stretch from 0.5 s to 0.75 s must then be silent.
        var recipe = new SoundRecipe("loop", [new Tone(Waveform.Square, 0.9f, 0.5f, 200, Envelope.Organ)]) { LoopSeconds = 1f };
        var pcm = Synthesizer.Render(recipe);
        Assert.Equal(Synthesizer.SampleRate, pcm.Length);
        Assert.Contains(pcm.Take(Synthesizer.SampleRate / 10), v => Math.Abs((int)v) > 1000);
        Assert.All(pcm.Skip(Synthesizer.SampleRate / 2).Take(Synthesizer.SampleRate / 4), v => Assert.Equal(0, v));
    }

    [Fact]
    public void Noise_repeats_for_the_same_recipe_and_differs_between_names()
    {
        // The recipes differ in nothing but the name, so the name has to decide the noise.
        SoundRecipe Hiss(string name) => new(name, [new Tone(Waveform.Noise, 0, 0.2f, 1, Envelope.Organ) { LowPass = 3000 }]);
        Assert.Equal(Synthesizer.Render(Hiss("x")), Synthesizer.Render(Hiss("x")));
        Assert.NotEqual(Synthesizer.Render(Hiss("x")), Synthesizer.Render(Hiss("y")));
    }

    [Fact]
    public void A_low_pass_quietens_a_high_tone_more_than_a_low_one()
    {
        static double Rms(float freq)
        {
            var tone = new Tone(Waveform.Square, 0, 0.5f, freq, Envelope.Organ) { LowPass = 300 };
            var raw = new Tone(Waveform.Square, 0.6f, 0.5f, freq, Envelope.Organ);
            // Both tones share one render, so any scaling of the whole sound cancels out when the
            // filtered part is divided by the raw one.
            var pcm = Synthesizer.Render(new SoundRecipe("f", [tone, raw]));
            double Part(int from) => Math.Sqrt(pcm.Skip(from).Take(10000).Average(v => (double)v * v));
            return Part(8000) / Part((int)(0.7f * Synthesizer.SampleRate));
        }
        // 150 Hz lies below the 300 Hz cut-off and 4000 Hz far above it, so the high tone must
        // keep under a third of the share the low one keeps.
        Assert.True(Rms(4000) < Rms(150) * 0.3, $"high {Rms(4000):F3} low {Rms(150):F3}");
    }
}
