namespace Pasture.Engine.Platform;

/// <summary>Render quality: the game picks a level at start; the desktop reads it to choose its detail.</summary>
public static class QualitySettings
{
    private static readonly string[] LevelNames = ["Low", "High"];
    private static int _level = LevelNames.Length - 1;
    private static int _vSyncCount;
    private static float _shadowDistance = DefaultShadowDistance;

    public const float DefaultShadowDistance = 40f;

    public static string[] names => (string[])LevelNames.Clone();

    public static event Action? levelChanged;

    /// <summary>0 = no vertical sync, 1 to 4 = wait for that many blanks per frame.</summary>
    public static int vSyncCount
    {
        get => _vSyncCount;
        set => _vSyncCount = Math.Clamp(value, 0, 4);
    }

    /// <summary>How far from the camera shadows are drawn, in world units.</summary>
    public static float shadowDistance
    {
        get => _shadowDistance;
        set => _shadowDistance = Math.Max(0f, value);
    }

    public static int GetQualityLevel() => _level;

    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        if (index < 0 || index >= LevelNames.Length)
        {
            Log.Warning($"[QualitySettings] no quality level {index}; keeping {_level}");
            return;
        }
        if (index == _level) return;
        _level = index;
        levelChanged?.Invoke();
    }

    [StaticReset]
    internal static void Reset()
    {
        _level = LevelNames.Length - 1;
        _vSyncCount = 0;
        _shadowDistance = DefaultShadowDistance;
        levelChanged = null;
    }
}
