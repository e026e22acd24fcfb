/*
 * Checks how loudness settings reach the sound output. Decibels set through exposed names on an
 * AudioMixer become linear gains that multiply down the tree of groups. An AudioSource joins that
 * gain with its own volume and the listener's, and passes commands to a backend through
 * AudioQueue. The queue must be opened before it keeps commands, and each Drain hands over what
 * has gathered since the last one.
 */
using Pasture.Engine.Audio;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;

namespace Pasture.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The gain is 10^(dB / 20), so -10 dB gives 0.31623. From -80 dB down it is exactly 0, and 40
    /// dB would be 100 but stops at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-10f, 0.31623f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6f, 0.50119f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]        // below the floor is silent too
    [InlineData(6f, 1.99526f)]
    [InlineData(40f, 10f)]         // capped at +20 dB
    public void Exposed_decibels_give_the_groups_linear_gain(float decibels, float gain)
    {
        var mixer = new AudioMixer("Main");
        var bgm = mixer.AddGroup("BGM", exposedVolumeParameter: "BGMVol");

        Assert.True(mixer.SetFloat("BGMVol", decibels));

        Assert.Equal(gain, bgm.linearGain, 1e-4f);
    }

    [Fact]
    public void Gains_multiply_down_the_group_tree_and_clear_returns_to_zero_decibels()
    {
        var mixer = new AudioMixer("Main");
        mixer.ExposeVolume(mixer.masterGroup, "MasterVol");
        var se = mixer.AddGroup("SE", exposedVolumeParameter: "SEVol");
        var se2 = mixer.AddGroup("SE2", se, "SE2Vol");

        mixer.SetFloat("MasterVol", -6f);
        mixer.SetFloat("SEVol", -20f);
        // SE2 itself stays at 0 dB, so its gain is that of the master times that of SE, about
        // 0.0501.
        Assert.Equal(0.50119f * 0.1f, se2.linearGain, 1e-5f);
        Assert.True(mixer.GetFloat("SEVol", out var db));
        Assert.Equal(-20f, db);

        Assert.True(mixer.ClearFloat("SEVol"));
        Assert.Equal(0.50119f, se2.linearGain, 1e-4f);
        // A name that was not exposed is reported by a false result, both on setting and on
        // reading.
        Assert.False(mixer.SetFloat("VOICEVol", -10f));
        Assert.False(mixer.GetFloat("VOICEVol", out _));
        // The search path starts below the master group, while the path property includes it.
        Assert.Equal([se2], mixer.FindMatchingGroups("SE/SE2"));
        Assert.Equal("Master/SE/SE2", se2.path);
    }

    [Fact]
    public void Backend_gets_play_gain_and_stop_commands_with_the_effective_gain()
    {
        using var host = new HeadlessHost();
        var mixer = new AudioMixer("Main");
        var se = mixer.AddGroup("SE", exposedVolumeParameter: "SEVol");
        mixer.SetFloat("SEVol", -20f);
        AudioListener.volume = 0.5f;
        var source = new GameObject("Se").AddComponent<AudioSource>();
        source.outputAudioMixerGroup = se;
        source.volume = 0.5f;
        var clip = AudioClip.Create("coin", new short[2000], 1, 1000);

        source.clip = clip;
        source.Play();                      // before a backend opens the queue: kept nowhere
        Assert.True(AudioQueue.Drain().IsEmpty);
        // The source keeps its own playing state, so it counts as playing even with no backend to
        // hear it.
        Assert.True(source.isPlaying);

        AudioQueue.Open();
        source.Play();
        source.PlayOneShot(clip, 0.5f);
        var first = AudioQueue.Drain().ToArray();
        // The source was already playing, so the second Play first stops the old voice. The
        // one-shot stops nothing and gets a voice of its own.
        Assert.Equal([AudioCommandKind.Stop, AudioCommandKind.Play, AudioCommandKind.Play], first.Select(c => c.kind));
        // 0.5 source volume x 0.5 listener volume x 0.1 group gain = 0.025; the one-shot's own
        // scale of 0.5 halves that.
        Assert.Equal(0.025f, first[1].gain, 1e-5f);
        Assert.Equal(0.0125f, first[2].gain, 1e-5f);
        Assert.Same(clip, first[1].clip);
        Assert.NotEqual(first[1].voice, first[2].voice);

        host.Step();
        mixer.SetFloat("SEVol", 0f);
        var second = AudioQueue.Drain().ToArray();
        // At 0 dB the group gain rises from 0.1 to 1, so both voices become ten times louder and
        // keep their numbers.
        Assert.Equal([(first[1].voice, 0.25f), (first[2].voice, 0.125f)], second.Select(c => (c.voice, c.gain)));
        Assert.All(second, c => Assert.Equal(AudioCommandKind.SetGain, c.kind));
        Assert.True(AudioQueue.Drain().IsEmpty); // nothing moved since

        source.mute = true;
        source.Stop();
        var third = AudioQueue.Drain().ToArray();
        // Stop ends the one-shot along with the main clip, and the mute just before it leaves no
        // gain command in the queue.
        Assert.Equal([AudioCommandKind.Stop, AudioCommandKind.Stop], third.Select(c => c.kind));
        Assert.Equal([first[1].voice, first[2].voice], third.Select(c => c.voice));
    }
}
