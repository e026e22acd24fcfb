/*
 * Checks the software mixer by exact sample values. Play adds a voice, Mix writes interleaved
 * stereo frames while moving each voice forward, and Advance moves voices by seconds when there is
 * no device to pull samples. Clip rates and values are small round numbers, so the expected output
 * can be worked out by hand.
 */
using Pasture.Desktop.Sound;
using Pasture.Engine.Audio;

namespace Pasture.Desktop.Tests;

public class SoundMixerTests
{
    private static short[] MixFrames(SoundMixer mixer, int frames)
    {
        // A frame is two shorts, left then right.
        var output = new short[frames * 2];
        mixer.Mix(output);
        return output;
    }

    [Fact]
    public void A_mono_clip_at_half_the_rate_is_interpolated_onto_both_channels()
    {
        var mixer = new SoundMixer(44100);
        var voice = mixer.Play(AudioClip.Create("ramp", [0, 100, 200, 300, 400], 1, 22050));
        var output = MixFrames(mixer, 4);
        // The clip moves 22050 / 44100 = 0.5 samples per output frame, so it is read at 0, 0.5, 1
        // and 1.5, giving 0, 50, 100 and 150, and stands at 2.0 afterwards.
        Assert.Equal(new short[] { 0, 0, 50, 50, 100, 100, 150, 150 }, output);
        Assert.Equal(2.0, voice.Position, 6);
    }

    [Fact]
    public void A_clip_that_ends_falls_silent_and_leaves_the_mixer_while_a_loop_wraps()
    {
        var mixer = new SoundMixer(8000);
        var once = mixer.Play(AudioClip.Create("once", [10, 20, 30], 1, 8000));
        var loop = mixer.Play(AudioClip.Create("loop", [1000, -1000, 2000, -2000], 2, 8000), loop: true);
        var output = MixFrames(mixer, 5);
        // Frame 1 is 10 + 1000 and 10 - 1000. The loop has two frames and is back at its start in
        // frame 3 (30 + 1000); from frame 4 on it sounds alone.
        Assert.Equal(new short[] { 1010, -990, 2020, -1980, 1030, -970, 2000, -2000, 1000, -1000 }, output);
        Assert.False(once.Playing);
        Assert.True(loop.Playing);
        Assert.Equal([loop], mixer.Voices);
    }

    [Fact]
    public void Loud_voices_clip_at_the_16_bit_limits_and_volume_and_pitch_apply()
    {
        var mixer = new SoundMixer(1000);
        mixer.Play(AudioClip.Create("a", [30000, -30000], 1, 1000), loop: true);
        mixer.Play(AudioClip.Create("b", [30000, -30000], 1, 1000), loop: true);
        // The sums are 60000 and -60000, which must stop at the limits and not wrap round to the
        // other sign.
        Assert.Equal(new short[] { 32767, 32767, -32768, -32768 }, MixFrames(mixer, 2));

        var quiet = new SoundMixer(1000);
        quiet.Play(AudioClip.Create("c", [0, 1000, 2000, 3000, 4000, 5000], 1, 1000), volume: 0.5f, pitch: 2f);
        // Pitch 2 reads samples 0, 2 and 4, halved by the volume to 0, 1000 and 2000; the fourth
        // read falls past the end and is silent.
        Assert.Equal(new short[] { 0, 0, 1000, 1000, 2000, 2000, 0, 0 }, MixFrames(quiet, 4));
    }

    [Fact]
    public void Without_a_device_voices_still_advance_in_time()
    {
        var mixer = new SoundMixer();
        var shortClip = mixer.Play(AudioClip.Create("blip", new short[2205], 1, 22050));
        var music = mixer.Play(AudioClip.Create("bgm", new short[22050], 1, 22050), loop: true);
        // The blip lasts 2205 / 22050 = 0.1 s, so it still plays at 0.05 s and is over at 0.11 s.
        mixer.Advance(0.05);
        Assert.True(shortClip.Playing);
        mixer.Advance(0.06);
        Assert.False(shortClip.Playing);
        mixer.Advance(1.0);
        Assert.True(music.Playing);
        // After 1.11 s the one-second loop has wrapped once and stands 0.11 s in, at sample
        // 2425.5.
        Assert.Equal(0.11 * 22050 % 22050, music.Position, 3);
    }
}
