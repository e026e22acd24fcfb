/*
 * Checks the thread count: half the processors, rounded down but at least 1, and null when a
 * non-empty setting already exists.
 */
using Pasture.Desktop.Window;

namespace Pasture.Desktop.Tests;

public class SoftwareRendererTests
{
    [Theory]
    [InlineData(15, null, 7)]
    [InlineData(32, null, 8)]
    [InlineData(4, "", 2)]
    [InlineData(1, null, 1)]
    [InlineData(15, "12", null)]
    public void The_rasterizer_gets_half_the_processors_unless_the_player_set_a_count(int processors, string? set, int? expected) =>
        Assert.Equal(expected, SoftwareRenderer.ThreadsFor(processors, set));
}
