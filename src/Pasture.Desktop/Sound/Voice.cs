using Pasture.Engine.Audio;

namespace Pasture.Desktop.Sound;

/// <summary>One clip playing in the mixer.</summary>
internal sealed class Voice(AudioClip clip)
{
    public AudioClip Clip { get; } = clip;

    /// <summary>Read position in the clip's sample frames.</summary>
    public double Position { get; set; }

    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Playing { get; set; } = true;

    /// <summary>Held where it is: neither heard nor moving on.</summary>
    public bool Paused { get; set; }
}
