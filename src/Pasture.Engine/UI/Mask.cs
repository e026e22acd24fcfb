namespace Pasture.Engine.UI;

/// <summary>Clips its children, for drawing and for the pointer, to this object's rectangle.</summary>
public class Mask : Behaviour
{
    /// <summary>Whether the graphic on the mask object is itself drawn (it still clips and takes hits when hidden).</summary>
    public bool showMaskGraphic { get; set; } = true;
}
