/*
 * Plays a short windowed run of the built game on a prepared save, then reopens that save to see
 * that closing stamped the quit time. Each HeadlessHost is disposed before the next user of the
 * folder starts.
 */
using Pasture.Data;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;

namespace Pasture.Desktop.Tests;

public class QuitTimeTests
{
    [WindowFact]
    public void Closing_the_window_saves_the_time_the_player_left_so_the_next_start_pays_for_the_absence()
    {
        using var dir = new TempDir();
        using (new HeadlessHost(dir.Path))
        {
            var state = DataManager.Instance;
            state.SetTutorialState(Config.TUTORIAL_END_NUM);
            state.ShowOpening = true;
            state.Save();
            Assert.Equal(0, state.AppQuitTime);
        }
        var before = SystemClock.UnixSeconds;
        // Past the boot scene's three-second notice, into the main scene.
        var result = PastureProcess.Run(["--frames", "260", "--data-dir", dir.Path], window: true);
        Assert.Equal(0, result.ExitCode);
        var after = SystemClock.UnixSeconds;

        using (new HeadlessHost(dir.Path))
        {
            var saved = DataManager.Instance;
            // Both ends are whole seconds and inclusive; a quit time still at 0 falls below
            // before.
            Assert.InRange(saved.AppQuitTime, before, after + 5);
            Assert.True(saved.AppStartTime > 0, "the run's own start was stamped too");
        }
    }
}
