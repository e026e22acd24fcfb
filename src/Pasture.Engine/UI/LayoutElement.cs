namespace Pasture.Engine.UI;

/// <summary>Overrides the sizes a layout group reads from an object; -1 leaves a value unset.</summary>
public class LayoutElement : Behaviour
{
    public bool ignoreLayout { get; set; }
    public float minWidth { get; set; } = -1;
    public float minHeight { get; set; } = -1;
    public float preferredWidth { get; set; } = -1;
    public float preferredHeight { get; set; } = -1;
    public float flexibleWidth { get; set; } = -1;
    public float flexibleHeight { get; set; } = -1;
}
