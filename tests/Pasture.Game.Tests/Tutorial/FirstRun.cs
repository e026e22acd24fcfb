using System.Numerics;
using Pasture.Data;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;
using Pasture.Engine.Timing;
using Pasture.Engine.UI;
using Pasture.World;
using Pasture.World.Scenes;
using Pasture.World.Tutorial;

namespace Pasture.Game.Tests.Tutorial;

/// <summary>
/// A new player from the launcher on: a headless host started at the "Start" scene and a driver that makes the
/// action each waiting tutorial state asks for, the way a player would, through clicks on what is on screen.
/// </summary>
internal sealed class FirstRun : IDisposable
{
    public static readonly DateTimeOffset Noon = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    private const string Modal = "Canvas/SafeArea/Modal/";
    private const string Bottom = "Canvas/SafeArea/BottomButton/";

    /// <summary>What a player does at each state that waits for them; states not listed wait for time.</summary>
    public static readonly IReadOnlyDictionary<int, string> Actions = new Dictionary<int, string>
    {
        [3] = "message", [7] = "message", [17] = "message", [21] = "message", [25] = "message", [31] = "message",
        [37] = "message", [41] = "message", [49] = "message", [54] = "message", [64] = "message", [68] = "message",
        [72] = "message", [80] = "message", [84] = "message",
        [9] = "farm button", [33] = "farm button", [74] = "farm button",
        [11] = "target", [35] = "target", [58] = "target", [66] = "target", [76] = "target",
        [13] = "unlock notice", [60] = "new-animal notice", [78] = "grade-up notice",
        [23] = "tap", [29] = "tap", [43] = "tap", [52] = "tap",
        [27] = "tap size", [56] = "animal button", [88] = "end reward",
    };

    /// <summary>How long the player looks at a new step before acting: gifts in flight have landed by then.</summary>
    public const float ReactionSeconds = 1f;

    public FirstRun(string? dataDir = null, string? region = null)
    {
        Host = new HeadlessHost(dataDir, region: region);
        SystemClock.Freeze(Noon);
        GameScenes.RegisterAll();
        Host.LoadScene(GameScenes.StartScene);
    }

    public HeadlessHost Host { get; }

    public string SavePath => Path.Combine(Host.DataDir, DataBank.path, "data.dat");

    public static DataManager Data => DataManager.Instance;

    public string SceneName => SceneManager.GetActiveScene().name;

    /// <summary>Launcher, boot notice and opening film up to the first frame of the main scene.</summary>
    public void ToMainScene() => Host.StepUntil(() => SceneName == GameScenes.MainScene, 30f);

    /// <summary>
    /// Plays the tutorial until <paramref name="stop"/> holds, making each waiting state's action; between
    /// frames <paramref name="watch"/> sees every state the tutorial passes.
    /// </summary>
    public void Play(Func<bool> stop, Action<int>? watch = null, float seconds = 600f)
    {
        var frames = (int)(seconds / Host.FrameDelta);
        var last = -1;
        var since = 0f;
        for (var i = 0; i < frames && !stop(); i++)
        {
            var state = Data.GetTutorialState();
            watch?.Invoke(state);
            since = state == last ? since + Host.FrameDelta : 0f;
            last = state;
            if (since >= ReactionSeconds && Actions.TryGetValue(state, out var action) && Target(action) is { } target && Clickable(target))
            {
                Host.ClickAt(PointerRouter.ScreenCenterOf(target));
                watch?.Invoke(Data.GetTutorialState());
            }
            else
            {
                Host.Step();
            }
        }
        if (!stop()) throw new TimeoutException($"the tutorial stopped at state {Data.GetTutorialState()}");
    }

    private GameObject? Target(string action) => action switch
    {
        "message" => Host.TryFind(Modal + "TutorialModal/Frame/OkButton"),
        "end reward" => Host.TryFind(Modal + "TutorialEndModal/Frame/OkButton"),
        "unlock notice" => Host.TryFind(Modal + "FarmUnlockModal/Frame/OkButton"),
        "new-animal notice" => Host.TryFind(Modal + "AnimalConfirmModal/Frame/OkButton"),
        "grade-up notice" => Host.TryFind(Modal + "FarmGradeUpModal/Frame/OkButton"),
        "farm button" => Host.TryFind(Bottom + "BaseFarmButton"),
        "animal button" => Host.TryFind(Bottom + "FreeAnimalButton"),
        "tap" => Host.TryFind(Bottom + "TapButton"),
        "tap size" => Host.TryFind(Bottom + "TapScaleButton"),
        "target" => GameManager.Instance?._tutorialMaskTarget,
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, "no such action"),
    };

    /// <summary>
    /// Screen distance between the overlay's hole and the thing the current state waits for, or null when the
    /// overlay is hidden or the state waits for no highlighted thing.
    /// </summary>
    public float? HoleOffset(int state)
    {
        var mask = Host.Find("Canvas/SafeArea/TutorialMask");
        if (!mask.activeInHierarchy || !Actions.TryGetValue(state, out var action) || action is "message" or "end reward" or "unlock notice"
            or "new-animal notice" or "grade-up notice") return null;
        var target = Target(action);
        if (target == null || !target.activeInHierarchy) return null;
        var hole = EngineObject.FindObjectOfType<TutorialManager>()!._maskImage!;
        UIDrawList.Build();
        return Vector2.Distance(hole.GetScreenRect().center, PointerRouter.ScreenCenterOf(target));
    }

    // A press on something covered (the overlay outside its hole, the blocker of a camera move) is lost, as
    // it would be for a player; the driver simply tries again on a later frame.
    private static bool Clickable(GameObject target) => target.activeInHierarchy;

    public void Dispose() => Host.Dispose();
}
