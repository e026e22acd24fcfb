/*
 * Holds a list of audio sources at pitch 0 from the framework's PAUSE_GAME event until LIVE_GAME
 * sets them to 1. Awake subscribes both handlers on the audio layer, and both go through SetPitch.
 */
using Pasture.Engine.Audio;

namespace Pasture.Services.Native;

/// <summary>Silences its audio sources while the framework pauses the game.</summary>
public sealed class SoundPauseComponents : Behaviour
{
    public List<AudioSource?> CAudiosources = [];

    protected override void Awake()
    {
        GameEventMgr.Instance.Subscribe(TGlobalEvents.PAUSE_GAME, OnPause, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Subscribe(TGlobalEvents.LIVE_GAME, OnLive, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    protected override void OnDestroy()
    {
        // Key, handler and layer must match those in Awake, or the event manager would keep
        // calling a destroyed component.
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.PAUSE_GAME, OnPause, TEventLayer.LayerEnum.AUDIO_EVT);
        GameEventMgr.Instance.Unsubscribe(TGlobalEvents.LIVE_GAME, OnLive, TEventLayer.LayerEnum.AUDIO_EVT);
    }

    private void OnPause(int key, params object?[]? paramList)
    {
        Log.Warning("SoundPauseEvents::SEND_GAME_PAUSE");
        SetPitch(0f);
    }

    private void OnLive(int key, params object?[]? paramList)
    {
        Log.Warning("SoundPauseEvents::SEND_GAME_LIVE");
        SetPitch(1f);
    }

    private void SetPitch(float pitch)
    {
        // The list may hold null entries; they are skipped.
        foreach (var source in CAudiosources)
            if (source != null) source.pitch = pitch;
    }
}
