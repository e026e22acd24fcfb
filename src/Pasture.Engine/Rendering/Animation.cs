namespace Pasture.Engine.Rendering;

/// <summary>Plays named clips one at a time; a clip that does not loop stops after its length divided by its speed.</summary>
public sealed class Animation : Behaviour
{
    private List<AnimationState> _states = [];

    /// <summary>The clip <see cref="Play()"/> plays, and the one that starts by itself when <see cref="playAutomatically"/> is set.</summary>
    public AnimationClip? clip { get; set; }

    public bool playAutomatically { get; set; } = true;

    public int clipCount => _states.Count;

    public bool isPlaying => _states.Exists(s => s.enabled);

    /// <summary>The state that plays now, for the desktop to pose the model; null when idle.</summary>
    public AnimationState? playing => _states.Find(s => s.enabled);

    public AnimationState? this[string name] => _states.Find(s => s.name == name);

    public void AddClip(AnimationClip animationClip, string newName)
    {
        ArgumentNullException.ThrowIfNull(animationClip);
        _states.RemoveAll(s => s.name == newName);
        _states.Add(new AnimationState(animationClip, newName));
        clip ??= animationClip;
    }

    public void AddClip(AnimationClip animationClip) => AddClip(animationClip, animationClip.name);

    public void RemoveClip(string clipName) => _states.RemoveAll(s => s.name == clipName);

    public bool IsPlaying(string name) => this[name]?.enabled ?? false;

    public bool Play()
    {
        if (clip is null) return false;
        if (this[clip.name] is null) AddClip(clip);
        return Play(clip.name);
    }

    /// <summary>Stops the other clips and plays <paramref name="name"/> from its start; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state is null)
        {
            Log.Warning($"The animation state {name} could not be played because it couldn't be found!");
            return false;
        }
        foreach (var s in _states) s.enabled = false;
        state.time = state.speed >= 0f ? 0f : state.length;
        state.enabled = true;
        return true;
    }

    public void Stop()
    {
        foreach (var s in _states)
        {
            s.enabled = false;
            s.time = 0f;
        }
    }

    public void Stop(string name)
    {
        var state = this[name];
        if (state is null) return;
        state.enabled = false;
        state.time = 0f;
    }

    protected override void OnEnable()
    {
        if (playAutomatically && !isPlaying) Play();
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        foreach (var s in _states) s.Advance(dt);
    }

    protected internal override void OnCloned() => _states = _states.ConvertAll(s => new AnimationState(s));
}
