namespace Pasture.Engine.UI;

/// <summary>
/// A transform placed inside its parent rectangle by anchors (fractions of the parent), a pivot and an
/// anchored position. Units are canvas units; y grows upward. Under an overlay canvas world units are
/// screen pixels, so <see cref="Transform.position"/> of a user-interface object is its screen point.
/// </summary>
public class RectTransform : Transform
{
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    // The local position this rect last wrote; a different value means game code moved the transform directly.
    private Vector2 _writtenLocal;

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set { Capture(); _anchorMin = value; Apply(); }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set { Capture(); _anchorMax = value; Apply(); }
    }

    public Vector2 pivot
    {
        get => _pivot;
        set { Capture(); _pivot = value; Apply(); }
    }

    public Vector2 anchoredPosition
    {
        get { Capture(); return _anchoredPosition; }
        set { Capture(); _anchoredPosition = value; Apply(); }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPosition, localPosition.Z);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y);
            localPosition = localPosition with { Z = value.Z };
            _writtenLocal = new Vector2(localPosition.X, localPosition.Y);
        }
    }

    /// <summary>Size relative to the anchor rectangle (equals the size when both anchors meet).</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set { Capture(); _sizeDelta = value; Apply(); }
    }

    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = this.offsetMax;
            sizeDelta = offsetMax - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = this.offsetMin;
            sizeDelta = value - offsetMin;
            anchoredPosition = offsetMin + sizeDelta * pivot;
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = SizeIn(ParentSize());
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Puts the anchors at the parent's corners and the edges at the given insets: the "stretch" preset.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        var d = sizeDelta;
        var i = (int)axis;
        var span = i == 0 ? (_anchorMax.X - _anchorMin.X) * parentSize.X : (_anchorMax.Y - _anchorMin.Y) * parentSize.Y;
        sizeDelta = i == 0 ? d with { X = size - span } : d with { Y = size - span };
    }

    /// <summary>
    /// Anchors the rect to one edge of its parent, <paramref name="inset"/> units in, with the given size along that axis.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var vertical = edge is Edge.Top or Edge.Bottom;
        var end = edge is Edge.Top or Edge.Right;
        var anchor = end ? 1f : 0f;
        var min = _anchorMin;
        var max = _anchorMax;
        var p = _pivot;
        var pos = anchoredPosition;
        var sd = _sizeDelta;
        if (vertical)
        {
            min.Y = max.Y = anchor;
            sd.Y = size;
            pos.Y = end ? -inset - size * (1 - p.Y) : inset + size * p.Y;
        }
        else
        {
            min.X = max.X = anchor;
            sd.X = size;
            pos.X = end ? -inset - size * (1 - p.X) : inset + size * p.X;
        }
        Capture();
        _anchorMin = min;
        _anchorMax = max;
        _sizeDelta = sd;
        _anchoredPosition = pos;
        Apply();
    }

    /// <summary>World corners, counter-clockwise from the bottom left: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        UILayout.SyncAncestors(this);
        var r = rect;
        var m = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), m);
    }

    /// <summary>The axis-aligned screen rectangle (pixels, origin bottom left) that holds this rect.</summary>
    public Rect GetScreenRect()
    {
        UILayout.SyncAncestors(this);
        return UILayout.Bounds(rect, localToWorldMatrix);
    }

    /// <summary>A screen point in this rect's local units (relative to the pivot).</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        UILayout.SyncAncestors(this);
        if (!Matrix4x4.Invert(localToWorldMatrix, out var inv))
        {
            local = Vector2.Zero;
            return false;
        }
        var p = Vector3.Transform(new Vector3(screenPoint, 0), inv);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocal(screenPoint, out var local) && rect.Contains(local);

    /// <summary>The parent's size when the parent is a rect; nothing otherwise (a canvas root sizes itself).</summary>
    internal Vector2 ParentSize() => parent is RectTransform p ? p.rect.size : Vector2.Zero;

    internal Vector2 SizeIn(Vector2 parentSize) => (_anchorMax - _anchorMin) * parentSize + _sizeDelta;

    internal Vector2 PivotOf => _pivot;

    /// <summary>Where the pivot sits when the anchored position is zero, in the parent's local units.</summary>
    private Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot) =>
        -parentPivot * parentSize + (_anchorMin + (_anchorMax - _anchorMin) * _pivot) * parentSize;

    private Vector2 AnchorReference() =>
        parent is RectTransform p ? AnchorReference(p.rect.size, p._pivot) : Vector2.Zero;

    /// <summary>Takes over a local position written by game code as the new anchored position.</summary>
    private void Capture()
    {
        var lp = localPosition;
        var local = new Vector2(lp.X, lp.Y);
        if (local == _writtenLocal) return;
        _anchoredPosition = local - AnchorReference();
        _writtenLocal = local;
    }

    private void Apply() => ApplyWith(AnchorReference());

    private void ApplyWith(Vector2 reference)
    {
        var p = reference + _anchoredPosition;
        var lp = localPosition;
        if (lp.X != p.X || lp.Y != p.Y) localPosition = new Vector3(p, lp.Z);
        _writtenLocal = p;
    }

    /// <summary>Layout pass: re-places the rect in a parent of the given size without walking up.</summary>
    internal void Resolve(Vector2 parentSize, Vector2 parentPivot, bool hasRectParent)
    {
        Capture();
        ApplyWith(hasRectParent ? AnchorReference(parentSize, parentPivot) : Vector2.Zero);
    }

    /// <summary>Sets every rect field at once, as layout controllers and the canvas do.</summary>
    internal void Drive(Vector2 min, Vector2 max, Vector2 anchored, Vector2 size)
    {
        Capture();
        _anchorMin = min;
        _anchorMax = max;
        _anchoredPosition = anchored;
        _sizeDelta = size;
        Apply();
    }

    /// <summary>As <see cref="Drive"/>, with the parent's size already known (the layout pass walks down).</summary>
    internal void DriveIn(Vector2 min, Vector2 max, Vector2 anchored, Vector2 size, Vector2 parentSize, Vector2 parentPivot)
    {
        Capture();
        _anchorMin = min;
        _anchorMax = max;
        _anchoredPosition = anchored;
        _sizeDelta = size;
        ApplyWith(AnchorReference(parentSize, parentPivot));
    }

    /// <summary>Sets the size along one axis with the parent's size already known.</summary>
    internal void SetSizeIn(int axis, float size, Vector2 parentSize)
    {
        Capture();
        if (axis == 0) _sizeDelta.X = size - (_anchorMax.X - _anchorMin.X) * parentSize.X;
        else _sizeDelta.Y = size - (_anchorMax.Y - _anchorMin.Y) * parentSize.Y;
    }

    protected override void OnParentChanged()
    {
        Capture();
        Apply();
    }

    internal void CopyRectFrom(RectTransform other)
    {
        CopyLocalFrom(other);
        _anchorMin = other._anchorMin;
        _anchorMax = other._anchorMax;
        _pivot = other._pivot;
        _sizeDelta = other._sizeDelta;
        _anchoredPosition = other.anchoredPosition;
        _writtenLocal = new Vector2(localPosition.X, localPosition.Y);
        Apply();
    }
}
