/*
 * Looks up assets by case-sensitive path and turns registered prefab builders into templates. Load
 * tries a template first when asked for a GameObject or object, then falls back to the asset
 * table. LoadTemplate runs a builder on first request and caches the result, so later loads share
 * one instance.
 */
namespace Pasture.Engine.Core;

/// <summary>
/// Assets and prefab builders keyed by the resource paths the game uses ("UiPrefab/CoinImage", "animals/Low_Sheep_v01").
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, object> Assets = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<GameObject>> PrefabBuilders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, GameObject> Templates = new(StringComparer.Ordinal);

    public static void Register(string path, object asset) => Assets[path] = asset;

    /// <summary>Registers a prefab: <see cref="Load{T}"/> gives its template and Instantiate builds a fresh copy.</summary>
    public static void RegisterPrefab(string path, Func<GameObject> build)
    {
        PrefabBuilders[path] = build;
        // Drops the template of an earlier builder, so the next Load runs the new one.
        Templates.Remove(path);
    }

    public static bool Exists(string path) => Assets.ContainsKey(path) || PrefabBuilders.ContainsKey(path);

    public static IEnumerable<string> Paths => Assets.Keys.Concat(PrefabBuilders.Keys);

    /// <summary>The asset at <paramref name="path"/>, or null (with a warning) when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(GameObject) || typeof(T) == typeof(object))
        {
            var template = LoadTemplate(path);
            if (template is not null) return template as T;
        }
        if (Assets.TryGetValue(path, out var asset) && asset is T typed) return typed;
        Log.Warning($"Resources.Load: nothing of type {typeof(T).Name} at '{path}'");
        return null;
    }

    public static T[] LoadAll<T>(string folder) where T : class
    {
        // The added slash keeps "animals" from matching "animals2/x"; an empty folder matches all
        // asset paths.
        var prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        return Assets.Where(kv => kv.Key.StartsWith(prefix, StringComparison.Ordinal) && kv.Value is T)
            .OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => (T)kv.Value).ToArray();
    }

    private static GameObject? LoadTemplate(string path)
    {
        // A destroyed template counts as missing and is built again.
        if (Templates.TryGetValue(path, out var existing) && EngineObject.IsAlive(existing)) return existing;
        if (!PrefabBuilders.TryGetValue(path, out var build)) return null;
        var rt = Runtime.Current;
        // The old value is restored instead of false because a builder may load another prefab,
        // and the outer build must still see true afterwards. The finally block restores it even
        // when the builder throws.
        var was = rt.BuildingTemplate;
        rt.BuildingTemplate = true;
        GameObject template;
        try
        {
            using (rt.SuspendActivation()) template = build();
        }
        finally { rt.BuildingTemplate = was; }
        template.PrefabBuilder = build;
        Templates[path] = template;
        return template;
    }

    [StaticReset]
    internal static void Reset()
    {
        Assets.Clear();
        PrefabBuilders.Clear();
        Templates.Clear();
    }
}
