/*
 * Holds a sound's samples and format and derives its frame count and duration from them. Create is
 * the only way in, and its checks keep both divisors above zero.
 */
namespace Pasture.Engine.Audio;

/// <summary>A sound as 16-bit PCM, interleaved when it has more than one channel.</summary>
public sealed class AudioClip
{
    private AudioClip(string name, short[] samples, int channels, int frequency)
    {
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }
    public short[] samples { get; }
    public int channels { get; }
    public int frequency { get; }

    /// <summary>Sample frames (samples per channel).</summary>
    public int sampleCount => samples.Length / channels;

    /// <summary>
    /// For example, 88,200 samples in two channels at 44,100 Hz are 44,100 frames, or 1 second.
    /// </summary>
    public float length => sampleCount / (float)frequency;

    public static AudioClip Create(string name, short[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "a clip has one or two channels");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "the sample rate must be positive");
        // An empty array passes and gives a clip of length 0.
        if (samples.Length % channels != 0) throw new ArgumentException("the samples do not divide into whole frames", nameof(samples));
        // The clip keeps the caller's array without copying it, so later writes to the array
        // change the clip.
        return new AudioClip(name, samples, channels, frequency);
    }
}
