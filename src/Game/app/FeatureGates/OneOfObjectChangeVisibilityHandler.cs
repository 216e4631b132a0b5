using Engine.Scenes;

namespace Game.App.FeatureGates;

/// <summary>Shows the feature's normal look when allowed and its locked look when not.</summary>
public sealed class OneOfObjectChangeVisibilityHandler : BaseFeatureChangeVisibilityHandler
{
    public SceneObject activeRoot = null!;
    public SceneObject lockRoot = null!;

    public override void Prepare(bool isVisible) => Process(isVisible);

    public override void AffectVisibility(bool isVisible) => Process(isVisible);

    public void Process(bool isVisible)
    {
        activeRoot.SetActive(isVisible);
        lockRoot.SetActive(!isVisible);
    }
}
