/*
 * Keeps the playhead of one clip and moves it forward each frame. Animation sets the start time
 * and enabled, then calls Advance, which clears enabled when a clip that does not loop reaches its
 * end.
 */
namespace Pasture.Engine.Rendering;

/// <summary>Playback of one clip of an <see cref="Animation"/>.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip, string name)
    {
        this.clip = clip;
        this.name = name;
        wrapMode = clip.wrapMode;
    }

    /// <summary>
    /// Copies the settings but not time or enabled, so the copy starts idle at 0.
    /// </summary>
    internal AnimationState(AnimationState other)
    {
        clip = other.clip;
        name = other.name;
        speed = other.speed;
        wrapMode = other.wrapMode;
        weight = other.weight;
    }

    // Frame steps summed in floats fall a hair short of the exact end.
    internal const float TimeSlack = 1e-5f;

    public AnimationClip clip { get; }
    public string name { get; }
    public float speed { get; set; } = 1f;
    public float time { get; set; }
    public float weight { get; set; } = 1f;
    public WrapMode wrapMode { get; set; }

    /// <summary>True while this state plays.</summary>
    public bool enabled { get; set; }

    public float length => clip.length;

    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    /// <summary>
    /// The state's own mode decides; only Default defers to the clip.
    /// </summary>
    public bool isLooping => wrapMode is WrapMode.Loop or WrapMode.PingPong || (wrapMode == WrapMode.Default && clip.isLooping);

    internal void Advance(float dt)
    {
        if (!enabled) return;
        time += dt * speed;
        if (isLooping || wrapMode == WrapMode.ClampForever) return;
        // Backward play ends at 0 instead of length. With length 1 and speed 2, the state stops
        // after about 0.5 s.
        if (speed >= 0f ? time >= length - TimeSlack : time <= TimeSlack)
        {
            time = Math.Clamp(time, 0f, length);
            enabled = false;
        }
    }
}
