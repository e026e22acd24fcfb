namespace Pasture.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own rect to what its layout group or text asks for (a scroll list's content grows with its rows).</summary>
public class ContentSizeFitter : Behaviour
{
    public FitMode horizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;

    internal bool Fits(int axis) => (axis == 0 ? horizontalFit : verticalFit) != FitMode.Unconstrained;

    internal float SizeFor(RectTransform self, int axis, Vector2 parentSize) =>
        (axis == 0 ? horizontalFit : verticalFit) == FitMode.MinSize
            ? UILayout.Min(self, axis)
            : UILayout.Preferred(self, axis, parentSize);

    internal void Fit(RectTransform self, Vector2 parentSize)
    {
        if (horizontalFit != FitMode.Unconstrained) self.SetSizeIn(0, SizeFor(self, 0, parentSize), parentSize);
        if (verticalFit != FitMode.Unconstrained) self.SetSizeIn(1, SizeFor(self, 1, parentSize), parentSize);
    }
}
