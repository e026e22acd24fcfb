namespace Pasture.Compliance.Services;

/// <summary>Hands the app's pause and focus changes to the kit: focus moves while paused suspend or resume the countdown.</summary>
public sealed class ZEVLifecycle : Behaviour
{
    public bool isPause;
    public bool isFocus;

    protected override void OnApplicationPause(bool paused)
    {
        isPause = paused;
        Log.Info($"[ZEVLifecycle] isPause={isPause} isFocus={isFocus}");
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        isFocus = hasFocus;
        Log.Info($"[ZEVLifecycle] isPause={isPause} isFocus={isFocus}");
        if (!isPause) return;
        if (hasFocus) RazaVeviziradUvu.onResume();
        else RazaVeviziradUvu.onPause();
    }
}
