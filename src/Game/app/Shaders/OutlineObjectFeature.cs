using Engine.Rendering;

namespace Pellum;

/// <summary>
/// The game's outline pass: every camera draws an outline around the shapes on <see cref="mask"/>'s layers
/// whose shader has a pass tagged "OutlineObject" (the toon shader), right after the opaque shapes.
/// </summary>
public sealed class OutlineObjectFeature
{
    public const string OutlineObjectTag = "OutlineObject";

    /// <summary>One bit per object layer; only shapes on these layers are outlined.</summary>
    public int mask = Camera.AllLayers;

    private OutlineFeature? _outlineObjectPass;

    public OutlineFeature? OutlineObjectPass => _outlineObjectPass;

    /// <summary>Makes the pass for the present mask.</summary>
    public void Create() => _outlineObjectPass = new OutlineFeature(OutlineObjectTag) { LayerMask = mask };

    /// <summary>Hands the pass to the renderer, which runs it for every camera from then on.</summary>
    public void AddRenderPasses(Renderer renderer)
    {
        var pass = _outlineObjectPass ?? throw new InvalidOperationException("Create the outline pass before adding it to a renderer.");
        if (!renderer.Features.Contains(pass)) renderer.AddFeature(pass);
    }
}
