/*
 * Keeps the groups in a flat list, each linked to its parent, and maps exposed parameter names to
 * the groups whose volume they control. Groups enter through AddGroup, and callers then set and
 * read volumes by parameter name. The two static converters translate between decibels and linear
 * gain, with the bottom of the range standing for silence.
 */
namespace Pasture.Engine.Audio;

/// <summary>
/// A tree of groups under "Master" with volumes exposed as named parameters in decibels, from −80 dB
/// (silent) to +20 dB.
/// </summary>
public sealed class AudioMixer
{
    public const float MinDecibels = -80f;
    public const float MaxDecibels = 20f;

    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        this.name = name;
        // The null parent marks the root; AddGroup puts a group under it when no parent is named.
        masterGroup = new AudioMixerGroup("Master", this, null);
        _groups.Add(masterGroup);
    }

    public string name { get; }
    public AudioMixerGroup masterGroup { get; }
    public IReadOnlyList<AudioMixerGroup> groups => _groups;

    public AudioMixerGroup AddGroup(string groupName, AudioMixerGroup? parent = null, string? exposedVolumeParameter = null)
    {
        if (parent is not null && parent.audioMixer != this) throw new ArgumentException("the parent group belongs to another mixer", nameof(parent));
        var group = new AudioMixerGroup(groupName, this, parent ?? masterGroup);
        _groups.Add(group);
        if (exposedVolumeParameter is not null) ExposeVolume(group, exposedVolumeParameter);
        return group;
    }

    public void ExposeVolume(AudioMixerGroup group, string parameter)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (group.audioMixer != this) throw new ArgumentException("the group belongs to another mixer", nameof(group));
        // A name already in use moves to the new group, while one group may answer to several
        // names.
        _exposed[parameter] = group;
    }

    /// <summary>Sets an exposed volume; false when no parameter has that name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        // NaN is turned away because Clamp would let it through into the stored volume.
        if (!_exposed.TryGetValue(parameter, out var group) || float.IsNaN(decibels)) return false;
        group.volumeDecibels = Math.Clamp(decibels, MinDecibels, MaxDecibels);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        var found = _exposed.TryGetValue(parameter, out var group);
        // An unknown name also yields 0, which is a valid volume, so only the return value tells
        // the two apart.
        decibels = found ? group!.volumeDecibels : 0f;
        return found;
    }

    /// <summary>Puts an exposed volume back to 0 dB.</summary>
    public bool ClearFloat(string parameter) => SetFloat(parameter, 0f);

    /// <summary>Groups whose path ("Master/SE") ends with or equals <paramref name="subPath"/>; "" gives all.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        [.. _groups.Where(g => subPath.Length == 0 || g.path == subPath || g.path.EndsWith("/" + subPath, StringComparison.Ordinal))];

    /// <summary>
    /// The floor gives exactly 0, where the formula alone would leave 0.0001. Otherwise −20 dB
    /// gives 0.1, 0 dB gives 1, and anything above 20 dB stays at 10.
    /// </summary>
    public static float DecibelsToLinear(float decibels) =>
        decibels <= MinDecibels ? 0f : MathF.Pow(10f, Math.Min(decibels, MaxDecibels) / 20f);

    /// <summary>
    /// A gain of 0.5 gives about −6 dB. Zero and below are handled first, since the logarithm of a
    /// negative number is NaN and Clamp would pass it on.
    /// </summary>
    public static float LinearToDecibels(float gain) =>
        gain <= 0f ? MinDecibels : Math.Clamp(20f * MathF.Log10(gain), MinDecibels, MaxDecibels);
}
