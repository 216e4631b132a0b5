namespace Engine.Rendering;

/// <summary>
/// An extra step of every camera's 3-D pass, right after the opaque shapes: it draws the shape renderers on its
/// layers whose material's shader has a pass tagged <see cref="PassTag"/>.
/// </summary>
public abstract class RenderFeature
{
    // Most renderers share a few shaders, and a shader's passes never change: the last answer is kept.
    private Shader? _lastShader;
    private bool _lastShaderHasPass;

    protected RenderFeature(string passTag)
    {
        ArgumentException.ThrowIfNullOrEmpty(passTag);
        PassTag = passTag;
    }

    public string PassTag { get; }

    /// <summary>One bit per object layer.</summary>
    public int LayerMask { get; set; } = Camera.AllLayers;

    /// <summary>Whether this feature draws <paramref name="renderer"/> (for cameras that see its layer).</summary>
    public bool Selects(MeshRenderer renderer) =>
        renderer.IsVisible
        && (LayerMask & (1 << renderer.Layer)) != 0
        && renderer.SharedMaterial is { } material
        && HasPass(material.Shader);

    /// <summary>Draws one selected renderer in <paramref name="camera"/>'s pass.</summary>
    protected abstract void Draw(MeshRenderer renderer, Camera camera, IPainter painter);

    private bool HasPass(Shader shader)
    {
        if (!ReferenceEquals(shader, _lastShader))
        {
            _lastShaderHasPass = shader.HasPass(PassTag);
            _lastShader = shader;
        }
        return _lastShaderHasPass;
    }

    internal void Execute(Camera camera, IPainter painter, IReadOnlyList<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (camera.Sees(renderer.Layer) && Selects(renderer)) Draw(renderer, camera, painter);
        }
    }
}
