using System.Numerics;

namespace Engine.Rendering;

/// <summary>A named input of a shader with the value a material has until it sets its own.</summary>
public sealed record ShaderProperty(string Name, ShaderPropertyType Type, Vector4 DefaultValue = default)
{
    public static ShaderProperty Float(string name, float value = 0f) => new(name, ShaderPropertyType.Float, new Vector4(value, 0f, 0f, 0f));

    public static ShaderProperty Vector(string name, Vector4 value = default) => new(name, ShaderPropertyType.Vector, value);

    public static ShaderProperty Color(string name, Color value) =>
        new(name, ShaderPropertyType.Color, new Vector4(value.R, value.G, value.B, value.A) / 255f);
}
