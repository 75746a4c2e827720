namespace Sprintfield.Engine.Rendering;

/// <summary>
/// The built-in meshes (<see cref="PrimitiveMeshes"/>), centred on the origin: a 1x1x1 box, a sphere of diameter 1,
/// a capsule and a cylinder 2 high and 1 wide along y, a 10x10 plane facing up.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
}
