/*
 * Turns the enabled root canvases into flat lists of resolved graphics. Build seeds Layers with
 * those canvases and walks each through Visit, which settles rects, hands WalkState down by value
 * and appends a MakeItem result to Raw for each active graphic. Nested canvases that override
 * sorting join Layers during the walk. The layers are then sorted and their Raw ranges copied into
 * Ordered, which HitTest reads backwards, and Visible, which items exposes. The lists are static
 * and refilled by Build, so readers see the result of its last run.
 */
using System.Runtime.InteropServices;

namespace Pasture.Engine.UI;

/// <summary>
/// The layout pass and the list of what to draw. <see cref="Build"/> resolves every rect of every enabled canvas,
/// runs layout groups and size fitters, and lists the graphics canvas by canvas in sorting order, each in
/// hierarchy order (later = on top). The lists are reused from frame to frame.
/// </summary>
public static class UIDrawList
{
    private struct Layer
    {
        public Canvas canvas;
        public int order;
        public int sequence;
        /// <summary>
        /// The layer's items are Raw[start] up to, but not including, Raw[start + count].
        /// </summary>
        public int start;
        public int count;
        /// <summary>
        /// From here down, what the walk knew at the parent when it met a nested canvas, so that
        /// the canvas's own later walk can resume from the same state.
        /// </summary>
        public Matrix4x4 parentMatrix;
        public Vector2 parentSize;
        public Vector2 parentPivot;
        public bool hasRectParent;
        public float alpha;
        public bool interactable;
        public bool blocks;
    }

    private sealed class LayerOrder : IComparer<Layer>
    {
        /// <summary>
        /// List.Sort is not stable, so sequence settles ties: two layers of equal order stay in the
        /// order they were found.
        /// </summary>
        public int Compare(Layer x, Layer y) =>
            x.order != y.order ? x.order.CompareTo(y.order) : x.sequence.CompareTo(y.sequence);
    }

    private static readonly List<Layer> Layers = [];
    private static readonly List<UIDrawItem> Raw = [];
    private static readonly List<UIDrawItem> Ordered = [];
    /// <summary>
    /// A span taken from items points into this list's storage, so it must not be kept across a
    /// Build.
    /// </summary>
    private static readonly List<UIDrawItem> Visible = [];
    private static readonly LayerOrder ByOrder = new();

    /// <summary>What to draw, in order: every visible graphic of every canvas, bottom first.</summary>
    public static ReadOnlySpan<UIDrawItem> items => CollectionsMarshal.AsSpan(Visible);

    /// <summary>Every active graphic in draw order, drawn or not (hit testing walks it from the top).</summary>
    internal static List<UIDrawItem> All => Ordered;

