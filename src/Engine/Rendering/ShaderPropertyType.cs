/*
 * Tells how a property's Vector4 default is filled, Color being channels over 255.
 */
namespace Engine.Rendering;

public enum ShaderPropertyType
{
    Float,
    Vector,
    Color,
}
