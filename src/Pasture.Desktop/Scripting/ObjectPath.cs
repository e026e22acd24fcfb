using Pasture.Engine.Core;

namespace Pasture.Desktop.Scripting;

/// <summary>
/// Finds the object a script names. A <c>*</c> inside a name below the first matches any run of characters,
/// for objects whose names carry a number given at run time (such as "Dialog_*"); the last matching one wins,
/// since later children are drawn on top. Only shown objects are found, unless a check asks about hidden ones.
/// </summary>
internal static class ObjectPath
{
    public static GameObject? Find(string path, bool includeInactive = false)
    {
        if (!includeInactive && !path.Contains('*', StringComparison.Ordinal)) return GameObject.Find(path);
        var names = path.Split('/');
        var roots = SceneManager.GetActiveScene().GetRootGameObjects().Where(r => r.name == names[0]).ToList();
        if (GameObject.Find(names[0]) is { } shown && !roots.Contains(shown)) roots.Add(shown);
        foreach (var root in roots)
        {
            if (!includeInactive && !root.activeInHierarchy) continue;
            var found = Walk(root.transform, names, 1, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? Walk(Transform at, string[] names, int depth, bool includeInactive)
    {
        if (depth == names.Length) return at.gameObject;
        for (var i = at.childCount - 1; i >= 0; i--)
        {
            var child = at.GetChild(i);
            if (!includeInactive && !child.gameObject.activeInHierarchy) continue;
            if (!Matches(child.gameObject.name, names[depth])) continue;
            var found = Walk(child, names, depth + 1, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private static bool Matches(string name, string pattern)
    {
        var star = pattern.IndexOf('*', StringComparison.Ordinal);
        if (star < 0) return string.Equals(name, pattern, StringComparison.Ordinal);
        var head = pattern[..star];
        var tail = pattern[(star + 1)..];
        if (!name.StartsWith(head, StringComparison.Ordinal)) return false;
        var rest = name[head.Length..];
        for (var i = 0; i <= rest.Length; i++)
            if (Matches(rest[i..], tail)) return true;
        return false;
    }
}
