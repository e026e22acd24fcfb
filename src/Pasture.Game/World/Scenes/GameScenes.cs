using Pasture.Content;
using Pasture.Engine.Core;

namespace Pasture.World.Scenes;

/// <summary>Registers every scene the game builds in code.</summary>
public static class GameScenes
{
    public const string MainScene = "MainScene";

    public static void RegisterAll()
    {
        ContentLibrary.LoadAll();
        UiPrefabs.Register();
        Services.Promo.WebviewPanelPrefabs.Register();
        Resources.Register(Services.Ads.ScriptableBKADConfig.ResourcePath, new Services.Ads.ScriptableBKADConfig());
        SceneManager.Register(MainScene, MainSceneBuilder.Build);
    }
}
