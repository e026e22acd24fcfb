/*
 * Lists the primitive shapes a model part can be made of.
 */
namespace Pasture.Engine.Rendering;

public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
}
