namespace Pasture.Engine.Audio;

/// <summary>A bus of a mixer; its gain applies to every source routed to it and to its child groups.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, AudioMixer mixer, AudioMixerGroup? parent)
    {
        this.name = name;
        audioMixer = mixer;
        this.parent = parent;
    }

    public string name { get; }
    public AudioMixer audioMixer { get; }
    public AudioMixerGroup? parent { get; }

    /// <summary>This group's own volume in decibels (0 unless an exposed parameter sets it).</summary>
    public float volumeDecibels { get; internal set; }

    public string path => parent is null ? name : parent.path + "/" + name;

    /// <summary>Linear gain of this group and all its parents together.</summary>
    public float linearGain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.parent) gain *= AudioMixer.DecibelsToLinear(g.volumeDecibels);
            return gain;
        }
    }
}
