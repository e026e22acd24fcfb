/*
 * Plays the game's first launch through FirstRun and checks what a later launch finds. The restart
 * tests run two FirstRun sessions on one folder: the first is disposed before the second opens,
 * and the second's scenes and data then show what was kept. TwoLaunches owns that folder and
 * deletes it after its callback, so both sessions must have ended by then. The age notice test
 * needs a single launch and no shared folder.
 */
using Pasture.Data;
using Pasture.World.Scenes;

namespace Pasture.Game.Tests.Tutorial;

public class RestartTests
{
    [Fact]
    public void Quitting_before_the_finish_starts_the_next_launch_from_the_opening_with_a_fresh_player()
    {
        TwoLaunches(dir =>
        {
            using (var first = new FirstRun(dir))
            {
                first.ToMainScene();
                first.Play(() => FirstRun.Data.GetTutorialState() >= 40);
                // Losing focus and quitting are both exercised, so the missing file shows that
                // neither writes a save at this point of the tutorial.
                first.Host.SetFocus(false);
                first.Host.Quit();
                Assert.False(File.Exists(first.SavePath));
            }
            using var again = new FirstRun(dir);
            again.Host.StepUntil(() => again.SceneName == GameScenes.OpeningScene, 10f);
            var data = FirstRun.Data;
            Assert.Equal((0, 0, 0), (data.GetTutorialState(), data.GetFarmLv(0), (int)data.Coin));
            Assert.False(data.ShowOpening);
        });
    }

    [Fact]
    public void After_the_finish_the_next_launch_goes_from_the_boot_notice_straight_to_the_main_scene()
    {
        TwoLaunches(dir =>
        {
            using (var first = new FirstRun(dir))
            {
                first.ToMainScene();
                first.Play(() => FirstRun.Data.IsTutorialEnd());
            }
            using var again = new FirstRun(dir);
            var scenes = new List<string>();
            again.Host.StepUntil(() =>
            {
                // Adds a name only when it differs from the last one, so many frames in one scene
                // leave one entry, while a return to an earlier scene would appear as an extra
                // one.
                if (scenes.Count == 0 || scenes[^1] != again.SceneName) scenes.Add(again.SceneName);
                return again.SceneName == GameScenes.MainScene;
            }, 10f);
            Assert.Equal([GameScenes.StartScene, GameScenes.BootScene, GameScenes.MainScene], scenes);
            Assert.Equal(Config.TUTORIAL_END_NUM, FirstRun.Data.GetTutorialState());
            again.Host.Run(5f);
            Assert.False(again.Host.Find("TutorialManager").activeSelf);
            Assert.False(again.Host.Find("Canvas/SafeArea/OpMask").activeSelf);
            Assert.True(again.Host.Find("Canvas/SafeArea/BottomButton/TapButton").activeSelf);
        });
    }

    /// <summary>Runs two launches on one data folder of their own.</summary>
    private static void TwoLaunches(Action<string> launches)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pasture-restart-" + Guid.NewGuid().ToString("N"));
        try
        {
            launches(dir);
        }
        finally
        {
            // Runs even when an assertion throws. The sessions are declared with using inside the
            // callback, so they are disposed before the folder goes.
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_tap_on_the_age_notice_moves_on_at_once()
    {
        using var run = new FirstRun();
        run.Host.StepUntil(() => run.SceneName == GameScenes.BootScene, 1f);
        run.Host.Step();
        Assert.True(run.Host.Find("Canvas/SafeArea/cadpapanel").activeSelf);
        run.Host.Click("Canvas/SafeArea/cadpapanel");
        run.Host.Step();
        Assert.Equal(GameScenes.OpeningScene, run.SceneName);
    }
}
