/*
 * Checks the synthesized sounds: that effects and music are registered, have a sensible length and
 * can be heard, that variants differ, and that music loops join smoothly. The tests fetch clips
 * through Load, which fails with the clip's name if it is missing. AssertClip holds the format and
 * loudness rules common to effects and music.
 */
using Pasture.Content;
using Pasture.Engine.Audio;
using Pasture.Engine.Core;

namespace Pasture.Game.Tests.Content;

public class SoundContentTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    public static TheoryData<string> Effects => new()
    {
        "error", "click", "camera", "sheep_0", "sheep_1", "sheep_2", "tap_dog_0", "tap_dog_1", "coin", "diamond", "energy",
        "farm_gradeup_1", "free_animal", "new_farm", "present_letter", "researchup", "ticket_check", "daily_stamp", "cancel",
        "new_animal", "fever_click", "present_letter_move", "op_title",
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_a_short_audible_clip(string name) => AssertClip(name, 0.03f, 3f);

    [Theory]
    [InlineData("main")]
    [InlineData("fever")]
    [InlineData("op")]
    public void Every_music_loop_is_an_audible_clip_of_twenty_to_thirty_seconds(string name) => AssertClip(name, 20f, 30f);

    [Fact]
    public void The_three_bleats_and_the_two_barks_are_different_sounds()
    {
        var sheep = new[] { "sheep_0", "sheep_1", "sheep_2" }.Select(Load).ToArray();
        // Compares lengths, so bleats with equal sample counts fail even if their samples differ.
        Assert.Equal(3, sheep.Select(c => c.samples.Length).Distinct().Count());
        Assert.NotEqual(Load("tap_dog_0").samples, Load("tap_dog_1").samples);
    }

    [Fact]
    public void A_music_loop_ends_where_it_begins()
    {
        foreach (var name in SoundRecipes.MusicNames)
        {
            var s = Load(name).samples;
            // When the clip repeats, the last sample is followed by the first, so a large step
            // between them would be heard as a click.
            var jump = Math.Abs(s[^1] - s[0]);
            Assert.True(jump < 8000, $"{name} jumps by {jump} at its seam");
        }
    }

    private void AssertClip(string name, float minSeconds, float maxSeconds)
    {
        var clip = Load(name);
        Assert.Equal(name, clip.name);
        Assert.Equal((1, 44100), (clip.channels, clip.frequency));
        Assert.InRange(clip.length, minSeconds, maxSeconds);
        // Widening to int comes first because Math.Abs throws on the lowest short. That sample
        // becomes 32768 and so fails the upper limit below.
        var peak = clip.samples.Max(v => Math.Abs((int)v));
        Assert.InRange(peak, 8000, short.MaxValue);
        var loud = clip.samples.Count(v => Math.Abs((int)v) > 500);
        // More than one sample in twenty must exceed 500. A clip of 0.03 s at 44100 Hz has 1323
        // samples, so at least 67 of them must.
        Assert.True(loud > clip.samples.Length / 20, $"{name} is mostly silence ({loud} of {clip.samples.Length} samples)");
    }

    private AudioClip Load(string name)
    {
        Assert.NotNull(content.Host);
        return Resources.Load<AudioClip>(ContentLibrary.SoundFolder + name) ?? throw new Xunit.Sdk.XunitException($"no clip at Sounds/{name}");
    }
}
