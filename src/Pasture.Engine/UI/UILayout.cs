namespace Pasture.Engine.UI;

/// <summary>Rect resolution helpers and the preferred sizes that layout groups and size fitters work from.</summary>
internal static class UILayout
{
    private static readonly List<TextLine> Scratch = [];

    /// <summary>Brings the positions of a rect and its ancestors up to date with their parents' current sizes.</summary>
    public static void SyncAncestors(RectTransform rt)
    {
        if (rt.parent is RectTransform p)
        {
            SyncAncestors(p);
            rt.Resolve(p.rect.size, p.PivotOf, true);
            return;
        }
        var canvas = rt.gameObject.GetComponent<Canvas>();
        if (canvas is not null && canvas.isActiveAndEnabled) canvas.FitScreen();
        else rt.Resolve(Vector2.Zero, Vector2.Zero, false);
    }

    /// <summary>Axis-aligned bounds of a local rectangle under a transform.</summary>
    public static Rect Bounds(Rect r, Matrix4x4 m)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    public static T? Enabled<T>(GameObject go) where T : Behaviour
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T b && !b.IsDestroyed && b.enabled) return b;
        return null;
    }

    public static CanvasGroup? Group(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup g && !g.IsDestroyed) return g;
        return null;
    }

    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>Whether a child takes part in its parent's layout group.</summary>
    public static bool InLayout(Transform child)
    {
        if (!child.gameObject.activeSelf || child is not RectTransform) return false;
        var le = Enabled<LayoutElement>(child.gameObject);
        return le is null || !le.ignoreLayout;
    }

    /// <summary>The size a rect would like along an axis: a layout element, a layout group, a text, else its current size.</summary>
    public static float Preferred(RectTransform rt, int axis, Vector2 parentSize)
    {
        var go = rt.gameObject;
        var le = Enabled<LayoutElement>(go);
        var own = le is null ? -1f : axis == 0 ? le.preferredWidth : le.preferredHeight;
        if (own >= 0) return own;
        var group = Enabled<LayoutGroup>(go);
        if (group is not null) return group.PreferredSize(rt, axis, rt.SizeIn(parentSize));
        var text = Enabled<Text>(go);
        var current = rt.SizeIn(parentSize);
        if (text is not null)
        {
            var width = axis == 0 ? float.PositiveInfinity : current.X;
            var wrap = axis != 0 && text.wrap;
            TextLayout.BreakLines(text.text, text.fontSize, text.fontStyle, width, wrap, Scratch);
            return axis == 0 ? TextLayout.WidestLine(Scratch) : TextLayout.BlockHeight(Scratch.Count, text.fontSize, text.lineSpacing);
        }
        var min = le is null ? -1f : axis == 0 ? le.minWidth : le.minHeight;
        return MathF.Max(min, Get(current, axis));
    }

    public static float Min(RectTransform rt, int axis)
    {
        var le = Enabled<LayoutElement>(rt.gameObject);
        var v = le is null ? -1f : axis == 0 ? le.minWidth : le.minHeight;
        return MathF.Max(0, v);
    }

    public static float Flexible(RectTransform rt, int axis)
    {
        var le = Enabled<LayoutElement>(rt.gameObject);
        var v = le is null ? -1f : axis == 0 ? le.flexibleWidth : le.flexibleHeight;
        return MathF.Max(0, v);
    }

    /// <summary>The size a child takes in a group: preferred when the group controls it (or it fits itself), else its own.</summary>
    public static float ChildSize(RectTransform child, int axis, Vector2 parentSize, bool controlled)
    {
        if (controlled) return Preferred(child, axis, parentSize);
        var fitter = Enabled<ContentSizeFitter>(child.gameObject);
        if (fitter is not null && fitter.Fits(axis)) return fitter.SizeFor(child, axis, parentSize);
        return Get(child.SizeIn(parentSize), axis);
    }
}
