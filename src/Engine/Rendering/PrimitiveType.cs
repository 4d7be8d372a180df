/*
 * Selects the shape that Primitives.Create builds and Primitives.Get shares.
 */
namespace Engine.Rendering;

public enum PrimitiveType
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Plane,
    Quad,
}
