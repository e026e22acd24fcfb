/*
 * Keeps a scene's root objects in an ordered list that also answers their sibling index;
 * Transform.SetParent adds and removes entries as objects gain or lose a parent.
 */
namespace Pasture.Engine.Core;

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name) => this.name = name;

    public string name { get; }

    public bool isLoaded { get; internal set; } = true;

    public int rootCount => _roots.Count;

    internal List<GameObject> Roots => _roots;

    /// <summary>
    /// Returns a copy, so SceneManager can destroy roots in a loop without changing the array it
    /// walks.
    /// </summary>
    public GameObject[] GetRootGameObjects() => [.. _roots];

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    public override string ToString() => name;
}
