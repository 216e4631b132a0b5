using Engine.Scenes;

namespace Tutorials.Common.Vignette;

/// <summary>Shows the vignette on its object at once when the object starts.</summary>
public sealed class VignetteViewAutoShow : Component
{
    protected override void Start() => _ = SceneObject.Get<VignetteView>()?.Show(true, CancellationToken.None);
}
