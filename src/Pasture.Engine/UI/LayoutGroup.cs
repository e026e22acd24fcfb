namespace Pasture.Engine.UI;

/// <summary>Places the active children of its object; runs in the layout pass before the children are resolved.</summary>
public abstract class LayoutGroup : Behaviour
{
    private RectOffset _padding = new();

    public RectOffset padding
    {
        get => _padding;
        set => _padding = value ?? new RectOffset();
    }

    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Size this group would like along an axis for its current children.</summary>
    internal abstract float PreferredSize(RectTransform self, int axis, Vector2 selfSize);

    /// <summary>Sets the rects of the children inside a rect of <paramref name="selfSize"/>.</summary>
    internal abstract void Arrange(RectTransform self, Vector2 selfSize);

    /// <summary>0, 0.5 or 1 along an axis for the child alignment (y counts from the top).</summary>
    protected float AlignFactor(int axis)
    {
        var a = (int)childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Places a child by its top-left corner (x right, y down from the parent's top edge) and size.</summary>
    protected static void Place(RectTransform child, float x, float yFromTop, Vector2 size, RectTransform self, Vector2 selfSize)
    {
        var p = child.PivotOf;
        var anchored = new Vector2(x + size.X * p.X, -yFromTop - size.Y * (1 - p.Y));
        child.DriveIn(new Vector2(0, 1), new Vector2(0, 1), anchored, size, selfSize, self.PivotOf);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _padding = new RectOffset(_padding.left, _padding.right, _padding.top, _padding.bottom);
    }
}
