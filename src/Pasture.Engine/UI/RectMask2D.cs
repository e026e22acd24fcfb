namespace Pasture.Engine.UI;

/// <summary>Clips its children to this object's rectangle without needing a graphic: the usual scroll-view viewport.</summary>
public class RectMask2D : Behaviour
{
}
