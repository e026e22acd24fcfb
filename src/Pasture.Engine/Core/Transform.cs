/*
 * Stores each object's local position, rotation and scale and derives its world pose on demand.
 * Setters write the local fields and call MarkWorldDirty, which flags the subtree; the cached
 * world getters call RefreshWorld, which brings the parents up to date through their own getters.
 * World-space setters convert into the parent's space and go through the local ones. A local field
 * may be written directly only if MarkWorldDirty follows, or stale matrices stay in use. SetParent
 * also keeps the scene's root list, scene membership and activation in step with the hierarchy.
 */
namespace Pasture.Engine.Core;

/// <summary>
/// Position, rotation and scale in a parent-child hierarchy. World axes: x right, y up, z forward.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // World pose cache. A dirty transform's descendants are all dirty, so marking stops at the first dirty one.
    private bool _worldDirty = true;
    private bool _inverseValid;
    private long _worldStamp;
    private Matrix4x4 _localMatrix;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private Quaternion _rotation;
    private Vector3 _lossyScale;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    internal List<Transform> Children => _children;

    /// <summary>Colliders on this object, told when its world pose changes (see <see cref="Physics.PhysicsWorld"/>).</summary>
    internal List<Physics.Collider>? Colliders;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            // Normalised so that rounding errors from repeated Rotate calls do not build up.
            _localRotation = Quaternion.Normalize(value);
            MarkWorldDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkWorldDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        get => Mathf.ToEuler(_localRotation);
        set
        {
            _localRotation = Mathf.Euler(value);
            MarkWorldDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get => Mathf.ToEuler(rotation);
        set => rotation = Mathf.Euler(value);
    }

    public Matrix4x4 localMatrix
    {
        get
        {
            if (_worldDirty) RefreshWorld();
            return _localMatrix;
        }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty) RefreshWorld();
            return _localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            if (_worldDirty) RefreshWorld();
            if (!_inverseValid)
            {
                // A matrix with no inverse, as when one scale axis is 0, yields identity, so world
                // points then pass through unchanged.
                _worldToLocal = Matrix4x4.Invert(_localToWorld, out var inv) ? inv : Matrix4x4.Identity;
                _inverseValid = true;
            }
            return _worldToLocal;
        }
    }

    public Vector3 position
    {
        get => _parent is null ? _localPosition : Vector3.Transform(_localPosition, _parent.localToWorldMatrix);
        set => localPosition = _parent is null ? value : Vector3.Transform(value, _parent.worldToLocalMatrix);
    }

    public Quaternion rotation
    {
        get
        {
            if (_worldDirty) RefreshWorld();
            return _rotation;
        }
        set => localRotation = _parent is null ? value : value * Quaternion.Inverse(_parent.rotation);
    }

    public Vector3 lossyScale
    {
        get
        {
            if (_worldDirty) RefreshWorld();
            return _lossyScale;
        }
    }

    /// <summary>
    /// Changes whenever this transform's world pose may have changed, so other caches can key on it.
    /// Reading it brings the pose up to date, so a stamp always names a settled pose.
    /// </summary>
    internal long WorldStamp
    {
        // Refreshing here matters because MarkWorldDirty raises the stamp only on a clean
        // transform. Read at 5 and then moved twice, it reads 6; had the read left it dirty, the
        // moves would not have changed it.
        get
        {
            if (_worldDirty) RefreshWorld();
            return _worldStamp;
        }
    }

    private void RefreshWorld()
    {
        // Same expressions as the uncached walk up the parents, so the numbers do not change.
        _localMatrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = _localMatrix;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            // System.Numerics uses row vectors, so the local matrix applies first and the parent's
            // second. The parent getter refreshes dirty ancestors, which keeps the rule that a
            // clean transform has only clean ancestors.
            _localToWorld = _localMatrix * _parent.localToWorldMatrix;
            _rotation = Quaternion.Normalize(_localRotation * _parent.rotation);
            // Multiplied per axis without regard to rotation: local 3 under parent 2 gives 6.
            _lossyScale = _localScale * _parent.lossyScale;
        }
        _inverseValid = false;
        _worldDirty = false;
    }

    private void MarkWorldDirty()
    {
        // Stopping here spares the subtree walk on repeated changes; colliders hear of only the
        // first change until a getter settles the pose again.
        if (_worldDirty) return;
        _worldDirty = true;
        _worldStamp++;
        if (Colliders is { } colliders)
            for (var i = 0; i < colliders.Count; i++) Physics.PhysicsWorld.ShapeMoved(colliders[i]);
        var children = _children;
        for (var i = 0; i < children.Count; i++) children[i].MarkWorldDirty();
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>
    /// Applies scale and translation as well as rotation, whereas TransformDirection only rotates
    /// and keeps the length.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Mathf.Euler(eulerDegrees);
        if (worldSpace) rotation = rotation * q;
        else localRotation = q * _localRotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - position;
        // Within about 1e-6 units there is no usable direction, so the rotation stays as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Rotation whose forward (+z) points along <paramref name="forwardDir"/>.</summary>
    public static Quaternion LookRotation(Vector3 forwardDir, Vector3 upDir)
    {
        if (forwardDir.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forwardDir);
        var r = Vector3.Cross(upDir, f);
        // Up parallel to forward makes the cross product vanish, so the x axis takes its place:
        // forward (0,1,0) gives r (0,0,1) and u (1,0,0).
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent)) return;
        // Walking up from the new parent catches both this transform itself and its descendants
        // before anything has changed; a cycle would make the walks up the parents endless.
        for (var p = newParent; p is not null; p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"{name} cannot be parented to its own descendant");

        // Read before relinking, as these getters go through the old parent.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        _parent?._children.Remove(this);
        var wasRoot = _parent is null;
        _parent = newParent;
        MarkWorldDirty();
        if (newParent is not null)
        {
            newParent._children.Add(this);
            // Taken off the root list while gameObject.scene still names the old scene, which
            // AssignSceneRecursive may change next.
            if (wasRoot) gameObject.scene?.RemoveRoot(gameObject);
            if (!ReferenceEquals(gameObject.scene, newParent.gameObject.scene))
                gameObject.AssignSceneRecursive(newParent.gameObject.scene);
        }
        else
        {
            gameObject.scene?.AddRoot(gameObject);
        }

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // Worked out per axis: world 6 under parent 2 becomes local 3, while a parent axis
            // near 0 leaves the world value undivided.
            _localScale = new Vector3(SafeDiv(worldScale.X, parentScale.X), SafeDiv(worldScale.Y, parentScale.Y), SafeDiv(worldScale.Z, parentScale.Z));
            MarkWorldDirty();
        }
        OnParentChanged();
        gameObject.RefreshHierarchyActivation();
    }

    /// <summary>Hook for rect transforms and other parent-dependent state.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>
    /// Roots answer with their place in the scene's root list, and a root with no scene answers 0.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.scene?.RootIndexOf(gameObject) ?? 0;

    /// <summary>
    /// Does nothing for a root. The index is clamped after removal: moving A to 2 in A, B, C
    /// inserts it at the end of B, C, and int.MaxValue lands there too.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of names ("A/B"), active or not.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            // Empty parts are skipped, so "A//B" equals "A/B" and "/" returns this transform.
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in t._children)
            {
                if (c.IsDestroyed || c.gameObject.name != part) continue;
                // Only the first child with the name is followed; a later namesake is not tried if
                // the rest of the path fails.
                next = c;
                break;
            }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as its own child.
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>
    /// A snapshot, so callers may reparent or destroy children while looping.
    /// </summary>
    public IEnumerable<Transform> EnumerateChildren() => _children.ToArray();

    /// <summary>Slash path from the root, for logs and test failures.</summary>
    public string HierarchyPath => _parent is null ? gameObject.name : $"{_parent.HierarchyPath}/{gameObject.name}";

    internal void CopyLocalFrom(Transform other)
    {
        // The fields are written directly so that one mark covers all three.
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkWorldDirty();
    }

    /// <summary>
    /// Leaves the scene's lists and the activation state alone; DestroyGameObject calls
    /// DetachFromScene first and relies on this removal to end its loop over children.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
        MarkWorldDirty();
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
