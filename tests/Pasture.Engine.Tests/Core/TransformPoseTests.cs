/*
 * Compares the world pose a Transform reports with one worked out afresh from local values, after
 * changes that could leave a kept value stale. The theory builds a small tree, reads poses so that
 * there is something to go stale, applies one named change, and then checks both the expected
 * position and full agreement with the Walk helpers. The second test does the same for a subtree
 * whose middle object is destroyed.
 */
using System.Numerics;
using Pasture.Engine.Core;
using Pasture.Engine.Hosting;

namespace Pasture.Engine.Tests.Core;

/// <summary>World poses are kept between reads; these read them, change an ancestor or the parent, and read again.</summary>
public class TransformPoseTests
{
    // The whole chain worked out from the local values alone, with nothing kept between reads.
    private static Matrix4x4 Walk(Transform t)
    {
        // System.Numerics transforms row vectors, so the leftmost matrix acts first: scale, then
        // rotation, then translation, and after those the parent's matrix. Swapping factors would
        // let the scale or rotation distort the offset.
        var local = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);
        return t.parent is null ? local : local * Walk(t.parent);
    }

    private static Quaternion WalkRotation(Transform t) =>
        t.parent is null ? t.localRotation : Quaternion.Normalize(t.localRotation * WalkRotation(t.parent));

    private static Vector3 WalkScale(Transform t) => t.parent is null ? t.localScale : t.localScale * WalkScale(t.parent);

    /// <summary>
    /// These comparisons have no tolerance, so the helpers have to round just as the engine does.
    /// Regrouping their arithmetic can fail the tests even where the geometry is the same.
    /// </summary>
    private static void AssertSettled(Transform t)
    {
        Assert.Equal(Walk(t), t.localToWorldMatrix);
        Assert.Equal(WalkRotation(t), t.rotation);
        Assert.Equal(WalkScale(t), t.lossyScale);
        // An object's own scale and rotation do not move its origin, so its position is the local
        // position taken through the parent's matrix alone; a root uses the identity.
        Assert.Equal(Vector3.Transform(t.localPosition, t.parent is null ? Matrix4x4.Identity : Walk(t.parent)), t.position);
    }

    /// <summary>
    /// Turns by a quarter leave small rounding errors in sine and cosine, so hand-written positions
    /// are compared by distance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    // Grand (origin) / Parent (x 1) / Child (z 2); Other sits at (10, 0, 0) turned a quarter about y.
    [Theory]
    [InlineData("grandparent moved", 6f, 0f, 2f)]
    [InlineData("grandparent scaled by 3", 3f, 0f, 6f)]
    [InlineData("grandparent turned a quarter about y", 2f, 0f, -1f)]
    [InlineData("grandparent moved twice between reads of a sibling", 9f, 0f, 2f)]
    [InlineData("reparented under other keeping its place", 1f, 0f, 2f)]
    [InlineData("reparented under other keeping its place, then other moved", 1f, 4f, 2f)]
    [InlineData("reparented under other as is", 12f, 0f, 0f)]
    [InlineData("detached to the root as is", 0f, 0f, 2f)]
    [InlineData("parent's child made world position", 5f, 5f, 5f)]
    [InlineData("grandparent set local euler angles", 2f, 0f, -1f)]
    [InlineData("kept across loads with its root, then moved", 1f, 0f, 7f)]
    public void A_grandchilds_world_pose_follows_its_ancestors(string change, float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var grand = new GameObject("Grand").transform;
        var parent = new GameObject("Parent", grand).transform;
        parent.localPosition = new Vector3(1f, 0f, 0f);
        var child = new GameObject("Child", parent).transform;
        child.localPosition = new Vector3(0f, 0f, 2f);
        var sibling = new GameObject("Sibling", parent).transform;
        var other = new GameObject("Other").transform;
        other.position = new Vector3(10f, 0f, 0f);
        other.rotation = Mathf.Euler(0f, 90f, 0f);
        // These reads come before the change on purpose: they make the transforms work out and
        // keep their poses. Without them the later reads would be the first ones, and a missed
        // refresh would go unnoticed.
        AssertNear(new Vector3(1f, 0f, 2f), child.position);
        _ = child.localToWorldMatrix;
        _ = sibling.rotation;
        _ = other.lossyScale;

        switch (change)
        {
            case "grandparent moved": grand.position = new Vector3(5f, 0f, 0f); break;
            case "grandparent scaled by 3": grand.localScale = new Vector3(3f, 3f, 3f); break;
            // A quarter turn about y takes (x, z) to (z, -x), so the child at (1, 0, 2) lands at
            // (2, 0, -1).
            case "grandparent turned a quarter about y": grand.rotation = Mathf.Euler(0f, 90f, 0f); break;
            case "grandparent set local euler angles": grand.localEulerAngles = new Vector3(0f, 90f, 0f); break;
            case "grandparent moved twice between reads of a sibling":
                grand.position = new Vector3(3f, 0f, 0f);
                // Reading only the sibling here refreshes the parent they share while the child
                // stays unread. The second move must still reach the child: 8 + 1 = 9.
                _ = sibling.position;
                grand.position = new Vector3(8f, 0f, 0f);
                break;
            case "reparented under other keeping its place": child.SetParent(other, true); break;
            case "reparented under other keeping its place, then other moved":
                child.SetParent(other, true);
                // Settles the child under its new parent first, so that the next move tests
                // whether changes to other now reach it.
                _ = child.position;
                other.position = new Vector3(10f, 4f, 0f);
                break;
            // The local offset (0, 0, 2) is kept and turned by other to (2, 0, 0), which added to
            // other's x of 10 gives 12.
            case "reparented under other as is": child.SetParent(other, false); break;
            case "detached to the root as is": child.SetParent(null, false); break;
            case "parent's child made world position": child.position = new Vector3(5f, 5f, 5f); break;
            case "kept across loads with its root, then moved":
                // Only the child is named, but its whole root must survive the load, since the
                // grandparent is moved afterwards and the child has to follow: z becomes 5 + 2.
                EngineObject.DontDestroyOnLoad(child);
                SceneManager.Register("Next", () => { });
                host.LoadScene("Next");
                grand.position = new Vector3(0f, 0f, 5f);
                break;
            default: throw new ArgumentOutOfRangeException(nameof(change));
        }

        AssertNear(new Vector3(x, y, z), child.position);
        AssertSettled(child);
        // The sibling is checked too, because a change aimed at the child or its ancestors must
        // not leave a stale pose beside it.
        AssertSettled(sibling);
        AssertNear(child.position, child.TransformPoint(Vector3.Zero));
        AssertNear(Vector3.Zero, child.InverseTransformPoint(child.position));
    }

    [Fact]
    public void A_destroyed_subtree_falls_back_to_its_own_local_pose()
    {
        using var host = new HeadlessHost();
        var grand = new GameObject("Grand").transform;
        grand.position = new Vector3(5f, 0f, 0f);
        var child = new GameObject("Child", grand).transform;
        child.localPosition = new Vector3(0f, 0f, 2f);
        var leaf = new GameObject("Leaf", child).transform;
        leaf.localPosition = new Vector3(0f, 1f, 0f);
        AssertNear(new Vector3(5f, 1f, 2f), leaf.position);

        // Destroying the middle object takes the leaf with it, yet the leaf's transform can still
        // be read. With no parent left, its position drops from (5, 1, 2) to its local (0, 1, 0).
        EngineObject.DestroyImmediate(child.gameObject);

        Assert.Null(leaf.parent);
        AssertNear(new Vector3(0f, 1f, 0f), leaf.position);
        AssertSettled(leaf);
    }
}
