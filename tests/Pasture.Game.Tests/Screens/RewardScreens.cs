using Pasture.Engine.Core;
using Pasture.Engine.UI;
using Pasture.Game.Tests.World;
using Pasture.UI.Framework;

namespace Pasture.Game.Tests.Screens;

/// <summary>Opens and reads the reward dialogs, and plays the ads they ask for.</summary>
internal static class RewardScreens
{
    public const string Dialogs = "Canvas/SafeArea/Modal/";
    public const string Info = "Canvas/SafeArea/Info/";

    public static T Dialog<T>(MainSceneHost scene, string name) where T : Component => scene.Host.Find(Dialogs + name).GetComponent<T>()!;

    public static bool IsOpen(MainSceneHost scene, string name) => scene.Host.Find(Dialogs + name).activeSelf;

    public static string TextOf(MainSceneHost scene, string path) => scene.Host.Find(Dialogs + path).GetComponent<Text>()!.text;

    /// <summary>Ads the dialogs can show; a watched one rewards at once.</summary>
    public static FakeAds Ads(bool loaded = true, bool watched = true)
    {
        var ads = new FakeAds { Loaded = loaded, Watched = watched };
        RewardedVideo.Provider = ads;
        return ads;
    }

    /// <summary>Past the camera intro, with the farms' per-second income held so only rewards move the counters.</summary>
    public static void Ready(MainSceneHost scene)
    {
        scene.Host.Run(3.5f);
        scene.Director.enabled = false;
    }

    /// <summary>Long enough for every flying icon to land.</summary>
    public static void Settle(MainSceneHost scene) => scene.Host.Run(2f);

    internal sealed class FakeAds : IRewardedVideo
    {
        public bool Loaded { get; set; }
        public bool Watched { get; set; }
        public int Shown { get; private set; }

        public bool IsLoaded() => Loaded;

        public void Show(Action onRewarded, Action? onFailed = null)
        {
            Shown++;
            if (Watched) onRewarded();
            else onFailed?.Invoke();
        }
    }
}
