namespace Pasture.Engine.UI;

/// <summary>Stacks children from the top down.</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}
