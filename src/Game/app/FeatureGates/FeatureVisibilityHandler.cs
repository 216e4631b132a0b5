using Engine.Scenes;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using R3;

namespace Game.App.FeatureGates;

/// <summary>
/// Shows or hides its interface object as its feature's gate opens and closes, or leaves that to a custom handler.
/// It keeps listening while its object is hidden, so a hidden object comes back when the gate opens.
/// </summary>
public sealed class FeatureVisibilityHandler : Component
{
    public FeatureType featureType;
    public bool customControl;
    public BaseFeatureChangeVisibilityHandler? handler;

    /// <summary>The registry, published by the feature-availability installer before any interface object wakes.</summary>
    // Interface objects built from templates wake before any container injects them, so they find the registry here.
    public static IVisibleFeatureHandler FeatureHandler { get; set; } = null!;

    protected override void Awake()
    {
        var allowed = FeatureHandler.Handler(featureType).OnAllowed;
        Apply(allowed.CurrentValue, initial: true);
        allowed.Skip(1).Subscribe(value => Apply(value, initial: false)).AddTo(SceneObject);
    }

    private void Apply(bool isVisible, bool initial)
    {
        if (handler.IsGone() || !customControl)
            SceneObject.SetActive(isVisible);
        else if (initial)
            handler!.Prepare(isVisible);
        else
            handler!.AffectVisibility(isVisible);
    }
}
