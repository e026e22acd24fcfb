using System.Runtime.InteropServices;

namespace Pasture.Engine.Audio;

/// <summary>
/// What the sources ask of the sound device, for the audio backend to drain once a frame. Nothing is kept
/// until a backend opens the queue, so a headless run stores nothing.
/// </summary>
public static class AudioQueue
{
    private static List<AudioCommand> _pending = [];
    private static List<AudioCommand> _draining = [];
    private static readonly List<AudioSource> Sounding = [];
    private static int _nextVoice;

    public static bool isOpen { get; private set; }

    [StaticReset]
    internal static void Reset()
    {
        _pending.Clear();
        _draining.Clear();
        Sounding.Clear();
        _nextVoice = 0;
        isOpen = false;
    }

    /// <summary>Called by the audio backend when it starts taking commands.</summary>
    public static void Open() => isOpen = true;

    public static void Close()
    {
        isOpen = false;
        _pending.Clear();
        _draining.Clear();
        Sounding.Clear();
    }

    /// <summary>
    /// The commands since the last drain, gain changes of sounding voices included. The span is valid until the
    /// next call.
    /// </summary>
    public static ReadOnlySpan<AudioCommand> Drain()
    {
        for (var i = Sounding.Count - 1; i >= 0; i--)
        {
            if (Sounding[i].RefreshVoices()) continue;
            Sounding[i] = Sounding[^1];
            Sounding.RemoveAt(Sounding.Count - 1);
        }
        (_pending, _draining) = (_draining, _pending);
        _pending.Clear();
        return CollectionsMarshal.AsSpan(_draining);
    }

    internal static int NextVoice() => ++_nextVoice;

    internal static void Post(in AudioCommand command)
    {
        if (isOpen) _pending.Add(command);
    }

    internal static void Track(AudioSource source)
    {
        if (isOpen && !Sounding.Contains(source)) Sounding.Add(source);
    }
}
