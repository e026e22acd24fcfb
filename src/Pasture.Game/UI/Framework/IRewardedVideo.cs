namespace Pasture.UI.Framework;

/// <summary>What the reward dialogs need from the rewarded-video ads.</summary>
public interface IRewardedVideo
{
    bool IsLoaded();

    /// <summary>
    /// Shows the ad; <paramref name="onRewarded"/> runs once it was watched, <paramref name="onFailed"/> when it could
    /// not be shown or was left early.
    /// </summary>
    void Show(Action onRewarded, Action? onFailed = null);
}
