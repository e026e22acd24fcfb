/*
 * Builds clones with activation suspended, either by rerunning the original's PrefabBuilder or
 * through Copy. Copy works in passes that rely on their order: CopyTree creates the objects and
 * blank components and records each in a map, then Remap fills the fields, and only then are
 * components attached and told OnCloned. The map is what makes a reference inside the copied tree
 * point at the copy.
 */
using System.Collections;
using System.Reflection;

namespace Pasture.Engine.Core;

/// <summary>Makes copies of objects: prefabs are rebuilt by their builder, anything else is deep-copied.</summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];
    /// <summary>
    /// FieldsOf stops at these types, so the owner, the destroyed mark and lifecycle flags such as
    /// Awoken are not copied from the original.
    /// </summary>
    private static readonly HashSet<Type> EngineBases = [typeof(EngineObject), typeof(Component), typeof(Behaviour), typeof(Transform), typeof(object)];

    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? pose = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        var rt = Runtime.Current;
        GameObject clone;
        // While suspended, RefreshState only queues behaviours, so Awake does not see a clone that
        // still lacks its name, parent or pose.
        using (rt.SuspendActivation())
        {
            if (original.PrefabBuilder is { } build)
            {
                // The builder runs with BuildingTemplate off, and the finally block restores the
                // earlier value even if it throws.
                var was = rt.BuildingTemplate;
                rt.BuildingTemplate = false;
                try { clone = build(); }
                finally { rt.BuildingTemplate = was; }
            }
            else
            {
                clone = Copy(original);
            }
            clone.name = original.name + "(Clone)";
            if (parent is not null) clone.transform.SetParent(parent, worldPositionStays);
            // Applied after parenting, so the move to the new parent cannot disturb the requested
            // pose.
            if (pose is { } p)
            {
                clone.transform.position = p.Position;
                clone.transform.rotation = p.Rotation;
            }
        }
        return clone;
    }

    private static GameObject Copy(GameObject original)
    {
        // Keys go by identity because EngineObject equality treats destroyed objects as equal to
        // each other and to null.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Target)>();
        var root = CopyTree(original, null, map, pairs);
        // Needs the finished map: a field may refer to a component that CopyTree reached later.
        foreach (var (source, target) in pairs)
        {
            foreach (var f in FieldsOf(source.GetType()))
                f.SetValue(target, Remap(f.GetValue(source), map));
        }
        foreach (var (source, target) in pairs)
        {
            var owner = (GameObject)map[source.gameObject];
            owner.AddComponentInstance(target);
            // The enabled flag lives in Behaviour, which the field copy skips, so it is carried
            // over by hand.
            if (target is Behaviour tb && source is Behaviour sb && !sb.enabled) tb.enabled = false;
            target.OnCloned();
        }
        return root;
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var isRect = source.transform is UI.RectTransform;
        var copy = new GameObject(source.name, parent, isRect) { tag = source.tag, layer = source.layer };
        if (isRect) ((UI.RectTransform)copy.transform).CopyRectFrom((UI.RectTransform)source.transform);
        else copy.transform.CopyLocalFrom(source.transform);
        copy.SetActive(source.activeSelf);
        map[source] = copy;
        map[source.transform] = copy.transform;
        foreach (var c in source.Components)
        {
            // The new GameObject already has its transform, which was copied above.
            if (c is Transform || c.IsDestroyed) continue;
            // Component types need a parameterless constructor, public or not; without one this
            // throws.
            var target = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            map[c] = target;
            pairs.Add((c, target));
        }
        foreach (var child in source.transform.Children.ToArray())
            CopyTree(child.gameObject, copy.transform, map, pairs);
        return copy;
    }

    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                // A script's reference to its own child becomes the child's copy; a reference to
                // an object outside the tree stays as it is.
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case Array array:
                var copy = (Array)array.Clone();
                // Array.Clone is shallow, so each element is remapped, which also covers nested
                // arrays and lists.
                for (var i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                // Lists are the object's own state, so the copy gets its own list.
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) newList.Add(Remap(item, map));
                return newList;
            default:
                // Anything else passes through unchanged, so a dictionary or plain class instance
                // is shared by original and clone.
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Goes up level by level because reflection on a derived type does not return the
            // private fields of its bases.
            for (var t = type; t is not null && !EngineBases.Contains(t); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            cached = [.. fields];
            FieldCache[type] = cached;
            return cached;
        }
    }
}
