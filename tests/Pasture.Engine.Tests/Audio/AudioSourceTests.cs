/*
 * Checks when an AudioSource counts as playing, with frames of a headless host as the clock. Clip
 * makes silent clips of a given length and Source makes a source that waits for an explicit Play.
 * The tests step the host at 60 frames a second to just before and just after the moment a sound
 * should end, so a shift of a single frame shows.
 */
using Pasture.Engine.Audio;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;

namespace Pasture.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples a second the sample count is the length in milliseconds.
    /// </summary>
    private static AudioClip Clip(float seconds, string name = "coin") =>
        AudioClip.Create(name, new short[(int)(seconds * 1000)], 1, 1000);

    private static AudioSource Source()
    {
        var source = new GameObject("Se").AddComponent<AudioSource>();
        // Turned off so that a sound starts when the test asks for it and not when the object
        // wakes.
        source.playOnAwake = false;
        return source;
    }

    /// <summary>
    /// One second is 60 frames, so the clip still plays at 59 and has ended at 60. Pitch 2 ends it
    /// at frame 30, and pitch 0.5 would end it at 120.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 59, true)]
    [InlineData(1f, 1f, false, 60, false)]
    [InlineData(1f, 2f, false, 29, true)]   // double pitch: half the time
    [InlineData(1f, 2f, false, 30, false)]
    [InlineData(1f, 0.5f, false, 119, true)]
    [InlineData(1f, 1f, true, 600, true)]   // a loop never ends by itself
    public void Clip_plays_for_its_length_over_pitch_in_unscaled_time(float seconds, float pitch, bool loop, int frames, bool playing)
    {
        using var host = new HeadlessHost();
        Time.timeScale = 0f; // a paused game still times its sounds
        var source = Source();
        source.clip = Clip(seconds);
        source.pitch = pitch;
        source.loop = loop;
        source.Play();

        host.Step(frames);

        Assert.Equal(playing, source.isPlaying);
    }

    [Fact]
    public void Pause_and_listener_pause_hold_the_position_and_stop_ends_at_once()
    {
        using var host = new HeadlessHost();
        var source = Source();
        source.clip = Clip(1f);
        source.Play();
        host.Step(30);
        source.Pause();
        Assert.False(source.isPlaying);
        host.Step(120);
        source.UnPause();
        // The 30 frames before the pause are 0.5 s; the 120 paused frames must add nothing.
        Assert.Equal(0.5f, source.time, 1e-3f);

        AudioListener.pause = true;
        host.Step(120);
        AudioListener.pause = false;
        // Half a second is left, which is 30 frames, so the sound survives 29 and ends with one
        // more. Time counted during the listener's pause would have ended it sooner.
        host.Step(29);
        Assert.True(source.isPlaying);
        host.Step(1);
        Assert.False(source.isPlaying);

        source.Play();
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void One_shots_count_as_playing_and_a_busy_source_can_be_told_from_a_free_one()
    {
        using var host = new HeadlessHost();
        var source = Source();
        // Each one-shot lasts 30 frames. The first ends at frame 30 and the second, started at 10,
        // ends at 40, so the checks at 35 and 45 fall on either side.
        source.PlayOneShot(Clip(0.5f, "click"));
        host.Step(10);
        source.PlayOneShot(Clip(0.5f, "click"), 0.5f); // overlaps the first
        host.Step(25);
        Assert.True(source.isPlaying);                  // second still sounding
        host.Step(10);
        Assert.False(source.isPlaying);

        // A null clip leads to a log message and not an exception.
        source.PlayOneShot(null);
        Assert.Contains(host.Logs, l => l.Message.Contains("null AudioClip", StringComparison.Ordinal));
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_disabling_stops()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Bgm");
        // Deactivated before the component is added, so that the clip and loop flag are in place
        // by the time the source wakes.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = Clip(3f, "main");
        source.loop = true;
        Assert.False(source.isPlaying);

        go.SetActive(true);
        Assert.True(source.isPlaying);
        source.enabled = false;
        Assert.False(source.isPlaying);
        // Play on a disabled source starts nothing and logs a message instead.
        source.Play();
        Assert.False(source.isPlaying);
        Assert.Contains(host.Logs, l => l.Message.Contains("disabled audio source", StringComparison.Ordinal));
    }
}
