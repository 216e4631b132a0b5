using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Pellum;

/// <summary>Tells its renderer's own material where the centre of its spherised normals is: this object's position.</summary>
public sealed class SpherizeNormalCenterObject : Component
{
    public MeshRenderer? m_renderer;

    private int _spherizeNormalPropId;

    protected override void Awake() => _spherizeNormalPropId = Shader.PropertyToId(ToonShader.SpherizeNormalOrigin);

    protected override void Update()
    {
        if (m_renderer.IsGone()) return;
        // The renderer's own copy, so objects sharing the material keep their centres; our renderers hold one material.
        m_renderer!.Material.SetVector(_spherizeNormalPropId, new Vector4(Transform.Position, 0f));
    }
}
