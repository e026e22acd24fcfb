namespace Pasture.Compliance.Utils;

/// <summary>The persistent object that updates every registered <see cref="Timer"/> once a frame.</summary>
public sealed class TimerManager : Behaviour
{
    private static TimerManager? _instance;
    private readonly List<Timer> _timers = [];
    private readonly List<Timer> _added = [];

    internal static void Add(Timer timer)
    {
        if (_instance == null)
        {
            var go = new GameObject("TimerManager");
            DontDestroyOnLoad(go);
            _instance = go.AddComponent<TimerManager>();
        }
        _instance!._added.Add(timer);
    }

    protected override void Update()
    {
        // Timers registered during this pass wait for the next frame.
        _timers.AddRange(_added);
        _added.Clear();
        foreach (var t in _timers.ToArray()) t.Update();
        _timers.RemoveAll(t => t.isDone);
    }

    [StaticReset]
    internal static void Reset() => _instance = null;
}
