namespace Engine.Rendering;

/// <summary>
/// Built-in meshes, centred on the object: a unit box, a sphere of diameter 1, a cylinder and a capsule of
/// diameter 1 and height 2, a cone of base diameter 1 and height 1 pointing up, a 10 x 10 plane facing up.
/// </summary>
public enum Shape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
}
