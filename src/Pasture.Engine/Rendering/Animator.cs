namespace Pasture.Engine.Rendering;

/// <summary>
/// Named parameters and the clip they select through the controller's rule. The choice is made after the
/// scripts' Update each frame, so a flag set in Update shows in the same frame.
/// </summary>
public sealed class Animator : Behaviour
{
    private Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private HashSet<string> _triggers = new(StringComparer.Ordinal);
    /// <summary>
    /// The state forced by Play, which blocks the flag rules while it is not null. A changed flag
    /// or a fired trigger clears it.
    /// </summary>
    private string? _played;
    /// <summary>
    /// True while a triggered clip runs; flags are stored meanwhile but do not change the clip
    /// until it ends.
    /// </summary>
    private bool _oneShot;

    public AnimatorController? runtimeAnimatorController { get; set; }

    public float speed { get; set; } = 1f;

    /// <summary>The clip that plays now ("" before the first choice or without a controller).</summary>
    public string currentState { get; private set; } = "";

    /// <summary>Seconds the current state has played, times <see cref="speed"/>.</summary>
    public float stateTime { get; private set; }

    public AnimatorControllerParameter[] parameters => runtimeAnimatorController?.parameters ?? [];

    public int parameterCount => runtimeAnimatorController?.parameters.Length ?? 0;

    public void SetBool(string name, bool value)
    {
        // Setting the same value again must not release a state held by Play, so scripts can
        // repeat the call each frame.
        if (_bools.TryGetValue(name, out var old) && old == value) return;
        _bools[name] = value;
        _played = null;
    }

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);

    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Jumps to a state by name; it holds until a flag changes or a trigger fires.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        _played = stateName;
        _oneShot = false;
        Enter(stateName);
        // Must follow Enter, which resets the time to 0. A normalizedTime of 0.5 in a 2 s clip
        // starts at 1 s.
        stateTime = normalizedTime * LengthOf(stateName);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        var length = LengthOf(currentState);
        return new AnimatorStateInfo(currentState, length, length > 0f ? stateTime / length : 0f);
    }

    protected override void LateUpdate()
    {
        stateTime += Time.deltaTime * speed;
        var controller = runtimeAnimatorController;
        if (controller is null) return;

        foreach (var trigger in _triggers)
        {
            var clip = controller.ClipForTrigger(trigger);
            if (clip is null) continue;
            _triggers.Remove(trigger);
            _played = null;
            _oneShot = true;
            Enter(clip);
            return;
        }
        if (_oneShot && stateTime < controller.LengthOf(currentState)) return;
        _oneShot = false;
        if (_played is not null) return;

        var next = controller.defaultClip;
        // Over the list itself: every animator does this every frame, and a foreach over the interface allocates.
        foreach (var (flag, clip) in controller.RuleList)
        {
            if (!GetBool(flag)) continue;
            next = clip;
            break;
        }
        if (next != currentState) Enter(next);
    }

    /// <summary>
    /// Gives the clone its own collections, so a parameter set on one animator does not show up on
    /// the other.
    /// </summary>
    protected internal override void OnCloned()
    {
        _bools = new Dictionary<string, bool>(_bools, StringComparer.Ordinal);
        _floats = new Dictionary<string, float>(_floats, StringComparer.Ordinal);
        _ints = new Dictionary<string, int>(_ints, StringComparer.Ordinal);
        _triggers = new HashSet<string>(_triggers, StringComparer.Ordinal);
    }

    private void Enter(string state)
    {
        currentState = state;
        stateTime = 0f;
    }

    private float LengthOf(string state) => runtimeAnimatorController?.LengthOf(state) ?? 1f;
}
