/*
 * Pauses and resumes the game by setting the engine time scale, and starts analytics. The pause
 * state is a flag and not a counter, so one resume ends any number of pauses.
 */
using Pasture.Services.Analytics;

namespace Pasture.Services.Native;

/// <summary>The framework's global pause: stops time and tells the audio layer.</summary>
public static class BrackwellSystem
{
    public static bool isGamePause { get; private set; }

    /// <summary>The engine time scale from before the pause.</summary>
    public static float timeScale { get; private set; } = 1f;

    public static void SetGamePauseActive(bool pause)
    {
        if (pause)
        {
            // Only the first pause saves the scale; a second would save the 0 set by the first. At
            // scale 2, pausing twice keeps 2 saved, and resuming restores 2.
            var wasPaused = isGamePause;
            isGamePause = true;
            // Listeners run before Send returns, so they see isGamePause already true but time not
            // yet stopped.
            GameEventMgr.Instance.Send(TGlobalEvents.PAUSE_GAME, TEventLayer.LayerEnum.AUDIO_EVT);
            if (!wasPaused) timeScale = Time.timeScale;
            Time.timeScale = 0f;
        }
        else
        {
            isGamePause = false;
            Time.timeScale = timeScale;
            GameEventMgr.Instance.Send(TGlobalEvents.LIVE_GAME, TEventLayer.LayerEnum.AUDIO_EVT);
        }
    }

    public static bool IsGamePause() => isGamePause;

    public static void InitAllSystem()
    {
        BrackwellTrackerMgr.Instance.Init();
        // Runs on each call, unlike the Init above, and so switches purchase recording back on.
        BrackwellTrackerMgr.Instance.GetPlugin().SetChargeRecordEnabled(true);
    }

    [StaticReset]
    internal static void Reset()
    {
        isGamePause = false;
        timeScale = 1f;
    }
}
