namespace Pasture.Engine.UI;

/// <summary>Lines children up from the left.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 0;
}
