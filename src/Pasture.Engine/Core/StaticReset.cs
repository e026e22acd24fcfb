/*
 * Puts static state back by reflection: RunAll walks the loaded assemblies, asks MethodsOf for
 * their marked methods and invokes each one. MethodsOf scans an assembly once and keeps the result
 * under a lock, while the invocations run outside it. An exception in a reset method ends the run
 * and reaches the caller wrapped in a TargetInvocationException.
 */
using System.Reflection;

namespace Pasture.Engine.Core;

/// <summary>Finds and runs every <see cref="StaticResetAttribute"/> method of the loaded assemblies.</summary>
public static class StaticReset
{
    private static readonly Dictionary<Assembly, MethodInfo[]> Cache = [];
    private static readonly Lock Gate = new();

    public static void RunAll()
    {
        var engine = typeof(StaticReset).Assembly;
        var engineName = engine.GetName().Name;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic) continue;
            // Using the attribute requires a reference to the engine assembly, so other assemblies
            // are skipped without loading their types.
            if (assembly != engine && !assembly.GetReferencedAssemblies().Any(a => a.Name == engineName)) continue;
            foreach (var method in MethodsOf(assembly))
                method.Invoke(null, null);
        }
    }

    private static MethodInfo[] MethodsOf(Assembly assembly)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(assembly, out var found)) return found;
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
            found = types
                .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                .Where(m => m.GetCustomAttribute<StaticResetAttribute>() is not null && m.GetParameters().Length == 0 && !m.ContainsGenericParameters && !(m.DeclaringType?.ContainsGenericParameters ?? false))
                .ToArray();
            Cache[assembly] = found;
            return found;
        }
    }
}
