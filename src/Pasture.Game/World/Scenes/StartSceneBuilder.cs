using Pasture.World.Boot;

namespace Pasture.World.Scenes;

/// <summary>Builds the launcher scene "Start": a black camera and the switch to the boot scene.</summary>
internal static class StartSceneBuilder
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.black;
        new GameObject("Switcher").AddComponent<Switcher>();
    }
}
