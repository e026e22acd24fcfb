using Pasture.Engine.Device;
using Pasture.Engine.UI;

namespace Pasture.Engine.Hosting;

/// <summary>
/// The real frame loop without a window, for tests: fresh static state, a data folder of its own
/// (a temporary one unless given), fixed frame steps, scripted input and a scripted phone
/// (<see cref="Fakes"/>; the device region is the one given, else the system culture's).
/// </summary>
public sealed class HeadlessHost : GameHost
{
    private readonly bool _ownsDataDir;
    private readonly Action<LogLevel, string> _logListener;

    /// <summary>Every host starts chance from this seed unless told otherwise, so runs repeat.</summary>
    public const int DefaultSeed = 20261223;

    public HeadlessHost(string? dataDir = null, float frameDelta = 1f / 60f, string? region = null, int seed = DefaultSeed)
    {
        StaticReset.RunAll();
        GameRandom.InitState(seed);
        Log.WriteToConsole = false;
        FrameDelta = frameDelta;
        if (dataDir is null)
        {
            dataDir = Path.Combine(Path.GetTempPath(), "pasture-test-" + Guid.NewGuid().ToString("N"));
            _ownsDataDir = true;
        }
        Directory.CreateDirectory(dataDir);
        DataDir = dataDir;
        Application.persistentDataPath = dataDir;
        Fakes = Devices.InstallFakes(region);
        _logListener = (level, message) =>
        {
            lock (Logs) Logs.Add((level, message));
        };
        Log.MessageLogged += _logListener;
    }

    public string DataDir { get; }

    public DeviceFakes Fakes { get; }

    public float FrameDelta { get; set; }

    /// <summary>Every line logged since the host started.</summary>
    public List<(LogLevel Level, string Message)> Logs { get; } = [];

    public IEnumerable<string> Errors
    {
        get
        {
            lock (Logs) return Logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();
        }
    }

    public void LoadScene(string sceneName) => SceneManager.LoadScene(sceneName);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Frame(FrameDelta);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public void Run(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameDelta - 1e-6);
        Step(Math.Max(frames, 0));
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds; throws once <paramref name="maxSeconds"/> of frame time
    /// have passed without it. With <paramref name="waitForWorkers"/> each frame also gives worker threads (web
    /// requests, loopback servers) a moment, for conditions that wait on them.
    /// </summary>
    public void StepUntil(Func<bool> condition, float maxSeconds, bool waitForWorkers = false)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var frames = (int)Math.Ceiling(maxSeconds / FrameDelta - 1e-6);
        for (var i = 0; i < frames && !condition(); i++)
        {
            Step();
            if (waitForWorkers) Thread.Sleep(2);
        }
        if (!condition()) throw new TimeoutException($"the awaited condition did not hold within {maxSeconds} s of frame time");
    }

    /// <summary>The object at a slash path from a root ("Canvas/Header/Coin"), active or not; throws when missing.</summary>
    public GameObject Find(string path) =>
        TryFind(path) ?? throw new InvalidOperationException($"no object at '{path}' in the loaded scenes");

    public GameObject? TryFind(string path)
    {
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
            {
                if (root.name != rootName) continue;
                var t = slash < 0 ? root.transform : root.transform.Find(trimmed[(slash + 1)..]);
                if (t is not null) return t.gameObject;
            }
        return null;
    }

    /// <summary>Presses and releases the pointer on the centre of a user-interface object, a frame each.</summary>
    public void Click(string path) => ClickAt(PointerRouter.ScreenCenterOf(Find(path)));

    public void ClickAt(Vector2 screenPoint)
    {
        Input.FeedPointer(screenPoint);
        Input.FeedButton(0, true);
        Step();
        Input.FeedButton(0, false);
        Step();
    }

    /// <summary>Drags the pointer from one screen point to another over <paramref name="frames"/> frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.FeedPointer(from);
        Input.FeedButton(0, true);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.FeedPointer(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Input.FeedButton(0, false);
        Step();
    }

    /// <summary>Presses a key for one frame and releases it the next.</summary>
    public void KeyDown(KeyCode key)
    {
        Input.FeedKey(key, true);
        Step();
        Input.FeedKey(key, false);
        Step();
    }

    public void TypeText(string text)
    {
        Input.FeedText(text);
        Step();
    }

    public override void Dispose()
    {
        Log.MessageLogged -= _logListener;
        base.Dispose();
        if (_ownsDataDir)
        {
            try { Directory.Delete(DataDir, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
