using Pasture.Engine.Core;

namespace Pasture.UI.Framework;

/// <summary>The ad manager as the HUD and the reward dialogs reach it; without one no ad is ever loaded.</summary>
public static class RewardedVideo
{
    public static IRewardedVideo? Provider { get; set; }

    public static bool IsLoaded() => Provider?.IsLoaded() ?? false;

    public static void Show(Action onRewarded)
    {
        if (Provider is null) Log.Warning("[RewardedVideo] no ad manager in this build");
        else Provider.Show(onRewarded);
    }

    [StaticReset]
    internal static void Reset() => Provider = null;
}
