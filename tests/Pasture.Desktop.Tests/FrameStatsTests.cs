using Pasture.Desktop.Window;

namespace Pasture.Desktop.Tests;

public class FrameStatsTests
{
    [Fact]
    public void Stutter_is_counted_apart_in_the_opening_and_after_it()
    {
        var stats = new FrameStats(warmUpFrames: 0);
        // Frames before the first drawn one (the window opening, the scene loading) belong to neither.
        stats.Add(100, 120);
        stats.StartOpening();
        // The opening ends with the frame that brings its time to two seconds: here the 200th (10 ms is not over).
        for (var i = 0; i < 200; i++) stats.Add(1, i is 3 or 150 ? 12 : 10);
        stats.Add(1, 11);
        stats.Add(1, 5);
        stats.Add(1, 30);

        var summary = stats.Summary();

        Assert.Contains("opening 200 frames: 2 over 10 ms, worst 12.00 ms", summary);
        Assert.Contains("after the opening 3 frames: 2 over 10 ms, worst 30.00 ms", summary);
    }

    [Fact]
    public void Waiting_for_the_frame_rate_counts_toward_the_opening_but_not_as_stutter()
    {
        var stats = new FrameStats(warmUpFrames: 0);
        stats.StartOpening();
        // A run paced at five frames a second: each frame 5 ms of work, then 195 ms of waiting.
        for (var i = 0; i < 12; i++)
        {
            stats.Add(4, i == 1 ? 15 : 5);
            stats.Waited(195);
        }

        var summary = stats.Summary();

        Assert.Contains("opening 10 frames: 1 over 10 ms, worst 15.00 ms", summary);
        Assert.Contains("after the opening 2 frames: 0 over 10 ms", summary);
        Assert.Contains("whole frame incl. present mean 5.83 ms", summary);
    }

    [Fact]
    public void Without_a_drawn_frame_there_is_no_opening_and_nothing_after_it()
    {
        var stats = new FrameStats(warmUpFrames: 0);
        stats.Add(1, 50);
        stats.Add(1, 50);

        var summary = stats.Summary();

        Assert.DoesNotContain("opening", summary);
    }
}
