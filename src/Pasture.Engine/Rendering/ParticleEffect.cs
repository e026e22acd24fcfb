namespace Pasture.Engine.Rendering;

/// <summary>
/// An effect the desktop draws by <see cref="kind"/> ("sparkle", "confetti", "smoke", "hearts", ...) around the
/// object while it plays. One that does not loop stops after <see cref="duration"/> seconds of game time.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private static readonly Roster<ParticleEffect> Live = new(static e => e._liveSlot, static (e, slot) => e._liveSlot = slot);
    private int _liveSlot = -1;

    /// <summary>The enabled effects on active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<ParticleEffect> enabledEffects => Live.Items;

    [StaticReset]
    internal static void Reset() => Live.Clear();

    public string kind { get; set; } = "sparkle";
    public float duration { get; set; } = 1f;
    public bool loop { get; set; }
    public bool playOnAwake { get; set; } = true;
    public Color color { get; set; } = Color.white;
    public float size { get; set; } = 1f;
    public int count { get; set; } = 24;

    public bool isPlaying { get; private set; }
    public bool isStopped => !isPlaying;

    /// <summary>Seconds since the effect started.</summary>
    public float time { get; private set; }

    public void Play()
    {
        isPlaying = true;
        time = 0f;
    }

    public void Stop() => isPlaying = false;

    protected override void OnEnable()
    {
        Live.Join(this);
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Live.Leave(this);
        isPlaying = false;
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        time += Time.deltaTime;
        if (!loop && time >= duration - AnimationState.TimeSlack) isPlaying = false;
    }
}
