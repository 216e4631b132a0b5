using Engine.Rendering;

namespace Pellum;

/// <summary>The toon shader: lit and coloured like any shape, outlined by the outline pass, with a spherised-normal centre.</summary>
public static class ToonShader
{
    public const string SpherizeNormalOrigin = "_SpherizeNormalOrigin";
    public const string DrawOutlineObjectPassData = "_DrawOutlineObjectPassData";

    public static Shader Shader { get; } = new(
        "Toon",
        [
            ShaderProperty.Color("_Color", Color.White),
            ShaderProperty.Color("_OutlineColor", new Color(20, 16, 24)),
            ShaderProperty.Float("_OutlineWidth", 0.05f),
            ShaderProperty.Vector(SpherizeNormalOrigin),
            ShaderProperty.Vector(DrawOutlineObjectPassData),
        ],
        [Shader.ForwardPassTag, OutlineObjectFeature.OutlineObjectTag]);
}
