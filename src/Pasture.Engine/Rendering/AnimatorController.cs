namespace Pasture.Engine.Rendering;

/// <summary>
/// The state rule of an animator: its parameters, and which clip plays for which flag. The first rule whose bool
/// is set wins; a trigger plays its clip once; with nothing set the default clip plays.
/// </summary>
public sealed class AnimatorController(string name, string defaultClip = "idle")
{
    private readonly List<AnimatorControllerParameter> _parameters = [];
    private readonly List<(string Flag, string Clip)> _rules = [];
    private readonly Dictionary<string, string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);

    public string name { get; } = name;
    public string defaultClip { get; set; } = defaultClip;

    public AnimatorControllerParameter[] parameters => [.. _parameters];

    public IReadOnlyList<(string Flag, string Clip)> rules => _rules;

    /// <summary>The rules as their own list, for the animators' walk through them every frame.</summary>
    internal List<(string Flag, string Clip)> RuleList => _rules;

    /// <summary>While <paramref name="flag"/> is set (and no earlier rule is), <paramref name="clip"/> plays.</summary>
    public AnimatorController Bool(string flag, string clip)
    {
        Declare(flag, AnimatorControllerParameterType.Bool);
        _rules.Add((flag, clip));
        return this;
    }

    /// <summary>Setting <paramref name="trigger"/> plays <paramref name="clip"/> once for <paramref name="length"/> seconds.</summary>
    public AnimatorController Trigger(string trigger, string clip, float length = 1f)
    {
        Declare(trigger, AnimatorControllerParameterType.Trigger);
        _triggers[trigger] = clip;
        _clips[clip] = new AnimationClip(clip, length);
        return this;
    }

    public AnimatorController Float(string parameter)
    {
        Declare(parameter, AnimatorControllerParameterType.Float);
        return this;
    }

    public AnimatorController Int(string parameter)
    {
        Declare(parameter, AnimatorControllerParameterType.Int);
        return this;
    }

    public AnimatorController Clip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.name] = clip;
        return this;
    }

    public bool HasParameter(string parameter, AnimatorControllerParameterType type) =>
        _parameters.Exists(p => p.name == parameter && p.type == type);

    internal string? ClipForTrigger(string trigger) => _triggers.GetValueOrDefault(trigger);

    public float LengthOf(string clip) => _clips.TryGetValue(clip, out var c) ? c.length : 1f;

    /// <summary>The four-legged set: barking, sleeping, sitting, eating, happy, running, walking, idle (first set wins).</summary>
    public static AnimatorController Quadruped(string name = "Quadruped") =>
        new AnimatorController(name)
            .Bool("isBarking", "bark")
            .Bool("IsSleep", "sleep")
            .Bool("IsSit", "sit")
            .Bool("IsEat", "eat")
            .Bool("IsHappy", "happy")
            .Bool("IsRun", "run")
            .Bool("IsWalk", "walk")
            .Bool("IsIdle", "idle");

    private void Declare(string parameter, AnimatorControllerParameterType type)
    {
        if (!_parameters.Exists(p => p.name == parameter)) _parameters.Add(new AnimatorControllerParameter(parameter, type));
    }
}
