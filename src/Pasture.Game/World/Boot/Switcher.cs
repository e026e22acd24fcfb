namespace Pasture.World.Boot;

/// <summary>The launcher scene's only job: hand over to the boot scene at once.</summary>
public sealed class Switcher : Behaviour
{
    protected override void Start() => SceneManager.LoadScene(Scenes.GameScenes.BootScene);
}
