namespace Pasture.UI.Framework;

/// <summary>Which kind of graphic a <see cref="Blink"/> fades.</summary>
public enum ObjType
{
    TEXT_MESH_PRO = 0,
    TEXT = 1,
    IMAGE = 2,
}
