/*
 * Follows the opening film on a headless host, from its first frames to the main scene. FirstRun
 * starts the game at the launcher; the test steps it into the opening scene, notes the time, then
 * moves from cue to cue and checks cameras, sheep, dog, title and iris at each. Quality settings
 * are compared at both ends, since the film runs with higher ones than the game.
 */
using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Navigation;
using Pasture.Engine.Platform;
using Pasture.Engine.Rendering;
using Pasture.Engine.Timing;
using Pasture.World.Boot;
using Pasture.World.Scenes;

namespace Pasture.Game.Tests.Tutorial;

public class OpeningFilmTests
{
    [Fact]
    public void The_film_runs_its_cues_in_order_and_hands_over_to_the_main_scene()
    {
        using var run = new FirstRun();
        run.Host.StepUntil(() => run.SceneName == GameScenes.OpeningScene, 10f);
        run.Host.Step();
        var opening = EngineObject.FindObjectOfType<Opening>()!;
        var lead = opening._player!.GetComponent<NavMeshAgent>()!;
        var dog = opening._dog!.GetComponent<Animator>()!;
        // The cue times count from here, one frame after the scene came up.
        var start = Time.time;
        var data = DataManager.Instance;
        Assert.Equal((1, 60, 10f), (QualitySettings.GetQualityLevel(), Application.targetFrameRate, QualitySettings.shadowDistance));

        // Seconds into the film, and what must hold by then (each cue's waits added up).
        (float At, string What, Func<bool> Holds)[] cues =
        [
            (2.9f, "the first shot only", () => !opening._vCamera[1].gameObject.activeSelf && lead.speed == TapSheepOp.WalkSpeed),
            (3.1f, "the second camera", () => opening._vCamera[1].gameObject.activeSelf && !opening._vCamera[2].gameObject.activeSelf),
            (3.9f, "the first bark", () => dog.GetBool("isBarking") && data.TotalTapNum == 1),
            (4.4f, "the lead sheep stopped, the dog quiet", () => lead.speed == 0f && !dog.GetBool("isBarking")),
            (4.9f, "the second bark", () => dog.GetBool("isBarking")),
            (5.9f, "the head-on camera", () => opening._vCamera[2].gameObject.activeSelf),
            (6.9f, "the charge turned into a run", () => lead.speed == TapSheepOp.RunSpeed),
            (7.5f, "the stream started", () => data.TotalTapNum > 1 && !opening._logo!.gameObject.activeSelf),
            (9.0f, "the title shown", () => opening._logo!.gameObject.activeSelf && opening._logo.anchoredPosition != Vector2.Zero),
            (10.5f, "fifty sheep out, the title dropping", () => data.TotalTapNum == 51 && opening._logo!.gameObject.activeSelf),
            (11.8f, "the title at rest, the iris not yet", () => opening._logo!.anchoredPosition == Vector2.Zero && !opening._mask!.activeSelf),
            (12.85f, "the iris shut", () => opening._mask!.activeSelf && opening._maskImage!.localScale.X < 0.01f),
        ];
        foreach (var (at, what, holds) in cues)
        {
            // Time only runs forward, so the cues must stay in ascending order; one out of order
            // would be checked late, at the time already reached.
            run.Host.StepUntil(() => Time.time - start >= at, 20f);
            Assert.True(holds(), $"{what} at {at} s");
        }
        run.Host.StepUntil(() => run.SceneName == GameScenes.MainScene, 1f);
        // The hand-over must lower quality, frame rate and shadow distance again and record that
        // the opening was shown.
        Assert.Equal((0, 30, 40f, true), (QualitySettings.GetQualityLevel(), Application.targetFrameRate, QualitySettings.shadowDistance, data.ShowOpening));
    }
}
