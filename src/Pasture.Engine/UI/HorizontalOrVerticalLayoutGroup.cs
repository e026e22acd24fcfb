/*
 * Arranges children in a single row or column, with the subclass choosing the direction through
 * MainAxis. PreferredSize adds child sizes along that axis and takes the largest across it.
 * Arrange makes two passes: the first totals sizes and flex weights, the second shares out spare
 * room and places each child. Both passes must use the same size and weight calls, or the shares
 * no longer add up to the space available.
 */
namespace Pasture.Engine.UI;

/// <summary>Stacks children along one axis with spacing; optionally sizes and stretches them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }
    public bool childControlWidth { get; set; } = true;
    public bool childControlHeight { get; set; } = true;
    public bool childForceExpandWidth { get; set; } = true;
    public bool childForceExpandHeight { get; set; } = true;

    /// <summary>
    /// 0 lays out along x, 1 along y; Arrange gets the other axis as 1 - MainAxis, so no other
    /// value works.
    /// </summary>
    protected abstract int MainAxis { get; }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    private bool Expands(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;
    private float Pad(int axis) => axis == 0 ? padding.horizontal : padding.vertical;

    internal override float PreferredSize(RectTransform self, int axis, Vector2 selfSize)
    {
        var total = 0f;
        var count = 0;
        var children = self.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!UILayout.InLayout(children[i])) continue;
            var s = UILayout.ChildSize((RectTransform)children[i], axis, selfSize, Controls(axis));
            total = axis == MainAxis ? total + s : MathF.Max(total, s);
            count++;
        }
        if (axis == MainAxis && count > 1) total += spacing * (count - 1);
        return total + Pad(axis);
    }

    internal override void Arrange(RectTransform self, Vector2 selfSize)
    {
        var main = MainAxis;
        var cross = 1 - main;
        var children = self.Children;
        var count = 0;
        var preferredTotal = 0f;
        var flexTotal = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (!UILayout.InLayout(children[i])) continue;
            var c = (RectTransform)children[i];
            count++;
            preferredTotal += UILayout.ChildSize(c, main, selfSize, Controls(main));
            flexTotal += Flex(c, main);
        }
        if (count == 0) return;
        var available = UILayout.Get(selfSize, main) - Pad(main);
        var used = preferredTotal + spacing * (count - 1);
        var surplus = available - used;
        // Spare room either grows the children or shifts the whole block by the alignment, not
        // both. When there is none, the block starts at the padding and may run past the far edge.
        var stretch = Controls(main) && surplus > 0 && flexTotal > 0;
        var pos = (main == 0 ? padding.left : padding.top) + (stretch || surplus <= 0 ? 0 : surplus * AlignFactor(main));
        var crossAvailable = UILayout.Get(selfSize, cross) - Pad(cross);
        for (var i = 0; i < children.Count; i++)
        {
            if (!UILayout.InLayout(children[i])) continue;
            var c = (RectTransform)children[i];
            var mainSize = UILayout.ChildSize(c, main, selfSize, Controls(main));
            // With 120 spare and weights 1, 1 and 2, the children grow by 30, 30 and 60.
            if (stretch) mainSize += surplus * Flex(c, main) / flexTotal;
            float crossSize;
            if (Controls(cross))
            {
                var wantsAll = Expands(cross) || UILayout.Flexible(c, cross) > 0;
                crossSize = wantsAll ? crossAvailable : MathF.Min(UILayout.Preferred(c, cross, selfSize), crossAvailable);
                // The minimum is applied last, so it wins even when the child then sticks out of
                // the group.
                crossSize = MathF.Max(crossSize, UILayout.Min(c, cross));
            }
            else
            {
                crossSize = UILayout.ChildSize(c, cross, selfSize, false);
            }
            var crossPos = (cross == 0 ? padding.left : padding.top) + (crossAvailable - crossSize) * AlignFactor(cross);
            var size = main == 0 ? new Vector2(mainSize, crossSize) : new Vector2(crossSize, mainSize);
            if (main == 0) Place(c, pos, crossPos, size, self, selfSize);
            else Place(c, crossPos, pos, size, self, selfSize);
            pos += mainSize + spacing;
        }
    }

    private float Flex(RectTransform c, int axis)
    {
        var f = UILayout.Flexible(c, axis);
        // Forced expansion lifts a weight of 0 to 1, so the child gets a share, but leaves 3 at 3.
        return Expands(axis) ? MathF.Max(f, 1f) : f;
    }
}
