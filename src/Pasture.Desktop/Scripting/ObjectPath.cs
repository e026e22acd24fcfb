using Pasture.Engine.Core;

namespace Pasture.Desktop.Scripting;

/// <summary>
/// Finds the active object a script names. A <c>*</c> inside a name below the first matches any run of characters,
/// for objects whose names carry a number given at run time (such as "Dialog_*"); the last matching one wins,
/// since later children are drawn on top.
/// </summary>
internal static class ObjectPath
{
    public static GameObject? Find(string path)
    {
        if (!path.Contains('*', StringComparison.Ordinal)) return GameObject.Find(path);
        var names = path.Split('/');
        var root = GameObject.Find(names[0]);
        return root == null ? null : Walk(root.transform, names, 1);
    }

    private static GameObject? Walk(Transform at, string[] names, int depth)
    {
        if (depth == names.Length) return at.gameObject;
        for (var i = at.childCount - 1; i >= 0; i--)
        {
            var child = at.GetChild(i);
            if (!child.gameObject.activeInHierarchy || !Matches(child.gameObject.name, names[depth])) continue;
            var found = Walk(child, names, depth + 1);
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
