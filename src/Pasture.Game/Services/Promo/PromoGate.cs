using Pasture.World.Scenes;

namespace Pasture.Services.Promo;

/// <summary>
/// When a cross-promotion may cover the screen: in the main scene once the tutorial is over, with no dialog and
/// no panel open. The developer's picture ad and the publisher's panel both wait for it, so neither opens over
/// the other, over a dialog, over the opening film or over a tutorial step.
/// </summary>
public static class PromoGate
{
    public static bool ScreenIsFree()
    {
        if (SceneManager.GetActiveScene().name != GameScenes.MainScene || !DataManager.Instance.IsTutorialEnd()) return false;
        var container = GameObject.Find("Modal");
        if (container is null || container.transform.EnumerateChildren().Any(c => c.gameObject.activeSelf)) return false;
        return EngineObject.FindObjectOfType<SimpleWebview>() is null;
    }
}
