/*
 * Loads the content, then registers the prefabs, the ad configuration and a builder for each scene
 * name, which must happen before a scene is opened by name.
 */
namespace Pasture.World.Scenes;

/// <summary>Registers every scene the game builds in code.</summary>
public static class GameScenes
{
    public const string StartScene = "Start";
    public const string BootScene = "Boot";
    public const string OpeningScene = "OpeningScene";
    public const string MainScene = "MainScene";

    public static void RegisterAll()
    {
        ContentLibrary.LoadAll();
        UiPrefabs.Register();
        Services.Promo.WebviewPanelPrefabs.Register();
        Resources.Register(Services.Ads.ScriptableBKADConfig.ResourcePath, new Services.Ads.ScriptableBKADConfig());
        // The builders are passed as delegates, so registering a scene does not build it.
        SceneManager.Register(StartScene, StartSceneBuilder.Build);
        SceneManager.Register(BootScene, BootSceneBuilder.Build);
        SceneManager.Register(OpeningScene, OpeningSceneBuilder.Build);
        SceneManager.Register(MainScene, MainSceneBuilder.Build);
    }
}
