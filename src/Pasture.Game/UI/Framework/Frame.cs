namespace Pasture.UI.Framework;

/// <summary>A dialog's visible panel (what the open and close animations scale) and the close control it uses.</summary>
[Serializable]
public sealed class Frame
{
    public Image? _frame;
    public CloseButton? _closeButton;
}
