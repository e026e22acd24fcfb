/*
 * Checks how QualitySettings treats out-of-range input: an unknown level is ignored, while a vSync
 * count is clamped. Each case starts its own headless host and reads the setting back after one
 * assignment.
 */
using Pasture.Engine.Hosting;
using Pasture.Engine.Platform;

namespace Pasture.Engine.Tests.Platform;

public class QualitySettingsTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(-1, 1)]
    public void Set_level_takes_known_levels_and_ignores_others(int requested, int expected)
    {
        using var host = new HeadlessHost();
        var changes = 0;
        QualitySettings.levelChanged += () => changes++;
        QualitySettings.SetQualityLevel(requested);
        Assert.Equal(expected, QualitySettings.GetQualityLevel());
        // The starting level is 1, so an expected 1 means nothing changed and no event may fire,
        // even when 1 itself was requested.
        Assert.Equal(expected == 1 ? 0 : 1, changes);
        Assert.Equal(2, QualitySettings.names.Length);
    }

    /// <summary>
    /// Here -3 is raised to 0 and 9 is lowered to 4.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 4)]
    public void Vsync_count_stays_within_zero_to_four(int requested, int expected)
    {
        using var host = new HeadlessHost();
        QualitySettings.vSyncCount = requested;
        Assert.Equal(expected, QualitySettings.vSyncCount);
    }
}