    /// <summary>Resolves the layout of every canvas and rebuilds the lists.</summary>
    public static void Build()
    {
        Layers.Clear();
        Raw.Clear();
        var canvases = Canvas.EnabledCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas) continue;
            // Must come before the walk, because Visit does not resolve a root canvas's rect and
            // only reads its size.
            canvas.FitScreen();
            Layers.Add(new Layer
            {
                canvas = canvas,
                order = canvas.sortingOrder,
                sequence = Layers.Count,
                parentMatrix = Matrix4x4.Identity,
                alpha = 1f,
                interactable = true,
                blocks = true,
            });
        }
        // Nested canvases with their own order are found while walking and appended as further layers.
        for (var i = 0; i < Layers.Count; i++)
        {
            var layer = Layers[i];
            // Visit queues a nested layer instead of walking it on the spot, so each layer's items
            // form one unbroken run in Raw.
            layer.start = Raw.Count;
            // The clip starts empty, so masks above a canvas with its own order do not clip it,
            // while alpha and the interaction flags carry over.
            var state = new WalkState(layer.canvas, layer.canvas.sortingOrder, layer.alpha, layer.interactable, layer.blocks, default, false, layer.canvas.scaleFactor);
            Visit(layer.canvas.transform, layer.parentMatrix, layer.parentSize, layer.parentPivot, layer.hasRectParent, state, true);
            layer.count = Raw.Count - layer.start;
            // Layer is a struct, so the changed copy has to be written back.
            Layers[i] = layer;
        }
        // Sorting waits until the walk is over because the loop above indexes Layers while Visit
        // appends to it. If order 5 holds Raw 0 to 2 and order 1 holds Raw 3 to 4, the result is
        // 3, 4, 0, 1, 2.
        Layers.Sort(ByOrder);
        Ordered.Clear();
        Visible.Clear();
        foreach (var layer in Layers)
        {
            for (var k = layer.start; k < layer.start + layer.count; k++)
            {
                var item = Raw[k];
                Ordered.Add(item);
                if (item.drawn) Visible.Add(item);
            }
        }
    }

    private readonly record struct WalkState(Canvas canvas, int order, float alpha, bool interactable, bool blocks, Rect clip, bool clipped, float scale);

    private static void Visit(Transform t, Matrix4x4 parentWorld, Vector2 parentSize, Vector2 parentPivot, bool rectParent, WalkState state, bool layerRoot)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy || t.IsDestroyed) return;
        // Without this test a queued canvas would queue itself again when its own layer is walked,
        // and Build would never finish.
        if (!layerRoot)
        {
            var nested = UILayout.Enabled<Canvas>(go);
            if (nested is not null && nested.overrideSorting)
            {
                nested.InheritScale(state.scale);
                Layers.Add(new Layer
                {
                    canvas = nested,
                    order = nested.sortingOrder,
                    sequence = Layers.Count,
                    parentMatrix = parentWorld,
                    parentSize = parentSize,
                    parentPivot = parentPivot,
                    hasRectParent = rectParent,
                    alpha = state.alpha,
                    interactable = state.interactable,
                    blocks = state.blocks,
                });
                return;
            }
            // A nested canvas without its own order is walked in place, and its items keep the
            // outer canvas and order from state.
            if (nested is not null) nested.InheritScale(state.scale);
        }

        Matrix4x4 world;
        Vector2 size;
        Vector2 pivot;
        var rt = t as RectTransform;
        if (rt is not null)
        {
            var isScreenRoot = layerRoot && !rectParent;
            if (!isScreenRoot)
            {
                // The fitter goes before Resolve and SizeIn so that both work from the size it
                // leaves.
                UILayout.Enabled<ContentSizeFitter>(go)?.Fit(rt, parentSize);
                rt.Resolve(parentSize, parentPivot, rectParent);
            }
            size = rt.SizeIn(rectParent ? parentSize : Vector2.Zero);
            pivot = rt.PivotOf;
            world = t.localMatrix * parentWorld;
        }
        else
        {
            size = Vector2.Zero;
            pivot = Vector2.Zero;
            world = t.localMatrix * parentWorld;
        }

        var group = UILayout.Group(go);
        // Applied before the graphics are listed, so a group affects its own object as well as its
        // children. Alpha 0.5 under 0.5 gives 0.25, or 0.5 when the group ignores its parents.
        if (group is not null)
        {
            state = group.ignoreParentGroups
                ? state with { alpha = group.alpha, interactable = group.interactable, blocks = group.blocksRaycasts }
                : state with { alpha = state.alpha * group.alpha, interactable = state.interactable && group.interactable, blocks = state.blocks && group.blocksRaycasts };
        }

        if (rt is not null)
        {
            // Runs before the children are visited, since each child resolves its rect in its own
            // Visit.
            UILayout.Enabled<LayoutGroup>(go)?.Arrange(rt, size);
            // The pivot is the local origin: a 100 by 40 rect with pivot (0.5, 0.5) starts at
            // (-50, -20).
            var local = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            var mask = UILayout.Enabled<Mask>(go);
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic g || !g.isActiveAndEnabled) continue;
                Raw.Add(MakeItem(g, local, world, state, mask is null || mask.showMaskGraphic));
            }
            // Comes after the object's own graphics are listed, so a mask clips its children but
            // not itself. The clip is the axis-aligned bounds, even for a rotated mask, and nested
            // clips intersect. Siblings are unaffected because state is a copy.
            if (mask is not null || UILayout.Enabled<RectMask2D>(go) is not null)
            {
                var bounds = UILayout.Bounds(local, world);
                state = state with { clip = state.clipped ? state.clip.Intersect(bounds) : bounds, clipped = true };
            }
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], world, size, pivot, rt is not null, state, false);
    }

    private static UIDrawItem MakeItem(Graphic g, Rect local, Matrix4x4 world, WalkState state, bool showGraphic)
    {
        // Row lengths give the scale whatever the rotation: scale 2 turned by 90 degrees has M11 =
        // 0 and M12 = 2, so sx is 2.
        var sx = new Vector2(world.M11, world.M12).Length();
        var sy = new Vector2(world.M21, world.M22).Length();
        var color = g.DrawColor;
        color = color with { a = color.a * state.alpha };
        var bounds = UILayout.Bounds(local, world);
        // Decides drawing only. An item that fails is still listed, so a fully transparent graphic
        // can take the pointer.
        var visible = showGraphic && color.a > 1e-4f && local.width > 0 && local.height > 0
            && (!state.clipped || (state.clip.width > 0 && state.clip.height > 0 && state.clip.Overlaps(bounds)));
        if (g is Text text)
        {
            text.LinesFor(local);
            visible &= text.text.Length > 0;
        }
        var hole = g is Image { hole: { } h } && h.gameObject.activeInHierarchy ? h.GetScreenRect() : default;
        return new UIDrawItem
        {
            graphic = g,
            canvas = state.canvas,
            sortingOrder = state.order,
            localRect = local,
            matrix = world,
            center = Vector2.Transform(local.center, world),
            size = new Vector2(local.width * sx, local.height * sy),
            rotation = MathF.Atan2(world.M12, world.M11) * Mathf.Rad2Deg,
            screenRect = bounds,
            color = color,
            groupAlpha = state.alpha,
            clipRect = state.clip,
            clipped = state.clipped,
            scale = new Vector2(sx, sy),
            blocksRaycasts = state.blocks,
            interactable = state.interactable,
            holeRect = hole,
            holed = hole.width > 0 && hole.height > 0,
            drawn = visible,
        };
    }

    /// <summary>The topmost graphic under a screen point that takes the pointer, or null.</summary>
    internal static Graphic? HitTest(Vector2 screenPoint)
    {
        var all = CollectionsMarshal.AsSpan(Ordered);
        for (var i = all.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref all[i];
            if (!item.blocksRaycasts || !item.graphic.raycastTarget) continue;
            if (item.clipped && !item.clipRect.Contains(screenPoint)) continue;
            // A cheap rejection before the matrix inversion. A point in a corner of a rotated
            // graphic's bounds passes here and is refused by the local test below.
            if (!item.screenRect.Contains(screenPoint)) continue;
            // A point in the hole falls through to whatever lies beneath.
            if (item.holed && InEllipse(item.holeRect, screenPoint)) continue;
            // A matrix that cannot be inverted, such as one with zero scale, has no area to hit.
            if (!Matrix4x4.Invert(item.matrix, out var inv)) continue;
            var p = Vector2.Transform(screenPoint, inv);
            if (item.localRect.Contains(p)) return item.graphic;
        }
        return null;
    }

    private static bool InEllipse(Rect r, Vector2 p)
    {
        // Offsets are measured in half-sizes, so the edge lies at length 1. In a 100 by 60 rect, a
        // point 40 right of the centre gives 0.64 and is inside; a corner gives 2 and is outside.
        // Callers check holed first, which rules out a zero size.
        var d = (p - r.center) / (r.size / 2);
        return d.LengthSquared() <= 1f;
    }

    [StaticReset]
    internal static void Reset()
    {
        Layers.Clear();
        Raw.Clear();
        Ordered.Clear();
        Visible.Clear();
    }
}
