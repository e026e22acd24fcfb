using System.Collections.Concurrent;
using System.Reflection;

namespace Pasture.Engine.Device;

/// <summary>
/// The Java side of the phone: a stand-in per Android class name, and the way back, a message with
/// one text argument to a method of a named scene object, delivered on the main thread next frame.
/// </summary>
public static class JavaBridge
{
    public const string PlayerClass = "com.unity3d.player.UnityPlayer";
    public const string RegionPluginClass = "com.zev.regionplugin.ZEVRegionDetection";

    private static readonly ConcurrentDictionary<string, JavaStandIn> Classes = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    static JavaBridge() => RegisterBuiltIns();

    /// <summary>Makes <paramref name="statics"/> answer the static calls of <paramref name="className"/>; replaces an earlier one.</summary>
    public static void Register(string className, JavaStandIn statics)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(statics);
        Classes[className] = statics;
    }

    public static bool Unregister(string className) => Classes.TryRemove(className, out _);

    public static bool IsRegistered(string className) => Classes.ContainsKey(className);

    /// <summary>The stand-in registered for a class, for tests that read its calls.</summary>
    public static JavaStandIn? StandInFor(string className) => Classes.TryGetValue(className, out var s) ? s : null;

    /// <summary>A reply from native code; callable from any thread.</summary>
    public static void SendMessage(string objectName, string methodName, string message) =>
        MainThread.Post(() => Deliver(objectName, methodName, message ?? ""));

    internal static JavaStandIn Resolve(string className) =>
        Classes.TryGetValue(className, out var standIn)
            ? standIn
            : throw new AndroidJavaException($"java.lang.ClassNotFoundException: {className}");

    internal static JavaStandIn Construct(string className, object?[] args) =>
        Resolve(className).Invoke("<init>", args) as JavaStandIn
        ?? throw new AndroidJavaException($"java.lang.InstantiationException: {className} made no object");

    private static void Deliver(string objectName, string methodName, string message)
    {
        var target = GameObject.Find(objectName);
        if (target is null)
        {
            Log.Error($"[JavaBridge] SendMessage {methodName}: no active object named '{objectName}'");
            return;
        }
        var delivered = false;
        // Loops over a copy, so a handler may add or remove components while the message is being
        // delivered. Each behaviour with a matching method gets the message, not just the first.
        foreach (var component in target.Components.ToArray())
        {
            if (component is not Behaviour behaviour) continue;
            var withText = Find(behaviour.GetType(), methodName, withText: true);
            var method = withText ?? Find(behaviour.GetType(), methodName, withText: false);
            if (method is null) continue;
            // Set before the call, so a handler that throws still counts as found and only its own
            // exception is logged; the loop then goes on to the next component.
            delivered = true;
            try
            {
                method.Invoke(behaviour, withText is not null ? [message] : null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                Log.Exception(e.InnerException, $"SendMessage {objectName}.{methodName}");
            }
        }
        if (!delivered) Log.Error($"[JavaBridge] SendMessage: '{objectName}' has no method {methodName}");
    }

    /// <summary>
    /// The suffix keeps the two overloads apart in the cache: "OnReply" is stored as "OnReply(s)"
    /// with text and "OnReply()" without. A failed search is cached too, as null.
    /// </summary>
    private static MethodInfo? Find(Type type, string name, bool withText) => MethodCache.GetOrAdd((type, name + (withText ? "(s)" : "()")), _ =>
    {
        Type[] signature = withText ? [typeof(string)] : Type.EmptyTypes;
        // Walks up the base types one at a time because reflection on a derived type does not
        // return private methods of its bases. The most derived match wins, and stopping at
        // Behaviour keeps methods declared there or above out of reach.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var found = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, signature);
            if (found is not null) return found;
        }
        return null;
    });

    private static void RegisterBuiltIns()
    {
        Classes[PlayerClass] = new UnityPlayerStandIn();
        Classes[RegionPluginClass] = new RegionDetectionStandIn();
    }

    [StaticReset]
    internal static void Reset()
    {
        Classes.Clear();
        RegisterBuiltIns();
    }
}
