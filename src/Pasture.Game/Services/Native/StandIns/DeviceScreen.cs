namespace Pasture.Services.Native.StandIns;

/// <summary>
/// The canvas the pretend phone draws its own screens on (video ads, the store's confirmation): above every
/// canvas of the game and of the compliance kit, kept across scene loads, made on first use.
/// </summary>
public static class DeviceScreen
{
    public const string CanvasName = "DeviceScreenCanvas";
    public const int SortingOrder = 30000;

    public static Transform Canvas()
    {
        if (GameObject.Find(CanvasName) is { } found) return found.transform;
        var root = GameObject.CreateUI(CanvasName);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();
        EngineObject.DontDestroyOnLoad(root);
        return root.transform;
    }
}
