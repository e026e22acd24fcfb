namespace Pasture.Engine.Audio;

/// <summary>The ears of the scene; its static volume scales every sound and pause holds all of them.</summary>
public sealed class AudioListener : Behaviour
{
    private static float _volume = 1f;
    private static bool _pause;

    public static float volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public static bool pause
    {
        get => _pause;
        set
        {
            if (_pause == value) return;
            _pause = value;
            AudioClock.SetPaused(value);
            AudioQueue.Post(new AudioCommand(value ? AudioCommandKind.PauseAll : AudioCommandKind.ResumeAll, 0, null, 0f, 1f, false, 0f));
        }
    }

    [StaticReset]
    internal static void Reset()
    {
        _volume = 1f;
        _pause = false;
    }
}
