/*
 * Checks that AudioCommandPlayer turns commands into changes on the mixer voice with the matching
 * id. The single test sends three batches to one player, and each later batch acts on the voices
 * the earlier ones left, so their order matters.
 */
using Pasture.Desktop.Sound;
using Pasture.Engine.Audio;

namespace Pasture.Desktop.Tests;

public class AudioCommandPlayerTests
{
    [Fact]
    public void Commands_start_pause_retune_and_stop_their_own_voices()
    {
        var mixer = new SoundMixer(1000);
        var player = new AudioCommandPlayer(mixer);
        var clip = AudioClip.Create("tone", new short[2000], 1, 1000);
        player.Apply(
        [
            new AudioCommand(AudioCommandKind.Play, 1, clip, 0.5f, 1f, true, 0.25f),
            new AudioCommand(AudioCommandKind.Play, 2, clip, 1f, 1f, false, 0f),
        ]);
        Assert.Equal(2, mixer.Voices.Count);
        var music = mixer.Voices[0];
        // Starting 0.25 s into a clip of 1000 samples a second gives position 250.
        Assert.Equal((250.0, 0.5f, true), (music.Position, music.Volume, music.Loop));

        player.Apply([new AudioCommand(AudioCommandKind.Pause, 1, null, 0, 0, false, 0), new AudioCommand(AudioCommandKind.SetPitch, 2, null, 0, 2f, false, 0)]);
        mixer.Advance(0.1);
        Assert.Equal(250.0, music.Position);
        // The paused voice stays put, while 0.1 s at double pitch moves the other by 200 samples.
        Assert.Equal(200.0, mixer.Voices[1].Position, 6);

        player.Apply([new AudioCommand(AudioCommandKind.ResumeAll, 0, null, 0, 0, false, 0), new AudioCommand(AudioCommandKind.SetGain, 1, null, 0.2f, 0, false, 0), new AudioCommand(AudioCommandKind.Stop, 2, null, 0, 0, false, 0)]);
        mixer.Advance(0.1);
        Assert.Equal([music], mixer.Voices);
        // Resumed at normal pitch, the voice goes from 250 to 350.
        Assert.Equal((350.0, 0.2f), (music.Position, music.Volume), new ApproxComparer());
    }

    private sealed class ApproxComparer : IEqualityComparer<(double, float)>
    {
        public bool Equals((double, float) x, (double, float) y) => Math.Abs(x.Item1 - y.Item1) < 1e-6 && Math.Abs(x.Item2 - y.Item2) < 1e-6;
        public int GetHashCode((double, float) obj) => 0;
    }
}
