namespace Pasture.UI.Framework;

/// <summary>The ad manager as the HUD and the reward dialogs reach it; without one no ad is ever loaded.</summary>
public static class RewardedVideo
{
    public static IRewardedVideo? Provider { get; set; }

    public static bool IsLoaded() => Provider?.IsLoaded() ?? false;

    public static void Show(Action onRewarded, Action? onFailed = null)
    {
        if (Provider is null)
        {
            Log.Warning("[RewardedVideo] no ad manager in this build");
            onFailed?.Invoke();
        }
        else Provider.Show(onRewarded, onFailed);
    }

    [StaticReset]
    internal static void Reset() => Provider = null;
}
