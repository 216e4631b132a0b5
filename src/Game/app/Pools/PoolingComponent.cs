namespace Game.App.Pools;

/// <summary>Takes its object in and out of the scene by switching it active and inactive.</summary>
public sealed class PoolingComponent : AbstractPoolingComponent<string>
{
    protected override void OnActivateAction() => SceneObject.SetActive(true);

    protected override void OnDeactivateAction() => SceneObject.SetActive(false);
}
